/*
 * Apply copies the theme's colours into material objects rather than into single renderers, so
 * whatever shares such a material changes with it. Each reference may be left null, and its colour
 * is then skipped. The boss flag changes only the brick and trail colours.
 */
using Brickway.Engine.Core;
using Brickway.Engine.Diagnostics;
using Brickway.Engine.Mathematics;
using Brickway.Engine.Rendering;

namespace Brickway.Game.Levels.Themes;

/// <summary>One colour theme for the level's shared materials and the hero's trail.</summary>
public sealed class Themes
{
    /// <summary>
    /// Takes the place of puck on a boss map, whichever theme is applied.
    /// </summary>
    public static readonly Color BossPuck = new(1f, 0.3f, 0.3f, 1f);

    public Color ground, walls, arrow, endWalls, water, puck;
    public Material? groundMat, wallsMat, arrowMat, puckMat, endWallsMat;
    public TrailRenderer? trailEffect;
    public GameObject? WaterPlane;

    /// <summary>The trail: the brick colour a third brighter (channels may pass 1), white on a boss map.</summary>
    public Color TrailColor(bool bossmap) => bossmap ? Color.White : new Color(1.3f * puck.R, 1.3f * puck.G, 1.3f * puck.B, puck.A);

    public void Apply(bool bossmap)
    {
        Log.Info("THEME MANAGER - Apply colors - bossmap : " + bossmap);
        if (groundMat != null) groundMat.Color = ground;
        if (wallsMat != null) wallsMat.Color = walls;
        if (arrowMat != null) arrowMat.Color = arrow;
        if (endWallsMat != null) endWallsMat.Color = endWalls;
        // Water has no material field of its own; its shared material is reached through the
        // plane's renderer.
        var waterRenderer = WaterPlane?.GetComponent<MeshRenderer>();
        if (waterRenderer?.SharedMaterial != null) waterRenderer.SharedMaterial.Color = water;
        if (puckMat != null) puckMat.Color = bossmap ? BossPuck : puck;
        if (trailEffect != null)
        {
            // A puck of (0.5, 0.8, 0.2) gives a trail of (0.65, 1.04, 0.26).
            var c = TrailColor(bossmap);
            trailEffect.StartColor = c;
            // The same colour at zero alpha, so the trail fades out along its length without
            // shifting hue.
            trailEffect.EndColor = c.WithAlpha(0f);
        }
    }
}
