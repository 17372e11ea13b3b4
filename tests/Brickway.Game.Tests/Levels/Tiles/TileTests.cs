/*
 * Tests tiles without a full level: arrows, corners, the appearing wall and obstacles. Each case
 * gets a fresh host whose frame and physics step are both 0.02 s, so times can be worked out by
 * counting steps. Tiles that need their rotation or fields set before they wake are built on an
 * inactive object and activated last, by the Tile helper or by hand. Mirroring is checked after an
 * explicit SetCubePosition call, on tiles under a parent whose LdPattern is mirrored.
 */
using System.Numerics;
using Brickway.Engine.Core;
using Brickway.Engine.Diagnostics;
using Brickway.Engine.Hosting;
using Brickway.Engine.Mathematics;
using Brickway.Engine.Physics;
using Brickway.Game.Levels.Patterns;
using Brickway.Game.Levels.Pieces;
using Brickway.Game.Levels.Tiles;

namespace Brickway.Game.Tests.Levels.Tiles;

/// <summary>Tiles on their own: orientation from yaw, mirroring, the appearing wall, obstacles.</summary>
public class TileTests
{
    // One physics step per frame, so steps can be counted.
    private readonly HeadlessHost host = new(7, 0.02f);

    public TileTests()
    {
        Log.ToConsole = false;
        host.World.MakeCurrent();
        host.World.Time.FixedDeltaTime = 0.02f;
    }

    /// <summary>
    /// Yaw, parent and scene values must be set before SetActive, because the tile works out its
    /// direction on waking: callers read the result without a host step.
    /// </summary>
    private static T Tile<T>(float yaw, Action<T>? scene = null, Transform? parent = null) where T : Component, new()
    {
        var go = new GameObject("Tile", parent, active: false);
        go.Transform.Rotation = Rotations.Euler(0, yaw, 0);
        var c = go.AddComponent<T>();
        scene?.Invoke(c);
        go.SetActive(true);
        return c;
    }

    [Theory]
    // yaw, scene value, expected direction, expected yaw after
    [InlineData(355f, Direction.South, Direction.North, 0f)]
    [InlineData(5f, Direction.South, Direction.North, 0f)]
    [InlineData(90f, Direction.North, Direction.East, 90f)]
    [InlineData(180f, Direction.North, Direction.South, 180f)]
    [InlineData(270f, Direction.North, Direction.West, 270f)]
    [InlineData(45f, Direction.South, Direction.South, 45f)]
    public void AnArrowReadsItsDirectionFromItsYaw(float yaw, Direction sceneValue, Direction expected, float yawAfter)
    {
        // 355 and 5 are close enough to snap to 0, while 45 fits no direction, so the scene value
        // and the yaw both stay. In the other cases the scene value is a wrong one, so a yaw that
        // was not read would show.
        var arrow = Tile<Arrow>(yaw, a => (a.direction, a.arrowDirection) = (sceneValue, sceneValue.ToArrow()));
        Assert.Equal(expected, arrow.direction);
        // The two enums must keep equal numbers for this cast to hold.
        Assert.Equal((int)expected, (int)arrow.arrowDirection);
        // DeltaAngle treats 359.99 and 0 as neighbours, which a plain comparison would not.
        Assert.Equal(0f, Mathx.DeltaAngle(arrow.Transform.EulerAngles.Y, yawAfter), 2);
    }

    [Theory]
    [InlineData(0f, CornerDirection.nordEast, Direction.North, Direction.East)]
    [InlineData(90f, CornerDirection.eastSouth, Direction.South, Direction.East)]
    [InlineData(180f, CornerDirection.southWest, Direction.South, Direction.West)]
    [InlineData(270f, CornerDirection.westNorth, Direction.North, Direction.West)]
    public void ACornerReadsItsExitsFromItsYaw(float yaw, CornerDirection kind, Direction a, Direction b)
    {
        var corner = Tile<CornerCube>(yaw);
        Assert.Equal((kind, a, b), (corner.cornerdirection, corner.directionA, corner.directionB));
    }

    [Fact]
    public void AMirroredPieceSwapsWestAndEastButNotTheRotation()
    {
        var piece = new GameObject("Piece");
        piece.AddComponent<LdPattern>().isMirror = true;
        var arrow = Tile<Arrow>(90f, parent: piece.Transform);
        var north = Tile<Arrow>(0f, parent: piece.Transform);
        var corner = Tile<CornerCube>(0f, parent: piece.Transform);
        arrow.SetCubePosition();
        north.SetCubePosition();
        corner.SetCubePosition();
        Assert.Equal((Direction.West, ArrowDirection.west, true), (arrow.direction, arrow.arrowDirection, arrow.isMirror));
        // The rotation stays at 90, so the yaw still reads east while the fields say west; only
        // the fields hold the mirrored way.
        Assert.Equal(90f, arrow.Transform.EulerAngles.Y, 2);
        Assert.Equal(Direction.North, north.direction);
        Assert.Equal((CornerDirection.westNorth, Direction.North, Direction.West), (corner.cornerdirection, corner.directionA, corner.directionB));
    }

