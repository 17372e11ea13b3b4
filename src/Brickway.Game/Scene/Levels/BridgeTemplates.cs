using System.Numerics;
using Brickway.Engine.Core;
using Brickway.Game.Gameplay;
using Brickway.Game.Levels.Layout;
using Brickway.Game.Levels.Patterns;
using Brickway.Game.Levels.Tiles;
using static Brickway.Game.Scene.Levels.Shapes;

namespace Brickway.Game.Scene.Levels;

/// <summary>
/// Bridges: a lane of holes over the water, one per brick the bridge needs, with rails. Each row's rails are
/// children of its hole, so a shortened bridge loses the rows it hides.
/// </summary>
public static class BridgeTemplates
{
    public static Template Bridge(int size) => new("Bridge" + size, root =>
    {
        var mats = LevelMaterials.Current;
        var pattern = root.AddComponent<LdPattern>();
        pattern.patternLength = size;
        var holesRoot = new GameObject("Holes", root.Transform);
        pattern.holesRoot = holesRoot;
        var bouncers = new GameObject("Bouncers", root.Transform, active: false);
        var holes = new GameObject[size];
        for (int i = 0; i < size; i++)
        {
            var hole = TileTemplates.Hole(holesRoot.Transform, new Vector3(0, 0, i + 0.5f));
            Rails(hole.Transform, mats.walls);
            holes[i] = hole;
            // Round studs sitting on the rails' tops (y = 0.8) every other row.
            if (i % 2 == 0)
                foreach (float side in new[] { -1f, 1f })
                    Disc(bouncers.Transform, "Bouncer", new Vector3(side, 0.86f, i + 0.5f), 0.5f, 0.12f, mats.bouncer);
        }
        CamFollowVolume(root.Transform, size);
        root.AddComponent<HolesToDisable>().holes = holes.Take(Math.Min(10, size)).ToArray();
        root.AddComponent<BouncersRef>().bouncersParent = bouncers;
    });

    /// <summary>The bonus level's bridge: plain floor, nothing to pay.</summary>
    public static readonly Template BonusBridge = new("BridgeBonus", root =>
    {
        var pattern = root.AddComponent<LdPattern>();
        pattern.patternLength = EndTemplates.BonusBridgeLength;
        pattern.groundBricksRoot = Lane(root.Transform, EndTemplates.BonusBridgeLength, LevelMaterials.Current.endWalls);
    });

    /// <summary>
    /// Over the whole bridge the camera follows the hero sideways with no dead zone. The volume keeps clear of the
    /// rows before and after, so a hero standing next to the bridge is not in it.
    /// </summary>
    public static TriggerCamFollowX CamFollowVolume(Transform bridge, int rows)
    {
        var volume = Volume(Node(bridge, "CamFollowX", Vector3.Zero), "Untagged", new Vector3(0, 0.5f, rows * 0.5f), new Vector3(1f, 1.2f, rows - 0.2f));
        volume.AddComponent<BridgeCamVolume>();
        return volume.AddComponent<TriggerCamFollowX>();
    }

    /// <summary>Low rails both sides of a lane row, stopping slides sideways.</summary>
    public static void Rails(Transform row, Engine.Rendering.Material mat)
    {
        foreach (float x in new[] { -1f, 1f })
            Wall(row, "Rail", new Vector3(x, 0.25f, 0), new Vector3(1f, 1.1f, 1f), mat);
    }

    /// <summary>Floor rows with rails, from local z = 0 on; the floor is on layer 9 so the end run's downward ray finds it.</summary>
    public static GameObject Lane(Transform root, int rows, Engine.Rendering.Material railMat)
    {
        var mats = LevelMaterials.Current;
        var ground = new GameObject("Ground", root);
        for (int i = 0; i < rows; i++)
        {
            var row = Node(ground.Transform, "Row", new Vector3(0, 0, i + 0.5f));
            var floor = Box(row.Transform, "Floor", new Vector3(0, -0.5f, 0), Vector3.One, mats.ground);
            floor.Layer = Layers.Wall;
            Collider(floor, Vector3.Zero, Vector3.One, trigger: false);
            Rails(row.Transform, railMat);
        }
        return ground;
    }
}
