using Korvanta.Engine;
using Korvanta.Engine.Tweens;

namespace Korvanta;

/// <summary>
/// Owns which level is on screen and which phase the game is in: loads and unloads level scenes,
/// runs the bookkeeping of a win or a loss, advances, replays and skips levels, and asks for the
/// rewarded videos of the HUD's hint and skip buttons. Its delayed steps outlive the levels.
/// When the world hands it the faults (a player's run), a level whose code throws is closed and
/// the player lands on the level grid; the rest of the game goes on.
/// </summary>
public sealed class GameController : Component, IFaultHandler, IApplicationPauseHandler
{
    public enum State { Menu = 0, Play = 1, Winning = 2, Losing = 3 }

    public static GameController instance = null!;

    public State currentState = State.Menu;
    public Level? currentLevel;
    public SceneObject? currentLevelPrefab;
    /// <summary>The play area levels are built under.</summary>
    public Transform? levelParent;
    public CanvasScaler? canvasScaler;
    public CanvasScaler? captureCanvasScaler;
    /// <summary>The loaded level is the one before the last.</summary>
    public bool playBeforeLastLevel;
    /// <summary>The loaded level; after a win, already the next one.</summary>
    public int currentLevelID;
    public const string LevelPath = "Levels/Level_";
    /// <summary>Where the share screenshot's copy of the level goes.</summary>
    public Transform? captureParent;
    public ImageCapturing? imageCapturing;
    /// <summary>Shows once how a mouse makes two fingers, on the first level that needs them.</summary>
    public ControlsTip? controlsTip;
    /// <summary>A development switch: every level open from the start.</summary>
    public bool unlockAllLevel;

    /// <summary>The number of the level on screen, which a win does not move on (0 before the first load).</summary>
    public int LoadedLevelID { get; private set; }

    // Screens narrower than this fit their width, wider ones their height.
    const float ReferenceAspect = 0.56f;
    // The scalers' blends as the scene sets them, for screens of the reference aspect.
    float sceneMatch, sceneCaptureMatch;
    const float WinPopupDelay = 1f;
    const float LoseFadeDelay = 0.5f;

    /// <summary>What the player reads when a level failed; {0} is its number.</summary>
    public const string LevelFaultMessage = "Sorry, level {0} went wrong. Back to the levels!";

    /// <summary>The root of the level closed by a fault, until it has left the tree.</summary>
    SceneObject? failedLevel;

    static int Clamp(int value) => Math.Clamp(value, 0, SectionSettings.TotalLevel);

    static UIController UI => UIController.instance;

    protected override void Awake()
    {
        instance = this;
        if (unlockAllLevel)
        {
            SectionSettings.BiggestPlayLevel = SectionSettings.TotalLevel;
            SectionSettings.CurrentLevel = SectionSettings.TotalLevel;
        }
        currentLevelID = SectionSettings.CurrentLevel;
        sceneMatch = canvasScaler?.matchWidthOrHeight ?? 0.5f;
        sceneCaptureMatch = captureCanvasScaler?.matchWidthOrHeight ?? 0.5f;
        World.Camera.ScreenSizeChanged += OnScreenSizeChanged;
    }

    protected override void Start() => FitCanvases();

    protected override void OnDestroy() => World.Camera.ScreenSizeChanged -= OnScreenSizeChanged;

    void OnScreenSizeChanged(System.Numerics.Vector2 size) => FitCanvases();

    /// <summary>
    /// Chooses which side the canvases fit from the screen's aspect: narrow screens their width, wide
    /// ones their height, 9:16 the scene's own blend. Done again whenever the window changes size.
    /// </summary>
    void FitCanvases()
    {
        float aspect = CurrentScreenAspect();
        float? match = aspect < ReferenceAspect ? 0f : aspect > ReferenceAspect ? 1f : null;
        if (canvasScaler is not null) canvasScaler.matchWidthOrHeight = match ?? sceneMatch;
        if (captureCanvasScaler is not null) captureCanvasScaler.matchWidthOrHeight = match ?? sceneCaptureMatch;
    }

    // ---------------- in the background ----------------

    float timeScaleBeforePause = 1f;

    /// <summary>The game stands still while the window is minimised or left: the level's clock, its steps and tweens.</summary>
    public void OnApplicationPause(bool paused)
    {
        if (paused)
        {
            timeScaleBeforePause = Time.TimeScale;
            Time.TimeScale = 0;
        }
        else Time.TimeScale = timeScaleBeforePause;
    }

