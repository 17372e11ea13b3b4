/*
 * Fills a world with a fixed scene made in code, with no random input, so each build lays out the
 * same thing. Build makes the given world current, sets light and fog, then runs the helpers in
 * turn; BuildHero has to come before BuildCamera, which places the camera from the hero's
 * position. Without extras the trail, the sway, the confetti, the texts, the preview and the UI
 * are left out. BuildPreview returns the texture its camera draws into, and DemoUi shows it. The
 * two cameras divide the objects between them by DemoUi.PreviewLayer.
 */
using System.Numerics;
using Brickway.Engine.Animation;
using Brickway.Engine.Core;
using Brickway.Engine.Mathematics;
using Brickway.Engine.Rendering;
using Brickway.Engine.Runtime;

namespace Brickway.RenderBench.Showcase;

/// <summary>
/// A showcase level until the game's own scene exists: a long tiled path with walls, rows of bricks, the hero on
/// a small stack with a trail, floor multipliers, confetti, and a camera looking down the path.
/// </summary>
public static class DemoScene
{
    public const int Columns = 9;
    public const int Rows = 112;

    private static readonly Color Sky = Color.FromHex("#A9D6F5");

    /// <summary>Builds the demo; without the extras it is only the meshes (the frame-time benchmark's scene).</summary>
    public static void Build(World world, bool extras = true)
    {
        // The GameObject constructors below take no world, so the one to fill has to be current
        // before the first of them runs.
        world.MakeCurrent();
        var scene = RenderScene.Of(world);
        scene.Settings.AmbientLight = Color.FromHex("#8E93AE");
        // Fog has the same colour as the main camera's background, so distant rows fade into the
        // sky; the path runs to z = 111, far past the 55 where the fog ends.
        scene.Settings.FogColor = Sky;
        scene.Settings.FogStart = 22f;
        scene.Settings.FogEnd = 55f;

        var sun = new GameObject("Sun");
        sun.Transform.EulerAngles = new Vector3(50f, 30f, 0f);
        var light = sun.AddComponent<Light>();
        light.Color = Color.FromHex("#FFF4E0");
        light.Intensity = 0.6f;

        BuildPath(extras);
        var hero = BuildHero(extras);
        BuildBricks();
        BuildDecor(extras);
        BuildCamera(hero);
        if (extras) DemoUi.Build(BuildPreview());
    }

    /// <summary>A second hero far off on its own layer, seen by a camera drawing into a 750 x 1334 texture.</summary>
    private static RenderTexture BuildPreview()
    {
        var target = new RenderTexture(750, 1334, "Skin Preview");
        var stage = new GameObject("PreviewStage");
        // 200 units to the side keeps the stage well away from the level, whose walls stand at x =
        // -5 and 5.
        stage.Transform.Position = new Vector3(200, 0, 0);
        var body = Primitives.Create(PrimitiveType.Capsule, new Material(Color.FromHex("#6FA8FF")), "Body", stage.Transform);
        body.Transform.LocalPosition = new Vector3(0, 0.6f, 0);
        body.Transform.LocalScale = new Vector3(0.9f, 0.6f, 0.9f);
        var head = Primitives.Create(PrimitiveType.Sphere, new Material(Color.FromHex("#FFE0C2")), "Head", stage.Transform);
        head.Transform.LocalPosition = new Vector3(0, 1.6f, 0);
        head.Transform.LocalScale = new Vector3(0.7f);
        var floor = Primitives.Create(PrimitiveType.Cylinder, new Material(Color.FromHex("#FFFFFF")), "Floor", stage.Transform);
        floor.Transform.LocalScale = new Vector3(1.8f, 0.05f, 1.8f);
        // The preview camera's mask lets through this one layer and the main camera's mask drops
        // it, so a part added to the stage has to join this list.
        foreach (var t in new[] { stage, body, head, floor }) t.Layer = DemoUi.PreviewLayer;
        var cam = new GameObject("PreviewCamera");
        cam.Transform.Position = new Vector3(200, 1.6f, -4.2f);
        cam.Transform.LookAt(new Vector3(200, 0.9f, 0));
        var camera = cam.AddComponent<Camera>();
        camera.FieldOfView = 40f;
        camera.TargetTexture = target;
        camera.CullingMask = 1 << DemoUi.PreviewLayer;
        camera.BackgroundColor = Color.FromHex("#DCEBFA");
        return target;
    }

