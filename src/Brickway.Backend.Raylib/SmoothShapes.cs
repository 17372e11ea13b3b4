using System.Numerics;
using Raylib_cs;

namespace Brickway.Backend.Raylib;

/// <summary>
/// 2D shapes with anti-aliased edges in window pixels: each outline is filled half a pixel inside its edge and
/// fades to nothing half a pixel outside it (a one-pixel alpha fringe), so edges stay smooth at any size without
/// multisampling. Everything goes through the ordinary batch as triangles with vertex colours.
/// </summary>
internal static class SmoothShapes
{
    private const float Fringe = 1f;
    private static Vector2[] points = new Vector2[256];
    private static Vector2[] inner = new Vector2[256];
    private static Vector2[] outer = new Vector2[256];
    private static Vector2[] unique = new Vector2[256];

    /// <summary>Arc segments for a radius in pixels: fine enough that no facet shows.</summary>
    private static int Segments(float radius, float sweepDegrees) =>
        Math.Clamp((int)MathF.Ceiling(MathF.Sqrt(MathF.Max(radius, 1f)) * 4f * sweepDegrees / 360f), 3, 200);

    public static void RoundedRect(Rectangle r, float radius, Color color)
    {
        if (r.Width <= 0 || r.Height <= 0) return;
        radius = Math.Clamp(radius, 0, MathF.Min(r.Width, r.Height) / 2);
        int n = 0;
        if (radius < 0.5f)
        {
            Ensure(4);
            points[n++] = new(r.X, r.Y);
            points[n++] = new(r.X + r.Width, r.Y);
            points[n++] = new(r.X + r.Width, r.Y + r.Height);
            points[n++] = new(r.X, r.Y + r.Height);
        }
        else
        {
            int seg = Segments(radius, 90);
            Ensure(4 * (seg + 1));
            Span<Vector2> corners =
            [
                new(r.X + r.Width - radius, r.Y + radius),
                new(r.X + r.Width - radius, r.Y + r.Height - radius),
                new(r.X + radius, r.Y + r.Height - radius),
                new(r.X + radius, r.Y + radius),
            ];
            for (int k = 0; k < 4; k++)
            {
                float start = -90f + 90f * k;
                for (int i = 0; i <= seg; i++)
                {
                    float a = (start + 90f * i / seg) * MathF.PI / 180f;
                    points[n++] = corners[k] + new Vector2(MathF.Cos(a), MathF.Sin(a)) * radius;
                }
            }
        }
        Polygon(points.AsSpan(0, n), new Vector2(r.X + r.Width / 2, r.Y + r.Height / 2), color);
    }

    public static void Circle(Vector2 centre, float radius, Color color) => Sector(centre, radius, 0, 360, color);

    /// <summary>A pie slice; angles in degrees, 0 pointing right, growing clockwise on screen.</summary>
    public static void Sector(Vector2 centre, float radius, float fromDeg, float toDeg, Color color)
    {
        if (radius <= 0 || toDeg <= fromDeg) return;
        float sweep = MathF.Min(toDeg - fromDeg, 360f);
        int seg = Segments(radius, sweep);
        bool full = sweep >= 359.99f;
        Ensure(seg + 2);
        int n = 0;
        if (!full) points[n++] = centre;
        int count = full ? seg : seg + 1;
        for (int i = 0; i < count; i++)
        {
            float a = (fromDeg + sweep * i / seg) * MathF.PI / 180f;
            points[n++] = centre + new Vector2(MathF.Cos(a), MathF.Sin(a)) * radius;
        }
        Polygon(points.AsSpan(0, n), centre, color);
    }

