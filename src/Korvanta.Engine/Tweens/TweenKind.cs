namespace Korvanta.Engine.Tweens;

/// <summary>What a scene-authored <see cref="TweenAnimation"/> animates.</summary>
public enum TweenKind
{
    /// <summary>World position to <c>to</c>.</summary>
    Move,
    /// <summary>Position in the parent's space to <c>to</c>.</summary>
    LocalMove,
    /// <summary>Anchored position (the "position" of scene files) to <c>to</c>.</summary>
    AnchoredMove,
    /// <summary>Scale to <c>to</c>.</summary>
    Scale,
    /// <summary>World rotation to <c>toValue</c> degrees.</summary>
    Rotate,
    /// <summary>Alpha of the target's canvas group, or else of its graphic, to <c>toValue</c>.</summary>
    Fade,
    /// <summary>Colour of the target's graphic to <c>toColor</c>.</summary>
    Color,
}
