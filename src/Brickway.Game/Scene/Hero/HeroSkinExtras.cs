/*
 * Dresses an already built hero with primitives that give a skin its outline. HeroSkins stores the
 * public methods as the Extras delegate of its catalogue entries, so they share one signature, and
 * its template calls the entry's method right after HeroModel.Build, since the limbs must exist
 * before parts can hang on them. Parts are made through P, which leaves creation to HeroModel.Part
 * and adds an optional tilt. The parent picked for a part sets the space its numbers are read in
 * and what it moves with. Nothing checks for earlier parts, so a second call on one hero adds a
 * second set.
 */
using System.Numerics;
using Brickway.Engine.Core;
using Brickway.Engine.Mathematics;
using Brickway.Engine.Rendering;
using static Brickway.Engine.Rendering.PrimitiveType;

namespace Brickway.Game.Scene.Hero;

/// <summary>
/// What makes each skin's silhouette: hats, helmets, ears, capes, wings, tails and packs built from primitives on
/// the hero model. Head parts are placed in the head's space (face sphere of radius 0.15 centred 0.14 up, looking
/// +z); body parts in the model's space (body centred at 0.46, half size 0.19 x 0.18 x 0.13).
/// </summary>
public static class HeroSkinExtras
{
    /// <summary>
    /// Fixed colours that stay the same whatever the skin's palette is; parts that should follow
    /// the palette take look.Body, look.Limbs, look.Skin or look.Accent instead.
    /// </summary>
    private static readonly Color Black = Color.FromHex("#1B1B1E"), White = Color.FromHex("#F8F9FA");
    private static readonly Color Steel = Color.FromHex("#8D99AE"), Glass = Color.FromHex("#2B4162"), Gold = Color.FromHex("#FFC93C");

    /// <summary>
    /// Position, scale and tilt are relative to the parent, and the tilt is in degrees about x, y
    /// and z. For mirrored pairs the callers negate x and, where the part is tilted, the y and z
    /// angles.
    /// </summary>
    private static GameObject P(Transform parent, PrimitiveType type, Color color, string name, Vector3 pos, Vector3 scale, Vector3 euler = default)
    {
        var go = HeroModel.Part(type, color, name, parent, pos, scale);
        // An omitted tilt arrives as the zero vector, so leaving it out and passing zero are the
        // same: the rotation stays as HeroModel.Part left it.
        if (euler != Vector3.Zero) go.Transform.LocalRotation = Rotations.Euler(euler);
        return go;
    }

    private static Vector3 V(float x, float y, float z) => new(x, y, z);
    /// <summary>
    /// The null-forgiving mark only quiets the compiler. HeroModel.Build must have set the head, or
    /// null is passed on as the parent; the same holds for the arms, legs and body used below.
    /// </summary>
    private static Transform Head(HeroLimbs l) => l.head!;
    /// <summary>
    /// Parts hung here follow the hero as a whole and not a turning head or swinging limb. In this
    /// space the torso spans y 0.28 to 0.64 and its front is at z 0.13, which is what the offsets
    /// below are measured against.
    /// </summary>
    private static Transform Root(HeroLimbs l) => l.Transform;

    public static void Cap(HeroLimbs l, HeroModel.Look look)
    {
        P(Head(l), Sphere, look.Body, "Cap", V(0f, 0.24f, -0.01f), V(0.32f, 0.16f, 0.32f));
        // The peak is centred on the front of the face at z 0.15 and is 0.14 deep, so half of it,
        // 0.07, sticks out.
        P(Head(l), Cube, look.Accent, "Peak", V(0f, 0.22f, 0.15f), V(0.24f, 0.03f, 0.14f));
    }

    public static void Headband(HeroLimbs l, HeroModel.Look look)
    {
        P(Head(l), Cylinder, look.Accent, "Band", V(0f, 0.22f, 0f), V(0.31f, 0.025f, 0.31f));
        P(Head(l), Cube, look.Accent, "Tail", V(0.04f, 0.2f, -0.18f), V(0.04f, 0.03f, 0.14f));
        // The box reaches z 0.16, just past the face at 0.15, and spans y 0.02 to 0.12, so it
        // covers the face only below its centre.
        P(Head(l), Cube, look.Body, "Mask", V(0f, 0.07f, 0.11f), V(0.26f, 0.1f, 0.1f));
    }

