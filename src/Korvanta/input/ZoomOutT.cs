using System.Numerics;

namespace Korvanta;

/// <summary>
/// Pinch to enlarge: spreading fingers grow the object, and at twice its size the level is told.
/// With <see cref="isZoomIn"/> the fingers may also shrink it, down to half its size, without telling.
/// </summary>
public sealed class ZoomOutT : PinchZoom
{
    public const float GoalScale = 2f;
    public const float OppositeLimit = 0.5f;

    /// <summary>Also allow shrinking.</summary>
    public bool isZoomIn;

    public ZoomOutT() : base(minScale: 0.1f) { }

    private protected override void FingersSpreading(Vector3 s)
    {
        if (Done || !(s.X < MAXSCALE && s.Y < MAXSCALE)) return;
        PlaySoundOnce();
        if (StepScale(scale_factor, MAXSCALE) >= GoalScale) ReachGoal();
    }

    private protected override void FingersClosing(Vector3 s)
    {
        if (!isZoomIn || Done || !(s.X > MIN_SCALE && s.Y > MIN_SCALE)) return;
        if (StepScale(-scale_factor, MIN_SCALE) <= OppositeLimit) HoldAt(OppositeLimit);
    }
}
