using System.Numerics;
using Korvanta.Engine;

namespace Korvanta;

/// <summary>
/// The ad mediation of the desktop: it really shows its ads (a full-screen interstitial card, a
/// rewarded "video" with a progress bar, a banner at the bottom) on an overlay above the game, and
/// reports what happens through <see cref="Raised"/> from a worker thread, as a phone SDK does.
/// Requests are made on the main thread. <see cref="AdSimulatorOptions.Fill"/> decides whether any
/// request is filled.
/// </summary>
public sealed class AdSimulator
{
    /// <summary>The mediation platform's name in the impression reports.</summary>
    public const string PlatformName = "korvanta_ad_simulator";
    public const string Network = "korvanta_house";
    public const string Precision = "estimated";
    public const string DefaultPlacement = "DefaultRewardedVideo";

    readonly World world;
    readonly AdEventWorker worker = new();
    readonly object gate = new();
    bool interstitialLoading, interstitialReady;    // under gate: the worker sets them
    bool bannerRequested, bannerHidden;
    BannerSize bannerSize;
    BannerPosition bannerPosition;
    SceneObject? overlay;
    BannerAdView? banner;

    public AdSimulatorOptions Options { get; }

    /// <summary>Every event of the simulator, raised on a worker thread, in the order things happened.</summary>
    public event Action<AdEvent>? Raised;

    /// <summary>The full-screen ad on screen now.</summary>
    public AdKind Showing { get; private set; }

    public bool BannerVisible => banner is { IsDestroyed: false } b && b.SceneObject.ActiveSelf;

    /// <summary>While the app is paused, countdowns and the video stand still.</summary>
    public bool Paused { get; private set; }

    /// <summary>The root of everything the simulator draws (made on first use).</summary>
    public SceneObject? Overlay => overlay;

    public AdSimulator(World world, AdSimulatorOptions options)
    {
        this.world = world;
        Options = options;
        if (options.Fill == AdFill.Off) Log.Info("Ads: off for this run");
    }

    /// <summary>The world's simulator, made on first use from the world's <see cref="AdSimulatorOptions"/>.</summary>
    public static AdSimulator For(World world)
    {
        var sim = world.Services.Get<AdSimulator>();
        if (sim is null) world.Services.Set(sim = new AdSimulator(world, world.Services.Get<AdSimulatorOptions>() ?? new AdSimulatorOptions()));
        return sim;
    }

    bool Off => Options.Fill == AdFill.Off;

    // ---------------- interstitials ----------------

    public void LoadInterstitial()
    {
        if (Off) return;
        EnsureOverlay();
        lock (gate)
        {
            if (interstitialLoading || interstitialReady) return;
            interstitialLoading = true;
        }
        worker.Post(Options.LoadTime, () =>
        {
            bool filled = Options.Fill == AdFill.On;
            lock (gate)
            {
                interstitialLoading = false;
                interstitialReady = filled;
            }
            Raise(filled ? new AdEvent(AdEventKind.InterstitialReady) : new AdEvent(AdEventKind.InterstitialLoadFailed, Error: "no fill"));
        });
    }

    public bool IsInterstitialReady()
    {
        lock (gate) return interstitialReady;
    }

    public void ShowInterstitial()
    {
        if (Off) return;
        if (Showing != AdKind.None) { Post(new AdEvent(AdEventKind.InterstitialShowFailed, Error: "another ad is on screen")); return; }
        lock (gate)
        {
            if (!interstitialReady) { Post(new AdEvent(AdEventKind.InterstitialShowFailed, Error: "no interstitial is loaded")); return; }
            interstitialReady = false;
        }
        var creative = PickCreative();
        var view = Instantiate("Ads/Interstitial").GetComponent<InterstitialAdView>()
                   ?? throw new InvalidOperationException("Ads/Interstitial has no InterstitialAdView");
        Showing = AdKind.Interstitial;
        view.Show(creative, Options.InterstitialCloseDelay, this,
            onClick: () => Post(new AdEvent(AdEventKind.InterstitialClicked)),
            onClosed: () =>
            {
                Showing = AdKind.None;
                Log.Info("Ads: interstitial closed");
                Post(new AdEvent(AdEventKind.InterstitialClosed));
            });
        Log.Info($"Ads: interstitial shown ({creative.Title})");
        Post(new AdEvent(AdEventKind.InterstitialOpened));
        Post(new AdEvent(AdEventKind.InterstitialShowSucceeded));
        Post(new AdEvent(AdEventKind.ImpressionSucceeded, Impression: MakeImpression(Options.InterstitialUnit, "house_interstitial", 4, 12)));
    }

