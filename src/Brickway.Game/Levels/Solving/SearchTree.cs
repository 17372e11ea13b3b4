using Brickway.Game.Levels.Pieces;

namespace Brickway.Game.Levels.Solving;

/// <summary>
/// The states a search has reached, in the order reached, each with the state it came from and the swipe that led
/// there. Each state is stored once, in fixed-size blocks (no doubling copies), and a set of indices tells a new
/// state from one reached before: a large level's search holds a fraction of what a list plus a set of states did.
/// </summary>
internal sealed class SearchTree
{
    // 1,024 states (80 KB) a block: below the large-object size, so blocks are collected with the ordinary heap.
    private const int BlockBits = 10;
    private const int BlockSize = 1 << BlockBits;

    private readonly List<Node[]> blocks = [];
    private readonly HashSet<int> seen;

    public SearchTree() => seen = new HashSet<int>(new SameState(this));

    public int Count { get; private set; }

    public ref readonly Node this[int index] => ref blocks[index >> BlockBits][index & (BlockSize - 1)];

    /// <summary>Adds the state unless it was reached before (then false, and nothing is kept).</summary>
    public bool TryAdd(in SolverState state, int parent, GridDirection swipe)
    {
        if (Count >> BlockBits == blocks.Count) blocks.Add(new Node[BlockSize]);
        // Written to the next free place first, so the set can hash and compare it there.
        blocks[Count >> BlockBits][Count & (BlockSize - 1)] = new Node(state, parent, swipe);
        if (!seen.Add(Count)) return false;
        Count++;
        return true;
    }

    public readonly record struct Node(SolverState State, int Parent, GridDirection Swipe);

    private sealed class SameState(SearchTree tree) : IEqualityComparer<int>
    {
        public bool Equals(int a, int b) => tree[a].State.Equals(tree[b].State);
        public int GetHashCode(int index) => tree[index].State.GetHashCode();
    }
}
