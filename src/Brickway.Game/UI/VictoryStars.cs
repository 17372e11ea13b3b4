using System.Collections;
using System.Numerics;
using Brickway.Engine.Core;
using Brickway.Engine.Mathematics;
using Brickway.Engine.Routines;
using Brickway.Engine.Tweening;
using Brickway.Engine.UI;
using Brickway.Game.Gameplay;

namespace Brickway.Game.UI;

/// <summary>
/// The victory's stars, earned by the multiplier the hero reached on the final line: one below 2.0x, two below
/// 4.0x, three from 4.0x (the exit's rooms). Earned stars light up one after another.
/// </summary>
public sealed class VictoryStars : Behaviour
{
    public const float TwoStars = 2f, ThreeStars = 4f;

    // Scene settings
    public Image[] stars = [];
    public Color lit = Color.FromHex("#FFD166"), unlit = Color.FromHex("#C9CFDF");
    public float interval = 0.18f;

    public static int StarsFor(float multiplier) => multiplier >= ThreeStars ? 3 : multiplier >= TwoStars ? 2 : 1;

    /// <summary>The stars earned on this screen (read once it shows).</summary>
    public int Earned { get; private set; }

    protected override void OnEnable()
    {
        var hero = World.FindObjectOfType<Player>();
        Earned = StarsFor(hero?.multiplicatorVictory ?? 1f);
        foreach (var s in stars) s.Color = unlit;
        StartCoroutine(LightUp());
    }

    private IEnumerator LightUp()
    {
        for (int i = 0; i < stars.Length && i < Earned; i++)
        {
            yield return new WaitForSecondsRealtime(interval);
            var star = stars[i];
            star.Color = lit;
            star.Transform.LocalScale = new Vector3(1.5f);
            star.Transform.TweenScale(1f, 0.3f).SetEase(Ease.OutBack).SetUpdate(true);
        }
    }
}
