using System.Numerics;

namespace Korvanta.Engine;

/// <summary>
/// What the draw list knows of a graphic from one frame to the next: what it drew, where it stood
/// then, the frame it last changed in, and where it has been while it kept changing. A graphic that
/// has not changed for a while is still.
/// </summary>
sealed class KeptGraphic
{
    /// <summary>
    /// Everything of a graphic's place that its drawing depends on: its transform (matrix, rectangle,
    /// and the rotation and scale texts are drawn with), the alpha of its canvas groups and its clip.
    /// </summary>
    public readonly record struct Placement(Matrix3x2 ToScreen, RectF Rect, float Rotation, Vector3 Scale, float Alpha, float PixelScale, RectF Clip);

    public readonly KeptDrawing Drawing;
    public Placement Place;
    public long ChangedFrame;
    /// <summary>
    /// Every screen rectangle the drawing has reached since the graphic began to change (a firefly's
    /// whole flight, not where it is this frame), so what it may pass under is told apart from what it
    /// never reaches, the same from one frame to the next.
    /// </summary>
    public RectF Sweep;
    bool recorded;
    Vector2 coverTarget;

    /// <summary>Whether the graphic has been drawn here at all.</summary>
    public bool Recorded => recorded;
    bool covers;

    public KeptGraphic(ITextMeasurer measurer) => Drawing = new KeptDrawing(measurer);

    /// <summary>Draws the graphic anew when it or its place changed (or it was never drawn); says whether it did.</summary>
    public bool Refresh(Graphic graphic, in Placement place, long frame)
    {
        // Asked every time: a graphic's look is kept by the asking.
        bool changed = graphic.LookChanged();
        if (!changed && recorded && place == Place) return false;
        bool resumed = !recorded || frame - ChangedFrame >= DrawListBuilder.StillAfterFrames;
        var move = Matrix3x2.Identity;
        bool moved = !changed && recorded && graphic.MovesRigidly && RigidMove(drawnAt, place, out move) && Drawing.CanMove;
        recorded = true;
        Place = place;
        ChangedFrame = frame;
        coverTarget = default;
        if (moved) Drawing.Move(move);
        else
        {
            Drawing.Clear();
            graphic.Draw(Drawing, new DrawContext(place.ToScreen, place.Alpha, place.PixelScale));
            drawnAt = place;
        }
        Sweep = resumed ? Reach : Union(Sweep, Reach);
        return true;
    }

    // Where the graphic stood when its drawing was last worked out.
    Placement drawnAt;

    /// <summary>
    /// Whether the graphic only moved and turned on screen since it was drawn at <paramref name="from"/>,
    /// its size, rectangle, alpha and clip the same, and by what: then its drawing moved is what it would draw.
    /// </summary>
    internal static bool RigidMove(in Placement from, in Placement to, out Matrix3x2 move)
    {
        move = default;
        // The turn itself is in the matrix (the world rotation only lays out texts, which are not moved).
        if (from.Rect != to.Rect || from.Scale != to.Scale || from.Alpha != to.Alpha
            || from.PixelScale != to.PixelScale || from.Clip != to.Clip) return false;
        if (!Matrix3x2.Invert(from.ToScreen, out var back)) return false;
        move = back * to.ToScreen;
        // A turn and a shift, nothing stretched or mirrored.
        const float Slack = 1e-4f;
        return MathF.Abs(move.M11 - move.M22) < Slack && MathF.Abs(move.M12 + move.M21) < Slack
            && MathF.Abs(move.M11 * move.M11 + move.M12 * move.M12 - 1) < Slack;
    }

    /// <summary>Whether the drawing hides a whole target of this size (worked out once for each drawing and size).</summary>
    public bool Covers(Vector2 target)
    {
        if (coverTarget != target)
        {
            covers = Place.Clip == DrawListBuilder.NoClip && Drawing.CoversOpaquely(target.X, target.Y);
            coverTarget = target;
        }
        return covers;
    }

    /// <summary>The screen rectangle the drawing can touch: its bounds within its clip.</summary>
    public RectF Reach => Place.Clip == DrawListBuilder.NoClip ? Drawing.Bounds : Drawing.Bounds.Intersect(Place.Clip);

    /// <summary>The smallest rectangle around both; an empty one adds nothing.</summary>
    public static RectF Union(RectF a, RectF b)
    {
        if (a.Width <= 0 || a.Height <= 0) return b;
        if (b.Width <= 0 || b.Height <= 0) return a;
        return RectF.FromMinMax(Vector2.Min(a.Min, b.Min), new Vector2(MathF.Max(a.XMax, b.XMax), MathF.Max(a.YMax, b.YMax)));
    }
}
