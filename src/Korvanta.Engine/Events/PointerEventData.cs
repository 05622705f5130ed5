using System.Numerics;

namespace Korvanta.Engine;

/// <summary>What a pointer event handler learns about the finger.</summary>
public sealed class PointerEventData
{
    public int PointerId { get; internal set; }
    /// <summary>Screen pixels, origin bottom left.</summary>
    public Vector2 Position { get; internal set; }
    public Vector2 Delta { get; internal set; }
    public Vector2 PressPosition { get; internal set; }
    /// <summary>The world point under the finger.</summary>
    public Vector2 WorldPosition { get; internal set; }
    public bool Dragging { get; internal set; }
    /// <summary>The graphic first hit at the press.</summary>
    public Graphic? PressHit { get; internal set; }
    /// <summary>The handlers the press and drag went to.</summary>
    public SceneObject? PressTarget { get; internal set; }
    public SceneObject? DragTarget { get; internal set; }
    internal bool EligibleForClick { get; set; }
    internal bool Used { get; set; }
}

public interface IPointerDownHandler { void OnPointerDown(PointerEventData e); }
public interface IPointerUpHandler { void OnPointerUp(PointerEventData e); }
public interface IPointerClickHandler { void OnPointerClick(PointerEventData e); }
public interface IBeginDragHandler { void OnBeginDrag(PointerEventData e); }
public interface IDragHandler { void OnDrag(PointerEventData e); }
public interface IEndDragHandler { void OnEndDrag(PointerEventData e); }
/// <summary>Mouse wheel over an object (scroll lists).</summary>
public interface IScrollHandler { void OnScroll(PointerEventData e, float wheelDelta); }