    // ---------------- rewarded videos ----------------

    public void ShowRewardedVideo(string placement = DefaultPlacement)
    {
        // With ads off there is no video either; the game hears it as a mediation without one would say it.
        if (Off)
        {
            Post(new AdEvent(AdEventKind.RewardedVideoShowFailed, Error: "ads are off"));
            return;
        }
        if (Options.Fill == AdFill.NoFill)
        {
            Post(new AdEvent(AdEventKind.RewardedVideoAvailabilityChanged, Available: false));
            Post(new AdEvent(AdEventKind.RewardedVideoShowFailed, Error: "no fill"));
            return;
        }
        if (Showing != AdKind.None) { Post(new AdEvent(AdEventKind.RewardedVideoShowFailed, Error: "another ad is on screen")); return; }
        var creative = PickCreative();
        var view = Instantiate("Ads/Rewarded").GetComponent<RewardedAdView>()
                   ?? throw new InvalidOperationException("Ads/Rewarded has no RewardedAdView");
        Showing = AdKind.RewardedVideo;
        view.Show(creative, Options.RewardedSeconds, this,
            onClick: () => Post(new AdEvent(AdEventKind.RewardedVideoClicked, Placement: placement)),
            onCompleted: () =>
            {
                Log.Info("Ads: rewarded video watched to the end");
                Post(new AdEvent(AdEventKind.RewardedVideoEnded));
                Post(new AdEvent(AdEventKind.RewardedVideoRewarded, Placement: placement));
            },
            onClosed: () =>
            {
                Showing = AdKind.None;
                Log.Info("Ads: rewarded video closed");
                Post(new AdEvent(AdEventKind.RewardedVideoClosed));
                // The next video is fetched in the background, as the mediation does after each show.
                worker.Post(Options.LoadTime, () => Raise(new AdEvent(AdEventKind.RewardedVideoAvailabilityChanged, Available: true)));
            });
        Log.Info($"Ads: rewarded video shown ({creative.Title})");
        Post(new AdEvent(AdEventKind.RewardedVideoOpened));
        Post(new AdEvent(AdEventKind.RewardedVideoStarted));
        Post(new AdEvent(AdEventKind.ImpressionSucceeded, Impression: MakeImpression(Options.RewardedUnit, "house_rewarded", 8, 20)));
    }

    // ---------------- banner ----------------

    /// <summary>Loads the banner; once loaded it shows unless <see cref="HideBanner"/> was asked.</summary>
    public void LoadBanner(BannerSize size, BannerPosition position)
    {
        if (Off || bannerRequested) return;
        EnsureOverlay();
        bannerRequested = true;
        bannerSize = size;
        bannerPosition = position;
        worker.Post(Options.LoadTime, () =>
        {
            if (Options.Fill != AdFill.On) { Raise(new AdEvent(AdEventKind.BannerLoadFailed, Error: "no fill")); return; }
            world.MainThread.Enqueue(PutUpBanner);
            Raise(new AdEvent(AdEventKind.BannerLoaded));
        });
    }

    public void DisplayBanner()
    {
        bannerHidden = false;
        if (banner is { IsDestroyed: false } b && !b.SceneObject.ActiveSelf) ShowBannerNow(b);
    }

    public void HideBanner()
    {
        bannerHidden = true;
        if (banner is { IsDestroyed: false } b) b.SceneObject.SetActive(false);
    }

