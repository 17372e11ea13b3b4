using System.Collections;
using System.Numerics;
using Brickway.Engine.Core;
using Brickway.Engine.Diagnostics;
using Brickway.Engine.Routines;
using Brickway.Engine.Runtime;
using Brickway.Game.Analytics;
using Brickway.Game.Levels.Layout;
using Brickway.Game.Levels.Patterns;
using Brickway.Game.Levels.Tiles;
using Brickway.Game.Shell;

namespace Brickway.Game.Levels.Building;

/// <summary>
/// Assembles the level from pieces chosen by the level number alone: a first piece with the start, the other
/// pieces one physics step apart, a bridge sized to each piece's bricks, then the final part.
/// No random numbers: the same level always yields the same pieces, bridges and final part.
/// </summary>
public sealed partial class LevelBuilder : Behaviour, IBootLevelBuilder
{
    public enum LevelEnd
    {
        LineStraight = 0,
        EndStairs = 1,
        LineIsland = 2,
        LineBonus = 3,
    }

    // Scene settings.
    public int cheatLevel;
    public Template[] firstPieces = [];
    public Template[] piecesEarly = [];
    public Template[] piecesBasic = [];
    public Template[] piecesLong = [];
    public Template[] piecesBoss = [];
    public Template[] piecesDemoLevel = [];
    public Template? bridge10, bridge15, bridge20, bridge25, bridge30, bridge35, bridge40, bridge45, bridge50;
    public Template? bridgeBonus;
    public Template? endEntrance_LineStraight;
    public Template? finalRoom_StraightLine;
    public Template? endRing;
    public Template? endExit;
    public Template? endExitBonus;
    public Template? platformCheckpoint;
    public float puckHeight;
    public bool demoMode;
    public bool is_This_A_Boss_Map;

    // Run-time state.
    public int currentLevel;
    public int currentWorld;
    public Vector3 nextPosition;
    public int totalPiecesToPlace, remainPiecesToPlace;
    public Template? pieceToSpawn;
    public GameObject? spawnedPiece, pieceInstance;
    public int pieceIndex;
    public int extraPucksTotal;
    public int startShowingLongPiecesAt;
    public Vector3 playerStartPosition;
    public bool mustMirror;
    public bool mustSpawnLongPattern;
    public bool isBonusStage;
    public LevelEnd lvEndType;
    public bool abTest_Bridges;

    /// <summary>Raised once the whole level, final part included, stands in the scene (listeners are the current world's).</summary>
    public static event Action? OnLevelBuilderComplete
    {
        add => Events.OnLevelBuilderComplete += value;
        remove => Events.OnLevelBuilderComplete -= value;
    }

    private sealed class Listeners
    {
        public Action? OnLevelBuilderComplete;
    }

    private static Listeners Events => World.Current.Services.GetOrAdd<Listeners>();

    /// <summary>The hero's brick height is handed over here when the level is complete.</summary>
    public Action<float>? SetPlayerPuckHeight { get; set; }

    /// <summary>Everything placed, in build order (pieces, bridges, final part), for tools and tests.</summary>
    public List<GameObject> Placed { get; } = [];

    public bool IsComplete { get; private set; }

    protected override void Awake()
    {
        currentLevel = cheatLevel > 0 ? cheatLevel : SavedLevel.Current;
        currentWorld = Math.Clamp(currentLevel - 1, 0, 100000) / 5;
    }

    public Vector3 GetPlayerStartPosition() => playerStartPosition;
    public int GetWorldNumber() => currentWorld;

    /// <summary>Resets the builder and starts the step-wise build; the first piece and the start position are in place when it returns.</summary>
    public void BeginToBuild()
    {
        isBonusStage = SavedLevel.IsBonus;
        abTest_Bridges = true;
        extraPucksTotal = 0;
        lvEndType = isBonusStage ? LevelEnd.LineBonus : LevelEnd.LineStraight;
        nextPosition = new Vector3(0, 0, -0.5f);
        pieceIndex = 0;
        pieceToSpawn = null;
        startShowingLongPiecesAt = 10;
        IsComplete = false;
        Placed.Clear();
        totalPiecesToPlace = remainPiecesToPlace = NumberOfPieces();
        if (currentLevel % 2 == 1) mustMirror = true;
        Log.Info("PIECES TO PLACE IN LEVEL = " + totalPiecesToPlace);
        if (puckHeight < 0.01f) Log.Error("LEVEL BUILDER >> PUCK HEIGHT is zero! Please assign correct value");
        StartCoroutine(BuildLevel());
    }

    private int NumberOfPieces()
    {
        int n = demoMode ? piecesDemoLevel.Length : is_This_A_Boss_Map ? 2 : 3;
        if (currentLevel > 30 && !demoMode && !is_This_A_Boss_Map)
        {
            mustSpawnLongPattern = currentLevel % 2 == 0;
            Log.Info(mustSpawnLongPattern
                ? "*** LEVEL SIZE : This is a Level with LONG pattern ***"
                : "*** LEVEL SIZE : This is a Level with SHORT patterns only ***");
        }
        return n;
    }

