using System.Numerics;
using Brickway.Engine.Core;
using Brickway.Engine.Mathematics;
using Brickway.Engine.Rendering;
using Brickway.Game.Levels.Patterns;
using Brickway.Game.Levels.Tiles;
using static Brickway.Game.Scene.Levels.Shapes;
using Sizes = Brickway.Game.Levels.Layout.EndTemplates;

namespace Brickway.Game.Scene.Levels;

/// <summary>The final part: entrance with the end-run trigger, modules of 5 holes, the ring, the exits, the checkpoint volume.</summary>
public static class FinalTemplates
{
    public static readonly Template Entrance = new("EndEntrance_LineStraight", root =>
    {
        var pattern = root.AddComponent<LdPattern>();
        pattern.patternLength = Sizes.EntranceLength;
        pattern.groundBricksRoot = BridgeTemplates.Lane(root.Transform, Sizes.EntranceLength, LevelMaterials.Current.endWalls);
        Volume(Node(root.Transform, "TriggerStraightLine", new Vector3(0, 0, 0.5f)), Tags.TriggerStraightLine, Vector3.Zero, new Vector3(0.8f, 1.2f, 0.8f));
        Volume(Node(root.Transform, "FinalLine", new Vector3(0, 0, 1.5f)), Tags.FinalLine, Vector3.Zero, new Vector3(0.8f, 1.2f, 0.8f));
        var arch = LevelMaterials.Current.endWalls;
        Box(root.Transform, "Arch", new Vector3(0, 1.45f, 0.5f), new Vector3(3f, 0.2f, 0.3f), arch);
    });

    /// <summary>One module: a floor row with its multiplier label, then 5 holes; the rails take the gradient colour.</summary>
    public static readonly Template Module = new("FinalRoom_StraightLine", root =>
    {
        var mats = LevelMaterials.Current;
        var pattern = root.AddComponent<LdPattern>();
        pattern.patternLength = Sizes.ModuleLength;
        var rails = new GameObject("Rails", root.Transform);
        pattern.groundBricksRoot = rails;
        var room = root.AddComponent<FinalRoom>();

        var floor = Box(root.Transform, "Floor", new Vector3(0, -0.5f, 0.5f), Vector3.One, mats.ground);
        floor.Layer = Layers.Wall;
        Collider(floor, Vector3.Zero, Vector3.One, trigger: false);
        room.groundBlock = floor;
        // The label lies on a dark plate filling the lane: its gradient colour on the pale floor was lost.
        Box(root.Transform, "LabelPlate", new Vector3(0, 0.012f, 0.5f), new Vector3(0.98f, 0.024f, 0.74f), mats.markingEdge);
        var label = Node(root.Transform, "Multiplier", new Vector3(0, 0.03f, 0.5f));
        label.Transform.LocalRotation = Rotations.Euler(90, 0, 0);
        var text = label.AddComponent<TextMesh>();
        text.Facing = TextFacing.Transform;
        // As wide as the lane between the rails allows: "1.0x" spans about the plate's width.
        text.CharacterSize = 0.52f;
        text.OutlineColor = new Color(0.02f, 0.03f, 0.08f, 1f);
        room.multiplierText = text;
        var echo = root.AddComponent<LabelEcho>();
        echo.source = text;
        echo.echoes = [RailLabel(root.Transform, -1f, mats), RailLabel(root.Transform, 1f, mats)];
        Volume(Node(root.Transform, "LightUp", new Vector3(0, 0, 0.5f)), "Untagged", Vector3.Zero, new Vector3(0.8f, 1.2f, 0.8f))
            .AddComponent<LightUp_Ground>();
        EndRoomContent.Confetti(root.Transform, new Vector3(0, 0, 0.5f));

        var holes = new GameObject[Sizes.ModuleHoles];
        for (int i = 0; i < Sizes.ModuleHoles; i++) holes[i] = TileTemplates.Hole(root.Transform, new Vector3(0, 0, i + 1.5f));
        room.holes = holes;
        // The pits leave thin gaps between them, and a hero out of bricks stops at a hole's near edge, right over
        // one: a bed under the whole module, below the pits, gives the ray that reads the multiplier this room
        // wherever the hero stands on it.
        var bed = Node(root.Transform, "Bed", new Vector3(0, -1.1f, Sizes.ModuleLength * 0.5f));
        bed.Layer = Layers.Wall;
        Collider(bed, Vector3.Zero, new Vector3(1f, 0.2f, Sizes.ModuleLength), trigger: false);
        for (int i = 0; i < Sizes.ModuleLength; i++) BridgeTemplates.Rails(Node(rails.Transform, "Row", new Vector3(0, 0, i + 0.5f)).Transform, mats.endWalls);
    });

