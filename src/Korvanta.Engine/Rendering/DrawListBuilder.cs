using System.Numerics;

namespace Korvanta.Engine;

/// <summary>
/// Puts everything visible into draw order: canvases sorted by sorting layer, then order, then their
/// place in the tree; inside a canvas, graphics in tree order (parents before children). The pointer
/// hits the same list from the top down.
/// </summary>
public sealed class DrawListBuilder
{
    readonly World world;
    readonly List<Batch> batches = new();
    readonly List<Batch> pool = new();
    readonly List<RectF> clips = new();
    int sequence;

    public struct Item
    {
        public Graphic Graphic;
        public float Alpha;
        public bool Raycastable;
        public int Clip;        // index into clips, -1 for none
    }

    public sealed class Batch
    {
        public Canvas Canvas = null!;
        public float PixelScale;
        public int Layer, Order, Sequence;
        public readonly List<Item> Items = new();
    }

    internal DrawListBuilder(World world) => this.world = world;

    public IReadOnlyList<Batch> Batches => batches;

    /// <summary>Rebuilds the list from the current tree.</summary>
    public void Build()
    {
        foreach (var b in batches) { b.Items.Clear(); pool.Add(b); }
        batches.Clear();
        clips.Clear();
        sequence = 0;
        var roots = world.Roots;
        for (int i = 0; i < roots.Count; i++)
        {
            var r = roots[i];
            if (r.ActiveSelf && !r.IsDestroyed && !r.DestroyQueued) Visit(r, null, 1f, true, -1, world.Camera.ScaleFactor);
        }
        SortBatches();
    }

    void Visit(SceneObject obj, Batch? batch, float alpha, bool raycast, int clip, float pixelScale)
    {
        var comps = obj.Components;
        Canvas? canvas = null;
        for (int i = 0; i < comps.Count; i++)
        {
            var c = comps[i];
            if (!c.Enabled || c.IsDestroyed) continue;
            switch (c)
            {
                case Canvas cv: canvas = cv; break;
                case CanvasGroup g: alpha *= g.alpha; raycast &= g.blocksRaycasts; break;
                case CanvasScaler s when obj.Parent is null: pixelScale = s.ScaleFactor; break;
            }
        }
        if (canvas is not null && (batch is null || canvas.overrideSorting))
        {
            batch = pool.Count > 0 ? Pop() : new Batch();
            batch.Canvas = canvas;
            batch.PixelScale = pixelScale;
            batch.Layer = canvas.SortingLayerIndex;
            batch.Order = canvas.sortingOrder;
            batch.Sequence = sequence++;
            batches.Add(batch);
        }
        if (batch is not null)
        {
            for (int i = 0; i < comps.Count; i++)
            {
                if (comps[i] is Graphic g && g.Enabled && !g.IsDestroyed)
                    batch.Items.Add(new Item { Graphic = g, Alpha = alpha, Raycastable = raycast, Clip = clip });
                else if (comps[i] is RectMask { Enabled: true } mask)
                    clip = PushClip(mask, clip, batch.PixelScale);
            }
        }
        var children = obj.Transform.Children;
        for (int i = 0; i < children.Count; i++)
        {
            var child = children[i].SceneObject;
            if (child.ActiveSelf && !child.IsDestroyed && !child.DestroyQueued) Visit(child, batch, alpha, raycast, clip, pixelScale);
        }
    }

    int PushClip(RectMask mask, int parentClip, float pixelScale)
    {
        var t = mask.Transform;
        var r = t.LocalRect;
        var a = t.LocalToWorldPoint(r.Min) * pixelScale;
        var b = t.LocalToWorldPoint(new Vector2(r.XMax, r.YMax)) * pixelScale;
        var rect = RectF.FromMinMax(Vector2.Min(a, b), Vector2.Max(a, b));
        if (parentClip >= 0) rect = rect.Intersect(clips[parentClip]);
        clips.Add(rect);
        return clips.Count - 1;
    }

    Batch Pop()
    {
        var b = pool[^1];
        pool.RemoveAt(pool.Count - 1);
        return b;
    }

