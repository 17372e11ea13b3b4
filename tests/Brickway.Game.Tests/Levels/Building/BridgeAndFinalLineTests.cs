using Brickway.Engine.Diagnostics;
using Brickway.Engine.Physics;
using Brickway.Game.Levels.Patterns;
using Brickway.Game.Levels.Tiles;
using Brickway.Game.Scene.Levels;

namespace Brickway.Game.Tests.Levels.Building;

/// <summary>The brick budget: which bridge follows a piece, what is left for the final line, and what that line becomes.</summary>
public class BridgeAndFinalLineTests
{
    public BridgeAndFinalLineTests() => Log.ToConsole = false;

    [Theory]
    // bricks on the piece, bridge template, holes shown (= length), added to the final line
    [InlineData(9, "Bridge10", 9, 0)]
    [InlineData(10, "Bridge10", 10, 0)]
    [InlineData(22, "Bridge15", 15, 7)]
    [InlineData(0, "Bridge10", 0, 0)]
    public void TheBridgeIsSizedByThePiecesBricks(int bricks, string bridgeName, int holes, int added)
    {
        using var s = LevelSandbox.Create(FixturePieces.LevelTwo(bricks, 0), 2);
        var placed = s.Builder.Placed;
        int at = placed.FindIndex(p => p.Name == "E2(Clone)");
        var bridge = placed[at + 1];
        Assert.Equal(bridgeName + "(Clone)", bridge.Name);
        Assert.Equal(holes, bridge.GetComponentsInChildren<CubeHole>().Count);
        Assert.Equal(holes, bridge.GetComponent<LdPattern>()!.patternLength);
        Assert.True(bridge.GetComponent<BouncersRef>()!.bouncersParent!.ActiveSelf);
        Assert.Equal(bridge.Transform.Position.Z + holes, placed[at + 2].Transform.Position.Z, 3);
        Assert.Equal(added, s.Builder.extraPucksTotal);
        // The camera's bridge volume ends with the last hole shown.
        var volume = bridge.GetComponentInChildren<BridgeCamVolume>()!.GetComponent<BoxCollider>()!;
        Assert.Equal((holes * 0.5f, Math.Max(0.1f, holes - 0.2f)), (volume.Center.Z, volume.Size.Z));
    }

    [Fact]
    public void TheBridgeAndTheLineFollowThePiecesYieldWhileEveryBrickIsStillLaid()
    {
        // 22 bricks on the second piece (a bridge15 by its spots), of which a best run carries 20 out: a bridge10
        // leaving 10. The last piece gives 12 of its 15.
        using var s = LevelSandbox.Create(FixturePieces.LevelTwo(22, 15, secondYield: 20, thirdYield: 12), 2);
        var placed = s.Builder.Placed;
        int at = placed.FindIndex(p => p.Name == "E2(Clone)");
        Assert.Equal(22, placed[at].GetComponent<LdPattern>()!.numberOfPuck);
        Assert.Equal("Bridge10(Clone)", placed[at + 1].Name);
        Assert.Equal(10 + 12, s.Builder.extraPucksTotal);
    }

    [Fact]
    public void TwelveExtraBricksMakeTwoModulesARingAndARaisedExit()
    {
        using var s = LevelSandbox.Create(FixturePieces.LevelTwo(10, 12), 2);
        Assert.Equal(12, s.Builder.extraPucksTotal);
        var modules = s.Builder.Placed.Where(p => p.Name == "FinalRoom_StraightLine(Clone)").ToList();
        Assert.Equal(["1.0x", "1.1x"], modules.Select(m => m.GetComponent<FinalRoom>()!.multiplierText!.Text));
        Assert.Equal([1.0f, 1.1f], modules.Select(m => m.GetComponent<FinalRoom>()!.multiplicateurFinalRoom));
        Assert.All(modules[1].GetComponentsInChildren<CubeHole>(), h => Assert.Equal(1.1f, h.multiplicateur, 4));
        var ring = s.Builder.Placed.Single(p => p.Name == "EndRing(Clone)");
        Assert.Equal(modules[1].Transform.Position.Y - 3f, ring.Transform.Position.Y, 4);
        Assert.Equal(modules[1].Transform.Position.Z, ring.Transform.Position.Z, 4);
        var exit = s.Builder.Placed.Single(p => p.Name == "EndExit(Clone)");
        Assert.Equal(2 * LevelHeights.PuckHeight, exit.Transform.Position.Y, 4);
        Assert.Equal(5f, exit.GetComponent<FinalRoom>()!.multiplicateurFinalRoom);
        // The two modules take different colours of the gradient, on their rails and their labels.
        var colours = modules.Select(m => m.GetComponent<LdPattern>()!.groundBricksRoot!.GetComponentInChildren<Engine.Rendering.MeshRenderer>()!.SharedMaterial!.Color).ToList();
        Assert.NotEqual(colours[0], colours[1]);
        Assert.Equal(colours[1], modules[1].GetComponent<FinalRoom>()!.multiplierText!.Color);
    }

    [Fact]
    public void FourExtraBricksGoStraightFromEntranceToExit()
    {
        using var s = LevelSandbox.Create(FixturePieces.LevelTwo(10, 4), 2);
        var names = s.Builder.Placed.Select(p => p.Name).ToList();
        Assert.DoesNotContain("FinalRoom_StraightLine(Clone)", names);
        Assert.DoesNotContain("EndRing(Clone)", names);
        int entrance = names.IndexOf("EndEntrance_LineStraight(Clone)");
        Assert.Equal("EndExit(Clone)", names[entrance + 1]);
        Assert.Equal(0f, s.Builder.Placed[entrance + 1].Transform.Position.Y);
    }

    [Fact]
    public void BricksSitOnTheirSpotsAndThePieceKnowsHowMany()
    {
        using var s = LevelSandbox.Create(FixturePieces.LevelTwo(7, 3), 2);
        var piece = s.Builder.Placed.Single(p => p.Name == "E2(Clone)");
        Assert.Equal(7, piece.GetComponent<LdPattern>()!.numberOfPuck);
        Assert.Equal(7, piece.Transform.Find("AllPucks")!.ChildCount);
        // Walls were lowered by 0.15 once the bricks were laid.
        Assert.Equal(-0.15f, piece.GetComponent<LdPattern>()!.wallsRoot!.Transform.Position.Y, 4);
    }
}
