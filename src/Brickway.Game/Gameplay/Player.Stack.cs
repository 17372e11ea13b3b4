using System.Collections;
using System.Numerics;
using Brickway.Engine.Core;
using Brickway.Engine.Physics;
using Brickway.Engine.Routines;
using Brickway.Engine.Tweening;
using Brickway.Game.Flow;
using Brickway.Game.Levels.Patterns;
using Brickway.Game.Levels.Tiles;
using Brickway.Game.Shell;

namespace Brickway.Game.Gameplay;

// The brick stack under the hero: its layout, picking bricks up, taking the bottom one, leaving bricks at a raised
// floor, the bricks below the hero, checkpoints and the revive.
public sealed partial class Player
{
    private static readonly WaitForSeconds WaitClearSound = new(0.15f);
    private readonly RaycastHit[] downHits = new RaycastHit[64];

    private void SetUpStack()
    {
        isBonusStage = Data.Data.instance?.isBonusLevel ?? false;
        firstPuck?.SetActive(!isBonusStage);
        firstCoin?.SetActive(isBonusStage);
        objectPooler ??= ObjectPooler.Instance;
        levelManager ??= World.FindObjectOfType<LevelManager>();
        stackedPucks = [];
        if (charParent != null) stackedPucks.Add(charParent);
    }

    /// <summary>Stacks the entries from the hero's height up, the holder on top, and sizes the trail.</summary>
    public void SetUpPucksPosition()
    {
        var p = Transform.Position;
        for (int i = 0; i < stackedPucks.Count; i++)
        {
            var t = stackedPucks[i].Transform;
            t.Rotation = Quaternion.Identity;
            t.Position = new Vector3(p.X, p.Y + puckHeight * i, p.Z);
        }
        if (trailObject != null) trailObject.scaleY = puckHeight * stackedPucks.Count;
    }

    public void SetPuckHeight(float puckHeight) => this.puckHeight = puckHeight;

    /// <summary>Bricks (entries other than the holder) in the stack.</summary>
    public int BrickCount => Math.Max(0, stackedPucks.Count - 1);

    private void PickUp(Collider brickCollider)
    {
        var brick = brickCollider.GameObject;
        brick.Tag = Tags.PuckInStack;
        brickCollider.Enabled = false;
        var piece = brick.Transform.Root.GameObject;
        if (puckStackParent != null)
        {
            brick.Transform.SetParent(puckStackParent.Transform);
            brick.Transform.Position = puckStackParent.Transform.Position;
        }

        var pattern = piece.GetComponent<LdPattern>();
        if (pattern != null)
        {
            if (pattern.TestIsPatternOver())
            {
                currPattern = null;
                StartCoroutine(DelayedClearSound());
            }
            else if (currPattern == null) currPattern = piece;
            // The go-back hint waits for the solver: it is shown only when those bricks can still be reached.
            else if (currPattern != piece) GetComponent<StuckWatch>()?.AskGoBack(currPattern);
        }

        animatorHero?.Play("StackReaction");
        TapticManager.Selection();
        int n = stackedPucks.Count;
        if (isBonusStage) PlaySoundDefault(sound_GetCoin, PickUpPitch(n, true));
        else PlaySoundDefault(sound_GetPuck, PickUpPitch(n, false));
        stackedPucks.Insert(0, brick);
        levelManager?.AddPointToScore(1);
        SetUpPucksPosition();
        // The new brick lands with a little squash of its own.
        brick.Transform.TweenPunchScale(new Vector3(0.3f, -0.35f, 0.3f), 0.18f, 4, 0.5f);
        camLocalZMover?.SetPuckNum(stackedPucks.Count);
        followStackMiddleObj?.RefreshHeight(stackedPucks.Count);
    }

    /// <summary>The pick-up pitch rises with the stack: n entries before the new brick.</summary>
    public static float PickUpPitch(int n, bool coin) => coin ? 0.7f + 0.005f * n : 0.5f + 0.015f * n;

    public IEnumerator DelayedClearSound()
    {
        yield return WaitClearSound;
        PlaySoundDefault(sound_Clear, 1f);
    }

