using System.Numerics;

namespace Korvanta.Engine;

/// <summary>
/// A pressable control: raises onClick when clicked while interactable. While held it sinks a
/// little (scale 0.94) and springs back on release, so every button feels the same.
/// </summary>
public sealed class Button : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    public SceneEvent onClick = new();
    public bool interactable = true;
    /// <summary>Scale while held, relative to the resting scale.</summary>
    public float pressedScale = 0.94f;

    Vector3 restScale;
    bool pressed;

    public bool IsInteractable
    {
        get
        {
            if (!interactable) return false;
            for (var o = SceneObject; o is not null; o = o.Parent)
                if (o.GetComponent<CanvasGroup>() is { Enabled: true, interactable: false }) return false;
            return true;
        }
    }

    public void OnPointerDown(PointerEventData e)
    {
        if (!IsInteractable || pressed) return;
        pressed = true;
        restScale = Transform.LocalScale;
        Transform.LocalScale = restScale * pressedScale;
    }

    public void OnPointerUp(PointerEventData e) => Release();

    public void OnPointerClick(PointerEventData e)
    {
        if (IsInteractable) onClick.Invoke();
    }

    void Release()
    {
        if (!pressed) return;
        pressed = false;
        Transform.LocalScale = restScale;
    }

    protected internal override void OnDisable() => Release();
}
