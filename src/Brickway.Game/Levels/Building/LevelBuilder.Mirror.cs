using System.Numerics;
using Brickway.Engine.Core;
using Brickway.Engine.Diagnostics;
using Brickway.Game.Levels.Patterns;
using Brickway.Game.Levels.Tiles;

namespace Brickway.Game.Levels.Building;

public sealed partial class LevelBuilder
{
    private static readonly Quaternion HalfTurnAboutForward = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI);

    /// <summary>
    /// Mirrors a placed piece in x: each root named by its pattern turns half a turn about its own forward axis
    /// (x and height flip) and is set right again in height. Bricks come later, by rays on the mirrored piece.
    /// </summary>
    public static void MirrorPiece(GameObject piece)
    {
        var pattern = piece.GetComponent<LdPattern>();
        if (pattern == null) return;
        // About the piece's own x, like the roots: a piece placed off the centre line stays where it is.
        float centre = piece.Transform.Position.X;
        if (pattern.wallsRoot != null)
        {
            TurnAboutForward(pattern.wallsRoot.Transform);
            pattern.wallsRoot.Transform.Translate(new Vector3(0, 0.5f, 0), worldSpace: true);
        }
        if (pattern.playerStartObj != null) NegateWorldX(pattern.playerStartObj.Transform, centre);
        if (pattern.groundBricksRoot != null)
        {
            TurnAboutForward(pattern.groundBricksRoot.Transform);
            pattern.groundBricksRoot.Transform.Translate(new Vector3(0, -1f, 0), worldSpace: true);
        }
        if (pattern.holesRoot != null)
        {
            var holes = pattern.holesRoot.Transform;
            TurnAboutForward(holes);
            for (int i = 0; i < holes.ChildCount; i++) TurnAboutForward(holes.GetChild(i));
        }
        foreach (var bonus in piece.GetComponentsInChildren<PuckBonus>(true)) NegateWorldX(bonus.Transform, centre);
        // No root keeps a height through a half-turn, so the climbing faces (which stand at their floor's
        // height) are mirrored like the swipe bonuses.
        foreach (var face in piece.GetComponentsInChildren<LevelUpWall>(true)) NegateWorldX(face.Transform, centre);
        pattern.SetMirror(true);
        Log.Info(Engine.Runtime.Time.CurrentTime.ToString("F3", System.Globalization.CultureInfo.InvariantCulture) + " MIRROR Piece ");
    }

    private static void TurnAboutForward(Transform t) => t.LocalRotation = t.LocalRotation * HalfTurnAboutForward;

    private static void NegateWorldX(Transform t, float about)
    {
        var p = t.Position;
        t.Position = new Vector3(2 * about - p.X, p.Y, p.Z);
    }
}
