/*
 * Builds the brick and the coin on one shared base, so both carry the same tag, layer, Puck
 * component and trigger, and a lookup by any of these finds coins as well as bricks.
 */
using System.Numerics;
using Brickway.Engine.Core;
using Brickway.Game.Levels.Tiles;
using static Brickway.Game.Scene.Levels.Shapes;

namespace Brickway.Game.Scene.Levels;

/// <summary>The brick (a flat slab, tag "Puck") and the bonus level's coin; both stand on their origin.</summary>
public static class BrickTemplates
{
    public static readonly Template Puck = new("Puck", root =>
    {
        float h = LevelHeights.PuckHeight;
        Base(root);
        // With h = 0.3 the slab spans y = 0.015 to 0.285, so slabs stacked h apart show a 0.03
        // seam.
        Box(root.Transform, "Slab", new Vector3(0, h * 0.5f, 0), new Vector3(0.8f, h * 0.9f, 0.8f), LevelMaterials.Current.puck, isStatic: false);
    });

    public static readonly Template Coin = new("Coin", root =>
    {
        float h = LevelHeights.PuckHeight;
        Base(root);
        Disc(root.Transform, "Disc", new Vector3(0, h * 0.5f, 0), 0.7f, h * 0.8f, LevelMaterials.Current.coin, isStatic: false);
    });

    private static void Base(GameObject root)
    {
        float h = LevelHeights.PuckHeight;
        root.Tag = Tags.Puck;
        root.Layer = Layers.Bricks;
        root.AddComponent<Puck>();
        // Unlike the visible shapes, the trigger fills the whole height, 0 to h.
        Collider(root, new Vector3(0, h * 0.5f, 0), new Vector3(0.7f, h, 0.7f), trigger: true);
    }
}
