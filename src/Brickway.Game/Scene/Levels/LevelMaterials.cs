using System.Numerics;
using Brickway.Engine.Mathematics;
using Brickway.Engine.Rendering;
using Brickway.Engine.Runtime;

namespace Brickway.Game.Scene.Levels;

/// <summary>
/// The shared materials of one scene's level. Themes recolour the first six; every tile of a kind uses the
/// same instance, so a colour change reaches the tiles placed later too.
/// </summary>
public sealed class LevelMaterials
{
    // The full-quality surfaces, kept apart from the materials so a lower effects level can hand them back.
    public readonly Texture2D tileSeams = SurfaceTextures.Tile();
    public readonly Texture2D waterRipples = SurfaceTextures.Water();

    public Material ground;
    public Material walls = new(new Color(0.3f, 0.5f, 0.9f), "Walls");
    public Material arrow = new(new Color(1f, 0.8f, 0.2f), "Arrow");
    public Material puck = new(new Color(1f, 0.6f, 0.2f), "Puck");
    public Material endWalls = new(new Color(0.95f, 0.4f, 0.5f), "EndWalls");
    public Material water;

    public LevelMaterials()
    {
        ground = new(new Color(0.85f, 0.85f, 0.9f), "Ground") { MainTexture = tileSeams };
        water = new(new Color(0.3f, 0.6f, 0.9f, 0.85f), "Water")
        {
            MainTexture = waterRipples,
            // The plane's u runs along z (400 units), v along x (120 units): a ripple every 6 or so units.
            MainTextureScale = new Vector2(66, 20),
        };
    }

    public Material hole = new(new Color(0.12f, 0.13f, 0.18f), "Hole");
    public Material stop = new(new Color(0.9f, 0.25f, 0.25f), "Stop");
    public Material teleport = new(new Color(0.6f, 0.35f, 1f), "Teleport");
    public Material coin = new(new Color(1f, 0.82f, 0.2f), "Coin");
    public Material obstacle = new(new Color(0.45f, 0.42f, 0.5f), "Obstacle");
    public Material ring = new(new Color(1f, 0.85f, 0.35f), "Ring");
    public Material bouncer = new(new Color(1f, 1f, 1f), "Bouncer");
    /// <summary>The dark edging under the tiles' signs and the final line's labels: the same on every theme.</summary>
    public Material markingEdge = new(new Color(0.14f, 0.15f, 0.24f), "MarkingEdge");

    /// <summary>The set of the running scene, made on first use.</summary>
    public static LevelMaterials Current
    {
        get
        {
            var services = World.Current.Services;
            var m = services.Get<LevelMaterials>();
            if (m == null) services.Set(m = new LevelMaterials());
            return m;
        }
    }
}
