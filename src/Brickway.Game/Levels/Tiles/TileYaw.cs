using Brickway.Engine.Core;
using Brickway.Engine.Diagnostics;

namespace Brickway.Game.Levels.Tiles;

/// <summary>
/// Arrow and corner tiles learn their direction from the yaw their piece placed them with. The tests run in
/// table order; a yaw that matches none keeps the scene values.
/// </summary>
public static class TileYaw
{
    /// <summary>The snapped yaw (0, 90, 180 or 270) for a raw yaw, or null when no row matches.</summary>
    public static int? Snap(float y)
    {
        float a = MathF.Abs(y);
        if ((y > -10 && y < 10) || (a > 350 && a < 370)) return 0;
        if ((y > 80 && y < 100) || (y > -290 && y < -250)) return 90;
        if (a > 160 && a < 200) return 180;
        if ((y > -100 && y < -80) || (y > 250 && y < 290)) return 270;
        return null;
    }

    /// <summary>Snaps the tile's rotation to (0, snapped yaw, 0); logs a prefab error for yaws out of range.</summary>
    public static int? Apply(Transform t)
    {
        float y = t.EulerAngles.Y;
        var snapped = Snap(y);
        if (snapped is int s) t.Rotation = Engine.Mathematics.Rotations.Euler(0, s, 0);
        if (y > 370 || y < -0.5f) Log.Error("Prefab Rotation Error on " + t.GameObject.Name);
        return snapped;
    }

    /// <summary>The piece (top-level object) says whether it was mirrored.</summary>
    public static bool PieceIsMirrored(Component c)
    {
        var root = c.Transform;
        while (root.Parent != null) root = root.Parent;
        return root.GameObject.GetComponent<Patterns.LdPattern>()?.GetMirrorBool() ?? false;
    }
}
