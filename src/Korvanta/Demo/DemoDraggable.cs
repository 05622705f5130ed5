using System.Numerics;
using Korvanta.Engine;
using Korvanta.Engine.Tweens;

namespace Korvanta.Demo;

/// <summary>
/// A picture to pick up: it lifts (grows) while dragged, follows the finger keeping the point where it
/// was grabbed under the finger, and slides back home when let go.
/// </summary>
public sealed class DemoDraggable : Component, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public float liftScale = 1.3f;
    public float liftTime = 0.15f;
    public float returnTime = 0.45f;

    Vector2 home;
    Vector3 restScale;
    bool restKnown;
    Vector2 grabOffset;

    public bool IsDragged { get; private set; }

    public void OnBeginDrag(PointerEventData e)
    {
        // Home is where it rested when first picked up; it always slides back there.
        if (!restKnown)
        {
            home = Transform.AnchoredPosition;
            restScale = Transform.LocalScale;
            restKnown = true;
        }
        IsDragged = true;
        Transform.KillTweens();
        Transform.SetAsLastSibling();        // the picture in hand draws above the others
        var pressedAt = World.Camera.ScreenToWorld(e.PressPosition);
        grabOffset = Flat(Transform.Position) - pressedAt;
        Transform.ScaleTo(restScale * liftScale, liftTime).SetEase(Ease.OutBack);
    }

    public void OnDrag(PointerEventData e)
    {
        var to = e.WorldPosition + grabOffset;
        Transform.Position = new Vector3(to, Transform.Position.Z);
    }

    public void OnEndDrag(PointerEventData e)
    {
        IsDragged = false;
        Transform.KillTweens();
        Transform.AnchoredMoveTo(home, returnTime).SetEase(Ease.OutBack);
        Transform.ScaleTo(restScale, returnTime).SetEase(Ease.OutQuad);
    }

    static Vector2 Flat(Vector3 v) => new(v.X, v.Y);
}
