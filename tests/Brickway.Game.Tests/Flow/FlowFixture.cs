using Brickway.Engine.Core;
using Brickway.Engine.Hosting;
using Brickway.Game.Data;
using Brickway.Game.Economy;
using Brickway.Game.Gameplay;
using Brickway.Game.Levels.Flow;
using Brickway.Game.Scene.Screens;
using Brickway.Game.Tests.Shell;
using Brickway.Game.Tooling;
using Brickway.Game.UI;

namespace Brickway.Game.Tests.Flow;

/// <summary>The game scene with the save-file manager and every screen (no level), on a fake channel SDK.</summary>
public sealed class FlowFixture : IDisposable
{
    public readonly ShellFixture Shell = new();

    public FlowFixture(int level = 1)
    {
        Launch();
        if (level != 1)
        {
            SharedValues.Current.level.Value = level;
            Brickway.Game.Data.Data.instance!.SaveData();
        }
    }

    /// <summary>A new process on the same data folder, as when the player closes and relaunches the game.</summary>
    public void Relaunch()
    {
        Shell.Restart();
        Launch();
    }

    private void Launch()
    {
        Host.World.Scenes.Register(0, "Game", _ =>
        {
            new GameObject("Data").AddComponent<Brickway.Game.Data.Data>();
            GameScreens.Build();
        });
        Host.World.Scenes.LoadNow(0);
        Host.Step();
    }

    public HeadlessHost Host => Shell.Host;

    /// <summary>Declares an error the test provokes on purpose (see <see cref="SceneHarness.ExpectError"/>).</summary>
    public void ExpectError(string fragment) => Shell.ExpectError(fragment);

    public void Step(int frames = 1) => Shell.Step(frames);

    /// <summary>Steps until the condition holds; fails naming <paramref name="what"/> when the frames run out.</summary>
    public void Until(Func<bool> condition, string what, int maxFrames = 600) => Shell.Until(condition, what, maxFrames);
    public FakeChannelSdk Sdk => Shell.Sdk;
    public UIManager UI => GameManager.uiManager!;
    public GameManager Game => GameManager.inst!;
    public LevelManager Levels => GameManager.levelManager!;
    public Money Money => GameManager.money!;
    public int Level => SharedValues.Current.level.Value;
    public int Loads => Host.World.Scenes.LoadCount;
    public bool IsBonus => Brickway.Game.Data.Data.instance!.isBonusLevel;

    public List<UIPanelType> Open() => UI.AllGamePanels.Where(p => p.GameObject.ActiveSelf).Select(p => p.type).Distinct().ToList();

    /// <summary>A bare hero (no level) that may swipe.</summary>
    public Player AddHero()
    {
        var hero = new GameObject("Hero").AddComponent<Player>();
        Host.Step();
        hero.swipeAllow = true;
        return hero;
    }

    /// <summary>The smallest pop-up window that pauses the game, first among the scene's window templates (so a plain PopUpWin is this one).</summary>
    public void AddPausingWindowTemplate() =>
        PopUpCanvas.inst!.templates.Insert(0, new Template("PausingWin", go => go.AddComponent<PopUpWin>().pauseGameWhenShow = true));

    public T Find<T>() where T : class => Host.World.FindObjectOfType<T>(includeInactive: true)!;

    public void Dispose() => Shell.Dispose();
}
