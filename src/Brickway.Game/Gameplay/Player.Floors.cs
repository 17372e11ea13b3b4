using System.Collections;
using System.Numerics;
using Brickway.Engine.Core;
using Brickway.Engine.Diagnostics;
using Brickway.Engine.Physics;
using Brickway.Engine.Routines;
using Brickway.Engine.Tweening;
using Brickway.Game.Levels.Tiles;
using Brickway.Game.Shell;
using Brickway.Game.UI;

namespace Brickway.Game.Gameplay;

// Raised floors: climbing by leaving the lower bricks behind, coming down by taking them back; and the hint
// shown to a hero stuck on a bridge without bricks.
public sealed partial class Player
{
    private static readonly WaitForSeconds WaitGuideTick = new(0.2f);

    /// <summary>The slide ended half a tile short of a raised floor's face: climb it if the stack reaches.</summary>
    private void ArriveAtRaisedFloor()
    {
        WallUp = nextObject?.GetComponent<Collider>();
        SnapPositionToGrid();
        if (AlternateCanIPass())
        {
            GoToNextLevel();
            isMovingToTarget = true;
            return;
        }
        SnapPositionToGrid();
        swipeAllow = true;
        StartCoroutine(PlayerStopAnims(direction, Transform.Position));
        if (isEndSequence && !alreadyWon)
        {
            GetMultiplicator();
            alreadyWon = true;
            StartCoroutine(Victory(0.4f));
        }
        direction = Direction.Zero;
    }

    /// <summary>The climb test: from the first entry whose middle reaches the floor's height, is the way ahead free?</summary>
    public bool AlternateCanIPass()
    {
        float h = RaisedFloorHeight();
        int i = 0;
        for (int k = 0; k < stackedPucks.Count; k++)
        {
            if (stackedPucks[k].Transform.Position.Y + puckHeight * 0.5f >= h) { i = k; break; }
        }
        indexPass = i;
        var middle = stackedPucks.Count > 0
            ? stackedPucks[i].Transform.Position + new Vector3(0f, puckHeight * 0.5f, 0f)
            : Transform.Position;
        return !Physics.Raycast(middle, DirectionToVector3(), 1f, Layers.WallMask);
    }

    private float RaisedFloorHeight() => WallUp != null ? FaceTop(WallUp).Position.Y : Transform.Position.Y;

    /// <summary>
    /// The object a raised floor's face is measured from: the one carrying <see cref="LevelUpWall"/> (at the face's top
    /// edge), else the collider's top-level object. Faces inside a piece are children of the piece, whose root stands
    /// elsewhere.
    /// </summary>
    private static Transform FaceTop(Collider face) =>
        face.GetComponentInParent<LevelUpWall>(includeInactive: true)?.Transform ?? face.Transform.Root;

    public void GoToNextLevel()
    {
        UnParentPuckAndRemoveFromStack();
        swipeAllow = false;
        float h = RaisedFloorHeight();
        var p = Transform.Position;
        Transform.Position = new Vector3(p.X, h, p.Z);
        var target = new Vector3(p.X, h, p.Z + DirectionToVector3().Z);
        if (isEndSequence && newRaycastsystem && stackedPucks.Count > 1)
            Transform.TweenMove(target, 0.2f).SetEase(Ease.Linear).OnComplete(ContinueEndRunAfterClimb);
        else if (isEndSequence && newRaycastsystem)
            // The last bricks built the step up to a raised exit: the run goes on from the landing to the exit's hole,
            // or the hero would stand on its first row with swipes shut for good.
            Transform.TweenJump(target, 1f, 1, 0.3f).SetEase(Ease.Linear).OnComplete(ContinueEndRunAfterClimb);
        else
            Transform.TweenJump(target, 1f, 1, 0.3f).OnComplete(() => AllowSwipe(true));

        lastFirstPosition = target;
        AddCheckpoint(target);
        SetUpPucksPosition();
        PlaySoundDefault(sound_Fall, 1f);
        TapticManager.Heavy();
        if (!isEndSequence) direction = Direction.Zero;
        followStackMiddleObj?.RefreshHeight(stackedPucks.Count);
        camMover?.StartSlowerSmoothValue();
        camLocalZMover?.StartSlowerSmoothValue();
    }

    private void ContinueEndRunAfterClimb()
    {
        swipeAllow = true;
        isMovingToTarget = false;
        GoNorth(false);
        swipeAllow = false;
    }

    /// <summary>The end of a climb: a marker two tiles back stops a later slide south over the pillar left below.</summary>
    public void AllowSwipe(bool nextLevel)
    {
        if (nextLevel)
            wallToLevelDown?.Instantiate(Transform.Position + 2f * new Vector3(0f, 0f, -1f), Quaternion.Identity);
        isMovingToTarget = false;
        swipeAllow = true;
    }

    /// <summary>Down from a raised floor onto the pillar below, taking its bricks back.</summary>
    public void GoToLevelDown()
    {
        var hits = RaycastDown();
        if (hits.Length == 0)
        {
            Log.Warning($"player: no bricks below {Transform.Position} to come down on");
        }
        else
        {
            var p = Transform.Position;
            Transform.Position = new Vector3(p.X, hits[^1].Collider.Transform.Position.Y, p.Z);
            foreach (var hit in hits)
            {
                var brick = hit.Collider.GameObject;
                stackedPucks.Insert(0, brick);
                if (puckStackParent != null) brick.Transform.SetParent(puckStackParent.Transform);
                hit.Collider.Enabled = false;
            }
        }
        SetUpPucksPosition();
        followStackMiddleObj?.StartSlowerSmoothValue();
        followStackMiddleObj?.RefreshHeight(stackedPucks.Count);
        direction = Direction.Zero;
        swipeAllow = true;
        if (firstPositionOfAllPatterns.Count > 1) firstPositionOfAllPatterns.RemoveAt(firstPositionOfAllPatterns.Count - 1);
        if (firstPositionOfAllPatterns.Count > 0) lastFirstPosition = firstPositionOfAllPatterns[^1];
        PlaySoundDefault(sound_Fall, 1f);
        TapticManager.Heavy();
    }

    /// <summary>Standing within a tile of a hole.</summary>
    public bool isOnBridge()
    {
        var p = Transform.Position;
        foreach (var cube in cubes)
        {
            if (cube.IsDestroyed) continue;
            var c = cube.Transform.Position;
            if (MathF.Abs(c.X - p.X) < 1f && MathF.Abs(c.Z - p.Z) < 1f) return true;
        }
        return false;
    }

    /// <summary>All level long: a hero standing at a hole without bricks for 2 s is shown the bridge hint.</summary>
    public IEnumerator checkGuideOnBridge()
    {
        yield return WaitGuideTick;
        cubes = World.FindGameObjectsWithTag(Tags.CubeHole);
        // Looked up once, not every tick: the search allocates, and the hint canvas lives as long as the level.
        var guide = World.FindObjectOfType<GuideCanvas>();
        float t = 0f;
        while (true)
        {
            yield return WaitGuideTick;
            if (isEndSequence) continue;
            if (guide != null && guide.IsDestroyed) guide = World.FindObjectOfType<GuideCanvas>();
            if (stackedPucks.Count > 1 || !isOnBridge())
            {
                t = 0f;
                guide?.HideGuide(GuideTypes.OnBridge);
            }
            else
            {
                t += 0.2f;
                if (t >= 2f) guide?.ShowGuide(GuideTypes.OnBridge);
            }
        }
    }
}
