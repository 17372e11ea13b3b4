using System.Numerics;
using Brickway.Engine.Core;
using Brickway.Engine.Mathematics;
using Brickway.Engine.Rendering;
using Brickway.Game.Data;

namespace Brickway.Game.Scene.Hero;

/// <summary>The hero skin models, skin i at index i; skin 0 is the default. The skin work adds the rest of the set.</summary>
public static class HeroSkins
{
    private static readonly Color SkinTone = Color.FromHex("#F6C9A0");

    public static readonly Template[] All =
    [
        Skin("Skin0_Runner", new HeroModel.Look(Color.FromHex("#2F7BF5"), Color.FromHex("#27324A"), SkinTone, Color.FromHex("#FFD23F")), Cap),
        Skin("Skin1_Ninja", new HeroModel.Look(Color.FromHex("#22242B"), Color.FromHex("#22242B"), SkinTone, Color.FromHex("#E5383B")), Headband),
        Skin("Skin2_Robot", new HeroModel.Look(Color.FromHex("#A9B4C2"), Color.FromHex("#6C7A89"), Color.FromHex("#D7DEE6"), Color.FromHex("#39D98A")), Antenna),
        Skin("Skin3_Bunny", new HeroModel.Look(Color.FromHex("#FF8FB8"), Color.FromHex("#F4F4F4"), Color.FromHex("#FFF1F5"), Color.FromHex("#FF5C93")), Ears),
    ];

    /// <summary>Fills the shared skin list when it is still empty (the skin work may have filled it already).</summary>
    public static SharedObjectList Ensure(SharedValues values)
    {
        if (values.skinModels.Count == 0)
            foreach (var t in All) values.skinModels.Add(t);
        return values.skinModels;
    }

    private static Template Skin(string name, HeroModel.Look look, Action<HeroLimbs, HeroModel.Look> extras) => new(name, root =>
    {
        var limbs = HeroModel.Build(root, look);
        extras(limbs, look);
        HeroClips.AddTo(root);
    });

    private static void Cap(HeroLimbs limbs, HeroModel.Look look)
    {
        HeroModel.Part(PrimitiveType.Sphere, look.Body, "Cap", limbs.head!, new Vector3(0f, 0.24f, -0.01f), new Vector3(0.32f, 0.16f, 0.32f));
        HeroModel.Part(PrimitiveType.Cube, look.Accent, "Peak", limbs.head!, new Vector3(0f, 0.22f, 0.15f), new Vector3(0.24f, 0.03f, 0.14f));
    }

    private static void Headband(HeroLimbs limbs, HeroModel.Look look)
    {
        HeroModel.Part(PrimitiveType.Cylinder, look.Accent, "Band", limbs.head!, new Vector3(0f, 0.22f, 0f), new Vector3(0.31f, 0.025f, 0.31f));
        HeroModel.Part(PrimitiveType.Cube, look.Accent, "Tail", limbs.head!, new Vector3(0.04f, 0.2f, -0.18f), new Vector3(0.04f, 0.03f, 0.14f));
        HeroModel.Part(PrimitiveType.Cube, look.Body, "Mask", limbs.head!, new Vector3(0f, 0.07f, 0.11f), new Vector3(0.26f, 0.1f, 0.1f));
    }

    private static void Antenna(HeroLimbs limbs, HeroModel.Look look)
    {
        // A boxy head over the round one, a chest light and an antenna with a glowing tip.
        HeroModel.Part(PrimitiveType.Cube, look.Limbs, "Helmet", limbs.head!, new Vector3(0f, 0.14f, -0.01f), new Vector3(0.33f, 0.28f, 0.3f));
        HeroModel.Part(PrimitiveType.Cube, look.Accent, "Visor", limbs.head!, new Vector3(0f, 0.16f, 0.14f), new Vector3(0.24f, 0.07f, 0.02f));
        HeroModel.Part(PrimitiveType.Cylinder, look.Limbs, "Antenna", limbs.head!, new Vector3(0f, 0.34f, 0f), new Vector3(0.02f, 0.08f, 0.02f));
        HeroModel.Part(PrimitiveType.Sphere, look.Accent, "Tip", limbs.head!, new Vector3(0f, 0.43f, 0f), new Vector3(0.06f, 0.06f, 0.06f));
        HeroModel.Part(PrimitiveType.Cube, look.Accent, "ChestLight", limbs.body!, new Vector3(0f, 0.1f, 0.51f), new Vector3(0.3f, 0.2f, 0.1f));
    }

    private static void Ears(HeroLimbs limbs, HeroModel.Look look)
    {
        HeroModel.Part(PrimitiveType.Capsule, look.Limbs, "EarL", limbs.head!, new Vector3(-0.07f, 0.36f, -0.02f), new Vector3(0.07f, 0.12f, 0.05f));
        HeroModel.Part(PrimitiveType.Capsule, look.Limbs, "EarR", limbs.head!, new Vector3(0.07f, 0.36f, -0.02f), new Vector3(0.07f, 0.12f, 0.05f));
        HeroModel.Part(PrimitiveType.Sphere, look.Accent, "Nose", limbs.head!, new Vector3(0f, 0.12f, 0.15f), new Vector3(0.05f, 0.04f, 0.03f));
        HeroModel.Part(PrimitiveType.Sphere, look.Limbs, "Tail", limbs.body!, new Vector3(0f, -0.3f, -0.55f), new Vector3(0.35f, 0.35f, 0.35f));
    }
}
