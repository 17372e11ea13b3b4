using Brickway.Engine.Core;
using Brickway.Engine.Diagnostics;
using Brickway.Game.Gameplay.Autopilot;
using Brickway.Game.Levels.Layout;
using Brickway.Game.Levels.Patterns;
using Brickway.Game.Levels.Pieces;
using Brickway.Game.Levels.Solving;
using Brickway.Game.Levels.Tiles;
using Brickway.Game.UI;
using Brickway.Game.UI.Localization;

namespace Brickway.Game.Gameplay;

/// <summary>
/// Tells the player when the level can no longer be won. It follows the hero's swipes on the solver's model of the
/// level and, each time the hero stands again where the model says, asks the solver on a worker thread whether a win
/// is still possible; the answer is picked up in a later frame, so no frame waits for it. When the model and the hero
/// part (a rising wall timed differently, a revive), it stays silent for the rest of the level rather than guess;
/// while a piece behind the hero still holds bricks it says nothing either, since walking back for them may still win.
/// </summary>
public sealed class StuckWatch : Behaviour
{
    public static string StuckTip => tips.stuck.Text;
    public const float TipSeconds = 3f;

    /// <summary>A search that runs longer gives no answer: the hint is for plain dead ends, found quickly.</summary>
    public const int StateLimit = 500_000;

    // Scene settings
    public Player? player;
    public PieceLibrary? library;

    /// <summary>The solver found no win from where the hero stands.</summary>
    public bool IsStuck { get; private set; }

    /// <summary>The model no longer matches the hero; nothing more is said on this level.</summary>
    public bool Lost { get; private set; }

    /// <summary>The question on the worker thread, if one is out: tests wait for it, the game never does.</summary>
    public Task? Pending => asking;

    private LevelGrid? grid;
    private SolverState model;
    private bool wasReady;
    private GridDirection? swipe;
    private Task<SolveResult>? asking;
    private bool unasked;

    protected override void Update()
    {
        if (player == null || Lost || IsStuck) return;
        if (grid == null && !TryModel()) return;
        PickUpAnswer();

        bool ready = HeroAutopilot.StandsReady(player);
        if (wasReady && !ready && player.direction != Direction.Zero) swipe = (GridDirection)(int)player.direction;
        if (ready && !wasReady && swipe is GridDirection d)
        {
            swipe = null;
            Follow(d);
        }
        wasReady = ready;
    }

    private bool TryModel()
    {
        var builder = player!.levelBuilder;
        if (builder == null || !builder.IsComplete || builder.isBonusStage) return false;
        var layout = LevelLayoutBuilder.Build(builder.currentLevel, false, library ?? PieceLibrary.Shipped,
            new LayoutOptions(builder.demoMode, builder.is_This_A_Boss_Map));
        grid = LevelGrid.FromLayout(layout);
        model = LevelSolver.StartState(grid);
        return true;
    }

    private void Follow(GridDirection d)
    {
        var (outcome, next) = SlideSimulator.Swipe(grid!, model, d);
        var pos = player!.Transform.Position;
        int cx = (int)MathF.Round(pos.X), cz = (int)MathF.Round(pos.Z);
        int cell = grid!.Contains(cx, cz) ? grid.Index(cx, cz) : -1;
        if (outcome != SlideOutcome.Moved || cell != next.Cell || player.stackedPucks.Count - 1 != next.Bricks)
        {
            Lost = true;
            return;
        }
        model = next;
        // One question at a time: a newer stand waits for the one out to come back, so fast swipes pile up no work.
        if (asking == null) Ask();
        else unasked = true;
    }

    private void Ask()
    {
        unasked = false;
        var snapshot = model;
        var level = grid!;
        asking = Task.Run(() => LevelSolver.Solve(level, snapshot, StateLimit));
    }

    private bool BricksLeftBehind()
    {
        var builder = player!.levelBuilder;
        if (builder == null) return false;
        var pieces = builder.Placed.Where(p => p.GetComponent<LdPattern>() != null && p.GetComponent<PuckPlacer>() != null).ToList();
        int behind = Math.Min(model.Segment, pieces.Count);
        for (int i = 0; i < behind; i++)
            if (pieces[i].GetComponentsInChildren<Puck>().Any(b => b.GameObject.Tag == "Puck")) return true;
        return false;
    }

    private void PickUpAnswer()
    {
        if (asking is not { IsCompleted: true } done) return;
        asking = null;
        if (unasked) Ask();
        if (done.IsFaulted)
        {
            Log.Warning("stuck watch: the solver failed: " + done.Exception?.GetBaseException().Message);
            Lost = true;
            return;
        }
        // No win from an earlier stand means none from any stand after it, so even an old answer of that kind holds.
        var result = done.Result;
        if (result.Solved || result.Failure?.StartsWith("gave up", StringComparison.Ordinal) == true) return;
        // The model never walks back into a piece behind the hero; a player can, for the bricks left there (the
        // go-back hint asks for just that). While any are left, the level may still be won: say nothing yet.
        if (BricksLeftBehind()) return;
        IsStuck = true;
        Log.Info("stuck watch: no win from here: " + result.Failure);
        FloatTip.Show(StuckTip, TipSeconds);
    }
}
