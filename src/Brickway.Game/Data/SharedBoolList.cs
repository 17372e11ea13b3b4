namespace Brickway.Game.Data;

/// <summary>A shared list of booleans: entry i is true when hero skin i is unlocked.</summary>
public sealed class SharedBoolList(string name) : SharedList<bool>(name);
