/*
 * Builds the stretch after the last piece, in one of two forms that BuildLevel picks by lvEndType
 * once the pieces and bridges stand. The normal line turns extraPucksTotal into a run of module
 * copies whose multiplier and colour change step by step; the bonus line has a fixed make-up. Each
 * part is placed at nextPosition, which then moves on by that part's length, so the order of the
 * calls decides where everything stands.
 */
using System.Globalization;
using System.Numerics;
using Brickway.Engine.Core;
using Brickway.Engine.Diagnostics;
using Brickway.Engine.Mathematics;
using Brickway.Engine.Rendering;
using Brickway.Game.Levels.Patterns;
using Brickway.Game.Levels.Themes;
using Brickway.Game.Levels.Tiles;

namespace Brickway.Game.Levels.Building;

public sealed partial class LevelBuilder
{
    public const float ExitMultiplier = 5f;

    /// <summary>One module of 5 holes per 5 bricks left over, multipliers from 1.0 up by 0.1, then the exit.</summary>
    private void BuildFinalStraightLine()
    {
        int e = extraPucksTotal;
        Log.Info("FINAL LINE - Extra Pucks Total = " + e);
        if (endEntrance_LineStraight != null) AdvanceForward(Place(endEntrance_LineStraight));
        // Integer division: 23 left-over bricks give 4 modules and a remainder of 3, while fewer
        // than 5 give no module and the exit follows the entrance.
        int modules = e / 5;
        int remain = e % 5;
        float remainHeight = remain * puckHeight;
        Log.Info("FINAL LINE - Modules Number = " + (e / 5f).ToString("F4", CultureInfo.InvariantCulture));
        Log.Info("FINAL LINE - Modules Was rounded to = " + modules);
        Log.Info("FINAL LINE - Remain Pucks = " + remain + " -- Remain Height = " + remainHeight.ToString(CultureInfo.InvariantCulture));
        var gradient = World.FindObjectOfType<ThemeManager>()?.gradientFinalPattern ?? Gradient.Of(Color.White);
        // With 4 modules m runs 1.0, 1.1, 1.2, 1.3 and t runs 0, 0.25, 0.5, 0.75, so the
        // gradient's end at 1 is not reached.
        float m = 1.0f, t = 0f;
        for (int k = 0; k < modules && finalRoom_StraightLine != null; k++)
        {
            bool last = k == modules - 1;
            var c = gradient.Evaluate(t);
            // A new material for each module, since its ground renderers share it and one material
            // for the whole line would give every module the same colour.
            var mat = new Material("Standard", "FinalLine " + k) { Color = c };
            var module = Place(finalRoom_StraightLine);
            var room = module.GetComponent<FinalRoom>();
            room?.UpdateText(m);
            if (room?.multiplierText != null) room.multiplierText.Color = c;
            module.GetComponentInChildren<LightUp_Ground>()?.SetColorToAssign(c);
            var pattern = module.GetComponent<LdPattern>()!;
            nextPosition += Vector3.UnitZ * pattern.patternLength;
            // Raises only what is placed at nextPosition afterwards, which is the exit: a
            // remainder of 3 at a puckHeight of 0.2 lifts it by 0.6.
            if (last && remainHeight > 0) nextPosition += Vector3.UnitY * remainHeight;
            // The same m went to UpdateText, so the label and the holes agree.
            foreach (var hole in module.GetComponentsInChildren<CubeHole>(true)) hole.multiplicateur = m;
            if (pattern.groundBricksRoot != null)
                foreach (var r in pattern.groundBricksRoot.GetComponentsInChildren<MeshRenderer>(true)) r.SharedMaterial = mat;
            // Measured from the module's own origin, because nextPosition has already moved past
            // it.
            if (last && endRing != null) Placed.Add(endRing.Instantiate(module.Transform.Position + new Vector3(0, -3f, 0), Quaternion.Identity));
            m += 0.1f;
            t += 1f / modules;
        }
        if (endExit != null)
        {
            var exit = Place(endExit);
            var room = exit.GetComponent<FinalRoom>();
            if (room != null) room.multiplicateurFinalRoom = ExitMultiplier;
        }
    }

    /// <summary>The bonus level's end: entrance, the bonus bridge and the bonus exit.</summary>
    private void BuildBonusLine()
    {
        Log.Info("FINAL LINE - Extra Pucks Total = ");
        if (endEntrance_LineStraight != null) AdvanceForward(Place(endEntrance_LineStraight));
        if (bridgeBonus != null) AdvanceForward(Place(bridgeBonus));
        if (endExitBonus != null)
        {
            var room = Place(endExitBonus).GetComponent<FinalRoom>();
            if (room != null) room.multiplicateurFinalRoom = ExitMultiplier;
        }
    }

    /// <summary>
    /// Unlike Advance, this ignores endXOffset and mirroring, so the final part runs straight along
    /// z; a part without an LdPattern adds no length.
    /// </summary>
    private void AdvanceForward(GameObject placed) =>
        nextPosition += Vector3.UnitZ * (placed.GetComponent<LdPattern>()?.patternLength ?? 0f);
}
