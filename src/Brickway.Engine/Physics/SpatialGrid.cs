using System.Numerics;

namespace Brickway.Engine.Physics;

/// <summary>Receives the colliders of the cells a query walks through.</summary>
internal interface ICellVisitor
{
    /// <summary>The entries of one cell's bucket (a collider may come again from another cell).</summary>
    void Visit(ReadOnlySpan<SpatialGrid.Entry> entries);

    /// <summary>After a cell whose far side lies at ray distance t: true when nothing farther can matter.</summary>
    bool DoneBefore(float t);
}

/// <summary>
/// A spatial hash of colliders on the ground plane (x, z): every collider is listed in each square cell its box
/// covers; the height is not indexed because levels are flat. Cells hash into a fixed table of buckets, so memory
/// does not grow with the level's size and two cells may share a bucket (queries test boxes, so that only costs
/// a candidate). Very large boxes are kept in a separate list that every query tests.
/// </summary>
internal sealed class SpatialGrid
{
    /// <summary>
    /// A collider with copies of its box, layer bit and trigger flag, so a ray walks contiguous memory and touches
    /// a collider only when it passes the filter and its box is hit. The owners keep the copies current.
    /// </summary>
    internal struct Entry
    {
        public Collider Collider;
        public Bounds Bounds;
        public int LayerBit;
        public bool IsTrigger;

        public Entry(Collider c, in Bounds b)
        {
            Collider = c;
            Bounds = b;
            LayerBit = 1 << c.GameObject.Layer;
            IsTrigger = c.IsTrigger;
        }
    }

    private const int BucketCount = 4096; // power of two
    private const int MaxCellsPerCollider = 64;
    private const int CoordinateLimit = 1 << 24;

    private readonly float cellSize, inverseCellSize, offset;
    private readonly Entry[][] buckets = new Entry[BucketCount][];
    private readonly int[] counts = new int[BucketCount];
    private readonly List<Collider> large = [];
    private int gridCount;
    // Union of the cells ever used since the grid was last empty; rays are clipped to it.
    private int extMinX, extMinZ, extMaxX, extMaxZ;

    /// <param name="cellSize">Side of a cell in world units.</param>
    /// <param name="offset">Where the cell edges start: cells span [offset + k size, offset + (k + 1) size).</param>
    public SpatialGrid(float cellSize, float offset)
    {
        if (!(cellSize > 0f)) throw new ArgumentOutOfRangeException(nameof(cellSize));
        this.cellSize = cellSize;
        this.offset = offset;
        inverseCellSize = 1f / cellSize;
        ResetExtent();
    }

    public List<Collider> Large => large;

    /// <summary>Files the collider under the cells of its box; a box that stays in the same cells only refreshes its copies.</summary>
    public void Place(Collider c, in Bounds b)
    {
        if (!TryCellRange(b, out int minX, out int minZ, out int maxX, out int maxZ) ||
            (long)(maxX - minX + 1) * (maxZ - minZ + 1) > MaxCellsPerCollider)
        {
            if (c.InLargeList) return;
            Remove(c);
            large.Add(c);
            c.InLargeList = true;
            return;
        }
        if (c.InGrid && minX == c.CellMinX && minZ == c.CellMinZ && maxX == c.CellMaxX && maxZ == c.CellMaxZ)
        {
            for (int x = minX; x <= maxX; x++)
                for (int z = minZ; z <= maxZ; z++)
                    Update(Bucket(x, z), c, b);
            return;
        }
        Remove(c);
        c.CellMinX = minX; c.CellMinZ = minZ; c.CellMaxX = maxX; c.CellMaxZ = maxZ;
        for (int x = minX; x <= maxX; x++)
            for (int z = minZ; z <= maxZ; z++)
                Add(Bucket(x, z), c, b);
        c.InGrid = true;
        gridCount++;
        if (minX < extMinX) extMinX = minX;
        if (minZ < extMinZ) extMinZ = minZ;
        if (maxX > extMaxX) extMaxX = maxX;
        if (maxZ > extMaxZ) extMaxZ = maxZ;
    }