    public static void Antenna(HeroLimbs l, HeroModel.Look look)
    {
        // A boxy head over the round one, a chest light and an antenna with a glowing tip.
        P(Head(l), Cube, look.Limbs, "Helmet", V(0f, 0.14f, -0.01f), V(0.33f, 0.28f, 0.3f));
        // The helmet's front is at z 0.14 (-0.01 plus half of 0.3). Centring the visor there
        // leaves half its 0.02 thickness showing; a deeper helmet would swallow it unless the
        // visor moves too.
        P(Head(l), Cube, look.Accent, "Visor", V(0f, 0.16f, 0.14f), V(0.24f, 0.07f, 0.02f));
        P(Head(l), Cylinder, look.Limbs, "Antenna", V(0f, 0.34f, 0f), V(0.02f, 0.08f, 0.02f));
        P(Head(l), Sphere, look.Accent, "Tip", V(0f, 0.43f, 0f), V(0.06f, 0.06f, 0.06f));
        // Offsets under l.body read as fractions of the body's size, not model units: z 0.51 is
        // just past a front face at 0.5, whereas in model units it would float far ahead of a
        // torso only 0.13 deep from its centre.
        P(l.body!, Cube, look.Accent, "ChestLight", V(0f, 0.1f, 0.51f), V(0.3f, 0.2f, 0.1f));
    }

    public static void Ears(HeroLimbs l, HeroModel.Look look)
    {
        P(Head(l), Capsule, look.Limbs, "EarL", V(-0.07f, 0.36f, -0.02f), V(0.07f, 0.12f, 0.05f));
        P(Head(l), Capsule, look.Limbs, "EarR", V(0.07f, 0.36f, -0.02f), V(0.07f, 0.12f, 0.05f));
        P(Head(l), Sphere, look.Accent, "Nose", V(0f, 0.12f, 0.15f), V(0.05f, 0.04f, 0.03f));
        // This also uses the body's own proportions, so the equal scales do not give a round ball:
        // the tail comes out flatter front to back, as the torso is.
        P(l.body!, Sphere, look.Limbs, "Tail", V(0f, -0.3f, -0.55f), V(0.35f, 0.35f, 0.35f));
    }

    public static void Aviator(HeroLimbs l, HeroModel.Look look)
    {
        // Leather cap with ear flaps, goggles pushed up, and a long scarf flying behind.
        P(Head(l), Sphere, look.Body, "Cap", V(0f, 0.19f, -0.02f), V(0.33f, 0.26f, 0.33f));
        P(Head(l), Cube, look.Body, "FlapL", V(-0.15f, 0.08f, 0f), V(0.04f, 0.12f, 0.1f));
        P(Head(l), Cube, look.Body, "FlapR", V(0.15f, 0.08f, 0f), V(0.04f, 0.12f, 0.1f));
        // An untilted cylinder stands upright, as the hats do. Turning it 70 degrees about x
        // points its flat end forward but still 20 degrees upward, which suits goggles resting on
        // the forehead; 90 would face straight ahead.
        P(Head(l), Cylinder, Steel, "GoggleL", V(-0.06f, 0.26f, 0.13f), V(0.09f, 0.03f, 0.09f), V(70f, 0f, 0f));
        P(Head(l), Cylinder, Steel, "GoggleR", V(0.06f, 0.26f, 0.13f), V(0.09f, 0.03f, 0.09f), V(70f, 0f, 0f));
        // Hung on the model and not the head, so the scarf stays on the shoulders when the head
        // turns. Its height of 0.66 is just above the torso's top at 0.64.
        P(Root(l), Cylinder, look.Accent, "Scarf", V(0f, 0.66f, 0f), V(0.3f, 0.04f, 0.26f));
        P(Root(l), Cube, look.Accent, "ScarfEnd", V(0.08f, 0.58f, -0.24f), V(0.08f, 0.03f, 0.3f), V(-25f, 15f, 0f));
    }

    public static void Chef(HeroLimbs l, HeroModel.Look look)
    {
        P(Head(l), Cylinder, White, "HatBand", V(0f, 0.3f, 0f), V(0.26f, 0.1f, 0.26f));
        P(Head(l), Sphere, White, "HatPuff", V(0f, 0.45f, 0f), V(0.36f, 0.2f, 0.36f));
        P(Root(l), Cube, look.Accent, "Neckerchief", V(0f, 0.62f, 0.12f), V(0.12f, 0.08f, 0.04f), V(0f, 0f, 45f));
        // At z 0.135 the button straddles the chest surface at 0.13, so it looks sewn on and
        // neither floats nor disappears.
        P(Root(l), Sphere, Black, "Button1", V(-0.05f, 0.5f, 0.135f), V(0.03f, 0.03f, 0.02f));
        P(Root(l), Sphere, Black, "Button2", V(-0.05f, 0.4f, 0.135f), V(0.03f, 0.03f, 0.02f));
        // Held items hang on the arm so that they swing with it; their offsets are in the arm's
        // space, with negative y running down the arm.
        P(l.armR!, Cylinder, Steel, "Ladle", V(0f, -0.34f, 0.08f), V(0.03f, 0.12f, 0.03f), V(60f, 0f, 0f));
    }

