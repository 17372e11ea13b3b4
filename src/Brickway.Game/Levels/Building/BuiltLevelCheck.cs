/*
 * Compares a finished build with a LevelGrid made from the same layout and collects mismatches as
 * text instead of stopping at the first. Compare starts with the builder's own results, goes on to
 * the placed pieces in order, and ends with the bricks, arrows, corners, holes and walls found in
 * the world. Scene positions become grid cells through Snap and the local At. The scene is only
 * read, and the build must have run to its end, because BuildLevel fills it over several physics
 * steps.
 */
using System.Numerics;
using Brickway.Engine.Runtime;
using Brickway.Game.Levels.Layout;
using Brickway.Game.Levels.Patterns;
using Brickway.Game.Levels.Pieces;
using Brickway.Game.Levels.Solving;
using Brickway.Game.Levels.Tiles;

namespace Brickway.Game.Levels.Building;

/// <summary>
/// Reads a built level back out of the scene and compares it, tile by tile, with the level's layout: the solver
/// plays on the layout's grid, so it may only be trusted for the level in the scene when the two agree.
/// </summary>
public static class BuiltLevelCheck
{
    /// <summary>Every difference found between the scene and the layout; empty when they agree.</summary>
    public static List<string> Compare(World world, LevelBuilder builder, LevelLayout layout)
    {
        var problems = new List<string>();
        var grid = LevelGrid.FromLayout(layout);
        // The interpolated text is built before the call even when ok is true, so whatever it
        // reads must exist.
        void Need(bool ok, string what) { if (!ok) problems.Add(what); }

        Need(builder.IsComplete, "the build did not complete");
        var start = builder.GetPlayerStartPosition();
        Need(Near(start, layout.PlayerStart.X, layout.PlayerStart.Z), $"start at {start}, layout says {layout.PlayerStart}");
        Need(builder.extraPucksTotal == layout.ExtraPucksTotal, $"extraPucksTotal {builder.extraPucksTotal}, layout says {layout.ExtraPucksTotal}");

        // Placed also holds bridges and the final part, so the PuckPlacer picks out the pieces;
        // Where keeps build order, which lets index i match the layout's.
        var pieces = builder.Placed.Where(p => p.GetComponent<PuckPlacer>() != null).ToList();
        Need(pieces.Count == layout.Pieces.Count, $"{pieces.Count} pieces placed, layout has {layout.Pieces.Count}");
        for (int i = 0; i < Math.Min(pieces.Count, layout.Pieces.Count); i++)
        {
            var want = layout.Pieces[i];
            var got = pieces[i];
            var pattern = got.GetComponent<LdPattern>()!;
            Need(got.Name == want.Piece.Name + "(Clone)", $"piece {i} is {got.Name}, layout says {want.Piece.Name}");
            Need(pattern.isMirror == want.Mirrored, $"piece {i} mirrored {pattern.isMirror}, layout says {want.Mirrored}");
            // numberOfPuck is what SpawnPucks returned during the build, so a spot that got no
            // brick shows up here.
            Need(pattern.numberOfPuck == want.Piece.BrickCount, $"piece {i} got {pattern.numberOfPuck} bricks, it has {want.Piece.BrickCount} spots");
            Need(Math.Abs(got.Transform.Position.X - want.OriginX) < 1e-3f && Math.Abs(got.Transform.Position.Z - want.OriginZ) < 1e-3f,
                $"piece {i} at {got.Transform.Position}, layout says ({want.OriginX}, {want.OriginZ})");
        }

        // A position outside the grid reads as Nothing, so a stray object is reported instead of
        // indexing out of range.
        Tile At(Vector3 p) => grid.Contains(Snap(p.X), Snap(p.Z)) ? grid[grid.Index(Snap(p.X), Snap(p.Z))].Tile : new Tile(TileKind.Nothing);
        foreach (var puck in world.FindObjectsOfType<Puck>())
        {
            var p = puck.Transform.Position;
            Need(At(p).Kind == TileKind.Brick, $"a brick at ({p.X}, {p.Z}) where the layout has {At(p).Kind}");
            // Layout heights count in bricks: at height 3 with a puckHeight of 0.2 the brick must
            // lie at 0.6.
            Need(MathF.Abs(p.Y - At(p).Height * builder.puckHeight) < 1e-3f, $"the brick at ({p.X}, {p.Z}) lies at height {p.Y}");
        }
        foreach (var arrow in world.FindObjectsOfType<Arrow>())
        {
            var t = At(arrow.Transform.Position);
            Need(t.Kind == TileKind.Arrow && t.Arrow.ToDirection() == arrow.direction, $"arrow {arrow.direction} at {arrow.Transform.Position}, layout has {t.Kind} {t.Arrow}");
        }
        foreach (var corner in world.FindObjectsOfType<CornerCube>())
        {
            var t = At(corner.Transform.Position);
            Need(t.Kind == TileKind.Corner && t.Corner == corner.cornerdirection, $"corner {corner.cornerdirection} at {corner.Transform.Position}, layout has {t.Kind} {t.Corner}");
        }
        // A hole counts only if its object also carries the CubeHole tag; totals are compared, not
        // cells.
        int holes = world.FindObjectsOfType<CubeHole>().Count(h => h.GameObject.CompareTag(Tags.CubeHole));
        int layoutHoles = 0;
        for (int i = 0; i < grid.Count; i++) if (grid[i].Tile.Kind == TileKind.Hole) layoutHoles++;
        Need(holes == layoutHoles, $"{holes} holes in the scene, layout has {layoutHoles}");
        foreach (var w in world.FindObjectsOfType<Engine.Physics.BoxCollider>())
        {
            if (!w.GameObject.CompareTag(Tags.Wall) || !w.GameObject.ActiveInHierarchy) continue;
            var p = w.Transform.Position;
            Need(At(p).Kind == TileKind.Wall, $"a wall at ({p.X}, {p.Z}) where the layout has {At(p).Kind}");
        }
        return problems;
    }

    /// <summary>
    /// Absorbs small float drift, so 3.9998 becomes 4; an exact half goes to the even neighbour,
    /// 2.5 to 2 and 3.5 to 4.
    /// </summary>
    private static int Snap(float v) => (int)MathF.Round(v, MidpointRounding.ToEven);

    private static bool Near(Vector3 p, int x, int z) => MathF.Abs(p.X - x) < 1e-3f && MathF.Abs(p.Z - z) < 1e-3f;
}
