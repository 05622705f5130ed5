/*
 * Tests the ad simulator together with ShowAds and Bridge in a headless game world. AdsWorld
 * installs the clock and the simulator's options, adds the services and steps until the first ads
 * are in; the tests then move frames through Driver and pacing time through Clock. The simulator
 * raises its events on another thread, and they wait in ShowAds.ExecuteOnMainThread until a frame
 * runs them. A test therefore has to step after an event before it looks for the effect.
 */
using System.Collections.Concurrent;
using System.Numerics;
using Korvanta.Engine;
using Korvanta.Engine.Automation;

namespace Korvanta.Tests;

/// <summary>A clock the test moves by hand.</summary>
sealed class ManualClock : IClock
{
    /// <summary>
    /// Starts at 0 and changes only by assignment, so stepping frames does not advance it.
    /// </summary>
    public double Now { get; set; }
}

/// <summary>
/// A game test world with the game's services object (Bridge and ShowAds), a pacing clock the test
/// sets, and the ad simulator delivering its worker events within each frame.
/// </summary>
sealed class AdsWorld : IDisposable
{
    readonly GameTestWorld game = new();
    /// <summary>
    /// Concurrent, so a line logged on another thread can be added while a test reads.
    /// </summary>
    readonly ConcurrentQueue<string> log = new();
    /// <summary>
    /// Kept so that Dispose removes the same delegate that was added.
    /// </summary>
    readonly Action<LogLevel, string> sink;

    public World World => game.World;
    public HeadlessPlatform Platform => game.Platform;
    public ManualClock Clock { get; } = new();
    public AutomationDriver Driver { get; }
    public AdSimulator Ads { get; }
    public Bridge Bridge { get; }
    public ShowAds ShowAds { get; }
    /// <summary>
    /// Taken when the world is built, on the test's thread, to compare with the threads that raise
    /// events.
    /// </summary>
    public int MainThread { get; } = Environment.CurrentManagedThreadId;

    /// <param name="settingsJson">The text of data/settings.json, if there is to be one.</param>
    public AdsWorld(AdFill fill = AdFill.On, string? settingsJson = null)
    {
        // Both classes hold a static instance; clearing it before the components are added keeps
        // one test's services from meeting those of an earlier world.
        Bridge.ResetInstance();
        ShowAds.ResetInstance();
        if (settingsJson is not null)
        {
            Directory.CreateDirectory(World.Folders.Data);
            File.WriteAllText(Path.Combine(World.Folders.Data, ExternalPages.SettingsFileName), settingsJson);
        }
        // The clock and options are registered before the services and the simulator are created,
        // so that these can find them from the start.
        World.Services.Set<IClock>(Clock);
        World.Services.Set(new AdSimulatorOptions { Fill = fill, LoadTime = TimeSpan.Zero, EventLatency = TimeSpan.Zero, SettleEachFrame = true });
        sink = (_, line) => log.Enqueue(line);
        Log.AddSink(sink);

        var services = new SceneObject("Services");
        Bridge = services.AddComponent<Bridge>();
        ShowAds = services.AddComponent<ShowAds>();
        World.Add(services);
        Ads = AdSimulator.For(World);
        Driver = new AutomationDriver(World);
        // Start-up: the first interstitial and the banner load.
        World.StepUntil(() => fill != AdFill.On || (Ads.IsInterstitialReady() && Ads.BannerVisible), 30);
        // With NoFill or Off the wait above ends at once, because neither ad would load; these
        // frames run in every mode.
        Driver.Step(3);
    }

    public IReadOnlyCollection<string> LogLines => log.ToArray();

    public string AnalyticsFile => Path.Combine(World.Folders.Logs, AnalyticsSink.FileName);

    /// <summary>
    /// Gives an empty list while no file has been written, so counts can start from 0. Clone frees
    /// each element from its JsonDocument, which is not kept.
    /// </summary>
    public List<System.Text.Json.JsonElement> AnalyticsLines() =>
        File.Exists(AnalyticsFile)
            ? File.ReadAllLines(AnalyticsFile).Select(l => System.Text.Json.JsonDocument.Parse(l).RootElement.Clone()).ToList()
            : new();

