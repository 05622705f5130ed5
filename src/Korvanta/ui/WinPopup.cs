using System.Numerics;
using Korvanta.Engine;
using Korvanta.Engine.Tweens;

namespace Korvanta;

/// <summary>
/// The popup over a solved level: the level slides onto the popup's board, a random title, the win
/// dialog over ducked music, the reaction character, the four buttons popping in one after another
/// (levels, replay, share, next) and the win particles. Each button flow closes the popup while the
/// screen fade is opaque. It is also where the rate prompt is considered.
/// </summary>
public sealed class WinPopup : Component
{
    public CanvasGroup? container;
    /// <summary>The play area; put back at rest when the popup closes (the game controller's level parent when not set).</summary>
    public SceneObject? levelPlay;
    /// <summary>Where the solved level's focus point is shown.</summary>
    public Transform? boardShowLevel;
    public Text? tittle;
    public List<ParticleBurst> fxWin = new();
    public SceneObject? selectLevelButton;
    public SceneObject? replayButton;
    public SceneObject? shareButton;
    public SceneObject? nextButton;
    /// <summary>The next button's label, and what it says after the last level, when it leads to the grid instead.</summary>
    public Text? nextLabel;
    public string nextLine = "Next level";
    public string lastLevelNextLine = "See all {0} solved";
    public CrossAdsEvent? crossAds;
    public string[] tittleRandoms = Congratulations.Titles.ToArray();
    /// <summary>The reaction character, with the animations "in-e-N" (entry) and "e-N" (idle loop) for N from 1 to 10.</summary>
    public CharacterAnimator? emoji;
    public int idEmoji;

    const float ContainerFadeSeconds = 1f;
    const float LevelToBoardSeconds = 0.5f;
    const float BoardScale = 0.975f;
    const float CrossAdsDelay = 0.1f;
    const float RateCheckDelay = 0.25f;
    const float EmojiDelay = 0.5f;
    const float ButtonsDelay = 0.5f;
    const float ButtonPopSeconds = 0.25f;
    const float ShareCaptureDelay = 0.05f;
    const int EmojiCount = 10;

    // Set once a button has started leaving the popup: a second press would load a level twice.
    bool leaving;
    // Where the play area sits in its layout, to put it back there on close.
    Vector2 playAreaRestPosition;
    bool playAreaRestKnown;
    // The solved level on the board: where it rests in its own layout, and the screen size it was placed for.
    Transform? levelOnBoard;
    Vector2 levelRestPosition, boardScreenSize;

    static GameController Game => GameController.instance;
    static UIController UI => UIController.instance;
    static SoundManager? Sound => SoundManager.instance;

    SceneObject? LevelPlay => levelPlay ??= Game.levelParent?.SceneObject;

    /// <summary>The buttons in the order they pop in.</summary>
    SceneObject?[] Buttons => new[] { selectLevelButton, replayButton, shareButton, nextButton };

    public bool IsOpen => SceneObject.ActiveInHierarchy;

    /// <summary>The level just solved: the win has already moved currentLevelID on, except after the last level.</summary>
    public static int SolvedLevel(GameController game) =>
        !game.playBeforeLastLevel && game.currentLevelID == SectionSettings.TotalLevel ? game.currentLevelID : game.currentLevelID - 1;

    /// <summary>Which of the ten reaction animations a solved level gets: 7 gives 7, 10, 20 and 130 give 10, 21 gives 1.</summary>
    public static int EmojiNumber(int solvedLevel)
    {
        int n = solvedLevel % EmojiCount;
        return n == 0 ? EmojiCount : n;
    }

    // ---------------- opening and closing ----------------

    public void OnOpen()
    {
        leaving = false;
        SceneObject.SetActive(true);
        if (!playAreaRestKnown && LevelPlay is { } play)
        {
            playAreaRestPosition = play.Transform.AnchoredPosition;
            playAreaRestKnown = true;
        }
        var game = Game;
        bool solvedTheLast = !game.playBeforeLastLevel && game.currentLevelID == SectionSettings.TotalLevel;
        if (solvedTheLast) SectionSettings.IsWinAll = true;
        // After the last level there is no next one: the button says where it leads.
        if (nextLabel is not null)
            nextLabel.text = solvedTheLast
                ? string.Format(System.Globalization.CultureInfo.InvariantCulture, lastLevelNextLine, SectionSettings.TotalLevel)
                : nextLine;
        if (tittleRandoms.Length > 0) tittle!.text = tittleRandoms[World.Random.Range(0, tittleRandoms.Length)];
        Sound?.ControlBGM();
        Sound?.PlayRandomAudioClip(Sound.listDialogWin);

        container!.FadeTo(1f, ContainerFadeSeconds);
        BringLevelToBoard();

        idEmoji = EmojiNumber(SolvedLevel(game));
        HideEmoji();

        TaskUtil.Delay(this, () => crossAds?.ShowCrossAds(), CrossAdsDelay);
        // Owned by the rate controller, so the prompt still comes when the popup has gone.
        if (RateController.instance is { SceneObject.ActiveInHierarchy: true } rate)
            TaskUtil.Delay(rate, rate.CheckRateStatus, RateCheckDelay);
        TaskUtil.Delay(this, ShowEmoji, EmojiDelay);
        TaskUtil.Delay(this, () => PopButton(0), ButtonsDelay);
    }

