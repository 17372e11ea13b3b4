using System.Numerics;
using Brickway.Engine.Core;
using Brickway.Engine.Mathematics;
using Brickway.Engine.Rendering;
using Brickway.Engine.UI;

namespace Brickway.Game.UI;

/// <summary>
/// A small turning view of a special tile for the new-tile card: the tile is built from the level's own template
/// on a stage far below the level, only its looks are kept (no volumes, no behaviour, so it can never touch the
/// game), and a camera films it into the card's picture. The stage goes away when the card closes.
/// </summary>
public sealed class TilePreview : Behaviour
{
    // Scene settings
    public RawImage? picture;
    /// <summary>Builds the kind's template under the given parent (kept inactive); false when the kind has none.</summary>
    public Func<NewItemType, Transform, bool>? buildTile;
    /// <summary>Builds the floor tile the special tile lies on, under the given parent.</summary>
    public Action<Transform>? buildFloor;
    public Vector3 stage = new(0f, -3000f, 0f);
    public int textureSize = 320;
    public Color background = Color.White;
    public float degreesPerSecond = 40f;

    private GameObject? root, turntable;
    private RenderTexture? texture;

    /// <summary>Films the kind's tile into the picture; false (the picture untouched) when it cannot be built.</summary>
    public bool Show(NewItemType kind)
    {
        Clear();
        if (buildTile == null || picture == null) return false;
        var scratch = new GameObject("TilePreviewScratch", active: false);
        try
        {
            if (!buildTile(kind, scratch.Transform)) return false;
            buildFloor?.Invoke(scratch.Transform);
            root = new GameObject("TilePreview");
            root.Transform.Position = stage;
            turntable = new GameObject("Turntable", root.Transform);
            turntable.Transform.LocalPosition = Vector3.Zero;
            foreach (var r in scratch.GetComponentsInChildren<MeshRenderer>(true)) CopyLook(r, turntable.Transform);
        }
        finally
        {
            GameObject.Destroy(scratch);
        }
        texture ??= new RenderTexture(textureSize, textureSize, "TilePreview");
        var camObject = new GameObject("TilePreviewCamera", root.Transform);
        camObject.Transform.Position = stage + new Vector3(0f, 1.7f, -1.9f);
        camObject.Transform.LookAt(stage + new Vector3(0f, -0.12f, 0f));
        var cam = camObject.AddComponent<Camera>();
        cam.FieldOfView = 40f;
        cam.TargetTexture = texture;
        cam.BackgroundColor = background;
        cam.Depth = -10;
        picture.Texture = texture;
        return true;
    }

    // A look-only copy: the same mesh and material at the same place relative to the scratch root.
    private static void CopyLook(MeshRenderer source, Transform parent)
    {
        if (source.GetComponent<MeshFilter>()?.Mesh is not { } mesh || source.SharedMaterial is not { } material) return;
        var t = source.Transform;
        var copy = new GameObject(source.GameObject.Name, parent);
        copy.Transform.LocalPosition = t.Position;
        copy.Transform.LocalRotation = t.Rotation;
        copy.Transform.LocalScale = t.LossyScale;
        copy.AddComponent<MeshFilter>().Mesh = mesh;
        var r = copy.AddComponent<MeshRenderer>();
        r.SharedMaterial = material;
        r.IsStatic = false;
    }

    protected override void Update()
    {
        // Real time: the card may show over a paused game.
        turntable?.Transform.Rotate(new Vector3(0f, degreesPerSecond * World.Time.UnscaledDeltaTime, 0f));
    }

    protected override void OnDisable() => Clear();

    private void Clear()
    {
        if (root != null) GameObject.Destroy(root);
        root = null;
        turntable = null;
    }
}
