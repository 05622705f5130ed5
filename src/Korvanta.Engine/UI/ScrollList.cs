using System.Numerics;

namespace Korvanta.Engine;

/// <summary>Empty room above the first item and below the last one of a scroll list.</summary>
public sealed class ScrollPadding
{
    public float top, bottom;
}

/// <summary>
/// A vertical list that shows only the items in view. It sits on the viewport (give it a RectMask to clip
/// the cells, and a graphic, even a transparent one, so drags between cells reach it); the cells live under
/// a content child that moves as the list scrolls. A delegate says how many items there are, how tall
/// each is and which view shows one; views that scroll out are deactivated and pooled by template, and
/// the delegate fills them in again for the items that scroll in, so a long list needs only a screenful.
/// Scrolled by dragging anywhere on it (with inertia and an elastic pull-back at the ends) and by the wheel.
/// </summary>
public sealed class ScrollList : Component, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    /// <summary>The moving child that holds the cells; the first child, or a new one, when not set.</summary>
    public Transform? content;
    /// <summary>Gap between two items.</summary>
    public float spacing;
    public ScrollPadding padding = new();
    /// <summary>Units scrolled per notch of the wheel.</summary>
    public float scrollSensitivity = 60f;
    /// <summary>Whether the list coasts on after a drag is let go.</summary>
    public bool inertia = true;
    /// <summary>The share of the coasting speed left after one second.</summary>
    public float decelerationRate = 0.135f;
    /// <summary>Whether a drag may pull past the ends, springing back when let go.</summary>
    public bool elastic = true;
    /// <summary>About how long, in seconds, the spring back takes.</summary>
    public float elasticity = 0.1f;

    /// <summary>Raised when the user starts dragging the list.</summary>
    public SceneEvent onBeginDrag = new();
    /// <summary>Raised whenever the scroll position changes.</summary>
    public event Action<ScrollList>? ScrollerScrolled;

    public IScrollListDelegate? Delegate { get; set; }

    // The overscroll of an elastic drag grows ever more slowly, never reaching a viewport's height.
    const float RubberStiffness = 0.55f;
    // Coasting below this speed (units per second) stops.
    const float RestSpeed = 1f;

    readonly List<float> sizes = new();
    readonly List<float> tops = new();
    readonly List<ScrollListCellView> active = new();
    readonly Dictionary<string, List<ScrollListCellView>> pools = new();
    int shownFirst, shownLast = -1;     // the items whose views are in `active`
    float contentHeight;
    float position, reportedPosition = float.NaN, previousFramePosition, shownViewportHeight;
    float velocity;
    bool dragging;
    float dragStartPosition, dragStartPointer, lastPointer;

    /// <summary>How far the list is scrolled: 0 at the top, growing downwards, in units. Setting it clamps
    /// to the range and stops any motion; during an elastic pull it may lie outside for a moment.</summary>
    public float ScrollPosition
    {
        get => position;
        set => MoveTo(Math.Clamp(value, 0, ScrollSize));
    }

    /// <summary>The largest scroll position: the content's height less the viewport's (never below 0).</summary>
    public float ScrollSize => MathF.Max(0, contentHeight - ViewportHeight);

    /// <summary>The height of everything the list holds, padding included.</summary>
    public float ContentHeight => contentHeight;

    public float ViewportHeight => Transform.Size.Y;

    public int NumberOfCells => sizes.Count;

    /// <summary>Scroll speed in units per second (positive downwards).</summary>
    public float Velocity => velocity;

    public bool IsDragging => dragging;

    /// <summary>The views on show, in no particular order.</summary>
    public IReadOnlyList<ScrollListCellView> ActiveCellViews => active;

    Transform Content => content ??= FindOrMakeContent();

    Transform FindOrMakeContent()
    {
        if (Transform.ChildCount > 0) return Transform.GetChild(0);
        var obj = new SceneObject("Content");
        World.Add(obj, Transform);
        return obj.Transform;
    }

    /// <summary>Asks the delegate for the items again and rebuilds the views on show, scrolled to a
    /// share of the range (0 the top, 1 the bottom).</summary>
    public void ReloadData(float scrollPositionFactor = 0)
    {
        RecycleAll();
        sizes.Clear();
        tops.Clear();
        int count = Delegate?.GetNumberOfCells(this) ?? 0;
        float y = padding.top;
        for (int i = 0; i < count; i++)
        {
            if (i > 0) y += spacing;
            float size = MathF.Max(0, Delegate!.GetCellViewSize(this, i));
            tops.Add(y);
            sizes.Add(size);
            y += size;
        }
        contentHeight = y + padding.bottom;

        var c = Content;
        c.AnchorMin = new Vector2(0, 1);
        c.AnchorMax = new Vector2(1, 1);
        c.Pivot = new Vector2(0.5f, 1);
        c.SizeDelta = new Vector2(0, contentHeight);

        MoveTo(Math.Clamp(scrollPositionFactor, 0, 1) * ScrollSize);
    }

    /// <summary>A view made from the template: a pooled one when there is one (still inactive; the list shows
    /// it once placed), else a new one under the content. The template's root needs a ScrollListCellView.</summary>
    public ScrollListCellView GetCellView(Prefab template)
    {
        var id = template.ResourcePath;
        if (pools.TryGetValue(id, out var pool))
        {
            while (pool.Count > 0)
            {
                var pooled = pool[^1];
                pool.RemoveAt(pool.Count - 1);
                if (!pooled.IsDestroyed) return pooled;
            }
        }
        var obj = template.Instantiate(World, Content);
        var view = obj.GetComponent<ScrollListCellView>()
                   ?? throw new InvalidOperationException($"{id}: a scroll list cell template needs a ScrollListCellView on its root");
        view.cellIdentifier = id;
        return view;
    }

    /// <summary>Scrolls at once so that item dataIndex has its point at cellOffset (0 its top, 1 its bottom)
    /// at scrollerOffset of the viewport (0 the top, 0.5 the middle, 1 the bottom), within the range.</summary>
    public void JumpToDataIndex(int dataIndex, float scrollerOffset = 0, float cellOffset = 0)
        => MoveTo(ScrollPositionFor(dataIndex, scrollerOffset, cellOffset));

    /// <summary>The scroll position at which <see cref="JumpToDataIndex"/> would leave the list.</summary>
    public float ScrollPositionFor(int dataIndex, float scrollerOffset = 0, float cellOffset = 0)
    {
        if (dataIndex < 0 || dataIndex >= sizes.Count)
            throw new ArgumentOutOfRangeException(nameof(dataIndex), dataIndex, $"the list has {sizes.Count} items");
        float p = tops[dataIndex] + cellOffset * sizes[dataIndex] - scrollerOffset * ViewportHeight;
        return Math.Clamp(p, 0, ScrollSize);
    }

    /// <summary>Has every view on show redraw itself from its data.</summary>
    public void RefreshActiveCellViews()
    {
        for (int i = 0; i < active.Count; i++) active[i].RefreshCellView();
    }

    /// <summary>Stops coasting or springing back where the list is now.</summary>
    public void StopMovement() => velocity = 0;

    // ---- input ----

    public void OnBeginDrag(PointerEventData e)
    {
        dragging = true;
        velocity = 0;
        // From the press, not from where the drag threshold was crossed: the content stays under the finger.
        dragStartPointer = lastPointer = PointerY(e.PressPosition);
        dragStartPosition = Unstretch(position);
        previousFramePosition = position;
        onBeginDrag.Invoke();
    }

    public void OnDrag(PointerEventData e)
    {
        if (!dragging) return;
        lastPointer = PointerY(e.Position);
        float raw = dragStartPosition + (lastPointer - dragStartPointer);
        SetPosition(elastic ? Stretch(raw) : Math.Clamp(raw, 0, ScrollSize));
    }

    public void OnEndDrag(PointerEventData e) => dragging = false;

    public void OnScroll(PointerEventData e, float wheelDelta)
    {
        velocity = 0;
        // The wheel turned away from the user (positive) scrolls back up.
        SetPosition(Math.Clamp(position - wheelDelta * scrollSensitivity, 0, ScrollSize));
    }

    float PointerY(Vector2 screen) => Transform.WorldToLocal(World.Camera.ScreenToWorld(screen)).Y;

    /// <summary>A jump by code: motion stops, and a drag in progress goes on from the new place.</summary>
    void MoveTo(float target)
    {
        velocity = 0;
        if (dragging)
        {
            dragStartPosition = target;
            dragStartPointer = lastPointer;
        }
        SetPosition(target);
    }

    // ---- motion ----

    protected internal override void Update()
    {
        float dt = Time.UnscaledDeltaTime;
        if (ViewportHeight != shownViewportHeight) RefreshVisibleCells();
        if (dragging)
        {
            if (dt > 0) velocity += ((position - previousFramePosition) / dt - velocity) * MathF.Min(1, dt * 10);
        }
        else if (dt > 0) Coast(dt);
        previousFramePosition = position;
    }

    void Coast(float dt)
    {
        float p = position, max = ScrollSize;
        if (p < 0 || p > max)
        {
            float bound = p < 0 ? 0 : max;
            if (elastic) p = SpringTowards(p, bound, ref velocity, elasticity, dt);
            if (!elastic || MathF.Abs(p - bound) < 0.5f) { p = bound; velocity = 0; }
        }
        else if (velocity != 0)
        {
            if (!inertia) velocity = 0;
            velocity *= MathF.Pow(decelerationRate, dt);
            if (MathF.Abs(velocity) < RestSpeed) velocity = 0;
            p += velocity * dt;
            if (!elastic && (p < 0 || p > max)) { p = Math.Clamp(p, 0, max); velocity = 0; }
        }
        if (p != position) SetPosition(p);
    }

    /// <summary>A critically damped spring: moves towards the target without passing it.</summary>
    static float SpringTowards(float current, float target, ref float speed, float smoothTime, float dt)
    {
        float omega = 2f / MathF.Max(0.0001f, smoothTime);
        float x = omega * dt;
        float decay = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        float change = current - target;
        float temp = (speed + omega * change) * dt;
        speed = (speed - omega * temp) * decay;
        float result = target + (change + temp) * decay;
        if (target - current > 0 == result > target) { result = target; speed = 0; }
        return result;
    }

    /// <summary>An elastic drag's position for an unbounded one: beyond the ends only part of the pull shows.</summary>
    float Stretch(float raw)
    {
        float max = ScrollSize;
        if (raw < 0) return -Rubber(-raw);
        if (raw > max) return max + Rubber(raw - max);
        return raw;
    }

    /// <summary>The unbounded drag position that <see cref="Stretch"/> shows as this one.</summary>
    float Unstretch(float shown)
    {
        float max = ScrollSize;
        if (shown < 0) return -Unrubber(-shown);
        if (shown > max) return max + Unrubber(shown - max);
        return shown;
    }

    float Rubber(float over)
    {
        float h = MathF.Max(1, ViewportHeight);
        return (1 - 1 / (over * RubberStiffness / h + 1)) * h;
    }

    float Unrubber(float shown)
    {
        float h = MathF.Max(1, ViewportHeight);
        float share = MathF.Min(shown / h, 0.99f);
        return (1 / (1 - share) - 1) * h / RubberStiffness;
    }

    protected internal override void OnDisable()
    {
        dragging = false;
        velocity = 0;
    }

    // ---- cells ----

    void SetPosition(float p)
    {
        position = p;
        var c = Content;
        c.AnchoredPosition = new Vector2(0, p);
        RefreshVisibleCells();
        if (p != reportedPosition)
        {
            reportedPosition = p;
            ScrollerScrolled?.Invoke(this);
        }
    }

    /// <summary>Recycles the views that left the viewport and asks for the items that came into it.</summary>
    void RefreshVisibleCells()
    {
        shownViewportHeight = ViewportHeight;
        int first = FirstEndingBelow(position);
        int last = LastStartingAbove(position + shownViewportHeight);
        for (int k = active.Count - 1; k >= 0; k--)
        {
            var view = active[k];
            if (view.dataIndex >= first && view.dataIndex <= last) continue;
            active.RemoveAt(k);
            Recycle(view);
        }
        for (int i = first; i <= last; i++)
            if (i < shownFirst || i > shownLast) Show(i);
        shownFirst = first;
        shownLast = last;
    }

    void Show(int dataIndex)
    {
        var view = Delegate!.GetCellView(this, dataIndex, dataIndex)
                   ?? throw new InvalidOperationException($"{this}: the delegate gave no view for item {dataIndex}");
        view.dataIndex = dataIndex;
        view.cellIndex = dataIndex;
        var t = view.Transform;
        if (t.Parent != Content) World.SetParent(view.SceneObject, Content);
        // Vertical placement is the list's; the template keeps its horizontal layout.
        t.AnchorMin = new Vector2(t.AnchorMin.X, 1);
        t.AnchorMax = new Vector2(t.AnchorMax.X, 1);
        t.Pivot = new Vector2(t.Pivot.X, 1);
        t.SizeDelta = new Vector2(t.SizeDelta.X, sizes[dataIndex]);
        t.AnchoredPosition = new Vector2(t.AnchoredPosition.X, -tops[dataIndex]);
        view.SceneObject.SetActive(true);
        active.Add(view);
    }

    void Recycle(ScrollListCellView view)
    {
        if (view.IsDestroyed) return;
        view.SceneObject.SetActive(false);
        if (!pools.TryGetValue(view.cellIdentifier, out var pool)) pools[view.cellIdentifier] = pool = new List<ScrollListCellView>();
        pool.Add(view);
    }

    void RecycleAll()
    {
        for (int k = active.Count - 1; k >= 0; k--) Recycle(active[k]);
        active.Clear();
        shownFirst = 0;
        shownLast = -1;
    }

    /// <summary>The first item whose bottom lies below the line y (from the content's top), or the count.</summary>
    int FirstEndingBelow(float y)
    {
        int lo = 0, hi = tops.Count - 1, found = tops.Count;
        while (lo <= hi)
        {
            int mid = (lo + hi) / 2;
            if (tops[mid] + sizes[mid] > y) { found = mid; hi = mid - 1; }
            else lo = mid + 1;
        }
        return found;
    }

    /// <summary>The last item whose top lies above the line y, or -1.</summary>
    int LastStartingAbove(float y)
    {
        int lo = 0, hi = tops.Count - 1, found = -1;
        while (lo <= hi)
        {
            int mid = (lo + hi) / 2;
            if (tops[mid] < y) { found = mid; lo = mid + 1; }
            else hi = mid - 1;
        }
        return found;
    }
}
