/*
 * Holds compile-time strings only, with no state; being const, they can serve as case labels, and
 * an assembly that uses them keeps the old text until it is rebuilt.
 */
namespace Brickway.Game;

/// <summary>The tags the game's objects carry; the hero's trigger and slide code branch on them.</summary>
public static class Tags
{
    /// <summary>
    /// Takes the engine's own constant so the two cannot drift apart; the qualified name is needed
    /// because plain Tags here means this class.
    /// </summary>
    public const string Untagged = Engine.Core.Tags.Untagged;
    public const string Player = "Player";
    public const string LevelBuilder = "LevelBuilder";
    public const string Wall = "Wall";
    public const string LevelUpWall = "LevelUpWall";
    public const string WallLevelDown = "WallLevelDown";
    public const string Puck = "Puck";
    public const string PuckInStack = "PuckInStack";
    public const string Teleport = "Teleport";
    public const string TriggerStraightLine = "TriggerStraightLine";
    public const string TriggerEndCamera = "TriggerEndCamera";
    public const string Void = "Void";
    public const string Finished = "Finished";
    public const string FinalLine = "FinalLine";
    /// <summary>
    /// Compare whole strings: a prefix test for "CubeHole" would also match "CubeHoleVictory".
    /// </summary>
    public const string CubeHole = "CubeHole";
    public const string LastCubeHole = "LastCubeHole";
    public const string CubeHoleVictory = "CubeHoleVictory";
    public const string SpecialHole = "SpecialHole";
    public const string CubeCorner = "CubeCorner";
    public const string NewCubeCorner = "NewCubeCorner";
    public const string CubeArrow = "CubeArrow";
    public const string CubeStop = "CubeStop";
}
