using Brickway.Engine.Core;
using Brickway.Engine.Diagnostics;
using Brickway.Engine.UI;
using Brickway.Game.Flow;
using Brickway.Game.Levels.Layout;
using Brickway.Game.Levels.Pieces;
using Brickway.Game.Levels.Solving;
using Brickway.Game.Levels.Tiles;
using Brickway.Game.UI;

namespace Brickway.Game.Gameplay.Autopilot;

/// <summary>
/// Steers the hero for --autoplay: once the level stands it asks the solver for a plan (the fewest swipes, or the
/// most bricks), then swipes it one swipe at a time through the scene's swipe gesture, each time the hero stands
/// ready and no rising wall the plan expects sunk still stands. A hero that ends somewhere the plan did
/// not expect gets a new plan from where it stands; with no plan at all it stops steering and says so.
/// </summary>
public sealed class HeroAutopilot : Behaviour
{
    // Scene settings
    public Player? player;
    public SwipeDetector? swipes;
    public PieceLibrary? library;
    /// <summary>Fewest swipes to the end run, or the most bricks into it.</summary>
    public PlanStyle style = PlanStyle.Fewest;
    /// <summary>
    /// Plans count on a rising wall the hero has just left standing at the next swipe (it rises 0.1 s after the hero
    /// leaves and stands 2 s), so swipes come a little more than 0.1 s apart; a watcher can follow them too.
    /// </summary>
    public const float DefaultThinkTime = 0.15f;

    /// <summary>Seconds the hero stands before the next swipe.</summary>
    public float thinkTime = DefaultThinkTime;

    /// <summary>A plan that keeps missing the game is not getting anywhere.</summary>
    public const int MaxReplans = 8;

    public AutopilotPlan? Plan { get; private set; }

    /// <summary>The plan could not be made, or ran out before the end run: the hero is left alone.</summary>
    public bool GaveUp { get; private set; }

    private float standing;
    private int level;
    private RisingWallClock? walls;

    protected override void Update()
    {
        if (GaveUp || player == null || swipes == null) return;
        if (Plan == null && !TryPlan()) return;
        walls!.Observe(Plan!.Done);
        // A player starts from the menu first (the screen autopilot presses start); then the in-game display shows.
        if (!StandsReady(player) || !(GameManager.uiManager?.IsOpen(UIPanelType.Game) ?? true) || !walls.Settled(Plan.Done))
        {
            standing = 0f;
            return;
        }
        standing += World.Time.DeltaTime;
        if (standing < thinkTime) return;
        standing = 0f;

        var pos = player.Transform.Position;
        int cell = Plan!.CellAt(pos.X, pos.Z);
        var swipe = Plan.NextSwipe(cell, player.stackedPucks.Count - 1, out string? replanned);
        if (replanned != null) Log.Warning($"autopilot: level {level}: {replanned}; planning again");
        if (Plan.Replans > MaxReplans)
        {
            GaveUp = true;
            Log.Warning($"autopilot: level {level}: planned again {MaxReplans} times; the hero is left standing");
            return;
        }
        if (swipe is not GridDirection d)
        {
            GaveUp = true;
            Log.Warning($"autopilot: level {level}: no swipe left ({Plan.Failure ?? "the plan is spent"}); the hero is left standing");
            return;
        }
        swipes.Raise(d.ToSwipe());
    }

    /// <summary>The hero waits for a swipe: play has begun, it stands on its start tile or later, nothing moves it, no panel holds it, the end run is not on.</summary>
    public static bool StandsReady(Player p) =>
        p.isBeginToPlay && p.firstPositionOfAllPatterns.Count > 0 && p.swipeAllow && p.direction == Direction.Zero && !p.isMovingToTarget
        && !p.isEndSequence && !p.alreadyWon && p.World.Time.TimeScale > 0f;

    private bool TryPlan()
    {
        var builder = player!.levelBuilder;
        if (builder == null || !builder.IsComplete) return false;
        level = builder.currentLevel;
        var layout = LevelLayoutBuilder.Build(level, builder.isBonusStage, library ?? PieceLibrary.Shipped,
            new LayoutOptions(builder.demoMode, builder.is_This_A_Boss_Map));
        Plan = AutopilotPlan.For(layout, style);
        walls = new RisingWallClock(World);
        if (Plan.Failure != null)
        {
            GaveUp = true;
            Log.Warning($"autopilot: level {level}: no plan ({Plan.Failure}); the hero is left standing");
            return false;
        }
        Log.Info($"autopilot: level {level}{(builder.isBonusStage ? " (bonus)" : "")}: {(style == PlanStyle.Most ? "most-bricks" : "fewest-swipes")} plan of {Plan.Swipes.Count} swipes, "
            + $"{Plan.Bricks} bricks to the end run: {string.Join(' ', Plan.Swipes.Select(s => s.Letter()))}");
        return true;
    }
}
