using Korvanta.Engine;

namespace Korvanta;

/// <summary>
/// A dial turned in steps by dragging: the scene's direction recorder says which ways the finger has
/// gone; left or up turns it anticlockwise (+5 degrees a drag event), right or down clockwise, and a
/// drag that ends turning clockwise counts. Recorded directions stay set, so once the finger has gone
/// right or down every later drag event turns the dial clockwise.
/// </summary>
public static class StepRotation
{
    public const float StepDegrees = 5f;

    /// <summary>The drag event's turn.</summary>
    public static void Turn(DirectionClockWise direction, SceneObject clockWise, ref bool isKey, ref bool isKey1, ref bool isForward)
    {
        if (direction.SwipeLeft || direction.SwipeUp)
        {
            isKey = true;
            isKey1 = false;
        }
        if (direction.SwipeRight || direction.SwipeDown)
        {
            isKey = false;
            isKey1 = true;
        }
        if (isKey)
        {
            clockWise.Transform.LocalRotation += StepDegrees;
            isForward = false;
        }
        if (isKey1)
        {
            clockWise.Transform.LocalRotation -= StepDegrees;
            isForward = true;
        }
    }

    /// <summary>
    /// The end of the drag. Returns whether it counts (the last turn was clockwise); otherwise the
    /// fail sound plays and the dial is put back to 0 at once.
    /// </summary>
    public static bool Release(SceneObject clockWise, ref bool isKey, ref bool isKey1, bool isForward)
    {
        isKey = false;
        isKey1 = false;
        if (isForward) return true;
        SoundManager.instance?.PlaySoundFail();
        clockWise.Transform.LocalRotation = 0;
        return false;
    }
}
