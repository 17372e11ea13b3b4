using System.Numerics;
using Brickway.Engine.Core;
using Brickway.Engine.Diagnostics;
using Brickway.Engine.Mathematics;
using Brickway.Engine.Physics;
using Brickway.Engine.Tweening;
using Brickway.Game.Levels.Tiles;
using Brickway.Game.Shell;

namespace Brickway.Game.Gameplay;

// What the hero does when its trigger meets another: the dispatch on the other object's tag, the arrival on
// special tiles, the teleport, the holes and the fall.
public sealed partial class Player
{
    protected override void OnTriggerEnter(Collider other) => HandleContact(other);

    /// <summary>One trigger contact, dispatched on the other object's tag.</summary>
    internal void HandleContact(Collider other)
    {
        if (!isBeginToPlay || other == currCollider) return;
        currCollider = other;
        var tile = other.GameObject;
        switch (tile.Tag)
        {
            case Tags.Puck:
                PickUp(other);
                break;
            case Tags.Teleport:
                if (hasCollided || isMovingToTarget) break;
                swipeAllow = false;
                LockCollisions();
                other.Enabled = false;
                StartCoroutine(GoToPosition(tile, TypeTile.teleport));
                followStackMiddleObj?.LockYAxis(true);
                break;
            case Tags.TriggerStraightLine:
                Events.OnFinalSequence?.Invoke();
                OnFinalSequenceBool = true;
                if (hasCollided) break;
                LockCollisions();
                direction = Direction.North;
                speedPlayer = speedPlayerFinalZone;
                tile.SetActive(false);
                isEndSequence = true;
                camLocalZMover?.SetPuckNum(stackedPucks.Count);
                camMover?.StartRotateCamToSeeHorizon();
                break;
            case Tags.TriggerEndCamera:
                camLocalZMover?.SetPuckNum(stackedPucks.Count);
                camMover?.StartRotateCamToSeeHorizon();
                break;
            case Tags.Void:
                if (!hasCollided) Fall();
                break;
            case Tags.Finished:
            case Tags.FinalLine:
                tile.SetActive(false);
                atTheEnd = true;
                break;
            case Tags.LastCubeHole:
                LastHole(other);
                break;
            case Tags.CubeHole:
                Hole(other);
                break;
            case Tags.CubeCorner:
                if (isMovingToTarget) break;
                EnterCorner(tile);
                break;
            case Tags.NewCubeCorner:
                EnterCorner(tile);
                break;
            case Tags.CubeArrow:
                if (hasCollided || isMovingToTarget) break;
                StartCoroutine(GoToPosition(tile, TypeTile.arrow));
                TapticManager.Medium();
                break;
            case Tags.CubeStop:
                EnterStopLike(tile, TypeTile.stop);
                break;
            case Tags.SpecialHole:
                EnterStopLike(tile, TypeTile.specialHole);
                break;
            case Tags.CubeHoleVictory:
                GetMultiplicator();
                direction = Direction.Zero;
                swipeAllow = false;
                tile.SetActive(false);
                // Made right under a hero just pulled onto the victory hole, it meets the hero while that stop's
                // short contact lock still holds: the lock would skip the pay-out and leave the level unended.
                if (!alreadyWon)
                {
                    alreadyWon = true;
                    StartCoroutine(AnimationPuckFinish());
                }
                break;
        }
    }

    // A scripted move (the pull onto a tile, the walk back to the last brick, a climb) owns the hero: a special tile
    // crossed on the way must not start a second pull, or the two would undo each other's step every frame.
    private void EnterCorner(GameObject tile)
    {
        if (hasCollided || isMovingToTarget) return;
        StartCoroutine(GoToPosition(tile, TypeTile.corner));
        tile.GetComponent<CornerCube>()?.PlayAnim();
        TapticManager.Medium();
    }

    private void EnterStopLike(GameObject tile, TypeTile type)
    {
        if (hasCollided || isMovingToTarget) return;
        LockCollisions();
        StartCoroutine(GoToPosition(tile, type));
        StartCoroutine(PlayerStopAnims(direction, Transform.Position));
        TapticManager.Medium();
    }

