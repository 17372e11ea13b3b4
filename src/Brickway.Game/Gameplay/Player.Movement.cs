using System.Collections;
using System.Numerics;
using Brickway.Engine.Core;
using Brickway.Engine.Diagnostics;
using Brickway.Engine.Mathematics;
using Brickway.Engine.Physics;
using Brickway.Engine.Routines;
using Brickway.Engine.Runtime;
using Brickway.Engine.Tweening;
using Brickway.Game.Analytics;
using Brickway.Game.Levels.Tiles;
using Brickway.Game.Shell;

namespace Brickway.Game.Gameplay;

// Swipes, the destination ray, the slide and its arrival, the pull onto special tiles and the stop animation.
public sealed partial class Player
{
    public void GoNorth(bool isTouch) => Go(Direction.North, isTouch);
    public void GoSouth(bool isTouch) => Go(Direction.South, isTouch);
    public void GoWest(bool isTouch) => Go(Direction.West, isTouch);
    public void GoEast(bool isTouch) => Go(Direction.East, isTouch);

    /// <summary>Starts a slide in a direction by the game itself (arrows, corners, the end run).</summary>
    public void Go(Direction dir) => Go(dir, false);

    private void Go(Direction dir, bool isTouch)
    {
        if (dir == Direction.Zero || !isBeginToPlay) return;
        // A paused game ignores the player's finger outright; the game's own redirections still run.
        if (isTouch && World.Time.TimeScale == 0f) return;
        if (!swipeAllow)
        {
            swipeRecorder?.AddDirectionToRecordSwipe(dir);
            return;
        }
        if (isEndSequence && (dir != Direction.North || !newRaycastsystem)) return;

        arrivedAtDestination = false;
        if (isTouch)
        {
            TJ.step++;
            HeroSignals.RaiseSwipe();
        }
        direction = dir;
        swipeAllow = false;
        if (newRaycastsystem) NeoRaycastDirection(DirectionToVector3());
    }

    public Vector3 DirectionToVector3() => direction.ToVector();

    /// <summary>Casts the slide's ray against the walls and sets the destination one tile short of the first hit.</summary>
    public Vector3 NeoRaycastDirection(Vector3 dir)
    {
        slideDirection = direction;
        var pos = Transform.Position;
        Vector3 target;
        if (Physics.Raycast(pos + new Vector3(0f, 0.1f, 0f), dir, out var hit, 500f, layerWall))
        {
            var hitObject = hit.Collider.GameObject;
            target = hit.Collider.CompareTag(Tags.LevelUpWall)
                ? new Vector3(pos.X, pos.Y, FaceTop(hit.Collider).Position.Z + 0.5f)
                : hitObject.Transform.Position;
            // Walls stand on tile centres, but a cleared piece shakes for a moment, walls and all: a swipe made then
            // must still end on a tile.
            target = new Vector3(Mathx.Round(target.X), target.Y, Mathx.Round(target.Z));
            nextObject = hitObject;
        }
        else
        {
            // Open sides: West and East run on into the void; a level always closes North and South, and if one
            // does not the hero stands still instead of heading for a stale target.
            target = dir.X < 0 ? new Vector3(pos.X - 50f, pos.Y, pos.Z)
                : dir.X > 0 ? new Vector3(pos.X + 50f, pos.Y, pos.Z)
                : pos + dir;
            nextObject = null;
            if (dir.X == 0) Log.Warning($"player: no wall ahead going {direction} from {pos}");
        }
        nextPosition = new Vector3(target.X - dir.X, pos.Y, target.Z - dir.Z);
        animatorStack?.Play("Idle");
        return target;
    }

    protected override void Update() => Slide(World.Time.DeltaTime);

    private void Slide(float deltaTime)
    {
        if (!isBeginToPlay || isMovingToTarget || direction == Direction.Zero || arrivedAtDestination) return;
        var pos = Transform.Position;
        if (Vector3.DistanceSquared(pos, nextPosition) > 0.001f * 0.001f)
        {
            // Across the floor only: a hero whose body was let go (a fall) drops while it slides on.
            var flatTarget = new Vector3(nextPosition.X, pos.Y, nextPosition.Z);
            Transform.Position = Vectors.MoveTowards(pos, flatTarget, SlideStep(deltaTime));
            return;
        }
        Transform.Position = nextPosition;
        Arrive();
    }

    /// <summary>
    /// The full speed, or after a fall a coast that runs out over a short distance past the edge: at full speed the
    /// hero left the screen before the topple could be seen.
    /// </summary>
    private float SlideStep(float deltaTime)
    {
        if (toppleCoastLeft is not float left) return speedPlayer * deltaTime;
        float step = MathF.Min(speedPlayer * deltaTime, left * (1f - MathF.Exp(-ToppleCoastRate * deltaTime)));
        toppleCoastLeft = left - step;
        return step;
    }

