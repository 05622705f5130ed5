using System.Numerics;

namespace Korvanta.Engine;

/// <summary>A sprite drawn into the object's rectangle, tinted by its colour; a plain rectangle without one.</summary>
public sealed class Image : Graphic
{
    public Sprite? sprite;
    /// <summary>Keep the sprite's proportions inside the rectangle.</summary>
    public bool preserveAspect = true;
    public bool flipX, flipY;

    readonly record struct Look(Sprite? Sprite, Color Color, bool PreserveAspect, bool FlipX, bool FlipY);
    Look look;

    protected internal override bool LookChanged() => Differs(ref look, new Look(sprite, color, preserveAspect, flipX, flipY));

    // A picture is a quad however it is turned; a plain rectangle gets a soft edge only when turned.
    protected internal override bool MovesRigidly => sprite is not null;

    /// <summary>Sets the rectangle to the sprite's pixel size times a factor.</summary>
    public void SetNativeSize(float factor = 1f)
    {
        if (sprite is not null) Transform.SetSize(new Vector2(sprite.Width, sprite.Height) * factor);
    }

    /// <summary>The part of the rectangle the picture covers, in local space.</summary>
    public RectF DrawnRect
    {
        get
        {
            var r = Transform.LocalRect;
            if (sprite is null || !preserveAspect || sprite.Width <= 0 || sprite.Height <= 0) return r;
            float aspect = sprite.Width / (float)sprite.Height;
            float w = r.Width, h = r.Height;
            if (w / h > aspect) w = h * aspect; else h = w / aspect;
            return new RectF(r.X + (r.Width - w) * Transform.Pivot.X, r.Y + (r.Height - h) * Transform.Pivot.Y, w, h);
        }
    }

    public override void Draw(IRenderer renderer, in DrawContext ctx)
    {
        var tint = color.WithAlpha(color.A * ctx.Alpha);
        if (tint.A <= 0.001f) return;
        var r = DrawnRect;
        float x0 = flipX ? r.XMax : r.X, x1 = flipX ? r.X : r.XMax;
        float y0 = flipY ? r.YMax : r.Y, y1 = flipY ? r.Y : r.YMax;
        var bl = ctx.Map(new Vector2(x0, y0));
        var br = ctx.Map(new Vector2(x1, y0));
        var tr = ctx.Map(new Vector2(x1, y1));
        var tl = ctx.Map(new Vector2(x0, y1));
        if (sprite is null) DrawPlain(renderer, bl, br, tr, tl, tint);
        else renderer.DrawSprite(sprite, bl, br, tr, tl, tint);
    }

    /// <summary>
    /// A plain rectangle. Straight across the pixel rows and columns its edges are clean as they are;
    /// turned, they would be jagged, so then it gets a soft edge (see <see cref="EdgeFringe.DrawOpaqueFillAlone"/>).
    /// </summary>
    static void DrawPlain(IRenderer renderer, Vector2 bl, Vector2 br, Vector2 tr, Vector2 tl, Color tint)
    {
        Span<ColorVertex> v = stackalloc ColorVertex[6 + EdgeFringe.MaxVertices(4)];
        v[0] = new(bl, tint); v[1] = new(br, tint); v[2] = new(tr, tint);
        v[3] = new(bl, tint); v[4] = new(tr, tint); v[5] = new(tl, tint);
        int count = 6;
        if (!IsAxisAligned(bl, br, tl))
        {
            count = EdgeFringe.DrawOpaqueFillAlone(renderer, v[..count], EdgeFringe.IsOpaque(tint));
            Span<Vector2> outline = stackalloc Vector2[4];
            outline[0] = bl; outline[1] = br; outline[2] = tr; outline[3] = tl;
            count = EdgeFringe.Append(outline, tint, v, count);
        }
        renderer.DrawTriangles(v[..count]);
    }

    static bool IsAxisAligned(Vector2 bl, Vector2 br, Vector2 tl)
    {
        const float Slack = 0.01f;
        bool level = MathF.Abs(bl.Y - br.Y) < Slack && MathF.Abs(bl.X - tl.X) < Slack;
        bool quarterTurned = MathF.Abs(bl.X - br.X) < Slack && MathF.Abs(bl.Y - tl.Y) < Slack;
        return level || quarterTurned;
    }

    public override bool HitTest(Vector2 worldPoint) => DrawnRect.Contains(Transform.WorldToLocal(worldPoint));
}