    public static void Climber(HeroLimbs l, HeroModel.Look look)
    {
        // A helmet with a head lamp and a tall pack with a rope coil.
        P(Head(l), Sphere, look.Accent, "Helmet", V(0f, 0.2f, 0f), V(0.34f, 0.24f, 0.34f));
        P(Head(l), Cylinder, White, "Lamp", V(0f, 0.24f, 0.16f), V(0.07f, 0.03f, 0.07f), V(90f, 0f, 0f));
        // The pack is 0.14 deep and centred at -0.2, so its near face lands exactly on the torso's
        // back at -0.13. Changing the depth means moving the centre by half the change.
        P(Root(l), Cube, look.Limbs, "Pack", V(0f, 0.52f, -0.2f), V(0.3f, 0.38f, 0.14f));
        P(Root(l), Cylinder, Color.FromHex("#E63946"), "Rope", V(0f, 0.5f, -0.28f), V(0.24f, 0.04f, 0.24f), V(90f, 0f, 0f));
        P(Root(l), Cube, look.Limbs, "StrapL", V(-0.1f, 0.5f, 0.135f), V(0.04f, 0.3f, 0.02f));
        P(Root(l), Cube, look.Limbs, "StrapR", V(0.1f, 0.5f, 0.135f), V(0.04f, 0.3f, 0.02f));
    }

    public static void Knight(HeroLimbs l, HeroModel.Look look)
    {
        P(Head(l), Cylinder, look.Body, "Helm", V(0f, 0.15f, 0f), V(0.34f, 0.16f, 0.34f));
        P(Head(l), Sphere, look.Body, "HelmTop", V(0f, 0.3f, 0f), V(0.34f, 0.12f, 0.34f));
        // The helm's radius is 0.17, the same as the slit's z, so only the outer half of the slit
        // shows. Widen the helm and the slit must move forward with it.
        P(Head(l), Cube, Black, "Slit", V(0f, 0.17f, 0.17f), V(0.2f, 0.025f, 0.02f));
        P(Head(l), Capsule, look.Accent, "Plume", V(0f, 0.4f, -0.04f), V(0.06f, 0.14f, 0.18f), V(-20f, 0f, 0f));
        P(Root(l), Sphere, look.Limbs, "PauldronL", V(-0.25f, 0.64f, 0f), V(0.16f, 0.12f, 0.18f));
        P(Root(l), Sphere, look.Limbs, "PauldronR", V(0.25f, 0.64f, 0f), V(0.16f, 0.12f, 0.18f));
        P(l.armL!, Cube, look.Accent, "Shield", V(-0.07f, -0.18f, 0.06f), V(0.04f, 0.28f, 0.22f));
        // The shield's outer face is at x -0.09 (-0.07 minus half of 0.04), and this 0.01 thick
        // band lies directly on it, from -0.09 to -0.1.
        P(l.armL!, Cube, Gold, "ShieldBand", V(-0.095f, -0.18f, 0.06f), V(0.01f, 0.04f, 0.22f));
    }

    public static void Wizard(HeroLimbs l, HeroModel.Look look)
    {
        // A tall pointed hat stacked from narrowing drums, a long beard and a staff.
        P(Head(l), Cylinder, look.Body, "Brim", V(0f, 0.24f, 0f), V(0.46f, 0.02f, 0.46f));
        P(Head(l), Cylinder, look.Body, "Hat1", V(0f, 0.31f, 0f), V(0.26f, 0.06f, 0.26f));
        // Each drum is narrower than the one below (0.26, 0.18, 0.1) and set a little further back
        // (0, -0.01, -0.03), which makes the hat bend backward; the star continues that line.
        P(Head(l), Cylinder, look.Body, "Hat2", V(0f, 0.42f, -0.01f), V(0.18f, 0.06f, 0.18f));
        P(Head(l), Cylinder, look.Body, "Hat3", V(0f, 0.52f, -0.03f), V(0.1f, 0.05f, 0.1f));
        P(Head(l), Sphere, look.Accent, "Star", V(0f, 0.59f, -0.04f), V(0.07f, 0.07f, 0.07f));
        P(Head(l), Sphere, White, "Beard", V(0f, 0.0f, 0.1f), V(0.2f, 0.26f, 0.12f));
        P(l.armR!, Cylinder, Color.FromHex("#7F5539"), "Staff", V(0f, -0.29f, 0.06f), V(0.03f, 0.36f, 0.03f));
        // Shares the staff's parent, x and z, so it stays on top of the staff as the arm swings.
        // Move the two together.
        P(l.armR!, Sphere, look.Accent, "Orb", V(0f, 0.08f, 0.06f), V(0.08f, 0.08f, 0.08f));
    }

