using Brickway.Engine.Core;
using Brickway.Game.Economy;
using Brickway.Game.Flow;
using Brickway.Game.Gameplay;
using Brickway.Game.Gameplay.Autopilot;
using Brickway.Game.Levels.Layout;
using Brickway.Game.Levels.Pieces;
using Brickway.Game.Levels.Solving;
using Brickway.Game.Scene.Hero;
using Brickway.Game.Shell;

namespace Brickway.Game.Tooling;

/// <summary>How a plan played by the hero in a built level ended.</summary>
/// <param name="Won">The level ended in a victory.</param>
/// <param name="Multiplier">The hero's <c>multiplicatorVictory</c> when the level ended.</param>
/// <param name="Expected">The multiplier the plan's bricks earn on this level's final line.</param>
/// <param name="Problem">What went wrong, or null.</param>
public sealed record PlanPlayResult(bool Won, float Multiplier, float Expected, int Bricks, int Frames, string? Problem)
{
    public bool Ok => Problem == null;
}

/// <summary>
/// Plays a solver's plan with the real hero in a level built headless, to the end of the level: every swipe as a
/// player makes it once the hero stands ready, then the end run on its own, and checks that the level ends in a
/// victory at the multiplier the plan's bricks earn on the final line.
/// </summary>
public static class PlanPlay
{
    /// <summary>Frames for the end run and the victory after the last swipe (a long line runs some 15 s).</summary>
    public const int EndFrames = 3600;
    /// <summary>Frames a swipe may take before the hero stands ready again.</summary>
    public const int SwipeFrames = 1200;

    /// <summary>
    /// Puts the hero into the sandbox's built level and plays <paramref name="plan"/> (whose last swipe reaches the
    /// end-run trigger with <see cref="SolveResult.Bricks"/> bricks).
    /// </summary>
    public static PlanPlayResult Run(LevelSandbox sandbox, LevelLayout layout, SolveResult plan)
    {
        var host = sandbox.Host;
        host.World.MakeCurrent();
        TapticManager.use = false;
        var flow = new GameObject("GameManager").AddComponent<GameManager>();
        new GameObject("LevelManager").AddComponent<LevelManager>();
        new GameObject("Money").AddComponent<Money>();
        var player = HeroScene.Build().Player;
        float expected = layout.MultiplierFor(plan.Bricks);
        int startFrame = host.Frame;
        PlanPlayResult Result(string? problem) =>
            new(flow.victories > 0, player.multiplicatorVictory, expected, plan.Bricks, host.Frame - startFrame, problem);

        // The loading bar's end lets play begin.
        host.StepSeconds(0.3f);
        player.OnProgressBarreOk();

        // A plan may walk back for bricks left behind (a plan that never does plays the same either way).
        var grid = LevelGrid.FromLayout(layout);
        grid.WalkBack = true;
        var state = LevelSolver.StartState(grid);
        var walls = new RisingWallClock(host.World);
        for (int i = 0; i < plan.Swipes.Count; i++)
        {
            int made = i;
            bool Ready()
            {
                walls.Observe(made);
                return HeroAutopilot.StandsReady(player) && walls.Settled(made) || flow.defeats > 0;
            }
            if (!host.StepUntil(Ready, SwipeFrames) || flow.defeats > 0)
                return Result($"before swipe {i + 1} of {plan.Swipes.Count}: the hero {(flow.defeats > 0 ? "fell" : "never stood ready")} ({Describe(player)})");
            var (hx, hz) = grid.Position(state.Cell);
            var at = player.Transform.Position;
            if (MathF.Round(at.X) != hx || MathF.Round(at.Z) != hz || player.BrickCount != state.Bricks)
                return Result($"before swipe {i + 1} of {plan.Swipes.Count}: the hero stands at ({at.X:0.#}, {at.Z:0.#}) with {player.BrickCount} bricks, the plan expects ({hx}, {hz}) with {state.Bricks}");
            // Plans count on a rising wall the hero has just left standing at the next swipe (it rises 0.1 s after),
            // and on the older ones having sunk, as the autopilot does.
            host.StepSeconds(HeroAutopilot.DefaultThinkTime);
            var d = plan.Swipes[i];
            var (outcome, next) = SlideSimulator.Swipe(grid, state, d);
            if (outcome == SlideOutcome.Lost) return Result($"swipe {i + 1} of {plan.Swipes.Count} loses the level on the solver's grid: not a plan");
            state = next;
            switch (d)
            {
                case GridDirection.North: player.GoNorth(true); break;
                case GridDirection.South: player.GoSouth(true); break;
                case GridDirection.West: player.GoWest(true); break;
                default: player.GoEast(true); break;
            }
        }
        if (!host.StepUntil(() => flow.victories > 0 || flow.defeats > 0, EndFrames))
            return Result($"the end run with {plan.Bricks} bricks ended in neither victory nor defeat ({Describe(player)})");
        if (flow.defeats > 0) return Result($"the end run with {plan.Bricks} bricks ended in a defeat");
        if (MathF.Abs(player.multiplicatorVictory - expected) > 1e-3f)
            return Result($"the end run with {plan.Bricks} bricks won at {player.multiplicatorVictory:0.0#}x, the final line gives {expected:0.0#}x");
        return Result(null);
    }

    private static string Describe(Player p)
    {
        var at = p.Transform.Position;
        return $"at ({at.X:0.##}, {at.Y:0.##}, {at.Z:0.##}), {p.BrickCount} bricks, moving {p.isMovingToTarget}, end run {p.isEndSequence}";
    }
}
