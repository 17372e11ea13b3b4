using System.Numerics;
using Brickway.Engine.Core;
using Brickway.Engine.Hosting;
using Brickway.Engine.UI;
using Brickway.Game.Gameplay;
using Brickway.Game.Scene.Screens;
using Brickway.Game.Shell;
using Brickway.Game.Tests.Shell;
using Brickway.Game.UI;
using Xunit;

namespace Brickway.Game.Tests.UI;

/// <summary>
/// The game's screens behind the real loading screen (so the boot applies the stored preferences), with a bare
/// hero, driven by taps on the buttons' places on screen.
/// </summary>
public sealed class SettingsFixture : IDisposable
{
    public readonly ShellFixture Shell;

    public SettingsFixture(string? gameConfig = null)
    {
        Shell = new ShellFixture(gameConfig ?? """{"configs":[{"channel":"def","email":"help@example.com"}]}""");
        Launch();
    }

    public HeadlessHost Host => Shell.Host;
    public FakeChannelSdk Sdk => Shell.Sdk;
    public Player Hero { get; private set; } = null!;

    /// <summary>A new process on the same data folder.</summary>
    public void Relaunch()
    {
        Shell.Restart();
        Launch();
    }

    private void Launch()
    {
        Shell.RegisterGameScene(() =>
        {
            new GameObject("Data").AddComponent<Brickway.Game.Data.Data>();
            GameScreens.Build();
            new GameObject("Hero").AddComponent<Player>();
        });
        Host.World.Scenes.LoadNow(0);
        Assert.True(Host.StepUntil(() => GameCtrl.isFirstLoaded, 30), "the boot completes");
        Host.StepSeconds(1.2f);
        Hero = Host.World.FindObjectOfType<Player>()!;
        Hero.swipeAllow = true;
    }

    /// <summary>Taps the middle of the active object of that name on screen; fails when it is not showing.</summary>
    public void Tap(string name)
    {
        var target = Host.World.FindObjectsOfType<RectTransform>()
            .LastOrDefault(r => r.GameObject.Name == name && r.GameObject.ActiveInHierarchy && !r.GameObject.IsDestroyPending);
        Assert.True(target != null, $"{name} is showing");
        var canvas = target!.Canvas!;
        var rect = canvas.ScreenRectOf(target);
        Host.Tap(rect.Center);
    }

    public List<PopUpWin> Windows() => PopUpCanvas.inst!.OpenWindows();

    public T? Window<T>() where T : PopUpWin => Windows().OfType<T>().LastOrDefault();

    public void Dispose() => Shell.Dispose();
}
