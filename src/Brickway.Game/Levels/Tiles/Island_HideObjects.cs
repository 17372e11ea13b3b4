using Brickway.Engine.Core;

namespace Brickway.Game.Levels.Tiles;

/// <summary>Holds references for the scene only; nothing happens at run time.</summary>
public sealed class Island_HideObjects : Behaviour
{
    public GameObject? parentToHide;
    public bool showObjects;
}
