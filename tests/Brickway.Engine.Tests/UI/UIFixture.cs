using System.Numerics;
using Brickway.Engine.Core;
using Brickway.Engine.Hosting;
using Brickway.Engine.UI;

namespace Brickway.Engine.Tests.UI;

/// <summary>A headless world with one canvas and an event system, and short-hands to build widgets on it.</summary>
internal sealed class UIFixture
{
    public HeadlessHost Host { get; } = new();
    public Canvas Canvas { get; }
    public EventSystem Events { get; }

    public UIFixture(float width = 540, float height = 960)
    {
        SetWindow(width, height);
        Canvas = NewCanvas("Canvas", 0);
        Events = new GameObject("EventSystem").AddComponent<EventSystem>();
    }

    public void SetWindow(float width, float height) => Host.World.Input.ScreenSize = new Vector2(width, height);

    public static Canvas NewCanvas(string name, int sortOrder)
    {
        var canvas = new GameObject(name).AddComponent<Canvas>();
        canvas.SortOrder = sortOrder;
        return canvas;
    }

    /// <summary>A rect object at a canvas position (top-left corner) and size under a parent (the canvas by default).</summary>
    public static GameObject Node(string name, Transform parent, float x, float y, float w, float h)
    {
        var go = new GameObject(name, parent);
        go.GetOrAddRectTransform().Place(Vector2.Zero, new Vector2(x, y), new Vector2(w, h));
        return go;
    }

    public Image Panel(string name, float x, float y, float w, float h, Transform? parent = null) =>
        Node(name, parent ?? Canvas.Transform, x, y, w, h).AddComponent<Image>();

    /// <summary>A button with an image, counting its clicks into the list under its name.</summary>
    public Button Button(string name, float x, float y, float w, float h, List<string> clicks, Transform? parent = null)
    {
        var go = Panel(name, x, y, w, h, parent).GameObject;
        var b = go.AddComponent<Button>();
        b.OnClick.AddListener(() => clicks.Add(name));
        return b;
    }

    /// <summary>A window point over a canvas point.</summary>
    public Vector2 Screen(float x, float y) => Canvas.CanvasToScreen(new Vector2(x, y));

    public void Tap(float x, float y) => Host.Tap(Screen(x, y));

    public void Drag(Vector2 fromCanvas, Vector2 toCanvas, int steps = 6) =>
        Host.Drag(Screen(fromCanvas.X, fromCanvas.Y), Screen(toCanvas.X, toCanvas.Y), steps);

    public void Press(float x, float y)
    {
        var p = Screen(x, y);
        Host.QueueInput(s => { s.MovePointer(p); s.PressPointer(); });
        Host.Step();
    }

    public void MoveTo(float x, float y)
    {
        var p = Screen(x, y);
        Host.QueueInput(s => s.MovePointer(p));
        Host.Step();
    }

    public void Release()
    {
        Host.QueueInput(s => s.ReleasePointer());
        Host.Step();
    }
}
