/*
 * Passes the pointer callbacks sent by PointerEventSystem on to scene events, dropping the event
 * data. While enabled it makes its object a press, click and drag target even with nothing bound,
 * so the search never reaches handlers on parents.
 */
namespace Korvanta.Engine;

/// <summary>Pointer events of an object bound in the scene file to operations of components.</summary>
public sealed class PointerEvents : Component,
    IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public SceneEvent onClick = new();
    public SceneEvent onPointerDown = new();
    public SceneEvent onPointerUp = new();
    public SceneEvent onBeginDrag = new();
    public SceneEvent onDrag = new();
    public SceneEvent onEndDrag = new();

    public void OnPointerClick(PointerEventData e) => onClick.Invoke();
    public void OnPointerDown(PointerEventData e) => onPointerDown.Invoke();
    public void OnPointerUp(PointerEventData e) => onPointerUp.Invoke();
    public void OnBeginDrag(PointerEventData e) => onBeginDrag.Invoke();
    public void OnDrag(PointerEventData e) => onDrag.Invoke();
    /// <summary>
    /// Follows only a drag that has begun, on release or Cancel; Reset forgets the finger without
    /// raising it.
    /// </summary>
    public void OnEndDrag(PointerEventData e) => onEndDrag.Invoke();
}
