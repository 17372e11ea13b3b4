/*
 * Assembles a hero out of cubes and spheres under a given root and records the movable parts in a
 * HeroLimbs component. Build makes the torso directly, hangs each arm and leg from an unscaled
 * joint through Joint, and creates every visible piece through Part. HeroClips later finds
 * HeroLimbs on the object it animates and poses the joints around the pivots declared here, so
 * that component must sit on the animated root.
 */
using System.Numerics;
using Brickway.Engine.Core;
using Brickway.Engine.Mathematics;
using Brickway.Engine.Rendering;

namespace Brickway.Game.Scene.Hero;

/// <summary>
/// A hero built from primitives, about 0.9 units tall, feet at its origin: legs, body, arms hung from the
/// shoulders (pivots at the joints, so the clips swing them), head; and a skin's own extras.
/// </summary>
public static class HeroModel
{
    /// <summary>
    /// These pivots serve twice: Build places the joints at them and HeroClips writes them back
    /// while posing. Changing one therefore moves both the built model and its animation.
    /// </summary>
    public static readonly Vector3 LegL = new(-0.1f, 0.3f, 0f), LegR = new(0.1f, 0.3f, 0f);
    public static readonly Vector3 ArmL = new(-0.24f, 0.62f, 0f), ArmR = new(0.24f, 0.62f, 0f);
    public static readonly Vector3 Head = new(0f, 0.72f, 0f);

    /// <summary>
    /// Body colours the torso and the arms, Limbs only the legs, and Skin the face and hands.
    /// </summary>
    public sealed record Look(Color Body, Color Limbs, Color Skin, Color Accent);

    /// <summary>Builds the model into root; returns the parts for a skin to decorate.</summary>
    public static HeroLimbs Build(GameObject root, Look look)
    {
        var limbs = root.AddComponent<HeroLimbs>();
        var body = Part(PrimitiveType.Cube, look.Body, "Body", root.Transform, new Vector3(0f, 0.46f, 0f), new Vector3(0.38f, 0.36f, 0.26f));
        // Unlike the other limbs this is the scaled mesh itself, so anything parented to it
        // inherits the torso's uneven scale.
        limbs.body = body.Transform;
        // The mesh centre lies 0.14 below the hip, so a unit cube scaled to 0.3 spans heights 0.01
        // to 0.31 and the foot just clears the floor.
        limbs.legL = Joint("LegL", root.Transform, LegL, look.Limbs, new Vector3(0f, -0.14f, 0f), new Vector3(0.13f, 0.3f, 0.14f), PrimitiveType.Cube);
        limbs.legR = Joint("LegR", root.Transform, LegR, look.Limbs, new Vector3(0f, -0.14f, 0f), new Vector3(0.13f, 0.3f, 0.14f), PrimitiveType.Cube);
        limbs.armL = Joint("ArmL", root.Transform, ArmL, look.Body, new Vector3(0f, -0.13f, 0f), new Vector3(0.1f, 0.28f, 0.1f), PrimitiveType.Cube);
        limbs.armR = Joint("ArmR", root.Transform, ArmR, look.Body, new Vector3(0f, -0.13f, 0f), new Vector3(0.1f, 0.28f, 0.1f), PrimitiveType.Cube);
        var head = new GameObject("Head", root.Transform);
        head.Transform.LocalPosition = Head;
        limbs.head = head.Transform;
        Part(PrimitiveType.Sphere, look.Skin, "Face", head.Transform, new Vector3(0f, 0.14f, 0f), new Vector3(0.3f, 0.3f, 0.3f));
        // On a face sphere 0.3 across, the surface at this spot is at z = 0.134, so an eye centred
        // at 0.135 stands half out. The eyes make +Z the front.
        Part(PrimitiveType.Sphere, Color.Black, "EyeL", head.Transform, new Vector3(-0.06f, 0.17f, 0.135f), new Vector3(0.045f, 0.06f, 0.03f));
        Part(PrimitiveType.Sphere, Color.Black, "EyeR", head.Transform, new Vector3(0.06f, 0.17f, 0.135f), new Vector3(0.045f, 0.06f, 0.03f));
        // Hands in skin colour at the end of each arm.
        Part(PrimitiveType.Sphere, look.Skin, "Hand", limbs.armL, new Vector3(0f, -0.29f, 0f), new Vector3(0.1f, 0.1f, 0.1f));
        Part(PrimitiveType.Sphere, look.Skin, "Hand", limbs.armR, new Vector3(0f, -0.29f, 0f), new Vector3(0.1f, 0.1f, 0.1f));
        return limbs;
    }

    public static GameObject Part(PrimitiveType type, Color color, string name, Transform parent, Vector3 localPosition, Vector3 scale)
    {
        // Each part gets its own material, so recolouring one leaves the others alone.
        var go = Primitives.Create(type, new Material(color, name), name, parent);
        go.Transform.LocalPosition = localPosition;
        go.Transform.LocalScale = scale;
        return go;
    }

    private static Transform Joint(string name, Transform parent, Vector3 pivot, Color color, Vector3 offset, Vector3 scale, PrimitiveType type)
    {
        // The pivot object carries no scale; only the mesh below it does. That lets the limb swing
        // about its end and keeps attached pieces such as the hands undistorted.
        var joint = new GameObject(name, parent);
        joint.Transform.LocalPosition = pivot;
        Part(type, color, name + "Mesh", joint.Transform, offset, scale);
        return joint.Transform;
    }
}
