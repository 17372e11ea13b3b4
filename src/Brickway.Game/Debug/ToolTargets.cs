using Brickway.Engine.Diagnostics;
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

/// <summary>Finds the tool window's targets; a build without one gets a stand-in that says so in the log.</summary>
public static class ToolTargets
{
    public static IToolSkins Skins => BootTargets.Find<IToolSkins>() ?? NoSkins.Instance;

    public static IGameClock Clock => BootTargets.Find<IGameClock>() ?? ProcessState.Of<LocalClock>();

    private sealed class NoSkins : IToolSkins
    {
        public static readonly NoSkins Instance = new();
        public void ResetSkin() => Log.Info("tool window: no skin collection in this scene to reset");
        public void UnlockAllSkins() => Log.Info("tool window: no skin collection in this scene to unlock");
    }

    /// <summary>The machine's clock moved by what the tool window asked, until the game has a clock of its own.</summary>
    private sealed class LocalClock : IGameClock
    {
        private TimeSpan shift;
        public bool hasDetectDateTime => false;
        public DateTime GetTimeNow() => DateTime.Now + shift;
        public void MoveStart(TimeSpan by) => shift += by;
    }
}
