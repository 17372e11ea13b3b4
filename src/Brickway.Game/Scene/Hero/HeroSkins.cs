using System.Numerics;
using Brickway.Engine.Core;
using Brickway.Engine.Mathematics;
using Brickway.Game.Data;
using Brickway.Game.Economy.Skins;
using Brickway.Game.UI.Localization;
using static Brickway.Game.Scene.Hero.HeroSkinExtras;

namespace Brickway.Game.Scene.Hero;

/// <summary>One hero skin of the set: its model name, the name the player sees, how it is obtained, its price (coins or videos), its look.</summary>
public sealed record HeroSkinEntry(string Name, LanguageText DisplayName, SkinType Type, int Price, HeroModel.Look Look, Action<HeroLimbs, HeroModel.Look> Extras);

/// <summary>
/// The hero skin set, skin i at index i; skin 0 is the default. Coin prices sit between what the fewest-swipes and
/// the most-bricks players earn (about 12 coins a level at first, 20 by level 40): the first coin skin after about
/// 8 levels, the dearest after about 55.
/// The stage-passed rule looks for the model names containing "Superman" (level 3) and "SpiderMan" (level 6).
/// Skins 10-12 are order rewards.
/// </summary>
public static class HeroSkins
{
    private static readonly Color SkinTone = Color.FromHex("#F6C9A0");
    private static readonly Color DarkTone = Color.FromHex("#B9835A");

    private static HeroModel.Look L(string body, string limbs, Color skin, string accent) =>
        new(Color.FromHex(body), Color.FromHex(limbs), skin, Color.FromHex(accent));

