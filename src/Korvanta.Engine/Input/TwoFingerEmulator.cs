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
/// <see cref="PinchRadius"/> px left and right of the cursor, moving apart (wheel up) or together
/// (wheel down) over <see cref="PinchFrames"/> frames, then lifting.</item>
/// <item>A plain wheel scrolls: it comes out as <see cref="ScrollDelta"/>.</item>
/// </list>
/// </summary>
public sealed class TwoFingerEmulator
{
    // Wide enough that even a closing notch moves each finger past the drag threshold on large windows.
    public const float PinchRadius = 150f;
    /// <summary>Each notch scales the distance between the fingers by this (wheel up) or its inverse.</summary>
    public const float PinchGrowth = 1.2f;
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
        PlacePinchFingers(fingers, true, PinchRadius);
    }

    void UpdatePinch(PointerSource fingers)
    {
        pinchFrame++;
        float target = pinchDirection > 0 ? PinchRadius * PinchGrowth : PinchRadius / PinchGrowth;
        if (pinchFrame <= PinchFrames)
        {
            float t = pinchFrame / (float)PinchFrames;
            PlacePinchFingers(fingers, true, PinchRadius + (target - PinchRadius) * t);
        }
        else
        {
            PlacePinchFingers(fingers, false, target);
            mode = Mode.Idle;
        }
    }

    void PlacePinchFingers(PointerSource fingers, bool down, float radius)
    {
        fingers.SetFinger(0, down, pinchCenter - new Vector2(radius, 0));
        fingers.SetFinger(1, down, pinchCenter + new Vector2(radius, 0));
    }
}
