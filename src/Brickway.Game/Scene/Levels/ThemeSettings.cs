using Brickway.Engine.Mathematics;
using Brickway.Engine.Rendering;
using Brickway.Game.Levels.Themes;

namespace Brickway.Game.Scene.Levels;

/// <summary>The colour themes, one per world in turn, and the final line's gradient.</summary>
public static class ThemeSettings
{
    private static Color Hex(uint rgb, float a = 1f) =>
        new(((rgb >> 16) & 0xff) / 255f, ((rgb >> 8) & 0xff) / 255f, (rgb & 0xff) / 255f, a);

    /// <summary>(ground, walls, arrow, endWalls, water, puck) per theme.</summary>
    private static readonly (uint Ground, uint Walls, uint Arrow, uint EndWalls, uint Water, uint Puck)[] Palettes =
    [
        (0xF3EEE4, 0x4F7BD9, 0xFFC83D, 0xF0687F, 0x55B7E8, 0xFF8A3D), // morning: cream floor, blue walls, orange bricks
        (0xE8F3E6, 0x3E9E6A, 0xFFD34E, 0xE3744B, 0x4CC3C0, 0xF2586B), // meadow: mint floor, green walls, coral bricks
        (0xF6E7D8, 0xC3643E, 0x3FB6C9, 0x7A5BC7, 0x3D8FD1, 0x37B38A), // canyon: sand floor, rust walls, teal bricks
        (0xE9E6F5, 0x7157C9, 0xFF9F43, 0x32B5A7, 0x6A8FE8, 0xFFD23F), // dusk: lilac floor, violet walls, yellow bricks
        (0xE4EEF3, 0x2F6E8C, 0xFF6F61, 0xF2B134, 0x2FA7B8, 0xFF7EB6), // reef: pale floor, deep teal walls, pink bricks
        (0xF4E9EC, 0xD0506F, 0x5BC0EB, 0x3D5A80, 0x7FB7E6, 0x8BD346), // candy: blush floor, raspberry walls, lime bricks
    ];

    public static List<Themes> Create(LevelMaterials mats) =>
        Palettes.Select(p => new Themes
        {
            ground = Hex(p.Ground),
            walls = Hex(p.Walls),
            arrow = Hex(p.Arrow),
            endWalls = Hex(p.EndWalls),
            water = Hex(p.Water, 0.85f),
            puck = Hex(p.Puck),
            groundMat = mats.ground,
            wallsMat = mats.walls,
            arrowMat = mats.arrow,
            puckMat = mats.puck,
            endWallsMat = mats.endWalls,
        }).ToList();

    /// <summary>Every theme colours the hero's one trail when it is applied.</summary>
    public static void UseTrail(ThemeManager themes, TrailRenderer? trail)
    {
        foreach (var theme in themes.ListThemes) theme.trailEffect = trail;
    }

    /// <summary>The final line, from a calm green at 1.0x through yellow and orange to a hot red.</summary>
    public static Gradient FinalLine() => Gradient.Of(Hex(0x4CD37A), Hex(0xB8E04A), Hex(0xFFD23F), Hex(0xFF9A3C), Hex(0xFF4D5A), Hex(0xD63CF0));

    /// <summary>The bonus materials' colours (the coin, the ring).</summary>
    public static FinalPatternColors Bonus(LevelMaterials mats) => new()
    {
        bonusColor = [Hex(0xFFD23F), Hex(0xFFC94A)],
        bonusMat = [mats.coin, mats.ring],
    };
}
