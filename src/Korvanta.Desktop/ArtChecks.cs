using System.Numerics;
using Korvanta.Engine;

namespace Korvanta.Desktop;

/// <summary>A sprite drawn bigger than its picture allows.</summary>
public readonly record struct OversizedSprite(string Path, string Sprite, float Scale)
{
    public override string ToString() => $"{Path} ({Sprite} at {Scale:0.00}x)";
}

/// <summary>An object partly outside the window: by how much past which edges.</summary>
public readonly record struct CutObject(string Path, string Edges)
{
    public override string ToString() => $"{Path} ({Edges})";
}

/// <summary>An object of both poses that stands elsewhere in the second (it jumps when the poses swap).</summary>
public readonly record struct PoseJump(string Path, float Distance)
{
    public override string ToString() => $"{Path} ({Distance:0} units)";
}

/// <summary>
/// The art rules a picture can be checked against by code: no sprite drawn past 1.25 times its
/// source picture (bigger things are composed), nothing cut by the window's edges unless marked
/// <see cref="Bleed"/>, and a pose that keeps what it does not mean to change. Each check looks at
/// what is drawn now under one object, so it serves a level at any moment and a prop alike.
/// </summary>
public static class ArtChecks
{
    /// <summary>How much bigger than its source picture (in design units) a sprite may be drawn.</summary>
    public const float MaxSpriteScale = 1.25f;
    /// <summary>Overhangs up to this many design units are rounding, not a cut.</summary>
    const float EdgeSlack = 2f;
    /// <summary>A graphic fainter than this is not seen.</summary>
    const float SeenAlpha = 0.02f;
    /// <summary>Moves at the swap shorter than this are not seen as a jump.</summary>
    public const float JumpSlack = 24f;

    /// <summary>Every sprite under root drawn past <see cref="MaxSpriteScale"/> times its source size.</summary>
    public static List<OversizedSprite> OversizedSprites(World world, SceneObject root)
    {
        var found = new List<OversizedSprite>();
        foreach (var (graphic, _) in Drawn(world, root))
        {
            if (graphic is not Image { sprite: { Width: > 0, Height: > 0 } sprite } image) continue;
            var m = image.Transform.LocalToWorld;
            var r = image.DrawnRect;
            float sx = new Vector2(m.M11, m.M12).Length(), sy = new Vector2(m.M21, m.M22).Length();
            float scale = MathF.Max(r.Width * sx / sprite.Width, r.Height * sy / sprite.Height);
            if (scale > MaxSpriteScale + 0.005f) found.Add(new OversizedSprite(PathOf(image.SceneObject, root), sprite.Name, scale));
        }
        return Distinct(found, o => o.Path);
    }

    /// <summary>Every object under root drawn partly past the window's edges, unless it (or an object above it) is marked <see cref="Bleed"/>.</summary>
    public static List<CutObject> CutByEdges(World world, SceneObject root)
    {
        var screen = world.Camera.ScreenSize / world.Camera.ScaleFactor;
        var found = new List<(CutObject Cut, float By)>();
        foreach (var (graphic, _) in Drawn(world, root))
        {
            if (Bounds(graphic) is not { } b || IsBleed(graphic.SceneObject)) continue;
            if (b.XMax <= 0 || b.YMax <= 0 || b.X >= screen.X || b.Y >= screen.Y) continue;   // wholly outside: not cut
            var edges = new List<string>();
            float worst = 0;
            void Edge(string name, float by)
            {
                if (by <= EdgeSlack) return;
                edges.Add($"{name} {by:0}");
                worst = MathF.Max(worst, by);
            }
            Edge("left", -b.X);
            Edge("right", b.XMax - screen.X);
            Edge("bottom", -b.Y);
            Edge("top", b.YMax - screen.Y);
            if (edges.Count > 0) found.Add((new CutObject(PathOf(graphic.SceneObject, root), string.Join(", ", edges)), worst));
        }
        return Distinct(found.OrderByDescending(f => f.By).Select(f => f.Cut).ToList(), c => c.Path);
    }

    /// <summary>
    /// The objects shown in before that after lacks, compared by their path below each, only the
    /// top-most of a missing branch, and only those that draw something to see. An object counts as shown
    /// when it and every object between it and its pose are active.
    /// </summary>
    public static List<string> MissingFrom(SceneObject before, SceneObject after)
    {
        var missing = new List<string>();
        void Walk(Transform b, Transform a, string prefix)
        {
            foreach (var child in b.Children)
            {
                var obj = child.SceneObject;
                if (!obj.ActiveSelf || obj.IsDestroyed || !DrawsSomething(obj)) continue;
                var path = prefix + obj.Name;
                var match = a.Children.FirstOrDefault(c => c.SceneObject.Name == obj.Name && c.SceneObject.ActiveSelf && !c.SceneObject.IsDestroyed);
                if (match is null) missing.Add(path);
                else Walk(child, match, path + "/");
            }
        }
        Walk(before.Transform, after.Transform, "");
        return missing;
    }

