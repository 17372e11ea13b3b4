using Brickway.Engine.Core;
using Brickway.Engine.Runtime;
using Brickway.Game.Ads;
using Brickway.Game.Flow;

namespace Brickway.Game.UI;

/// <summary>
/// Base of every pop-up window: a copy of a template, shown over everything, destroyed when closed. While open it
/// keeps the hero from swiping, may freeze game time, and hides the cross-promotion box.
/// </summary>
public class PopUpWin : Behaviour
{
    public Action? onClosed;
    // Scene settings
    public bool pauseGameWhenShow;

    public bool isAllowSwipe = true;
    public float timeScale = 1f;

    public virtual void Show()
    {
        AD.HideHutui(true);
        GameObject.SetActive(true);
        if (GameManager.player is { } hero)
        {
            isAllowSwipe = hero.swipeAllow;
            hero.swipeAllow = false;
        }
        timeScale = Time.TimeScale;
        if (pauseGameWhenShow) Time.TimeScale = 0f;
    }

    public virtual void Close()
    {
        GameObject.Destroy(GameObject);
        if (isAllowSwipe && GameManager.player is { } hero) hero.swipeAllow = true;
        Time.TimeScale = timeScale;
        AD.RestoreHutui();
        onClosed?.Invoke();
    }
}
