using Brickway.Engine.Core;
using Brickway.Game.Ads;
using Brickway.Game.Shell;

namespace Brickway.Game.UI;

/// <summary>Asks before the game closes; at most one is open, and it pauses the game.</summary>
public sealed class ExitWin : PopUpWin
{
    private sealed class State { public ExitWin? inst; }

    /// <summary>The exit window that is open, or none (a window lost with its scene counts as closed).</summary>
    public static ExitWin? inst
    {
        get => ProcessState.Of<State>().inst is { IsDestroyed: false } w && !w.GameObject.IsDestroyPending ? w : null;
        private set => ProcessState.Of<State>().inst = value;
    }

    public override void Show()
    {
        if (inst != null && inst != this)
        {
            GameObject.Destroy(GameObject);
            return;
        }
        inst = this;
        pauseGameWhenShow = true;
        base.Show();
        AD.OpenLoadMsg(1, true);
        AD.OpenPlaque(AdNames.Plaque_ExitGame);
    }

    public override void Close()
    {
        inst = null;
        AD.CloseLoadMsg();
        base.Close();
    }

    /// <summary>Writes the save, then asks the channel to close the application.</summary>
    public void onClickYes()
    {
        Data.Data.instance?.SaveData();
        Platform.ApplicationExit();
        Close();
    }
}