    public static void Pirate(HeroLimbs l, HeroModel.Look look)
    {
        P(Head(l), Cylinder, Black, "Brim", V(0f, 0.26f, 0f), V(0.44f, 0.03f, 0.36f));
        P(Head(l), Cylinder, Black, "Crown", V(0f, 0.31f, 0f), V(0.28f, 0.08f, 0.28f));
        P(Head(l), Cylinder, look.Accent, "Band", V(0f, 0.28f, 0f), V(0.29f, 0.015f, 0.29f));
        P(Head(l), Cylinder, Black, "Patch", V(0.06f, 0.17f, 0.14f), V(0.07f, 0.01f, 0.07f), V(90f, 0f, 0f));
        // The tilt lowers the strap on the patch's side: at x 0.06 it has dropped about 0.02 from
        // 0.2, to roughly the patch's height of 0.17.
        P(Head(l), Cube, Black, "PatchStrap", V(0f, 0.2f, 0.1f), V(0.3f, 0.015f, 0.16f), V(0f, 0f, -20f));
        // Slightly larger than the torso's 0.38 by 0.26, so the belt shows 0.01 on all four sides.
        // The bee's stripes and the firefighter's reflector use the same size for the same reason.
        P(Root(l), Cube, look.Accent, "Belt", V(0f, 0.32f, 0f), V(0.4f, 0.05f, 0.28f));
        P(l.armR!, Cube, Steel, "Blade", V(0f, -0.3f, 0.16f), V(0.02f, 0.05f, 0.3f));
    }

    public static void Astronaut(HeroLimbs l, HeroModel.Look look)
    {
        P(Head(l), Sphere, look.Body, "Helmet", V(0f, 0.15f, 0f), V(0.42f, 0.42f, 0.42f));
        // The helmet's radius of 0.21 encloses the whole face, so the visor is what reads as one.
        // Its front reaches z 0.22, and only the shallow cap beyond the helmet's surface is
        // visible.
        P(Head(l), Sphere, Glass, "Visor", V(0f, 0.16f, 0.12f), V(0.3f, 0.2f, 0.2f));
        P(Root(l), Cube, look.Limbs, "Pack", V(0f, 0.48f, -0.19f), V(0.32f, 0.34f, 0.12f));
        P(Root(l), Cube, look.Accent, "ChestPanel", V(0f, 0.5f, 0.135f), V(0.16f, 0.1f, 0.02f));
        P(Root(l), Cylinder, look.Accent, "Stripe", V(0f, 0.36f, 0f), V(0.42f, 0.03f, 0.3f));
    }

    public static void Viking(HeroLimbs l, HeroModel.Look look)
    {
        P(Head(l), Sphere, Steel, "Helmet", V(0f, 0.21f, 0f), V(0.34f, 0.22f, 0.34f));
        // A positive z angle leans the top toward negative x, so the left horn points outward; the
        // right one mirrors both its x and its angle.
        P(Head(l), Capsule, look.Accent, "HornL", V(-0.2f, 0.3f, 0f), V(0.06f, 0.13f, 0.06f), V(0f, 0f, 45f));
        P(Head(l), Capsule, look.Accent, "HornR", V(0.2f, 0.3f, 0f), V(0.06f, 0.13f, 0.06f), V(0f, 0f, -45f));
        P(Head(l), Sphere, Color.FromHex("#D9822B"), "Beard", V(0f, 0.02f, 0.1f), V(0.26f, 0.2f, 0.14f));
        P(Root(l), Cylinder, look.Accent, "Fur", V(0f, 0.64f, 0f), V(0.44f, 0.05f, 0.3f));
        P(l.armR!, Cylinder, Color.FromHex("#7F5539"), "AxeHandle", V(0f, -0.3f, 0.08f), V(0.025f, 0.18f, 0.025f), V(90f, 0f, 0f));
        // The handle's 90 degree turn lays it forward along z, and the head is placed 0.18 ahead
        // of its centre, at the front end. Changing the handle's tilt means placing the head
        // again.
        P(l.armR!, Cube, Steel, "AxeHead", V(0f, -0.24f, 0.26f), V(0.03f, 0.14f, 0.08f));
    }

