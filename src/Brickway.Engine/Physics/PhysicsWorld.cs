using System.Numerics;
using Brickway.Engine.Core;
using Brickway.Engine.Runtime;

namespace Brickway.Engine.Physics;

/// <summary>
/// Colliders, bodies, trigger contacts and ray casts of one world. <see cref="Step"/> runs once per fixed step,
/// right after FixedUpdate: bodies move, collider boxes catch up with their transforms, then the trigger callbacks
/// of the step are sent. Queries may run at any time on the main thread and see every transform as it is now.
/// </summary>
public sealed partial class PhysicsWorld
{
    /// <summary>Side of a cell of the spatial index, in world units: two by two level tiles.</summary>
    internal const float CellSize = 2f;

    /// <summary>Level tiles are one unit wide and centred on whole numbers, so cell edges sit on the half units between them.</summary>
    internal const float CellOffset = 0.5f;

    /// <summary>Boxes must share more than this depth on every axis to touch, so neighbours that only meet at a face (up to rounding) do not.</summary>
    internal const float ContactSlop = 1e-4f;

    private readonly World world;
    private readonly SpatialGrid grid = new(CellSize, CellOffset);
    private readonly TriggerContacts contacts = new();
    private Collider[] colliders = new Collider[256];
    private int colliderCount;
    private Rigidbody[] bodies = new Rigidbody[16];
    private int bodyCount;
    private readonly List<Collider> bodyColliders = [];

    private int registrationCounter;
    private int bodyEpoch;
    private int queryStamp;
    private int syncedTransformVersion = int.MinValue;
    private bool structureDirty = true;

    internal PhysicsWorld(World world) => this.world = world;

    /// <summary>The world this physics belongs to.</summary>
    public World World => world;

    /// <summary>Acceleration of bodies that use gravity, in units per second squared.</summary>
    public Vector3 Gravity { get; set; } = new(0f, -9.81f, 0f);

    /// <summary>Whether ray casts that do not say otherwise see trigger colliders.</summary>
    public bool QueriesHitTriggers { get; set; } = true;

    public int ColliderCount => colliderCount;
    public int BodyCount => bodyCount;

    /// <summary>Trigger contacts alive after the last step.</summary>
    public int ContactCount => contacts.Count;

    /// <summary>
    /// One simulation step: bodies move, then trigger enter/stay/exit callbacks are sent. A collider that moves with
    /// a body is swept from where it stood after the previous step to where it stands now, so a fast or a late move
    /// still enters and leaves every trigger on its way, in the order of the path.
    /// </summary>
    internal void Step(float dt)
    {
        for (int i = 0; i < bodyCount; i++) bodies[i].Integrate(dt, Gravity);
        EnsureSynced();
        contacts.BeginStep();
        FindTriggerPairs();
        contacts.EndStep();
        contacts.Dispatch();
        RememberSweepStarts();
    }

    internal void Register(Collider c)
    {
        if (c.IsRegistered) return;
        if (colliderCount == colliders.Length) Array.Resize(ref colliders, colliderCount * 2);
        c.Slot = colliderCount;
        colliders[colliderCount++] = c;
        c.Registration = ++registrationCounter;
        c.SyncedVersion = int.MinValue;
        c.ShapeDirty = true;
        c.HasSweepFrom = false;
        structureDirty = true;
        Sync(c);
    }

    internal void Unregister(Collider c)
    {
        if (!c.IsRegistered) return;
        grid.Remove(c);
        contacts.Drop(c);
        int last = --colliderCount;
        if (c.Slot != last)
        {
            colliders[c.Slot] = colliders[last];
            colliders[c.Slot].Slot = c.Slot;
        }
        colliders[last] = null!;
        c.Slot = -1;
        c.CachedBody = null;
        structureDirty = true;
    }

    internal void Register(Rigidbody b)
    {
        if (b.Slot >= 0) return;
        if (bodyCount == bodies.Length) Array.Resize(ref bodies, bodyCount * 2);
        b.Slot = bodyCount;
        bodies[bodyCount++] = b;
        bodyEpoch++;
        structureDirty = true;
    }

    internal void Unregister(Rigidbody b)
    {
        if (b.Slot < 0) return;
        int last = --bodyCount;
        if (b.Slot != last)
        {
            bodies[b.Slot] = bodies[last];
            bodies[b.Slot].Slot = b.Slot;
        }
        bodies[last] = null!;
        b.Slot = -1;
        bodyEpoch++;
        structureDirty = true;
    }

    internal void MarkShapeChanged() => structureDirty = true;

