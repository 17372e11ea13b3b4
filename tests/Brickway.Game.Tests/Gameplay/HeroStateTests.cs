/*
 * Walks one hero through loading, play, a slide and a block, reading the state word after each
 * change from the same live player.
 */
using Brickway.Game.Gameplay;
using Brickway.Game.Levels.Tiles;

namespace Brickway.Game.Tests.Gameplay;

public class HeroStateTests
{
    [Fact]
    public void The_state_word_follows_the_hero_from_waiting_through_a_slide_to_standing()
    {
        using var f = new PlayField(
            "#####",
            "#H..#",
            "#####");
        Assert.Equal("waiting", HeroState.Describe(f.Player));
        f.Begin();
        Assert.Equal("standing", HeroState.Describe(f.Player));
        f.Swipe(Direction.East);
        f.Until(() => f.Player.direction != Direction.Zero, "the slide's start");
        Assert.Equal("sliding", HeroState.Describe(f.Player));
        f.UntilStanding();
        Assert.Equal("standing", HeroState.Describe(f.Player));
        // The hero stays at rest here, so the refused swipes alone turn the word from standing to
        // blocked.
        f.Player.DontAllowSwipe();
        Assert.Equal("blocked", HeroState.Describe(f.Player));
    }
}
