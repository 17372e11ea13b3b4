using System.Numerics;
using Brickway.Engine.Runtime;

namespace Brickway.Engine.Rendering;

/// <summary>Immediate drawing for the current world, through the host's <see cref="IImmediateDraw"/> (the headless one unless a window host set its own).</summary>
public static class Graphics
{
    public static IImmediateDraw Immediate
    {
        get
        {
            var services = World.Current.Services;
            var draw = services.Get<IImmediateDraw>();
            if (draw == null) services.Set(draw = new HeadlessImmediateDraw());
            return draw;
        }
    }

    public static void DrawMeshNow(Mesh mesh, Vector3 position, Quaternion rotation) => Immediate.DrawMeshNow(mesh, position, rotation);
}
