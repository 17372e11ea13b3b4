using System.Numerics;
using Brickway.Engine.Core;
using Brickway.Engine.Rendering;
using Brickway.Game.Levels.Patterns;
using Brickway.Game.Levels.Pieces;
using Brickway.Game.Levels.Tiles;
using static Brickway.Game.Scene.Levels.Shapes;

namespace Brickway.Game.Scene.Levels;

/// <summary>
/// Turns a piece read from its file into a scene template. The root stands at the builder's placement point;
/// row r's tiles are centred at local z = r + 0.5, column offset dx at local x = dx, the floor's top at y = 0.
/// Each part sits in the root the mirroring expects: walls (kept symmetric about y = 0.25), floor blocks
/// (symmetric about y = -0.5) and the tiles with a face (holes, arrows, corners, stops, pads, rising walls, void
/// edges), whose own origin lies on the floor plane so that the half-turns give them back upright.
/// </summary>
public static class PieceTemplates
{
    public static Template For(Piece piece, Template puck) => new(piece.Name, root => Build(root, piece, puck));

    private static void Build(GameObject root, Piece piece, Template puck)
    {
        var mats = LevelMaterials.Current;
        float ph = LevelLayers.PuckHeight;
        var rt = root.Transform;
        var walls = new GameObject("Walls", rt);
        var ground = new GameObject("Ground", rt);
        var holes = new GameObject("Tiles", rt);
        var pattern = root.AddComponent<LdPattern>();
        pattern.patternLength = piece.PatternLength;
        pattern.endXOffset = piece.EndXOffset;
        pattern.camOffset = piece.CamOffset;
        pattern.pucksYield = piece.Yield;
        pattern.wallsRoot = walls;
        pattern.groundBricksRoot = ground;
        pattern.holesRoot = holes;
        var placer = root.AddComponent<PuckPlacer>();
        placer.puck = puck;
        placer.puckColumns = piece.Columns;

        var pads = new Dictionary<int, Teleport>();
        for (int row = 0; row < piece.PatternLength; row++)
            for (int dx = -piece.HalfWidth; dx <= piece.HalfWidth; dx++)
            {
                var tile = piece.At(dx, row);
                var c = new Vector3(dx, 0, row + 0.5f);
                float top = tile.Height * ph;
                switch (tile.Kind)
                {
                    case TileKind.Nothing:
                        continue;
                    case TileKind.Wall:
                        float wallTop = LevelLayers.WallTop + NeighbourHeight(piece, dx, row) * ph;
                        Wall(walls.Transform, "Wall", new Vector3(dx, 0.25f, c.Z), new Vector3(1, 2 * wallTop - 0.2f, 1), mats.walls);
                        continue;
                    case TileKind.Void:
                        TileTemplates.Void(holes.Transform, c, tile.Decoration);
                        continue;
                    case TileKind.Hole:
                        TileTemplates.Hole(holes.Transform, c);
                        continue;
                }

                // Walkable floor: a block reaching the tile's height, centred on y = -0.5.
                var block = Box(ground.Transform, "Floor", new Vector3(dx, -0.5f, c.Z), new Vector3(1, 1 + 2 * top, 1), mats.ground);
                var bottom = block.AddComponent<CubeBottom>();
                bottom.myMesh = block.GetComponent<MeshRenderer>();
                if (tile.Kind == TileKind.Brick)
                {
                    block.Tag = PuckPlacer.SpotTag;
                    Collider(block, Vector3.Zero, Vector3.One, trigger: false);
                }
                if (tile.Height > 0 && piece.At(dx, row - 1) is { IsWalkable: true, Height: 0 })
                    TileTemplates.ClimbFace(rt, new Vector3(dx, top, row), top);

                switch (tile.Kind)
                {
                    case TileKind.Arrow: TileTemplates.Arrow(holes.Transform, c, top, (int)tile.Arrow switch { 0 => 0, 1 => 180, 2 => 270, _ => 90 }); break;
                    case TileKind.Corner: TileTemplates.Corner(holes.Transform, c, top, tile.Corner.Yaw()); break;
                    case TileKind.Stop: TileTemplates.Stop(holes.Transform, c, top); break;
                    case TileKind.AppearWall: TileTemplates.AppearWall(holes.Transform, c); break;
                    case TileKind.Teleport:
                        var pad = TileTemplates.Teleport(holes.Transform, c, tile.TeleportPair);
                        if (pads.Remove(tile.TeleportPair, out var other))
                        {
                            pad.linkedTeleport = other;
                            other.linkedTeleport = pad;
                        }
                        else pads[tile.TeleportPair] = pad;
                        break;
                    case TileKind.Start:
                        var start = Node(rt, "PlayerStart", c);
                        // In the bricks' colour (it follows the theme with them): where the stack begins.
                        Disc(start.Transform, "Marker", new Vector3(0, 0.01f, 0), 0.7f, 0.02f, mats.puck);
                        pattern.playerStartObj = start;
                        root.AddComponent<FirstPiece>().playerStartPosition = start;
                        break;
                }
            }
    }

    /// <summary>The highest floor beside a wall, in bricks, so the wall still stands above it.</summary>
    private static int NeighbourHeight(Piece piece, int dx, int row)
    {
        int h = 0;
        for (int x = -1; x <= 1; x++)
            for (int z = -1; z <= 1; z++)
            {
                var t = piece.At(dx + x, row + z);
                if (t.IsWalkable) h = Math.Max(h, t.Height);
            }
        return h;
    }
}
