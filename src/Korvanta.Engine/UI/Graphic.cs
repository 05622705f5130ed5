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

    /// <summary>
    /// Whether this graphic would draw differently from when it was last asked, apart from where it is
    /// (its transform), the alpha of its canvas groups and its clip, which the draw list compares
    /// itself. Each graphic compares its own fields with what they were, as they are public and set
    /// from anywhere; one that cannot tell says yes, and is drawn anew every frame.
    /// </summary>
    protected internal virtual bool LookChanged() => true;

    /// <summary>
    /// Whether what it draws moved and turned on screen (its size the same) is what it would draw
    /// there anew: it draws in its own space through the context alone, and nothing of it depends on
    /// where it stands or how it is turned on screen. Its kept drawing is then moved, not worked out
    /// again, when only its place changes that way (a character swaying).
    /// </summary>
    protected internal virtual bool MovesRigidly => false;

    /// <summary>What the draw list keeps of this graphic between frames.</summary>
    internal KeptGraphic? Kept;

    /// <summary>Keeps a look (a record of the fields drawing depends on) and says whether it differs from the last one kept.</summary>
    protected static bool Differs<T>(ref T kept, T now) where T : struct, IEquatable<T>
    {
        if (kept.Equals(now)) return false;
        kept = now;
        return true;
    }

    /// <summary>Whether a world point falls on this graphic (its rectangle by default).</summary>
    public virtual bool HitTest(Vector2 worldPoint) => Transform.RectContains(worldPoint);
}