    /// <summary>The template of piece <paramref name="i"/> (0-based) of this level.</summary>
    public Template ChoosePiece(int i)
    {
        int level = currentLevel;
        Template chosen;
        if (i == 0) chosen = level < 6 ? Pick(firstPieces, level % 2) : Pick(firstPieces, level);
        else if (demoMode) chosen = Pick(piecesDemoLevel, pieceIndex);
        else if (is_This_A_Boss_Map) chosen = piecesBoss.Length == 0 ? Pick(piecesBoss, 0) : piecesBoss[BossLevels.PieceIndex(currentWorld, piecesBoss.Length)];
        else if (level <= 30) chosen = Pick(piecesEarly, 2 * level - 2 + (i - 1));
        else if (i == 1) chosen = Pick(piecesBasic, level + 15);
        else chosen = level % 2 == 1 ? Pick(piecesBasic, level) : Pick(piecesLong, Math.Clamp(level - 10, 0, 100000));
        if (demoMode || is_This_A_Boss_Map) pieceIndex++;
        return chosen;
    }

    private static Template Pick(Template[] list, int index)
    {
        if (list.Length == 0) throw new InvalidOperationException("a piece list this level needs is empty");
        return list[index % list.Length];
    }

    private IEnumerator BuildLevel()
    {
        for (int i = 0; i < totalPiecesToPlace; i++)
        {
            pieceToSpawn = ChoosePiece(i);
            var piece = PlacePiece(pieceToSpawn);
            remainPiecesToPlace -= 1;
            if (mustMirror && i > 0) MirrorPiece(piece);
            if (i == 0)
            {
                var start = piece.GetComponent<FirstPiece>()?.playerStartPosition;
                if (start != null) playerStartPosition = start.Transform.Position;
                Log.Info("LEVEL BUILDER - Player Start Position = " + playerStartPosition);
            }

            // The piece's colliders join the physics scene on the next step; the brick rays need them.
            yield return new WaitForFixedUpdate();

            var pattern = piece.GetComponent<LdPattern>()!;
            int n = piece.GetComponent<PuckPlacer>()?.SpawnPucks() ?? 0;
            pattern.numberOfPuck = n;
            pattern.wallsRoot?.Transform.Translate(new Vector3(0, -0.15f, 0), worldSpace: true);
            Advance(pattern);
            // Sized by what a best run can carry out of the piece, so the bridge and the final line promise no brick
            // that cannot arrive.
            int carried = Math.Min(pattern.pucksYield ?? n, n);
            if (remainPiecesToPlace > 0) PlaceBridge(carried);
            else extraPucksTotal += carried;
        }

        Log.Info("*** Level Building process - Prepare the spawn FINAL PART ***");
        if (lvEndType == LevelEnd.LineBonus) BuildBonusLine();
        else BuildFinalStraightLine();

        Log.Info("*** Level Building process completed ***");
        SetPlayerPuckHeight?.Invoke(puckHeight);
        IsComplete = true;
        Events.OnLevelBuilderComplete?.Invoke();
        TJ.LevelStart(currentLevel, isBonusStage);
    }

    private GameObject PlacePiece(Template template)
    {
        var piece = template.Instantiate(nextPosition, Quaternion.Identity);
        spawnedPiece = pieceInstance = piece;
        Placed.Add(piece);
        Log.Info("MAPBUILDER >> Piece was placed - Name: " + piece.Name);
        if (nextPosition.Z > 3 && platformCheckpoint != null)
        {
            var checkpoint = platformCheckpoint.Instantiate(nextPosition, Quaternion.Identity);
            var pattern = piece.GetComponent<LdPattern>();
            var volume = checkpoint.GetComponentInChildren<PlatformCheckpoint>();
            if (volume != null)
            {
                volume.SetCamOffset(pattern?.camOffset ?? 0f);
                volume.piece = piece;
            }
            checkpoint.Transform.LocalScale = new Vector3(10, 3, pattern?.patternLength ?? 1f);
        }
        return piece;
    }

    private GameObject Place(Template template)
    {
        var copy = template.Instantiate(nextPosition, Quaternion.Identity);
        pieceInstance = copy;
        Placed.Add(copy);
        return copy;
    }

    // A mirrored piece's exit lies on the other side, so its sideways shift is mirrored too; advancing by the
    // template's own shift would start the next bridge beside the exit instead of at it.
    private void Advance(LdPattern pattern) =>
        nextPosition += Vector3.UnitX * (pattern.GetMirrorBool() ? -pattern.endXOffset : pattern.endXOffset) + Vector3.UnitZ * pattern.patternLength;
}
