using Brickway.Engine.Diagnostics;
using Brickway.Game.Economy.Skins;
using Brickway.Game.Shell;

namespace Brickway.Game.Debug;

/// <summary>The skin collection as the tool window sees it (the scene's skin manager, or a registered service).</summary>
public interface IToolSkins : IBootSkins
{
    /// <summary>Locks every skin but the first and selects it.</summary>
    void ResetSkin();
}

/// <summary>The game's clock as the tool window sees it.</summary>
public interface IGameClock
{
    /// <summary>True when the time comes from the network, false for the machine's own clock.</summary>
    bool hasDetectDateTime { get; }
    DateTime GetTimeNow();
    /// <summary>Moves the clock's start time, so the game's time moves by the same amount.</summary>
    void MoveStart(TimeSpan by);
}

/// <summary>Finds the tool window's targets: a registered one, else the scene's skin collection and the game's clock; with no skin collection, a stand-in that says so in the log.</summary>
public static class ToolTargets
{
    public static IToolSkins Skins =>
        BootTargets.Find<IToolSkins>() ?? (SkinManager.Find() is { } manager ? new SceneSkins(manager) : NoSkins.Instance);

    public static IGameClock Clock => BootTargets.Find<IGameClock>() ?? ProcessState.Of<GameCtrlClock>();

    /// <summary>The scene's skin collection; its own operations save and redraw.</summary>
    private sealed class SceneSkins(SkinManager manager) : IToolSkins
    {
        public void ResetSkin() => manager.ResetSkin();
        public void UnlockAllSkins() => manager.UnlockAllSkins();
    }

    private sealed class NoSkins : IToolSkins
    {
        public static readonly NoSkins Instance = new();
        public void ResetSkin() => Log.Info("tool window: no skin collection in this scene to reset");
        public void UnlockAllSkins() => Log.Info("tool window: no skin collection in this scene to unlock");
    }

    /// <summary>The game's own clock: the network time once known; a shift sets it as a network answer would.</summary>
    private sealed class GameCtrlClock : IGameClock
    {
        public bool hasDetectDateTime => GameCtrl.hasDetectDateTime;
        public DateTime GetTimeNow() => GameCtrl.GetTimeNow();
        public void MoveStart(TimeSpan by) => GameCtrl.ShiftClock(by);
    }
}
