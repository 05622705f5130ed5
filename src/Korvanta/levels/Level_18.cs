using System.Numerics;
using Korvanta.Engine;

namespace Korvanta;

/// <summary>
/// The level follows the finger itself, like the swipe tracker: a stroke that has travelled more
/// than <see cref="distance"/> pixels and then passes over one of the listed colliders removes all
/// of them and loses. Once a swipe is recognised the rest of the stroke is measured from the screen
/// origin, so any later pass over a listed collider counts. A tap target or a finished gesture wins.
/// The tracking goes on for the whole life of the level, also after the ending.
/// </summary>
public sealed class Level_18 : OwnFlagsLevel
{
    public SceneObject objBefore = null!, objWin = null!, objLose = null!, time = null!;
    /// <summary>What must not be swiped across; each on an object with a name of its own.</summary>
    public List<Collider2D> objColliders = new();

    // The results of this frame, one set for every instance.
    static bool tap, swipeLeft, swipeRight, swipeUp, swipeDown;

    /// <summary>A press is being tracked.</summary>
    public bool isDraging;
    Vector2 startTouch;
    Vector2 swipeDelta;
    /// <summary>Pixels a stroke must exceed (strictly) to count.</summary>
    public float distance = 100f;
    /// <summary>The ends of the last hit probe: the finger's world point, at two depths.</summary>
    public Vector3 v1, v2;

    const float ProbeNear = 75f;
    const float ProbeFar = 100f;

    public static bool Tap => tap;
    public static bool SwipeLeft => swipeLeft;
    public static bool SwipeRight => swipeRight;
    public static bool SwipeUp => swipeUp;
    public static bool SwipeDown => swipeDown;
    public Vector2 SwipeDelta => swipeDelta;

    readonly List<Collider2D> hits = new();

    /// <summary>Measures the stroke from the screen origin from now on; the press goes on.</summary>
    public void Reset() => startTouch = swipeDelta = Vector2.Zero;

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
        var point = World.Camera.ScreenToWorld(screen);
        v1 = new Vector3(point, ProbeNear);
        v2 = new Vector3(point, ProbeFar);
        hits.Clear();
        World.Physics.OverlapPointAll(point, hits);
        foreach (var hit in hits)
            foreach (var listed in objColliders)
            {
                if (listed.SceneObject.Name != hit.SceneObject.Name || !(swipeDelta.Length() > distance)) continue;
                foreach (var c in objColliders) c.SceneObject.SetActive(false);
                InteractiveLose();
            }
    }

    public void InteractiveWin()
    {
        if (!Decided) WinFinish(objBefore, objWin, emoji: true);
    }

    public void InteractiveLose()
    {
        if (!BeginLose()) return;
        time.SetActive(false);
        LoseFinish(objBefore, objLose);
    }

    public override void OnUpdate()
    {
        base.OnUpdate();
        InteractiveWin();
    }
}