    public static readonly HeroSkinEntry[] Catalog =
    [
        new("Skin0_Runner", skinNames.runner, SkinType.normal, 0, L("#2F7BF5", "#27324A", SkinTone, "#FFD23F"), Cap),
        new("Skin1_Ninja", skinNames.ninja, SkinType.normal, 100, L("#22242B", "#22242B", SkinTone, "#E5383B"), Headband),
        new("Skin2_Robot", skinNames.robot, SkinType.normal, 150, new(Color.FromHex("#A9B4C2"), Color.FromHex("#6C7A89"), Color.FromHex("#D7DEE6"), Color.FromHex("#39D98A")), Antenna),
        new("Skin3_SupermanAviator", skinNames.aviator, SkinType.adsReward, 2, L("#8A5A3C", "#4B3A2F", SkinTone, "#F4F1E8"), Aviator),
        new("Skin4_Bunny", skinNames.bunny, SkinType.adsReward, 3, new(Color.FromHex("#FF8FB8"), Color.FromHex("#F4F4F4"), Color.FromHex("#FFF1F5"), Color.FromHex("#FF5C93")), Ears),
        new("Skin5_Chef", skinNames.chef, SkinType.normal, 220, L("#FAFAFA", "#3B3F4A", SkinTone, "#E63946"), Chef),
        new("Skin6_SpiderManClimber", skinNames.climber, SkinType.adsReward, 4, L("#F77F00", "#3D405B", DarkTone, "#FCBF49"), Climber),
        new("Skin7_Knight", skinNames.knight, SkinType.normal, 300, L("#9AA5B1", "#5C6773", SkinTone, "#C1121F"), Knight),
        new("Skin8_Wizard", skinNames.wizard, SkinType.normal, 400, L("#5A189A", "#3C096C", SkinTone, "#FFD60A"), Wizard),
        new("Skin9_Pirate", skinNames.pirate, SkinType.adsReward, 3, L("#9D0208", "#1B1B1E", SkinTone, "#E9C46A"), Pirate),
        new("Skin10_Astronaut", skinNames.astronaut, SkinType.order, 0, L("#F1F3F5", "#ADB5BD", SkinTone, "#FF6B35"), Astronaut),
        new("Skin11_Viking", skinNames.viking, SkinType.order, 0, L("#6F4E37", "#3E2C23", SkinTone, "#E0C097"), Viking),
        new("Skin12_Diver", skinNames.diver, SkinType.order, 0, L("#FFB703", "#023047", SkinTone, "#B08968"), Diver),
        new("Skin13_Dragon", skinNames.dragon, SkinType.shadow, 3, new(Color.FromHex("#2A9D8F"), Color.FromHex("#264653"), Color.FromHex("#8AD1C2"), Color.FromHex("#F4A261")), Dragon),
        new("Skin14_Fox", skinNames.fox, SkinType.shadow, 3, new(Color.FromHex("#E76F51"), Color.FromHex("#3A2E2A"), Color.FromHex("#F4A261"), Color.FromHex("#FFFFFF")), Fox),
        new("Skin15_Bee", skinNames.bee, SkinType.shadow, 3, new(Color.FromHex("#FFC300"), Color.FromHex("#1C1C1C"), Color.FromHex("#FFD60A"), Color.FromHex("#1C1C1C")), Bee),
        new("Skin16_Penguin", skinNames.penguin, SkinType.shadow, 4, new(Color.FromHex("#1F2933"), Color.FromHex("#FF9F1C"), Color.FromHex("#F8F9FA"), Color.FromHex("#FF9F1C")), Penguin),
        new("Skin17_Cowboy", skinNames.cowboy, SkinType.shadow, 4, L("#C1440E", "#3D5A80", SkinTone, "#A47148"), Cowboy),
        new("Skin18_Samurai", skinNames.samurai, SkinType.normal, 520, L("#B5179E", "#2B2D42", SkinTone, "#FFBA08"), Samurai),
        new("Skin19_Jester", skinNames.jester, SkinType.normal, 660, L("#7209B7", "#F72585", SkinTone, "#4CC9F0"), Jester),
        new("Skin20_Firefighter", skinNames.firefighter, SkinType.normal, 820, L("#D62828", "#F77F00", SkinTone, "#FCBF49"), Firefighter),
        new("Skin21_Angel", skinNames.angel, SkinType.adsReward, 5, L("#F8F9FA", "#DEE2E6", SkinTone, "#FFD166"), Angel),
        new("Skin22_Cat", skinNames.kitty, SkinType.adsReward, 4, new(Color.FromHex("#6C757D"), Color.FromHex("#343A40"), Color.FromHex("#ADB5BD"), Color.FromHex("#FF8FA3")), Cat),
        new("Skin23_Explorer", skinNames.explorer, SkinType.normal, 1000, L("#A3B18A", "#588157", SkinTone, "#DDA15E"), Explorer),
        new("Skin24_King", skinNames.king, SkinType.normal, 1200, L("#1D3557", "#E63946", SkinTone, "#FFD700"), King),
        new("Skin25_Frog", skinNames.frog, SkinType.adsReward, 5, new(Color.FromHex("#52B788"), Color.FromHex("#2D6A4F"), Color.FromHex("#95D5B2"), Color.FromHex("#FFFFFF")), Frog),
    ];

    public static readonly Template[] All = [.. Catalog.Select(Model)];

    /// <summary>Fills the shared skin list when it is still empty.</summary>
    public static SharedObjectList Ensure(SharedValues values)
    {
        if (values.skinModels.Count == 0)
            foreach (var t in All) values.skinModels.Add(t);
        return values.skinModels;
    }

    /// <summary>The model's size on the stack: a little larger than life so the hero reads at the camera's distance.</summary>
    public const float ModelScale = 1.35f;

    private static Template Model(HeroSkinEntry entry) => new(entry.Name, root =>
    {
        root.Transform.LocalScale = new Vector3(ModelScale);
        var limbs = HeroModel.Build(root, entry.Look);
        entry.Extras(limbs, entry.Look);
        root.AddComponent<Skin>().skinType = entry.Type;
        HeroClips.AddTo(root);
    });
}
