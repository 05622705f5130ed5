using Korvanta.Engine;

namespace Korvanta.IconMaker;

/// <summary>
/// The game's icon: the light bulb of a good idea on a raised plum tile, drawn like the game's own
/// buttons (a gradient lighter at the top, a darker bottom edge, a soft ink shadow). Every size is
/// drawn afresh, so the edges of small icons are as clean as those of big ones.
/// </summary>
static class GameIcon
{
    public const string SpriteName = "light_bulb";

    // The tile, in parts of the icon's side: centre, half its side, corner radius.
    const float TileX = 0.5f, TileY = 0.47f, TileHalf = 0.41f, TileRadius = 0.2f;
    // The button's darker bottom edge and its shadow below.
    const float EdgeDrop = 0.035f, ShadowDrop = 0.055f, ShadowBlur = 0.04f;
    // The bulb's side and centre. Its picture is 256 pixels: at 512 it is drawn 1.2 times that, no more.
    const float BulbSide = 0.6f, BulbY = 0.46f;
    // The bulb's glow: sunflower light fading out around the glass.
    const float GlowY = 0.4f, GlowRadius = 0.36f, GlowAlpha = 0.7f;

    public static RgbaCanvas Draw(int size, RgbaCanvas bulb)
    {
        var icon = new RgbaCanvas(size, size);
        float side = size;
        var shadow = Palette.Shadow;
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                float px = x + 0.5f, py = y + 0.5f;
                // Soft shadow: fades out over the blur on both sides of the dropped tile's outline.
                float ds = Tile(px, py - ShadowDrop * side, side);
                float blur = MathF.Max(1, ShadowBlur * side);
                icon.Blend(x, y, shadow.R, shadow.G, shadow.B, shadow.A * (1 - SmoothStep(-blur, blur, ds)));
                icon.Blend(x, y, Palette.PlumEdge.R, Palette.PlumEdge.G, Palette.PlumEdge.B, Coverage(Tile(px, py - EdgeDrop * side, side)));
                float t = Math.Clamp((py / side - (TileY - TileHalf)) / (2 * TileHalf), 0, 1);
                var face = Color.Lerp(Palette.PlumLight, Palette.Plum, t);
                float inside = Coverage(Tile(px, py, side));
                icon.Blend(x, y, face.R, face.G, face.B, inside);
                float glow = MathF.Sqrt(Sq(px / side - 0.5f) + Sq(py / side - GlowY)) / GlowRadius;
                var light = Palette.SunflowerLight;
                icon.Blend(x, y, light.R, light.G, light.B, inside * GlowAlpha * (1 - SmoothStep(0, 1, glow)));
            }

        int bulbSide = Math.Max(1, (int)MathF.Round(BulbSide * side));
        var small = bulb.Resized(bulbSide, bulbSide);
        var layer = new RgbaCanvas(size, size);
        int left = (int)MathF.Round(0.5f * side - bulbSide / 2f), top = (int)MathF.Round(BulbY * side - bulbSide / 2f);
        for (int y = 0; y < bulbSide; y++)
            for (int x = 0; x < bulbSide; x++)
            {
                int tx = left + x, ty = top + y;
                if (tx < 0 || ty < 0 || tx >= size || ty >= size) continue;
                Array.Copy(small.Pixels, (y * bulbSide + x) * 4, layer.Pixels, (ty * size + tx) * 4, 4);
            }
        icon.Over(layer);
        return icon;
    }

    /// <summary>Signed distance in pixels from the tile's outline (negative inside).</summary>
    static float Tile(float px, float py, float side)
    {
        float half = TileHalf * side, radius = TileRadius * side;
        float qx = MathF.Abs(px - TileX * side) - half + radius;
        float qy = MathF.Abs(py - TileY * side) - half + radius;
        float outside = MathF.Sqrt(MathF.Max(qx, 0) * MathF.Max(qx, 0) + MathF.Max(qy, 0) * MathF.Max(qy, 0));
        return outside + MathF.Min(MathF.Max(qx, qy), 0) - radius;
    }

    /// <summary>How much of the pixel lies inside, for an outline one pixel soft.</summary>
    static float Coverage(float distance) => Math.Clamp(0.5f - distance, 0, 1);

    static float Sq(float v) => v * v;

    static float SmoothStep(float from, float to, float v)
    {
        float t = Math.Clamp((v - from) / (to - from), 0, 1);
        return t * t * (3 - 2 * t);
    }
}
