/*
 * Boots the headless game, runs the skin actions behind the tool window and reads ownership and
 * selection back from the world's SharedValues.
 */
using Brickway.Game.Data;
using Brickway.Game.Debug;

namespace Brickway.Game.Tests.EndToEnd;

/// <summary>The tool window's skin actions reach the game's own skin collection.</summary>
public class ToolSkinTests
{
    [Fact]
    public void Unlock_all_then_reset_leave_every_skin_owned_then_only_the_first_worn()
    {
        using var run = new GameRun();
        run.Host.Step(120);
        var values = SharedValues.Of(run.Host.World);

        ToolTargets.Skins.UnlockAllSkins();
        Assert.All(Enumerable.Range(0, values.skinModels.Count), i => Assert.True(values.unlockedSkins[i], $"skin {i} owned"));

        // Skin 5 is put on first, so finding skin 0 selected afterwards shows that the reset moved
        // the selection.
        values.selectionnedSkin.Value = 5;
        ToolTargets.Skins.ResetSkin();
        Assert.True(values.unlockedSkins[0]);
        Assert.DoesNotContain(Enumerable.Range(1, values.skinModels.Count - 1), i => values.unlockedSkins[i]);
        Assert.Equal(0, values.selectionnedSkin.Value);
        Assert.Empty(run.Errors);
    }
}
