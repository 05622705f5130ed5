using System.Numerics;

namespace Korvanta.Engine;

/// <summary>
/// Sizes a root canvas to the window: the scale factor blends, on a logarithmic scale, the width
/// ratio and the height ratio to the reference resolution by the match factor (0 width, 1 height).
/// The canvas then spans the window, reference content fits inside it.
/// </summary>
public sealed class CanvasScaler : Component
{
    public Vector2 referenceResolution = new(720, 1280);
    /// <summary>0 matches the width, 1 the height, between blends.</summary>
    public float matchWidthOrHeight = 0.5f;

    public float ScaleFactor { get; private set; } = 1f;

    protected internal override void OnEnable()
    {
        World.Camera.Scalers.Add(this);
        Apply(World.Camera.ScreenSize);
    }

    protected internal override void OnDisable() => World.Camera.Scalers.Remove(this);

    public float ComputeScaleFactor(Vector2 screen) => ScaleFactorFor(screen, referenceResolution, matchWidthOrHeight);

    public static float ScaleFactorFor(Vector2 screen, Vector2 reference, float match)
    {
        if (screen.X <= 0 || screen.Y <= 0) return 1f;
        float logW = MathF.Log2(screen.X / reference.X);
        float logH = MathF.Log2(screen.Y / reference.Y);
        float m = Math.Clamp(match, 0f, 1f);
        return MathF.Pow(2, logW + (logH - logW) * m);
    }

    internal void Apply(Vector2 screen)
    {
        if (Transform.Parent is not null) return;
        ScaleFactor = ComputeScaleFactor(screen);
        var size = screen / ScaleFactor;
        var t = Transform;
        t.AnchorMin = t.AnchorMax = Vector2.Zero;
        t.Pivot = new Vector2(0.5f);
        if (t.SizeDelta != size) t.SizeDelta = size;
        var center = size / 2;
        if (t.AnchoredPosition != center) t.AnchoredPosition = center;
        if (t.LocalScale != Vector3.One) t.LocalScale = Vector3.One;
        if (t.LocalRotation != 0) t.LocalRotation = 0;
    }
}