    public static void Diver(HeroLimbs l, HeroModel.Look look)
    {
        P(Head(l), Sphere, look.Accent, "Helmet", V(0f, 0.14f, 0f), V(0.44f, 0.44f, 0.44f));
        P(Head(l), Cylinder, Glass, "Window", V(0f, 0.15f, 0.2f), V(0.2f, 0.03f, 0.2f), V(90f, 0f, 0f));
        P(Head(l), Cylinder, Gold, "Collar", V(0f, -0.06f, 0f), V(0.36f, 0.04f, 0.36f));
        P(Root(l), Capsule, look.Body, "Tank", V(0f, 0.48f, -0.2f), V(0.16f, 0.22f, 0.16f));
        // Both fins use identical numbers because each is in its own leg's space, so no mirroring
        // is needed; they step with the legs.
        P(l.legL!, Cube, look.Limbs, "FinL", V(0f, -0.29f, 0.12f), V(0.16f, 0.03f, 0.3f));
        P(l.legR!, Cube, look.Limbs, "FinR", V(0f, -0.29f, 0.12f), V(0.16f, 0.03f, 0.3f));
    }

    public static void Dragon(HeroLimbs l, HeroModel.Look look)
    {
        P(Root(l), Cube, look.Accent, "WingL", V(-0.24f, 0.6f, -0.2f), V(0.36f, 0.24f, 0.03f), V(0f, 25f, 25f));
        P(Root(l), Cube, look.Accent, "WingR", V(0.24f, 0.6f, -0.2f), V(0.36f, 0.24f, 0.03f), V(0f, -25f, -25f));
        P(Root(l), Capsule, look.Body, "Tail1", V(0f, 0.3f, -0.22f), V(0.12f, 0.16f, 0.12f), V(-60f, 0f, 0f));
        P(Root(l), Capsule, look.Body, "Tail2", V(0f, 0.2f, -0.4f), V(0.08f, 0.12f, 0.08f), V(-80f, 0f, 0f));
        P(Head(l), Sphere, look.Skin, "Snout", V(0f, 0.08f, 0.13f), V(0.16f, 0.1f, 0.14f));
        // The spikes run down the back of the head: y 0.29, 0.24, 0.19 at z -0.03, -0.09, -0.15,
        // all near the face sphere's surface. The 45 degree turn points an edge outward. The steps
        // are straight while the head is round, so a fourth spike, at z -0.21, would hang clear of
        // it.
        for (int i = 0; i < 3; i++)
            P(Head(l), Cube, look.Accent, "Spike" + i, V(0f, 0.29f - i * 0.05f, -0.03f - i * 0.06f), V(0.03f, 0.07f, 0.07f), V(45f, 0f, 0f));
    }

    public static void Fox(HeroLimbs l, HeroModel.Look look)
    {
        P(Head(l), Cube, look.Body, "EarL", V(-0.09f, 0.3f, -0.01f), V(0.1f, 0.1f, 0.04f), V(0f, 0f, 30f));
        P(Head(l), Cube, look.Body, "EarR", V(0.09f, 0.3f, -0.01f), V(0.1f, 0.1f, 0.04f), V(0f, 0f, -30f));
        P(Head(l), Sphere, look.Accent, "Muzzle", V(0f, 0.09f, 0.12f), V(0.14f, 0.09f, 0.1f));
        P(Head(l), Sphere, Black, "Nose", V(0f, 0.11f, 0.17f), V(0.04f, 0.03f, 0.03f));
        P(Root(l), Capsule, look.Body, "Tail", V(0f, 0.34f, -0.26f), V(0.18f, 0.22f, 0.18f), V(-55f, 0f, 0f));
        // The tail's tilt makes it rise toward the back, and this tip is placed by hand at its
        // upper end, 0.1 above and 0.18 behind the tail's centre. Retune both together.
        P(Root(l), Sphere, look.Accent, "TailTip", V(0f, 0.44f, -0.44f), V(0.14f, 0.14f, 0.14f));
    }

    public static void Bee(HeroLimbs l, HeroModel.Look look)
    {
        P(Root(l), Cube, Black, "Stripe1", V(0f, 0.4f, 0f), V(0.4f, 0.05f, 0.28f));
        P(Root(l), Cube, Black, "Stripe2", V(0f, 0.52f, 0f), V(0.4f, 0.05f, 0.28f));
        var wing = Color.FromHex("#D8F3FF");
        P(Root(l), Sphere, wing, "WingL", V(-0.12f, 0.66f, -0.17f), V(0.22f, 0.3f, 0.03f), V(0f, 20f, 30f));
        P(Root(l), Sphere, wing, "WingR", V(0.12f, 0.66f, -0.17f), V(0.22f, 0.3f, 0.03f), V(0f, -20f, -30f));
        P(Head(l), Cylinder, Black, "AntennaL", V(-0.06f, 0.33f, 0.03f), V(0.015f, 0.06f, 0.015f), V(0f, 0f, 20f));
        P(Head(l), Cylinder, Black, "AntennaR", V(0.06f, 0.33f, 0.03f), V(0.015f, 0.06f, 0.015f), V(0f, 0f, -20f));
        // The ball lies 0.025 out and 0.07 up from its antenna's centre, which is an angle of
        // about 20 degrees and so matches the antenna's tilt.
        P(Head(l), Sphere, Black, "BallL", V(-0.085f, 0.4f, 0.03f), V(0.05f, 0.05f, 0.05f));
        P(Head(l), Sphere, Black, "BallR", V(0.085f, 0.4f, 0.03f), V(0.05f, 0.05f, 0.05f));
        P(Root(l), Capsule, Black, "Sting", V(0f, 0.32f, -0.16f), V(0.04f, 0.06f, 0.04f), V(-70f, 0f, 0f));
    }

