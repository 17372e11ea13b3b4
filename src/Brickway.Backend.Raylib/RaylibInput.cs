using System.Numerics;
using Brickway.Engine.Input;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Brickway.Backend.Raylib;

/// <summary>
/// The mouse as the one finger, keys from raylib's key queue (a press and release within one frame is not lost),
/// and the window size, written into the engine's input at the input phase of each frame.
/// </summary>
internal static class RaylibInput
{
    private static readonly (KeyboardKey Raw, Key Key)[] Map =
    [
        (KeyboardKey.Up, Key.Up), (KeyboardKey.Down, Key.Down), (KeyboardKey.Left, Key.Left), (KeyboardKey.Right, Key.Right),
        (KeyboardKey.W, Key.W), (KeyboardKey.A, Key.A), (KeyboardKey.S, Key.S), (KeyboardKey.D, Key.D),
        (KeyboardKey.Space, Key.Space), (KeyboardKey.Enter, Key.Enter), (KeyboardKey.KpEnter, Key.Enter),
        (KeyboardKey.Escape, Key.Escape), (KeyboardKey.Back, Key.Back), (KeyboardKey.Backspace, Key.Back),
        (KeyboardKey.F1, Key.F1), (KeyboardKey.F2, Key.F2), (KeyboardKey.F3, Key.F3), (KeyboardKey.F11, Key.F11),
        (KeyboardKey.R, Key.R), (KeyboardKey.M, Key.M), (KeyboardKey.P, Key.P), (KeyboardKey.N, Key.N),
    ];

    public static Key ToKey(KeyboardKey raw)
    {
        foreach (var (r, k) in Map) if (r == raw) return k;
        return Key.None;
    }

    public static void Poll(InputState s)
    {
        s.ScreenSize = new Vector2(RL.GetScreenWidth(), RL.GetScreenHeight());
        s.MovePointer(RL.GetMousePosition());
        bool down = RL.IsMouseButtonDown(MouseButton.Left);
        if (down) s.PressPointer();
        else if (RL.IsMouseButtonPressed(MouseButton.Left))
        {
            // Pressed and released between two frames: deliver both.
            s.PressPointer();
            s.ReleasePointer();
        }
        else s.ReleasePointer();

        for (int raw = RL.GetKeyPressed(); raw != 0; raw = RL.GetKeyPressed())
        {
            var k = ToKey((KeyboardKey)raw);
            if (k != Key.None) s.PressKey(k);
        }
        foreach (var (r, k) in Map)
            if (s.IsKeyHeld(k) && !RL.IsKeyDown(r) && !AnyDown(k)) s.ReleaseKey(k);
    }

    private static bool AnyDown(Key k)
    {
        foreach (var (r, key) in Map) if (key == k && RL.IsKeyDown(r)) return true;
        return false;
    }
}
