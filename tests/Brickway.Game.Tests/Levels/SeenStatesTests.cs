using Brickway.Game.Levels.Solving;

namespace Brickway.Game.Tests.Levels;

/// <summary>The solver's store of found states: numbered in order, each kept once, across its fixed blocks.</summary>
public class SeenStatesTests
{
    private static SolverState State(int i) => new(0, i % 977, i / 977, (ulong)i << 3, 0, 0, 0, -1, -1, -1, 0);

    [Fact]
    public void States_keep_their_numbers_across_blocks_and_a_state_found_again_is_refused_without_disturbing_the_next()
    {
        var seen = new SeenStates();
        const int count = 10_000; // more than two blocks
        for (int i = 0; i < count; i++)
        {
            Assert.Equal(i, seen.Add(State(i)));
            // A repeat is written into the free slot before the look-up; the next new state must take that slot.
            if (i % 1000 == 0) Assert.Equal(-1, seen.Add(State(i / 2)));
        }
        Assert.Equal(count, seen.Count);
        for (int i = 0; i < count; i += 97) Assert.Equal(State(i), seen[i]);
        Assert.Equal(-1, seen.Add(State(count - 1)));
        Assert.Equal(count, seen.Add(State(count)));
    }
}