    public static void Penguin(HeroLimbs l, HeroModel.Look look)
    {
        P(Root(l), Sphere, White, "Belly", V(0f, 0.44f, 0.11f), V(0.28f, 0.32f, 0.08f));
        P(Head(l), Sphere, look.Body, "Hood", V(0f, 0.17f, -0.02f), V(0.32f, 0.31f, 0.3f));
        // Layered by depth: the hood's front stops at z 0.13, behind the face at 0.15, while this
        // mask reaches 0.16 and so shows in front of both.
        P(Head(l), Sphere, White, "FaceMask", V(0f, 0.13f, 0.08f), V(0.22f, 0.18f, 0.16f));
        P(Head(l), Cube, look.Accent, "Beak", V(0f, 0.1f, 0.17f), V(0.06f, 0.03f, 0.07f), V(10f, 0f, 0f));
        P(l.legL!, Cube, look.Accent, "FootL", V(0f, -0.29f, 0.06f), V(0.14f, 0.03f, 0.2f));
        P(l.legR!, Cube, look.Accent, "FootR", V(0f, -0.29f, 0.06f), V(0.14f, 0.03f, 0.2f));
    }

    public static void Cowboy(HeroLimbs l, HeroModel.Look look)
    {
        P(Head(l), Cylinder, look.Accent, "Brim", V(0f, 0.25f, 0f), V(0.52f, 0.02f, 0.52f));
        P(Head(l), Cylinder, look.Accent, "Crown", V(0f, 0.32f, 0f), V(0.26f, 0.1f, 0.26f));
        P(Head(l), Cylinder, Black, "Band", V(0f, 0.28f, 0f), V(0.27f, 0.02f, 0.27f));
        P(Root(l), Cube, Color.FromHex("#E63946"), "Kerchief", V(0f, 0.62f, 0.12f), V(0.14f, 0.14f, 0.04f), V(0f, 0f, 45f));
        P(Root(l), Cube, Gold, "Buckle", V(0f, 0.31f, 0.135f), V(0.08f, 0.06f, 0.02f));
        // Turned 80 degrees so the coil hangs almost flat against the hip; x 0.24 keeps it outside
        // the torso's side at 0.19.
        P(Root(l), Cylinder, Color.FromHex("#D4A373"), "Lasso", V(0.24f, 0.4f, 0f), V(0.16f, 0.03f, 0.16f), V(0f, 0f, 80f));
    }

    public static void Samurai(HeroLimbs l, HeroModel.Look look)
    {
        P(Head(l), Cylinder, Black, "HelmBrim", V(0f, 0.23f, 0f), V(0.42f, 0.05f, 0.42f));
        P(Head(l), Sphere, Black, "HelmDome", V(0f, 0.27f, 0f), V(0.3f, 0.18f, 0.3f));
        P(Head(l), Cube, look.Accent, "CrestL", V(-0.06f, 0.37f, 0.13f), V(0.03f, 0.16f, 0.02f), V(0f, 0f, 30f));
        P(Head(l), Cube, look.Accent, "CrestR", V(0.06f, 0.37f, 0.13f), V(0.03f, 0.16f, 0.02f), V(0f, 0f, -30f));
        // On a flat, wide part the positive z angle raises the inner edge, so the plate slopes
        // down away from the neck; the right plate mirrors it.
        P(Root(l), Cube, look.Body, "PlateL", V(-0.27f, 0.64f, 0f), V(0.18f, 0.04f, 0.22f), V(0f, 0f, 25f));
        P(Root(l), Cube, look.Body, "PlateR", V(0.27f, 0.64f, 0f), V(0.18f, 0.04f, 0.22f), V(0f, 0f, -25f));
        P(Root(l), Cylinder, Black, "Sword", V(0.05f, 0.5f, -0.16f), V(0.03f, 0.3f, 0.03f), V(0f, 0f, 35f));
    }