    public float CurrentScreenAspect() => TaskUtil.Round(World.Camera.Aspect, 2);

    // ---------------- loading ----------------

    public void LoadLevel(int id)
    {
        var path = LevelPath + id;
        if (!World.Resources.Exists(path))
        {
            Log.Warning($"There is no level {id} ({path}); showing the level grid instead");
            TaskUtil.Delay(this, ShowGridInstead, 0);
            return;
        }
        UI.gamePlay!.levelName!.text = "LEVEL " + id;
        DestroyLevel();
        SceneObject root;
        try { root = World.Resources.Instantiate(path, levelParent); }
        catch (Exception e) when (World.Faults == this)
        {
            // A player's run: a level that cannot be built (a broken scene, a script that throws as
            // it wakes) sends the player to the grid like any other fault of a level.
            Log.Error($"Level {id} could not be opened ({e.GetType().Name}: {e.Message}); the player goes back to the level grid");
            Log.Info(e.ToString());
            foreach (var part in levelParent!.Children.ToArray()) World.Destroy(part.SceneObject);
            TaskUtil.Delay(this, () =>
            {
                ShowGridInstead();
                Toast.Show(string.Format(System.Globalization.CultureInfo.InvariantCulture, LevelFaultMessage, id));
            }, 0);
            return;
        }
        var level = root.GetComponent<Level>();
        if (level is null)
        {
            Log.Warning($"{path} has no level script on its root; showing the level grid instead");
            World.Destroy(root);
            TaskUtil.Delay(this, ShowGridInstead, 0);
            return;
        }
        currentLevelPrefab = root;
        currentLevel = level;
        currentLevelID = id;
        LoadedLevelID = id;
        playBeforeLastLevel = id + 1 == SectionSettings.TotalLevel;

        var hintButton = UI.hintObj!;
        if (hintButton.GetComponent<Button>() is { } button) button.Enabled = true;
        if ((uint)(id - 1) > 1) hintButton.SetActive(true);
        else
        {
            // The first two levels show their hint for free.
            hintButton.SetActive(false);
            currentLevel.UseHint();
        }
        controlsTip?.OfferFor(root);
        Bridge.instance.SendEventLoadLevel(currentLevelID);
    }

    /// <summary>A level that cannot be loaded leaves the player on the grid, after the caller's own screen change.</summary>
    void ShowGridInstead()
    {
        DestroyLevel();
        UI.winPopup?.OnClose();
        UI.menuObj?.SetActive(false);
        UI.listLevel!.OnOpen(false, false);
        SoundManager.instance?.PlayBackgroundSound(SoundManager.instance.listMusicSelectLevel);
    }

    public void DestroyLevel()
    {
        if (currentLevelPrefab is not null)
        {
            // Hidden at once so it neither draws nor updates in the frame it leaves.
            currentLevelPrefab.SetActive(false);
            World.Destroy(currentLevelPrefab);
        }
        if (captureParent?.SceneObject.GetComponentInChildren<Level>() is { } copy) World.Destroy(copy.SceneObject);
        currentLevelPrefab = null;
    }

    // ---------------- outcomes ----------------

    public void DoWin()
    {
        currentLevel!.Win(OnWinSequenceDone);
        Bridge.instance.SendEventCompleteLevel(currentLevelID);
        NextLevelData();
    }

    void OnWinSequenceDone()
    {
        TaskUtil.Delay(this, () =>
        {
            UI.gamePlay!.OnClose();
            UI.winPopup?.OnOpen();
        }, WinPopupDelay);
        // currentLevelID is the next level's by now, so levels 1 and 2 ask for none.
        if (currentLevelID > 3) Bridge.instance.ShowInterstitial(InterstitialPosition.ShowWinPopup);
    }

    /// <summary>Advances and stores the progress after a win.</summary>
    public void NextLevelData()
    {
        if (currentLevelID == SectionSettings.BiggestPlayLevel)
            SectionSettings.BiggestPlayLevel = Clamp(SectionSettings.BiggestPlayLevel + 1);
        currentLevelID = Clamp(currentLevelID + 1);
        SectionSettings.CurrentLevel = currentLevelID;
    }

    public void DoLose()
    {
        var hintButton = UI.hintObj!;
        if (hintButton.ActiveInHierarchy) hintButton.SetActive(false);
        currentLevel!.Lose(OnLoseSequenceDone);
        Bridge.instance.SendEventFailLevel(currentLevelID);
    }

