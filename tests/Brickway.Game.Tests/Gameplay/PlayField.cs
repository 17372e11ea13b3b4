using System.Numerics;
using Brickway.Engine.Core;
using Brickway.Engine.Hosting;
using Brickway.Engine.Physics;
using Brickway.Engine.Runtime;
using Brickway.Game.Economy;
using Brickway.Game.Flow;
using Brickway.Game.Gameplay;
using Brickway.Game.Levels.Building;
using Brickway.Game.Levels.Patterns;
using Brickway.Game.Levels.Tiles;
using Brickway.Game.Scene.Hero;
using Brickway.Game.Shell;
using Brickway.Game.UI;

namespace Brickway.Game.Tests.Gameplay;

/// <summary>
/// A small level drawn as text, north at the top, one character per tile, with the real hero scene on it.
/// '#' wall, 'H' start, 'o' brick of piece A, 'b' brick of piece B, '_' hole, '^' 'v' '&lt;' '&gt;' arrows,
/// 'S' stop tile, 'T' teleport pad sending to 't', 'V' void edge, anything else plain floor.
/// An unexpected logged error fails the test (<see cref="ExpectError"/>).
/// </summary>
internal sealed class PlayField : IDisposable
{
    public readonly SceneHarness Harness = new(folderPrefix: "brickway-field-");
    public readonly HeadlessHost Host;
    public readonly HeroRig Rig;
    public readonly GameManager Flow;
    public readonly LevelManager Levels;
    public readonly GuideCanvas Guides;
    public readonly Money Wallet;
    public readonly GameObject PieceA = new("PieceA"), PieceB = new("PieceB");
    public readonly Dictionary<char, List<GameObject>> Tiles = [];

    public PlayField(params string[] map)
    {
        Host = Harness.Host;
        TapticManager.use = false;
        Vector3 start = default;
        int rows = map.Length;
        for (int r = 0; r < rows; r++)
            for (int x = 0; x < map[r].Length; x++)
            {
                int z = rows - 1 - r;
                char c = map[r][x];
                if (c == 'H') start = new Vector3(x, 0, z);
                var tile = Make(c, x, z);
                if (tile == null) continue;
                if (!Tiles.TryGetValue(c, out var list)) Tiles[c] = list = [];
                list.Add(tile);
            }
        PieceA.AddComponent<LdPattern>().numberOfPuck = Count('o');
        PieceB.AddComponent<LdPattern>().numberOfPuck = Count('b');
        if (Tiles.TryGetValue('T', out var pads) && Tiles.TryGetValue('t', out var ends))
            pads[0].GetComponent<Teleport>()!.linkedTeleport = ends[0].GetComponent<Teleport>();

        var builder = new GameObject("LevelBuilder") { Tag = "LevelBuilder" }.AddComponent<LevelBuilder>();
        builder.playerStartPosition = start;
        Flow = new GameObject("GameManager").AddComponent<GameManager>();
        Levels = new GameObject("LevelManager").AddComponent<LevelManager>();
        var guides = new GameObject("Guides", active: false);
        var back = new GameObject("Guide2_Back", guides.Transform).AddComponent<Guide2_Back>();
        Guides = guides.AddComponent<GuideCanvas>();
        Guides.guide2_Back = back;
        guides.SetActive(true);
        Wallet = new GameObject("Money").AddComponent<Money>();
        new GameObject("Pool").AddComponent<ObjectPooler>().pools.Add(new ObjectPooler.Pool { tag = "AddedPoint", prefab = HeroTemplates.AddedPoint, size = 3 });
        Rig = HeroScene.Build();
    }

    public Player Player => Rig.Player;
    public World World => Host.World;
    public Vector3 Pos => Player.Transform.Position;
    public GameObject At(char c, int index = 0) => Tiles[c][index];

    private int Count(char c) => Tiles.TryGetValue(c, out var l) ? l.Count : 0;

    /// <summary>Puts the hero on its start tile and lets play begin, as the loading bar would.</summary>
    public PlayField Begin()
    {
        Host.StepSeconds(0.2f);
        Player.OnProgressBarreOk();
        return this;
    }

    public void Swipe(Direction d, bool touch = true)
    {
        switch (d)
        {
            case Direction.North: Player.GoNorth(touch); break;
            case Direction.South: Player.GoSouth(touch); break;
            case Direction.West: Player.GoWest(touch); break;
            case Direction.East: Player.GoEast(touch); break;
        }
    }

    /// <summary>Steps until the hero stands and may swipe again; fails the test when it never does.</summary>
    public void UntilStanding(int maxFrames = 400)
    {
        Host.Step();
        Harness.Until(() => Player.direction == Direction.Zero && !Player.isMovingToTarget && Player.swipeAllow, "the hero standing, free to swipe", maxFrames);
    }

    public void Until(Func<bool> condition, string what, int maxFrames = 400) => Harness.Until(condition, what, maxFrames);

    public void Step(int frames = 1) => Harness.Step(frames);

    /// <summary>Declares an error the test provokes on purpose (see <see cref="SceneHarness.ExpectError"/>).</summary>
    public void ExpectError(string fragment) => Harness.ExpectError(fragment);

    public void Dispose() => Harness.Dispose();

    public GameObject Make(char c, int x, int z)
        => Make(c, new Vector3(x, 0, z))!;

    private GameObject? Make(char c, Vector3 at) => c switch
    {
        '#' => Solid("Wall", at),
        'o' => Trigger("Puck", at, PieceA.Transform),
        'b' => Trigger("Puck", at, PieceB.Transform),
        '_' => Hole(at),
        '^' => Arrow(at, Direction.North),
        'v' => Arrow(at, Direction.South),
        '<' => Arrow(at, Direction.West),
        '>' => Arrow(at, Direction.East),
        'S' => Trigger("CubeStop", at),
        'T' or 't' => Pad(at),
        'V' => Trigger("Void", at),
        _ => null,
    };

    public static GameObject Solid(string tag, Vector3 at, int layer = 9)
    {
        var go = new GameObject(tag) { Tag = tag, Layer = layer };
        go.Transform.Position = at;
        var box = go.AddComponent<BoxCollider>();
        box.Center = new Vector3(0, 0.5f, 0);
        box.Size = Vector3.One;
        return go;
    }

    public static GameObject Trigger(string tag, Vector3 at, Transform? parent = null)
    {
        var go = new GameObject(tag, parent) { Tag = tag };
        go.Transform.Position = at;
        var box = go.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Center = new Vector3(0, 0.25f, 0);
        box.Size = new Vector3(0.6f, 0.5f, 0.6f);
        return go;
    }

    private static GameObject Hole(Vector3 at)
    {
        var go = Trigger("CubeHole", at);
        go.AddComponent<CubeHole>();
        return go;
    }

    private static GameObject Arrow(Vector3 at, Direction d)
    {
        var go = Trigger("CubeArrow", at);
        go.AddComponent<Arrow>().direction = d;
        return go;
    }

    // Pads are tile blocks centred half a unit below the floor; the hero arrives half a unit above one.
    private static GameObject Pad(Vector3 at)
    {
        var go = Trigger("Teleport", at - new Vector3(0, 0.5f, 0));
        go.GetComponent<BoxCollider>()!.Center = new Vector3(0, 0.75f, 0);
        go.AddComponent<Teleport>();
        return go;
    }
}
