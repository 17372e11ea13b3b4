using System.Numerics;
using Brickway.Engine.Core;
using Brickway.Engine.Mathematics;
using Brickway.Game.Levels.Patterns;

namespace Brickway.Game.Levels.Tiles;

/// <summary>
/// Where a revived hero may stand on a piece: a plain floor tile at the piece's own height, with no brick spot and
/// no tile on it that would pull, turn, stop, carry or drop the hero.
/// </summary>
public static class RevivePoint
{
    /// <summary>
    /// <paramref name="wanted"/> itself when the tile it snaps to is plain; otherwise the plain tile of the piece nearest
    /// to that tile (southern rows, then western columns first on a tie), at the wanted height.
    /// </summary>
    public static Vector3 Nearest(GameObject? piece, Vector3 wanted)
    {
        var pattern = piece?.GetComponent<LdPattern>();
        if (pattern?.groundBricksRoot == null) return wanted;
        var taken = new HashSet<(int, int)>();
        if (pattern.holesRoot != null)
            foreach (var tile in pattern.holesRoot.Transform.Children) taken.Add(Cell(tile.Position));

        // The revive snaps the hero to the grid: the tile it lands on is the one to judge.
        var target = Cell(wanted);
        (int X, int Z)? best = null;
        float bestDistance = float.MaxValue;
        foreach (var block in pattern.groundBricksRoot.Transform.Children)
        {
            if (block.GetComponent<CubeBottom>() == null || block.GameObject.CompareTag(PuckPlacer.SpotTag)) continue;
            // A raised floor's block is taller than one unit.
            if (MathF.Abs(MathF.Abs(block.LocalScale.Y) - 1f) > 0.01f) continue;
            var cell = Cell(block.Position);
            if (taken.Contains(cell)) continue;
            float d = Sq(cell.X - target.X) + Sq(cell.Z - target.Z);
            bool nearer = d < bestDistance - 1e-4f
                || (MathF.Abs(d - bestDistance) <= 1e-4f && best is { } b && (cell.Z < b.Z || (cell.Z == b.Z && cell.X < b.X)));
            if (!nearer) continue;
            best = cell;
            bestDistance = d;
        }
        if (best is not { } c || c == target) return wanted;
        return new Vector3(c.X, wanted.Y, c.Z);
    }

    private static (int X, int Z) Cell(Vector3 p) => ((int)Mathx.Round(p.X), (int)Mathx.Round(p.Z));

    private static float Sq(float v) => v * v;
}
