using System.Collections;
using Korvanta.Engine;
using Korvanta.Engine.Tweens;

namespace Korvanta;

/// <summary>
/// Coordinates the screens of the game scene: chooses the first screen at start-up, runs the main
/// menu and its settings group, the full-screen fade that hides every screen change and the dimming
/// panel behind popups, and turns the Escape key into the screens' own back buttons.
/// </summary>
public sealed class UIController : Component
{
    public static UIController instance = null!;

    public ListLevel? listLevel;
    public WinPopup? winPopup;
    /// <summary>The HUD's hint button; its character graphic fades in when the button comes back.</summary>
    public SceneObject? hintObj;
    public SceneObject? captureCanvasObj;
    public Image? panelPopup;
    public SceneObject? menuObj;
    public CharacterAnimator? emojiLogo;
    public Image? fadeScreen;
    public CrossAdsEvent? crossAds;
    public GamePlay? gamePlay;
    /// <summary>The settings group's buttons; each has scene tweens with the ids "In" (close) and "Out" (open).</summary>
    public List<Transform> listSettingButton = new();
    public Image? soundImage;
    public Sprite? soundEnableSprite;
    public Sprite? soundDisableSprite;
    public bool settingGroupShowing;
    public bool isPlaySettingAnim;
    /// <summary>Asks before the game closes (Esc on the menu, the settings group's Quit button).</summary>
    public QuitPrompt? quitPrompt;

    const float FadeSeconds = 0.45f;
    const float SettingAnimSeconds = 0.5f;
    const float CrossAdsDelay = 0.5f;
    const float HintFadeSeconds = 0.1f;
    const int LogoAnimations = 10;
    const float PopupPanelAlpha = 190f / 255f;
    const float LoadingPanelAlpha = 150f / 255f;

    int? startLevel;

    static GameController Game => GameController.instance;
    static SoundManager? Sound => SoundManager.instance;

    protected override void Awake()
    {
        if (instance is null || instance.IsDestroyed || instance.SceneObject.World != SceneObject.World) instance = this;
        World.Time.TargetFrameRate = 60;
    }

    /// <summary>Asks the start-up to open this level with the HUD instead of the usual first screen (development).</summary>
    public void StartAtLevel(int level) => startLevel = level;

    protected override void Start()
    {
        UpdateSoundIcon();
        if (startLevel is { } level) OpenLevelAtStart(level);
        else if (SectionSettings.FirstOpen)
        {
            // The very first start skips the menu and opens the current level, level 1.
            SectionSettings.FirstOpen = false;
            OpenLevelAtStart(Game.currentLevelID);
        }
        else if (Game.currentLevelID == SectionSettings.TotalLevel)
        {
            listLevel!.OnOpen(scrollToFirst: true, firstOpen: false);
            Sound?.PlayBackgroundSound(Sound.listMusicSelectLevel);
            menuObj!.SetActive(false);
        }
        else Sound?.PlayBackgroundSound(Sound.listMusicMainMenu);

        emojiLogo?.SetAnimation(0, "e-" + World.Random.Range(1, LogoAnimations + 1), true);
        TaskUtil.Delay(this, () => crossAds?.ShowCrossAds(), CrossAdsDelay);
    }

    void OpenLevelAtStart(int level)
    {
        menuObj!.SetActive(false);
        gamePlay!.OnOpen();
        Sound?.PlayBackgroundSound(Sound.listMusicGamePlay);
        Game.LoadLevel(level);
    }

    protected override void Update()
    {
        if (World.Input.KeyPressed(Key.Escape)) Back();
    }

    // ---------------- screen fade ----------------

    /// <summary>Fades to opaque, then runs the callback as the fade back begins: the screen changes unseen.</summary>
    public void StartFadeScreen(Callback? callback)
    {
        fadeScreen!.SceneObject.SetActive(true);
        fadeScreen.FadeTo(1f, FadeSeconds).SetEase(Ease.InBack).OnComplete(() =>
        {
            EndFadeScreen();
            callback?.Invoke();
        });
    }

