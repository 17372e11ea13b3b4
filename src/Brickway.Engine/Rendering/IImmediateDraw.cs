using System.Numerics;

namespace Brickway.Engine.Rendering;

/// <summary>
/// Draws a mesh at once, outside the scene's renderers (a benchmark's draws, say), and the clock that times such
/// draws. The window backend draws with the GPU and reads real time; the headless host counts draws and advances a
/// simulated clock. Main thread; valid at any point of the frame.
/// </summary>
public interface IImmediateDraw
{
    /// <summary>Makes a pass of the material the one the next immediate draws use; false when it has no such pass.</summary>
    bool SetPass(Material material, int pass);

    void DrawMeshNow(Mesh mesh, Vector3 position, Quaternion rotation);

    /// <summary>A monotonic clock in milliseconds to time immediate draws with.</summary>
    double ClockMilliseconds { get; }
}
