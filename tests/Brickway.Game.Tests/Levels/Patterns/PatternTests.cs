/*
 * Runs the brick placer, the piece's clear count and shake, and the object pool in a headless
 * scene. Spot lays a tagged box for the placer to find, and Piece makes a placer and steps the
 * host before the test calls SpawnPucks by hand. The other tests build their own objects, step the
 * host so the components come to life, and then read positions, bounds or the log. Harness, host
 * and log belong to one test at a time.
 */
using System.Numerics;
using Brickway.Engine.Core;
using Brickway.Engine.Diagnostics;
using Brickway.Engine.Hosting;
using Brickway.Engine.Physics;
using Brickway.Engine.Rendering;
using Brickway.Game.Levels.Patterns;
using Brickway.Game.Scene.Levels;

namespace Brickway.Game.Tests.Levels.Patterns;

/// <summary>The brick placer's probe grid, the piece's brick count and the object pool, on small fixtures.</summary>
public sealed class PatternTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so each has its own harness, and
    /// Dispose ends it before objects can reach the next test.
    /// </summary>
    private readonly SceneHarness scene = new();
    private readonly HeadlessHost host;
    /// <summary>
    /// This is the harness's own list, not a snapshot, so lines logged during a test can be found
    /// in it.
    /// </summary>
    private readonly List<(LogLevel Level, string Text)> log;

    public PatternTests()
    {
        host = scene.Host;
        log = scene.Lines;
    }

    public void Dispose() => scene.Dispose();

    /// <summary>
    /// A box of the default height centred at y -0.1 has its top at 0, the height the bricks are
    /// expected at. The 0.9 sides leave a gap of 0.1 between spots one apart, so a probe at a
    /// column's centre meets one spot only.
    /// </summary>
    private static GameObject Spot(Vector3 centre, string tag, float height = 0.2f)
    {
        var go = new GameObject("Spot") { Tag = tag };
        go.Transform.Position = centre;
        go.AddComponent<BoxCollider>().Size = new Vector3(0.9f, height, 0.9f);
        return go;
    }

    /// <summary>
    /// Lay the spots before calling this, as the host is stepped here with the piece already in
    /// place. The piece's position is the near edge of its first row: at z -0.5 the first row is
    /// probed at z 0.
    /// </summary>
    private PuckPlacer Piece(float length, int columns, Vector3 at)
    {
        var go = new GameObject("Piece");
        go.Transform.Position = at;
        go.AddComponent<LdPattern>().patternLength = length;
        var placer = go.AddComponent<PuckPlacer>();
        placer.puck = BrickTemplates.Puck;
        placer.puckColumns = columns;
        host.Step(5);
        return placer;
    }

    [Fact]
    public void ATenLongPieceWithFiveColumnsIsProbedTenRowsBySeven()
    {
        // Lays 13 by 14 spots, x -4 to 8 and z -1 to 12, more than the piece covers on every side.
        // The count is then limited by the probe grid and not by the spots.
        for (int x = -6; x <= 6; x++)
            for (int z = -1; z <= 12; z++)
                Spot(new Vector3(x + 2, -0.1f, z - 0.5f + 0.5f), "LevelUpWall");
        var placer = Piece(10f, 5, new Vector3(2, 0, -0.5f));
        // Five columns are probed as seven, one extra on each side: around x 2 that is -1 to 5.
        // Ten rows at z 0 to 9 make 70.
        Assert.Equal(70, placer.SpawnPucks());
        var bricks = placer.puckParent!.GetComponentsInChildren<Game.Levels.Tiles.Puck>().Select(p => p.Transform.Position).ToList();
        Assert.Equal(-1f, bricks.Min(p => p.X), 4);
        Assert.Equal(5f, bricks.Max(p => p.X), 4);
        Assert.Equal(0f, bricks.Min(p => p.Z), 4);
        Assert.Equal(9f, bricks.Max(p => p.Z), 4);
        Assert.All(bricks, p => Assert.Equal(0f, p.Y, 4));
    }

    [Fact]
    public void OnlyTheFirstHitCountsEvenWithASpotBelowIt()
    {
        // At x 0 an untagged box spans y 0.4 to 0.6 above a spot whose top is at 0. The probe
        // meets the box first and gives up on that column, so the one brick is at x 1.
        Spot(new Vector3(0, -0.1f, 0), "LevelUpWall");
        Spot(new Vector3(0, 0.5f, 0), "Untagged");
        Spot(new Vector3(1, -0.1f, 0), "LevelUpWall");
        var placer = Piece(1f, 7, new Vector3(0, 0, -0.5f));
        Assert.Equal(1, placer.SpawnPucks());
        Assert.Equal(1f, placer.puckParent!.Transform.GetChild(0).Position.X, 4);
    }

    [Fact]
    public void NoBricksWantedMeansNoneAndNoHolder()
    {
        Spot(new Vector3(0, -0.1f, 0), "LevelUpWall");
        var placer = Piece(1f, 7, new Vector3(0, 0, -0.5f));
        // The spot would take a brick, so the 0 comes from this flag. The holder is not made
        // either, which the search for AllPucks shows.
        placer.dontPlacePucks = true;
        Assert.Equal(0, placer.SpawnPucks());
        Assert.Null(placer.Transform.Find("AllPucks"));
    }

    [Fact]
    public void ThePieceIsOverExactlyOnceAtItsLastBrick()
    {
        var pattern = new GameObject("Piece").AddComponent<LdPattern>();
        pattern.numberOfPuck = 3;
        int cleared = 0;
        void Count() => cleared++;
        // OnClear is static and outlives the scene, so the handler is taken off in the finally
        // block; left on, it would go on counting in other tests.
        LdPattern.OnClear += Count;
        try
        {
            host.Step();
            // The third call, for the third brick, is the one that reports the end; a fourth call
            // answers false and does not raise OnClear again.
            Assert.Equal([false, false, true, false], Enumerable.Range(0, 4).Select(_ => pattern.TestIsPatternOver()));
            Assert.Equal(1, cleared);
        }
        finally { LdPattern.OnClear -= Count; }
    }

    /// <summary>The clear shake is seen and never felt: the piece's tiles and walls stay where the hero meets them.</summary>
    [Fact]
    public void TheClearShakeMovesWhatIsDrawnAndNoColliderOfThePiece()
    {
        var root = new GameObject("Piece");
        root.Transform.Position = new Vector3(2, 0, 10);
        var pattern = root.AddComponent<LdPattern>();
        // Several floor blocks start several shakes at once; a corner's trigger and a wall stand beside them.
        for (int i = 0; i < 3; i++)
        {
            var floor = new GameObject("Floor", root.Transform);
            floor.Transform.LocalPosition = new Vector3(i, -0.5f, 0);
            floor.AddComponent<MeshFilter>().Mesh = Mesh.Cube;
            var r = floor.AddComponent<MeshRenderer>();
            r.SharedMaterial = new Material();
            floor.AddComponent<Game.Levels.Tiles.CubeBottom>().myMesh = r;
        }
        var corner = new GameObject("Corner", root.Transform) { Tag = "CubeCorner" };
        corner.Transform.LocalPosition = new Vector3(0, 0, 1);
        var trigger = corner.AddComponent<BoxCollider>();
        trigger.IsTrigger = true;
        var wall = new GameObject("Wall", root.Transform);
        wall.Transform.LocalPosition = new Vector3(1, 0.4f, 1);
        wall.AddComponent<MeshFilter>().Mesh = Mesh.Cube;
        wall.AddComponent<MeshRenderer>().SharedMaterial = new Material();
        var solid = wall.AddComponent<BoxCollider>();
        pattern.numberOfPuck = 1;
        host.Step();
        var renderers = root.GetComponentsInChildren<MeshRenderer>();
        // Bounds are taken after the first step and before the clear, as the resting state each
        // shaken frame is compared with.
        var (triggerAt, wallAt) = (trigger.Bounds, solid.Bounds);

        Assert.True(pattern.TestIsPatternOver());
        float farthest = 0f;
        // The colliders are checked in each frame, not just at the end, since a shake that moved
        // them and put them back would otherwise pass.
        for (int frame = 0; frame < 60; frame++)
        {
            host.Step();
            Assert.Equal(new Vector3(2, 0, 10), root.Transform.Position);
            Assert.Equal((triggerAt, wallAt), (trigger.Bounds, solid.Bounds));
            farthest = MathF.Max(farthest, renderers.Max(r => r.DrawOffset.Length()));
        }
        // The lower bound proves that something shook at all; without it a shake that never
        // started would pass. The upper bound keeps it small.
        Assert.InRange(farthest, 0.01f, 0.15f);
        // After 60 frames the shakes must be over and every offset exactly zero, with no remainder
        // from shakes that overlapped.
        Assert.All(renderers, r => Assert.Equal(Vector3.Zero, r.DrawOffset));
    }

    [Fact]
    public void APoolOfThreeHandsOutItsFirstCopyAgainTheFourthTime()
    {
        int spawned = 0;
        // The action runs for each copy the pool makes, so all three copies add to the same
        // counter.
        var template = new Template("Label", go => go.AddComponent<SpawnCounter>().OnSpawn = () => spawned++);
        var pooler = new GameObject("Pooler").AddComponent<ObjectPooler>();
        pooler.pools.Add(new ObjectPooler.Pool { tag = "AddedPoint", prefab = template, size = 3 });
        host.Step();
        var got = Enumerable.Range(0, 4).Select(i => pooler.SpawnFromPool("AddedPoint", new Vector3(i, 0, 0), Quaternion.Identity)).ToList();
        // Copies go out in turn, so the fourth request gets the first again, moved to x 3. The
        // count of 4 shows that OnObjectSpawn is called on reuse too.
        Assert.Same(got[0], got[3]);
        Assert.Equal(3, got.Distinct().Count());
        Assert.Equal(new Vector3(3, 0, 0), got[3]!.Transform.Position);
        Assert.Equal(4, spawned);
        Assert.Same(pooler, ObjectPooler.Instance);
        // An unknown tag gives null and a warning in the log, not an exception.
        Assert.Null(pooler.SpawnFromPool("Nope", Vector3.Zero, Quaternion.Identity));
        Assert.Contains(log, l => l.Level == LogLevel.Warning && l.Text.Contains("Pool with Nope doesn't exist"));
    }

    private sealed class SpawnCounter : Behaviour, IPooledObject
    {
        public Action? OnSpawn;
        public void OnObjectSpawn() => OnSpawn?.Invoke();
    }
}
