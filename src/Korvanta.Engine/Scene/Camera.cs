using System.Numerics;

namespace Korvanta.Engine;

/// <summary>
/// Maps the world (canvas units of the main canvas, y up) to the window's pixels (origin bottom left)
/// by the main canvas scaler's rule: one uniform scale factor, no offset.
/// </summary>
public sealed class Camera
{
    readonly World world;
    internal Camera(World world) => this.world = world;

    /// <summary>Window size in pixels.</summary>
    public Vector2 ScreenSize { get; private set; } = new(720, 1280);

    /// <summary>Screen pixels per world unit.</summary>
    public float ScaleFactor { get; private set; } = 1f;

    /// <summary>Width over height of the window.</summary>
    public float Aspect => ScreenSize.Y <= 0 ? 1 : ScreenSize.X / ScreenSize.Y;

    /// <summary>The scaler whose rule the camera follows; the first root one when not set.</summary>
    public CanvasScaler? MainScaler { get; set; }

    /// <summary>The enabled canvas scalers, in the order they were enabled.</summary>
    internal readonly List<CanvasScaler> Scalers = new();

    /// <summary>
    /// Raised in the frame the window's size changes (a resize, full screen, the first frame), before
    /// the canvases are fitted to it, so a handler may change their scalers for this very frame.
    /// </summary>
    public event Action<Vector2>? ScreenSizeChanged;

    internal void Refresh()
    {
        var size = world.Platform.ScreenSize;
        if (size != ScreenSize)
        {
            ScreenSize = size;
            ScreenSizeChanged?.Invoke(size);
        }
        var scaler = MainScaler is { IsDestroyed: false } ? MainScaler : (Scalers.Count > 0 ? Scalers[0] : null);
        ScaleFactor = scaler is null ? 1f : scaler.ComputeScaleFactor(ScreenSize);
        for (int i = 0; i < Scalers.Count; i++) Scalers[i].Apply(ScreenSize);
    }

    public Vector2 ScreenToWorld(Vector2 screen) => screen / ScaleFactor;
    public Vector2 WorldToScreen(Vector2 worldPoint) => worldPoint * ScaleFactor;
}
