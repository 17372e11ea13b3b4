/*
 * Checks ray queries against boxes: which collider is hit, at what distance, and how layers,
 * triggers, state changes, scale and rotation affect it. Many tests share the Corridor scene and
 * ask through Hit, which reduces a query to the name of the nearest collider. The last test
 * compares the indexed query with a brute-force scan and with a list worked out from the boxes'
 * own bounds, over random scenes that change between rounds.
 */
using System.Numerics;
using Brickway.Engine.Core;
using Brickway.Engine.Physics;
using PhysicsApi = Brickway.Engine.Physics.Physics;

namespace Brickway.Engine.Tests.Physics;

public class RaycastTests
{
    /// <summary>Along +z from the origin: a layer-2 box at 2, a trigger at 3, a wall on layer 9 at 5, a plain box at 7.</summary>
    private static PhysicsFixture Corridor()
    {
        // The boxes are one unit deep, so their near faces lie half a unit before their centres,
        // at 1.5, 2.5, 4.5 and 6.5. Those are the distances the tests expect.
        var f = new PhysicsFixture();
        f.Box("Ignored", new Vector3(0, 0, 2), layer: 2);
        f.Box("Trigger", new Vector3(0, 0, 3), trigger: true);
        f.Box("Wall", new Vector3(0, 0, 5), layer: 9);
        f.Box("Far", new Vector3(0, 0, 7));
        return f;
    }

    /// <summary>
    /// The mask 512 is 1 &lt;&lt; 9, the wall's layer alone, and no box is on layer 3. The last two
    /// rows show that the maximum distance is inclusive: the wall's face at 4.5 is missed with a
    /// limit of 4 and hit with a limit of 4.5.
    /// </summary>
    [Theory]
    [InlineData(PhysicsApi.DefaultRaycastLayers, QueryTriggerInteraction.UseGlobal, 1000f, "Trigger", 2.5f)]
    [InlineData(PhysicsApi.DefaultRaycastLayers, QueryTriggerInteraction.Ignore, 1000f, "Wall", 4.5f)]
    [InlineData(512, QueryTriggerInteraction.UseGlobal, float.PositiveInfinity, "Wall", 4.5f)]
    [InlineData(PhysicsApi.AllLayers, QueryTriggerInteraction.UseGlobal, 1000f, "Ignored", 1.5f)]
    [InlineData(1 << 3, QueryTriggerInteraction.UseGlobal, 1000f, null, 0f)]
    [InlineData(PhysicsApi.DefaultRaycastLayers, QueryTriggerInteraction.Ignore, 4f, null, 0f)]
    [InlineData(PhysicsApi.DefaultRaycastLayers, QueryTriggerInteraction.Ignore, 4.5f, "Wall", 4.5f)]
    public void Closest_hit_follows_mask_triggers_and_distance(int mask, QueryTriggerInteraction triggers, float max, string? expected, float distance)
    {
        var f = Corridor();
        // An unnormalised direction: distances are still in world units.
        bool any = f.Physics.Raycast(Vector3.Zero, new Vector3(0, 0, 3), max, mask, triggers);
        // The overload without a hit must agree with the one that returns it, so both are asked
        // the same question.
        bool found = f.Physics.Raycast(Vector3.Zero, new Vector3(0, 0, 3), out var hit, max, mask, triggers);
        Assert.Equal(expected != null, found);
        Assert.Equal(found, any);
        if (!found) return;
        Assert.Equal(expected, hit.Collider.Name);
        Assert.Equal(distance, hit.Distance, 4);
        Assert.Equal(new Vector3(0, 0, distance), hit.Point);
        // The normal points back towards the ray's origin, out of the face that was hit.
        Assert.Equal(new Vector3(0, 0, -1), hit.Normal);
        Assert.Same(hit.Collider.Transform, hit.Transform);
    }

