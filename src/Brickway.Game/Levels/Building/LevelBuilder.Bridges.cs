/*
 * Puts the connecting bridge after a piece and moves nextPosition past it, so the next piece
 * starts at its end. BuildLevel calls PlaceBridge between pieces, not after the last one.
 * BridgeBudget turns the brick count into a size, a number of holes and a left-over, which adds up
 * in extraPucksTotal until BuildFinalStraightLine derives its modules from it.
 */
using Brickway.Engine.Core;
using Brickway.Engine.Diagnostics;
using Brickway.Engine.Physics;
using Brickway.Game.Levels.Layout;
using Brickway.Game.Levels.Patterns;
using Brickway.Game.Levels.Tiles;

namespace Brickway.Game.Levels.Building;

public sealed partial class LevelBuilder
{
    /// <summary>The bridge after a piece a best run leaves with <paramref name="n"/> bricks; the left-over goes to the final part.</summary>
    private void PlaceBridge(int n)
    {
        if (isBonusStage)
        {
            if (bridgeBonus != null) Advance(Place(bridgeBonus).GetComponent<LdPattern>()!);
            return;
        }
        var (size, holes, leftOver, shortened) = BridgeBudget.For(n);
        var template = BridgeTemplate(size);
        // Without a template for this size nothing is placed, and neither nextPosition nor
        // extraPucksTotal changes.
        if (template == null) return;
        var bridge = Place(template);
        var bouncers = bridge.GetComponent<BouncersRef>()?.bouncersParent;
        bouncers?.SetActive(true);
        var pattern = bridge.GetComponent<LdPattern>()!;
        if (shortened)
        {
            Log.Info("PucksInThisRoom is LESS THAN 10= " + n);
            var list = bridge.GetComponent<HolesToDisable>()?.holes ?? [];
            // With holes at 7, entries 7, 8 and 9 go dark and the pattern length becomes 7, so the
            // next piece joins right behind the last hole.
            for (int h = holes; h < list.Length && h < 10; h++) list[h].SetActive(false);
            pattern.patternLength = holes;
            // The camera's bridge volume ends with the last hole left.
            if (bridge.GetComponentInChildren<BridgeCamVolume>()?.GetComponent<BoxCollider>() is { } volume)
            {
                // With 7 holes the centre is 3.5 and the length 6.8, which spans 0.1 to 6.9 along
                // the bridge.
                volume.Center = volume.Center with { Z = holes * 0.5f };
                volume.Size = volume.Size with { Z = Math.Max(0.1f, holes - 0.2f) };
            }
        }
        extraPucksTotal += leftOver;
        Log.Info("Spawned a Bridge - extraPucks Total for Bridge mode = " + extraPucksTotal);
        Advance(pattern);
    }

    /// <summary>
    /// Any size not listed falls back to bridge10.
    /// </summary>
    private Template? BridgeTemplate(int size) => size switch
    {
        50 => bridge50,
        45 => bridge45,
        40 => bridge40,
        35 => bridge35,
        30 => bridge30,
        25 => bridge25,
        20 => bridge20,
        15 => bridge15,
        _ => bridge10,
    };
}
