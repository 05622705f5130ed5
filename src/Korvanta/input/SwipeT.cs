using System.Numerics;
using Korvanta.Engine;

namespace Korvanta;

/// <summary>
/// Follows one finger and recognises swipes of more than <see cref="distance"/> pixels. It also watches
/// a list of swipe-through colliders: when the finger, having travelled far enough, is over one of them,
/// all of them disappear and the level is told (its OnUpdate). A recognised swipe does not end the
/// stroke but measures the rest of it from the screen origin, so once a stroke has gone far enough,
/// any listed collider it later crosses counts.
/// </summary>
public sealed class SwipeT : Component
{
    /// <summary>The tracker created last; drag components clear its stroke when a drag begins.</summary>
    public static SwipeT? instance;

    public List<Collider2D> objColliders = new();

    // The results of this frame, one set for the whole game.
    static bool tap, swipeLeft, swipeRight, swipeUp, swipeDown;

    /// <summary>A stroke is being tracked; clearing it abandons the stroke until the next press.</summary>
    public bool isDraging;
    Vector2 startTouch;
    Vector2 swipeDelta;
    /// <summary>Pixels a stroke must exceed (strictly) to count.</summary>
    public float distance = 100f;

    public static bool Tap => tap;
    public static bool SwipeLeft => swipeLeft;
    public static bool SwipeRight => swipeRight;
    public static bool SwipeUp => swipeUp;
    public static bool SwipeDown => swipeDown;
    public Vector2 SwipeDelta => swipeDelta;

    readonly List<Collider2D> hits = new();

    protected override void Awake() => instance = this;

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    protected override void Update()
    {
        tap = swipeLeft = swipeRight = swipeUp = swipeDown = false;
        if (StrokeTracking.Track(InputGate.Read(World), ref tap, ref isDraging, ref startTouch, ref swipeDelta, out var position)
            && objColliders.Count > 0)
            SwipeThrough(position);

        StrokeTracking.RaiseSwipe(ref startTouch, ref swipeDelta, distance, ref swipeLeft, ref swipeRight, ref swipeUp, ref swipeDown);
    }

    void SwipeThrough(Vector2 screen)
    {
        hits.Clear();
        World.Physics.OverlapPointAll(World.Camera.ScreenToWorld(screen), hits);
        foreach (var hit in hits)
            foreach (var listed in objColliders)
            {
                if (listed.SceneObject.Name != hit.SceneObject.Name || !(swipeDelta.Length() > distance)) continue;
                foreach (var c in objColliders) c.SceneObject.SetActive(false);
                GetComponent<Level>()!.OnUpdate();
            }
    }
}
