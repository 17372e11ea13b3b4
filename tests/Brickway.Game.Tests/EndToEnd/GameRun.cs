using Brickway.Engine.Diagnostics;
using Brickway.Engine.Hosting;
using Brickway.Engine.Input;
using Brickway.Engine.Storage;
using Brickway.Game.Data;
using Brickway.Game.Gameplay;
using Brickway.Game.Gameplay.Autopilot;
using Brickway.Game.Levels.Flow;
using Brickway.Game.Levels.Pieces;
using Brickway.Game.Levels.Solving;
using Brickway.Game.Scene;
using Brickway.Game.Shell;
using Brickway.Game.Tooling;
using Brickway.Game.UI;

namespace Brickway.Game.Tests.EndToEnd;

/// <summary>
/// The whole game as the app composes it (shell, desktop channel SDK with simulated ads, the one game scene) on the
/// headless host, with its own data folder, a capture of the log and a failure on any unexpected logged error.
/// <see cref="Relaunch"/> starts a new process on the same folder.
/// </summary>
public sealed class GameRun : IDisposable
{
    private readonly LaunchSettings launch;
    private readonly ShellOptions shell;

    /// <param name="adsBoxes">Draw the simulated native boxes (as --ads-boxes does; the default channel draws none).</param>
    public GameRun(bool autoplay = false, bool videos = false, int cheatLevel = 0, DesktopAdMode ads = DesktopAdMode.Ready, int seed = 0, string? folder = null,
        PlanStyle style = PlanStyle.Fewest, bool adsBoxes = false)
    {
        launch = new LaunchSettings { Autoplay = autoplay, AutoplayVideos = videos, CheatLevel = cheatLevel, AutoplayStyle = style };
        // The shipped configuration asks the time endpoints; tests never reach past this machine.
        shell = new ShellOptions { Ads = ads, AdsBoxes = adsBoxes, Offline = true };
        Harness = new SceneHarness(folder, seed, "brickway-e2e-", launch: false);
        Launch();
    }

    public SceneHarness Harness { get; }
    public HeadlessHost Host => Harness.Host;
    public int Seed => Harness.Seed;
    public string DataFolder => Harness.DataFolder;
    public List<(LogLevel Level, string Text)> Lines => Harness.Lines;
    public IEnumerable<string> Errors => Harness.Errors;
    public IEnumerable<string> Warnings => Harness.Warnings;

    /// <summary>Declares an error the test provokes on purpose (see <see cref="SceneHarness.ExpectError"/>).</summary>
    public void ExpectError(string fragment) => Harness.ExpectError(fragment);

    public int Level => SharedValues.Of(Host.World).level.Value;
    public int Coins => SharedValues.Of(Host.World).money.Value;
    public bool IsBonus => Brickway.Game.Data.Data.instance?.isBonusLevel ?? false;
    public Player? Player => Host.World.FindObjectOfType<Player>();
    public UIManager? UI => Host.World.FindObjectOfType<UIManager>();
    public GameManager? Game => Host.World.FindObjectOfType<GameManager>();
    public bool IsOpen(UIPanelType panel) => UI?.IsOpen(panel) ?? false;
    public T? Find<T>() where T : class => Host.World.FindObjectOfType<T>(includeInactive: true);

    /// <summary>A new process on the same data folder, as when the player closes and relaunches the game.</summary>
    public void Relaunch() => Launch();

    private void Launch() => Harness.Launch(world => GameBoot.Start(world, shell, launch));

    /// <summary>Saves <paramref name="level"/> as the current level (a bonus level if asked) and loads the scene again.</summary>
    public void StartAt(int level, bool bonus = false)
    {
        Host.Step();
        SharedValues.Of(Host.World).level.Value = level;
        var data = Brickway.Game.Data.Data.instance!;
        data.SaveData();
        data.isBonusLevel = bonus;
        Host.World.Scenes.ReloadActiveScene();
        Host.Step();
    }

    /// <summary>Steps until the condition holds; fails the test with <paramref name="what"/> when the frames run out.</summary>
    public void StepUntil(Func<bool> condition, string what, int maxFrames = 6000)
    {
        if (!Host.StepUntil(condition, maxFrames))
            Assert.Fail($"{what}: not reached in {maxFrames} frames (level {Level}, bonus {IsBonus}, {GameDump.Describe(Host.World)}); last lines:\n{Harness.LastLines(15)}");
    }

    /// <summary>The harness's name for <see cref="StepUntil"/>.</summary>
    public void Until(Func<bool> condition, string what, int maxFrames = 6000) => StepUntil(condition, what, maxFrames);

    public void Step(int frames = 1) => Host.Step(frames);

    public IEnumerable<UIPanelType> OpenPanels() => UI?.AllGamePanels.Where(p => p.GameObject.ActiveSelf).Select(p => p.type).Distinct() ?? [];

    /// <summary>
    /// As a player: waits for the loading bar, closes the new-tile card and any window the menu opened by itself
    /// (the orders from level 4), presses start and waits for the hero.
    /// </summary>
    public void StartPlay()
    {
        StepUntil(() => Find<MenuCanvas>() is { loadingDone: true }, "the loading bar");
        if (IsOpen(UIPanelType.NewItem)) Find<NewItemCanvas>()!.Close();
        foreach (var window in PopUpCanvas.inst?.OpenWindows() ?? []) window.Close();
        Host.Step();
        Find<MenuCanvas>()!.OnClickStart();
        StepUntil(() => IsOpen(UIPanelType.Game), "the in-game display");
        StepUntil(HeroReady, "the hero ready to play");
    }

    /// <summary>A player's swipe once the hero stands ready (and has stood long enough for a plan's timing): an arrow key.</summary>
    public void Swipe(GridDirection d, string what = "the hero ready for a swipe")
    {
        // Ready, and still ready after the pause (a hint may have come up in between).
        do
        {
            StepUntil(HeroReady, what);
            Host.StepSeconds(HeroAutopilot.DefaultThinkTime);
        } while (!HeroReady());
        var key = SwipeKeys[(int)d];
        Host.PressKey(key);
        Host.Step();
        Host.ReleaseKey(key);
        Host.Step();
    }

    private static readonly Key[] SwipeKeys = [Key.Up, Key.Down, Key.Left, Key.Right];

    /// <summary>The hero waits for a swipe in a standing level; the go-back hint, which holds it, is closed when it can be.</summary>
    public bool HeroReady()
    {
        if (Find<Guide2_Back>() is { GameObject.ActiveSelf: true, btnClose.ActiveSelf: true } back) back.OnClickClose();
        return Player is { levelBuilder.IsComplete: true } p && HeroAutopilot.StandsReady(p);
    }

    public static string Describe(Player? p) => GameDump.Describe(p);

    public void Dispose()
    {
        string folder = Harness.DataFolder;
        try { Harness.Dispose(); }
        finally
        {
            // A folder handed in is deleted as well: the run was its only user.
            try { Directory.Delete(folder, true); } catch (IOException) { }
        }
    }
}
