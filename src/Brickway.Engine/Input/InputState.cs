using System.Numerics;

namespace Brickway.Engine.Input;

/// <summary>Keys the game reads. The back key is Escape on the desktop.</summary>
public enum Key
{
    None, Up, Down, Left, Right, W, A, S, D, Space, Enter, Escape, Back, F1, F2, F3, F11, R, M, P, N,
}

/// <summary>
/// This frame's pointer (one finger: the mouse) and keys. Positions are window pixels, origin top-left.
/// The host fills it at the input phase of each frame; between frames it holds the last frame's state.
/// </summary>
public sealed class InputState
{
    private readonly List<Key> pressed = [];
    private readonly HashSet<Key> held = [];

    public Vector2 PointerPosition { get; private set; }
    public bool PointerHeld { get; private set; }
    public bool PointerPressed { get; private set; }
    public bool PointerReleased { get; private set; }

    /// <summary>Window size in pixels, as the host last reported it.</summary>
    public Vector2 ScreenSize { get; set; } = new(540, 960);

    public IReadOnlyList<Key> KeysPressed => pressed;
    public bool IsKeyHeld(Key k) => held.Contains(k);
    public bool WasKeyPressed(Key k) => pressed.Contains(k);

    internal void BeginFrame()
    {
        pressed.Clear();
        PointerPressed = false;
        PointerReleased = false;
    }

    /// <summary>Host side: the pointer moved to a window position.</summary>
    public void MovePointer(Vector2 position) => PointerPosition = position;

    /// <summary>Host side: the button went down (at the current pointer position).</summary>
    public void PressPointer()
    {
        if (PointerHeld) return;
        PointerHeld = true;
        PointerPressed = true;
    }

    public void ReleasePointer()
    {
        if (!PointerHeld) return;
        PointerHeld = false;
        PointerReleased = true;
    }

    public void PressKey(Key k)
    {
        pressed.Add(k);
        held.Add(k);
    }

    public void ReleaseKey(Key k) => held.Remove(k);
}