    public void Remove(Collider c)
    {
        if (c.InLargeList)
        {
            large.Remove(c);
            c.InLargeList = false;
        }
        if (!c.InGrid) return;
        for (int x = c.CellMinX; x <= c.CellMaxX; x++)
            for (int z = c.CellMinZ; z <= c.CellMaxZ; z++)
                RemoveFrom(Bucket(x, z), c);
        c.InGrid = false;
        if (--gridCount == 0) ResetExtent();
    }

    /// <summary>Number of cells a box covers inside the used area (a cost estimate for a box query).</summary>
    public long CellsCovered(in Bounds b)
    {
        if (!TryCellRange(b, out int minX, out int minZ, out int maxX, out int maxZ)) return long.MaxValue;
        minX = Math.Max(minX, extMinX); maxX = Math.Min(maxX, extMaxX);
        minZ = Math.Max(minZ, extMinZ); maxZ = Math.Min(maxZ, extMaxZ);
        if (minX > maxX || minZ > maxZ) return 0;
        return (long)(maxX - minX + 1) * (maxZ - minZ + 1);
    }

    /// <summary>Visits the grid cells a box covers (not the large list).</summary>
    public void VisitBox<T>(in Bounds b, ref T visitor) where T : struct, ICellVisitor
    {
        if (gridCount == 0 || !TryCellRange(b, out int minX, out int minZ, out int maxX, out int maxZ)) return;
        minX = Math.Max(minX, extMinX); maxX = Math.Min(maxX, extMaxX);
        minZ = Math.Max(minZ, extMinZ); maxZ = Math.Min(maxZ, extMaxZ);
        for (int x = minX; x <= maxX; x++)
            for (int z = minZ; z <= maxZ; z++)
            {
                int i = Bucket(x, z);
                if (counts[i] > 0) visitor.Visit(new ReadOnlySpan<Entry>(buckets[i], 0, counts[i]));
            }
    }

    /// <summary>
    /// Walks the cells a ray crosses (unit direction), nearest first, from the origin to maxDistance or the edge of
    /// the used area, and stops early once the visitor says nothing farther matters.
    /// </summary>
    public void VisitRay<T>(Vector3 origin, Vector3 direction, float maxDistance, ref T visitor) where T : struct, ICellVisitor
    {
        if (gridCount == 0) return;
        float loX = offset + extMinX * cellSize, hiX = offset + (extMaxX + 1) * cellSize;
        float loZ = offset + extMinZ * cellSize, hiZ = offset + (extMaxZ + 1) * cellSize;
        float t0 = 0f, t1 = maxDistance;
        if (!ClipSlab(origin.X, direction.X, loX, hiX, ref t0, ref t1)) return;
        if (!ClipSlab(origin.Z, direction.Z, loZ, hiZ, ref t0, ref t1)) return;
        if (t0 > t1) return;

        float px = origin.X + direction.X * t0, pz = origin.Z + direction.Z * t0;
        int cx = Math.Clamp(CellOf(px), extMinX, extMaxX);
        int cz = Math.Clamp(CellOf(pz), extMinZ, extMaxZ);

        const float flat = 1e-7f;
        if (MathF.Abs(direction.X) < flat && MathF.Abs(direction.Z) < flat)
        {
            VisitCell(cx, cz, ref visitor); // straight up or down: one column
            return;
        }

        int stepX = direction.X > 0f ? 1 : -1, stepZ = direction.Z > 0f ? 1 : -1;
        float tDeltaX = MathF.Abs(direction.X) < flat ? float.PositiveInfinity : cellSize / MathF.Abs(direction.X);
        float tDeltaZ = MathF.Abs(direction.Z) < flat ? float.PositiveInfinity : cellSize / MathF.Abs(direction.Z);
        float tNextX = float.IsPositiveInfinity(tDeltaX) ? float.PositiveInfinity
            : (offset + (cx + (stepX > 0 ? 1 : 0)) * cellSize - origin.X) / direction.X;
        float tNextZ = float.IsPositiveInfinity(tDeltaZ) ? float.PositiveInfinity
            : (offset + (cz + (stepZ > 0 ? 1 : 0)) * cellSize - origin.Z) / direction.Z;

        int guard = (extMaxX - extMinX + 1) + (extMaxZ - extMinZ + 1) + 2;
        while (guard-- > 0)
        {
            // A hit exactly at the far end may lie in the next cell, so the walk ends only past it.
            float exit = MathF.Min(tNextX, tNextZ);
            VisitCell(cx, cz, ref visitor);
            if (exit > t1 || visitor.DoneBefore(exit)) return;
            if (tNextX < tNextZ) { cx += stepX; tNextX += tDeltaX; }
            else { cz += stepZ; tNextZ += tDeltaZ; }
            if (cx < extMinX || cx > extMaxX || cz < extMinZ || cz > extMaxZ) return;
        }
    }