    /// <summary>The hero stands on the tile's centre: the tile acts.</summary>
    public void WhatHappenOnTheSpecialTile(GameObject gameObj, TypeTile tileType)
    {
        switch (tileType)
        {
            case TypeTile.arrow:
                swipeRecorder?.AddDirectionToRecordSwipe(Direction.Zero);
                swipeAllow = true;
                var arrow = gameObj.GetComponent<Arrow>();
                if (arrow != null) Go(arrow.direction, false);
                break;
            case TypeTile.stop:
                if (swipeRecorder != null && swipeRecorder.DirectionRecorded() != Direction.Zero)
                {
                    arrivedAtDestination = false;
                    swipeAllow = true;
                    direction = swipeRecorder.DirectionRecorded();
                    if (newRaycastsystem) NeoRaycastDirection(DirectionToVector3());
                    swipeAllow = false;
                    swipeRecorder.AddDirectionToRecordSwipe(Direction.Zero);
                }
                else StandStill();
                break;
            case TypeTile.holeNoPuck:
                StandStill();
                break;
            case TypeTile.corner:
                swipeAllow = true;
                swipeRecorder?.AddDirectionToRecordSwipe(Direction.Zero);
                var corner = gameObj.GetComponent<CornerCube>();
                if (corner == null) break;
                var exit = direction is Direction.West or Direction.East ? corner.directionA
                    : direction is Direction.North or Direction.South ? corner.directionB
                    : Direction.Zero;
                bool fitsAxis = direction is Direction.West or Direction.East
                    ? exit is Direction.North or Direction.South
                    : exit is Direction.West or Direction.East;
                if (fitsAxis) Go(exit, false);
                break;
            case TypeTile.teleport:
                StartTeleport(gameObj);
                break;
            case TypeTile.specialHole:
                direction = Direction.Zero;
                var at = Transform.Position - new Vector3(0f, puckHeight * stackedPucks.Count, 0f);
                cubeHoleVictory?.Instantiate(at, Quaternion.Identity);
                break;
        }
    }

    private void StandStill()
    {
        swipeAllow = true;
        direction = Direction.Zero;
    }

    private void StartTeleport(GameObject pad)
    {
        direction = Direction.Zero;
        var partner = pad.GetComponent<Teleport>()?.linkedTeleport;
        if (partner == null)
        {
            Log.Warning($"player: teleport {pad.Name} has no partner");
            TeleportComplete();
            return;
        }
        partner.DesactivateCollider();
        int n = stackedPucks.Count;
        float d = TeleportLeg(n);
        float sink = Transform.Position.Y - puckHeight * (n + 15);
        var to = partner.Transform.Position;
        Tweens.Sequence(Transform)
            .Append(Transform.TweenMoveY(sink, d))
            .Append(Transform.TweenMove(new Vector3(to.X, sink, to.Z), 0.2f))
            .Append(Transform.TweenMoveY(to.Y + 0.5f, d))
            .OnComplete(TeleportComplete);
    }

    /// <summary>Seconds of the sink and of the rise of a teleport with n stack entries.</summary>
    public static float TeleportLeg(int n) => Mathx.Clamp(0.05f * n, 0.2f, 0.6f);

    public void TeleportComplete()
    {
        followStackMiddleObj?.LockYAxis(false);
        swipeAllow = true;
    }

    private void Hole(Collider hole)
    {
        int n = stackedPucks.Count;
        if (n > 1)
        {
            hole.Enabled = false;
            if (atTheEnd) TapticManager.Light(); else TapticManager.Selection();
            var brick = TakeBottomEntry();
            thePuck = brick;
            var brickCollider = brick.GetComponent<Collider>();
            if (brickCollider != null) brickCollider.Enabled = false;
            DropInto(brick, hole);
            PlaySoundDefault(sound_RemovePuck, 0.5f + 0.1f * stackedPucks.Count);
        }
        else if (!atTheEnd)
        {
            // Already on its way back (or onto a tile): one pull at a time.
            if (isMovingToTarget) return;
            PlaySoundDefault(sound_RemovePuck, 0.6f);
            // Sent back, the hero must meet this hole again on its next try.
            currCollider = null;
            if (thePuck != null && !thePuck.IsDestroyed) StartCoroutine(GoToPosition(thePuck, TypeTile.holeNoPuck));
            else StartCoroutine(MoveOnto(GameObject, TileBefore(hole.Transform.Position), TypeTile.holeNoPuck));
        }
        else
        {
            hole.Enabled = false;
            var holder = TakeBottomEntry();
            DropHeroInto(holder, hole);
            Events.OnFinishfillHoles?.Invoke();
            GetMultiplicator();
            StartCoroutine(Victory(0.4f));
            PlaySoundDefault(sound_RemovePuck, 0.6f);
        }
    }

