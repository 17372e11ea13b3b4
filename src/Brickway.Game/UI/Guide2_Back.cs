using Brickway.Engine.Core;
using Brickway.Engine.Tweening;
using Brickway.Game.Data;
using Brickway.Game.Flow;
using Brickway.Game.Levels.Tiles;

namespace Brickway.Game.UI;

/// <summary>
/// The go-back hint: holds the hero still until the player closes it, which becomes possible after two seconds;
/// once closed it never shows again.
/// </summary>
public sealed class Guide2_Back : Behaviour
{
    public const float CloseDelay = 2f;

    // Scene settings
    public GameObject? btnClose;

    private Tween? closeDelay;

    private static bool Closed => GameData.GetBool(GameDataKeys.Guide2Back, GameDataKeys.Guide2BackDefault);

    public void Show()
    {
        if (Closed)
        {
            GameObject.SetActive(false);
            return;
        }
        GameObject.SetActive(true);
        btnClose?.SetActive(false);
        HoldHero();
        closeDelay?.Kill();
        closeDelay = Tweens.DelayedCall(CloseDelay, () => btnClose?.SetActive(true), ignoreTimeScale: true).SetLink(GameObject);
    }

    public void Hide() => GameObject.SetActive(false);

    // No swipe gets through while the hint shows.
    protected override void Update() => HoldHero();

    private static void HoldHero()
    {
        if (GameManager.player is not { } hero) return;
        hero.swipeRecorder?.AddDirectionToRecordSwipe(Direction.Zero);
        hero.swipeAllow = false;
    }

    public void OnClickClose()
    {
        GameData.SetBool(GameDataKeys.Guide2Back, true);
        Hide();
        if (GameManager.player is { } hero) hero.swipeAllow = true;
    }
}
