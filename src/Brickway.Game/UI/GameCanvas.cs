/*
 * Chooses the normal or the bonus display once, at start, from the save's bonus flag, while a
 * routine started at each enable keeps rechecking whether the skip button may show. Replay and
 * skip change nothing in the level here; they open a panel on top through the UI manager.
 */
using System.Collections;
using Brickway.Engine.Core;
using Brickway.Engine.Routines;
using Brickway.Engine.UI;
using Brickway.Game.Ads;
using Brickway.Game.Flow;

namespace Brickway.Game.UI;

/// <summary>The in-game display: strip and score (or the bonus label and level coins), replay and skip.</summary>
public sealed class GameCanvas : Behaviour
{
    public const float SkipCheckSeconds = 5f;

    // Scene settings
    public GameObject? progressionprogressionPanel, bonusLevelText, scoreText, moneyLevel, btnSkip;

    private Coroutine? skipCheck;

    /// <summary>
    /// Without save data the level counts as a normal one.
    /// </summary>
    private static bool IsBonusLevel => Data.Data.instance?.isBonusLevel ?? false;

    protected override void Start()
    {
        bool bonus = IsBonusLevel;
        progressionprogressionPanel?.SetActive(!bonus);
        scoreText?.SetActive(!bonus);
        bonusLevelText?.SetActive(bonus);
        moneyLevel?.SetActive(bonus);
        if (bonus && moneyLevel?.GetComponentInChildren<Text>(true) is { } coins) coins.Value = "";
    }

    protected override void OnEnable()
    {
        // Stops the routine of an earlier enable, so that two never poll side by side.
        StopCoroutine(skipCheck);
        skipCheck = StartCoroutine(CheckSkipButton());
    }

    private IEnumerator CheckSkipButton()
    {
        while (true)
        {
            // Checked before the wait, so the button is right as soon as the display is enabled; a
            // video that becomes ready just after a check shows the button about 5 seconds later.
            btnSkip?.SetActive(!IsBonusLevel && AD.IsVideoReady(AdNames.Video_SkipStage, true));
            yield return new WaitForSeconds(SkipCheckSeconds);
        }
    }

    public void OnClickReplay() => GameManager.uiManager?.OpenPanelOnTop(UIPanelType.RestartStage);

    public void OnClickSkip() => GameManager.uiManager?.OpenPanelOnTop(UIPanelType.SkipStage);
}
