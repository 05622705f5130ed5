using System.Numerics;
using Raylib_cs;

namespace Korvanta.Engine.Raylib;

/// <summary>
/// Reads raylib's mouse and keyboard into the engine's input. Button and key events are taken in the
/// order they happened, a frame at a time (see <see cref="FrameShare{T,TKey}"/>), so no click or key
/// press is lost between frames. The mouse becomes fingers through the <see cref="TwoFingerEmulator"/>:
/// a plain wheel scrolls, Shift+wheel or Ctrl+wheel pinches in steps.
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
        (KeyboardKey.F3, Key.F3),
        (KeyboardKey.Backspace, Key.Backspace),
    };

    readonly PointerSource fingers = new();
    readonly TwoFingerEmulator emulator = new();
    readonly Queue<KeyboardKey> keys = new();
    readonly FrameShare<GlfwButtonEvents.ButtonEvent, int> buttonShare = new(e => e.Button);
    readonly FrameShare<KeyboardKey, KeyboardKey> keyShare = new(k => k);
    readonly Action<GlfwButtonEvents.ButtonEvent> applyButton;
    readonly Action<KeyboardKey> applyKey;
    bool leftDown, rightDown;
    Vector2 eventPosition;
    InputState? frame;

    public RaylibInput()
    {
        applyButton = ApplyButton;
        applyKey = ApplyKey;
    }

    /// <summary>How far from a point the pinch fingers may go and still press what is under it (see <see cref="TwoFingerEmulator.PinchReach"/>).</summary>
    public Func<Vector2, float>? PinchReach
    {
        set => emulator.PinchReach = value;
    }

    public void Poll(InputState input, float screenHeight)
    {
        var position = RL.GetMousePosition();
        float wheel;
        if (GlfwButtonEvents.Installed)
        {
            // A frame that takes a button event puts the finger where the button went.
            if (buttonShare.Take(GlfwButtonEvents.Queued, applyButton) > 0) position = eventPosition;
            wheel = GlfwButtonEvents.TakeWheel();
        }
        else
        {
            leftDown = RL.IsMouseButtonDown(MouseButton.Left);
            rightDown = RL.IsMouseButtonDown(MouseButton.Right);
            wheel = RL.GetMouseWheelMove();
        }
        var mouse = new MouseFrame(
            ScreenAxes.Flip(position, screenHeight),
            leftDown,
            rightDown,
            RL.IsKeyDown(KeyboardKey.LeftControl) || RL.IsKeyDown(KeyboardKey.RightControl),
            RL.IsKeyDown(KeyboardKey.LeftShift) || RL.IsKeyDown(KeyboardKey.RightShift),
            wheel);
        emulator.Update(mouse, fingers);
        fingers.WriteTo(input);
        input.WheelDelta = emulator.ScrollDelta;

        // raylib queues every key press of the frame; a key pressed twice waits for the next frame.
        for (var k = (KeyboardKey)RL.GetKeyPressed(); k != KeyboardKey.Null; k = (KeyboardKey)RL.GetKeyPressed()) keys.Enqueue(k);
        frame = input;
        keyShare.Take(keys, applyKey);
        frame = null;
    }

    void ApplyKey(KeyboardKey key)
    {
        foreach (var (from, to) in Keys)
            if (from == key) frame!.PressKey(to);
    }

    void ApplyButton(GlfwButtonEvents.ButtonEvent e)
    {
        if (e.Button == (int)MouseButton.Left) leftDown = e.Down;
        else if (e.Button == (int)MouseButton.Right) rightDown = e.Down;
        eventPosition = e.Position;
    }
}