    private void VisitCell<T>(int x, int z, ref T visitor) where T : struct, ICellVisitor
    {
        int i = Bucket(x, z);
        if (counts[i] > 0) visitor.Visit(new ReadOnlySpan<Entry>(buckets[i], 0, counts[i]));
    }

    private static bool ClipSlab(float o, float d, float lo, float hi, ref float t0, ref float t1)
    {
        if (MathF.Abs(d) < 1e-12f) return o >= lo && o <= hi;
        float a = (lo - o) / d, b = (hi - o) / d;
        if (a > b) (a, b) = (b, a);
        if (a > t0) t0 = a;
        if (b < t1) t1 = b;
        return t0 <= t1;
    }

    private bool TryCellRange(in Bounds b, out int minX, out int minZ, out int maxX, out int maxZ)
    {
        minX = minZ = maxX = maxZ = 0;
        if (!float.IsFinite(b.Min.X) || !float.IsFinite(b.Min.Z) || !float.IsFinite(b.Max.X) || !float.IsFinite(b.Max.Z)) return false;
        float lim = CoordinateLimit * cellSize;
        if (MathF.Abs(b.Min.X) > lim || MathF.Abs(b.Max.X) > lim || MathF.Abs(b.Min.Z) > lim || MathF.Abs(b.Max.Z) > lim) return false;
        minX = CellOf(b.Min.X); maxX = Math.Max(minX, UpperCellOf(b.Max.X));
        minZ = CellOf(b.Min.Z); maxZ = Math.Max(minZ, UpperCellOf(b.Max.Z));
        return true;
    }

    // Cells are half-open, [lo, hi): a box whose far face lies exactly on a cell edge does not spill into the next
    // cell, so a one-unit tile centred on whole numbers sits in a single cell.
    private int CellOf(float v) => (int)MathF.Floor((v - offset) * inverseCellSize);

    private int UpperCellOf(float v) => (int)MathF.Ceiling((v - offset) * inverseCellSize) - 1;

    private static int Bucket(int x, int z) => unchecked((x * 73856093) ^ (z * 19349663)) & (BucketCount - 1);

    private void Add(int bucket, Collider c, in Bounds b)
    {
        var items = buckets[bucket] ??= new Entry[4];
        int n = counts[bucket];
        if (n == items.Length)
        {
            Array.Resize(ref items, n * 2);
            buckets[bucket] = items;
        }
        items[n] = new Entry(c, b);
        counts[bucket] = n + 1;
    }

    private void Update(int bucket, Collider c, in Bounds b)
    {
        var items = buckets[bucket];
        int n = counts[bucket];
        // Two of the collider's cells may share a bucket: every copy is refreshed.
        for (int i = 0; i < n; i++)
            if (items[i].Collider == c) items[i] = new Entry(c, b);
    }

    private void RemoveFrom(int bucket, Collider c)
    {
        var items = buckets[bucket];
        int n = counts[bucket];
        for (int i = 0; i < n; i++)
        {
            if (items[i].Collider != c) continue;
            items[i] = items[n - 1];
            items[n - 1] = default;
            counts[bucket] = n - 1;
            return;
        }
    }

    private void ResetExtent()
    {
        extMinX = extMinZ = int.MaxValue;
        extMaxX = extMaxZ = int.MinValue;
    }
}
