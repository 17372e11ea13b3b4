using System.Collections;
using Brickway.Engine.Core;
using Brickway.Engine.Routines;
using Brickway.Engine.UI;

namespace Brickway.Game.Ads.Placements;

/// <summary>Greys out its button at start when the scene marks the video as not available.</summary>
public sealed class HideIfRVNotAvailable : Behaviour
{
    public bool available = true;

    protected override void Start()
    {
        if (available) return;
        if (GameObject.GetComponent<Button>() is { } button) button.Interactable = false;
        available = true;
        StartCoroutine(Settle());
    }

    private static IEnumerator Settle()
    {
        yield return new WaitForSeconds(1f);
    }
}
