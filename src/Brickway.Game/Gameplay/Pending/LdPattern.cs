using Brickway.Engine.Core;

namespace Brickway.Game.Levels.Building;

/// <summary>Stand-in: a pattern piece counting its bricks down as the hero takes them.</summary>
public sealed class LdPattern : Behaviour
{
    public int numberOfPuck;
    public GameObject? groundBricksRoot;

    /// <summary>True exactly once, for the piece's last brick.</summary>
    public bool TestIsPatternOver()
    {
        if (numberOfPuck <= 0) return false;
        numberOfPuck--;
        return numberOfPuck == 0;
    }
}
