/*
 * Turns a level number into plain placement data. Build settles the level, options and world, has
 * ChoosePieces pick the templates, then moves one cursor (x, z) over pieces and bridges, adding
 * each length as it goes. Bricks the bridges leave over and the last piece's yield gather in one
 * sum, which decides how many final modules follow. Each origin is the cursor's value at that
 * moment, so the order of the steps is part of the result.
 */
using Brickway.Game.Levels.Pieces;

namespace Brickway.Game.Levels.Layout;

/// <summary>
/// Lays a level out from its number alone, in the builder's order: the piece choice table, mirroring on odd
/// levels, a bridge sized by each piece's bricks, then the final straight line (or the bonus line).
/// Deterministic: no random numbers, no scene.
/// </summary>
public static class LevelLayoutBuilder
{
    public static LevelLayout Build(int level, bool bonus, PieceLibrary library, LayoutOptions? options = null)
    {
        level = Math.Max(1, level);
        options ??= LayoutOptions.ForLevel(level);
        // Five levels share a world: levels 1 to 5 give 0, level 6 gives 1. Boss level 10
        // therefore asks for boss entry 1.
        int world = Math.Clamp(level - 1, 0, 100000) / 5;
        var chosen = ChoosePieces(level, world, library, options);
        bool mirror = level % 2 == 1;

        var pieces = new List<PlacedPiece>();
        var bridges = new List<PlacedBridge>();
        int x = 0;
        // Origins lie half a unit before a row centre, so the first piece's row 0 lands on world z
        // 0.
        double z = -0.5;
        int extra = 0;
        for (int i = 0; i < chosen.Count; i++)
        {
            // The first piece is never mirrored, even on an odd level; for the others mirroring
            // also flips the sideways shift added to x below.
            var placed = new PlacedPiece(chosen[i], i, mirror && i > 0, x, z);
            pieces.Add(placed);
            // What a best run carries out of the piece, not its spots: holes inside eat bricks.
            int n = placed.Piece.Yield;
            x += placed.PlacedEndXOffset;
            z += placed.Piece.PatternLength;
            // No bridge follows the last piece, so its whole yield goes to the final part and the
            // bridge list stays one shorter than the piece list.
            if (i == chosen.Count - 1) { extra += n; break; }
            PlacedBridge bridge;
            if (bonus)
                bridge = new PlacedBridge(0, 0, EndTemplates.BonusBridgeLength, false, true, i, x, z);
            else
            {
                var (size, holes, leftOver, shortened) = BridgeBudget.For(n);
                // The length passed is the number of open holes, so the cursor moves only over
                // those. 57 bricks give size 45 and 12 left over; 7 bricks give a shortened size
                // 10 with 7 holes and none left.
                bridge = new PlacedBridge(size, holes, holes, shortened, false, i, x, z);
                extra += leftOver;
            }
            bridges.Add(bridge);
            z += bridge.Length;
        }

        var entrance = (x, z);
        z += EndTemplates.EntranceLength;
        var modules = new List<FinalModule>();
        (int, double)? ring = null, bonusBridge = null;
        int remain = 0;
        if (bonus)
        {
            bonusBridge = (x, z);
            z += EndTemplates.BonusBridgeLength;
        }
        else
        {
            // 23 extra bricks make 4 modules with 3 remaining; fewer than 5 make no module and
            // leave the ring null.
            int count = extra / EndTemplates.ModuleHoles;
            remain = extra % EndTemplates.ModuleHoles;
            float m = 1.0f, t = 0f;
            for (int k = 0; k < count; k++)
            {
                bool last = k == count - 1;
                // Adding 0.1f repeatedly drifts, so the stored multiplier is rounded while m runs
                // on. With 4 modules the gradient goes 0, 0.25, 0.5, 0.75 and does not reach 1.
                modules.Add(new FinalModule(k, x, z, RoundHundredths(m), t, last));
                if (last) ring = (x, z);
                z += EndTemplates.ModuleLength;
                m += 0.1f;
                t += 1f / count;
            }
        }

        var first = pieces[0];
        var start = first.Piece.Start ?? (0, 0);
        return new LevelLayout
        {
            Level = level,
            World = world,
            Bonus = bonus,
            Options = options,
            Pieces = pieces,
            Bridges = bridges,
            ExtraPucksTotal = extra,
            EntranceOrigin = entrance,
            Modules = modules,
            RemainPucks = remain,
            RingOrigin = ring,
            BonusBridgeOrigin = bonusBridge,
            ExitOrigin = (x, z),
            PlayerStart = (first.OriginX + start.Dx, first.FirstRowZ + start.Row),
        };
    }

    /// <summary>The pieces of a level in build order (the first piece included).</summary>
    public static IReadOnlyList<Piece> ChoosePieces(int level, int world, PieceLibrary library, LayoutOptions options)
    {
        var firsts = library[PieceKind.First];
        // Levels 1 to 5 alternate between entries 1 and 0; from level 6 the level itself is the
        // index, wrapped by Pick.
        var result = new List<Piece> { level < 6 ? Pick(firsts, level % 2) : Pick(firsts, level) };
        if (options.DemoMode)
        {
            var demo = library[PieceKind.Demo];
            for (int i = 1; i < demo.Count; i++) result.Add(demo[i]);
        }
        else if (options.BossMap)
        {
            var bosses = library[PieceKind.Boss];
            if (bosses.Count == 0) throw new InvalidOperationException("a piece list the level needs is empty");
            result.Add(bosses[BossLevels.PieceIndex(world, bosses.Count)]);
        }
        else if (level <= 30)
        {
            // Each early level takes the next two entries: level 1 takes 0 and 1, level 30 takes
            // 58 and 59, wrapped to the list's length.
            result.Add(Pick(library[PieceKind.Early], 2 * level - 2));
            result.Add(Pick(library[PieceKind.Early], 2 * level - 1));
        }
        else
        {
            // Level 31 takes basic entries 46 and 31; level 32 takes basic 47 and long 22, each
            // wrapped.
            result.Add(Pick(library[PieceKind.Basic], level + 15));
            result.Add(level % 2 == 1
                ? Pick(library[PieceKind.Basic], level)
                : Pick(library[PieceKind.Long], Math.Clamp(level - 10, 0, 100000)));
        }
        return result;
    }

    /// <summary>
    /// Wraps past the end of the list; the index must not be negative, because % keeps the sign.
    /// </summary>
    private static Piece Pick(IReadOnlyList<Piece> list, int index)
    {
        if (list.Count == 0) throw new InvalidOperationException("a piece list the level needs is empty");
        return list[index % list.Count];
    }

    /// <summary>Hundredths, halves to even, as the final room's label stores them.</summary>
    public static float RoundHundredths(float m) => (float)(Math.Round(m * 100.0, MidpointRounding.ToEven) / 100.0);
}
