using System.Numerics;
using Brickway.Engine.Mathematics;

namespace Brickway.Engine.Rendering;

/// <summary>One simulated particle of a burst, in world space.</summary>
public struct Particle
{
    public Vector3 Position;
    public Vector3 Velocity;
    public Quaternion Rotation;
    public Vector3 Spin;       // radians per second about each axis
    public Color Color;
    public float Size;
    public float Age;
    public float Lifetime;

    public readonly float NormalizedAge => Lifetime > 0 ? Age / Lifetime : 1f;
}

public enum ParticleShape { Confetti, Coin, Sphere, Cube }
