/*
 * Offers the bonus level in one of three ways picked by OpenPanel: free while the first-offer flag
 * is set, for a video when one is ready, or else closed at once. Both go buttons' handlers lead to
 * GoBonus, which marks the save before asking for the level change, while OnClickContinue reports
 * the refusal and hides the panel.
 */
using Brickway.Engine.Core;
using Brickway.Engine.Tweening;
using Brickway.Engine.UI;
using Brickway.Game.Ads;
using Brickway.Game.Analytics;
using Brickway.Game.Data;
using Brickway.Game.Levels.Flow;

namespace Brickway.Game.UI;

/// <summary>
/// The bonus-level offer after a won boss level: free the first time ever, then for a video with a no-thanks
/// control that becomes usable after two seconds; with no video ready it closes itself.
/// </summary>
public sealed class LevelPopUp : Behaviour
{
    public const float NoThanksDelay = 2f;

    // Scene settings
    public Button? noThanksButton, closeButton;
    public GameObject? noThanksButtonText, goButton, goButtonFree;

    public GameObject? bonusLevelPopUp;

    protected override void Start()
    {
        bonusLevelPopUp = GameObject;
        if (noThanksButton != null) noThanksButton.Interactable = false;
        noThanksButtonText?.SetActive(false);
    }

    public void OpenPanel()
    {
        // Covers a call that comes before Start has set the field.
        bonusLevelPopUp ??= GameObject;
        if (GameData.GetBool(GameDataKeys.FirstShowBonusPop, GameDataKeys.FirstShowBonusPopDefault))
        {
            goButtonFree?.SetActive(true);
            goButton?.SetActive(false);
            closeButton?.GameObject.SetActive(false);
            // Cleared when the free offer opens, not when it is accepted, so declining it uses it
            // up too.
            GameData.SetBool(GameDataKeys.FirstShowBonusPop, false);
        }
        else if (AD.IsVideoReady(AdNames.Video_RewardStage, true))
        {
            bonusLevelPopUp.SetActive(true);
            goButton?.SetActive(true);
            closeButton?.GameObject.SetActive(true);
            goButtonFree?.SetActive(false);
            // Linked to the object, so the delayed call does not outlive it.
            Tweens.DelayedCall(NoThanksDelay, ShowNoThanks).SetLink(GameObject);
        }
        else
        {
            // Goes through the button's click, so whatever the scene attached to closing runs as
            // if the player had pressed it.
            closeButton?.OnClick.Invoke();
        }
    }

    private void ShowNoThanks()
    {
        noThanksButtonText?.SetActive(true);
        if (noThanksButton != null) noThanksButton.Interactable = true;
    }

    /// <summary>
    /// Only a played video leads to the bonus level; a failed or missing one shows a tip and leaves
    /// the offer open.
    /// </summary>
    public void OnClickGoBonusStage() =>
        AD.OpenVideo(AdNames.Video_RewardStage, onPlayed: GoBonus, onFailed: FloatTip.ShowVideoNotReady, onNotReady: FloatTip.ShowVideoNotReady);

    public void OnClickGoBonusStageFree() => GoBonus();

    private static void GoBonus()
    {
        TJ.BonusStagePop(true);
        // Set before the level change because GameCanvas reads this flag in its Start to choose
        // its display.
        if (Data.Data.instance is { } data) data.isBonusLevel = true;
        GameManager.levelManager?.GoToBonusLevel();
    }

    public void OnClickContinue()
    {
        TJ.BonusStagePop(false);
        (bonusLevelPopUp ?? GameObject).SetActive(false);
    }
}