    public void EndFadeScreen()
    {
        var fade = fadeScreen!;
        fade.FadeTo(0f, FadeSeconds).SetEase(Ease.OutBack).OnComplete(() => fade.SceneObject.SetActive(false));
    }

    public bool IsFading => fadeScreen is { SceneObject.ActiveInHierarchy: true };

    /// <summary>Stops a fade where it is, without its callback, and takes it off the screen.</summary>
    public void CancelFade()
    {
        if (fadeScreen is null) return;
        fadeScreen.KillTweens();
        fadeScreen.SceneObject.SetActive(false);
    }

    // ---------------- main menu ----------------

    public void OnPlayButtonClick()
    {
        Sound?.PlayAudioClip(Sound.playButton);
        StartFadeScreen(() =>
        {
            Game.LoadLevel(SectionSettings.BiggestPlayLevel);
            menuObj!.SetActive(false);
            gamePlay!.OnOpen();
        });
        Sound?.PlayBackgroundSound(Sound.listMusicGamePlay);
        crossAds?.HideCrossAds();
    }

    public void OnClickSelectLevel()
    {
        StartFadeScreen(() =>
        {
            menuObj!.SetActive(false);
            listLevel!.OnOpen(scrollToFirst: false, firstOpen: true);
        });
        Sound?.PlayBackgroundSound(Sound.listMusicSelectLevel);
        crossAds?.HideCrossAds();
    }

    /// <summary>Shows the main menu again (the grid's back button, after its fade).</summary>
    public void BackToMain()
    {
        menuObj!.SetActive(true);
        ResetZoomSetting();
        Game.DestroyLevel();
        crossAds?.ShowCrossAds();
    }

    public void HideMainMenu() => menuObj!.SetActive(false);

    // ---------------- settings group ----------------

    public void OnSettingButtonClick()
    {
        if (isPlaySettingAnim) return;
        Sound?.PlayAudioClip(Sound.settingButton);
        if (settingGroupShowing) ZoomInSetting();
        else ZoomOutSetting();
    }

    void ZoomOutSetting()
    {
        settingGroupShowing = true;
        AnimateSettingButtons("Out");
    }

    void ZoomInSetting()
    {
        settingGroupShowing = false;
        AnimateSettingButtons("In");
    }

    void AnimateSettingButtons(string id)
    {
        isPlaySettingAnim = true;
        foreach (var button in listSettingButton)
            foreach (var c in button.SceneObject.Components)
                if (c is TweenAnimation animation && animation.id == id) animation.Restart();
        TaskUtil.Delay(this, () => isPlaySettingAnim = false, SettingAnimSeconds);
    }

    /// <summary>Closes the settings group at once.</summary>
    public void ResetZoomSetting()
    {
        settingGroupShowing = false;
        isPlaySettingAnim = false;
        foreach (var button in listSettingButton)
        {
            button.KillTweens();
            button.LocalScale = System.Numerics.Vector3.Zero;
        }
    }

    public void OnSoundButtonClick()
    {
        var sound = Sound!;
        sound.SoundEnable = !sound.soundEnable;
        UpdateSoundIcon();
        if (sound.soundEnable) sound.PlayBackgroundSound(sound.listMusicMainMenu);
        else sound.StopBackgroundSound();
    }

    /// <summary>The settings group's Quit button: asks first.</summary>
    public void OnQuitButtonClick() => quitPrompt?.OnOpen();

    void UpdateSoundIcon()
    {
        if (soundImage is null) return;
        soundImage.sprite = Sound is { soundEnable: true } ? soundEnableSprite : soundDisableSprite;
    }

    // ---------------- the HUD's hint button ----------------