    /// <summary>Shrinks the level a little and moves it so that its focus point sits on the board.</summary>
    void BringLevelToBoard()
    {
        levelOnBoard = null;
        if (Game.currentLevelPrefab is not { } level || boardShowLevel is null) return;
        var root = level.Transform;
        levelOnBoard = root;
        levelRestPosition = root.AnchoredPosition;
        boardScreenSize = World.Camera.ScreenSize;
        root.MoveTo(BoardTarget(root), LevelToBoardSeconds);
        root.ScaleTo(BoardScale, LevelToBoardSeconds).OnComplete(PlayWinEffects);
    }

    /// <summary>
    /// Where the level's root goes so that, scaled down, its focus point is on the board, read with the
    /// level at rest; moved as little as it takes for the scene to fill the board, so the board never
    /// shows past the scene's edge (a focus point near a side of a narrow scene would).
    /// </summary>
    Vector2 BoardTarget(Transform root)
    {
        var origin = XY(root.Position);
        var focus = Game.currentLevel?.focusWin is { } f ? XY(f.Position) : root.WorldRectCenter;
        // Scaling about the root's own position moves a point p to target + scale * (p - origin).
        var target = XY(boardShowLevel!.Position) - BoardScale * (focus - origin);
        var (sceneMin, sceneMax) = WorldBounds(root);
        var (boardMin, boardMax) = WorldBounds(boardShowLevel);
        return new Vector2(
            Cover(target.X, sceneMin.X - origin.X, sceneMax.X - origin.X, boardMin.X, boardMax.X),
            Cover(target.Y, sceneMin.Y - origin.Y, sceneMax.Y - origin.Y, boardMin.Y, boardMax.Y));
    }

    /// <summary>The target along one axis, kept where the scaled scene spans the board (centred on it when it cannot).</summary>
    static float Cover(float target, float sceneFrom, float sceneTo, float boardFrom, float boardTo)
    {
        float lowest = boardTo - BoardScale * sceneTo;      // further left, and the scene ends before the board does
        float highest = boardFrom - BoardScale * sceneFrom; // further right, and it begins after the board
        return lowest <= highest ? Math.Clamp(target, lowest, highest) : (lowest + highest) / 2;
    }

    static (Vector2 Min, Vector2 Max) WorldBounds(Transform t)
    {
        var r = t.LocalRect;
        var a = t.LocalToWorldPoint(r.Min);
        var b = t.LocalToWorldPoint(new Vector2(r.XMax, r.YMax));
        return (Vector2.Min(a, b), Vector2.Max(a, b));
    }

    // A window resized under the popup moves the board and the level's layout: the level goes where
    // the popup would have put it at the new size.
    protected override void Update()
    {
        if (levelOnBoard is not { SceneObject.IsDestroyed: false } root || boardScreenSize == World.Camera.ScreenSize) return;
        boardScreenSize = World.Camera.ScreenSize;
        root.KillTweens(complete: true);
        root.LocalScale = Vector3.One;
        root.AnchoredPosition = levelRestPosition;
        var target = BoardTarget(root);
        root.Position = new Vector3(target, root.Position.Z);
        root.LocalScale = new Vector3(BoardScale);
    }

    void PlayWinEffects()
    {
        if (!IsOpen) return;
        foreach (var burst in WinBursts()) burst.Play();
    }

    IEnumerable<ParticleBurst> WinBursts()
    {
        foreach (var fx in fxWin)
            if (fx is not null)
                foreach (var burst in fx.SceneObject.GetComponentsInChildren<ParticleBurst>(includeInactive: true))
                    yield return burst;
    }

    void PopButton(int index)
    {
        var buttons = Buttons;
        if (index >= buttons.Length) return;
        if (buttons[index] is not { } button)
        {
            PopButton(index + 1);
            return;
        }
        button.Transform.ScaleTo(1f, ButtonPopSeconds).SetEase(Ease.OutBack).OnComplete(() => PopButton(index + 1));
    }

