using System.Numerics;
using Brickway.Engine.Core;
using Brickway.Engine.Mathematics;
using Brickway.Engine.Tweening;
using Brickway.Engine.UI;
using Brickway.Game.Gameplay;
using Brickway.Game.Levels.Flow;

namespace Brickway.Game.UI;

/// <summary>
/// A little burst at the hero for every brick picked up and every hole filled: a "+1" that pops and rises, and a
/// few sparks flying out. Screen-space widgets over the hero; each removes itself when its motion ends.
/// </summary>
public sealed class PickupPops : Behaviour
{
    public const float Seconds = 0.45f;

    // Scene settings
    public Color pickUpColor = Color.FromHex("#FF9F43");
    public Color holeColor = Color.FromHex("#FFD166");
    public Color edgeColor = Color.FromHex("#232A4D");
    public int sparks = 6;

    protected override void OnEnable()
    {
        Player.OnEatingPuck += PickedUp;
        Player.OnPuckInHole += Filled;
    }

    protected override void OnDisable()
    {
        Player.OnEatingPuck -= PickedUp;
        Player.OnPuckInHole -= Filled;
    }

    private void PickedUp() => Burst(pickUpColor, "+1");
    private void Filled() => Burst(holeColor, null);

    private void Burst(Color color, string? label)
    {
        var canvas = Canvas.RootOf(GameObject);
        if (GameManager.player is not { } hero || canvas == null) return;
        if (!WorldAnchor.ToCanvas(canvas, hero.Transform.Position, out var at)) return;
        for (int i = 0; i < sparks; i++)
        {
            float a = (i + 0.5f) / sparks * MathF.Tau;
            var spark = Widget("Spark", at, new Vector2(16, 16));
            var img = spark.AddComponent<Image>();
            img.Sprite = "circle";
            img.Color = color;
            img.RaycastTarget = false;
            var rt = spark.GetOrAddRectTransform();
            rt.TweenAnchorPos(at + new Vector2(MathF.Cos(a), MathF.Sin(a)) * 70f, Seconds).SetEase(Ease.OutQuad);
            img.TweenFade(0f, Seconds).SetEase(Ease.InQuad).OnComplete(() => GameObject.Destroy(spark));
        }
        if (label == null) return;
        var pop = Widget("Pop", at + new Vector2(0, -60), new Vector2(120, 60));
        var text = pop.AddComponent<Text>();
        text.Value = label;
        text.FontSize = 40;
        text.Bold = true;
        text.Color = Color.White;
        text.OutlineWidth = 3f;
        text.OutlineColor = edgeColor;
        pop.Transform.LocalScale = new Vector3(0.4f);
        pop.Transform.TweenScale(1f, Seconds * 0.4f).SetEase(Ease.OutBack);
        pop.GetOrAddRectTransform().TweenAnchorPosY(at.Y - 120, Seconds * 1.6f).SetEase(Ease.OutQuad);
        text.TweenFade(0f, Seconds * 1.6f).SetEase(Ease.InQuad).OnComplete(() => GameObject.Destroy(pop));
    }

    private GameObject Widget(string name, Vector2 at, Vector2 size)
    {
        var go = new GameObject(name, Transform);
        var rt = go.GetOrAddRectTransform();
        WorldAnchor.Place(rt, at);
        rt.SizeDelta = size;
        return go;
    }
}
