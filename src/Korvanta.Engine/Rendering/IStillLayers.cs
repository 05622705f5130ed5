namespace Korvanta.Engine;

/// <summary>
/// A renderer that can keep pictures of the parts of a frame that stay still and show them again for
/// the cost of a copy: a scene at rest then costs about what its moving parts cost. The draw list
/// decides what goes into which picture, and when one must be made anew. Pictures are stacked in their
/// order, with what moves drawn live between them: the bottom one takes the place of the clear, each
/// one above is laid over what is drawn before it.
/// </summary>
public interface IStillLayers
{
    /// <summary>How many still pictures the renderer can keep.</summary>
    int StillLayerCount { get; }
    /// <summary>Whether picture <paramref name="layer"/> is kept, made for the target drawn to now.</summary>
    bool HasStill(int layer);
    /// <summary>
    /// What is drawn from here to <see cref="EndStill"/> makes picture <paramref name="layer"/> anew: the
    /// bottom one over the clear colour, the others over nothing. Area is the part of the target the
    /// drawing reaches (the whole of it for the bottom one).
    /// </summary>
    void BeginStill(int layer, RectF area);
    void EndStill();
    /// <summary>Shows a kept picture: the bottom one in place of the clear, the others over what is there.</summary>
    void DrawStill(int layer);
}
