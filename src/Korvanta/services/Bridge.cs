using System.Globalization;
using System.Numerics;
using Korvanta.Engine;

namespace Korvanta;

/// <summary>
/// The one door from the game to its services: rewarded videos and interstitials (through
/// <see cref="ShowAds"/>), level analytics, the store and social pages, and the cross-promotion
/// widget. It lives on the game scene for the whole run. Rewards come back through
/// <see cref="ExecuteOnMainThread"/>, the world's main-thread queue.
/// </summary>
public sealed class Bridge : Component
{
    static readonly ServiceInstance<Bridge> Slot = new();

    /// <summary>The game's bridge. Throws when the game scene has none.</summary>
    public static Bridge instance => Slot.Current ?? throw new InvalidOperationException("There is no Bridge in the game scene");

    /// <summary>The world's main-thread queue; reward callbacks wait there for the next frame.</summary>
    public MainThreadQueue ExecuteOnMainThread => World.MainThread;

    ExternalPages? pages;
    AnalyticsSink? analytics;

    public Bridge() => Slot.Built(this);

    ExternalPages Pages => pages ??= ExternalPages.Load(World.Folders.Data);
    AnalyticsSink Analytics => analytics ??= AnalyticsSink.For(World);

    /// <summary>Forgets the registered bridge (each test builds a new world).</summary>
    internal static void ResetInstance() => Slot.Reset();

    protected override void Awake()
    {
        if (!Slot.TryRegister(this)) World.Destroy(SceneObject);
        // There is one game scene and it is never unloaded, so nothing more keeps the bridge alive.
    }

    // ---------------- level numbers ----------------

    /// <summary>The level number as the events and log lines write it: 7 gives "07", 10 gives "10".</summary>
    public static string GetLevelByInt(int lv) =>
        lv < 10 ? "0" + lv.ToString(CultureInfo.InvariantCulture) : lv.ToString(CultureInfo.InvariantCulture);

    /// <summary>"Deep Sea" and 4 give "deep_sea_04".</summary>
    public static string GetStoryLevelString(string chapter, int lv) =>
        chapter.ToLowerInvariant().Replace(" ", "_") + "_" + GetLevelByInt(lv);

    // ---------------- rewarded videos ----------------

    /// <summary>Asks for a rewarded video; when it is watched to its reward, the callback runs in a later frame step.</summary>
    public void ShowReward(Callback e)
    {
        var success = new SceneEvent();
        success.AddListener(() => ExecuteOnMainThread.Enqueue(() => e()));
        ShowAds.Instance.ShowAd(success);
    }

    public void ShowRewardForHint(Callback e, int lv)
    {
        Log.Info("Show Reward Hint level " + GetLevelByInt(lv));
        ShowReward(e);
    }

    public void ShowRewardForSkipLevel(Callback e, int lv)
    {
        Log.Info("Show Reward Skip level " + GetLevelByInt(lv));
        ShowReward(e);
    }

    // ---------------- interstitials and banner ----------------

    public void ShowInterstitial()
    {
        Log.Info("ShowInterstitial");
        ShowAds.Instance.ShowInterstitial();
    }

    public void ShowInterstitial(InterstitialPosition showAtPosition)
    {
        Log.Info(showAtPosition.ToString());
        ShowAds.Instance.ShowInterstitial();
    }

    public void ShowBanner()
    {
        Log.Info("Show banner");
        ShowAds.Instance.showBanner();
    }

    public void HideBanner()
    {
        Log.Info("Hide banner");
        ShowAds.Instance.hideBanner();
    }

    // ---------------- level events ----------------

    /// <summary>The one level event that reaches analytics: "LevelLoaded_07" and the user property "LevelLoaded" = "lvl_07".</summary>
    public void SendEventLoadLevel(int lv)
    {
        var nn = GetLevelByInt(lv);
        Analytics.LogEvent("LevelLoaded_" + nn);
        Analytics.SetUserProperty("LevelLoaded", "lvl_" + nn);
        Log.Info("Load " + nn);
    }

    public void SendEventCompleteLevel(int lv) => Log.Info("Complete " + GetLevelByInt(lv));
    public void SendEventFailLevel(int lv) => Log.Info("Fail " + GetLevelByInt(lv));
    public void SendEventWatchHintLevel(int lv) => Log.Info("Watch Hint " + GetLevelByInt(lv));
    public void ButtonHintOffIn(int lv) => Log.Info("ButtonHintOffIn " + GetLevelByInt(lv));
    public void ButtonSkipOffIn(int lv) => Log.Info("ButtonSkipOffIn " + GetLevelByInt(lv));
    public void ButtonHintAvailable(int lv) => Log.Info("ButtonHintAvailable " + GetLevelByInt(lv));
    public void ButtonSkipAvailable(int lv) => Log.Info("ButtonSkipAvailable " + GetLevelByInt(lv));
    public void SendEventLoadStoryLevel(string chapter, int lv) => Log.Info("loadlevel_" + GetStoryLevelString(chapter, lv));
    public void SendEventCompleteStoryLevel(string chapter, int lv) => Log.Info("completelevel_" + GetStoryLevelString(chapter, lv));
    public void SendEventWatchHintStoryLevel(string chapter, int lv) => Log.Info("hint_" + GetStoryLevelString(chapter, lv));

    // ---------------- external pages ----------------

    /// <summary>The game's own page in the store (the rate prompt's button).</summary>
    public void OpenRate() => OpenPage("store", Pages.Store);

    /// <summary>The maker's page in the store.</summary>
    public void MoreGame() => OpenPage("developer", Pages.Developer);

    public void OpenPhotoPage() => OpenPage("photos", Pages.Photos);
    public void OpenSocialPage() => OpenPage("social", Pages.Social);
    public void OpenVideoPage() => OpenPage("videos", Pages.Videos);
    public void OpenMicroblogPage() => OpenPage("microblog", Pages.Microblog);

    void OpenPage(string which, string address)
    {
        // The addresses come from a file the user can edit: only web addresses go to the browser.
        if (!ExternalPages.IsWebAddress(address))
        {
            Log.Warning($"Refused to open the {which} page \"{address}\": only http and https addresses are opened");
            return;
        }
        if (!World.Platform.OpenUrl(address)) Log.Warning($"Could not open the {which} page {address}");
    }

    // ---------------- cross-promotion ----------------

    /// <summary>Scales the hosting area to the canvas's reference size, drops its own image and hands it to the cross-promotion.</summary>
    public void ShowCrossAds(Transform container, float delayShow)
    {
        Log.Info("ShowCrossAds");
        float s = 1f;
        if (container.SceneObject.GetComponentInParent<CanvasScaler>() is { } scaler)
        {
            var (w, h) = (scaler.referenceResolution.X, scaler.referenceResolution.Y);
            s = w / h > 1 ? w / 1280f : w / 720f;
        }
        container.LocalScale = new Vector3(s, s, s);
        if (container.SceneObject.GetComponent<Image>() is { } image) World.Destroy(image);
        CrossPromotion?.ShowCrossAds(container, delayShow);
    }

    public void HideCrossAds() => CrossPromotion?.HideAds();

    ICrossPromotion? CrossPromotion => World.FindFirst<ICrossPromotion>();

    // ---------------- sound hooks ----------------

    public void OnAdsOpen() => SoundManager.instance?.MuteSoundWhenAdsOpen();
    public void OnAdsClose() => SoundManager.instance?.PlaySoundWhenAdsClose();
}
