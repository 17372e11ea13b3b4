namespace Brickway.Game.Data;

/// <summary>
/// A value that lives outside the scene, survives scene loads and is linked by several components at once:
/// reading gives the current value, writing replaces it for every holder. Raises no events.
/// </summary>
public abstract class SharedValue(string name)
{
    /// <summary>For the log and the tool window.</summary>
    public string Name { get; } = name;
}
