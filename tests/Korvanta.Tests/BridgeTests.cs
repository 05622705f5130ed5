/*
 * Drives the bridge, the game's single gateway to ads, analytics, web pages and cross-promotion,
 * and checks what comes out at the far end. Nearly every test builds its own AdsWorld, which holds
 * the bridge, the ad simulator, a log, an analytics file and a platform that records opened
 * addresses. A test calls the bridge, steps the world's frames so that queued work can run, and
 * then reads those records. Rewards cross threads: the ad event only queues the callback, and a
 * later frame step runs it. Bridge.instance is static and outlives a single world, so the test of
 * the one bridge resets it first.
 */
using System.Numerics;
using Korvanta.Engine;

namespace Korvanta.Tests;

/// <summary>
/// Classes in the same xUnit collection do not run in parallel with each other. That matters here
/// because Bridge.instance is static, and two worlds alive at once would compete for it.
/// </summary>
[Collection("game")]
public sealed class BridgeTests
{
    // ---------------- interstitials ----------------

    public static TheoryData<InterstitialPosition> Positions => new(Enum.GetValues<InterstitialPosition>());

    /// <summary>
    /// The cases come from the enum itself, so a position added later is tested without touching
    /// this class. The log is checked before any frame step, which means the name must be written
    /// during the call, while the ad may take two steps to show.
    /// </summary>
    [Theory]
    [MemberData(nameof(Positions))]
    public void An_interstitial_asked_at_any_position_writes_its_name_and_reaches_the_simulator(InterstitialPosition position)
    {
        using var w = new AdsWorld();
        w.Clock.Now = 30;
        w.Bridge.ShowInterstitial(position);
        Assert.Contains(position.ToString(), w.LogLines);
        w.Driver.Step(2);
        Assert.Equal(AdKind.Interstitial, w.Ads.Showing);
        Assert.NotNull(w.View<InterstitialAdView>());
    }

    // ---------------- rewarded videos ----------------

    [Fact]
    public void A_video_watched_to_the_end_runs_the_reward_on_the_main_thread_in_a_later_frame_step()
    {
        using var w = new AdsWorld();
        // The callback stores the id of the thread it runs on, to be compared with the world's
        // main thread further down.
        int runs = 0, thread = 0;
        w.Bridge.ShowRewardForHint(() => { runs++; thread = Environment.CurrentManagedThreadId; }, 7);
        Assert.Contains("Show Reward Hint level 07", w.LogLines);
        w.Driver.Step(2);
        var view = w.View<RewardedAdView>()!;
        Assert.NotNull(view);

        Assert.True(w.World.StepUntil(() => view.Completed, 400));
        // Waits for the ad events without stepping a frame. The reward has been delivered by then,
        // yet the callback cannot have run, and that is what the zero on the next line proves.
        Assert.True(w.Ads.WaitForDeliveries(TimeSpan.FromSeconds(5)));
        Assert.Equal(0, runs);                      // the reward event only queued it
        Assert.True(w.World.StepUntil(() => runs > 0, 5));
        Assert.Equal(w.MainThread, thread);

        // Closing the finished video must not pay a second time, so the count is read again after
        // the close and five more steps.
        w.Driver.Tap(view.SceneObject.Transform.Find("Close")!.SceneObject);
        w.Driver.Step(5);
        Assert.Equal(1, runs);
        Assert.Equal(AdKind.None, w.Ads.Showing);
    }

    [Fact]
    public void The_reward_event_only_queues_the_callback_for_the_bridge_s_next_step()
    {
        using var w = new AdsWorld();
        int runs = 0;
        w.Bridge.ShowReward(() => runs++);
        w.Driver.Step();
        // The queue is the world's, shared with the ad events: once they are in, the reward adds one.
        Assert.True(w.Ads.WaitForDeliveries(TimeSpan.FromSeconds(5)));
        // The queue may already hold entries from the ad events, so the count is taken as a
        // baseline instead of being assumed to be zero.
        int waiting = w.Bridge.ExecuteOnMainThread.Count;
        // Raises the success event directly, without playing the video, so the queueing is tested
        // apart from the simulator.
        w.ShowAds.onSuccessEvent!.Invoke();
        Assert.Equal(0, runs);
        Assert.Equal(waiting + 1, w.Bridge.ExecuteOnMainThread.Count);
        w.Driver.Step();
        Assert.Equal(1, runs);
    }

    [Fact]
    public void A_video_closed_before_its_end_gives_no_reward()
    {
        using var w = new AdsWorld();
        int runs = 0;
        w.Bridge.ShowRewardForSkipLevel(() => runs++, 12);
        Assert.Contains("Show Reward Skip level 12", w.LogLines);
        w.Driver.Step(2);
        var view = w.View<RewardedAdView>()!;
        // Closes the video after 4.5 seconds, before it has completed. The three seconds after the
        // tap leave time for a late reward to show up, so the zero below means none came.
        w.Driver.Wait(4.5);
        w.Driver.Tap(view.SceneObject.Transform.Find("Close")!.SceneObject);
        w.Driver.Wait(3);

        Assert.Equal(0, runs);
        Assert.False(view.Completed);
        Assert.Equal(AdKind.None, w.Ads.Showing);
    }

