using Raylib_cs;

namespace Korvanta.Engine.Raylib;

/// <summary>
/// Reads raylib's mouse and keyboard into the engine's input. The mouse becomes fingers through the
/// <see cref="TwoFingerEmulator"/>: a plain wheel scrolls, Shift+wheel or Ctrl+wheel pinches in steps.
/// </summary>
sealed class RaylibInput
{
    static readonly (KeyboardKey From, Key To)[] Keys =
    {
        (KeyboardKey.Escape, Key.Escape),
        (KeyboardKey.Enter, Key.Enter),
        (KeyboardKey.KpEnter, Key.Enter),
        (KeyboardKey.Space, Key.Space),
        (KeyboardKey.Left, Key.Left),
        (KeyboardKey.Right, Key.Right),
        (KeyboardKey.Up, Key.Up),
        (KeyboardKey.Down, Key.Down),
        (KeyboardKey.F11, Key.F11),
        (KeyboardKey.Backspace, Key.Backspace),
    };

    readonly PointerSource fingers = new();
    readonly TwoFingerEmulator emulator = new();

    public void Poll(InputState input, float screenHeight)
    {
        var mouse = new MouseFrame(
            ScreenAxes.Flip(RL.GetMousePosition(), screenHeight),
            RL.IsMouseButtonDown(MouseButton.Left),
            RL.IsMouseButtonDown(MouseButton.Right),
            RL.IsKeyDown(KeyboardKey.LeftControl) || RL.IsKeyDown(KeyboardKey.RightControl),
            RL.IsKeyDown(KeyboardKey.LeftShift) || RL.IsKeyDown(KeyboardKey.RightShift),
            RL.GetMouseWheelMove());
        emulator.Update(mouse, fingers);
        fingers.WriteTo(input);
        input.WheelDelta = emulator.ScrollDelta;
        foreach (var (from, to) in Keys)
            if (RL.IsKeyPressed(from)) input.PressKey(to);
    }
}
