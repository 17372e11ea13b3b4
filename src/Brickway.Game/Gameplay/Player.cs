using System.Collections;
using System.Numerics;
using Brickway.Engine.Animation;
using Brickway.Engine.Audio;
using Brickway.Engine.Core;
using Brickway.Engine.Diagnostics;
using Brickway.Engine.Physics;
using Brickway.Engine.Routines;
using Brickway.Game.Economy;
using Brickway.Game.Flow;
using Brickway.Game.Levels.Building;
using Brickway.Game.Levels.Patterns;
using Brickway.Game.Levels.Tiles;
using Brickway.Game.Shell;

namespace Brickway.Game.Gameplay;

/// <summary>
/// The hero: swipes and the slide on the grid, the brick stack under its feet, the reactions to the tiles it
/// crosses and the routines that end a level. Split by concern over the Player.*.cs files; this one holds the
/// fields, the events, the level start and the permissions.
/// </summary>
public sealed partial class Player : Behaviour, ICheckpointHero
{
    // --- Movement (scene settings and state) ---
    public float speedPlayer = 28f;
    public float speedPlayerFinalZone = 24f;
    /// <summary>World units per frame of the pull onto a special tile (not scaled by frame time).</summary>
    public float speedPlayerOnspecialCube = 0.45f;
    public Direction direction = Direction.Zero;
    public bool swipeAllow = true;
    public bool isBeginToPlay;
    public bool arrivedAtDestination;
    public bool isMovingToTarget;
    public bool hasCollided;
    public Vector3 nextPosition;
    public GameObject? nextObject;
    public int layerWall = Layers.WallMask;
    public bool newRaycastsystem = true;
    public bool isEndSequence;
    public Vector3 lastFirstPosition;
    public List<Vector3> firstPositionOfAllPatterns = [];
    public int currentLevel;
    public LevelBuilder? levelBuilder;
    public SwipeRecorder? swipeRecorder;
    public Animator? animatorStack;
    public Animator? animatorHero;
    public AudioSource? audioSourceDefault;
    public AudioSource? audioSourceBumps;
    public bool activateProtectionPanel;
    public GameObject? protectionPanel;
    public AudioClip? sound_Bump;

    // --- Stack ---
    public List<GameObject> stackedPucks = [];
    public GameObject? charParent;
    public GameObject? puckStackParent;
    public float puckHeight = 0.25f;
    public GameObject? currPattern;
    public GameObject? thePuck;
    public bool isBonusStage;
    public GameObject? firstPuck;
    public GameObject? firstCoin;
    public FollowObjSmooth_Trail? trailObject;
    public FollowStackMiddle? followStackMiddleObj;
    public CamLocalZMover? camLocalZMover;
    public LevelManager? levelManager;
    public ObjectPooler? objectPooler;
    public AudioClip? sound_GetPuck, sound_GetCoin, sound_RemovePuck, sound_Clear, sound_Fall;

    // --- Tiles ---
    public Collider? currCollider;
    public bool OnFinalSequenceBool;
    public bool atTheEnd;
    public Collider? WallUp;
    public int indexPass;
    public Template? wallToLevelDown;
    public Template? cubeHoleVictory;
    public List<GameObject> cubes = [];
    public Rigidbody? rb;
    public CamMover? camMover;
    public GameManager? gameManager;

    // --- End of the level ---
    public float multiplicatorVictory = 1f;
    public bool alreadyWon;
    public Template? confettis;
    public GameObject? modelPlayerForConfettis;
    public AudioClip? sound_ConfettiBurst;
    public Money? moneyManager;
    public BigTreasure? bigTreasure;

    private sealed class Listeners
    {
        public Action? OnPuckInHole, OnFinishfillHoles, OnFinalSequence, OnEatingPuck, StuckOnBridge, OnTurnOver, OnChangeColor;
        public int isOnPlatformNumber;
    }

    private static Listeners Events => ProcessState.Of<Listeners>();

    public static event Action OnPuckInHole { add => Events.OnPuckInHole += value; remove => Events.OnPuckInHole -= value; }
    public static event Action OnFinishfillHoles { add => Events.OnFinishfillHoles += value; remove => Events.OnFinishfillHoles -= value; }
    public static event Action OnFinalSequence { add => Events.OnFinalSequence += value; remove => Events.OnFinalSequence -= value; }
    public static event Action OnSwipe { add => HeroSignals.OnSwipe += value; remove => HeroSignals.OnSwipe -= value; }
    public static event Action OnEatingPuck { add => Events.OnEatingPuck += value; remove => Events.OnEatingPuck -= value; }
    public static event Action StuckOnBridge { add => Events.StuckOnBridge += value; remove => Events.StuckOnBridge -= value; }
    public static event Action OnTurnOver { add => Events.OnTurnOver += value; remove => Events.OnTurnOver -= value; }
    public static event Action OnChangeColor { add => Events.OnChangeColor += value; remove => Events.OnChangeColor -= value; }

