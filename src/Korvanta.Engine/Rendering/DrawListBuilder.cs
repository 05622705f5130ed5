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

    /// <summary>Draws the list. Off-screen canvases are drawn only when named as the one to draw.</summary>
    public void Draw(IRenderer renderer, Canvas? only = null)
    {
        foreach (var batch in batches)
        {
            if (only is not null ? !IsUnder(batch.Canvas, only) : batch.Canvas.offscreenOnly || IsUnderOffscreen(batch.Canvas)) continue;
            int currentClip = -1;
            var scale = Matrix3x2.CreateScale(batch.PixelScale);
            foreach (var item in batch.Items)
            {
                if (item.Clip != currentClip)
                {
                    if (currentClip >= 0) renderer.PopClip();
                    if (item.Clip >= 0) renderer.PushClip(clips[item.Clip]);
                    currentClip = item.Clip;
                }
                var g = item.Graphic;
                var ctx = new DrawContext(g.Transform.LocalToWorld * scale, item.Alpha, batch.PixelScale);
                g.Draw(renderer, ctx);
            }
            if (currentClip >= 0) renderer.PopClip();
        }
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
