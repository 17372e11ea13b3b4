namespace Brickway.Game.Gameplay;

/// <summary>The special tiles that pull the hero onto their centre before they act.</summary>
public enum TypeTile
{
    arrow = 0,
    stop = 1,
    corner = 2,
    teleport = 3,
    specialHole = 4,
    holeNoPuck = 5,
}
