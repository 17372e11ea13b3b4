using System.Numerics;
using Brickway.Engine.Rendering;

namespace Brickway.Game.Scene.Levels;

/// <summary>
/// Flat signs painted on the tiles' tops: bands and arrowheads in the tile's xz plane, facing up. Each comes twice,
/// the stroke and a wider edging to lay under it, so the sign reads on any floor colour.
/// </summary>
public static class SignMeshes
{
    private const float StrokeWidth = 0.2f;
    private const float HeadWidth = 0.4f, HeadLength = 0.2f;
    private const float Edging = 0.05f;

    private static readonly Lazy<(Mesh Stroke, Mesh Edge)> TurnMeshes = new(() => (Turn(0f), Turn(Edging)));
    private static readonly Lazy<(Mesh Stroke, Mesh Edge)> ArrowMeshes = new(() => (Straight(0f), Straight(Edging)));

    /// <summary>A quarter arc joining the middles of the north and east sides, with a head at each end pointing out.</summary>
    public static (Mesh Stroke, Mesh Edge) CornerTurn => TurnMeshes.Value;

    /// <summary>An arrow pointing north.</summary>
    public static (Mesh Stroke, Mesh Edge) Arrow => ArrowMeshes.Value;

    private static Mesh Turn(float grow)
    {
        var b = new Builder();
        // The hero's way: in from the north side's middle to the centre, out to the east side's middle, with a
        // rounded elbow about the centre's north-east.
        const float tipReach = 0.4f, elbow = 0.15f;
        float ends = tipReach - HeadLength;
        var way = new List<Vector2> { new(0, ends) };
        const int segments = 8;
        for (int i = 0; i <= segments; i++)
        {
            float a = MathF.PI + MathF.PI * 0.5f * i / segments;
            way.Add(new Vector2(elbow, elbow) + elbow * new Vector2(MathF.Cos(a), MathF.Sin(a)));
        }
        way.Add(new Vector2(ends, 0));
        b.Band(way, StrokeWidth + 2 * grow);
        b.Head(new Vector2(0, ends), Vector2.UnitY, grow);
        b.Head(new Vector2(ends, 0), Vector2.UnitX, grow);
        return b.Build("CornerTurn");
    }

    private static Mesh Straight(float grow)
    {
        var b = new Builder();
        b.Band([new Vector2(0, -0.36f), new Vector2(0, 0.4f - HeadLength)], StrokeWidth + 2 * grow);
        b.Head(new Vector2(0, 0.4f - HeadLength), Vector2.UnitY, grow);
        return b.Build("Arrow");
    }

    private sealed class Builder
    {
        private readonly List<Vector3> vertices = [];
        private readonly List<int> indices = [];

        /// <summary>A band of the given width along a polyline, its ends grown by half the width's growth too.</summary>
        public void Band(IReadOnlyList<Vector2> points, float width)
        {
            int start = vertices.Count;
            for (int i = 0; i < points.Count; i++)
            {
                var dir = Vector2.Normalize(points[Math.Min(i + 1, points.Count - 1)] - points[Math.Max(i - 1, 0)]);
                var side = new Vector2(dir.Y, -dir.X) * (width * 0.5f);
                // The ends reach a little past their points, under the heads: no seam between band and head.
                var p = points[i] + (i == 0 ? -dir * 0.02f : i == points.Count - 1 ? dir * 0.02f : Vector2.Zero);
                Add(p + side);
                Add(p - side);
            }
            for (int i = 0; i + 1 < points.Count; i++)
            {
                int a = start + 2 * i;
                Quad(a, a + 1, a + 3, a + 2);
            }
        }

        /// <summary>A triangle whose base is centred on <paramref name="baseCentre"/>, tip along <paramref name="forward"/>.</summary>
        public void Head(Vector2 baseCentre, Vector2 forward, float grow)
        {
            forward = Vector2.Normalize(forward);
            var side = new Vector2(forward.Y, -forward.X);
            // Grown on every side by the same margin: the tip and the flanks move out along the flanks' normals.
            float flank = MathF.Atan2(HeadWidth * 0.5f, HeadLength);
            var back = baseCentre - forward * grow;
            float half = HeadWidth * 0.5f + grow * (1f + MathF.Tan(flank));
            var tip = baseCentre + forward * (HeadLength + grow / MathF.Sin(flank));
            int a = vertices.Count;
            Add(back + side * half);
            Add(back - side * half);
            Add(tip);
            Triangle(a, a + 1, a + 2);
        }

        private void Add(Vector2 p) => vertices.Add(new Vector3(p.X, 0, p.Y));

        private void Quad(int a, int b, int c, int d)
        {
            Triangle(a, b, c);
            Triangle(a, c, d);
        }

        // Both windings: the sign is seen from above whatever the renderer's culling order.
        private void Triangle(int a, int b, int c) => indices.AddRange([a, b, c, a, c, b]);

        public Mesh Build(string name)
        {
            var mesh = new Mesh(name)
            {
                Vertices = [.. vertices],
                Indices = [.. indices],
            };
            mesh.Normals = [.. vertices.Select(_ => Vector3.UnitY)];
            mesh.Uvs = [.. vertices.Select(v => new Vector2(v.X + 0.5f, v.Z + 0.5f))];
            return mesh;
        }
    }
}
