using System.Numerics;

namespace Korvanta.Engine;

/// <summary>Where and how strongly a graphic is drawn this frame.</summary>
public readonly struct DrawContext
{
    /// <summary>The graphic's local space to screen pixels.</summary>
    public readonly Matrix3x2 ToScreen;
    /// <summary>The alpha of every canvas group above, multiplied.</summary>
    public readonly float Alpha;
    public readonly float PixelScale;

    public DrawContext(Matrix3x2 toScreen, float alpha, float pixelScale)
    {
        ToScreen = toScreen; Alpha = alpha; PixelScale = pixelScale;
    }

    public Vector2 Map(Vector2 local) => Vector2.Transform(local, ToScreen);
}

/// <summary>Something a canvas draws: an image, a shape, a text. Draws in its object's rectangle.</summary>
public abstract class Graphic : Component
{
    public Color color = Color.White;
    /// <summary>Whether the pointer can hit this graphic.</summary>
    public bool raycastTarget = true;

    public float Alpha
    {
        get => color.A;
        set => color = color.WithAlpha(value);
    }

    public abstract void Draw(IRenderer renderer, in DrawContext context);

    /// <summary>Whether a world point falls on this graphic (its rectangle by default).</summary>
    public virtual bool HitTest(Vector2 worldPoint) => Transform.RectContains(worldPoint);
}
