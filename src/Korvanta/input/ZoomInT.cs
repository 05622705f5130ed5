using System.Numerics;

namespace Korvanta;

/// <summary>
/// Pinch to shrink: closing fingers shrink the object, and at half its size the level is told.
/// With <see cref="isZoomOut"/> the fingers may also spread it, up to twice its size, without telling.
/// </summary>
public sealed class ZoomInT : PinchZoom
{
    public const float GoalScale = 0.5f;
    public const float OppositeLimit = 2f;

    /// <summary>Also allow enlarging.</summary>
    public bool isZoomOut;

    public ZoomInT() : base(minScale: 0.5f) { }

    private protected override void FingersClosing(Vector3 s)
    {
        if (Done || !(s.X > MIN_SCALE && s.Y > MIN_SCALE)) return;
        PlaySoundOnce();
        if (StepScale(-scale_factor, MIN_SCALE) <= GoalScale) ReachGoal();
    }

    private protected override void FingersSpreading(Vector3 s)
    {
        if (!isZoomOut || Done || !(s.X < MAXSCALE && s.Y < MAXSCALE)) return;
        if (StepScale(scale_factor, MAXSCALE) >= OppositeLimit) HoldAt(OppositeLimit);
    }
}
