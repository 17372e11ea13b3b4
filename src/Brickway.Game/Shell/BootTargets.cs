using Brickway.Engine.Runtime;

namespace Brickway.Game.Shell;

// What the boot asks of the level builder, the wallet, the skin manager and the panel manager. Each of them
// implements its interface (as a scene component, or an object registered in World.Services); the boot finds
// them by kind each time and skips, with a log line, any that is not there.

/// <summary>The level builder as the boot sees it.</summary>
public interface IBootLevelBuilder
{
    /// <summary>Starts assembling the current level; returns at once.</summary>
    void BeginToBuild();
    /// <summary>Applies the chosen brick skin to the level's bricks.</summary>
    void CheckPuckSkins();
}

/// <summary>The wallet as the boot sees it.</summary>
public interface IBootWallet
{
    void ResetMoney();
    void AddMoney(int amount);
}

/// <summary>The skin collection as the boot sees it.</summary>
public interface IBootSkins
{
    void UnlockAllSkins();
}

/// <summary>The panel manager as the boot sees it.</summary>
public interface IBootPanels
{
    void CloseSkinsPanel();
}

/// <summary>Finds a boot target: an active scene component of the kind, else a registered service.</summary>
public static class BootTargets
{
    public static T? Find<T>() where T : class =>
        World.Current.FindObjectOfType<T>() ?? World.Current.Services.Get<T>();
}
