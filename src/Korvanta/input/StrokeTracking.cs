using System.Numerics;
using Korvanta.Engine;

namespace Korvanta;

/// <summary>
/// The one-finger stroke tracking the swipe components share: a press (or a touch that begins) starts
/// a stroke at the finger, a release (or a touch that ends) ends it, and while it lasts the delta is
/// the finger's position minus the stroke's start, in screen pixels.
/// </summary>
public static class StrokeTracking
{
    /// <summary>
    /// One frame of tracking. Sets <paramref name="tap"/> when a stroke begins (and never clears it).
    /// Returns whether a current finger position was taken, and gives it.
    /// </summary>
    public static bool Track(InputState input, ref bool tap, ref bool isDraging, ref Vector2 startTouch, ref Vector2 swipeDelta, out Vector2 position)
    {
        if (input.PointerPressedThisFrame)
        {
            tap = true;
            isDraging = true;
            startTouch = input.PointerPosition;
        }
        else if (input.PointerReleasedThisFrame)
        {
            isDraging = false;
            startTouch = swipeDelta = Vector2.Zero;
        }
        if (input.TouchCount > 0)
        {
            var first = input.GetTouch(0);
            if (first.Phase == TouchPhase.Began)
            {
                isDraging = true;
                tap = true;
                startTouch = first.Position;
            }
            else if (first.Phase == TouchPhase.Ended)
            {
                isDraging = false;
                startTouch = swipeDelta = Vector2.Zero;
            }
        }
        swipeDelta = Vector2.Zero;
        position = default;
        if (!isDraging) return false;
        if (input.TouchCount > 0) position = input.GetTouch(0).Position;
        else if (input.PointerHeld) position = input.PointerPosition;
        else return false;
        swipeDelta = position - startTouch;
        return true;
    }

    public enum Direction { Left, Right, Up, Down }

    /// <summary>The main direction of a movement; a tie between the axes counts as vertical.</summary>
    public static Direction Classify(Vector2 delta)
    {
        if (MathF.Abs(delta.X) > MathF.Abs(delta.Y)) return delta.X < 0 ? Direction.Left : Direction.Right;
        return delta.Y < 0 ? Direction.Down : Direction.Up;
    }

    /// <summary>
    /// Once the stroke has travelled further than <paramref name="distance"/>, raises the flag of its
    /// main direction, logs it and starts measuring afresh. Returns whether a swipe was raised.
    /// </summary>
    public static bool RaiseSwipe(ref Vector2 startTouch, ref Vector2 swipeDelta, float distance,
        ref bool left, ref bool right, ref bool up, ref bool down)
    {
        if (swipeDelta.Length() <= distance) return false;
        var direction = Classify(swipeDelta);
        switch (direction)
        {
            case Direction.Left: left = true; break;
            case Direction.Right: right = true; break;
            case Direction.Down: down = true; break;
            default: up = true; break;
        }
        Log.Info(direction.ToString().ToLowerInvariant());
        startTouch = swipeDelta = Vector2.Zero;
        return true;
    }
}
