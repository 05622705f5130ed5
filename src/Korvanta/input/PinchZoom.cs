using System.Numerics;
using Korvanta.Engine;
using Korvanta.Engine.Audio;

namespace Korvanta;

/// <summary>
/// A two-finger pinch that scales <see cref="parentObject"/> one step per frame in which both fingers
/// moved, and tells the level once when the object has reached its goal size. Armed by a drag on a
/// touch area (<see cref="Drag"/>), disarmed when it ends (<see cref="Exit"/>). Sits on the level's
/// root beside the level script. The object scales about its own pivot.
/// </summary>
public abstract class PinchZoom : Component
{
    // Fixed by each kind of pinch, not scene settings.
    public readonly float scale_factor = 0.07f;
    public readonly float MAXSCALE = 6f;
    public readonly float MIN_SCALE;

    Vector2 prevDist;
    Vector2 curDist;
    /// <summary>The object that is scaled.</summary>
    public SceneObject parentObject = null!;
    /// <summary>The pinch is armed.</summary>
    public bool _bool;
    /// <summary>The goal has been reached; nothing scales any more.</summary>
    bool _boolItem;
    /// <summary>Play <see cref="audioClipZoom"/> once per arming while pinching towards the goal.</summary>
    public bool hasAudio;
    public AudioClip? audioClipZoom;
    bool isPlayingAudio;

    private protected PinchZoom(float minScale) => MIN_SCALE = minScale;

    public void Drag()
    {
        _bool = true;
        Log.Info("Drag");
    }

    public void Exit()
    {
        _bool = false;
        if (hasAudio) isPlayingAudio = false;
        Log.Info("EndDrag");
    }

    protected override void Update()
    {
        if (_bool) PinchStep();
    }

    void PinchStep()
    {
        var input = InputGate.Read(World);
        if (input.TouchCount != 2) return;
        var a = input.GetTouch(0);
        var b = input.GetTouch(1);
        if (a.Phase != TouchPhase.Moved || b.Phase != TouchPhase.Moved) return;
        curDist = a.Position - b.Position;
        prevDist = (a.Position - a.DeltaPosition) - (b.Position - b.DeltaPosition);
        float change = curDist.Length() - prevDist.Length();
        var scale = parentObject.Transform.LocalScale;
        if (change < 0) FingersClosing(scale);
        if (change > 0) FingersSpreading(scale);
    }

    private protected abstract void FingersClosing(Vector3 scale);
    private protected abstract void FingersSpreading(Vector3 scale);

    private protected bool Done => _boolItem;

    /// <summary>Steps x and y by <paramref name="delta"/>, held at <paramref name="bound"/>; z becomes 1. Returns the new x.</summary>
    private protected float StepScale(float delta, float bound)
    {
        var s = parentObject.Transform.LocalScale;
        float nx = delta < 0 ? MathF.Max(bound, s.X + delta) : MathF.Min(bound, s.X + delta);
        float ny = delta < 0 ? MathF.Max(bound, s.Y + delta) : MathF.Min(bound, s.Y + delta);
        parentObject.Transform.LocalScale = new Vector3(nx, ny, 1);
        return nx;
    }

    /// <summary>Holds x and y at a size the opposite movement may not pass, keeping z.</summary>
    private protected void HoldAt(float size)
    {
        var s = parentObject.Transform.LocalScale;
        parentObject.Transform.LocalScale = new Vector3(size, size, s.Z);
    }

    /// <summary>The zoom sound, at most once per arming; an arming with sound off uses up its turn too.</summary>
    private protected void PlaySoundOnce()
    {
        if (!hasAudio || isPlayingAudio) return;
        if (audioClipZoom is not null) EffectSound.PlayOnce(audioClipZoom);
        isPlayingAudio = true;
    }

    private protected void ReachGoal()
    {
        _boolItem = true;
        var level = GetComponent<Level>()!;
        level.HideHint();
        level.OnUpdate();
    }
}
