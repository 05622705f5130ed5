using System.Numerics;

namespace Korvanta.Engine;

/// <summary>
/// Delivers each finger's press, drag and release to the top-most graphic under it in draw order,
/// or rather to the nearest object at or above that graphic with an enabled handler for the event.
/// A press that moves further than the drag threshold becomes a drag and no longer clicks.
/// </summary>
public sealed class PointerEventSystem
{
    readonly World world;
    readonly Dictionary<int, PointerEventData> fingers = new();
    readonly List<int> finished = new();

    /// <summary>How far (in world units) a press moves before it becomes a drag.</summary>
    public float DragThreshold { get; set; } = 10f;

    /// <summary>When false, no pointer events are delivered (an ad covers the game, say).</summary>
    public bool Enabled { get; set; } = true;

    internal PointerEventSystem(World world) => this.world = world;

    /// <summary>The graphic the pointer is over, top-most first.</summary>
    public Graphic? RaycastAt(Vector2 screen) => world.DrawList.Raycast(screen);

    /// <summary>The object a press at the screen point goes to: its drag, press or click handler; null over nothing that takes one.</summary>
    public SceneObject? PressTargetAt(Vector2 screen)
    {
        var hit = RaycastAt(screen)?.SceneObject;
        return Find<IDragHandler>(hit) ?? Find<IPointerDownHandler>(hit) ?? Find<IPointerClickHandler>(hit);
    }

    /// <summary>
    /// How far left and right of a screen point, up to <paramref name="max"/> pixels, a press still goes
    /// to the object a press at the point goes to (so two fingers there press the same thing); the
    /// whole of max over nothing that takes a press.
    /// </summary>
    public float ReachOfTarget(Vector2 screen, float max)
    {
        const float Step = 2f;
        var target = PressTargetAt(screen);
        if (target is null) return max;
        float reach = 0;
        for (float x = Step; x <= max; x += Step)
        {
            if (PressTargetAt(screen + new Vector2(x, 0)) != target || PressTargetAt(screen - new Vector2(x, 0)) != target) break;
            reach = x;
        }
        return reach;
    }

    /// <summary>Whether the screen point is over any raycast target.</summary>
    public bool IsOverUI(Vector2 screen) => RaycastAt(screen) is not null;

    internal void Dispatch()
    {
        var input = world.Input;
        if (input.TouchCount == 0 && input.WheelDelta == 0) return;
        world.DrawList.Build();
        if (input.WheelDelta != 0 && Enabled) DispatchWheel(input);
        for (int i = 0; i < input.TouchCount; i++)
        {
            var t = input.GetTouch(i);
            switch (t.Phase)
            {
                case TouchPhase.Began: if (Enabled) Press(t); break;
                case TouchPhase.Moved: Move(t); break;
                case TouchPhase.Ended: Release(t); break;
            }
        }
    }

    void DispatchWheel(InputState input)
    {
        var hit = RaycastAt(input.PointerPosition);
        var target = Find<IScrollHandler>(hit?.SceneObject);
        if (target is null) return;
        var e = new PointerEventData { Position = input.PointerPosition, WorldPosition = world.Camera.ScreenToWorld(input.PointerPosition) };
        Send<IScrollHandler>(target, h => h.OnScroll(e, input.WheelDelta));
    }

    void Press(Touch t)
    {
        var hit = RaycastAt(t.Position);
        var e = new PointerEventData
        {
            PointerId = t.FingerId, Position = t.Position, PressPosition = t.Position, PressHit = hit,
            WorldPosition = world.Camera.ScreenToWorld(t.Position), EligibleForClick = true,
        };
        fingers[t.FingerId] = e;
        if (hit is null) return;
        var down = Find<IPointerDownHandler>(hit.SceneObject);
        e.PressTarget = down ?? Find<IPointerClickHandler>(hit.SceneObject);
        e.DragTarget = Find<IDragHandler>(hit.SceneObject);
        if (down is not null) Send<IPointerDownHandler>(down, h => h.OnPointerDown(e));
    }

    void Move(Touch t)
    {
        if (!fingers.TryGetValue(t.FingerId, out var e)) return;
        e.Delta = t.Position - e.Position;
        e.Position = t.Position;
        e.WorldPosition = world.Camera.ScreenToWorld(t.Position);
        if (e.DragTarget is null) return;
        if (!e.Dragging)
        {
            float moved = Vector2.Distance(world.Camera.ScreenToWorld(e.PressPosition), e.WorldPosition);
            if (moved <= DragThreshold) return;
            e.Dragging = true;
            e.EligibleForClick = false;
            Send<IBeginDragHandler>(e.DragTarget, h => h.OnBeginDrag(e));
        }
        Send<IDragHandler>(e.DragTarget, h => h.OnDrag(e));
    }

    void Release(Touch t)
    {
        if (!fingers.Remove(t.FingerId, out var e)) return;
        e.Position = t.Position;
        e.WorldPosition = world.Camera.ScreenToWorld(t.Position);
        if (e.PressTarget is { } press)
        {
            Send<IPointerUpHandler>(press, h => h.OnPointerUp(e));
            if (e.EligibleForClick && Enabled)
            {
                var hitNow = RaycastAt(t.Position);
                var clickNow = Find<IPointerClickHandler>(hitNow?.SceneObject);
                var clickPressed = Find<IPointerClickHandler>(e.PressHit?.SceneObject);
                if (clickNow is not null && clickNow == clickPressed) Send<IPointerClickHandler>(clickNow, h => h.OnPointerClick(e));
            }
        }
        if (e.Dragging && e.DragTarget is { } drag)
        {
            Send<IEndDragHandler>(drag, h => h.OnEndDrag(e));
        }
    }

    /// <summary>
    /// Ends a finger's press as if it had lifted where it was last seen, without a click: its press
    /// target hears the pointer go up and its drag ends. What the finger does afterwards is not
    /// delivered until it is lifted and pressed again (something came over what it was pressing).
    /// </summary>
    public void Cancel(int fingerId)
    {
        if (!fingers.Remove(fingerId, out var e)) return;
        if (e.PressTarget is { } press) Send<IPointerUpHandler>(press, h => h.OnPointerUp(e));
        if (e.Dragging && e.DragTarget is { } drag) Send<IEndDragHandler>(drag, h => h.OnEndDrag(e));
    }

    /// <summary>Forgets every finger without sending anything (a screen change under the finger).</summary>
    public void Reset() => fingers.Clear();

    /// <summary>The nearest object from here upwards with an enabled component handling T.</summary>
    static SceneObject? Find<T>(SceneObject? from) where T : class
    {
        for (var o = from; o is not null; o = o.Parent)
            if (Handler<T>(o) is not null) return o;
        return null;
    }

    /// <summary>Calls every enabled handler of T on the object, in component order.</summary>
    void Send<T>(SceneObject obj, Action<T> call) where T : class
    {
        if (obj.IsDestroyed || !obj.ActiveInHierarchy || obj.IsQueuedForDestroy) return;
        var comps = obj.Components;
        for (int i = 0; i < comps.Count; i++)
        {
            if (comps[i] is not T h || !comps[i].Enabled || comps[i].IsDestroyed) continue;
            try { call(h); }
            catch (Exception e) when (world.TakesFault(obj, e))
            {
                world.HandleFault(obj, e);
                return;
            }
        }
    }

    static T? Handler<T>(SceneObject obj) where T : class
    {
        if (obj.IsDestroyed || !obj.ActiveInHierarchy || obj.IsQueuedForDestroy) return null;
        foreach (var c in obj.Components)
            if (c is T h && c.Enabled && !c.IsDestroyed) return h;
        return null;
    }
}