    [Fact]
    public void All_hits_sorted_and_unsorted_and_the_global_trigger_switch()
    {
        var f = Corridor();
        var sorted = f.Physics.RaycastAllSorted(Vector3.Zero, Vector3.UnitZ);
        // "Ignored" is nearer than the others but missing, because the default mask leaves out
        // layer 2.
        Assert.Equal(["Trigger", "Wall", "Far"], sorted.Select(h => h.Collider.Name));
        Assert.Equal([2.5f, 4.5f, 6.5f], sorted.Select(h => h.Distance));
        var all = f.Physics.RaycastAll(Vector3.Zero, Vector3.UnitZ);
        // RaycastAll promises no order here, so both lists are sorted by name before they are
        // compared.
        Assert.Equal(sorted.Select(h => h.Collider.Name).Order(), all.Select(h => h.Collider.Name).Order());
        var buffer = new RaycastHit[2];
        // Three boxes lie on the ray but the buffer holds two, so the count returned is what was
        // stored, not what was there.
        Assert.Equal(2, f.Physics.RaycastNonAlloc(Vector3.Zero, Vector3.UnitZ, buffer));

        f.Physics.QueriesHitTriggers = false;
        Assert.Equal(["Wall", "Far"], f.Physics.RaycastAllSorted(Vector3.Zero, Vector3.UnitZ).Select(h => h.Collider.Name));
        // Collide overrides the global switch, which only decides for queries that use UseGlobal.
        Assert.Equal("Trigger", Hit(f, Vector3.Zero, Vector3.UnitZ, QueryTriggerInteraction.Collide));
        Assert.Empty(f.Physics.RaycastAll(Vector3.Zero, -Vector3.UnitZ));
    }

    [Fact]
    public void The_static_facade_reads_the_current_world()
    {
        var f = Corridor();
        // No world is passed in: building the fixture is enough to make its world the one the
        // static calls use.
        Assert.True(PhysicsApi.Raycast(Vector3.Zero, Vector3.UnitZ, out var hit, 100f, 512));
        Assert.Equal("Wall", hit.Collider.Name);
        Assert.Equal(new Vector3(0, -9.81f, 0), PhysicsApi.Gravity);
        Assert.True(PhysicsApi.QueriesHitTriggers);
        // In two's complement -5 has each bit set except bit 2, which is every layer but layer 2.
        Assert.Equal(-5, PhysicsApi.DefaultRaycastLayers);
    }

    [Theory]
    [InlineData(0f, 5f, "Far")]      // inside the wall: the wall is not reported
    [InlineData(0f, 4.5f, "Wall")]   // on its face, looking in: hit at distance 0
    [InlineData(0f, 5.5f, "Far")]    // on its far face, looking out: not hit
    public void A_collider_around_the_origin_is_not_reported(float x, float z, string expected)
    {
        var f = Corridor();
        Assert.Equal(expected, Hit(f, new Vector3(x, 0, z), Vector3.UnitZ, QueryTriggerInteraction.Ignore));
    }

    [Fact]
    public void Disabled_colliders_and_inactive_objects_are_never_hit_and_moves_are_seen_at_once()
    {
        var f = Corridor();
        var wall = f.Host.World.Find("Wall")!.GetComponent<BoxCollider>()!;
        wall.Enabled = false;
        Assert.Equal("Far", Hit(f, Vector3.Zero, Vector3.UnitZ, QueryTriggerInteraction.Ignore));
        wall.Enabled = true;
        wall.GameObject.SetActive(false);
        Assert.Equal("Far", Hit(f, Vector3.Zero, Vector3.UnitZ, QueryTriggerInteraction.Ignore));
        wall.GameObject.SetActive(true);
        Assert.Equal("Wall", Hit(f, Vector3.Zero, Vector3.UnitZ, QueryTriggerInteraction.Ignore));

        // Moved and relayered between steps, with no step in between: the next query sees both.
        wall.Transform.Position = new Vector3(0, 0, 40);
        // At 40 the wall now lies behind the far box, whose face is at 6.5.
        Assert.Equal("Far", Hit(f, Vector3.Zero, Vector3.UnitZ, QueryTriggerInteraction.Ignore));
        wall.GameObject.Layer = 2;
        wall.Transform.Position = new Vector3(0, 0, 1);
        // At z = 1 the wall would be the nearest box, but on layer 2 the default mask skips it, so
        // the trigger at 2.5 comes first.
        Assert.Equal("Trigger", Hit(f, Vector3.Zero, Vector3.UnitZ));
        var trigger = f.Host.World.Find("Trigger")!.GetComponent<BoxCollider>()!;
        trigger.IsTrigger = false;
        Assert.Equal("Trigger", Hit(f, Vector3.Zero, Vector3.UnitZ, QueryTriggerInteraction.Ignore));
    }

