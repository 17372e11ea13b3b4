/*
 * Each frame, Update turns six direction flags and one speed into a single turn around the
 * object's own axes.
 */
using System.Numerics;
using Brickway.Engine.Core;

namespace Brickway.Game.Levels.Tiles;

/// <summary>Turns its object about its own axes at <see cref="speed"/> degrees per second.</summary>
public sealed class Rotator : Behaviour
{
    public float speed;
    public bool ForwardX, ForwardY, ForwardZ, ReverseX, ReverseY, ReverseZ;

    public Rotator() { }

    public Rotator(float speed, bool forwardX, bool forwardY, bool forwardZ)
    {
        this.speed = speed;
        ForwardX = forwardX;
        ForwardY = forwardY;
        ForwardZ = forwardZ;
    }

    protected override void Update()
    {
        float d = speed * Engine.Runtime.Time.DeltaTime;
        // Opposite flags on an axis cancel out. With speed 90 and a 0.1 s frame, ForwardY gives 9
        // degrees, ReverseY -9, both 0.
        var turn = new Vector3(
            (ForwardX ? d : 0) - (ReverseX ? d : 0),
            (ForwardY ? d : 0) - (ReverseY ? d : 0),
            (ForwardZ ? d : 0) - (ReverseZ ? d : 0));
        if (turn != Vector3.Zero) Transform.Rotate(turn);
    }
}
