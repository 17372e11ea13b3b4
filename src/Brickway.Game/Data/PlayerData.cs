namespace Brickway.Game.Data;

/// <summary>The save file's one record. Fields in file order; a new instance holds the values of a new save.</summary>
public sealed class PlayerData
{
    /// <summary>Hero skin slots of every save this game creates.</summary>
    public const int SkinSlots = 100;

    public int bestLevelEver = 1;
    public int highScore;
    public int speedLevel;
    public int forceLevel;
    public int agilityLevel;
    public int money;
    /// <summary>Unlocked hero skins by index; null is written as an absent array.</summary>
    public bool[]? unlockedBoolSkins = NewUnlockedSkins();
    public int selectionnedSkin;

    /// <summary>Only skin 0 is owned at first.</summary>
    public static bool[] NewUnlockedSkins()
    {
        var skins = new bool[SkinSlots];
        skins[0] = true;
        return skins;
    }
}