    void OnLoseSequenceDone()
    {
        TaskUtil.Delay(this, () => UI.StartFadeScreen(ReloadLevel), LoseFadeDelay);
        if (currentLevelID > 3) Bridge.instance.ShowInterstitial(InterstitialPosition.ShowLose);
    }

    public void ReloadLevel()
    {
        if (currentLevelID == SectionSettings.BiggestPlayLevel)
            SectionSettings.BiggestPlayLevel = Clamp(SectionSettings.BiggestPlayLevel);
        currentLevelID = Clamp(currentLevelID);
        SectionSettings.CurrentLevel = currentLevelID;
        LoadLevel(currentLevelID);
        instance.currentState = State.Play;
    }

    /// <summary>Loads the level just won again (the win already moved currentLevelID on, except after the last level).</summary>
    public void ReplayLevel()
    {
        if (currentLevelID != SectionSettings.TotalLevel || playBeforeLastLevel) LoadLevel(currentLevelID - 1);
        else LoadLevel(currentLevelID);
    }

    public void NextLevel() => LoadLevel(currentLevelID);

    // ---------------- skip and hint ----------------

    public void OnSkipLevelButtonClick()
    {
        if (currentState != State.Play) return;
        Bridge.instance.ButtonSkipOffIn(currentLevelID);
        Bridge.instance.ShowRewardForSkipLevel(() =>
        {
            SkipNewLevel();
            UI.ShowHintButton();
        }, currentLevelID);
    }

    /// <summary>Moves past the current level without solving it; the last level runs the whole win instead.</summary>
    public void SkipNewLevel()
    {
        if (currentState != State.Play) return;
        if (currentLevelID == SectionSettings.TotalLevel)
        {
            currentLevel!.HideHint();
            DoWin();
            return;
        }
        if (currentLevelID == SectionSettings.BiggestPlayLevel)
            SectionSettings.BiggestPlayLevel = Clamp(SectionSettings.BiggestPlayLevel + 1);
        currentLevelID = Clamp(currentLevelID + 1);
        SectionSettings.CurrentLevel = currentLevelID;
        LoadLevel(currentLevelID);
    }

    public void WatchHintVideo()
    {
        if (currentState != State.Play) return;
        Bridge.instance.ButtonHintOffIn(currentLevelID);
        Bridge.instance.ShowRewardForHint(() =>
        {
            currentLevel!.UseHint();
            SoundManager.instance?.PlayAudioClip(SoundManager.instance.hintButton);
            Bridge.instance.SendEventWatchHintLevel(currentLevelID);
        }, currentLevelID);
    }

    // ---------------- a level that fails ----------------

    /// <summary>The faults taken are those of code on the level on screen, its share copy, or the level just closed.</summary>
    public bool Takes(SceneObject owner, Exception fault) =>
        IsUnder(owner, currentLevelPrefab) || IsUnder(owner, failedLevel) || IsUnder(owner, captureParent?.SceneObject);

    static bool IsUnder(SceneObject owner, SceneObject? root) => root is { IsDestroyed: false } && owner.Transform.IsChildOf(root.Transform);

    /// <summary>Logs the fault with the level's number, closes the level and, at the end of the frame, opens the grid with a word to the player.</summary>
    public void Handle(SceneObject owner, Exception fault)
    {
        int level = LoadedLevelID;
        if (failedLevel is { IsDestroyed: false } && owner.Transform.IsChildOf(failedLevel.Transform))
        {
            Log.Info($"Level {level} failed again before it left: {fault.GetType().Name}: {fault.Message}");
            return;
        }
        Log.Error($"Level {level} failed ({fault.GetType().Name}: {fault.Message}); the player goes back to the level grid");
        Log.Info(fault.ToString());
        failedLevel = currentLevelPrefab;
        // Its win or loss steps must neither open the popup nor reload it.
        StopAllRoutines();
        UI.CancelFade();
        DestroyLevel();
        currentState = State.Menu;
        World.AtEndOfFrame(() =>
        {
            ShowGridInstead();
            Toast.Show(string.Format(System.Globalization.CultureInfo.InvariantCulture, LevelFaultMessage, level));
        });
    }

    // ---------------- sharing ----------------

    public void CaptureShare()
    {
        var screen = World.Camera.ScreenSize;
        imageCapturing!.TakeLevelScreenshot(new RectF(0, 0, screen.X, screen.Y));
    }
}