    /// <summary>First passages over platform checkpoints in this game; nothing reads it.</summary>
    public static int isOnPlatformNumber { get => Events.isOnPlatformNumber; set => Events.isOnPlatformNumber = value; }

    void ICheckpointHero.CountPlatform() => isOnPlatformNumber++;

    private static readonly WaitForSeconds WaitReactive = new(0.01f);

    protected override void OnEnable()
    {
        PanelProtectionLag.OnProgressBarProgressionComplete += OnProgressBarreOk;
        LevelManager.OnAddingPoint += OnAddedPoint;
    }

    protected override void OnDisable()
    {
        PanelProtectionLag.OnProgressBarProgressionComplete -= OnProgressBarreOk;
        LevelManager.OnAddingPoint -= OnAddedPoint;
    }

    protected override void Start() => BeginToBuild();

    /// <summary>Level start, once when the component starts: the stack, the flags, the references, the start tile.</summary>
    public void BeginToBuild()
    {
        SetUpStack();
        direction = Direction.Zero;
        swipeAllow = false;
        isEndSequence = false;
        speedPlayer = 28f;
        speedPlayerFinalZone = 24f;
        levelBuilder = World.FindWithTag(Tags.LevelBuilder)?.GetComponent<LevelBuilder>() ?? levelBuilder;
        if (levelBuilder != null)
        {
            // The builder hands over the brick height when the level stands; until then take its setting.
            levelBuilder.SetPlayerPuckHeight ??= SetPuckHeight;
            if (levelBuilder.puckHeight > 0.01f) puckHeight = levelBuilder.puckHeight;
        }
        swipeRecorder = GetComponent<SwipeRecorder>() ?? swipeRecorder;
        currentLevel = Data.Data.instance?.GetCurrentLevel() ?? 1;
        rb ??= GetComponent<Rigidbody>();
        camMover ??= World.FindObjectOfType<CamMover>();
        camLocalZMover ??= World.FindObjectOfType<CamLocalZMover>();
        protectionPanel?.SetActive(activateProtectionPanel);
        StartCoroutine(MovePlayerToStartPosition());
        StartCoroutine(checkGuideOnBridge());
    }

    public IEnumerator MovePlayerToStartPosition()
    {
        yield return new WaitForSeconds(0.1f);
        if (levelBuilder == null)
        {
            Log.Warning("player: no level builder in the scene, the hero stays where it is");
            yield break;
        }
        // A slow first frame (a window opening) can outlast the 0.1 s before the builder has begun: its start
        // position is known once its first piece stands (or a scene sets it directly); a second at most.
        var builder = levelBuilder;
        float giveUp = World.Time.UnscaledTime + 1f;
        if (builder.Placed.Count == 0 && builder.playerStartPosition == Vector3.Zero)
            yield return new WaitUntil(() => builder.Placed.Count > 0 || builder.playerStartPosition != Vector3.Zero || World.Time.UnscaledTime >= giveUp);
        var start = levelBuilder.playerStartPosition;
        lastFirstPosition = start;
        firstPositionOfAllPatterns.Add(start);
        PlaceAt(start);
        if (camMover != null) camMover.Transform.Position = new Vector3(0f, start.Y, start.Z);
    }

    /// <summary>Puts the hero somewhere without touching what lies between (the start tile, a revive).</summary>
    private void PlaceAt(Vector3 position)
    {
        if (rb != null) rb.Teleport(position);
        else Transform.Position = position;
    }

    /// <summary>The loading bar is full: play begins.</summary>
    public void OnProgressBarreOk()
    {
        isBeginToPlay = true;
        swipeAllow = true;
    }

    public void GoToPlay() => isBeginToPlay = true;

    public void AllowSwipe() => swipeAllow = true;
    public void DontAllowSwipe() => swipeAllow = false;
    public bool IsAllowSwipe() => swipeAllow;
    public void SetAnimatorHero(Animator animator) => animatorHero = animator;

    public void PlaySoundDefault(AudioClip? sound, float pitch)
    {
        if (audioSourceDefault == null) return;
        audioSourceDefault.Clip = sound;
        audioSourceDefault.Pitch = pitch;
        audioSourceDefault.Play();
    }

    public void PlaySoundBumps(AudioClip? sound)
    {
        if (audioSourceBumps == null) return;
        audioSourceBumps.Clip = sound;
        audioSourceBumps.Play();
    }

    public static float DistanceAbs(float point1, float point2) => MathF.Abs(point1 - point2);
    public static float DistancePlayerDestination(float positionObject, float positionDestination) => MathF.Abs(positionObject - positionDestination);

    /// <summary>The short lock against reacting twice to one contact.</summary>
    private void LockCollisions()
    {
        hasCollided = true;
        StartCoroutine(ReactiveCollider());
    }

    public IEnumerator ReactiveCollider()
    {
        yield return WaitReactive;
        hasCollided = false;
    }
}
