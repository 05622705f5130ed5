/*
 * Checks how a CanvasScaler turns a window size into a scale factor, first through the static
 * ScaleFactorFor and then in a stepped world, where the root canvas must fill the window and the
 * camera must map world points to pixels.
 */
using System.Numerics;
using Korvanta.Engine;

namespace Korvanta.Engine.Tests;

public class CanvasScalerTests
{
    [Theory]
    [InlineData(720, 1280, 0.5f, 1f)]
    [InlineData(360, 640, 0.5f, 0.5f)]
    [InlineData(1440, 2560, 0f, 2f)]
    [InlineData(720, 1600, 0f, 1f)]        // matching the width ignores a taller screen
    [InlineData(720, 1600, 1f, 1.25f)]     // matching the height follows it
    [InlineData(1080, 1280, 0.5f, 1.2247449f)]   // half way on a log scale: sqrt(1.5 * 1)
    [InlineData(540, 1280, 0.25f, 0.80592745f)]  // 0.75^0.75
    public void The_scale_factor_blends_width_and_height_ratios_logarithmically(float w, float h, float match, float expected)
    {
        var s = CanvasScaler.ScaleFactorFor(new Vector2(w, h), new Vector2(720, 1280), match);
        Assert.Equal(expected, s, 4);
    }

    [Fact]
    public void The_root_canvas_spans_the_window_and_the_camera_maps_it_to_pixels()
    {
        using var t = new TestWorld(screen: new Vector2(900, 1280));
        var scaler = t.Canvas.GetComponent<CanvasScaler>()!;
        // Matching the height gives 1280 / 1280 = 1, so the extra width becomes canvas space: the
        // root is 900 units wide, not 720.
        scaler.matchWidthOrHeight = 1f;
        t.World.Step();
        Assert.Equal(1f, t.World.Camera.ScaleFactor, 4);
        Assert.Equal(new Vector2(900, 1280), t.Canvas.Transform.Size);
        var box = t.AddBox("Corner", new Vector2(50, 50), new Vector2(100, 100));
        box.Transform.AnchorMin = box.Transform.AnchorMax = new Vector2(1, 1);
        box.Transform.AnchoredPosition = new Vector2(-50, -50);    // top right corner, inside
        // The box hangs from the far corner, so its centre is (900 - 50, 1280 - 50), which holds
        // only if the root really spans the window.
        var screen = t.World.Camera.WorldToScreen(box.Transform.WorldRectCenter);
        Assert.Equal(850, screen.X, 3);
        Assert.Equal(1230, screen.Y, 3);
    }
}
