using Brickway.Engine.Core;

namespace Brickway.Game.Levels.Tiles;

/// <summary>On a first piece: marks the hero's start tile, hidden once the builder has read it.</summary>
public sealed class FirstPiece : Behaviour
{
    public GameObject? playerStartPosition;

    protected override void Start() => playerStartPosition?.SetActive(false);
}
