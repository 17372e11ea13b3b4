/*
 * MovingObject3D switches on these; noMovement, the default, matches no case there, so the
 * obstacle stays put.
 */
namespace Brickway.Game.Levels.Tiles;

public enum MoveType
{
    noMovement = 0,
    horizontal = 1,
    vertical = 2,
    rotBackAndForth = 3,
    rotContinuous = 4,
}
