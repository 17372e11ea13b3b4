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

    private void PickedUp() => AtHero(pickUpColor, "+1");
    private void Filled() => AtHero(holeColor, null);

    private void AtHero(Color color, string? label)
    {
        if (GameManager.player is { } hero) Burst(hero.Transform.Position, color, label, sparks, 70f, 16f);
    }

    /// <summary>A burst of <paramref name="count"/> sparks (and an optional rising label) over a world point.</summary>
    public void Burst(Vector3 world, Color color, string? label, int count, float reach, float sparkSize)
    {
        var canvas = Canvas.RootOf(GameObject);
        if (canvas == null || !WorldAnchor.ToCanvas(canvas, world, out var at)) return;
        for (int i = 0; i < count; i++)
        {
            float a = (i + 0.5f) / count * MathF.Tau;
            var spark = Widget("Spark", at, new Vector2(sparkSize, sparkSize));
            var img = spark.AddComponent<Image>();
            img.Sprite = "circle";
            img.Color = color;
            img.RaycastTarget = false;
            var rt = spark.GetOrAddRectTransform();
            // Sparks fly out and, for wide bursts, up: a splash throws its drops high.
            var reachOf = new Vector2(MathF.Cos(a) * reach, MathF.Sin(a) * reach * (reach > 100 ? 0.5f : 1f) - (reach > 100 ? reach * 0.6f : 0f));
            rt.TweenAnchorPos(at + reachOf, Seconds * (reach > 100 ? 1.6f : 1f)).SetEase(Ease.OutQuad);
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