    /// <summary>An object's layer changed: its registered colliders' index entries take the new layer now.</summary>
    internal void OnLayerChanged(GameObject go)
    {
        var components = go.Components;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is Collider { IsRegistered: true } c) RefreshFilter(c);
    }

    /// <summary>Copies a registered collider's layer and trigger flag into its index entries.</summary>
    internal void RefreshFilter(Collider c)
    {
        Sync(c);
        grid.Place(c, c.CachedBounds);
    }

    /// <summary>Brings every registered collider's box, cells and body up to date; free when no transform moved.</summary>
    internal void EnsureSynced()
    {
        int latest = world.LatestTransformVersion;
        if (latest == syncedTransformVersion && !structureDirty) return;
        structureDirty = false;
        bodyColliders.Clear();
        for (int i = 0; i < colliderCount; i++)
        {
            var c = colliders[i];
            Sync(c);
            if (c.CachedBody != null) bodyColliders.Add(c);
        }
        syncedTransformVersion = latest;
    }

    /// <summary>Re-reads one registered collider's box and body if its transform, shape or the set of bodies changed.</summary>
    internal void Sync(Collider c)
    {
        var t = c.Transform;
        int version = t.Version;
        bool moved = version != c.SyncedVersion || c.ShapeDirty;
        if (!moved && c.SyncedBodyEpoch == bodyEpoch) return;
        if (moved)
        {
            c.CachedBounds = c.ComputeWorldBounds(t.LocalToWorldMatrix);
            grid.Place(c, c.CachedBounds);
        }
        c.CachedBody = c.FindBody();
        c.SyncedVersion = version;
        c.SyncedBodyEpoch = bodyEpoch;
        c.ShapeDirty = false;
    }

    /// <summary>Pairs of touching colliders where one is a trigger and one moves with a body, each pair once.</summary>
    private void FindTriggerPairs()
    {
        for (int i = 0; i < bodyColliders.Count; i++)
        {
            var a = bodyColliders[i];
            bool sweeping = IsSweeping(a);
            var reach = sweeping ? Bounds.Union(a.SweepFrom, a.CachedBounds) : a.CachedBounds;
            contacts.BeginGroup(i, sweeping ? a : null);
            var visitor = new PairVisitor(this, a, ++queryStamp, sweeping);
            if (grid.CellsCovered(reach) > colliderCount)
            {
                for (int k = 0; k < colliderCount; k++) visitor.Consider(colliders[k]); // a huge box: a plain scan is cheaper
            }
            else
            {
                grid.VisitBox(reach, ref visitor);
                foreach (var c in grid.Large) visitor.Consider(c);
            }
        }
        contacts.EndGroups();
    }

    /// <summary>The collider moved with its body since the last step, and not by a teleport.</summary>
    private static bool IsSweeping(Collider c) =>
        c.HasSweepFrom && c.CachedBody != null && c.SweepTeleports == c.CachedBody.Teleports && c.SweepFrom != c.CachedBounds;

    /// <summary>Where each body's collider stands once the step's callbacks have moved it: the next sweep starts there.</summary>
    private void RememberSweepStarts()
    {
        for (int i = 0; i < bodyColliders.Count; i++)
        {
            var c = bodyColliders[i];
            if (!c.IsRegistered) continue;
            Sync(c);
            c.SweepFrom = c.CachedBounds;
            c.SweepTeleports = c.CachedBody?.Teleports ?? 0;
            c.HasSweepFrom = c.CachedBody != null;
        }
    }

    private struct PairVisitor(PhysicsWorld physics, Collider self, int stamp, bool sweeping) : ICellVisitor
    {
        public readonly void Visit(ReadOnlySpan<SpatialGrid.Entry> entries)
        {
            for (int i = 0; i < entries.Length; i++) Consider(entries[i].Collider);
        }

        public readonly bool DoneBefore(float t) => false;

        public readonly void Consider(Collider other)
        {
            if (other.QueryStamp == stamp || other == self) return;
            other.QueryStamp = stamp;
            if (!self.IsTrigger && !other.IsTrigger) return;
            var otherBody = other.CachedBody;
            if (otherBody != null)
            {
                if (otherBody == self.CachedBody) return; // parts of one body never touch each other
                if (other.Slot < self.Slot) return;        // the other body's own pass reports this pair
            }
            bool atEnd = self.CachedBounds.Overlaps(other.CachedBounds, ContactSlop);
            bool otherSweeps = otherBody != null && IsSweeping(other);
            if (!sweeping && !otherSweeps)
            {
                if (atEnd) physics.contacts.Touch(self, other, 0f);
                return;
            }
            var selfFrom = sweeping ? self.SweepFrom : self.CachedBounds;
            var otherFrom = otherSweeps ? other.SweepFrom : other.CachedBounds;
            if (!Sweep.Overlap(selfFrom, self.CachedBounds, otherFrom, other.CachedBounds, ContactSlop, out float enter, out float exit))
            {
                if (atEnd) physics.contacts.Touch(self, other, 1f); // only rounding can part the two tests
                return;
            }
            if (atEnd) physics.contacts.Touch(self, other, enter);
            else physics.contacts.Cross(self, other, enter, exit);
        }
    }
}
