namespace Korvanta.Engine;

/// <summary>
/// How finely a curve is cut into straight pieces for the size it has on screen: no piece strays more
/// than a quarter of a pixel from the true arc, within bounds. A small circle with as many pieces as a
/// large one is all thin soft-edge strips, which a software rasteriser pays for one by one.
/// </summary>
public static class ArcSegments
{
    /// <summary>How far a straight piece may lie inside its arc, in pixels.</summary>
    public const float Tolerance = 0.25f;

    /// <summary>The pieces for an arc of this many radians at this radius in pixels, from min to max.</summary>
    public static int For(float radiusPixels, float radians, int min, int max)
    {
        if (!(radiusPixels > Tolerance)) return min;
        float step = 2 * MathF.Acos(1 - Tolerance / radiusPixels);
        return Math.Clamp((int)MathF.Ceiling(radians / step), min, max);
    }

    /// <summary>How far the middle of a piece lies inside its arc: the sagitta of one of n equal pieces of a turn.</summary>
    public static float Sagitta(float radius, int piecesPerTurn) => radius * (1 - MathF.Cos(MathF.PI / piecesPerTurn));
}