    /// <summary>
    /// No brick was laid yet in this level: the hero steps back onto the tile it came from, rather than onto nothing.
    /// The slide's direction tells which side that is, also after a slow frame carried the hero past the hole.
    /// </summary>
    private Vector3 TileBefore(Vector3 hole)
    {
        var back = slideDirection.ToVector();
        if (back == Vector3.Zero)
        {
            var p = Transform.Position;
            return new Vector3(Mathx.Round(p.X), p.Y, Mathx.Round(p.Z));
        }
        return new Vector3(Mathx.Round(hole.X - back.X), Transform.Position.Y, Mathx.Round(hole.Z - back.Z));
    }

    private void LastHole(Collider hole)
    {
        if (stackedPucks.Count == 0) return;
        hole.Enabled = false;
        DropHeroInto(stackedPucks[0], hole);
        Events.OnFinishfillHoles?.Invoke();
        var cubeHole = hole.GetComponent<CubeHole>();
        if (cubeHole != null) multiplicatorVictory = cubeHole.multiplicateur;
        (bigTreasure ?? World.FindObjectOfType<BigTreasure>())?.AnimationEnd();
        StartCoroutine(Victory(0.4f));
    }

    /// <summary>The run is over in a hole: the hero stops, lets go of everything it carries, and the entry drops in.</summary>
    private void DropHeroInto(GameObject entry, Collider hole)
    {
        arrivedAtDestination = true;
        var own = GetComponent<Collider>();
        if (own != null) own.Enabled = false;
        DetachHierarchy(Transform);
        DropInto(entry, hole);
    }

    private static void DropInto(GameObject entry, Collider hole)
    {
        var h = hole.Transform.Position;
        entry.Transform.Position = h + new Vector3(0f, 0.5f, 0f);
        entry.Transform.TweenMoveY(h.Y - 0.25f, 0.2f);
    }

    private static void DetachHierarchy(Transform root)
    {
        for (int i = root.ChildCount - 1; i >= 0; i--)
        {
            var child = root.GetChild(i);
            DetachHierarchy(child);
            child.SetParent(null);
        }
    }

    // The topple: the slide runs out a little past the edge while the hero tips over it, slowly at first, then
    // fast, so the eye can follow it before the defeat screen opens (0.4 s after the fall).
    private const float ToppleDegrees = 75f;
    private const float ToppleTime = 0.4f;
    private const float ToppleCoast = 0.6f;
    private const float ToppleCoastRate = 10f; // per second: most of the coast is run within the first 0.3 s

    /// <summary>What is left of the coast after a fall; null while the hero is on its feet.</summary>
    private float? toppleCoastLeft;

    /// <summary>Over the edge: the body is let go, tips the way it went, and the level is lost.</summary>
    private void Fall()
    {
        LockCollisions();
        if (rb != null) rb.Constraints = RigidbodyConstraints.None;
        toppleCoastLeft = ToppleCoast;
        Vector3? tilt = direction switch
        {
            Direction.North => new Vector3(ToppleDegrees, 0f, 0f),
            Direction.South => new Vector3(-ToppleDegrees, 0f, 0f),
            Direction.West => new Vector3(0f, 0f, ToppleDegrees),
            Direction.East => new Vector3(0f, 0f, -ToppleDegrees),
            _ => null,
        };
        if (rb != null && tilt != null)
            rb.Constraints = direction is Direction.North or Direction.South
                ? RigidbodyConstraints.FreezeRotationZ
                : RigidbodyConstraints.FreezeRotationX;
        if (tilt is Vector3 euler) Transform.TweenRotate(euler, ToppleTime).SetEase(Ease.InQuad);
        camMover?.SetFollowing(false);
        if (camLocalZMover != null) camLocalZMover.specialOffsetZ = -8f;
        StartCoroutine(GameOver(0.4f));
    }
}