    void SortBatches()
    {
        // Insertion sort: stable, allocation free, and the list is short.
        for (int i = 1; i < batches.Count; i++)
        {
            var b = batches[i];
            int j = i - 1;
            while (j >= 0 && Compare(batches[j], b) > 0) { batches[j + 1] = batches[j]; j--; }
            batches[j + 1] = b;
        }
    }

    static int Compare(Batch a, Batch b)
    {
        if (a.Layer != b.Layer) return a.Layer.CompareTo(b.Layer);
        if (a.Order != b.Order) return a.Order.CompareTo(b.Order);
        return a.Sequence.CompareTo(b.Sequence);
    }

    /// <summary>Frames a graphic must go unchanged before it counts as still.</summary>
    public const int StillAfterFrames = 30;

    /// <summary>The clip of a graphic outside every mask.</summary>
    internal static readonly RectF NoClip = new(0, 0, -1, -1);

    /// <summary>A graphic to draw this frame: what it keeps and the clip it is drawn in.</summary>
    readonly record struct Drawn(Graphic Graphic, KeptGraphic Kept, int Clip);

    readonly List<Drawn> drawn = new();
    readonly List<(Item Item, float PixelScale)> order = new();
    // Per still picture: the graphics in it, the ones drawn live over it (under the next), and what the
    // renderer's picture shows (each graphic as of the frame it last changed in).
    readonly List<Drawn>[] layered = NewLists<Drawn>(MaxStillLayers);
    readonly List<Drawn>[] liveOver = NewLists<Drawn>(MaxStillLayers);
    readonly List<(KeptGraphic Kept, long Changed)>[] pictured = NewLists<(KeptGraphic, long)>(MaxStillLayers);
    // Where the graphics of each picture reach, and the live ones drawn over it.
    readonly List<RectF>[] stillReach = NewLists<RectF>(MaxStillLayers);
    readonly List<RectF>[] liveReach = NewLists<RectF>(MaxStillLayers);

    /// <summary>The most still pictures one frame is drawn with.</summary>
    public const int MaxStillLayers = 4;

    static List<T>[] NewLists<T>(int n)
    {
        var lists = new List<T>[n];
        for (int i = 0; i < n; i++) lists[i] = new List<T>();
        return lists;
    }

    /// <summary>Of the last frame drawn: graphics drawn from still pictures, and drawn live.</summary>
    public int StillCount { get; private set; }
    public int LiveCount { get; private set; }
    /// <summary>How many times a still picture was made anew.</summary>
    public long StillPictureRedraws { get; private set; }

    /// <summary>The graphics of the last frame drawn live (all of them without still pictures), for a look at what keeps a scene from rest.</summary>
    public void GetLive(List<Graphic> into)
    {
        into.Clear();
        if (drewDirect)
        {
            foreach (var d in drawn) into.Add(d.Graphic);
            return;
        }
        foreach (var list in liveOver)
            foreach (var d in list) into.Add(d.Graphic);
    }

    // Whether the last frame was drawn without still pictures.
    bool drewDirect = true;

