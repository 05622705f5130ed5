using System.Numerics;

namespace Korvanta.Engine.Tweens;

/// <summary>
/// A tween set up in a scene file. It plays when it starts unless autoPlay is off, and the game plays,
/// restarts or kills it by id through <see cref="TweenRunner"/>. A restart goes back to the start values
/// read when it first played. Moves and scales animate x and y; z stays.
/// </summary>
public sealed class TweenAnimation : Component
{
    /// <summary>Name to play, restart or kill it by; several animations may share one.</summary>
    public string id = "";
    /// <summary>What it animates.</summary>
    public TweenKind kind = TweenKind.Scale;
    /// <summary>End position or scale (Move, LocalMove, AnchoredMove, Scale).</summary>
    public Vector3 to;
    /// <summary>End angle in degrees (Rotate) or alpha (Fade).</summary>
    public float toValue;
    /// <summary>End colour (Color).</summary>
    public Color toColor = Color.White;
    /// <summary>When true the end is an offset from where the target starts.</summary>
    public bool relative;
    /// <summary>Seconds one loop lasts.</summary>
    public float duration = 0.3f;
    /// <summary>Seconds to wait before it starts, each time it plays.</summary>
    public float delay;
    public Ease ease = Easing.Default;
    /// <summary>Times to play; -1 for ever.</summary>
    public int loops = 1;
    public LoopType loopType = LoopType.Restart;
    /// <summary>Play as soon as the component starts.</summary>
    public bool autoPlay = true;
    /// <summary>The object to animate; this one when empty.</summary>
    public SceneObject? target;

    Tweener? tween;

    /// <summary>The tween it last made, while that is still active.</summary>
    public Tweener? ActiveTween => tween is { IsActive: true } ? tween : null;

    protected internal override void Awake() => World.Tweens.Register(this);

    protected internal override void Start()
    {
        if (autoPlay) Play();
    }

    protected internal override void OnDestroy()
    {
        tween?.Kill();
        SceneObject.World?.Tweens.Unregister(this);
    }

    /// <summary>Resumes it when paused, starts it when it never played, plays it again when it has finished.</summary>
    public void Play()
    {
        if (tween is null) tween = Build();
        else if (tween.IsActive) tween.Play();
        else tween.Restart();
    }

    /// <summary>Back to its start values and plays from the beginning, delay included.</summary>
    public void Restart()
    {
        if (tween is null) tween = Build();
        else tween.Restart();
    }

    public void Pause() => tween?.Pause();

    public void Kill(bool complete = false) => tween?.Kill(complete);

    Tweener Build()
    {
        var obj = target ?? SceneObject;
        var t = obj.Transform;
        var xy = new Vector2(to.X, to.Y);
        Tweener made = kind switch
        {
            TweenKind.Move => t.MoveTo(xy, duration),
            TweenKind.LocalMove => t.LocalMoveTo(xy, duration),
            TweenKind.AnchoredMove => t.AnchoredMoveTo(xy, duration),
            TweenKind.Scale => t.ScaleTo(xy, duration),
            TweenKind.Rotate => t.RotateTo(toValue, duration),
            TweenKind.Fade => obj.GetComponent<CanvasGroup>() is { } group ? group.FadeTo(toValue, duration) : GraphicOf(obj).FadeTo(toValue, duration),
            TweenKind.Color => GraphicOf(obj).ColorTo(toColor, duration),
            _ => throw new InvalidOperationException($"{this}: unknown kind {kind}"),
        };
        made.SetDelay(delay).SetEase(ease).SetLoops(loops, loopType).SetRelative(relative).SetId(id);
        made.Animation = this;
        return made;
    }

    Graphic GraphicOf(SceneObject obj) =>
        obj.GetComponent<Graphic>() ?? throw new InvalidOperationException($"{this}: {kind} needs a graphic on {obj}");
}
