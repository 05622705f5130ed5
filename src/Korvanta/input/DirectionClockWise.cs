using System.Numerics;
using Korvanta.Engine;

namespace Korvanta;

/// <summary>
/// Records which ways the finger has moved: each call of <see cref="CheckDirection"/> sets the flag of
/// the current movement's main direction, and flags stay set for the rest of the level, so a stroke
/// that circles through all four directions leaves all four set.
/// </summary>
public sealed class DirectionClockWise : Component
{
    public bool tap;
    public bool swipeLeft, swipeRight, swipeUp, swipeDown;
    bool isDraging;
    Vector2 startTouch, swipeDelta;

    public bool Tap => tap;
    public bool SwipeLeft => swipeLeft;
    public bool SwipeRight => swipeRight;
    public bool SwipeUp => swipeUp;
    public bool SwipeDown => swipeDown;
    public Vector2 SwipeDalta => swipeDelta;

    protected override void Start() => tap = swipeLeft = swipeRight = swipeUp = swipeDown = false;

    protected override void Update() =>
        StrokeTracking.Track(InputGate.Read(World), ref tap, ref isDraging, ref startTouch, ref swipeDelta, out _);

    /// <summary>Records the main direction of the movement so far; no movement, or a tie between the axes, records nothing.</summary>
    public void CheckDirection()
    {
        float ax = MathF.Abs(swipeDelta.X), ay = MathF.Abs(swipeDelta.Y);
        if (ax > ay)
        {
            if (swipeDelta.X < 0) swipeLeft = true;
            else swipeRight = true;
        }
        else if (ax < ay)
        {
            if (swipeDelta.Y > 0) swipeUp = true;
            else swipeDown = true;
        }
    }
}
