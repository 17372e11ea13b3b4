using System.Numerics;
using Brickway.Engine.Core;
using Brickway.Engine.Diagnostics;
using Brickway.Engine.Physics;
using Brickway.Engine.Rendering;
using Brickway.Game.Shell;

namespace Brickway.Game.Levels.Tiles;

/// <summary>
/// The volume at the start of a piece: each time the hero enters, a revive point on the piece (one tile north of the
/// volume's parent, or the nearest plain floor tile to it) and the piece's camera depth; the first entry alone is counted. The level builder hands it the offset.
/// </summary>
public sealed class PlatformCheckpoint : Behaviour
{
    public Camera? cam;
    public float camOffset;
    public bool alreadyPassed;
    public Behaviour? uiman;
    public ICheckpointHero? player;
    /// <summary>The piece this volume stands over; the revive point is one of its plain floor tiles. Set by the builder.</summary>
    public GameObject? piece;

    private sealed class Listeners
    {
        public Action<PlatformCheckpoint>? OnPlayerEntered;
    }

    private static Listeners Events => ProcessState.Of<Listeners>();

    /// <summary>Raised on every entry of the hero, with the checkpoint volume; heard within the running game only.</summary>
    public static event Action<PlatformCheckpoint> OnPlayerEntered
    {
        add => Events.OnPlayerEntered += value;
        remove => Events.OnPlayerEntered -= value;
    }

    protected override void Start()
    {
        cam ??= Camera.Main;
        player ??= World.FindObjectOfType<ICheckpointHero>();
    }

    public void SetCamOffset(float value) => camOffset = value;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.GameObject.CompareTag(Tags.Player)) return;
        Log.Info("PLATFORM CHECKPOINT >> entered " + GameObject.Name);
        var hero = player ?? other.GameObject.GetComponent<ICheckpointHero>();
        if (!alreadyPassed)
        {
            hero?.CountPlatform();
            alreadyPassed = true;
        }
        // The point one tile north of the volume's parent may hold an arrow, a corner or a stop, which would carry a
        // revived hero off without a swipe: the nearest plain tile of the piece is taken instead.
        var north = new Vector3(0f, 0f, 1f);
        var revive = RevivePoint.Nearest(piece, (Transform.Parent ?? Transform).Position + north);
        hero?.SetLastPosition(revive - north);
        var depth = cam?.GameObject.GetComponent<ICheckpointCamera>() ?? World.FindObjectOfType<ICheckpointCamera>();
        depth?.SetPatternOffsetZ(camOffset);
        Events.OnPlayerEntered?.Invoke(this);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.GameObject.CompareTag(Tags.Player)) Log.Info("PLATFORM CHECKPOINT >> left " + GameObject.Name);
    }
}