    public static void Jester(HeroLimbs l, HeroModel.Look look)
    {
        P(Head(l), Sphere, look.Body, "Cap", V(0f, 0.23f, 0f), V(0.32f, 0.16f, 0.32f));
        P(Head(l), Capsule, look.Body, "HornL", V(-0.15f, 0.33f, 0f), V(0.08f, 0.14f, 0.08f), V(0f, 0f, 60f));
        // Takes the limb colour where the left horn takes the body colour, giving the cap its
        // two-coloured halves.
        P(Head(l), Capsule, look.Limbs, "HornR", V(0.15f, 0.33f, 0f), V(0.08f, 0.14f, 0.08f), V(0f, 0f, -60f));
        P(Head(l), Sphere, Gold, "BellL", V(-0.27f, 0.3f, 0f), V(0.07f, 0.07f, 0.07f));
        P(Head(l), Sphere, Gold, "BellR", V(0.27f, 0.3f, 0f), V(0.07f, 0.07f, 0.07f));
        P(Root(l), Cylinder, look.Accent, "Ruff", V(0f, 0.66f, 0f), V(0.44f, 0.05f, 0.4f));
    }

    public static void Firefighter(HeroLimbs l, HeroModel.Look look)
    {
        P(Head(l), Sphere, look.Body, "Helmet", V(0f, 0.22f, 0f), V(0.34f, 0.22f, 0.34f));
        // Longer than it is wide and centred at z -0.05, so the brim reaches 0.29 behind the head
        // but only 0.19 in front.
        P(Head(l), Cylinder, look.Body, "Brim", V(0f, 0.21f, -0.05f), V(0.42f, 0.02f, 0.48f));
        P(Head(l), Cube, Gold, "Badge", V(0f, 0.27f, 0.16f), V(0.08f, 0.09f, 0.02f));
        P(Root(l), Capsule, Steel, "TankL", V(-0.07f, 0.48f, -0.19f), V(0.1f, 0.2f, 0.1f));
        P(Root(l), Capsule, Steel, "TankR", V(0.07f, 0.48f, -0.19f), V(0.1f, 0.2f, 0.1f));
        P(Root(l), Cube, look.Accent, "Reflector", V(0f, 0.38f, 0f), V(0.4f, 0.04f, 0.28f));
    }

    public static void Angel(HeroLimbs l, HeroModel.Look look)
    {
        // Floats 0.11 above the top of the face at 0.29 with nothing joining them; being a child
        // of the head is what keeps it in place.
        P(Head(l), Cylinder, look.Accent, "Halo", V(0f, 0.4f, 0f), V(0.26f, 0.012f, 0.26f));
        P(Root(l), Sphere, White, "WingL", V(-0.2f, 0.62f, -0.18f), V(0.34f, 0.44f, 0.05f), V(0f, 30f, 20f));
        P(Root(l), Sphere, White, "WingR", V(0.2f, 0.62f, -0.18f), V(0.34f, 0.44f, 0.05f), V(0f, -30f, -20f));
        P(Root(l), Cylinder, look.Accent, "Sash", V(0f, 0.34f, 0f), V(0.4f, 0.03f, 0.28f));
    }

    public static void Cat(HeroLimbs l, HeroModel.Look look)
    {
        // A square turned 45 degrees stands on its corner and looks the same turned either way, so
        // both ears share one angle. That holds only while width and height are equal.
        P(Head(l), Cube, look.Body, "EarL", V(-0.09f, 0.28f, 0f), V(0.09f, 0.09f, 0.04f), V(0f, 0f, 45f));
        P(Head(l), Cube, look.Body, "EarR", V(0.09f, 0.28f, 0f), V(0.09f, 0.09f, 0.04f), V(0f, 0f, 45f));
        P(Head(l), Cube, look.Accent, "InnerL", V(-0.09f, 0.28f, 0.02f), V(0.05f, 0.05f, 0.02f), V(0f, 0f, 45f));
        P(Head(l), Cube, look.Accent, "InnerR", V(0.09f, 0.28f, 0.02f), V(0.05f, 0.05f, 0.02f), V(0f, 0f, 45f));
        P(Head(l), Sphere, look.Accent, "Nose", V(0f, 0.11f, 0.15f), V(0.04f, 0.03f, 0.02f));
        P(Head(l), Cube, Black, "WhiskerL", V(-0.12f, 0.1f, 0.12f), V(0.12f, 0.008f, 0.008f));
        P(Head(l), Cube, Black, "WhiskerR", V(0.12f, 0.1f, 0.12f), V(0.12f, 0.008f, 0.008f));
        P(Root(l), Capsule, look.Body, "Tail1", V(0f, 0.3f, -0.2f), V(0.06f, 0.14f, 0.06f), V(-70f, 0f, 0f));
        // The first tail piece lies nearly flat at 70 degrees and this one is nearly upright at
        // 10, so together they make a tail that curls up.
        P(Root(l), Capsule, look.Body, "Tail2", V(0f, 0.42f, -0.32f), V(0.06f, 0.12f, 0.06f), V(-10f, 0f, 0f));
    }

