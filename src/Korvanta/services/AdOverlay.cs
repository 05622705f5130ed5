using System.Numerics;
using Korvanta.Engine;

namespace Korvanta;

/// <summary>
/// The root of the ad simulator's drawing: kept the size of the screen in the main canvas's units
/// (so it needs no scaler of its own), and the simulator's per-frame step.
/// </summary>
public sealed class AdOverlay : Component
{
    internal AdSimulator? simulator;

    protected override void Awake() => FitToScreen();

    protected override void Update()
    {
        FitToScreen();
        simulator?.OnFrame();
    }

    /// <summary>The scale (at most 1) at which a box of this size fits into the space with a margin all round.</summary>
    internal static float FitScale(Vector2 box, Vector2 space, float margin = 24f) =>
        MathF.Min(1f, MathF.Min((space.X - 2 * margin) / box.X, (space.Y - 2 * margin) / box.Y));

    void FitToScreen()
    {
        var camera = World.Camera;
        var size = camera.ScreenSize / camera.ScaleFactor;
        var t = Transform;
        t.AnchorMin = t.AnchorMax = Vector2.Zero;
        t.Pivot = new Vector2(0.5f);
        if (t.SizeDelta != size) t.SizeDelta = size;
        if (t.AnchoredPosition != size / 2) t.AnchoredPosition = size / 2;
    }
}
