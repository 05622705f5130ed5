namespace Korvanta.Engine;

/// <summary>
/// One named move of a <see cref="CharacterAnimator"/>, written in scene files. Every motion runs once per
/// cycle of <see cref="duration"/> seconds and is back at rest at the cycle's ends, so loops join without a
/// jump; droop and tint are held poses that ease in and stay for as long as the animation plays.
/// </summary>
public sealed class CharacterAnimation
{
    public string name = "";
    /// <summary>Seconds per cycle.</summary>
    public float duration = 1f;
    /// <summary>Sprite names shown in turn on the character's image, at <see cref="fps"/>.</summary>
    public List<string> frames = new();
    public float fps = 8f;

    /// <summary>Up and down once a cycle, by this many units (breathing, hovering).</summary>
    public float bob;
    /// <summary>Rocking to and fro once a cycle, by this many degrees.</summary>
    public float sway;
    /// <summary>Growing and shrinking once a cycle, by this share of the size (0.05 is a gentle breath).</summary>
    public float pulse;
    /// <summary>A hop of this height once a cycle.</summary>
    public float jump;
    /// <summary>Degrees turned per cycle, counter-clockwise (use 360 or -360 for whole turns).</summary>
    public float spin;
    /// <summary>Side to side three times a cycle, dying down, by this many units (a "no").</summary>
    public float shake;
    /// <summary>Sinking this many units and shrinking a little, then staying down (sadness).</summary>
    public float droop;
    /// <summary>Colour multiplied onto every image of the character while the animation plays.</summary>
    public Color tint = Color.White;

    /// <summary>The frames resolved to sprites, when first played.</summary>
    internal Sprite[]? FrameSprites;
}
