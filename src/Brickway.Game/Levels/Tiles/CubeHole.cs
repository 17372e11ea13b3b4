using Brickway.Engine.Core;
using Brickway.Engine.Rendering;

namespace Brickway.Game.Levels.Tiles;

/// <summary>A hole (tag "CubeHole"): takes one brick. On the final line it carries the module's multiplier.</summary>
public sealed class CubeHole : Behaviour
{
    public float multiplicateur;
    public MeshRenderer? coverMeshRend;
    public MeshRenderer? meshRenderer;

    public void ApplyMaterial(Material mat)
    {
        if (coverMeshRend != null) coverMeshRend.SharedMaterial = mat;
        if (meshRenderer != null) meshRenderer.SharedMaterial = mat;
    }
}
