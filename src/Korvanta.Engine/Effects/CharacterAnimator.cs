using System.Numerics;

namespace Korvanta.Engine;

/// <summary>
/// Brings a character to life with named animations from its scene file: procedural motions of its own
/// object (bob, sway, pulse, jump, spin, shake, droop), a tint on its images and an optional cycle of
/// sprites on its image. The character may be one image or a set of part images under the object; they
/// all move together. Motions are offsets on top of wherever the object is, so other code may move it
/// meanwhile, and a new animation starts from the rest pose. Runs on scaled game time.
/// There is one track, 0; asking for another throws ArgumentOutOfRangeException.
/// </summary>
public sealed class CharacterAnimator : Component
{
    public List<CharacterAnimation> animations = new();
    /// <summary>Played on Start when set (unless code chose an animation first).</summary>
    public string startingAnimation = "";
    public bool startingLoop = true;
    /// <summary>The image whose sprite frame lists change; the object's own or its first child's when not set.</summary>
    public Image? image;

    /// <summary>Raised when a non-looping play ends, and at the end of every cycle of a looping one.</summary>
    public event Action<TrackEntry>? Complete;

    /// <summary>The animation playing on track 0, or null.</summary>
    public TrackEntry? Current { get; private set; }
    public string? AnimationName => Current?.Name;

    // Droop and tint ease in over this long, then hold.
    const float HoldEaseSeconds = 0.25f;
    // A drooping character also shrinks by this share.
    const float DroopShrink = 0.05f;
    // Shake goes side to side this many times a cycle.
    const int ShakesPerCycle = 3;

    Vector2 appliedOffset;
    float appliedRotation;
    float appliedScale = 1f;
    readonly List<Image> tintedImages = new();
    readonly List<Color> untintedColors = new();
    Sprite? spriteBeforeFrames;
    bool framesShown;
    long setOnFrame = -1;

    public bool HasAnimation(string name) => Find(name) is not null;

    /// <summary>Plays an animation from its start, from the rest pose. An unknown name logs a warning,
    /// keeps the current animation and returns null.</summary>
    public TrackEntry? SetAnimation(int track, string name, bool loop)
    {
        if (track != 0) throw new ArgumentOutOfRangeException(nameof(track), track, "a character has one track, 0");
        var animation = Find(name);
        if (animation is null)
        {
            Log.Warning($"{SceneObject}: no animation '{name}'; keeping {AnimationName ?? "none"}");
            return null;
        }
        var entry = new TrackEntry(animation, loop);
        Current = entry;
        setOnFrame = SceneObject.World?.Time.FrameCount ?? -1;
        Apply(entry);
        return entry;
    }

    /// <summary>Ends the animation and puts the character back in its rest pose.</summary>
    public void Stop()
    {
        Current = null;
        SetPose(Vector2.Zero, 0, 1);
        SetTint(Color.White);
        ShowFrame(null, 0);
    }

    protected internal override void Start()
    {
        if (Current is null && !string.IsNullOrEmpty(startingAnimation)) SetAnimation(0, startingAnimation, startingLoop);
    }

    protected internal override void Update()
    {
        var entry = Current;
        if (entry is null || (!entry.Loop && entry.CompletedCycles > 0)) return;
        // Set earlier this frame: its clock starts with the next one, so 0.5 s is 30 frames at 60 Hz.
        if (Time.FrameCount == setOnFrame) return;
        entry.Time += Time.DeltaTime;
        Apply(entry);

        float duration = entry.Animation.duration;
        while (Current == entry)
        {
            // A little slack: thirty steps of 1/60 s add up to a hair under or over 0.5.
            int reached = duration > 0 ? (int)Math.Floor(entry.Time / duration + 1e-6) : entry.CompletedCycles + 1;
            if (entry.CompletedCycles >= reached) break;
            entry.CompletedCycles++;
            entry.RaiseComplete();
            Complete?.Invoke(entry);
            if (!entry.Loop || duration <= 0) break;   // a handler that played something else ends the loop too
        }
    }

