using System.Numerics;
using Brickway.Engine.Audio;
using Brickway.Engine.Core;
using Brickway.Engine.Rendering;
using Brickway.Game.Levels.Pieces;
using Brickway.Game.Levels.Tiles;
using Brickway.Game.Scene.Sounds;
using static Brickway.Game.Scene.Levels.Shapes;

namespace Brickway.Game.Scene.Levels;

/// <summary>
/// The special tiles. Each stands at its tile centre on the floor plane (y = 0 of its piece) and lifts its
/// look and its contact volume by <c>lift</c> when it lies on a raised floor, so a half-turn of its root
/// followed by its own half-turn gives it back exactly, with its yaw mirrored.
/// </summary>
public static class TileTemplates
{
    /// <summary>Contact volumes reach from below the floor to the hero's middle.</summary>
    private static readonly Vector3 VolumeSize = new(0.8f, 1.2f, 0.8f);

    private const float PadDepth = 0.5f;

    private static Vector3 VolumeCentre(float lift) => new(0, lift, 0);

    public static GameObject Hole(Transform parent, Vector3 at, string tag = Tags.CubeHole)
    {
        var mats = LevelMaterials.Current;
        var go = Node(parent, "Hole", at);
        Volume(go, tag, VolumeCentre(0), VolumeSize);
        var hole = go.AddComponent<CubeHole>();
        // The pit: a brick dropped in ends level with its rim's lower edge (y = -0.25).
        var pit = Box(go.Transform, "Pit", new Vector3(0, -0.625f, 0), new Vector3(0.9f, 0.75f, 0.9f), mats.hole);
        pit.Layer = Layers.Wall;
        Collider(pit, Vector3.Zero, Vector3.One, trigger: false);
        hole.meshRenderer = pit.GetComponent<MeshRenderer>();
        // The rim: a hollow frame of four thin sides around the pit.
        foreach (var (cx, cz, sx, sz) in new[] { (-0.475f, 0f, 0.05f, 1f), (0.475f, 0f, 0.05f, 1f), (0f, -0.475f, 0.9f, 0.05f), (0f, 0.475f, 0.9f, 0.05f) })
        {
            var side = Box(go.Transform, "Rim", new Vector3(cx, -0.5f, cz), new Vector3(sx, 1f, sz), mats.ground).GetComponent<MeshRenderer>();
            hole.coverMeshRend ??= side;
        }
        return go;
    }

    public static void Arrow(Transform parent, Vector3 at, float lift, float yaw)
    {
        var mats = LevelMaterials.Current;
        var go = Node(parent, "Arrow", at);
        go.Transform.LocalRotation = Yaw(yaw);
        Volume(go, Tags.CubeArrow, VolumeCentre(lift), VolumeSize);
        go.AddComponent<global::Brickway.Game.Levels.Tiles.Arrow>();
        // A bold stroke on a dark edging: the pale theme colours alone fade into the pale floors.
        Sign(go.Transform, SignMeshes.Arrow, lift);
    }

    public static void Corner(Transform parent, Vector3 at, float lift, float yaw)
    {
        var mats = LevelMaterials.Current;
        var go = Node(parent, "Corner", at);
        go.Transform.LocalRotation = Yaw(yaw);
        Volume(go, Tags.CubeCorner, VolumeCentre(lift), VolumeSize);
        var cornerCube = go.AddComponent<CornerCube>();
        float y = lift + 0.015f;
        // At yaw 0 the exits are North (+z) and East (+x); the bumper sits in the opposite quarter. The hero's way
        // through is drawn as a bold quarter arc from one exit to the other with a head at each end: which way the
        // tile turns reads at a glance, whichever side the hero comes from.
        Sign(go.Transform, SignMeshes.CornerTurn, lift);
        // The bumper gives when the hero turns on it (CornerCube plays "Corner"); it moves, so it is not baked.
        var bumper = Box(go.Transform, "Bumper", new Vector3(-0.3f, lift + 0.12f, -0.3f), new Vector3(0.5f, 0.24f, 0.14f), mats.walls, isStatic: false);
        bumper.Transform.LocalRotation = Yaw(-45);
        cornerCube.anim = Shapes.Resting(bumper.AddComponent<Brickway.Engine.Animation.Animator>())
            .AddState("Corner", Brickway.Engine.Animation.ProceduralClips.Squash(0.3f, 0.3f));
    }

    public static void Stop(Transform parent, Vector3 at, float lift)
    {
        var mats = LevelMaterials.Current;
        var go = Node(parent, "Stop", at);
        Volume(go, Tags.CubeStop, VolumeCentre(lift), VolumeSize);
        Disc(go.Transform, "Pad", new Vector3(0, lift + 0.015f, 0), 0.75f, 0.03f, mats.stop);
        Disc(go.Transform, "Dot", new Vector3(0, lift + 0.035f, 0), 0.3f, 0.02f, mats.ground);
    }

