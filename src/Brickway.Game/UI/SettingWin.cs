using Brickway.Engine.Core;
using Brickway.Engine.UI;
using Brickway.Game.Ads;
using Brickway.Game.Debug;
using Brickway.Game.Levels.Flow;
using Brickway.Game.Shell;

namespace Brickway.Game.UI;

/// <summary>
/// The settings window: sound and vibration switches, the privacy and agreement links, the channel's contact
/// address, the language control and, in test mode, the way into the tool window.
/// </summary>
public sealed class SettingWin : PopUpWin
{
    // Scene settings
    public Text? txtEmail;
    public GameObject? btnTool;

    public override void Show()
    {
        base.Show();
        btnTool?.SetActive(GameTest.isEnabled);
        if (txtEmail != null) txtEmail.Value = GameConfigs.currCfg?.email ?? "";
        AD.OpenLoadMsg(1, true);
        if (GameManager.player is { } hero) hero.swipeAllow = false;
    }

    /// <summary>Whatever the hero could do before, it may swipe once settings close.</summary>
    public override void Close()
    {
        AD.CloseLoadMsg();
        if (GameManager.player is { } hero) hero.swipeAllow = true;
        isAllowSwipe = true;
        base.Close();
    }

    public void PrivacyPolicy() => Platform.OpenPrivacyPolicy();

    /// <summary>Hides this window (still open) under the tool window, and closes with it.</summary>
    public void OnClickTool()
    {
        AD.CloseLoadMsg();
        Transform.LocalScale = System.Numerics.Vector3.Zero;
        var tool = PopUpCanvas.Show<ToolWin>();
        if (tool == null)
        {
            Transform.LocalScale = System.Numerics.Vector3.One;
            return;
        }
        tool.onClosed += () =>
        {
            if (IsDestroyed || GameObject.IsDestroyPending) return;
            Transform.LocalScale = System.Numerics.Vector3.One;
            Close();
        };
    }
}