    /// <summary>A band between two radii over an arc (a full ring for 0..360).</summary>
    public static void Ring(Vector2 centre, float innerRadius, float outerRadius, float fromDeg, float toDeg, Color color)
    {
        if (outerRadius <= innerRadius || toDeg <= fromDeg) return;
        float sweep = MathF.Min(toDeg - fromDeg, 360f);
        if (sweep < 359.99f)
        {
            // An open arc is one outline: the outer edge forward, the inner edge back.
            int seg = Segments(outerRadius, sweep);
            Ensure(2 * (seg + 1));
            int n = 0;
            for (int i = 0; i <= seg; i++) points[n++] = centre + Dir(fromDeg + sweep * i / seg) * outerRadius;
            for (int i = seg; i >= 0; i--) points[n++] = centre + Dir(fromDeg + sweep * i / seg) * innerRadius;
            Strip(points.AsSpan(0, n), seg + 1, color);
            return;
        }
        int s = Segments(outerRadius, 360);
        var c = ToVec(color);
        float h = Fringe / 2;
        Rlgl.CheckRenderBatchLimit(18 * s);
        Rlgl.Begin(DrawMode.Triangles);
        for (int i = 0; i < s; i++)
        {
            var d0 = Dir(360f * i / s);
            var d1 = Dir(360f * (i + 1) / s);
            // outer fringe, body, inner fringe
            Band(centre, d0, d1, outerRadius + h, outerRadius - h, c, 0f, 1f);
            Band(centre, d0, d1, outerRadius - h, innerRadius + h, c, 1f, 1f);
            Band(centre, d0, d1, innerRadius + h, MathF.Max(0, innerRadius - h), c, 1f, 0f);
        }
        Rlgl.End();
    }

    public static void Line(Vector2 a, Vector2 b, float width, Color color)
    {
        var d = b - a;
        float len = d.Length();
        if (len < 0.001f || width <= 0) return;
        var side = new Vector2(-d.Y, d.X) / len * (width / 2);
        Ensure(4);
        points[0] = a - side;
        points[1] = b - side;
        points[2] = b + side;
        points[3] = a + side;
        Polygon(points.AsSpan(0, 4), (a + b) / 2, color);
    }

    public static void Triangle(Vector2 a, Vector2 b, Vector2 c, Color color)
    {
        Ensure(3);
        points[0] = a;
        points[1] = b;
        points[2] = c;
        Polygon(points.AsSpan(0, 3), (a + b + c) / 3, color);
    }

    /// <summary>A five-pointed star in a square of side <paramref name="size"/>, points up.</summary>
    public static void Star(Vector2 centre, float size, Color color)
    {
        Ensure(10);
        for (int i = 0; i < 10; i++)
        {
            float a = -MathF.PI / 2 + i * MathF.PI / 5;
            float rad = size * (i % 2 == 0 ? 0.48f : 0.2f);
            points[i] = centre + new Vector2(MathF.Cos(a), MathF.Sin(a)) * rad;
        }
        Polygon(points.AsSpan(0, 10), centre, color);
    }

    /// <summary>
    /// A closed outline that every ray from <paramref name="centre"/> crosses once (convex or star-shaped), filled
    /// as a fan from the centre with the fringe along its edge. Either winding.
    /// </summary>
    public static void Polygon(ReadOnlySpan<Vector2> pts, Vector2 centre, Color color)
    {
        pts = Distinct(pts);
        int n = pts.Length;
        if (n < 3) return;
        Offsets(pts);
        var c = ToVec(color);
        Rlgl.CheckRenderBatchLimit(9 * n);
        Rlgl.Begin(DrawMode.Triangles);
        for (int i = 0; i < n; i++)
        {
            int j = (i + 1) % n;
            Tri(centre, inner[i], inner[j], c, 1f, 1f, 1f);
            Quad(inner[i], inner[j], outer[j], outer[i], c, 1f, 0f);
        }
        Rlgl.End();
    }

    // An outline of two matching halves (outer edge then inner edge back), filled between them, fringed all round.
    private static void Strip(ReadOnlySpan<Vector2> pts, int half, Color color)
    {
        Offsets(pts);
        var c = ToVec(color);
        int n = pts.Length;
        Rlgl.CheckRenderBatchLimit(12 * n);
        Rlgl.Begin(DrawMode.Triangles);
        for (int i = 0; i < half - 1; i++)
        {
            int a = i, b = i + 1, ib = n - 1 - (i + 1), ia = n - 1 - i;
            Quad(inner[a], inner[b], inner[ib], inner[ia], c, 1f, 1f);
        }
        for (int i = 0; i < n; i++)
        {
            int j = (i + 1) % n;
            Quad(inner[i], inner[j], outer[j], outer[i], c, 1f, 0f);
        }
        Rlgl.End();
    }