    [Fact]
    public void TheAppearingWallStopsSlidesOnlyWhileItStands()
    {
        var tile = new GameObject("WallAppear", null, active: false);
        tile.AddComponent<BoxCollider>().IsTrigger = true;
        var appear = tile.AddComponent<CubeAppear>();
        appear.movingPart = new GameObject("Block", tile.Transform);
        tile.SetActive(true);
        var hero = new GameObject("Hero") { Tag = "Player" };
        hero.AddComponent<BoxCollider>().IsTrigger = true;
        hero.AddComponent<Rigidbody>().IsKinematic = true;
        host.Step(3);
        Assert.Equal((2, "Untagged"), (tile.Layer, tile.Tag));

        hero.Transform.Position = new Vector3(5, 0, 0);
        // The exit is seen on the next physics step; the wall rises 0.1 s after it.
        var seen = new List<(float Time, int Layer)>();
        float t0 = host.World.Time.Time;
        // 150 steps of 0.02 s are 3 s, enough for the 0.1 s delay and the roughly 2 s the wall
        // stands.
        for (int i = 0; i < 150; i++)
        {
            host.Step();
            seen.Add((host.World.Time.Time - t0, tile.Layer));
        }
        // Layer 9 marks the standing wall. The upper bound allows three steps of 0.02 s beyond the
        // 0.1 s delay for the exit to be noticed.
        float up = seen.First(s => s.Layer == 9).Time;
        float down = seen.Last(s => s.Layer == 9).Time;
        Assert.InRange(up, 0.1f, 0.16f);
        Assert.InRange(down - up, 1.95f, 2.06f);
        Assert.Equal(2, tile.Layer);
        Assert.Equal("Untagged", tile.Tag);
        Assert.Equal(appear.refposition, appear.movingPart.Transform.Position);
        Assert.False(appear.active);
    }

    /// <summary>
    /// The cases sit on both sides of each threshold: 0.5 up to level 20, 0.3 up to level 100, then
    /// 0.2.
    /// </summary>
    [Theory]
    [InlineData(1, 0.5f)]
    [InlineData(20, 0.5f)]
    [InlineData(21, 0.3f)]
    [InlineData(100, 0.3f)]
    [InlineData(101, 0.2f)]
    public void RandomObstaclesHideMoreOftenEarly(int level, float chance) =>
        Assert.Equal(chance, Obstacle_RandomPos.ChanceToDisable(level));

    [Fact]
    public void AboutHalfTheRandomObstaclesOfAnEarlyLevelAreHidden()
    {
        var all = Enumerable.Range(0, 400).Select(_ => new GameObject("Rock").AddComponent<Obstacle_RandomPos>()).ToList();
        var kept = new GameObject("Kept").AddComponent<Obstacle_RandomPos>();
        kept.SetKeepInCenter(true);
        host.Step();
        int hidden = all.Count(o => !o.GameObject.ActiveSelf);
        // At a chance of 0.5 the mean is 200 and the standard deviation is the root of 400 x 0.25,
        // or 10, so the range allows four deviations either way.
        Assert.InRange(hidden, 160, 240);
        Assert.True(kept.GameObject.ActiveSelf);
        Assert.Equal(Vector3.Zero, kept.Transform.Position);
    }

    [Fact]
    public void ACornersBumperGivesWhenTheHeroTurnsOnItAndSettlesBack()
    {
        var piece = new GameObject("Piece");
        Brickway.Game.Scene.Levels.TileTemplates.Corner(piece.Transform, Vector3.Zero, 0f, 90f);
        host.Step();
        var corner = piece.GetComponentInChildren<CornerCube>()!;
        var bumper = corner.anim!.Transform;
        var rest = bumper.LocalScale;
        corner.PlayAnim();
        host.StepSeconds(0.1f);
        Assert.NotEqual(rest, bumper.LocalScale);
        // The bumper is still moving at 0.1 s and must be done by 0.6 s. The comparison below is
        // exact, so the scale has to return to its very value, not just come close.
        host.StepSeconds(0.5f);
        Assert.Equal(rest, bumper.LocalScale);
    }

    /// <summary>
    /// Without a delay the mover reaches 1 on the first step, spends the second turning, passes 0
    /// and turns again at -1. A delay of 0.03 s costs two steps of 0.02 s at 0, and the first leg
    /// then runs to -1 instead of 1.
    /// </summary>
    [Theory]
    [InlineData(0f, new[] { 1f, 1f, 0f, -1f, -1f, 0f, 1f })]
    [InlineData(0.03f, new[] { 0f, 0f, -1f, -1f, 0f, 1f, 1f })]
    public void AHorizontalObstacleReversesTheStepAfterItsTargetAndAStartDelayTurnsItsFirstLeg(float delay, float[] xs)
    {
        var go = new GameObject("Mover", null, active: false);
        var m = go.AddComponent<MovingObject3D>();
        m.moveType = MoveType.horizontal;
        m.amplitude = 1f;
        m.moveSpeed = 50f; // one unit per 0.02 s step
        m.pauseTime = 0f;
        m.delayBeforeStart = delay;
        go.SetActive(true);
        var got = new List<float>();
        for (int i = 0; i < xs.Length; i++)
        {
            host.Step();
            got.Add(MathF.Round(go.Transform.Position.X, 3));
        }
        Assert.Equal(xs, got);
    }
}
