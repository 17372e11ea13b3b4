/*
 * When the hero enters the trigger, the module's LdPattern is looked up and the renderers under
 * its groundBricksRoot are given a new material. The colour is read at that moment, so
 * SetColorToAssign must come before the hero does.
 */
using Brickway.Engine.Core;
using Brickway.Engine.Mathematics;
using Brickway.Engine.Physics;
using Brickway.Engine.Rendering;
using Brickway.Game.Levels.Patterns;

namespace Brickway.Game.Levels.Tiles;

/// <summary>Lights the module's floor in its gradient colour when the hero runs in.</summary>
public sealed class LightUp_Ground : Behaviour
{
    public Color colorToAssign = new(0.75f, 0.75f, 0.75f, 1.5f);

    public void SetColorToAssign(Color col) => colorToAssign = col;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.GameObject.CompareTag(Tags.Player)) LightUpGroundObjects();
    }

    public void LightUpGroundObjects()
    {
        // Looked for on this object first, then up the hierarchy; without a pattern or a ground
        // root nothing is lit.
        var pattern = GetComponent<LdPattern>() ?? GetComponentInParent<LdPattern>();
        if (pattern?.groundBricksRoot == null) return;
        // One material is made per call and shared by the module's bricks. The material they had
        // is not altered, so other floors using it keep their look.
        var mat = new Material("Standard", "LitGround") { Color = colorToAssign };
        foreach (var r in pattern.groundBricksRoot.GetComponentsInChildren<MeshRenderer>()) r.SharedMaterial = mat;
    }
}