    /// <summary>
    /// Draws the list. Off-screen canvases are drawn only when named as the one to draw. Each graphic is
    /// drawn from what it kept of the last frame unless it or its place changed (<see cref="KeptGraphic"/>);
    /// what an opaque fill over the whole target hides (a page under a level's own background) is left
    /// out, not worked out either. A renderer that keeps still pictures (<see cref="IStillLayers"/>) gets what has been still
    /// for a while drawn once into them, and only the rest drawn live each frame.
    /// </summary>
    public void Draw(IRenderer renderer, Canvas? only = null)
    {
        long frame = world.Time.FrameCount;
        var target = world.Platform.ScreenSize;
        order.Clear();
        foreach (var batch in batches)
        {
            if (only is not null ? !IsUnder(batch.Canvas, only) : batch.Canvas.offscreenOnly || IsUnderOffscreen(batch.Canvas)) continue;
            foreach (var item in batch.Items) order.Add((item, batch.PixelScale));
        }
        // From the top down to the first opaque fill over the whole target: what lies under it is
        // hidden, and is not even worked out (a level under the screen fade while it is dark).
        int first = 0;
        for (int i = order.Count - 1; i >= 0; i--)
            if (Refresh(order[i], frame).Covers(target)) { first = i; break; }
        // What the cover hides and was never drawn (a level loaded while the screen fade is dark) is
        // worked out now, once: the frame that uncovers it then only draws it. Down to the next fill over
        // the whole target, which would hide the rest even then (the page under a level's background).
        for (int i = first - 1; i >= 0; i--)
        {
            var kept = order[i].Item.Graphic.Kept;
            if (kept is not { Recorded: true }) kept = Refresh(order[i], frame);
            if (kept.Covers(target)) break;
        }
        FrameProfile.Lap("graphics worked out");
        drawn.Clear();
        for (int i = first; i < order.Count; i++)
        {
            var (item, _) = order[i];
            var kept = item.Graphic.Kept!;
            if (!kept.Drawing.IsEmpty) drawn.Add(new Drawn(item.Graphic, kept, item.Clip));
        }

        drewDirect = !(only is null && renderer is IStillLayers layers && layers.StillLayerCount > 0);
        if (!drewDirect) DrawOverStill(renderer, (IStillLayers)renderer, frame, target);
        else
        {
            Draw(renderer, drawn, 0);
            StillCount = 0;
            LiveCount = drawn.Count;
        }
    }

    /// <summary>Brings what a graphic keeps up to date with its look and its place now.</summary>
    KeptGraphic Refresh((Item Item, float PixelScale) entry, long frame)
    {
        var (item, pixelScale) = entry;
        var g = item.Graphic;
        var t = g.Transform;
        var kept = g.Kept ??= new KeptGraphic(world.Platform.TextMeasurer);
        var place = new KeptGraphic.Placement(t.LocalToWorld * Matrix3x2.CreateScale(pixelScale), t.LocalRect, t.Rotation, t.LossyScale, item.Alpha, pixelScale,
            item.Clip >= 0 ? clips[item.Clip] : NoClip);
        kept.Refresh(g, place, frame);
        return kept;
    }

    /// <summary>
    /// Each still graphic goes into the lowest picture it can: one under which nothing drawn before it
    /// reaches where it is (whatever is drawn above a picture and before the graphic would otherwise
    /// cover it). When even the top one cannot take it, it starts a new picture above the live graphics
    /// that reach it, or when there can be no more, it is drawn live itself. Live graphics are drawn
    /// over the top picture so far, in their order.
    /// </summary>
    void DrawOverStill(IRenderer renderer, IStillLayers layers, long frame, Vector2 target)
    {
        int most = Math.Min(MaxStillLayers, layers.StillLayerCount);
        for (int k = 0; k < MaxStillLayers; k++)
        {
            layered[k].Clear(); liveOver[k].Clear();
            stillReach[k].Clear(); liveReach[k].Clear();
            // Each list grows to the whole frame's graphics at once, not a step whenever the split changes.
            layered[k].EnsureCapacity(drawn.Count); liveOver[k].EnsureCapacity(drawn.Count);
            stillReach[k].EnsureCapacity(drawn.Count); liveReach[k].EnsureCapacity(drawn.Count);
            pictured[k].EnsureCapacity(drawn.Count);
        }
        int top = 0;
        foreach (var d in drawn)
        {
            var reach = d.Kept.Reach;
            int into = -1;
            if (frame - d.Kept.ChangedFrame >= StillAfterFrames)
            {
                into = LowestPicture(reach, top);
                if (into < 0 && top + 1 < most) into = ++top;
            }
            if (into >= 0)
            {
                layered[into].Add(d);
                stillReach[into].Add(reach);
            }
            else
            {
                liveOver[top].Add(d);
                liveReach[top].Add(frame - d.Kept.ChangedFrame >= StillAfterFrames ? reach : d.Kept.Sweep);
            }
        }

        StillCount = LiveCount = 0;
        var whole = new RectF(0, 0, target.X, target.Y);
        for (int k = 0; k < MaxStillLayers; k++)
        {
            StillCount += layered[k].Count;
            LiveCount += liveOver[k].Count;
            if (layered[k].Count == 0) { pictured[k].Clear(); continue; }
            if (layers.HasStill(k) && AsPictured(k)) continue;
            FrameProfile.Lap("still pictures: drawing live");
            layers.BeginStill(k, k == 0 ? whole : Area(layered[k]).Intersect(whole));
            Draw(renderer, layered[k], 0);
            layers.EndStill();
            FrameProfile.Lap("still pictures: made");
            pictured[k].Clear();
            foreach (var d in layered[k]) pictured[k].Add((d.Kept, d.Kept.ChangedFrame));
            StillPictureRedraws++;
        }
        for (int k = 0; k <= top; k++)
        {
            if (layered[k].Count > 0) layers.DrawStill(k);
            Draw(renderer, liveOver[k], 0);
        }
    }

