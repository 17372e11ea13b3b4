using System.Numerics;
using Brickway.Engine.Animation;
using Brickway.Engine.Core;
using Brickway.Engine.Mathematics;
using Brickway.Engine.Rendering;
using Brickway.Engine.UI;
using Brickway.Game.Levels.Tiles;
using Brickway.Game.Shell;

namespace Brickway.Game.Economy.Skins;

/// <summary>
/// Skin models filmed on a stage far above the level by one camera into one picture: a grid of cells, each cell
/// one model, each shown by a picture widget cut to its cell. One camera and one picture for a whole store keeps
/// the store as cheap as a single preview.
/// </summary>
public sealed class SkinStage : Behaviour
{
    /// <summary>Layer of the stage's models: only the stage cameras draw it.</summary>
    public const int Layer = 20;
    /// <summary>World size of one cell: room for the tallest hat.</summary>
    public const float CellWorld = 1.9f;
    // Far enough for little perspective between cells, near enough to stay out of the level's fog.
    private const float CameraDistance = 40f;

    public int columns = 1, rows = 1;
    public Camera? cam;
    public RenderTexture? texture;

    private sealed class Stages { public int count; }

    /// <summary>A stage of columns x rows cells of cellPixels each, on its own spot of the sky.</summary>
    public static SkinStage Create(string name, int columns, int rows, int cellPixels)
    {
        var stages = ProcessState.Of<Stages>();
        stages.count++;
        var root = new GameObject(name);
        root.Transform.Position = new Vector3(0f, 2000f + 500f * stages.count, 0f);
        var stage = root.AddComponent<SkinStage>();
        stage.columns = Math.Max(1, columns);
        stage.rows = Math.Max(1, rows);
        stage.texture = new RenderTexture(stage.columns * cellPixels, stage.rows * cellPixels, name);

        var camObject = new GameObject("StageCamera", root.Transform);
        camObject.Transform.LocalPosition = new Vector3(0f, 0f, CameraDistance);
        camObject.Transform.LocalRotation = Rotations.Euler(0f, 180f, 0f);
        var cam = camObject.AddComponent<Camera>();
        cam.CullingMask = 1 << Layer;
        cam.TargetTexture = stage.texture;
        cam.BackgroundColor = new Color(0f, 0f, 0f, 0f);
        cam.NearClipPlane = CameraDistance - 5f;
        cam.FarClipPlane = CameraDistance + 5f;
        cam.FieldOfView = 2f * MathF.Atan(stage.rows * CellWorld * 0.5f / CameraDistance) * 180f / MathF.PI;
        cam.Depth = -10;
        stage.cam = cam;
        return stage;
    }

    /// <summary>Where a model's feet stand in cell i (cells left to right, then top to bottom).</summary>
    public Vector3 CellPosition(int i)
    {
        int col = i % columns, row = i / columns;
        // The camera looks along -z, so the stage's +x shows on the picture's left.
        float x = ((columns - 1) * 0.5f - col) * CellWorld;
        float y = ((rows - 1) * 0.5f - row) * CellWorld - CellWorld * 0.42f;
        return Transform.TransformPoint(new Vector3(x, y, 0f));
    }

    /// <summary>The part of the picture that shows cell i (0..1, top-left origin).</summary>
    public Rect CellUv(int i)
    {
        int col = i % columns, row = i / columns;
        return new Rect(col / (float)columns, row / (float)rows, 1f / columns, 1f / rows);
    }

    private int pendingFrames;

    /// <summary>Turns the stage's camera on or off: a stage nobody looks at costs nothing.</summary>
    public void SetFilming(bool on)
    {
        pendingFrames = 0;
        if (cam != null) cam.Enabled = on;
    }

    /// <summary>
    /// Films the stage once more and keeps the picture: for models that stand still, so a store of many costs
    /// nothing while it only scrolls.
    /// </summary>
    public void Refresh()
    {
        pendingFrames = 2;
        if (cam != null) cam.Enabled = true;
    }

    // Two frames so that at least one render follows the last change, whichever side of this Update it came.
    protected override void Update()
    {
        if (pendingFrames > 0 && --pendingFrames == 0 && cam != null) cam.Enabled = false;
    }

    /// <summary>Points a picture widget at cell i.</summary>
    public void Show(RawImage image, int i)
    {
        image.Texture = texture;
        image.UvRect = CellUv(i);
    }

    /// <summary>
    /// A copy of the model standing in cell i, turned by euler, scaled, on the stage's layer; its clips play only
    /// when animate is set.
    /// </summary>
    public GameObject Place(Template model, int i, Vector3 euler, float scale, bool animate)
    {
        var copy = model.Instantiate(CellPosition(i), Rotations.Euler(euler), Transform);
        copy.Transform.LocalScale *= scale;
        SetLayer(copy.Transform);
        foreach (var animator in copy.GetComponentsInChildren<Animator>(true)) animator.Enabled = animate;
        return copy;
    }

    /// <summary>Degrees a second a skin on offer turns about its upright axis.</summary>
    public const float OfferSpin = 23f;

    /// <summary>
    /// The two copies of a skin a window offers, in cell 0, both turning: the plain one shown (its clips playing only
    /// when <paramref name="animatePlain"/> is set) and the colourised one, animated and hidden until the skin is won.
    /// </summary>
    public (GameObject Plain, GameObject Colorized) PlaceOffer(Template model, float scale, bool animatePlain)
    {
        var plain = Place(model, 0, Vector3.Zero, scale, animatePlain);
        var colorized = Place(model, 0, Vector3.Zero, scale, animate: true);
        plain.AddComponent(new Rotator(OfferSpin, false, true, false));
        colorized.AddComponent(new Rotator(OfferSpin, false, true, false));
        colorized.SetActive(false);
        return (plain, colorized);
    }

    private static void SetLayer(Transform t)
    {
        t.GameObject.Layer = Layer;
        foreach (var child in t.Children) SetLayer(child);
    }
}
