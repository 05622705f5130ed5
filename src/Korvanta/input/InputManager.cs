using System.Numerics;
using Korvanta.Engine;

namespace Korvanta;

/// <summary>
/// Turns the primary pointer into scene-bound events: press, hold, release and quick four-way swipes.
/// A swipe is a move of more than <see cref="swipeThreshold"/> pixels between two frames, within
/// <see cref="timeThreshold"/> seconds of the press; one frame may raise a horizontal and a vertical one.
/// </summary>
public sealed class InputManager : Component
{
    /// <summary>The z of every point <see cref="MousePosToWorld"/> returns.</summary>
    public const float PickDepth = 80f;

    public float swipeThreshold = 10f;
    public float timeThreshold = 0.3f;
    public SceneEvent OnSwipeLeft = new();
    public SceneEvent OnSwipeRight = new();
    public SceneEvent OnSwipeUp = new();
    public SceneEvent OnSwipeDown = new();
    public SceneEvent OnMouseDown = new();
    /// <summary>Raised in every frame the pointer stays pressed, not in the press frame.</summary>
    public SceneEvent OnMouseEnter = new();
    public SceneEvent OnMouseUp = new();

    /// <summary>Pointer in screen pixels: at the press, then where it is while held.</summary>
    public Vector3 fingerDown;
    /// <summary>Seconds on the game's unscaled clock at the press.</summary>
    public double fingerDownTime;
    /// <summary>What the swipe test compares with: the press point, then the previous held frame's point.</summary>
    public Vector2 fingerUp;
    /// <summary>Seconds on the game's unscaled clock at the latest held frame.</summary>
    public double fingerUpTime;
    public Vector3 initialWorldFingerDown;
    public Vector3 runtimeWorldFingerDown;

    protected override void Update()
    {
        var input = InputGate.Read(World);
        if (input.PointerPressedThisFrame)
        {
            initialWorldFingerDown = InputUtil.PointerToWorld(World, 0);
            fingerDown = new Vector3(input.PointerPosition, 0);
            fingerUp = input.PointerPosition;
            fingerDownTime = Time.UnscaledNow;
            OnMouseDown.Invoke();
        }
        else if (input.PointerHeld)
        {
            runtimeWorldFingerDown = InputUtil.PointerToWorld(World, 0);
            fingerDown = new Vector3(input.PointerPosition, 0);
            fingerUpTime = Time.UnscaledNow;
            OnMouseEnter.Invoke();
            CheckSwipe();
        }
        else if (input.PointerReleasedThisFrame)
        {
            OnMouseUp.Invoke();
        }
    }

    void CheckSwipe()
    {
        // A little slack so that 18 frames at 60 Hz still count as 0.3 s.
        if (fingerUpTime - fingerDownTime > timeThreshold + 1e-6) return;
        float dx = fingerDown.X - fingerUp.X;
        if (MathF.Abs(dx) > swipeThreshold)
        {
            if (dx > 0) OnSwipeRight.Invoke();
            else OnSwipeLeft.Invoke();
        }
        float dy = fingerDown.Y - fingerUp.Y;
        if (MathF.Abs(dy) > swipeThreshold)
        {
            if (dy > 0) OnSwipeUp.Invoke();
            else OnSwipeDown.Invoke();
        }
        fingerUp = new Vector2(fingerDown.X, fingerDown.Y);
    }

    /// <summary>The world point under the pointer, with z always <see cref="PickDepth"/>.</summary>
    public Vector3 MousePosToWorld() => new(World.Camera.ScreenToWorld(World.Input.PointerPosition), PickDepth);

    /// <summary>The first T on a collider under the pointer: where it is now, or where it was pressed.</summary>
    public T? GetTouchObject<T>(bool runtime) where T : class =>
        GetTouchObject<T>(runtime ? runtimeWorldFingerDown : initialWorldFingerDown);

    /// <summary>The first T on a collider at the world point (z ignored), in the order the physics returns them.</summary>
    public T? GetTouchObject<T>(Vector3 worldPos) where T : class
    {
        foreach (var collider in World.Physics.OverlapPointAll(new Vector2(worldPos.X, worldPos.Y)))
            if (collider.SceneObject.GetComponent<T>() is { } found) return found;
        return null;
    }
}