    /// <summary>A unit box at (5, 0, 0) with size (1,1,1) scaled and turned; rays along +x at several z offsets.</summary>
    [Theory]
    [InlineData(4, 0, 0, 0, 1.8f, null)]        // scale 4 on x: reaches 3..7 on x, 0.5 on z
    [InlineData(4, 0, 0, 0, 0f, 3f)]
    [InlineData(4, 90, 0, 0, 1.8f, 4.5f)]       // yawed 90: the long side now runs along z
    [InlineData(4, 90, 0, 0, 2.2f, null)]
    [InlineData(4, 90, 0, 1, 0f, 5.5f)]         // centre (0,0,1) in object space points along +x after the yaw
    [InlineData(1, 45, 0, 0, 0f, 4.2928934f)]   // a 45-degree box: its world box is the square around the diamond
    [InlineData(2, 90, 3, 0, 2.5f, 4.5f)]       // under a parent scaled 3 along z: the yawed long side grows to 6
    public void Scaled_and_rotated_boxes_hit_where_their_world_box_is(float scaleX, float yaw, float parentScaleZ, float centerZ, float rayZ, float? distance)
    {
        var f = new PhysicsFixture();
        Transform? parent = null;
        // Zero in the table means no parent. The parent is scaled before the box is placed under
        // it.
        if (parentScaleZ > 0)
        {
            parent = new GameObject("Parent").Transform;
            parent.LocalScale = new Vector3(1, 1, parentScaleZ);
        }
        var box = f.Box("Box", new Vector3(5, 0, 0), parent: parent);
        box.Transform.LocalScale = new Vector3(scaleX, 1, 1);
        box.Transform.LocalEulerAngles = new Vector3(0, yaw, 0);
        // The centre is in object space, so yaw 90 turns (0,0,1) into +x: the world box is centred
        // on x = 6 and its near face is at 5.5, as in the fifth row.
        box.Center = new Vector3(0, 0, centerZ);
        bool found = f.Physics.Raycast(new Vector3(-2, 0, rayZ), Vector3.UnitX, out var hit);
        Assert.Equal(distance.HasValue, found);
        // The table gives the x of the face, while the ray starts at x = -2, hence the 2 added.
        // For the 45-degree box the half diagonal is 0.7071, so the face is at 5 - 0.7071 = 4.2929
        // and the distance is 6.2929.
        if (found) Assert.Equal(distance!.Value + 2, hit.Distance, 3);
    }