    public void OnClose()
    {
        foreach (var burst in WinBursts()) burst.Stop();
        var group = container!;
        group.KillTweens();
        group.alpha = 0;
        if (LevelPlay is { } play && playAreaRestKnown)
        {
            // Its rest in its layout: a play area stretched over the canvas from its corner is not at local zero.
            play.KillTweens();
            play.Transform.LocalScale = Vector3.One;
            play.Transform.AnchoredPosition = playAreaRestPosition;
        }
        foreach (var button in Buttons)
        {
            if (button is null) continue;
            button.KillTweens();
            button.Transform.LocalScale = Vector3.Zero;
        }
        UI.captureCanvasObj?.SetActive(false);
        crossAds?.HideCrossAds();
        HideEmoji();
        levelOnBoard = null;
        SceneObject.SetActive(false);
    }

    // ---------------- the reaction character ----------------

    void HideEmoji()
    {
        if (emoji is null) return;
        emoji.Complete -= OnEmojiEntered;
        emoji.Stop();
        emoji.SceneObject.SetActive(false);
    }

    void ShowEmoji()
    {
        if (emoji is null) return;
        emoji.SceneObject.SetActive(true);
        emoji.SetAnimation(0, "in-e-" + idEmoji, false);
        emoji.Complete += OnEmojiEntered;
    }

    void OnEmojiEntered(TrackEntry entry)
    {
        emoji!.Complete -= OnEmojiEntered;
        emoji.SetAnimation(0, "e-" + idEmoji, true);
    }

    // ---------------- the buttons ----------------

    /// <summary>On to the next level, or to the level grid once the last level is solved.</summary>
    public void OnClickNextLevel()
    {
        if (!StartLeaving()) return;
        UI.StartFadeScreen(() =>
        {
            var game = Game;
            if (game.currentLevelID != SectionSettings.TotalLevel || game.playBeforeLastLevel)
            {
                UI.ShowHintButton();
                game.NextLevel();
                if (game.currentLevelID > 2) Bridge.instance.ShowInterstitial(InterstitialPosition.NextButtonClick);
                UI.gamePlay!.OnOpen();
            }
            else
            {
                UI.listLevel!.OnOpen(scrollToFirst: true, firstOpen: false);
                UI.ShowHintButton();
                Sound?.PlayBackgroundSound(Sound.listMusicSelectLevel);
            }
            OnClose();
        });
    }

    public void OnClickReplayLevel()
    {
        if (!StartLeaving()) return;
        UI.StartFadeScreen(() =>
        {
            var game = Game;
            UI.ShowHintButton();
            game.ReplayLevel();
            if (game.currentLevelID > 2) Bridge.instance.ShowInterstitial(InterstitialPosition.ReplayButtonClick);
            UI.gamePlay!.OnOpen();
            OnClose();
        });
    }

    /// <summary>To the level grid at the highest unlocked level; the solved level is removed.</summary>
    public void OnClickButtonSelectLevel()
    {
        if (!StartLeaving()) return;
        UI.StartFadeScreen(() =>
        {
            UI.listLevel!.OnOpen(scrollToFirst: false, firstOpen: true);
            OnClose();
            Game.DestroyLevel();
        });
        crossAds?.HideCrossAds();
        Sound?.PlayBackgroundSound(Sound.listMusicSelectLevel);
    }

    /// <summary>To the level grid at the current level; the solved level stays until the next one is loaded.</summary>
    public void OnClickSelectLevel()
    {
        if (!StartLeaving()) return;
        UI.gamePlay!.OnClickSelectLevelFromWinPopup();
    }

    bool StartLeaving()
    {
        if (leaving) return false;
        leaving = true;
        return true;
    }

    /// <summary>Makes a clean copy of the solved level on the capture canvas and takes the share picture of it.</summary>
    public void OnClickButtonShare()
    {
        var game = Game;
        if (game.currentLevelPrefab is not { } live || game.captureParent is not { } parent)
        {
            Log.Warning("Share: there is no solved level to share");
            return;
        }
        // One copy at a time: an earlier one would linger under the capture canvas.
        foreach (var earlier in parent.SceneObject.GetComponentsInChildren<Level>(includeInactive: true))
            World.DestroyImmediate(earlier.SceneObject);
        var scene = World.Resources.Load(GameController.LevelPath + SolvedLevel(game));
        LevelCopy.Make(World, scene, live, parent);
        UI.captureCanvasObj?.SetActive(true);
        TaskUtil.Delay(this, game.CaptureShare, ShareCaptureDelay);
    }

    static Vector2 XY(Vector3 v) => new(v.X, v.Y);
}
