using System.Numerics;
using System.Runtime.InteropServices;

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
        var v = new ClosestVisitor(origin, direction, maxDistance, layerMask, HitsTriggers(triggers), ++queryStamp, stopAtFirst: false);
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
        var v = new ClosestVisitor(origin, direction, maxDistance, layerMask, HitsTriggers(triggers), ++queryStamp, stopAtFirst: true);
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
        var v = new ClosestVisitor(origin, direction, maxDistance, layerMask, HitsTriggers(triggers), ++queryStamp, stopAtFirst: false);
        v.Visit(colliders.AsSpan(0, colliderCount));
        if (v.Best == null) return false;
        hit = MakeHit(v.Best, origin, direction, v.BestDistance, v.BestAxis);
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

    private void Walk<T>(Vector3 origin, Vector3 direction, float maxDistance, ref T visitor) where T : struct, ICellVisitor
    {
        visitor.Visit(CollectionsMarshal.AsSpan(grid.Large));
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

    private struct ClosestVisitor(Vector3 origin, Vector3 direction, float maxDistance, int layerMask, bool hitTriggers, int stamp, bool stopAtFirst)
        : ICellVisitor
    {
        private readonly Vector3 inverse = Inverse(direction);
        public Collider? Best;
        public float BestDistance = maxDistance;
        public int BestAxis;

        public void Visit(ReadOnlySpan<Collider> items)
        {
            for (int i = 0; i < items.Length; i++)
            {
                var c = items[i];
                if (c.QueryStamp == stamp) continue;
                c.QueryStamp = stamp;
                if (!c.CachedBounds.IntersectRay(origin, inverse, BestDistance, out float t, out int axis)) continue;
                if (!Accepts(c, layerMask, hitTriggers)) continue;
                if (Best != null && t >= BestDistance) continue;
                Best = c;
                BestDistance = t;
                BestAxis = axis;
                if (stopAtFirst) return;
            }
        }

        public readonly bool DoneBefore(float t) => Best != null && (stopAtFirst || BestDistance <= t);
    }

    private struct AllVisitor(Vector3 origin, Vector3 direction, float maxDistance, int layerMask, bool hitTriggers, int stamp, List<RaycastHit> hits)
        : ICellVisitor
    {
        private readonly Vector3 inverse = Inverse(direction);

        public readonly void Visit(ReadOnlySpan<Collider> items)
        {
            for (int i = 0; i < items.Length; i++)
            {
                var c = items[i];
                if (c.QueryStamp == stamp) continue;
                c.QueryStamp = stamp;
                if (!c.CachedBounds.IntersectRay(origin, inverse, maxDistance, out float t, out int axis)) continue;
                if (!Accepts(c, layerMask, hitTriggers)) continue;
                hits.Add(MakeHit(c, origin, direction, t, axis));
            }
        }

        public readonly bool DoneBefore(float t) => false;
    }
}