    // Consecutive equal points (a pill's straight side of length zero) would bend the fringe there: drop them.
    private static ReadOnlySpan<Vector2> Distinct(ReadOnlySpan<Vector2> pts)
    {
        if (unique.Length < pts.Length) unique = new Vector2[pts.Length * 2];
        int n = 0;
        foreach (var p in pts)
            if (n == 0 || Vector2.DistanceSquared(p, unique[n - 1]) > 1e-4f) unique[n++] = p;
        while (n > 1 && Vector2.DistanceSquared(unique[n - 1], unique[0]) <= 1e-4f) n--;
        return unique.AsSpan(0, n);
    }

    // Moves each point half a fringe inward and outward along its corner's bisector (miter, capped for sharp tips).
    private static void Offsets(ReadOnlySpan<Vector2> pts)
    {
        int n = pts.Length;
        if (inner.Length < n) { inner = new Vector2[n * 2]; outer = new Vector2[n * 2]; }
        float area = 0;
        for (int i = 0; i < n; i++)
        {
            var p = pts[i];
            var q = pts[(i + 1) % n];
            area += p.X * q.Y - q.X * p.Y;
        }
        float sign = area >= 0 ? 1f : -1f; // y down: positive area is clockwise on screen
        for (int i = 0; i < n; i++)
        {
            var prev = pts[(i + n - 1) % n];
            var p = pts[i];
            var next = pts[(i + 1) % n];
            var n0 = EdgeNormal(prev, p, sign);
            var n1 = EdgeNormal(p, next, sign);
            var m = n0 + n1;
            float ml = m.LengthSquared();
            Vector2 offset;
            if (ml < 1e-6f) offset = n1;
            else
            {
                m /= MathF.Sqrt(ml);
                float cos = Vector2.Dot(m, n1);
                offset = m / MathF.Max(cos, 0.35f);
            }
            inner[i] = p - offset * (Fringe / 2);
            outer[i] = p + offset * (Fringe / 2);
        }
    }

    private static Vector2 EdgeNormal(Vector2 a, Vector2 b, float sign)
    {
        var d = b - a;
        float l = d.Length();
        if (l < 1e-6f) return Vector2.Zero;
        return new Vector2(-d.Y, d.X) / l * sign * -1f;
    }

    private static void Band(Vector2 c, Vector2 d0, Vector2 d1, float r0, float r1, Vector4 col, float a0, float a1) =>
        Quad(c + d0 * r0, c + d1 * r0, c + d1 * r1, c + d0 * r1, col, a0, a1);

    // Two triangles; the first two corners take alpha a0, the last two a1.
    private static void Quad(Vector2 p0, Vector2 p1, Vector2 p2, Vector2 p3, Vector4 c, float a0, float a1)
    {
        Tri(p0, p1, p2, c, a0, a0, a1);
        Tri(p0, p2, p3, c, a0, a1, a1);
    }

    // Triangles go out counter-clockwise as seen on screen: the batch is drawn later, with back faces culled.
    private static void Tri(Vector2 p0, Vector2 p1, Vector2 p2, Vector4 c, float a0, float a1, float a2)
    {
        var e1 = p1 - p0;
        var e2 = p2 - p0;
        Vertex(p0, c, a0);
        if (e1.X * e2.Y - e1.Y * e2.X > 0)
        {
            Vertex(p2, c, a2);
            Vertex(p1, c, a1);
        }
        else
        {
            Vertex(p1, c, a1);
            Vertex(p2, c, a2);
        }
    }

    private static void Vertex(Vector2 p, Vector4 c, float alpha)
    {
        Rlgl.Color4f(c.X, c.Y, c.Z, c.W * alpha);
        Rlgl.Vertex2f(p.X, p.Y);
    }

    private static Vector2 Dir(float deg)
    {
        float a = deg * MathF.PI / 180f;
        return new Vector2(MathF.Cos(a), MathF.Sin(a));
    }

    private static Vector4 ToVec(Color c) => new(c.R / 255f, c.G / 255f, c.B / 255f, c.A / 255f);

    private static void Ensure(int n)
    {
        if (points.Length < n) points = new Vector2[n * 2];
    }
}