    void PutUpBanner()
    {
        var obj = Instantiate("Ads/Banner");
        banner = obj.GetComponent<BannerAdView>() ?? throw new InvalidOperationException("Ads/Banner has no BannerAdView");
        banner.Show(PickCreative());
        var t = obj.Transform;
        float y = bannerPosition == BannerPosition.Top ? 1 : 0;
        if (bannerSize == BannerSize.Smart) { t.AnchorMin = new Vector2(0, y); t.AnchorMax = new Vector2(1, y); t.SizeDelta = new Vector2(0, 90); }
        else { t.AnchorMin = t.AnchorMax = new Vector2(0.5f, y); t.SizeDelta = new Vector2(480, 80); }
        t.Pivot = new Vector2(0.5f, y);
        t.AnchoredPosition = Vector2.Zero;
        t.SetAsFirstSibling();      // full-screen ads draw above it
        obj.SetActive(false);
        if (!bannerHidden) ShowBannerNow(banner);
    }

    void ShowBannerNow(BannerAdView view)
    {
        view.SceneObject.SetActive(true);
        Post(new AdEvent(AdEventKind.ImpressionSucceeded, Impression: MakeImpression(Options.BannerUnit, "house_banner", 0.2f, 1.0f)));
    }

    /// <summary>
    /// The back key on a full-screen ad: closes it as its close button would, once that button is
    /// there (an interstitial after its countdown; a rewarded video at any time, giving up the reward
    /// before the end). Returns whether an ad closed.
    /// </summary>
    public bool CloseByBackKey()
    {
        if (overlay is not { IsDestroyed: false }) return false;
        foreach (var card in overlay.GetComponentsInChildren<InterstitialAdView>())
        {
            if (!card.CanClose) return false;
            card.Close();
            return true;
        }
        foreach (var video in overlay.GetComponentsInChildren<RewardedAdView>())
        {
            video.Close();
            return true;
        }
        return false;
    }

    // ---------------- app state ----------------

    public void OnApplicationPause(bool paused)
    {
        Paused = paused;
        Log.Info(paused ? "Ads: app paused" : "Ads: app resumed");
    }

    /// <summary>Waits until every event posted so far has been raised (tests, headless runs).</summary>
    public bool WaitForDeliveries(TimeSpan timeout) => worker.WaitUntilIdle(timeout);

    /// <summary>The overlay's frame step: settle the worker when asked to; what it hands back runs in the next frame's main-thread queue.</summary>
    internal void OnFrame()
    {
        if (Options.SettleEachFrame && !worker.WaitUntilIdle(TimeSpan.FromSeconds(2)))
            Log.Warning("Ads: the ad worker did not settle within 2 s");
    }

    // ---------------- helpers ----------------

    void Post(AdEvent e) => worker.Post(Options.EventLatency, () => Raise(e));

    void Raise(AdEvent e) => Raised?.Invoke(e);

    AdCreative PickCreative() => AdCreative.All[world.Random.Range(0, AdCreative.All.Count)];

    /// <summary>A plausible impression: an eCPM drawn from the format's range, so one impression earns a thousandth of it.</summary>
    AdImpression MakeImpression(string unit, string instance, float minEcpm, float maxEcpm)
    {
        double ecpm = world.Random.Range(minEcpm, maxEcpm);
        return new AdImpression(Network, unit, instance, Math.Round(ecpm / 1000.0, 6), Precision);
    }

    SceneObject Instantiate(string prefab) => world.Resources.Instantiate(prefab, EnsureOverlay().Transform);

    /// <summary>A root canvas on the top sorting layer, in the main canvas's units, above everything the game draws.</summary>
    SceneObject EnsureOverlay()
    {
        if (overlay is { IsDestroyed: false }) return overlay;
        overlay = new SceneObject("AdOverlay");
        var canvas = overlay.AddComponent<Canvas>();
        canvas.sortingLayerName = "Overlay";
        canvas.sortingOrder = 1000;
        overlay.AddComponent<AdOverlay>().simulator = this;
        world.Add(overlay);
        return overlay;
    }
}
