namespace Brickway.Engine.UI;

/// <summary>The four swipes, as screen directions: up is North, down South, left West, right East.</summary>
public enum SwipeDirection
{
    North,
    South,
    West,
    East,
}