    private void Arrive()
    {
        string tag = nextObject != null && !nextObject.IsDestroyed ? nextObject.Tag : Tags.Wall;
        switch (tag)
        {
            case Tags.Wall:
                if (swipeRecorder != null && swipeRecorder.DirectionRecorded() != Direction.Zero)
                {
                    SimulateSwipeFromRecorder();
                    return;
                }
                StartCoroutine(PlayerStopAnims(direction, Transform.Position));
                swipeAllow = true;
                direction = Direction.Zero;
                break;
            case Tags.LevelUpWall:
                ArriveAtRaisedFloor();
                break;
            case Tags.WallLevelDown:
                LockCollisions();
                SnapPositionToGrid();
                direction = Direction.Zero;
                GoToLevelDown();
                GameObject.Destroy(nextObject);
                swipeAllow = true;
                break;
            default:
                return;
        }
        arrivedAtDestination = true;
    }

    /// <summary>Carries out the remembered swipe: no stop animation, no end-run restriction, no step counted.</summary>
    public void SimulateSwipeFromRecorder()
    {
        swipeAllow = true;
        direction = swipeRecorder?.DirectionRecorded() ?? Direction.Zero;
        if (newRaycastsystem && direction != Direction.Zero) NeoRaycastDirection(DirectionToVector3());
        arrivedAtDestination = false;
        swipeAllow = false;
        swipeRecorder?.AddDirectionToRecordSwipe(Direction.Zero);
    }

    /// <summary>Rounds x and z to whole tiles, halves to the even neighbour; y stays.</summary>
    public void SnapPositionToGrid()
    {
        var p = Transform.Position;
        Transform.Position = new Vector3(Mathx.Round(p.X), p.Y, Mathx.Round(p.Z));
    }

    /// <summary>Counts the times the hero was put back (a revive); scripted moves begun before then stop.</summary>
    private int scriptedMoves;

    public void RotateZero() => Transform.TweenRotate(Vector3.Zero, 0.2f);

    /// <summary>The direction of the last slide that was started; kept after the hero stops.</summary>
    private Direction slideDirection = Direction.Zero;

    /// <summary>Pulls the hero onto a special tile a fixed distance per frame, then lets the tile act.</summary>
    public IEnumerator GoToPosition(GameObject gameObj, TypeTile tileType) => MoveOnto(gameObj, null, tileType);

    /// <summary>The pull onto a tile's object, or onto a fixed point when one is given; then the tile acts.</summary>
    private IEnumerator MoveOnto(GameObject gameObj, Vector3? point, TypeTile tileType)
    {
        isMovingToTarget = true;
        int moves = scriptedMoves;
        while (true)
        {
            // A revive puts the hero back: an approach begun while it fell is over.
            if (moves != scriptedMoves) yield break;
            var pos = Transform.Position;
            var tile = point ?? gameObj.Transform.Position;
            var target = new Vector3(tile.X, pos.Y, tile.Z);
            if (Vector3.Distance(pos, target) > 0.01f)
            {
                Transform.Position = Vectors.MoveTowards(pos, target, speedPlayerOnspecialCube);
                isMovingToTarget = true;
                yield return WaitForEndOfFrame.Instance;
                continue;
            }
            Transform.Position = target;
            isMovingToTarget = false;
            WhatHappenOnTheSpecialTile(gameObj, tileType);
            yield break;
        }
    }

    /// <summary>The stack's bounce on stopping, weaker as the stack grows, none from 80 entries.</summary>
    public IEnumerator PlayerStopAnims(Direction directionEnum, Vector3 dest)
    {
        var pos = Transform.Position;
        if (MathF.Abs(pos.X - dest.X) > 0.03f || MathF.Abs(pos.Z - dest.Z) > 0.03f)
        {
            yield return WaitForEndOfFrame.Instance;
            yield break;
        }
        TapticManager.Medium();
        int n = stackedPucks.Count;
        if (n >= 80 || animatorStack == null) yield break;
        float b = StopBlend(n);
        switch (directionEnum)
        {
            case Direction.North: animatorStack.SetFloat("blendX", 0f); animatorStack.SetFloat("blendY", b); break;
            case Direction.South: animatorStack.SetFloat("blendX", 0f); animatorStack.SetFloat("blendY", -b); break;
            case Direction.West: animatorStack.SetFloat("blendX", -b); animatorStack.SetFloat("blendY", 0f); break;
            case Direction.East: animatorStack.SetFloat("blendX", b); animatorStack.SetFloat("blendY", 0f); break;
        }
        animatorStack.Play("StopAnims");
    }

    /// <summary>The stop bounce's strength for a stack of n entries (the holder counts).</summary>
    public static float StopBlend(int n) => 1f - 0.05f * Math.Min(n, 20);
}
