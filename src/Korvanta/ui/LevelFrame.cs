using Korvanta.Engine;

namespace Korvanta;

/// <summary>
/// The frame every level shares, drawn above the play area: the question box (one size and place
/// for every level) and the hint label (one style, just under the question). A level presents
/// itself when it wakes; the box then carries its question and grows and shrinks as the level
/// says, and the label shows the level's hint line whenever the level's hint is on screen.
/// </summary>
public sealed class LevelFrame : Component
{
    public static LevelFrame? instance;

    /// <summary>The question box; its child Text holds the question.</summary>
    public SceneObject questionBox = null!;
    public Text questionText = null!;
    public SceneObject hintLabel = null!;
    public Text hintText = null!;

    Level? current;

    protected override void Awake()
    {
        instance = this;
        questionBox.SetActive(false);
        hintLabel.SetActive(false);
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    /// <summary>
    /// Takes over from the level shown before. A level with a question box of its own keeps it and
    /// the frame's box stays hidden; otherwise the frame's box is the level's, with its question.
    /// </summary>
    public SceneObject? Present(Level level, SceneObject? ownBox)
    {
        current = level;
        hintText.text = level.hintLine;
        questionBox.SetActive(ownBox is null);
        if (ownBox is not null) return ownBox;
        questionText.text = level.question;
        return questionBox;
    }

    protected override void Update()
    {
        bool levelShown = current is { IsDestroyed: false } && current.SceneObject.ActiveInHierarchy;
        if (!levelShown && questionBox.ActiveSelf) questionBox.SetActive(false);
        bool hintShown = levelShown && current!.hint is { ActiveInHierarchy: true } && current.hintLine.Length > 0;
        if (hintLabel.ActiveSelf != hintShown) hintLabel.SetActive(hintShown);
    }
}
