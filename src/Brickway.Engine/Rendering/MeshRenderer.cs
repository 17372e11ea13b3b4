using Brickway.Engine.Core;

namespace Brickway.Engine.Rendering;

/// <summary>
/// Draws the object's <see cref="MeshFilter"/> mesh with a material. Joins the world's render scene while its
/// object is live; drawn in the render phase of every frame while enabled.
/// </summary>
public sealed class MeshRenderer : Component
{
    private Material? sharedMaterial;
    private Material? ownMaterial;
    private MeshFilter? filter;
    private bool isStatic;
    private RenderScene? scene;

    internal int SceneSlot = -1;

    public bool Enabled { get; set; } = true;

    /// <summary>The material as shared with other renderers; writing its properties changes them all.</summary>
    public Material? SharedMaterial
    {
        get => sharedMaterial;
        set { sharedMaterial = value; ownMaterial = null; }
    }

    /// <summary>
    /// This renderer's own material: the first read copies the shared one, so later edits touch only this
    /// renderer (and the copy stops following the shared material).
    /// </summary>
    public Material Material
    {
        get
        {
            if (ownMaterial != null) return ownMaterial;
            ownMaterial = sharedMaterial == null ? new Material() : new Material(sharedMaterial) { Name = sharedMaterial.Name + " (Instance)" };
            sharedMaterial = ownMaterial;
            return ownMaterial;
        }
        set => SharedMaterial = value;
    }

    /// <summary>
    /// A hint that the object never moves: the backend bakes static renderers into merged meshes at load. Moving
    /// one anyway costs a re-bake.
    /// </summary>
    public bool IsStatic
    {
        get => isStatic;
        set
        {
            if (isStatic == value) return;
            isStatic = value;
            if (SceneSlot >= 0) scene?.MarkStaticChanged();
        }
    }

    private System.Numerics.Vector3 drawOffset;

    /// <summary>
    /// A world-space shift applied only when drawing: a shake or a wobble that is a look, while colliders, rays and
    /// positions stay where the transform puts them.
    /// </summary>
    public System.Numerics.Vector3 DrawOffset
    {
        get => drawOffset;
        set
        {
            if (drawOffset == value) return;
            drawOffset = value;
            if (isStatic && SceneSlot >= 0) scene?.MarkStaticChanged();
        }
    }

    /// <summary>The matrix the renderer is drawn with: the transform's, shifted by <see cref="DrawOffset"/>.</summary>
    public System.Numerics.Matrix4x4 DrawMatrix
    {
        get
        {
            var m = Transform.LocalToWorldMatrix;
            m.Translation += drawOffset;
            return m;
        }
    }

    public Mesh? Mesh
    {
        get
        {
            if (filter == null || filter.IsDestroyed) filter = GetComponent<MeshFilter>();
            return filter?.Mesh;
        }
    }

    /// <summary>Enabled, live, and with a mesh and a material: drawn this frame.</summary>
    public bool IsVisible => Enabled && SceneSlot >= 0 && sharedMaterial != null && Mesh != null;

    internal override void OnLiveChanged(bool live)
    {
        scene ??= RenderScene.Of(World);
        if (live) { if (SceneSlot < 0) scene.Add(this); }
        else scene.Remove(this);
    }
}