    public static Teleport Teleport(Transform parent, Vector3 at, int pair)
    {
        var mats = LevelMaterials.Current;
        var go = Node(parent, "Teleport " + pair, at);
        // The pad itself is a tile block centred half a unit below the floor: the hero comes up half a unit above its
        // partner. A child of the tile, so that the tile's half-turn in a mirrored piece keeps it below the floor.
        var block = Node(go.Transform, "PadBlock", new Vector3(0, -PadDepth, 0));
        Volume(block, Tags.Teleport, VolumeCentre(PadDepth), VolumeSize);
        var pad = block.AddComponent<Teleport>();
        Disc(go.Transform, "Pad", new Vector3(0, 0.02f, 0), 0.8f, 0.04f, mats.teleport);
        var ring = Disc(go.Transform, "Glow", new Vector3(0, 0.05f, 0), 0.45f, 0.02f, mats.ground, isStatic: false);
        ring.AddComponent<Rotator>().speed = 90f;
        ring.GetComponent<Rotator>()!.ForwardY = true;
        return pad;
    }

    public static void AppearWall(Transform parent, Vector3 at)
    {
        var mats = LevelMaterials.Current;
        var go = Node(parent, "WallAppear", at);
        // The volume the hero leaves, and, while the wall stands, what the slide's ray meets.
        Volume(go, "Untagged", new Vector3(0, 0.25f, 0), new Vector3(0.8f, 1.5f, 0.8f));
        var appear = go.AddComponent<CubeAppear>();
        go.AddComponent<AudioSource>().Clip = GameSounds.Shared.Wall; // plays as the wall rises and as it sinks back
        var block = Box(go.Transform, "Block", new Vector3(0, -0.6f, 0), new Vector3(0.9f, 1f, 0.9f), mats.walls, isStatic: false);
        appear.movingPart = block;
        Box(go.Transform, "Marks", new Vector3(0, 0.01f, 0), new Vector3(0.7f, 0.02f, 0.08f), mats.walls);
    }

    /// <summary>Open water with a fall volume; a decoration may stand in it, never on the hero's way.</summary>
    public static void Void(Transform parent, Vector3 at, Decoration decoration)
    {
        var mats = LevelMaterials.Current;
        var go = Node(parent, "Void", at);
        Volume(go, Tags.Void, new Vector3(0, -0.2f, 0), new Vector3(0.9f, 1f, 0.9f));
        if (decoration == Decoration.None) return;
        var rock = Box(go.Transform, "Obstacle", new Vector3(0, -0.2f, 0), new Vector3(0.55f, 0.9f, 0.55f), mats.obstacle, isStatic: false);
        switch (decoration)
        {
            case Decoration.MovingObstacle:
                var mover = rock.AddComponent<MovingObject3D>();
                mover.moveType = MoveType.vertical;
                mover.amplitude = 0.35f;
                mover.moveSpeed = 0.5f;
                mover.pauseTime = 0.3f;
                break;
            case Decoration.SinkingObstacle:
                rock.AddComponent<Obstacle>();
                break;
            case Decoration.RandomObstacle:
                rock.AddComponent<Obstacle_RandomPos>();
                break;
        }
    }

    /// <summary>
    /// The face of a raised floor. Its object stands at the top edge of the face (so its height is the floor's);
    /// its collider covers the face from the lower floor up.
    /// </summary>
    public static GameObject ClimbFace(Transform pieceRoot, Vector3 topEdge, float height)
    {
        var mats = LevelMaterials.Current;
        var go = Node(pieceRoot, "LevelUpWall", topEdge);
        go.Tag = Tags.LevelUpWall;
        go.Layer = Layers.Wall;
        go.AddComponent<LevelUpWall>();
        Collider(go, new Vector3(0, -height * 0.5f, 0.05f), new Vector3(0.98f, height, 0.1f), trigger: false);
        Box(go.Transform, "Step", new Vector3(0, -0.02f, 0.04f), new Vector3(1.0f, 0.04f, 0.08f), mats.arrow);
        return go;
    }

    /// <summary>A sign lying on the tile's top: the stroke in the theme's marking colour over its dark edging.</summary>
    private static void Sign(Transform parent, (Mesh Stroke, Mesh Edge) sign, float lift)
    {
        var mats = LevelMaterials.Current;
        Flat(parent, "SignEdge", sign.Edge, lift + 0.01f, mats.markingEdge);
        Flat(parent, "Sign", sign.Stroke, lift + 0.02f, mats.arrow);
    }

    private static void Flat(Transform parent, string name, Mesh mesh, float y, Material mat)
    {
        var go = Node(parent, name, new Vector3(0, y, 0));
        go.AddComponent<MeshFilter>().Mesh = mesh;
        var r = go.AddComponent<MeshRenderer>();
        r.SharedMaterial = mat;
        r.IsStatic = true;
    }
}
