using System.Numerics;
using Korvanta.Engine;
using Korvanta.Engine.Audio;

namespace Korvanta;

/// <summary>
/// A two-finger pinch of the level's own, live only while the object is pressed: every frame in which
/// both fingers moved changes its scale by <see cref="scale_factor"/>. Squeezing it to 0.6 of its size
/// loses; spreading it (where the scene allows that) to 1.25 wins. It reads the same touches as the
/// pinch components, so real fingers and the mouse's two-finger emulation both work.
/// </summary>
public sealed class Level_42 : OwnFlagsLevel, INeedsTwoFingers
{
    /// <summary>The scale the object loses at, squeezed, and wins at, spread.</summary>
    public const float LoseScale = 0.6f;
    public const float WinScale = 1.25f;

    public float scale_factor = 0.07f;
    public float MAXSCALE = 6f;
    public float MIN_SCALE = 0.5f;
    /// <summary>The finger-to-finger vector before and after this frame's movement.</summary>
    public Vector2 prevDist, curDist;
    /// <summary>The pivot handed to <see cref="scaleFromPosition"/>; at (0, 0) the object scales in place.</summary>
    public Vector2 midPoint;
    /// <summary>The object that is scaled.</summary>
    public SceneObject parentObject = null!;
    /// <summary>The object is pressed: pinching is live.</summary>
    public bool _bool;
    /// <summary>The pinch has decided the level.</summary>
    public bool _boolItem;
    /// <summary>Spreading (and so the win) is allowed.</summary>
    public bool isZoomOut;
    public bool hasAudio;
    /// <summary>Played once a press while the object shrinks.</summary>
    public AudioClip? audioClipZoom;
    public bool isPlayingAudio;
    /// <summary>The pivot that needs no move, one for the whole class.</summary>
    public static Vector3 prevPos = Vector3.Zero;

    // Kept from the level's history; no step reads them.
    public bool isMousePressed;
    public Vector3 ScreenSize, originalPos;
    public float k;

    protected override void Start()
    {
        _boolItem = false;
        isMousePressed = false;
        ScreenSize = new Vector3(World.Camera.ScreenToWorld(World.Camera.ScreenSize), 0);
        originalPos = parentObject.Transform.Position;
    }

    /// <summary>Bound to the press of the object.</summary>
    public void Drag()
    {
        _bool = true;
        Log.Info("Drag");
    }

    /// <summary>Bound to its release.</summary>
    public void Exit()
    {
        _bool = false;
        if (hasAudio) isPlayingAudio = false;
        Log.Info("EndDrag");
    }

    protected override void Update()
    {
        if (!Decided && _bool) checkForMultiTouch();
    }

    /// <summary>One frame of the pinch: only when exactly two fingers are down and both moved.</summary>
    public void checkForMultiTouch()
    {
        var input = World.Input;
        if (input.TouchCount != 2) return;
        var a = input.GetTouch(0);
        var b = input.GetTouch(1);
        if (a.Phase != TouchPhase.Moved || b.Phase != TouchPhase.Moved) return;
        curDist = a.Position - b.Position;
        prevDist = (a.Position - a.DeltaPosition) - (b.Position - b.DeltaPosition);
        float d = curDist.Length() - prevDist.Length();
        var s = parentObject.Transform.LocalScale;

        if (d < 0 && !_boolItem && s.X > MIN_SCALE && s.Y > MIN_SCALE)
        {
            if (hasAudio && !isPlayingAudio)
            {
                if (audioClipZoom is not null) SoundManager.instance?.PlayAudioClip(audioClipZoom);
                isPlayingAudio = true;
            }
            float x = MathF.Max(s.X - scale_factor, MIN_SCALE), y = MathF.Max(s.Y - scale_factor, MIN_SCALE);
            scaleFromPosition(x, y, 1, midPoint.X, midPoint.Y, 0);
            if (x <= LoseScale)
            {
                _boolItem = true;
                LoseFinish();
            }
        }

        if (d > 0 && isZoomOut && !_boolItem && s.X < MAXSCALE && s.Y < MAXSCALE)
        {
            float x = MathF.Min(s.X + scale_factor, MAXSCALE), y = MathF.Min(s.Y + scale_factor, MAXSCALE);
            scaleFromPosition(x, y, 1, midPoint.X, midPoint.Y, 0);
            if (x >= WinScale)
            {
                _boolItem = true;
                WinFinish();
            }
        }
    }

    /// <summary>
    /// Sets the object's scale. A pivot other than <see cref="prevPos"/> first puts the object there and
    /// moves the whole level back by the same step, divided by the object's scale.
    /// </summary>
    public void scaleFromPosition(float scaleX, float scaleY, float scaleZ, float pivotX, float pivotY, float pivotZ)
    {
        var pivot = new Vector3(pivotX, pivotY, pivotZ);
        var t = parentObject.Transform;
        if (pivot != prevPos)
        {
            var a = t.Position;
            t.Position = pivot;
            var b = t.Position;
            var s = t.LocalScale;
            var own = Transform.LocalPosition;
            Transform.LocalPosition = new Vector3(own.X - (b.X - a.X) / s.X, own.Y - (b.Y - a.Y) / s.Y, Transform.Position.Z);
        }
        t.LocalScale = new Vector3(scaleX, scaleY, scaleZ);
    }

    public override void OnUpdate() => base.OnUpdate();
}
