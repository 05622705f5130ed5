using Korvanta.Engine;
using Korvanta.Engine.Tweens;

namespace Korvanta;

/// <summary>
/// The base of every level script: the standard parts of a level scene (question text, the three
/// poses, tick, hint, reaction character), the win and lose sequences that the game controller
/// starts, and the hook through which gesture components report a finished gesture. Every delayed
/// step belongs to the level, so it dies with the level. The blocks that level scripts are built
/// from (finishes, drag start, drop end) are in levels/LevelKit.cs.
/// </summary>
public abstract partial class Level : Component
{
    public SceneObject? textSuggest;
    public SceneObject? poseBefore;
    public SceneObject? poseWin;
    public SceneObject? poseLose;
    /// <summary>The point the win popup brings to the centre of its board.</summary>
    public Transform? focusWin;
    public SceneObject? iconTick;
    public SceneObject? hint;
    /// <summary>Optional reaction character shown after a win.</summary>
    [OptionalField] public CharacterAnimator? emoji;
    [OptionalField] public string inEmoji = "";
    [OptionalField] public string idleEmoji = "";
    /// <summary>Found when the level wakes; a level without one plays no clip of its own.</summary>
    [OptionalField] public LevelSound? levelSound;
    /// <summary>The question shown in the game's question box, when the scene has no TextSuggest of its own.</summary>
    [OptionalField] public string question = "";
    /// <summary>The one short line shown with the hint, in the game's hint label.</summary>
    [OptionalField] public string hintLine = "";

    // The base pair. Most levels hide it with a pair of their own (OwnFlagsLevel); VibrateObj and
    // IsWinLevel/IsLoseLevel always read this base pair, so in such a level a tap-to-shake object
    // keeps answering after the ending. The level's own guard reads Decided, which is its own pair.
    public bool isWin;
    public bool isLose;

    public bool IsWinLevel { get => isWin; set => isWin = value; }
    public bool IsLoseLevel { get => isLose; set => isLose = value; }

    // The question grows in after this long, over the same time again.
    const float TextGrowDelay = 0.5f;
    const float TextTweenSeconds = 0.5f;
    // The outcome's sequence: tick for a second, then the text shrinks, then the poses swap, then the hand-over.
    const float TickSeconds = 1f;
    const float PoseSwapAfterShrink = 0.25f;
    const float CallbackAfterShrink = 0.5f;
    const float EmojiDelay = 1.3f;

    /// <summary>Level scripts that override this call it first.</summary>
    protected override void Awake()
    {
        FillStandardParts();
        if (textSuggest is null) return;
        textSuggest.Transform.KillTweens();
        textSuggest.Transform.LocalScale = new System.Numerics.Vector3(0, 0, 0);
        var text = textSuggest.Transform;
        TaskUtil.Delay(this, () => text.ScaleTo(1f, TextTweenSeconds), TextGrowDelay);
    }

    /// <summary>What the level does when a gesture component reports a finished gesture.</summary>
    public virtual void OnUpdate() { }

    /// <summary>The win sequence, started by the game controller: tick and sound now, win pose at 1.25 s, callback at 1.5 s.</summary>
    public void Win(Callback? callback)
    {
        GameController.instance.currentState = GameController.State.Winning;
        iconTick!.SetActive(true);
        SoundManager.instance?.PlaySoundTrue();
        TaskUtil.Delay(this, () =>
        {
            iconTick.SetActive(false);
            ShrinkText();
            TaskUtil.Delay(this, () =>
            {
                levelSound?.PlayWinSound();
                poseBefore!.SetActive(false);
                poseWin!.SetActive(true);
            }, PoseSwapAfterShrink);
            TaskUtil.Delay(this, () => callback?.Invoke(), CallbackAfterShrink);
        }, TickSeconds);
    }

    /// <summary>The lose sequence: no tick and no sound of its own; lose pose at 1.25 s, callback at 1.5 s.</summary>
    public void Lose(Callback? callback)
    {
        GameController.instance.currentState = GameController.State.Losing;
        TaskUtil.Delay(this, () =>
        {
            ShrinkText();
            TaskUtil.Delay(this, () =>
            {
                levelSound?.PlayLoseSound();
                poseBefore!.SetActive(false);
                poseLose!.SetActive(true);
            }, PoseSwapAfterShrink);
            TaskUtil.Delay(this, () => callback?.Invoke(), CallbackAfterShrink);
        }, TickSeconds);
    }

    void ShrinkText() => textSuggest!.Transform.ScaleTo(0f, TextTweenSeconds);

    public void DOWin()
    {
        hint!.SetActive(false);
        GameController.instance.DoWin();
    }

    public void DOLose()
    {
        hint!.SetActive(false);
        GameController.instance.DoLose();
    }

    /// <summary>Shows the level's hint and hides the HUD's hint button.</summary>
    public void UseHint()
    {
        hint!.SetActive(true);
        UIController.instance.hintObj!.SetActive(false);
    }

    public void HideHint() => hint!.SetActive(false);

    /// <summary>The reaction character enters 1.3 s from now, then plays its idle animation once.</summary>
    public void ShowEmoji()
    {
        if (emoji is null) return;
        TaskUtil.Delay(this, () =>
        {
            emoji.SceneObject.SetActive(true);
            emoji.SetAnimation(0, inEmoji, false);
            emoji.Complete += InEmojiComplete;
        }, EmojiDelay);
    }

    public void InEmojiComplete(TrackEntry trackEntry)
    {
        emoji!.SetAnimation(0, idleEmoji, false);
        emoji.Complete -= InEmojiComplete;
    }

    /// <summary>
    /// The standard parts a scene leaves out are found by their usual child names (TextSuggest,
    /// PoseBefore, PoseWin, PoseLose, FocusWin, Tick, Hint); a scene without a TextSuggest of its own
    /// gets the game's question box with its <see cref="question"/>, and the game's hint label
    /// shows its <see cref="hintLine"/>.
    /// </summary>
    public void SetupObject() => FillStandardParts();

    void FillStandardParts()
    {
        textSuggest ??= GetChildWithName(SceneObject, "TextSuggest");
        poseBefore ??= GetChildWithName(SceneObject, "PoseBefore");
        poseWin ??= GetChildWithName(SceneObject, "PoseWin");
        poseLose ??= GetChildWithName(SceneObject, "PoseLose");
        iconTick ??= GetChildWithName(SceneObject, "Tick");
        hint ??= GetChildWithName(SceneObject, "Hint");
        focusWin ??= GetChildWithName(SceneObject, "FocusWin")?.Transform;
        levelSound ??= SceneObject.GetComponentInChildren<LevelSound>(true);
        if (LevelFrame.instance is { } frame) textSuggest = frame.Present(this, textSuggest);
    }

    /// <summary>The child of obj at this name or path, or null.</summary>
    public static SceneObject? GetChildWithName(SceneObject obj, string name) => obj.Transform.Find(name)?.SceneObject;
}