    [Fact]
    public void Without_fill_a_video_request_shows_nothing_and_never_rewards()
    {
        // With no ad to serve, eight seconds pass before the checks, so that a delayed view or
        // reward would still be caught.
        using var w = new AdsWorld(AdFill.NoFill);
        int runs = 0;
        w.Bridge.ShowRewardForHint(() => runs++, 4);
        w.Driver.Wait(8);

        Assert.Equal(0, runs);
        Assert.Equal(AdKind.None, w.Ads.Showing);
        Assert.Null(w.View<RewardedAdView>());
    }

    /// <summary>
    /// Both requests are made before any frame runs, so the second arrives while the first is still
    /// pending. One video plays, and comparing the whole list shows both that the hint callback is
    /// dropped and that the skip callback runs just once.
    /// </summary>
    [Fact]
    public void Of_two_quick_requests_only_the_later_one_is_rewarded()
    {
        using var w = new AdsWorld();
        var rewarded = new List<string>();
        w.Bridge.ShowRewardForHint(() => rewarded.Add("hint"), 5);
        w.Bridge.ShowRewardForSkipLevel(() => rewarded.Add("skip"), 5);
        w.Driver.Step(2);
        var view = w.View<RewardedAdView>()!;
        Assert.True(w.World.StepUntil(() => view.Completed, 400));
        w.Driver.Step(5);

        Assert.Equal(new[] { "skip" }, rewarded);
    }

    // ---------------- analytics ----------------

    [Theory]
    [InlineData(7, "07")]
    [InlineData(10, "10")]
    [InlineData(130, "130")]
    public void A_level_load_is_one_event_and_one_user_property_in_the_analytics_file(int level, string nn)
    {
        using var w = new AdsWorld(AdFill.Off);
        w.Bridge.SendEventLoadLevel(level);

        var lines = w.AnalyticsLines();
        // The order is part of the check: the event line comes first and the user property second.
        // Level 7 gives LevelLoaded_07 and then lvl_07, while 130 keeps its three digits.
        Assert.Equal(2, lines.Count);
        Assert.Equal("LevelLoaded_" + nn, lines[0].GetProperty("event").GetString());
        // The parameters key must be absent altogether; an empty object would fail here.
        Assert.False(lines[0].TryGetProperty("parameters", out _));
        Assert.Equal("LevelLoaded", lines[1].GetProperty("userProperty").GetString());
        Assert.Equal("lvl_" + nn, lines[1].GetProperty("value").GetString());
        Assert.All(lines, l => Assert.True(DateTime.TryParse(l.GetProperty("time").GetString(), out _)));
        Assert.Contains("Load " + nn, w.LogLines);
    }

    [Fact]
    public void The_other_level_events_go_to_the_log_only()
    {
        using var w = new AdsWorld(AdFill.Off);
        w.Bridge.SendEventCompleteLevel(3);
        w.Bridge.SendEventFailLevel(4);
        w.Bridge.SendEventWatchHintLevel(12);
        w.Bridge.ButtonHintOffIn(9);
        w.Bridge.SendEventLoadStoryLevel("Deep Sea", 4);

        Assert.Empty(w.AnalyticsLines());
        // Assert.Subset takes the larger set first, so the log may hold other lines as well. The
        // story name is lowercased, its space becomes an underscore and the level is padded: "Deep
        // Sea" with 4 gives loadlevel_deep_sea_04.
        Assert.Subset(w.LogLines.ToHashSet(), new HashSet<string> { "Complete 03", "Fail 04", "Watch Hint 12", "ButtonHintOffIn 09", "loadlevel_deep_sea_04" });
    }

    // ---------------- pages ----------------

    public static TheoryData<string, Action<Bridge>> Pages => new()
    {
        { "store", b => b.OpenRate() },
        { "developer", b => b.MoreGame() },
        { "photos", b => b.OpenPhotoPage() },
        { "social", b => b.OpenSocialPage() },
        { "videos", b => b.OpenVideoPage() },
        { "microblog", b => b.OpenMicroblogPage() },
    };

    [Theory]
    [MemberData(nameof(Pages))]
    public void Each_page_opens_the_address_of_its_setting(string key, Action<Bridge> open)
    {
        using var w = new AdsWorld(AdFill.Off, $$"""{ "pages": { "{{key}}": "https://pages.test/{{key}}" } }""");
        open(w.Bridge);
        // Compares the whole list, so opening a second address as well would fail.
        Assert.Equal(new[] { "https://pages.test/" + key }, w.Platform.OpenedUrls);
    }

    [Fact]
    public void Without_settings_every_page_opens_its_own_https_address()
    {
        using var w = new AdsWorld(AdFill.Off);
        // Runs every row of Pages against one bridge, so the addresses gather in one list. Six
        // distinct entries then prove that no two pages share a default.
        foreach (var row in Pages) ((Action<Bridge>)row[1])(w.Bridge);

        Assert.Equal(6, w.Platform.OpenedUrls.Distinct().Count());
        Assert.All(w.Platform.OpenedUrls, url => Assert.StartsWith("https://", url));
    }

