using Brickway.Engine.Core;
using Brickway.Engine.Rendering;

namespace Brickway.Game.Levels.Tiles;

/// <summary>A floor block; its piece flashes it when the last brick of the piece is taken.</summary>
public sealed class CubeBottom : Behaviour
{
    public MeshRenderer? myMesh;
    public Material? perfectMaterial;

    public void ChangeForPerfectMaterial()
    {
        if (myMesh != null && perfectMaterial != null) myMesh.SharedMaterial = perfectMaterial;
    }
}
