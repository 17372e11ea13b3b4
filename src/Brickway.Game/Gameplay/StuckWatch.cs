using Brickway.Engine.Core;
using Brickway.Engine.Diagnostics;
using Brickway.Game.Data;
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
/// Tells the player when the level can no longer be won, and lets the go-back hint send the player back only for
/// bricks that can still be reached. It follows the hero's swipes on the solver's model of the level (which, like a
/// player, may walk back over a filled bridge into the piece before) and, each time the hero stands again where the
/// model says, asks the solver on a worker thread; the answer is picked up in a later frame, so no frame waits for
/// it. When the model and the hero part (a rising wall timed differently, a revive), it stays silent for the rest of
/// the level rather than guess; while a piece further back than the model remembers still holds bricks, it does not
/// say "stuck" either.
/// </summary>
public sealed class StuckWatch : Behaviour
{
    public static string StuckTip => tips.stuck.Text;
    public const float TipSeconds = 3f;

    /// <summary>A search that runs longer gives no answer: the hint is for plain dead ends, found quickly.</summary>
    public const int StateLimit = 150_000;

    // Scene settings
    public Player? player;
    public PieceLibrary? library;

    /// <summary>The solver found no win from where the hero stands.</summary>
    public bool IsStuck { get; private set; }

    /// <summary>The model no longer matches the hero; nothing more is said on this level.</summary>
    public bool Lost { get; private set; }

    /// <summary>The question on the worker thread, if one is out: tests wait for it, the game never does.</summary>
    public Task? Pending => asking;

    /// <summary>The go-back question on the worker thread, if one is out.</summary>
    public Task? GoBackPending => askingBack;

    /// <summary>The last go-back answer picked up: true when the bricks behind can still be picked up, null if none yet or the search gave up.</summary>
    public bool? GoBackAnswer { get; private set; }

    private LevelGrid? grid;
    private SolverState model;
    private bool wasReady;
    private GridDirection? swipe;
    private Task<SolveResult>? asking;
    private bool unasked;
    private int goBackPiece = -1;
    private Task<bool?>? askingBack;
    private SolverState askedBackAt;

    protected override void Update()
    {
        if (player == null || Lost || IsStuck) return;
        if (grid == null && !TryModel()) return;
        PickUpAnswer();
        PickUpGoBackAnswer();

        bool ready = HeroAutopilot.StandsReady(player);
        if (wasReady && !ready && player.direction != Direction.Zero) swipe = (GridDirection)(int)player.direction;
        if (ready && !wasReady && swipe is GridDirection d)
        {
            swipe = null;
            Follow(d);
        }
        wasReady = ready;
    }

    /// <summary>
    /// The hero picked up a brick of another piece while <paramref name="piece"/> still holds some: the go-back hint
    /// is shown when the hero next stands, if the solver finds one of those bricks can still be picked up.
    /// </summary>
    public void AskGoBack(GameObject piece)
    {
        // Once closed the hint never shows again: no question to ask.
        if (GameData.GetBool(GameDataKeys.Guide2Back, GameDataKeys.Guide2BackDefault)) return;
        goBackPiece = Pieces().IndexOf(piece);
    }

    private bool TryModel()
    {
        var builder = player!.levelBuilder;
        if (builder == null || !builder.IsComplete || builder.isBonusStage) return false;
        var layout = LevelLayoutBuilder.Build(builder.currentLevel, false, library ?? PieceLibrary.Shipped,
            new LayoutOptions(builder.demoMode, builder.is_This_A_Boss_Map));
        // The player may walk back for bricks left behind, so the model does too.
        grid = LevelGrid.FromLayout(layout);
        grid.WalkBack = true;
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
        if (goBackPiece >= 0 && askingBack == null) AskBack();
        goBackPiece = -1;
    }

    private void Ask()
    {
        unasked = false;
        var snapshot = model;
        var level = grid!;
        asking = Task.Run(() => LevelSolver.Solve(level, snapshot, StateLimit));
    }

    private void AskBack()
    {
        var snapshot = askedBackAt = model;
        var level = grid!;
        int piece = goBackPiece;
        askingBack = Task.Run(() => LevelSolver.PicksUpIn(level, snapshot, piece, StateLimit));
    }

    /// <summary>The level's pieces with bricks, in the order the model numbers them.</summary>
    private List<GameObject> Pieces()
    {
        var builder = player?.levelBuilder;
        if (builder == null) return [];
        return builder.Placed.Where(p => p.GetComponent<LdPattern>() != null && p.GetComponent<PuckPlacer>() != null).ToList();
    }

    private bool BricksLeftBehind()
    {
        var pieces = Pieces();
        // The model knows the piece just behind the front while bricks are left in it; those further back it does not.
        int unknown = Math.Min(model.Behind != 0 ? model.Segment - 1 : model.Segment, pieces.Count);
        for (int i = 0; i < unknown; i++)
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
        // A player may walk further back than the model does, for bricks left there: while any are, say nothing yet.
        if (BricksLeftBehind()) return;
        IsStuck = true;
        Log.Info("stuck watch: no win from here: " + result.Failure);
        FloatTip.Show(StuckTip, TipSeconds);
    }

    private void PickUpGoBackAnswer()
    {
        if (askingBack is not { IsCompleted: true } done) return;
        askingBack = null;
        if (done.IsFaulted)
        {
            Log.Warning("stuck watch: the go-back question failed: " + done.Exception?.GetBaseException().Message);
            return;
        }
        GoBackAnswer = done.Result;
        // Only for the stand it was asked about: a hero that has moved on may have shut those bricks off since.
        if (done.Result != true || !SolverState.Comparer.Equals(model, askedBackAt) || !HeroAutopilot.StandsReady(player!)) return;
        Log.Info("stuck watch: bricks left behind can still be reached: the go-back hint");
        GuideCanvas.inst?.ShowGuide(GuideTypes.Back);
    }
}