    /// <summary>Brings the hint button back with a quick fade of its character (after a skip, next or replay).</summary>
    public void ShowHintButton()
    {
        var button = hintObj!;
        button.SetActive(true);
        var character = button.GetComponentInChildren<CharacterAnimator>();
        var graphic = character?.GetComponent<Image>() ?? character?.GetComponentInChildren<Image>();
        graphic?.FadeTo(1f, HintFadeSeconds);
    }

    // ---------------- dimming panel ----------------

    public void FadeInPanel()
    {
        panelPopup!.SceneObject.SetActive(true);
        StartRoutine(FadeIn(PopupPanelAlpha, panelPopup, 0.2f, null));
    }

    public void FadeInPanelForLoading()
    {
        panelPopup!.SceneObject.SetActive(true);
        StartRoutine(FadeIn(LoadingPanelAlpha, panelPopup, 0.1f, null));
    }

    public void FadeOutPanel()
    {
        var panel = panelPopup!;
        StartRoutine(FadeOut(panel, 0.2f, () => panel.SceneObject.SetActive(false)));
    }

    /// <summary>Raises an image's alpha from 0 to the target, one step a frame; the first frame shows 0.</summary>
    public IEnumerator FadeIn(float target, Image image, float time, Callback? callback)
    {
        float elapsed = 0;
        while (elapsed < time)
        {
            image.Alpha = target * (elapsed / time);
            elapsed += Time.DeltaTime;
            yield return null;
        }
        image.Alpha = target;
        callback?.Invoke();
    }

    /// <summary>Lowers an image's alpha from where it is to 0; the completion hides it, so the last step is not forced to 0.</summary>
    public IEnumerator FadeOut(Image image, float time, Callback? onComplete)
    {
        float a0 = image.Alpha;
        float t = 0;
        image.Alpha = a0;
        while (true)
        {
            yield return null;
            t += Time.DeltaTime / time;
            if (t >= 1)
            {
                onComplete?.Invoke();
                yield break;
            }
            image.Alpha = a0 + (0 - a0) * t;
        }
    }

    // ---------------- where the player is ----------------

    /// <summary>The screens <see cref="CurrentScreen"/> can name.</summary>
    public static readonly string[] Screens = ["quit", "rate", "winpopup", "grid", "hud", "menu"];

    /// <summary>The screen on top: quit, rate, winpopup, grid, hud or menu; null while none is shown.</summary>
    public string? CurrentScreen
    {
        get
        {
            if (quitPrompt is { IsOpen: true }) return "quit";
            if (RateController.instance?.ratePopup is { IsOpen: true }) return "rate";
            if (winPopup is { IsOpen: true }) return "winpopup";
            if (listLevel?.container is { ActiveInHierarchy: true }) return "grid";
            if (gamePlay is { SceneObject.ActiveInHierarchy: true }) return "hud";
            if (menuObj is { ActiveInHierarchy: true }) return "menu";
            return null;
        }
    }

    /// <summary>
    /// The Escape key, through the same operations as the screens' buttons: a full-screen ad closes
    /// once its close button is there, the quit and rate prompts close, the win popup and the HUD go
    /// to the grid, the grid to the menu, and the menu closes its settings or asks whether to quit.
    /// Ignored while a fade is on screen.
    /// </summary>
    public void Back()
    {
        if (World.Services.Get<AdSimulator>() is { Showing: not AdKind.None } ads)
        {
            ads.CloseByBackKey();
            return;
        }
        if (IsFading) return;
        switch (CurrentScreen)
        {
            case "quit": quitPrompt!.OnStay(); break;
            case "rate": RateController.instance!.ratePopup!.OnClose(); break;
            case "winpopup": winPopup!.OnClickButtonSelectLevel(); break;
            case "hud": gamePlay!.OnClickSelectLevel(); break;
            case "grid": listLevel!.OnClickBackToMainMenu(); break;
            case "menu":
                if (settingGroupShowing) OnSettingButtonClick();
                else quitPrompt?.OnOpen();
                break;
        }
    }
}