    /// <summary>The full-screen ad view on the overlay, if one is up.</summary>
    public T? View<T>() where T : Component => Ads.Overlay?.GetComponentInChildren<T>();

    /// <summary>Sits through the interstitial's countdown and presses its close button.</summary>
    public void CloseInterstitial()
    {
        var view = View<InterstitialAdView>() ?? throw new InvalidOperationException("no interstitial on screen");
        // The close button is inactive until the 3-second countdown ends, so an earlier tap would
        // leave the ad up.
        Driver.Wait(3.0);
        Driver.Tap(view.closeButton!);
        Driver.Step(3);
    }

    public void Dispose()
    {
        Log.RemoveSink(sink);
        // Deliveries still under way are given up to 5 seconds to finish before the world they
        // would reach is disposed.
        Ads.WaitForDeliveries(TimeSpan.FromSeconds(5));
        game.Dispose();
    }
}

/// <summary>
/// xUnit runs the classes of one collection one after another, which the static service instances
/// and log sinks need.
/// </summary>
[Collection("game")]
public sealed class AdSimulatorTests : IDisposable
{
    readonly AdsWorld w = new();

    public void Dispose() => w.Dispose();

    /// <summary>
    /// Moves the pacing clock from 0 to 100 before asking for the ad, and fails here, not later in
    /// the test, if none comes up.
    /// </summary>
    void ShowInterstitialNow()
    {
        w.Clock.Now = 100;
        w.ShowAds.ShowInterstitial();
        w.Driver.Step(2);
        Assert.Equal(AdKind.Interstitial, w.Ads.Showing);
    }

    [Fact]
    public void Events_come_from_a_worker_thread_and_wait_in_the_queue_for_the_frame_step()
    {
        var threads = new ConcurrentBag<int>();
        w.Ads.Raised += _ => threads.Add(Environment.CurrentManagedThreadId);
        // Start-up may already have written lines, so the test compares against this count and not
        // against 0.
        int reported = w.AnalyticsLines().Count;
        w.Clock.Now = 100;
        w.ShowAds.ShowInterstitial();
        w.Driver.Step();                    // shown; its events arrive while the frame ends
        Assert.True(w.Ads.WaitForDeliveries(TimeSpan.FromSeconds(5)));

        // Makes sure at least one event was seen; on an empty bag the next check would pass
        // without proving anything.
        Assert.Contains(threads, _ => true);
        Assert.DoesNotContain(w.MainThread, threads);
        // The impression waits in the main-thread queue; the next frame reports it.
        Assert.True(w.ShowAds.ExecuteOnMainThread.Count > 0);
        Assert.Equal(reported, w.AnalyticsLines().Count);
        // One frame empties the queue, and exactly one line is added for the impression.
        w.Driver.Step();
        Assert.Equal(reported + 1, w.AnalyticsLines().Count);
    }

    [Fact]
    public void The_overlay_draws_above_every_game_canvas()
    {
        var game = new SceneObject("Game");
        game.AddComponent<Canvas>().sortingLayerName = "Overlay";
        // Gives the game's canvas a high place in the order, so the ad does not come out on top
        // merely by default.
        game.GetComponent<Canvas>()!.sortingOrder = 999;
        game.AddComponent<Image>();
        w.World.Add(game);
        ShowInterstitialNow();

        w.World.DrawList.Build();
        // Batches are drawn in list order, so the last one lies on top.
        Assert.Same(w.Ads.Overlay, w.World.DrawList.Batches[^1].Canvas.SceneObject);
    }

