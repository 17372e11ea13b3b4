using System.Numerics;
using Brickway.Engine.Runtime;

namespace Brickway.Engine.UI;

/// <summary>
/// The UI of a world flattened for a drawer, back to front: canvases by sort order, each in hierarchy order.
/// Build it once per frame in the render phase (it runs layout groups on the way); the list is reused.
/// </summary>
public sealed class UIDrawList
{
    private readonly List<UIDrawCommand> commands = [];
    private readonly UITree tree = new();

    public IReadOnlyList<UIDrawCommand> Commands => commands;

    /// <summary>Collects the live graphics for a window of the host's last reported size.</summary>
    public IReadOnlyList<UIDrawCommand> Build(World world) => Build(world, world.Input.ScreenSize);

    public IReadOnlyList<UIDrawCommand> Build(World world, Vector2 screenSize)
    {
        commands.Clear();
        foreach (var canvas in UIRegistry.Of(world).Canvases)
        {
            if (!canvas.IsActiveAndEnabled) continue;
            var box = Letterbox.Expand(screenSize, canvas.ReferenceResolution);
            tree.Collect(canvas, Letterbox.CanvasSize(screenSize, canvas.ReferenceResolution));
            foreach (var e in tree.Entries)
            {
                var g = e.Graphic;
                var color = g.Color * g.Tint;
                color = color with { A = color.A * e.Alpha };
                Rect? clip = e.Clip is Rect c ? box.CanvasToScreen(c) : null;
                commands.Add(new UIDrawCommand(g, box.CanvasToScreen(e.Rect), clip, color, box.Scale, canvas));
            }
        }
        return commands;
    }
}
