using System.Collections;
using Brickway.Engine.Core;
using Brickway.Engine.Routines;
using Brickway.Engine.Runtime;
using Brickway.Engine.UI;

namespace Brickway.Game.Ads.Placements;

/// <summary>
/// The defeat screen's revive button: a ring that empties over the countdown, and the no-thanks control that
/// appears after a while. The end of the countdown decides nothing: the player still chooses.
/// </summary>
public sealed class ReviveButton : Behaviour
{
    // Scene settings
    public float countdownTime = 5f;
    public float timeBeforeNoThanks = 2f;
    public Image? imageButton;
    public GameObject? buttonNoThanks;

    protected override void OnEnable()
    {
        StartCoroutine(Countdown());
        StartCoroutine(NoThanksAfterDelay());
    }

    private IEnumerator Countdown()
    {
        float remaining = countdownTime;
        while (remaining > 0)
        {
            remaining -= Time.DeltaTime;
            if (imageButton != null) imageButton.FillAmount = countdownTime > 0 ? remaining / countdownTime : 0;
            yield return null;
        }
    }

    private IEnumerator NoThanksAfterDelay()
    {
        yield return new WaitForSeconds(timeBeforeNoThanks);
        MakeNoThanksButtonAppear();
    }

    public void MakeNoThanksButtonAppear() => buttonNoThanks?.SetActive(true);

    public void MakeNoThanksButtonDisappear() => buttonNoThanks?.SetActive(false);
}
