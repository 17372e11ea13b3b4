namespace Brickway.Game.Levels.Solving;

/// <summary>
/// The states a search has found, each kept once, numbered in the order found. They sit in fixed-size blocks, so
/// growing never copies millions of states, and the set for the look-up holds only their numbers: a boss level's
/// search of millions of states grows by whole blocks instead of doubling arrays of full states.
/// </summary>
internal sealed class SeenStates
{
    private const int BlockBits = 12, BlockMask = (1 << BlockBits) - 1;

    private readonly List<SolverState[]> blocks = [];
    private readonly HashSet<int> numbers;

    public SeenStates() => numbers = new HashSet<int>(new ByNumber(this));

    public int Count { get; private set; }

    public ref readonly SolverState this[int number] => ref blocks[number >> BlockBits][number & BlockMask];

    /// <summary>Keeps <paramref name="state"/> if it is new and returns its number; -1 when it was found before.</summary>
    public int Add(in SolverState state)
    {
        int n = Count;
        if (n >> BlockBits == blocks.Count) blocks.Add(new SolverState[1 << BlockBits]);
        // Written into the next free slot first, so the set can compare it with the states it already holds.
        blocks[n >> BlockBits][n & BlockMask] = state;
        if (!numbers.Add(n)) return -1;
        Count = n + 1;
        return n;
    }

    /// <summary>The number of <paramref name="state"/> if it was found before, else -1; nothing is kept.</summary>
    public int Find(in SolverState state)
    {
        int n = Count;
        if (n >> BlockBits == blocks.Count) blocks.Add(new SolverState[1 << BlockBits]);
        blocks[n >> BlockBits][n & BlockMask] = state;
        return numbers.TryGetValue(n, out int found) ? found : -1;
    }

    private sealed class ByNumber(SeenStates store) : IEqualityComparer<int>
    {
        public bool Equals(int a, int b) => SolverState.Comparer.Equals(store[a], store[b]);

        public int GetHashCode(int n) => SolverState.Comparer.GetHashCode(store[n]);
    }
}
