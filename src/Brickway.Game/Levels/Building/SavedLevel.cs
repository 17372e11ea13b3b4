namespace Brickway.Game.Levels.Building;

/// <summary>The save file's level and bonus flag, with the values of a fresh game when no save is loaded.</summary>
public static class SavedLevel
{
    public static int Current => Data.Data.instance?.GetCurrentLevel() is int l && l > 0 ? l : 1;
    public static bool IsBonus => Data.Data.instance?.isBonusLevel ?? false;
}
