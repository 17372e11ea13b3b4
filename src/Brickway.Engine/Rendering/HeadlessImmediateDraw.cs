using System.Numerics;

namespace Brickway.Engine.Rendering;

/// <summary>Immediate drawing without a window: draws are counted, and each one moves the clock on by a cost that a test sets.</summary>
public sealed class HeadlessImmediateDraw : IImmediateDraw
{
    private double clock;

    /// <summary>What one draw costs on the simulated clock (0 by default: draws are free).</summary>
    public double MillisecondsPerDraw { get; set; }

    public int Draws { get; private set; }
    public int PassesSet { get; private set; }

    public bool SetPass(Material material, int pass)
    {
        PassesSet++;
        return pass == 0;
    }

    public void DrawMeshNow(Mesh mesh, Vector3 position, Quaternion rotation)
    {
        Draws++;
        clock += MillisecondsPerDraw;
    }

    public double ClockMilliseconds => clock;
}
