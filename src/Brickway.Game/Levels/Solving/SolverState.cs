using System.Runtime.InteropServices;

namespace Brickway.Game.Levels.Solving;

/// <summary>
/// Everything that decides what the next swipe does. <see cref="Segment"/> is the furthest piece the hero has
/// entered; its bricks, holes and teleports are kept in <see cref="Taken0"/>..<see cref="Taken2"/> (one bit per
/// item), and those of the piece before it in <see cref="Behind"/>, so the hero may walk back over the filled bridge
/// for bricks left there. Pieces further back are gone: the hero never goes back to them.
/// </summary>
/// <param name="Up">Rising walls standing now (one bit per rising wall of the piece).</param>
/// <param name="LastTrigger">The trigger the hero touched last, where touching it again does nothing (a cell, or -1: none, or one that cannot be touched again, such as a brick taken).</param>
/// <param name="LastLaid">The hole that received the last brick, where a hero without bricks is sent back to.</param>
/// <param name="Foot">On a raised floor: the foot cell the bricks were left on; -1 on the ground.</param>
/// <param name="Behind">The piece before <see cref="Segment"/>: one bit per item of the piece (not its bridge, which
/// the hero filled to come on) still lying, open or unused, and the top bit set; 0 when the hero may not go back
/// there (no brick left, or a piece too big to remember).</param>
[StructLayout(LayoutKind.Auto)]
public readonly record struct SolverState(
    int Segment, int Cell, int Bricks, ulong Taken0, ulong Taken1, ulong Taken2, ulong Up,
    int LastTrigger, int LastLaid, int Foot, int FootBricks, ulong Behind = 0)
{
    // Millions of states are kept by a search: the piece and the bricks at a raised floor's foot are stored in two
    // bytes each, and the fields laid out by size, so a state stays 64 bytes.
    private readonly short segment = checked((short)Segment);
    private readonly short footBricks = checked((short)FootBricks);

    public int Segment { get => segment; init => segment = checked((short)value); }
    public int FootBricks { get => footBricks; init => footBricks = checked((short)value); }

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

    /// <summary>Equality and hash for the solver's sets of seen states: millions of look-ups, so the hash is written out.</summary>
    public static readonly IEqualityComparer<SolverState> Comparer = new StateComparer();

    private sealed class StateComparer : IEqualityComparer<SolverState>
    {
        public bool Equals(SolverState a, SolverState b) =>
            a.Cell == b.Cell && a.Taken0 == b.Taken0 && a.Bricks == b.Bricks && a.Taken1 == b.Taken1 && a.Taken2 == b.Taken2
            && a.Up == b.Up && a.LastTrigger == b.LastTrigger && a.LastLaid == b.LastLaid && a.Segment == b.Segment
            && a.Foot == b.Foot && a.FootBricks == b.FootBricks && a.Behind == b.Behind;

        public int GetHashCode(SolverState s)
        {
            ulong h = (s.Taken0 ^ s.Behind * 0xD6E8FEB86659FD93UL) * 0x9E3779B97F4A7C15UL;
            h ^= (s.Taken1 + s.Taken2 * 31 + s.Up * 131) * 0xC2B2AE3D27D4EB4FUL;
            h ^= (ulong)(uint)s.Cell << 32 | (uint)(s.Bricks * 7919 + s.LastTrigger * 104729 + s.LastLaid * 1299709
                + s.Segment * 15485863 + s.Foot * 179424673 + s.FootBricks * 31);
            h *= 0x165667B19E3779F9UL;
            return (int)(h ^ (h >> 32));
        }
    }

    /// <summary>The hero on a new piece: nothing of it taken yet, no rising wall up, on the ground, no way back.</summary>
    public SolverState OnSegment(int segment) =>
        this with { Segment = segment, Taken0 = 0, Taken1 = 0, Taken2 = 0, Up = 0, Foot = -1, FootBricks = 0, Behind = 0 };
}
