using System.Collections;
using Brickway.Engine.Core;
using Brickway.Engine.Routines;
using Brickway.Engine.Storage;

namespace Brickway.Game.Levels.Tiles;

/// <summary>
/// A swipe-countdown bonus: after its start volume is crossed, each swipe of the hero counts down, and at zero it
/// leaves one brick and vanishes.
/// </summary>
public sealed class PuckBonus : Behaviour
{
    public int numberOfSwipeMaximum;
    public int numberOfSwipeLeft;
    public bool ctStart;
    public GameObject? canvas;
    /// <summary>The counter's fill, 0..1 (the fill image of its display).</summary>
    public float remainingSwipeImg;
    public Template? puck;
    public GameObject[] pucksIncluded = [];

    protected override void OnEnable() => HeroSignals.OnSwipe += OnSwipe;
    protected override void OnDisable() => HeroSignals.OnSwipe -= OnSwipe;

    protected override void Start()
    {
        numberOfSwipeLeft = numberOfSwipeMaximum;
        remainingSwipeImg = 1f;
        puck = Resources.Load<Template>("Puck") ?? puck;
    }

    public void StartCDSwipe() => ctStart = true;

    public void DecreaseSwipeLeft()
    {
        numberOfSwipeLeft -= 1;
        remainingSwipeImg = numberOfSwipeMaximum > 0 ? (float)numberOfSwipeLeft / numberOfSwipeMaximum : 0f;
    }

    public void OnSwipe()
    {
        if (!ctStart) return;
        DecreaseSwipeLeft();
        if (numberOfSwipeLeft <= 0)
        {
            puck?.Instantiate(Transform.Position, System.Numerics.Quaternion.Identity, Transform.Parent);
            StartCoroutine(DisappearAnim());
        }
        if (TestAlreadyAte()) GameObject.SetActive(false);
    }

    // The lookup yields a list (perhaps empty) whenever the bonus exists, so this is never true.
    public bool TestAlreadyAte() => GetComponentsInChildren<Puck>() is null;

    public IEnumerator DisappearAnim()
    {
        canvas?.SetActive(false);
        for (int i = pucksIncluded.Length - 1; i >= 1; i--)
        {
            yield return new WaitForSeconds(0.1f);
            pucksIncluded[i].SetActive(false);
        }
        GameObject.SetActive(false);
    }
}