    /// <summary>
    /// Local files, scripts, other schemes and bare paths must not reach the platform. The refusal
    /// has to name both the page and the rejected value in the log, so that a wrong setting can be
    /// found.
    /// </summary>
    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("steam://run/1")]
    [InlineData("/usr/bin/xterm")]
    [InlineData("")]
    public void A_page_setting_that_is_not_a_web_address_is_refused_with_a_warning(string address)
    {
        using var w = new AdsWorld(AdFill.Off, $$"""{ "pages": { "store": "{{address}}" } }""");
        w.Bridge.OpenRate();
        Assert.Empty(w.Platform.OpenedUrls);
        Assert.Contains(w.LogLines, l => l.StartsWith("Refused to open the store page") && l.Contains(address));
    }

    [Fact]
    public void A_broken_settings_file_keeps_the_default_addresses()
    {
        // The JSON stops in the middle, so it cannot be parsed. The page must still open, and a
        // line starting with "Settings:" must report the problem.
        using var w = new AdsWorld(AdFill.Off, "{ \"pages\": ");
        w.Bridge.OpenRate();
        Assert.Single(w.Platform.OpenedUrls);
        Assert.Contains(w.LogLines, l => l.StartsWith("Settings:"));
    }

    // ---------------- the one bridge ----------------

    /// <summary>Asks for the bridge while it wakes, before the bridge itself has woken.</summary>
    sealed class EarlyAsker : Component
    {
        /// <summary>
        /// Keeps what the lookup returned during Awake; it stays null if no bridge was found at
        /// that moment.
        /// </summary>
        public Bridge? found;
        protected override void Awake() => found = Bridge.instance;
    }

    [Fact]
    public void The_bridge_is_found_before_it_registers_and_a_second_copy_destroys_itself()
    {
        using var w = new AdsWorld(AdFill.Off);
        Bridge.ResetInstance();     // as at the start of a run: no bridge known yet
        var scene = new SceneObject("Scene");
        // The parent stays inactive while its children are added, so none of them wakes early. The
        // asker goes in before the services, and that order decides who wakes first when the
        // parent is switched on.
        scene.SetActive(false);
        w.World.Add(scene);
        var asker = new SceneObject("Asker");
        var early = asker.AddComponent<EarlyAsker>();
        w.World.Add(asker, scene.Transform);
        var services = new SceneObject("Services");
        var bridge = services.AddComponent<Bridge>();
        w.World.Add(services, scene.Transform);
        scene.SetActive(true);      // wakes the asker first, then the bridge
        Assert.Same(bridge, early.found);
        Assert.Same(bridge, Bridge.instance);

        var copy = new SceneObject("Copy");
        copy.AddComponent<Bridge>();
        w.World.Add(copy);
        // The copy is checked only after a frame step. The first bridge must keep both its object
        // and its place as the instance.
        w.Driver.Step();
        Assert.True(copy.IsDestroyed);
        Assert.False(services.IsDestroyed);
        Assert.Same(bridge, Bridge.instance);
    }

    // ---------------- cross-promotion ----------------

    sealed class RecordingCrossPromotion : Component, ICrossPromotion
    {
        public readonly List<(Transform Container, float Delay)> shown = new();
        public int hides;
        public void ShowCrossAds(Transform container, float delay) => shown.Add((container, delay));
        public void HideAds() => hides++;
    }

    /// <summary>
    /// The expected factors fit the shorter side of the reference resolution divided by 720: 1080 /
    /// 720 = 1.5 in either orientation, and 720 / 720 = 1. Without a scaler the factor is 1.
    /// </summary>
    [Theory]
    [InlineData(1080, 1920, 1.5f)]
    [InlineData(1920, 1080, 1.5f)]
    [InlineData(720, 1280, 1f)]
    [InlineData(0, 0, 1f)]          // no scaler above the container
    public void The_cross_promotion_area_is_scaled_to_the_canvas_and_handed_over(int width, int height, float scale)
    {
        using var w = new AdsWorld(AdFill.Off);
        // The bridge is never handed this component; it only has to be in the world before
        // ShowCrossAds is called.
        var promo = new SceneObject("Promo").AddComponent<RecordingCrossPromotion>();
        w.World.Add(promo.SceneObject);
        var canvas = new SceneObject("Menu");
        canvas.AddComponent<Canvas>();
        if (width > 0) canvas.AddComponent<CanvasScaler>().referenceResolution = new Vector2(width, height);
        var area = new SceneObject("CrossArea");
        area.AddComponent<Image>();
        w.World.Add(canvas);
        w.World.Add(area, canvas.Transform);

        w.Bridge.ShowCrossAds(area.Transform, 0.5f);
        Assert.Equal(new Vector3(scale), area.Transform.LocalScale);
        // The container's own image must be gone after the call, while the container itself is
        // what gets passed on.
        Assert.Null(area.GetComponent<Image>());
        Assert.Equal(new[] { (area.Transform, 0.5f) }, promo.shown);
        Assert.Contains("ShowCrossAds", w.LogLines);

        w.Bridge.HideCrossAds();
        Assert.Equal(1, promo.hides);
    }
}
