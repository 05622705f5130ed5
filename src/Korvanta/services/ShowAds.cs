using Korvanta.Engine;

namespace Korvanta;

/// <summary>
/// The game's side of the ad mediation: keeps an interstitial loaded and paces them (at most one
/// per <see cref="GlobalVariable.timerad"/> seconds), shows rewarded videos and hands their reward
/// back to the game, keeps the banner at the bottom and reports every impression's revenue to
/// analytics. The mediation's events arrive on its worker thread and only append to
/// <see cref="ExecuteOnMainThread"/> (the world's main-thread queue); every request to the mediation
/// is made from the frame.
/// </summary>
public sealed class ShowAds : Component, IApplicationPauseHandler
{
    static readonly ServiceInstance<ShowAds> Slot = new();

    /// <summary>The game's ad wrapper. Throws when the game scene has none.</summary>
    public static ShowAds Instance => Slot.Current ?? throw new InvalidOperationException("There is no ShowAds in the game scene");

    /// <summary>Seconds on the pacing clock when it was last restarted.</summary>
    public float timecallshowinter;

    /// <summary>The world's main-thread queue.</summary>
    public MainThreadQueue ExecuteOnMainThread => World.MainThread;

    /// <summary>The success event of the latest rewarded request; raised on every reward until replaced.</summary>
    public SceneEvent? onSuccessEvent;

    AdSimulator? sdk;
    IClock? clock;
    AnalyticsSink? analytics;
    bool isSecondCopy;

    public ShowAds() => Slot.Built(this);

    AdSimulator Sdk => sdk ??= AdSimulator.For(World);

    /// <summary>The pacing clock: the world's <see cref="IClock"/> service when there is one, else unscaled game time.</summary>
    IClock Clock => clock ??= World.Services.Get<IClock>() ?? new UnscaledGameClock(World.Time);

    AnalyticsSink Analytics => analytics ??= AnalyticsSink.For(World);

    float Now => (float)Clock.Now;

    /// <summary>Forgets the registered wrapper (each test builds a new world).</summary>
    internal static void ResetInstance() => Slot.Reset();

    protected override void Awake()
    {
        if (!Slot.TryRegister(this))
        {
            isSecondCopy = true;
            World.Destroy(SceneObject);
            return;
        }
        // The first interstitial comes no earlier than one interval after start.
        timecallshowinter = Now;
        var social = SocialService.For(World);
        if (social.IsInitialized) social.ActivateApp();
        else social.Initialize();
    }

    protected override void Start()
    {
        if (isSecondCopy) return;
        Sdk.Raised += OnAdEvent;
        Sdk.LoadInterstitial();
        Sdk.LoadBanner(BannerSize.Smart, BannerPosition.Bottom);
    }

    protected override void OnDestroy()
    {
        if (sdk is not null) sdk.Raised -= OnAdEvent;
    }

    // ---------------- requests from the bridge ----------------

    /// <summary>Asks for a rewarded video; its reward raises this success event on the main thread.</summary>
    public void ShowAd(SceneEvent onSuccessEvent) => ExecuteOnMainThread.Enqueue(() =>
    {
        timecallshowinter = Now;
        this.onSuccessEvent = onSuccessEvent;
        Sdk.ShowRewardedVideo();
    });

    public void ShowInterstitial() => ExecuteOnMainThread.Enqueue(InterstitialStep);

    public void showBanner() => Sdk.DisplayBanner();

    public void hideBanner() => Sdk.HideBanner();

    public void settimeshowad(float time) => timecallshowinter = time;

    /// <summary>The app went to the background or came back.</summary>
    public void OnApplicationPause(bool paused) => Sdk.OnApplicationPause(paused);

    // ---------------- main-thread steps ----------------

    void InterstitialStep()
    {
        if (timecallshowinter >= 0 && Now - timecallshowinter < GlobalVariable.timerad) return;
        if (Sdk.IsInterstitialReady()) Sdk.ShowInterstitial();
        else Sdk.LoadInterstitial();
    }

    void RewardStep()
    {
        timecallshowinter = Now;
        onSuccessEvent?.Invoke();
    }

    /// <summary>Said when a rewarded video was asked for and none came; the level stays as it is.</summary>
    public const string NoVideoMessage = "No video available right now";

    void NoVideoStep()
    {
        Log.Info("Ads: no rewarded video to show");
        Toast.Show(NoVideoMessage);
    }

    void InterstitialClosedStep()
    {
        timecallshowinter = Now;
        Sdk.LoadInterstitial();
    }

    void ReportImpression(AdImpression impression) => Analytics.LogEvent("ad_impression_revenue",
        new AnalyticsParameter("value", impression.Revenue),
        new AnalyticsParameter("ad_platform", AdSimulator.PlatformName),
        new AnalyticsParameter("ad_source", impression.AdNetwork),
        new AnalyticsParameter("ad_unit_name", impression.AdUnit),
        new AnalyticsParameter("ad_format", impression.InstanceName),
        new AnalyticsParameter("currency", "USD"),
        new AnalyticsParameter("precision_type", impression.Precision));

    // ---------------- the mediation's events (its worker thread) ----------------

    void OnAdEvent(AdEvent e)
    {
        switch (e.Kind)
        {
            // The clock and the mediation belong to the main thread, so the close is handled there too.
            case AdEventKind.InterstitialClosed: ExecuteOnMainThread.Enqueue(InterstitialClosedStep); break;
            case AdEventKind.RewardedVideoRewarded: ExecuteOnMainThread.Enqueue(RewardStep); break;
            case AdEventKind.RewardedVideoShowFailed: ExecuteOnMainThread.Enqueue(NoVideoStep); break;
            case AdEventKind.ImpressionSucceeded when e.Impression is { } impression:
                ExecuteOnMainThread.Enqueue(() => ReportImpression(impression));
                break;
            // Other failures, opens, clicks and the rest need nothing from the game.
        }
    }
}
