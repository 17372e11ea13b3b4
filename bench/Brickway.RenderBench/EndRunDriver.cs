using Brickway.Engine.Core;
using Brickway.Game.Gameplay;
using Brickway.Game.Levels.Layout;
using Brickway.Game.Levels.Pieces;
using Brickway.Game.Levels.Solving;
using Brickway.Game.Scene.Levels;
using Brickway.Game.UI;

namespace Brickway.RenderBench;

/// <summary>
/// Plays level 1 by itself with a tall stack: starts the level, hands the hero extra bricks one frame apart,
/// swipes the level's plan whenever the hero stands still, and notes the frames of the end run.
/// </summary>
public sealed class EndRunDriver : Behaviour
{
    // Level 1's plan from the solver, so the driver follows the pieces as they are drawn today.
    private static readonly string Plan = PlanForLevelOne();

    private static string PlanForLevelOne()
    {
        var layout = LevelLayoutBuilder.Build(1, false, PieceLibrary.Shipped, new LayoutOptions(false, false));
        var result = LevelSolver.Solve(layout);
        if (!result.Solved) throw new InvalidOperationException("level 1 has no plan: " + result.Failure);
        return string.Concat(result.Swipes.Select(d => d.ToString()[0]));
    }

    public int ExtraBricks = 52;
    public int Frame { get; private set; }
    public int EndRunStart { get; private set; } = -1;
    public int EndRunEnd { get; private set; } = -1;
    public int MaxStack { get; private set; }
    public int PlanStep => planIndex;

    private int started = -1, spawned, planIndex;
    private float still;

    protected override void Update()
    {
        Frame++;
        var player = World.FindObjectOfType<Player>();
        if (player == null) return;
        if (started < 0)
        {
            if (Frame < 120 || World.FindObjectOfType<MenuCanvas>() is not { } menu) return;
            menu.OnClickStart();
            started = Frame;
            return;
        }
        if (Frame < started + 20) return;
        if (spawned < ExtraBricks)
        {
            BrickTemplates.Puck.Instantiate(player.Transform.Position, System.Numerics.Quaternion.Identity);
            spawned++;
            return;
        }
        MaxStack = Math.Max(MaxStack, player.BrickCount);
        if (player.isEndSequence && EndRunStart < 0) EndRunStart = Frame;
        if (EndRunStart >= 0)
        {
            if (EndRunEnd < 0 && World.FindObjectOfType<VictoryCanvas>() != null) EndRunEnd = Frame;
            return;
        }
        // Real seconds: the benchmark runs unthrottled, so frames are short.
        still = player.isMovingToTarget ? 0 : still + Brickway.Engine.Runtime.Time.DeltaTime;
        if (still < 0.5f || planIndex >= Plan.Length) return;
        switch (Plan[planIndex++])
        {
            case 'N': player.GoNorth(true); break;
            case 'S': player.GoSouth(true); break;
            case 'W': player.GoWest(true); break;
            case 'E': player.GoEast(true); break;
        }
        still = 0;
    }
}