    /// <summary>Takes index 0 out of the stack where it stands; the camera and marker hear the count from before.</summary>
    private GameObject TakeBottomEntry()
    {
        var bottom = stackedPucks[0];
        bottom.Transform.SetParent(null);
        camLocalZMover?.SetPuckNum(stackedPucks.Count);
        followStackMiddleObj?.RefreshHeight(stackedPucks.Count);
        stackedPucks.RemoveAt(0);
        SetUpPucksPosition();
        return bottom;
    }

    /// <summary>Leaves the bottom <see cref="indexPass"/> bricks as a pillar at the foot of a raised floor.</summary>
    public void UnParentPuckAndRemoveFromStack()
    {
        if (indexPass <= 0) return;
        int count = Math.Min(indexPass, stackedPucks.Count - 1);
        for (int i = 0; i < count; i++)
        {
            var brick = stackedPucks[i];
            var collider = brick.GetComponent<Collider>();
            if (collider != null) collider.Enabled = true;
            // The descent finds the pillar again by a ray on this layer.
            brick.Layer = Layers.Bricks;
            brick.Transform.SetParent(null);
        }
        stackedPucks.RemoveRange(0, count);
    }

    /// <summary>The bricks left behind under the hero, nearest first. The array is reused: read it before the next call.</summary>
    public ReadOnlySpan<RaycastHit> RaycastDown()
    {
        var p = Transform.Position;
        int count = Physics.RaycastNonAlloc(new Vector3(p.X, p.Y + 0.1f, p.Z), -Vector3.UnitY, downHits, 30f, Layers.BricksMask);
        Array.Sort(downHits, 0, count, HitDistanceOrder.Instance);
        return downHits.AsSpan(0, count);
    }

    private sealed class HitDistanceOrder : IComparer<RaycastHit>
    {
        public static readonly HitDistanceOrder Instance = new();
        public int Compare(RaycastHit a, RaycastHit b) => a.Distance.CompareTo(b.Distance);
    }

    /// <summary>Shows the points just scored as a rising label.</summary>
    public void OnAddedPoint(int point)
    {
        // At the top of the stack, where the hero's model rides: the player is looking there.
        var at = charParent != null ? charParent.Transform.Position : Transform.Position;
        var label = objectPooler?.SpawnFromPool("AddedPoint", at, Quaternion.Identity);
        label?.GetComponent<PointAdded>()?.SetText("+ " + point);
    }

    /// <summary>A checkpoint one tile north of the position, kept once in the list.</summary>
    public void SetLastPosition(Vector3 positionCollider)
    {
        lastFirstPosition = positionCollider + new Vector3(0f, 0f, 1f);
        AddCheckpoint(lastFirstPosition);
    }

    private void AddCheckpoint(Vector3 position)
    {
        if (!firstPositionOfAllPatterns.Contains(position)) firstPositionOfAllPatterns.Add(position);
    }

    /// <summary>The revive: the hero stands again on its last checkpoint, upright, and may swipe.</summary>
    public void RaiseMeUp()
    {
        if (rb != null)
        {
            rb.Constraints = RigidbodyConstraints.None;
            rb.Velocity = Vector3.Zero;
            rb.AngularVelocity = Vector3.Zero;
        }
        Transform.KillTweens();
        toppleCoastLeft = null;
        // Tile reactions may have begun to move the falling hero (holes under it): they end here, with their locks.
        scriptedMoves++;
        isMovingToTarget = false;
        arrivedAtDestination = false;
        foreach (var entry in stackedPucks) entry.Transform.Rotation = Quaternion.Identity;
        Transform.Rotation = Quaternion.Identity;
        PlaceAt(lastFirstPosition);
        SnapPositionToGrid();
        // The fall's trigger (the water edge) is remembered: forgotten, the same edge catches the hero again.
        currCollider = null;
        SetUpPucksPosition();
        // Held again on the floor: a free body would keep falling after the revive.
        if (rb != null) rb.Constraints = RigidbodyConstraints.FreezeAll;
        direction = Direction.Zero;
        camMover?.SetFollowing(true);
        camMover?.ResetCamPosAfterFalling();
        if (camLocalZMover != null) camLocalZMover.specialOffsetZ = 0f;
        swipeAllow = true;
    }
}