    private static void BuildPath(bool extras)
    {
        var tileA = new Material(Color.FromHex("#FBF6EE"), "Tile A");
        var tileB = new Material(Color.FromHex("#EFE5D6"), "Tile B");
        var wall = new Material(Color.FromHex("#7BA7EB"), "Wall");
        var finish = new Material(Color.FromHex("#FFD166"), "Finish");
        var root = new GameObject("Level").Transform;
        var tileMesh = MeshBuilder.Box(new Vector3(0.98f, 0.4f, 0.98f), "Tile");
        for (int z = 0; z < Rows; z++)
        {
            for (int x = 0; x < Columns; x++)
            {
                // Rows 9, 23, 37 and so on up to 107 lack their five middle tiles, x = 2 to 6,
                // which leaves two tiles at each edge. BuildBricks repeats the z % 14 test to keep
                // bricks off these rows, so change both together.
                bool hole = z % 14 == 9 && x > 1 && x < Columns - 2;
                if (hole) continue;
                // The last four rows, z = 108 to 111, are the finish; before them the parity of x
                // + z gives a chequerboard.
                var material = z >= Rows - 4 ? finish : (x + z) % 2 == 0 ? tileA : tileB;
                var tile = Primitives.Create(tileMesh, material, "Tile", root);
                // Columns / 2 is integer division, 4 here, so tiles run from -4 to 4 around the
                // centre line. A tile 0.4 high centred at -0.2 has its top at y = 0, the floor
                // height that bricks and labels are placed on.
                tile.Transform.LocalPosition = new Vector3(x - Columns / 2, -0.2f, z);
                tile.GetComponent<MeshRenderer>()!.IsStatic = true;
            }
            foreach (int side in new[] { -1, 1 })
            {
                var w = Primitives.Create(PrimitiveType.Cube, wall, "Wall", root);
                // One step outside the outermost tiles, at x = -5 and 5; rows with a hole get
                // their walls too.
                w.Transform.LocalPosition = new Vector3(side * (Columns / 2 + 1), 0.1f, z);
                w.Transform.LocalScale = new Vector3(1f, 1f, 1f);
                w.GetComponent<MeshRenderer>()!.IsStatic = true;
            }
        }
        for (int i = 2; i < 7 && extras; i++)
        {
            var label = new GameObject("Multiplier");
            // x2 lies at z = 101 and x6 at z = 105, one row apart, so the factor grows towards the
            // finish. The 0.02 lifts the text off the tile tops, as two surfaces at the same
            // height would flicker.
            label.Transform.Position = new Vector3(0, 0.02f, Rows - 6 - (7 - i) * 1.0f);
            label.Transform.EulerAngles = new Vector3(90f, 0f, 0f);
            var text = label.AddComponent<TextMesh>();
            text.Text = $"x{i}";
            text.CharacterSize = 0.7f;
            text.Color = Color.FromHex("#E76F51");
            text.Facing = TextFacing.Transform;
        }
    }

    private static GameObject BuildHero(bool extras)
    {
        var hero = new GameObject("Hero");
        hero.Transform.Position = new Vector3(0, 0, 4);
        var brickColors = new[] { "#FFB347", "#FF8C69", "#FFD166" };
        for (int i = 0; i < 5; i++)
        {
            var brick = Primitives.Create(StackBrickMesh, new Material(Color.FromHex(brickColors[i % 3])), "PuckInStack", hero.Transform);
            // Centres at 0.1, 0.3 and so on to 0.9 stack five bricks of height 0.2 without gaps.
            // The stack's top is then 1.0, which is the height given to Model below, so a change
            // of count or brick height must move Model as well.
            brick.Transform.LocalPosition = new Vector3(0, 0.1f + i * 0.2f, 0);
        }
        var model = new GameObject("Model", hero.Transform);
        model.Transform.LocalPosition = new Vector3(0, 1.0f, 0);
        var body = Primitives.Create(PrimitiveType.Capsule, new Material(Color.FromHex("#FF6F91")), "Body", model.Transform);
        body.Transform.LocalScale = new Vector3(0.55f, 0.32f, 0.55f);
        body.Transform.LocalPosition = new Vector3(0, 0.32f, 0);
        var head = Primitives.Create(PrimitiveType.Sphere, new Material(Color.FromHex("#FFE0C2")), "Head", model.Transform);
        head.Transform.LocalScale = new Vector3(0.42f, 0.42f, 0.42f);
        head.Transform.LocalPosition = new Vector3(0, 0.85f, 0);
        var animator = model.AddComponent<Animator>();
        animator.AddState("Idle", ProceduralClips.Idle(0.05f, 1.2f));
        // DemoSlide plays this state by name, so the two strings must match; next leads back to
        // Idle afterwards.
        animator.AddState("StackReaction", ProceduralClips.Squash(), next: "Idle");

        if (!extras) return hero;
        var trail = hero.AddComponent<TrailRenderer>();
        trail.StartColor = Color.White.WithAlpha(0.55f);
        trail.StartWidth = 0.8f;
        trail.Time = 0.8f;
        hero.AddComponent<DemoSlide>();
        return hero;
    }

