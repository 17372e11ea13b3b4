using System.Runtime.InteropServices;

namespace Brickway.Backend.Raylib;

/// <summary>
/// How many samples per pixel the window's framebuffer really got. Asking for multisampling is only a wish: a
/// driver without it hands out a plain framebuffer, and the log should say which one the game runs with.
/// </summary>
internal static unsafe class GlSamples
{
    private const int GL_SAMPLES = 0x80A9;

    /// <summary>The sample count of the current context's framebuffer (0 or 1: none), or null when it cannot be read.</summary>
    public static int? Read()
    {
        string lib = OperatingSystem.IsWindows() ? "opengl32.dll" : OperatingSystem.IsMacOS()
            ? "/System/Library/Frameworks/OpenGL.framework/OpenGL" : "libGL.so.1";
        if (!NativeLibrary.TryLoad(lib, out var handle)) return null;
        if (!NativeLibrary.TryGetExport(handle, "glGetIntegerv", out var fn)) return null;
        int value = -1;
        ((delegate* unmanaged<int, int*, void>)fn)(GL_SAMPLES, &value);
        return value < 0 ? null : value;
    }
}