    /// <summary>The objects of both poses that stand more than <see cref="JumpSlack"/> apart, the top-most of each moving branch.</summary>
    public static List<PoseJump> Jumps(SceneObject before, SceneObject after)
    {
        var jumps = new List<PoseJump>();
        void Walk(Transform b, Transform a, string prefix, Vector2 parentMove)
        {
            foreach (var child in b.Children)
            {
                var obj = child.SceneObject;
                if (!obj.ActiveSelf || obj.IsDestroyed || !DrawsSomething(obj)) continue;
                var match = a.Children.FirstOrDefault(c => c.SceneObject.Name == obj.Name && c.SceneObject.ActiveSelf && !c.SceneObject.IsDestroyed);
                if (match is null) continue;
                var move = match.WorldRectCenter - child.WorldRectCenter;
                float distance = (move - parentMove).Length();
                if (distance > JumpSlack) jumps.Add(new PoseJump(prefix + obj.Name, distance));
                else Walk(child, match, prefix + obj.Name + "/", move);
            }
        }
        Walk(before.Transform, after.Transform, "", Vector2.Zero);
        return jumps;
    }

    /// <summary>The box around everything under root that can be seen, in world units; null when nothing is.</summary>
    public static RectF? DrawnBounds(World world, SceneObject root)
    {
        RectF? all = null;
        foreach (var (graphic, _) in Drawn(world, root))
        {
            if (Bounds(graphic) is not { } b) continue;
            all = all is { } a ? RectF.FromMinMax(Vector2.Min(a.Min, b.Min), Vector2.Max(new Vector2(a.XMax, a.YMax), new Vector2(b.XMax, b.YMax))) : b;
        }
        return all;
    }

    /// <summary>The graphics under root that the next frame draws and that can be seen, in draw order.</summary>
    static IEnumerable<(Graphic Graphic, float Alpha)> Drawn(World world, SceneObject root)
    {
        world.DrawList.Build();
        foreach (var batch in world.DrawList.Batches)
            foreach (var item in batch.Items)
            {
                var g = item.Graphic;
                if (!g.Transform.IsChildOf(root.Transform) || item.Alpha * Opacity(g) < SeenAlpha) continue;
                yield return (g, item.Alpha);
            }
    }

    static float Opacity(Graphic g) => g is Shape s
        ? MathF.Max(MathF.Max(s.color.A, s.gradient ? s.color2.A : 0), s.outlineWidth > 0 ? s.outlineColor.A : 0)
        : g.color.A;

    /// <summary>Where a graphic draws, in world units; null for one that draws anywhere (particles).</summary>
    static RectF? Bounds(Graphic g)
    {
        switch (g)
        {
            case ParticleBurst:
                return null;
            case LineRenderer line:
                var half = new Vector2(line.width / 2);
                return RectF.FromMinMax(Vector2.Min(line.start, line.end) - half, Vector2.Max(line.start, line.end) + half);
        }
        var r = g is Image image ? image.DrawnRect : g.Transform.LocalRect;
        if (r.Width <= 0 || r.Height <= 0) return null;
        var t = g.Transform;
        Span<Vector2> corners = stackalloc Vector2[4];
        corners[0] = t.LocalToWorldPoint(r.Min);
        corners[1] = t.LocalToWorldPoint(new Vector2(r.XMax, r.Y));
        corners[2] = t.LocalToWorldPoint(new Vector2(r.XMax, r.YMax));
        corners[3] = t.LocalToWorldPoint(new Vector2(r.X, r.YMax));
        Vector2 min = corners[0], max = corners[0];
        foreach (var c in corners) { min = Vector2.Min(min, c); max = Vector2.Max(max, c); }
        return RectF.FromMinMax(min, max);
    }

    static bool IsBleed(SceneObject obj)
    {
        for (var o = obj; o is not null; o = o.Parent)
            if (o.GetComponent<Bleed>() is not null) return true;
        return false;
    }

    /// <summary>Whether the object or an active object under it has a graphic that can be seen (a clear hit area cannot).</summary>
    static bool DrawsSomething(SceneObject obj)
    {
        if (obj.Components.Any(c => c is Graphic { Enabled: true } g && Opacity(g) >= SeenAlpha)) return true;
        foreach (var child in obj.Transform.Children)
            if (child.SceneObject.ActiveSelf && DrawsSomething(child.SceneObject)) return true;
        return false;
    }

    /// <summary>The object's path below root ("." for root itself).</summary>
    public static string PathOf(SceneObject obj, SceneObject root)
    {
        var names = new List<string>();
        for (var o = obj; o is not null && o != root; o = o.Parent) names.Add(o.Name);
        names.Reverse();
        return names.Count == 0 ? "." : string.Join('/', names);
    }

    static List<T> Distinct<T>(List<T> items, Func<T, string> key)
    {
        var seen = new HashSet<string>();
        return items.Where(i => seen.Add(key(i))).ToList();
    }
}