    /// <summary>
    /// The multiplier again on the module's first rail on one side: a dark plate on the rail's top that juts out past
    /// its outer side, so the label can be larger than the lane allows.
    /// </summary>
    private static TextMesh RailLabel(Transform root, float side, LevelMaterials mats)
    {
        const float railTop = 0.8f;
        float x = side * 1.3f;
        Box(root, "RailLabelPlate", new Vector3(x, railTop + 0.015f, 0.5f), new Vector3(1.56f, 0.03f, 0.86f), mats.markingEdge);
        var label = Node(root, "RailMultiplier", new Vector3(x, railTop + 0.04f, 0.5f));
        label.Transform.LocalRotation = Rotations.Euler(90, 0, 0);
        var text = label.AddComponent<TextMesh>();
        text.Facing = TextFacing.Transform;
        text.CharacterSize = 0.74f;
        return text;
    }

    public static readonly Template Ring = new("EndRing", root =>
    {
        var mats = LevelMaterials.Current;
        for (int i = 0; i < 16; i++)
        {
            float a = i * MathF.PI / 8f;
            var seg = Box(root.Transform, "Ring", new Vector3(2.2f * MathF.Sin(a), 0, 2.2f * MathF.Cos(a) + Sizes.ModuleLength * 0.5f), new Vector3(0.9f, 0.25f, 0.3f), mats.ring);
            seg.Transform.LocalRotation = Rotations.Euler(0, a * 180f / MathF.PI + 90f, 0);
        }
    });

    /// <summary>
    /// The exit at 5x: a wider room standing as high as the bricks left over, climbed from the south. Its hole is the
    /// line's last hole, or on a bonus level the victory hole that pays the coins carried.
    /// </summary>
    public static Template Exit(string name, int length, string holeTag = Tags.LastCubeHole) => new(name, root =>
    {
        var mats = LevelMaterials.Current;
        var pattern = root.AddComponent<LdPattern>();
        pattern.patternLength = length;
        var room = root.AddComponent<FinalRoom>();
        room.multiplicateurFinalRoom = LevelBuilderExit.Multiplier;
        var ground = new GameObject("Ground", root.Transform);
        pattern.groundBricksRoot = ground;
        for (int row = 0; row < length; row++)
            for (int x = -2; x <= 2; x++)
            {
                var c = new Vector3(x, 0, row + 0.5f);
                if (row == length - 1 || Math.Abs(x) == 2)
                    Wall(root.Transform, "Wall", c + new Vector3(0, 0.4f - 1.5f, 0), new Vector3(1, 3.8f, 1), mats.endWalls);
                else if (!(x == 0 && row == 1))
                {
                    // Deep blocks: the exit may stand several bricks above the line.
                    var floor = Box(ground.Transform, "Floor", c + new Vector3(0, -1.5f, 0), new Vector3(1, 3f, 1), mats.ring);
                    floor.Layer = Layers.Wall;
                    Collider(floor, Vector3.Zero, Vector3.One, trigger: false);
                }
            }
        // The climbing face covers from 3 below the exit's floor: reached from the line whatever its height. It stands
        // just in front of the floor blocks, so the slide's ray meets the face and not the floor of a raised exit.
        var face = Node(root.Transform, "LevelUpWall", Vector3.Zero);
        face.Tag = Tags.LevelUpWall;
        face.Layer = Layers.Wall;
        face.AddComponent<LevelUpWall>();
        Collider(face, new Vector3(0, -1.5f - 0.05f, -0.05f), new Vector3(0.98f, 3f, 0.1f), trigger: false);
        var last = TileTemplates.Hole(root.Transform, new Vector3(0, 0, 1.5f), holeTag);
        last.GetComponent<CubeHole>()!.multiplicateur = LevelBuilderExit.Multiplier;
        // The label stands on a board over the back wall, facing the line: on the floor the last module's rails hid
        // its sides, and the hero standing in the last hole would hide its middle.
        float back = length - 1;
        Box(root.Transform, "Board", new Vector3(0, 1.3f, back + 0.5f), new Vector3(3.4f, 1.2f, 0.3f), mats.endWalls);
        // A dark plate on the board: the themes paint the board in colours the label's orange fights with.
        Box(root.Transform, "LabelPlate", new Vector3(0, 1.3f, back + 0.34f), new Vector3(2.9f, 0.95f, 0.02f), mats.markingEdge);
        var label = Node(root.Transform, "Multiplier", new Vector3(0, 1.3f, back + 0.31f));
        var text = label.AddComponent<TextMesh>();
        text.Facing = TextFacing.Transform;
        text.CharacterSize = 0.9f;
        text.Text = "5.0x";
        text.Color = new Color(1f, 0.55f, 0.2f);
        text.OutlineColor = new Color(1f, 1f, 1f, 0.9f);
        room.multiplierText = text;
        EndRoomContent.Treasure(root.Transform, new Vector3(0, 0, 2.5f), label);
    });

    /// <summary>The camera checkpoint volume over a piece; the builder scales it to (10, 3, piece length).</summary>
    public static readonly Template Checkpoint = new("PlatformCheckpoint", root =>
    {
        var volume = Node(root.Transform, "Checkpoint", Vector3.Zero);
        Volume(volume, "Untagged", new Vector3(0, 0.5f, 0.5f), Vector3.One);
        volume.AddComponent<PlatformCheckpoint>();
    });
}

internal static class LevelBuilderExit
{
    public const float Multiplier = 5f;
}
