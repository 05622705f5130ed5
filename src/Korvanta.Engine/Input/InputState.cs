using System.Numerics;

namespace Korvanta.Engine;

public enum TouchPhase { Began, Moved, Stationary, Ended }

/// <summary>One finger on the screen this frame. Positions are screen pixels, origin bottom left.</summary>
public struct Touch
{
    public int FingerId;
    public Vector2 Position;
    public Vector2 DeltaPosition;
    public TouchPhase Phase;
}

/// <summary>Keys the game knows about; platforms map their own codes onto these.</summary>
public enum Key { None, Escape, Enter, Space, Left, Right, Up, Down, F11, F3, Backspace }

/// <summary>
/// The input of one frame, filled by the platform (or the automation driver): the fingers, with the
/// mouse as the first one, the keys pressed this frame and the wheel.
/// </summary>
public sealed class InputState
{
    readonly List<Touch> touches = new();
    readonly HashSet<Key> keysPressed = new();

    public IReadOnlyList<Touch> Touches => touches;
    public int TouchCount => touches.Count;
    public Touch GetTouch(int index) => touches[index];

    /// <summary>The primary pointer (the first finger or the mouse).</summary>
    public Vector2 PointerPosition { get; set; }
    public bool PointerPressedThisFrame { get; private set; }
    public bool PointerHeld { get; private set; }
    public bool PointerReleasedThisFrame { get; private set; }
    public float WheelDelta { get; set; }

    /// <summary>Empties the frame: no fingers, keys or wheel, the pointer up where it was (for input made from other input).</summary>
    public void Clear() => BeginFrame();

    internal void BeginFrame()
    {
        touches.Clear();
        keysPressed.Clear();
        WheelDelta = 0;
        PointerPressedThisFrame = PointerReleasedThisFrame = false;
    }

    public void AddTouch(Touch t)
    {
        touches.Add(t);
    }

    /// <summary>Sets the primary pointer for this frame; held is true in the press frame too.</summary>
    public void SetPointer(Vector2 position, bool pressedThisFrame, bool held, bool releasedThisFrame)
    {
        PointerPosition = position;
        PointerPressedThisFrame = pressedThisFrame;
        PointerHeld = held;
        PointerReleasedThisFrame = releasedThisFrame;
    }

    public void PressKey(Key key) => keysPressed.Add(key);
    public bool KeyPressed(Key key) => keysPressed.Contains(key);
}
