namespace Brickway.Game.UI;

/// <summary>The special tiles a level may introduce.</summary>
public enum NewItemType
{
    Corner = 0,
    Teleport = 1,
    Arrow = 2,
    WallAppear = 3,
    Stop = 4,
}