    CharacterAnimation? Find(string name)
    {
        for (int i = 0; i < animations.Count; i++)
            if (animations[i].name == name) return animations[i];
        return null;
    }

    Image? Image => image ??= GetComponent<Image>() ?? GetComponentInChildren<Image>(true);

    /// <summary>Puts the character in the pose of its animation at the entry's time.</summary>
    void Apply(TrackEntry entry)
    {
        var a = entry.Animation;
        double time = entry.Time;
        float phase;
        if (a.duration <= 0) phase = 1;
        else if (entry.Loop) phase = (float)(time % a.duration / a.duration);
        else
        {
            time = Math.Min(time, a.duration);
            phase = (float)(time / a.duration);
        }
        float wave = MathF.Sin(MathF.Tau * phase);
        float hold = SmoothStep(Math.Clamp((float)time / HoldEaseSeconds, 0, 1));

        var offset = new Vector2(
            a.shake * MathF.Sin(MathF.Tau * ShakesPerCycle * phase) * (1 - phase),
            a.bob * wave + a.jump * 4 * phase * (1 - phase) - a.droop * hold);
        float rotation = a.sway * wave + a.spin * phase;
        float scale = (1 + a.pulse * wave) * (a.droop > 0 ? 1 - DroopShrink * hold : 1);
        SetPose(offset, rotation, MathF.Max(0.01f, scale));
        SetTint(Color.Lerp(Color.White, a.tint, hold));
        ShowFrame(a, time);
    }

    static float SmoothStep(float x) => x * x * (3 - 2 * x);

    /// <summary>Replaces the offsets applied last time by these, leaving any other motion of the object alone.</summary>
    void SetPose(Vector2 offset, float rotation, float scale)
    {
        var t = Transform;
        if (offset != appliedOffset) t.AnchoredPosition += offset - appliedOffset;
        if (rotation != appliedRotation) t.LocalRotation += rotation - appliedRotation;
        if (scale != appliedScale) t.LocalScale *= scale / appliedScale;
        appliedOffset = offset;
        appliedRotation = rotation;
        appliedScale = scale;
    }

    void SetTint(Color tint)
    {
        bool plain = tint == Color.White;
        if (plain && tintedImages.Count == 0) return;
        if (tintedImages.Count == 0)
        {
            foreach (var img in SceneObject.GetComponentsInChildren<Image>(true))
            {
                tintedImages.Add(img);
                untintedColors.Add(img.color);
            }
        }
        for (int i = 0; i < tintedImages.Count; i++) tintedImages[i].color = untintedColors[i] * tint;
        if (plain)
        {
            tintedImages.Clear();
            untintedColors.Clear();
        }
    }

    void ShowFrame(CharacterAnimation? a, double time)
    {
        var img = Image;
        if (img is null) return;
        var sprites = a is null ? null : FrameSprites(a);
        if (sprites is null || sprites.Length == 0)
        {
            if (framesShown) { img.sprite = spriteBeforeFrames; framesShown = false; }
            return;
        }
        if (!framesShown) { spriteBeforeFrames = img.sprite; framesShown = true; }
        int index = (int)Math.Floor(time * a!.fps + 1e-6) % sprites.Length;
        img.sprite = sprites[Math.Max(0, index)];
    }

    Sprite[]? FrameSprites(CharacterAnimation a)
    {
        if (a.FrameSprites is not null || a.frames.Count == 0 || SceneObject.World is not { } world) return a.FrameSprites;
        var found = new List<Sprite>();
        foreach (var name in a.frames)
        {
            if (world.Assets.FindSprite(name) is { } sprite) found.Add(sprite);
            else Log.Warning($"{SceneObject}: animation '{a.name}' names no sprite '{name}'");
        }
        a.FrameSprites = found.ToArray();
        return a.FrameSprites;
    }
}
