namespace Brickway.Game.Levels.Layout;

/// <summary>
/// Lengths of the builder's fixed templates (bridges, final line). The scene templates must be built to
/// these sizes; the layout and the solver rely on them.
/// </summary>
public static class EndTemplates
{
    /// <summary>Entrance of the final part; its first row carries the end-run trigger.</summary>
    public const int EntranceLength = 3;
    /// <summary>A final-line module: a floor row with the multiplier label, then 5 holes.</summary>
    public const int ModuleLength = 6;
    public const int ModuleHoles = 5;
    public const int ExitLength = 4;
    public const int BonusBridgeLength = 6;
    public const int BonusExitLength = 4;
    /// <summary>The ring hangs this far below the last module.</summary>
    public const float RingDrop = 3f;
    /// <summary>The exit's multiplier.</summary>
    public const float ExitMultiplier = 5f;
    /// <summary>The checkpoint volume's width and height; its length is the piece's.</summary>
    public const float CheckpointWidth = 10f, CheckpointHeight = 3f;
}
