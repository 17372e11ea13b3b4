using System.Numerics;

namespace Brickway.Engine.Physics;

// Ray casts. Each walks the spatial index outward from the origin and tests only the colliders filed under the
// cells it crosses (plus the few very large boxes), so its cost follows the ray, not the number of colliders.
public sealed partial class PhysicsWorld
{
    private readonly List<RaycastHit> hitBuffer = [];

    /// <summary>The closest collider on the ray. The direction need not be unit length; a zero direction hits nothing.</summary>
    public bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity,
        int layerMask = Physics.DefaultRaycastLayers, QueryTriggerInteraction triggers = QueryTriggerInteraction.UseGlobal)
    {
        hit = default;
        if (!Prepare(origin, ref direction, maxDistance)) return false;
        var v = new ClosestVisitor(origin, direction, maxDistance, layerMask, HitsTriggers(triggers), stopAtFirst: false);
        Walk(origin, direction, maxDistance, ref v);
        if (v.Best == null) return false;
        hit = MakeHit(v.Best, origin, direction, v.BestDistance, v.BestAxis);
        return true;
    }

    /// <summary>Whether any collider lies on the ray (stops at the first one found).</summary>
    public bool Raycast(Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity,
        int layerMask = Physics.DefaultRaycastLayers, QueryTriggerInteraction triggers = QueryTriggerInteraction.UseGlobal)
    {
        if (!Prepare(origin, ref direction, maxDistance)) return false;
        var v = new ClosestVisitor(origin, direction, maxDistance, layerMask, HitsTriggers(triggers), stopAtFirst: true);
        Walk(origin, direction, maxDistance, ref v);
        return v.Best != null;
    }

    /// <summary>Every collider on the ray, in no particular order (sort by distance, or use <see cref="RaycastAllSorted"/>).</summary>
    public RaycastHit[] RaycastAll(Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity,
        int layerMask = Physics.DefaultRaycastLayers, QueryTriggerInteraction triggers = QueryTriggerInteraction.UseGlobal)
    {
        CollectAll(origin, direction, maxDistance, layerMask, triggers);
        var result = hitBuffer.Count == 0 ? [] : hitBuffer.ToArray();
        hitBuffer.Clear();
        return result;
    }

    /// <summary>Every collider on the ray, nearest first.</summary>
    public RaycastHit[] RaycastAllSorted(Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity,
        int layerMask = Physics.DefaultRaycastLayers, QueryTriggerInteraction triggers = QueryTriggerInteraction.UseGlobal)
    {
        var hits = RaycastAll(origin, direction, maxDistance, layerMask, triggers);
        Array.Sort(hits, static (a, b) => a.Distance.CompareTo(b.Distance));
        return hits;
    }

    /// <summary>Like <see cref="RaycastAll"/> into the caller's buffer, in no particular order; returns how many were written (at most its length).</summary>
    public int RaycastNonAlloc(Vector3 origin, Vector3 direction, RaycastHit[] results, float maxDistance = float.PositiveInfinity,
        int layerMask = Physics.DefaultRaycastLayers, QueryTriggerInteraction triggers = QueryTriggerInteraction.UseGlobal)
    {
        ArgumentNullException.ThrowIfNull(results);
        CollectAll(origin, direction, maxDistance, layerMask, triggers);
        int n = Math.Min(results.Length, hitBuffer.Count);
        for (int i = 0; i < n; i++) results[i] = hitBuffer[i];
        hitBuffer.Clear();
        return n;
    }

    /// <summary>The closest hit found by testing every collider: the reference the index is measured and checked against.</summary>
    internal bool RaycastBruteForce(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity,
        int layerMask = Physics.DefaultRaycastLayers, QueryTriggerInteraction triggers = QueryTriggerInteraction.UseGlobal)
    {
        hit = default;
        if (!Prepare(origin, ref direction, maxDistance)) return false;
        bool hitTriggers = HitsTriggers(triggers);
        var inverse = Inverse(direction);
        Collider? best = null;
        float bestDistance = maxDistance;
        int bestAxis = 0;
        for (int i = 0; i < colliderCount; i++)
        {
            var c = colliders[i];
            if (!Accepts(c, layerMask, hitTriggers)) continue;
            if (!c.CachedBounds.IntersectRay(origin, inverse, bestDistance, out float t, out int axis)) continue;
            if ((best != null && t >= bestDistance)) continue;
            best = c;
            bestDistance = t;
            bestAxis = axis;
        }
        if (best == null) return false;
        hit = MakeHit(best, origin, direction, bestDistance, bestAxis);
        return true;
    }

    private void CollectAll(Vector3 origin, Vector3 direction, float maxDistance, int layerMask, QueryTriggerInteraction triggers)
    {
        hitBuffer.Clear();
        if (!Prepare(origin, ref direction, maxDistance)) return;
        var v = new AllVisitor(origin, direction, maxDistance, layerMask, HitsTriggers(triggers), ++queryStamp, hitBuffer);
        Walk(origin, direction, maxDistance, ref v);
    }

    private bool HitsTriggers(QueryTriggerInteraction q) =>
        q == QueryTriggerInteraction.Collide || (q == QueryTriggerInteraction.UseGlobal && QueriesHitTriggers);

    /// <summary>Normalises the direction and rejects rays that cannot hit anything; brings the index up to date.</summary>
    private bool Prepare(Vector3 origin, ref Vector3 direction, float maxDistance)
    {
        if (!(maxDistance >= 0f) || !float.IsFinite(origin.X) || !float.IsFinite(origin.Y) || !float.IsFinite(origin.Z)) return false;
        float length = direction.Length();
        if (!(length > 1e-12f) || !float.IsFinite(length)) return false;
        direction /= length;
        EnsureSynced();
        return colliderCount > 0;
    }

    private void Walk<T>(Vector3 origin, Vector3 direction, float maxDistance, ref T visitor) where T : struct, IRayVisitor
    {
        foreach (var c in grid.Large) visitor.Test(c, c.CachedBounds);
        if (visitor.DoneBefore(-1f)) return;
        grid.VisitRay(origin, direction, maxDistance, ref visitor);
    }

    private static RaycastHit MakeHit(Collider c, Vector3 origin, Vector3 direction, float distance, int axis)
    {
        var normal = axis switch
        {
            0 => new Vector3(-MathF.Sign(direction.X), 0f, 0f),
            1 => new Vector3(0f, -MathF.Sign(direction.Y), 0f),
            _ => new Vector3(0f, 0f, -MathF.Sign(direction.Z)),
        };
        return new RaycastHit(c, origin + direction * distance, normal, distance);
    }

    private static Vector3 Inverse(Vector3 d) => new(1f / d.X, 1f / d.Y, 1f / d.Z);

    private static bool Accepts(Collider c, int layerMask, bool hitTriggers) =>
        ((1 << c.GameObject.Layer) & layerMask) != 0 && (hitTriggers || !c.IsTrigger);

    /// <summary>A ray visitor also takes colliders one by one (the large list, which no cell holds).</summary>
    private interface IRayVisitor : ICellVisitor
    {
        void Test(Collider c, in Bounds b);
    }

    /// <summary>Keeps the nearest hit; a collider met twice (from two cells) is simply tested twice.</summary>
    private struct ClosestVisitor(Vector3 origin, Vector3 direction, float maxDistance, int layerMask, bool hitTriggers, bool stopAtFirst)
        : IRayVisitor
    {
        private readonly Vector3 inverse = Inverse(direction);
        public Collider? Best;
        public float BestDistance = maxDistance;
        public int BestAxis;

        public void Visit(ReadOnlySpan<SpatialGrid.Entry> entries)
        {
            for (int i = 0; i < entries.Length; i++)
            {
                ref readonly var e = ref entries[i];
                if ((e.LayerBit & layerMask) == 0 || (e.IsTrigger && !hitTriggers)) continue;
                Consider(e.Collider, e.Bounds);
                if (stopAtFirst && Best != null) return;
            }
        }

        public void Test(Collider c, in Bounds b)
        {
            if (Accepts(c, layerMask, hitTriggers)) Consider(c, b);
        }

        private void Consider(Collider c, in Bounds b)
        {
            if (!b.IntersectRay(origin, inverse, BestDistance, out float t, out int axis)) return;
            if (Best != null && t >= BestDistance) return;
            Best = c;
            BestDistance = t;
            BestAxis = axis;
        }

        public readonly bool DoneBefore(float t) => Best != null && (stopAtFirst || BestDistance <= t);
    }

    /// <summary>Collects every hit once, remembering which colliders it has seen.</summary>
    private struct AllVisitor(Vector3 origin, Vector3 direction, float maxDistance, int layerMask, bool hitTriggers, int stamp, List<RaycastHit> hits)
        : IRayVisitor
    {
        private readonly Vector3 inverse = Inverse(direction);

        public readonly void Visit(ReadOnlySpan<SpatialGrid.Entry> entries)
        {
            for (int i = 0; i < entries.Length; i++)
            {
                ref readonly var e = ref entries[i];
                if ((e.LayerBit & layerMask) == 0 || (e.IsTrigger && !hitTriggers)) continue;
                Consider(e.Collider, e.Bounds);
            }
        }

        public readonly void Test(Collider c, in Bounds b)
        {
            if (Accepts(c, layerMask, hitTriggers)) Consider(c, b);
        }

        private readonly void Consider(Collider c, in Bounds b)
        {
            if (!b.IntersectRay(origin, inverse, maxDistance, out float t, out int axis)) return;
            if (c.QueryStamp == stamp) return;
            c.QueryStamp = stamp;
            hits.Add(MakeHit(c, origin, direction, t, axis));
        }

        public readonly bool DoneBefore(float t) => false;
    }
}
