using Raylib_cs;

namespace Korvanta.Engine.Raylib;

/// <summary>Draws the frame (or one canvas) into an off-screen texture the size of the window and reads pixels back.</summary>
sealed class ScreenCapture : IDisposable
{
    readonly RaylibRenderer renderer;
    RenderTexture2D target;

    public ScreenCapture(RaylibRenderer renderer) => this.renderer = renderer;

    public unsafe RgbImage? Capture(World world, Canvas? canvas, RectF? pixelRect, int width, int height)
    {
        if (width <= 0 || height <= 0) return null;
        var crop = CropRect(pixelRect ?? new RectF(0, 0, width, height), width, height);
        if (crop.Width <= 0 || crop.Height <= 0) return null;

        EnsureTarget(width, height);
        world.DrawList.Build();
        RL.BeginTextureMode(target);
        renderer.Begin(width, height, RaylibColors.Background, target);
        if (canvas is null) world.DrawList.Draw(renderer);
        else world.DrawList.Draw(renderer, canvas);
        renderer.End();
        RL.EndTextureMode();

        var image = RL.LoadImageFromTexture(target.Texture);
        try
        {
            if (image.Data == null) return null;
            RL.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
            return Crop(new ReadOnlySpan<byte>(image.Data, image.Width * image.Height * 4), image.Width, crop);
        }
        finally { RL.UnloadImage(image); }
    }

    /// <summary>The whole pixels of a rectangle (origin bottom left) that lie inside the target.</summary>
    internal static (int X, int Y, int Width, int Height) CropRect(RectF r, int width, int height)
    {
        int x0 = Math.Clamp((int)MathF.Round(r.X), 0, width), y0 = Math.Clamp((int)MathF.Round(r.Y), 0, height);
        int x1 = Math.Clamp((int)MathF.Round(r.XMax), 0, width), y1 = Math.Clamp((int)MathF.Round(r.YMax), 0, height);
        return (x0, y0, Math.Max(0, x1 - x0), Math.Max(0, y1 - y0));
    }

    /// <summary>
    /// Copies a rectangle out of pixels read from GL, whose first row is the bottom of the picture:
    /// row y of the data is engine row y. The result's rows run from the top.
    /// </summary>
    internal static RgbImage Crop(ReadOnlySpan<byte> rgbaBottomUp, int stridePixels, (int X, int Y, int Width, int Height) crop)
    {
        var pixels = new byte[crop.Width * crop.Height * 3];
        for (int row = 0; row < crop.Height; row++)
        {
            int sourceRow = crop.Y + crop.Height - 1 - row;
            int from = (sourceRow * stridePixels + crop.X) * 4, to = row * crop.Width * 3;
            for (int x = 0; x < crop.Width; x++, from += 4, to += 3)
            {
                pixels[to] = rgbaBottomUp[from];
                pixels[to + 1] = rgbaBottomUp[from + 1];
                pixels[to + 2] = rgbaBottomUp[from + 2];
            }
        }
        return new RgbImage(crop.Width, crop.Height, pixels);
    }

    void EnsureTarget(int width, int height)
    {
        if (target.Id != 0 && target.Texture.Width == width && target.Texture.Height == height) return;
        if (target.Id != 0) RL.UnloadRenderTexture(target);
        target = RL.LoadRenderTexture(width, height);
    }

    public void Dispose()
    {
        if (target.Id != 0) RL.UnloadRenderTexture(target);
        target = default;
    }
}
