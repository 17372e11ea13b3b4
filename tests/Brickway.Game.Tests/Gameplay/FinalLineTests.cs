using System.Numerics;
using Brickway.Engine.Core;
using Brickway.Engine.Physics;
using Brickway.Game.Gameplay;
using Brickway.Game.Levels.Flow;
using Brickway.Game.Levels.Layout;
using Brickway.Game.Levels.Pieces;
using Brickway.Game.Levels.Tiles;
using Brickway.Game.Scene.Hero;
using Brickway.Game.Scene.Levels;
using Brickway.Game.Shell;

namespace Brickway.Game.Tests.Gameplay;

/// <summary>The built final line of real levels, run by a hero that brings every brick the line was built for.</summary>
public class FinalLineTests
{
    private static readonly PieceLibrary Library = PieceLibrary.Load(PieceLibrary.DefaultFolder);

    /// <summary>The first level whose final line has at least one module and the given bricks over.</summary>
    private static int LevelWithRemainder(int remain)
    {
        for (int level = 1; level <= 200; level++)
        {
            var layout = LevelLayoutBuilder.Build(level, false, Library);
            if (layout.Modules.Count > 0 && layout.RemainPucks == remain) return level;
        }
        throw new InvalidOperationException($"no level of 1-200 leaves {remain} bricks over");
    }

    internal sealed class EndRun : IDisposable
    {
        public readonly LevelSandbox Sandbox;
        public readonly GameManager Flow;
        public readonly Player Player;

        public EndRun(int level, bool bonus = false)
        {
            Sandbox = LevelSandbox.Create(Library, level, bonus);
            TapticManager.use = false;
            Flow = new GameObject("GameManager").AddComponent<GameManager>();
            new GameObject("LevelManager").AddComponent<LevelManager>();
            Player = HeroScene.Build().Player;
            Sandbox.Host.StepSeconds(0.3f);
            Player.OnProgressBarreOk();
            // One tile short of the run's trigger, on the lane the last piece opens onto.
            var trigger = Sandbox.Host.World.FindWithTag("TriggerStraightLine")!.Transform.Position;
            // A teleport of the body: a plain move would be swept across the whole level on the way.
            Player.GetComponent<Rigidbody>()!.Teleport(new Vector3(trigger.X, 0f, trigger.Z - 1f));
            Player.SetUpPucksPosition();
            Sandbox.Host.Step();
        }

        public void Carry(int bricks)
        {
            for (int i = 0; i < bricks; i++)
                Player.stackedPucks.Insert(0, HeroScene.Brick("b", Player.puckStackParent!.Transform, default));
            Player.SetUpPucksPosition();
        }

        public bool Until(Func<bool> condition, int maxFrames = 900) => Sandbox.Host.StepUntil(condition, maxFrames);

        public void Dispose() => Sandbox.Dispose();
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void Every_brick_brought_to_the_line_climbs_the_raised_exit_and_wins_at_five(int remain)
    {
        int level = LevelWithRemainder(remain);
        using var run = new EndRun(level);
        int e = run.Sandbox.Builder.extraPucksTotal;
        Assert.Equal(remain, e % 5);
        run.Carry(e);
        var chest = run.Sandbox.Host.World.FindObjectOfType<BigTreasure>()!;
        Assert.NotEqual("Open", chest.animationBT!.CurrentState);
        run.Player.GoNorth(true);
        Assert.True(run.Until(() => run.Flow.victories == 1),
            $"level {level} ({e} bricks): no victory, hero at {run.Player.Transform.Position}, {run.Player.stackedPucks.Count - 1} bricks left");
        Assert.Equal(EndTemplates.ExitMultiplier, run.Player.multiplicatorVictory);
        var world = run.Sandbox.Host.World;
        var hole = world.FindWithTag("LastCubeHole")!.Transform.Position;
        var holder = run.Player.charParent!.Transform.Position;
        Assert.Equal((hole.X, hole.Z), (holder.X, holder.Z));
        // The hero ran through every module's confetti gate, and the exit's chest opened.
        var gates = world.FindObjectsOfType<TriggerConfetti>();
        Assert.Equal(e / 5, gates.Count);
        Assert.All(gates, g => Assert.True(g.confetti1!.ActiveSelf && g.confetti2!.ActiveSelf, $"{g.Transform.Position}: no confetti"));
        Assert.Equal("Open", chest.animationBT.CurrentState);
        Assert.True(Brickway.Game.Analytics.TJ.getBox);
    }

    /// <summary>A hero out of bricks stops at a hole's near edge, over the seam between two pits: the room is read there too.</summary>
    [Fact]
    public void The_multiplier_under_the_hero_is_its_module_s_wherever_it_stands_on_the_line()
    {
        int level = Enumerable.Range(1, 200).First(l => LevelLayoutBuilder.Build(l, false, Library).Modules.Count >= 3);
        using var run = new EndRun(level);
        var body = run.Player.GetComponent<Rigidbody>()!;
        var modules = run.Sandbox.Host.World.FindObjectsOfType<FinalRoom>().Where(r => r.holes.Length > 0).ToList();
        Assert.True(modules.Count >= 3);
        var misses = new List<string>();
        foreach (var room in modules)
        {
            var origin = room.Transform.Position;
            // Every 0.05 of a tile along the module, with the pits' seams (x.45-x.55) among them.
            for (int step = 1; step < EndTemplates.ModuleLength * 20; step++)
            {
                var at = origin + new Vector3(0f, 0f, step * 0.05f);
                body.Teleport(at);
                run.Player.multiplicatorVictory = -1f;
                run.Player.GetMultiplicator();
                if (run.Player.multiplicatorVictory != room.multiplicateurFinalRoom)
                    misses.Add($"z {at.Z:0.00}: {run.Player.multiplicatorVictory} for {room.multiplicateurFinalRoom}");
            }
        }
        Assert.Empty(misses);
    }
}
