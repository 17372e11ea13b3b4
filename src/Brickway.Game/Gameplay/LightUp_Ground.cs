/*
 * Paints the renderers under the groundBricksRoot of the LdPattern on this same object when a
 * collider tagged Player enters; without that pattern or root nothing happens.
 */
using Brickway.Engine.Core;
using Brickway.Engine.Mathematics;
using Brickway.Engine.Physics;
using Brickway.Engine.Rendering;
using Brickway.Game.Levels.Building;

namespace Brickway.Game.Gameplay;

/// <summary>Lights the floor of its end room in its colour when the hero enters.</summary>
public sealed class LightUp_Ground : Behaviour
{
    public Color colorToAssign = new(0.75f, 0.75f, 0.75f, 1.5f);

    public void SetColorToAssign(Color col) => colorToAssign = col;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.CompareTag("Player")) LightUpGroundObjects();
    }

    public void LightUpGroundObjects()
    {
        var root = GetComponent<LdPattern>()?.groundBricksRoot;
        if (root == null) return;
        // One new material per call serves all the renderers. The colour is read here, so
        // SetColorToAssign must run before the hero enters.
        var material = new Material("Standard", "LitGround");
        material.SetColor(Material.ColorProperty, colorToAssign);
        foreach (var r in root.GetComponentsInChildren<MeshRenderer>(true)) r.SharedMaterial = material;
    }
}