    [Fact]
    public void While_the_interstitial_shows_no_touch_reaches_the_game()
    {
        int clicks = 0;
        var canvas = new SceneObject("Game");
        canvas.AddComponent<Canvas>();
        canvas.AddComponent<CanvasScaler>();
        var button = new SceneObject("Big");
        // Big enough to lie under both taps made while the ad is up.
        button.Transform.SizeDelta = new Vector2(700, 1260);
        button.AddComponent<Image>();
        button.AddComponent<Button>().onClick.AddListener(() => clicks++);
        w.World.Add(canvas);
        w.World.Add(button, canvas.Transform);
        w.Driver.Step();
        var belowTheCard = new Vector2(360, 120);

        ShowInterstitialNow();
        w.Driver.TapAt(belowTheCard);
        w.Driver.TapAt(new Vector2(360, 640));
        Assert.Equal(0, clicks);

        w.CloseInterstitial();
        Assert.Equal(AdKind.None, w.Ads.Showing);
        // The same spot now counts a click, which shows that the 0 above was the ad's doing and
        // not a tap that missed the button.
        w.Driver.TapAt(belowTheCard);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void The_interstitial_closes_only_once_its_countdown_has_run_out()
    {
        ShowInterstitialNow();
        var view = w.View<InterstitialAdView>()!;
        Assert.Equal("Close in 3", view.countdown!.text);
        Assert.False(view.closeButton!.ActiveSelf);

        w.Driver.Wait(2.9);
        // Taken while the button is still hidden, so the same point is tapped on both sides of the
        // limit: after 2.9 seconds the ad stays, and 0.1 more lets it close.
        var closeSpot = view.closeButton.Transform.WorldRectCenter;
        w.Driver.TapAt(closeSpot);
        Assert.Equal(AdKind.Interstitial, w.Ads.Showing);

        w.Driver.Wait(0.1);
        Assert.True(view.closeButton.ActiveInHierarchy);
        w.Driver.TapAt(closeSpot);
        Assert.Equal(AdKind.None, w.Ads.Showing);
        Assert.Null(w.View<InterstitialAdView>());
    }

    [Fact]
    public void The_video_fills_its_progress_bar_and_stands_still_while_the_app_is_paused()
    {
        w.Ads.ShowRewardedVideo();
        var view = w.View<RewardedAdView>()!;
        w.Driver.Wait(2.5);
        // The fill's right anchor is the share played: about half after 2.5 seconds, so the video
        // runs for about 5.
        Assert.InRange(view.progressFill!.AnchorMax.X, 0.45f, 0.55f);

        w.ShowAds.OnApplicationPause(true);
        // Long enough to finish the video twice over if the pause did not hold it.
        w.Driver.Wait(10);
        Assert.False(view.Completed);

        w.ShowAds.OnApplicationPause(false);
        // Only unpaused time counts: 2.5 + 2.6 = 5.1 seconds, just past the end.
        w.Driver.Wait(2.6);
        Assert.True(view.Completed);
        Assert.Equal(1f, view.progressFill.AnchorMax.X);
        Assert.Equal("Reward earned!", view.status!.text);
    }

    public static TheoryData<AdFill, bool> FillModes => new() { { AdFill.On, true }, { AdFill.NoFill, false }, { AdFill.Off, false } };

    [Theory]
    [MemberData(nameof(FillModes))]
    public void Only_a_filling_simulator_shows_a_banner_and_readies_interstitials(AdFill fill, bool filled)
    {
        // A second world, because the one in w always fills; it is disposed before w.
        using var other = new AdsWorld(fill);
        other.Driver.Step(10);
        Assert.Equal(filled, other.Ads.BannerVisible);
        Assert.Equal(filled, other.Ads.IsInterstitialReady());
        // NoFill still has an overlay, only without ads on it; Off has none.
        Assert.Equal(fill != AdFill.Off, other.Ads.Overlay is not null);
    }

    [Fact]
    public void A_hidden_banner_stays_hidden_and_comes_back_when_displayed()
    {
        Assert.True(w.Ads.BannerVisible);
        // No frame is stepped between the calls and the checks, so hiding and showing must take
        // effect at once.
        w.Bridge.HideBanner();
        Assert.False(w.Ads.BannerVisible);
        Assert.Contains("Hide banner", w.LogLines);
        w.Bridge.ShowBanner();
        Assert.True(w.Ads.BannerVisible);
    }
}