    public static void Explorer(HeroLimbs l, HeroModel.Look look)
    {
        P(Head(l), Sphere, look.Accent, "Dome", V(0f, 0.23f, 0f), V(0.34f, 0.2f, 0.34f));
        P(Head(l), Cylinder, look.Accent, "Brim", V(0f, 0.22f, 0f), V(0.46f, 0.02f, 0.46f));
        P(Head(l), Cylinder, Color.FromHex("#6F4518"), "Band", V(0f, 0.25f, 0f), V(0.35f, 0.02f, 0.35f));
        P(Root(l), Cube, look.Limbs, "Pack", V(0f, 0.46f, -0.19f), V(0.3f, 0.3f, 0.12f));
        P(Root(l), Cylinder, Black, "BinoL", V(-0.04f, 0.52f, 0.16f), V(0.05f, 0.04f, 0.05f), V(90f, 0f, 0f));
        P(Root(l), Cylinder, Black, "BinoR", V(0.04f, 0.52f, 0.16f), V(0.05f, 0.04f, 0.05f), V(90f, 0f, 0f));
    }

    public static void King(HeroLimbs l, HeroModel.Look look)
    {
        P(Head(l), Cylinder, look.Accent, "Crown", V(0f, 0.31f, 0f), V(0.24f, 0.07f, 0.24f));
        for (int i = 0; i < 4; i++)
        {
            // Four points a quarter turn apart, starting at the front: i = 0 gives z 0.1, i = 1
            // gives x 0.1, then the back and the other side. The step is a full circle divided by
            // the count, so change it along with the loop limit.
            float a = i * MathF.PI / 2f;
            P(Head(l), Sphere, look.Accent, "Point" + i, V(0.1f * MathF.Sin(a), 0.39f, 0.1f * MathF.Cos(a)), V(0.05f, 0.05f, 0.05f));
        }
        P(Head(l), Sphere, look.Limbs, "Jewel", V(0f, 0.31f, 0.12f), V(0.04f, 0.04f, 0.02f));
        // The 8 degree tilt swings the lower edge about 0.04 back from the cape's centre, so it
        // hangs away from the legs.
        P(Root(l), Cube, look.Limbs, "Cape", V(0f, 0.4f, -0.16f), V(0.44f, 0.56f, 0.03f), V(8f, 0f, 0f));
        P(Root(l), Capsule, White, "Collar", V(0f, 0.66f, -0.02f), V(0.08f, 0.24f, 0.08f), V(0f, 0f, 90f));
    }

    public static void Frog(HeroLimbs l, HeroModel.Look look)
    {
        P(Head(l), Sphere, look.Body, "EyeBaseL", V(-0.08f, 0.28f, 0.05f), V(0.13f, 0.13f, 0.13f));
        P(Head(l), Sphere, look.Body, "EyeBaseR", V(0.08f, 0.28f, 0.05f), V(0.13f, 0.13f, 0.13f));
        P(Head(l), Sphere, look.Accent, "EyeWhiteL", V(-0.08f, 0.3f, 0.09f), V(0.09f, 0.09f, 0.06f));
        P(Head(l), Sphere, look.Accent, "EyeWhiteR", V(0.08f, 0.3f, 0.09f), V(0.09f, 0.09f, 0.06f));
        // The eye is built in layers that each reach further forward: base to z 0.115, white to
        // 0.12, pupil to 0.135. A layer moved behind the one before it would be hidden.
        P(Head(l), Sphere, Black, "PupilL", V(-0.08f, 0.3f, 0.125f), V(0.04f, 0.05f, 0.02f));
        P(Head(l), Sphere, Black, "PupilR", V(0.08f, 0.3f, 0.125f), V(0.04f, 0.05f, 0.02f));
        P(Head(l), Cube, Color.FromHex("#D00000"), "Mouth", V(0f, 0.08f, 0.135f), V(0.16f, 0.015f, 0.02f));
        // Unlike the diver's fins, these are shifted 0.03 outward, so x is mirrored between the
        // legs to splay the feet.
        P(l.legL!, Cube, look.Limbs, "FootL", V(-0.03f, -0.29f, 0.07f), V(0.2f, 0.03f, 0.22f));
        P(l.legR!, Cube, look.Limbs, "FootR", V(0.03f, -0.29f, 0.07f), V(0.2f, 0.03f, 0.22f));
    }
}
