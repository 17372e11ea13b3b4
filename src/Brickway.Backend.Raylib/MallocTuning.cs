using System.Runtime.InteropServices;
using Brickway.Engine.Diagnostics;

namespace Brickway.Backend.Raylib;

/// <summary>
/// Keeps glibc from handing the software rasterizer's per-frame buffers back to the OS every frame (thousands
/// of page faults a frame). Both thresholds must be set: raising only one makes it worse.
/// </summary>
internal static partial class MallocTuning
{
    private const int TrimThreshold = -1;  // M_TRIM_THRESHOLD
    private const int MmapThreshold = -3;  // M_MMAP_THRESHOLD

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int Mallopt(int param, int value);

    public static void Apply()
    {
        if (!OperatingSystem.IsLinux()) return;
        try
        {
            Mallopt(MmapThreshold, 32 * 1024 * 1024);
            Mallopt(TrimThreshold, 256 * 1024 * 1024);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            Log.Warning($"malloc tuning unavailable ({e.GetType().Name}); frames may be slower");
        }
    }
}
