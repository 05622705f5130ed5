using System.Numerics;

namespace Korvanta.Engine;

/// <summary>The mouse of one frame as the two-finger emulator reads it; positions in screen pixels, origin bottom left.</summary>
public readonly record struct MouseFrame(Vector2 Position, bool LeftDown, bool RightDown, bool Ctrl, bool Shift, float Wheel);

/// <summary>
/// Lets a mouse do what two fingers do on a phone, so pinches and twists can be played on a desktop.
/// <list type="bullet">
/// <item>The left button is finger 0.</item>
/// <item>Dragging with Ctrl held, or with the right button, adds finger 1 mirrored about the press
/// point; it lands once the mouse is <see cref="MinSpread"/> away, since two fingers never start on one spot.</item>
/// <item>Shift+wheel or Ctrl+wheel pinches in steps: each notch is a short gesture with both fingers
/// left and right of the cursor, moving apart (wheel up) or together (wheel down) over
/// <see cref="PinchFrames"/> frames, then lifting. The fingers stay on the thing under the cursor:
/// at most <see cref="PinchReach"/> away, and never further than <see cref="PinchRadius"/>.</item>
/// <item>A plain wheel scrolls: it comes out as <see cref="ScrollDelta"/>.</item>
/// </list>
/// </summary>
public sealed class TwoFingerEmulator
{
    /// <summary>The furthest a pinch finger goes from the cursor, in pixels.</summary>
    public const float PinchRadius = 150f;
    /// <summary>
    /// A notch moves the fingers between this share of their reach and the whole of it: far enough
    /// that even on a small thing each finger passes the drag threshold, as a pinch begins with a drag.
    /// </summary>
    public const float PinchInnerShare = 0.4f;
    public const int PinchFrames = 6;
    public const float MinSpread = 8f;
    /// <summary>Notches spun faster than gestures play are kept up to this many, the rest dropped.</summary>
    public const int MaxQueuedNotches = 4;

    enum Mode { Idle, Mouse, Pinch }

    Mode mode;
    Vector2 pressPoint, secondPosition;
    float wheelRemainder;
    int queuedNotches;          // signed: positive pinches out, negative pinches in
    int pinchFrame, pinchDirection;
    Vector2 pinchCenter;
    float pinchFrom, pinchTo;

    /// <summary>
    /// How far left and right of a point, in pixels, a finger still presses the thing under it (the
    /// platform asks the world's hit test); without it the fingers go <see cref="PinchRadius"/> out.
    /// </summary>
    public Func<Vector2, float>? PinchReach { get; set; }

    /// <summary>The part of this frame's wheel that scrolls (all of it unless Shift or Ctrl is held).</summary>
    public float ScrollDelta { get; private set; }

    /// <summary>Whether a wheel pinch gesture is being played.</summary>
    public bool Pinching => mode == Mode.Pinch;

    public void Update(in MouseFrame mouse, PointerSource fingers)
    {
        bool buttonDown = mouse.LeftDown || mouse.RightDown;
        ReadWheel(mouse, buttonDown || mode == Mode.Mouse);
        switch (mode)
        {
            case Mode.Idle:
                if (buttonDown)
                {
                    mode = Mode.Mouse;
                    pressPoint = mouse.Position;
                    fingers.SetFinger(0, true, mouse.Position);
                }
                else if (queuedNotches != 0) StartPinch(mouse.Position, fingers);
                else fingers.SetFinger(0, false, mouse.Position);     // hovering: the pointer follows the mouse
                break;
            case Mode.Mouse:
                UpdateMouse(mouse, buttonDown, fingers);
                break;
            case Mode.Pinch:
                UpdatePinch(fingers);
                break;
        }
    }

    void ReadWheel(in MouseFrame mouse, bool buttonBusy)
    {
        bool pinchWheel = mouse.Shift || mouse.Ctrl;
        ScrollDelta = pinchWheel ? 0 : mouse.Wheel;
        if (!pinchWheel || buttonBusy)
        {
            wheelRemainder = 0;
            if (buttonBusy) queuedNotches = 0;
            return;
        }
        // Touchpads send fractions of a notch; they add up to whole notches.
        wheelRemainder += mouse.Wheel;
        while (MathF.Abs(wheelRemainder) >= 1f)
        {
            int sign = wheelRemainder > 0 ? 1 : -1;
            wheelRemainder -= sign;
            queuedNotches = Math.Clamp(queuedNotches + sign, -MaxQueuedNotches, MaxQueuedNotches);
        }
    }

    void UpdateMouse(in MouseFrame mouse, bool buttonDown, PointerSource fingers)
    {
        if (!buttonDown)
        {
            fingers.SetFinger(0, false, mouse.Position);
            if (fingers.IsDown(1)) fingers.SetFinger(1, false, secondPosition);
            mode = Mode.Idle;
            return;
        }
        fingers.SetFinger(0, true, mouse.Position);
        bool twoFingers = mouse.RightDown || mouse.Ctrl;
        bool secondDown = fingers.IsDown(1);
        if (twoFingers && (secondDown || Vector2.Distance(mouse.Position, pressPoint) >= MinSpread))
        {
            secondPosition = 2 * pressPoint - mouse.Position;
            fingers.SetFinger(1, true, secondPosition);
        }
        else if (secondDown) fingers.SetFinger(1, false, secondPosition);
    }

    void StartPinch(Vector2 center, PointerSource fingers)
    {
        mode = Mode.Pinch;
        pinchCenter = center;
        pinchDirection = Math.Sign(queuedNotches);
        queuedNotches -= pinchDirection;
        pinchFrame = 0;
        float reach = Math.Clamp(PinchReach?.Invoke(center) ?? PinchRadius, 0, PinchRadius);
        (pinchFrom, pinchTo) = pinchDirection > 0 ? (reach * PinchInnerShare, reach) : (reach, reach * PinchInnerShare);
        PlacePinchFingers(fingers, true, pinchFrom);
    }

    void UpdatePinch(PointerSource fingers)
    {
        pinchFrame++;
        if (pinchFrame <= PinchFrames)
        {
            float t = pinchFrame / (float)PinchFrames;
            PlacePinchFingers(fingers, true, pinchFrom + (pinchTo - pinchFrom) * t);
        }
        else
        {
            PlacePinchFingers(fingers, false, pinchTo);
            mode = Mode.Idle;
        }
    }

    void PlacePinchFingers(PointerSource fingers, bool down, float radius)
    {
        fingers.SetFinger(0, down, pinchCenter - new Vector2(radius, 0));
        fingers.SetFinger(1, down, pinchCenter + new Vector2(radius, 0));
    }
}