    /// <summary>The lowest picture up to top that a still graphic reaching there can go into, or -1 when not even the top one.</summary>
    int LowestPicture(RectF reach, int top)
    {
        if (Touches(reach, liveReach[top])) return -1;
        int lowest = top;
        for (int k = top - 1; k >= 0; k--)
        {
            if (Touches(reach, liveReach[k]) || Touches(reach, stillReach[k + 1])) break;
            lowest = k;
        }
        return lowest;
    }

    bool AsPictured(int layer)
    {
        var now = layered[layer];
        var then = pictured[layer];
        if (then.Count != now.Count) return false;
        for (int i = 0; i < now.Count; i++)
            if (then[i].Kept != now[i].Kept || then[i].Changed != now[i].Kept.ChangedFrame) return false;
        return true;
    }

    static RectF Area(List<Drawn> list)
    {
        RectF area = default;
        foreach (var d in list) area = KeptGraphic.Union(area, d.Kept.Reach);
        return area;
    }

    static bool Touches(RectF reach, List<RectF> others)
    {
        foreach (var o in others)
            if (reach.X < o.XMax && o.X < reach.XMax && reach.Y < o.YMax && o.Y < reach.YMax) return true;
        return false;
    }

    /// <summary>Draws what graphics kept, from index first on, each in its clip.</summary>
    void Draw(IRenderer renderer, List<Drawn> list, int first)
    {
        int currentClip = -1;
        for (int i = first; i < list.Count; i++)
        {
            var d = list[i];
            if (d.Clip != currentClip)
            {
                if (currentClip >= 0) renderer.PopClip();
                if (d.Clip >= 0) renderer.PushClip(clips[d.Clip]);
                currentClip = d.Clip;
            }
            d.Kept.Drawing.Replay(renderer);
        }
        if (currentClip >= 0) renderer.PopClip();
    }

    static bool IsUnder(Canvas c, Canvas root) => c.Transform.IsChildOf(root.Transform);

    static bool IsUnderOffscreen(Canvas c)
    {
        for (var o = c.SceneObject; o is not null; o = o.Parent)
            if (o.GetComponent<Canvas>() is { offscreenOnly: true }) return true;
        return false;
    }

    /// <summary>The top-most raycast target under a screen point.</summary>
    public Graphic? Raycast(Vector2 screen)
    {
        for (int b = batches.Count - 1; b >= 0; b--)
        {
            var batch = batches[b];
            if (batch.Canvas.offscreenOnly || IsUnderOffscreen(batch.Canvas)) continue;
            var worldPoint = screen / batch.PixelScale;
            for (int i = batch.Items.Count - 1; i >= 0; i--)
            {
                var item = batch.Items[i];
                if (!item.Raycastable || !item.Graphic.raycastTarget) continue;
                if (item.Clip >= 0 && !clips[item.Clip].Contains(screen)) continue;
                if (item.Graphic.HitTest(worldPoint)) return item.Graphic;
            }
        }
        return null;
    }
}