    /// <summary>
    /// Shared by the bricks on the path instead of being built for each one; the stack has its own
    /// mesh because its bricks are 0.2 high to fit the stacking step.
    /// </summary>
    private static readonly Mesh BrickMesh = MeshBuilder.Box(new Vector3(0.8f, 0.18f, 0.8f), "Brick");
    private static readonly Mesh StackBrickMesh = MeshBuilder.Box(new Vector3(0.8f, 0.2f, 0.8f), "Stack Brick");

    private static void BuildBricks()
    {
        var colors = new[] { new Material(Color.FromHex("#FFB347"), "Brick"), new Material(Color.FromHex("#FFD166"), "Brick Gold") };
        int placed = 0;
        // Ends at 200 bricks or eight rows before the path's end, whichever comes first. With
        // three bricks to a row the cap wins: 66 full rows make 198, and the last two land in row
        // 80.
        for (int z = 8; placed < 200 && z < Rows - 8; z++)
        {
            if (z % 14 == 9) continue;
            // The lane changes sides every six rows: z = 8 to 11 divides to 1, which is odd and
            // gives 2, while z = 12 to 17 divides to 2 and gives -2.
            int lane = (z / 6) % 2 == 0 ? -2 : 2;
            for (int x = -1; x <= 1 && placed < 200; x++)
            {
                var brick = Primitives.Create(BrickMesh, colors[(z + x) % 2 == 0 ? 0 : 1], "Puck");
                // Half of the mesh's 0.18 height rests the brick on the floor at y = 0.
                brick.Transform.Position = new Vector3(lane + x, 0.09f, z);
                placed++;
            }
        }
    }

    private static void BuildDecor(bool extras)
    {
        var mint = new Material(Color.FromHex("#7EE0B5"), "Mint");
        var lilac = new Material(Color.FromHex("#B9A3F5"), "Lilac");
        for (int i = 0; i < 6; i++)
        {
            var s = Primitives.Create(i % 2 == 0 ? PrimitiveType.Sphere : PrimitiveType.Capsule, i % 2 == 0 ? mint : lilac, "Decor");
            s.Transform.Position = new Vector3(i % 2 == 0 ? -6.5f : 6.5f, 0.6f, 8 + i * 5);
            s.Transform.LocalScale = i % 2 == 0 ? new Vector3(1.2f) : new Vector3(0.8f, 0.6f, 0.8f);
        }
        if (!extras) return;
        foreach (var x in new[] { -2.5f, 2.5f })
        {
            var c = new GameObject("Confetti");
            c.Transform.Position = new Vector3(x, 0.5f, 9f);
            // DemoConfettiLoop looks for the burst on its own object, so both components have to
            // sit on the same one.
            c.AddComponent<ParticleBurst>().UseConfetti();
            c.AddComponent<DemoConfettiLoop>();
        }
        var plus = new GameObject("Points");
        // Placed above the hero's starting point but not as its child, so it stays put while
        // DemoSlide sways the hero.
        plus.Transform.Position = new Vector3(0, 2.9f, 4);
        var t = plus.AddComponent<TextMesh>();
        t.Text = "+ 5";
        t.CharacterSize = 0.55f;
        t.Color = Color.White;
        t.OutlineColor = Color.FromHex("#E76F51");
    }

    private static void BuildCamera(GameObject hero)
    {
        var cam = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        var camera = cam.AddComponent<Camera>();
        camera.FieldOfView = 55f;
        camera.BackgroundColor = Sky;
        camera.FarClipPlane = 120f;
        camera.CullingMask = ~(1 << DemoUi.PreviewLayer);
        // Taken from the hero once and not updated later: with the hero at z = 4 the camera stands
        // at (0, 8, -0.5) and aims at (0, 0, 7.5).
        cam.Transform.Position = hero.Transform.Position + new Vector3(0, 8f, -4.5f);
        cam.Transform.LookAt(hero.Transform.Position + new Vector3(0, 0, 3.5f));
    }
}
