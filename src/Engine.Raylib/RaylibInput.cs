/*
 * Polls Raylib once per call and forwards what changed to the engine's input state: pointer first,
 * then wheel, keys and typed text. It keeps no state between calls, so the press and release edges
 * come from Raylib's own per-frame tracking. The caller supplies a flip built for the current
 * window height.
 */
using Engine.Input;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>Reads the window's mouse and keyboard into the engine's input state; the mouse stands in for touch.</summary>
internal sealed class RaylibInput
{
    private static readonly (Key Key, KeyboardKey Raylib)[] Keys =
    [
        (Key.Escape, KeyboardKey.Escape), (Key.Enter, KeyboardKey.Enter), (Key.Backspace, KeyboardKey.Backspace),
        (Key.Delete, KeyboardKey.Delete), (Key.Tab, KeyboardKey.Tab), (Key.Left, KeyboardKey.Left),
        (Key.Right, KeyboardKey.Right), (Key.Up, KeyboardKey.Up), (Key.Down, KeyboardKey.Down),
        (Key.Home, KeyboardKey.Home), (Key.End, KeyboardKey.End), (Key.Space, KeyboardKey.Space),
        (Key.F1, KeyboardKey.F1), (Key.F2, KeyboardKey.F2), (Key.F3, KeyboardKey.F3), (Key.F12, KeyboardKey.F12),
    ];

    public void Read(InputState input, ScreenFlip flip)
    {
        var position = flip.FromWindow(RL.GetMousePosition());
        if (RL.IsMouseButtonPressed(MouseButton.Left))
        {
            input.PressPointer(position);
        }
        else if (RL.IsMouseButtonReleased(MouseButton.Left))
        {
            input.ReleasePointer(position);
        }
        else
        {
            input.MovePointer(position);
        }

        // Zero means the wheel did not move, so no scroll is reported.
        var wheel = RL.GetMouseWheelMove();
        if (wheel != 0f)
        {
            input.Scroll(wheel);
        }

        foreach (var (key, raylibKey) in Keys)
        {
            if (RL.IsKeyPressed(raylibKey))
            {
                input.PressKey(key);
            }

            if (RL.IsKeyReleased(raylibKey))
            {
                input.ReleaseKey(key);
            }
        }

        // Each call takes one character off Raylib's queue and 0 means empty, so several
        // characters typed within one frame all get through.
        for (var character = RL.GetCharPressed(); character != 0; character = RL.GetCharPressed())
        {
            // Drops control codes below 32, and code points above 0xFFFF, which do not fit in one
            // char.
            if (character is >= 32 and <= 0xFFFF)
            {
                input.Type((char)character);
            }
        }
    }
}
