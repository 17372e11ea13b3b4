namespace Brickway.Game.Levels.Solving;

/// <summary>
/// Everything that decides what the next swipe does. Only the current piece's bricks, holes and teleports are
/// kept (<see cref="Taken0"/>..<see cref="Taken2"/>, one bit per item): the hero never goes back to an earlier piece.
/// </summary>
/// <param name="Up">Rising walls standing now (one bit per rising wall of the piece).</param>
/// <param name="LastTrigger">The trigger the hero touched last (a cell, <c>-2 - segment</c> for a piece's checkpoint, -1 none); touching it again does nothing.</param>
/// <param name="LastLaid">The hole that received the last brick, where a hero without bricks is sent back to.</param>
/// <param name="Foot">On a raised floor: the foot cell the bricks were left on; -1 on the ground.</param>
public readonly record struct SolverState(
    int Segment, int Cell, int Bricks, ulong Taken0, ulong Taken1, ulong Taken2, ulong Up,
    int LastTrigger, int LastLaid, int Foot, int FootBricks)
{
    /// <summary>Items one piece may number: a piece of 60-odd bricks, its holes and pads, and a bridge of 50.</summary>
    public const int MaxItems = 192;

    public bool IsTaken(int item) => (item >> 6) switch
    {
        0 => (Taken0 & (1UL << item)) != 0,
        1 => (Taken1 & (1UL << (item & 63))) != 0,
        _ => (Taken2 & (1UL << (item & 63))) != 0,
    };

    public SolverState WithTaken(int item) => (item >> 6) switch
    {
        0 => this with { Taken0 = Taken0 | (1UL << item) },
        1 => this with { Taken1 = Taken1 | (1UL << (item & 63)) },
        _ => this with { Taken2 = Taken2 | (1UL << (item & 63)) },
    };

    /// <summary>The hero on a new piece: nothing of it taken yet, no rising wall up, on the ground.</summary>
    public SolverState OnSegment(int segment) =>
        this with { Segment = segment, Taken0 = 0, Taken1 = 0, Taken2 = 0, Up = 0, Foot = -1, FootBricks = 0 };
}
