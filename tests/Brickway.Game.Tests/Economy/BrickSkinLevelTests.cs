/*
 * Plays real levels through GameRun and reads the material names on the bricks to see which skin
 * they wear. One test buys a skin halfway through an autopilot plan, finishes the level and
 * switches back; the other saves an unknown skin id and relaunches. BrickLooks reduces the bricks
 * in the world to their distinct materials, so a list with one name means they all look the same.
 */
using Brickway.Engine.Rendering;
using Brickway.Game.Data;
using Brickway.Game.Economy.BrickSkins;
using Brickway.Game.Gameplay.Autopilot;
using Brickway.Game.Levels.Layout;
using Brickway.Game.Levels.Pieces;
using Brickway.Game.Levels.Tiles;
using Brickway.Game.Tests.EndToEnd;
using Brickway.Game.UI;

namespace Brickway.Game.Tests.Economy;

/// <summary>The level's bricks take the brick skin in use at once, wherever they are: on the floor, in the stack, in the holes.</summary>
public sealed class BrickSkinLevelTests
{
    /// <summary>
    /// A renderer without a material counts as "none", so an undressed brick shows up as an extra
    /// entry instead of being passed over.
    /// </summary>
    private static List<string> BrickLooks(GameRun run) =>
        run.Host.World.FindObjectsOfType<Puck>()
            .SelectMany(p => p.GetComponentsInChildren<MeshRenderer>())
            .Select(r => r.SharedMaterial?.Name ?? "none").Distinct().ToList();

    /// <summary>
    /// The window must be open, since the buttons come from its static instance; Single also fails
    /// if two buttons carry the same id.
    /// </summary>
    private static PuckSkinButton Button(int id) => PucksWin.inst!.btns.Single(b => b.puck!.id == id);

    [Fact]
    [Trait("Category", "Slow")]
    public void Buying_a_skin_mid_level_dresses_the_stack_the_floor_and_later_the_final_line()
    {
        using var run = new GameRun();
        GameData.SetBool(GameDataKeys.Guide2Back, true);
        var plan = AutopilotPlan.For(LevelLayoutBuilder.Build(1, false, PieceLibrary.Shipped));
        run.StartPlay();
        var mint = DataConfig.GetPuck(1)!;
        Assert.Equal(["PuckMat_Classic"], BrickLooks(run));
        // Integer division, so with 7 swipes 3 are played before the purchase and 4 after it; Take
        // and Skip use the same number, so none is lost or repeated.
        int half = plan.Swipes.Count / 2;
        foreach (var swipe in plan.Swipes.Take(half)) run.Swipe(swipe);
        run.StepUntil(run.HeroReady, "the hero standing mid-level");
        Assert.True(run.Player!.BrickCount > 0, "the hero carries bricks");

        // Exactly the price, so the balance must be zero afterwards.
        SharedValues.Of(run.Host.World).money.Value = mint.price;
        PopUpCanvas.Show("PucksWin");
        Button(1).OnClick();

        Assert.Equal([mint.mat], BrickLooks(run));
        Assert.All(run.Player!.stackedPucks.SkipLast(1), b => Assert.Equal(mint.mat, b.GetComponentInChildren<MeshRenderer>()!.SharedMaterial!.Name));
        Assert.Equal(0, run.Coins);
        PucksWin.inst!.Close();

        foreach (var swipe in plan.Swipes.Skip(half)) run.Swipe(swipe);
        run.StepUntil(() => run.IsOpen(UIPanelType.Victory), "the victory screen");
        // Bricks placed since the purchase must wear the new skin too, not just those that were
        // there when it was bought.
        Assert.Equal([mint.mat], BrickLooks(run));
        // Back to the first skin with every brick of the final line in its hole.
        PopUpCanvas.Show("PucksWin");
        Button(0).OnClick();
        Assert.Equal(["PuckMat_Classic"], BrickLooks(run));
        Assert.Empty(run.Errors);
    }

    [Fact]
    public void A_skin_id_the_table_lacks_falls_back_to_skin_zero_with_one_line()
    {
        using var run = new GameRun();
        run.StepUntil(() => run.Find<MenuCanvas>() is { loadingDone: true }, "the loading bar");
        PlayerGameData.inst.data.currPuck = 99;
        // The unknown id has to be saved, because the fallback is checked on the data read after
        // the relaunch.
        PlayerGameData.inst.SaveData();

        run.Relaunch();
        run.StepUntil(() => run.Find<MenuCanvas>() is { loadingDone: true }, "the loading bar after the relaunch");

        Assert.Equal(0, PlayerGameData.inst.currPuck);
        Assert.Single(run.Warnings, w => w.Contains("no brick skin record 99"));
        Assert.Equal(["PuckMat_Classic"], BrickLooks(run));
    }
}