    /// <summary>The index must find exactly what a scan of every collider finds, also after boxes move.</summary>
    [Fact]
    public void Index_agrees_with_a_full_scan_on_random_scenes()
    {
        var f = new PhysicsFixture();
        // A fixed seed gives the same scene and rays on each run, so a failure can be repeated.
        var rng = new Random(1234);
        var boxes = new List<BoxCollider>();
        float R(float lo, float hi) => lo + (float)rng.NextDouble() * (hi - lo);
        for (int i = 0; i < 400; i++)
        {
            // Eight of the 400 boxes are wide, flat slabs of 20 to 60 units, far larger than the
            // rest, so the index has to cope with very uneven sizes.
            bool huge = i % 50 == 0;
            var b = f.Box($"B{i}", new Vector3(R(-20, 20), R(-3, 3), R(-20, 20)),
                huge ? new Vector3(R(20, 60), 0.5f, R(20, 60)) : new Vector3(R(0.2f, i % 2 == 0 ? 9 : 2), R(0.2f, 3), R(0.2f, 2)),
                trigger: i % 5 == 0, layer: i % 4 == 0 ? 2 : i % 3 == 0 ? 9 : 0);
            // Quarter turns keep a box aligned with the axes. The extra 30 degrees on each seventh
            // box makes its world box larger than the box itself.
            b.Transform.LocalEulerAngles = new Vector3(0, rng.Next(4) * 90 + (i % 7 == 0 ? 30 : 0), 0);
            if (i % 6 == 1)
            {
                // A level tile: one unit, centred on whole numbers, faces on the cell edges of the index.
                b.Transform.Position = new Vector3(MathF.Round(b.Transform.Position.X), 0, MathF.Round(b.Transform.Position.Z));
                b.Size = Vector3.One;
            }
            boxes.Add(b);
        }
        Vector3[] axes = [Vector3.UnitX, -Vector3.UnitZ, -Vector3.UnitY, Vector3.UnitY];
        for (int round = 0; round < 3; round++)
        {
            for (int i = 0; i < 1000; i++)
            {
                var origin = new Vector3(R(-30, 30), R(-4, 4), R(-30, 30));
                // Tiles are centred on whole numbers, so x = n + 0.5 puts the origin exactly on
                // their side faces, where rounding could make the index and the scan disagree.
                if (i % 5 == 0) origin = new Vector3(MathF.Round(origin.X) + 0.5f, origin.Y, MathF.Round(origin.Z)); // along tile edges
                // Each fourth ray runs along an axis, taking the four in turn: i = 0 gives +x, 4
                // gives -z, 8 gives -y, 12 gives +y. Ray 20 gets -z and also starts at a tile
                // edge, so it runs along the faces.
                var dir = i % 4 == 0 ? axes[i / 4 % axes.Length] : new Vector3(R(-1, 1), R(-0.3f, 0.3f), R(-1, 1));
                float max = i % 3 == 0 ? float.PositiveInfinity : R(1, 60);
                int mask = i % 2 == 0 ? PhysicsApi.DefaultRaycastLayers : 512;
                bool a = f.Physics.Raycast(origin, dir, out var fast, max, mask);
                bool b = f.Physics.RaycastBruteForce(origin, dir, out var slow, max, mask);
                Assert.Equal(b, a);
                // Only distances are compared, so the two queries may name different colliders
                // when hits tie.
                if (a) Assert.Equal(slow.Distance, fast.Distance, 4);
                var all = f.Physics.RaycastAll(origin, dir, max, mask).Select(h => h.Collider.Name).Order();
                // A third opinion that uses neither query: registered boxes on a wanted layer
                // whose bounds the ray crosses. Triggers are not filtered out, since the query
                // counts them by default. The direction is normalised first so that max stays in
                // world units.
                var expected = boxes.Where(c => c.IsRegistered && ((1 << c.GameObject.Layer) & mask) != 0
                        && c.Bounds.IntersectRay(origin, Inv(Vector3.Normalize(dir)), max, out _, out _))
                    .Select(c => c.Name).Order();
                Assert.Equal(expected, all);
            }
            // Each round moves a different third of the boxes and disables one more, so the
            // following rays meet an index that had to be updated, not one freshly built.
            foreach (var b in boxes.Where((_, k) => k % 3 == round))
                b.Transform.Position += new Vector3(R(-8, 8), 0, R(-8, 8));
            boxes[round].Enabled = false;
        }
    }

    /// <summary>
    /// A zero component becomes an infinity, not an exception, so rays along an axis pass through
    /// here too.
    /// </summary>
    private static Vector3 Inv(Vector3 d) => new(1 / d.X, 1 / d.Y, 1 / d.Z);

    /// <summary>
    /// Gives null for no hit. The default layers are fixed here, so boxes on layer 2 are passed
    /// over whatever the trigger setting.
    /// </summary>
    private static string? Hit(PhysicsFixture f, Vector3 origin, Vector3 dir, QueryTriggerInteraction triggers = QueryTriggerInteraction.UseGlobal) =>
        f.Physics.Raycast(origin, dir, out var hit, float.PositiveInfinity, PhysicsApi.DefaultRaycastLayers, triggers) ? hit.Collider.Name : null;
}
