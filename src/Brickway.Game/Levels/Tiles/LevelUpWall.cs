using Brickway.Engine.Core;

namespace Brickway.Game.Levels.Tiles;

/// <summary>
/// The climbing face of a raised floor. Its object stands at the top edge of the face: x of the column, y the
/// floor's height, z half a tile south of the first raised tile. Its collider (tag "LevelUpWall", layer 9)
/// covers the face from the lower floor up.
/// </summary>
public sealed class LevelUpWall : Behaviour
{
    public int numberPuckToCalculatePosition;
    public int numberOfPuckToComeInThisPattern;

    protected override void Start() => numberPuckToCalculatePosition = GetComponentsInChildren<Puck>().Count;
}
