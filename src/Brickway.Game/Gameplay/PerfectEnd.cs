/*
 * Ends the level when the hero enters this trigger while PerfectEndAction has a subscriber. Start
 * looks up the objects the trigger handler works on. The handler first copies the multiplier of
 * the room below the hero, then retargets the camera and starts GameOver, which calls Victory
 * after 2 s, so the multiplier is set by then.
 */
using System.Collections;
using System.Numerics;
using Brickway.Engine.Core;
using Brickway.Engine.Physics;
using Brickway.Engine.Routines;
using Brickway.Game.Flow;
using Brickway.Game.Levels.Tiles;
using Brickway.Game.Shell;

namespace Brickway.Game.Gameplay;

/// <summary>A perfect finish: reads the room's multiplier and, when the perfect panel listens, ends the level.</summary>
public sealed class PerfectEnd : Behaviour
{
    public GameManager? gameManager;
    public CamMover? cammover;
    public Player? player;
    public LevelManager? levelManager;
    public int layerWall = Layers.WallMask;

    private sealed class Listeners { public Action? PerfectEndAction; }

    public static event Action PerfectEndAction
    {
        add => ProcessState.Of<Listeners>().PerfectEndAction += value;
        remove => ProcessState.Of<Listeners>().PerfectEndAction -= value;
    }

    /// <summary>
    /// A subscription acts as a switch: handlers are tested for presence here, not called.
    /// </summary>
    private static bool HasListeners => ProcessState.Of<Listeners>().PerfectEndAction != null;

    protected override void Start()
    {
        gameManager = World.FindObjectOfType<GameManager>();
        cammover = World.FindObjectOfType<CamMover>();
        player = World.FindObjectOfType<Player>();
        levelManager = World.FindObjectOfType<LevelManager>();
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (player != null)
        {
            var p = player.Transform.Position;
            // Cast for whatever collider enters, as the tag is checked later; without a wall
            // within 5 units or a FinalRoom among its parents, the earlier multiplier stays.
            if (Physics.Raycast(p, -Vector3.UnitY, out var hit, 5f, layerWall))
            {
                var room = hit.Collider.GameObject.GetComponentInParent<FinalRoom>();
                if (room != null) player.multiplicatorVictory = room.multiplicateurFinalRoom;
            }
        }
        if (!other.CompareTag(Tags.Player) || !HasListeners) return;
        cammover?.ChangeTarget(GameObject);
        StartCoroutine(GameOver());
    }

    public IEnumerator GameOver()
    {
        yield return new WaitForSeconds(2f);
        (gameManager ?? GameManager.inst)?.Victory();
    }
}
