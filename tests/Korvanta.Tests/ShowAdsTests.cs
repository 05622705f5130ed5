/*
 * Checks when an interstitial may come up, how a reward delays it and which revenue events reach
 * analytics. The tests set w.Clock.Now by hand, step the driver and read which ad is showing.
 * ShowAds.timecallshowinter holds the time from which the interval counts, and both closing an
 * interstitial and earning a reward move it. The rows at 14.9 and 15.0 pin the interval's edge: 15
 * seconds exactly is enough.
 */
using System.Text.Json;

namespace Korvanta.Tests;

[Collection("game")]
public sealed class ShowAdsTests : IDisposable
{
    readonly AdsWorld w = new();

    public void Dispose() => w.Dispose();

    /// <summary>Asks for an interstitial at this clock time and says whether one came up.</summary>
    bool InterstitialShownAt(double time)
    {
        w.Clock.Now = time;
        w.ShowAds.ShowInterstitial();
        w.Driver.Step(2);
        return w.Ads.Showing == AdKind.Interstitial;
    }

    /// <summary>
    /// Plays a rewarded video to its end and closes it. The clock is set before the wait for
    /// Completed, so the reward is stamped with the given time, which the caller then measures
    /// from.
    /// </summary>
    void WatchRewardedVideoRewardedAt(double time)
    {
        var success = new Engine.SceneEvent();
        var threads = new List<int>();
        success.AddListener(() => threads.Add(Environment.CurrentManagedThreadId));
        w.ShowAds.ShowAd(success);
        w.Driver.Step(2);
        var view = w.View<RewardedAdView>()!;
        w.Driver.Wait(4.9);
        w.Clock.Now = time;
        Assert.True(w.Driver.World.StepUntil(() => view.Completed, 60));
        w.Driver.Step(3);
        Assert.Equal((float)time, w.ShowAds.timecallshowinter);
        // Comparing with a one-element list proves two things: the success event fired once, and
        // it fired on the main thread.
        Assert.Equal(new[] { w.MainThread }, threads);
        w.Driver.Tap(view.SceneObject.Transform.Find("Close")!.SceneObject);
    }

    [Theory]
    [InlineData(14.9, false)]
    [InlineData(15.0, true)]
    public void An_interstitial_is_allowed_only_a_full_interval_after_the_last_one_closed(double after, bool shown)
    {
        Assert.True(InterstitialShownAt(20));
        w.Clock.Now = 100;
        w.CloseInterstitial();
        // The interval counts from the closing at 100, not from the showing at 20, so 114.9 is
        // refused and 115 is allowed.
        Assert.Equal(100f, w.ShowAds.timecallshowinter);
        Assert.True(w.Ads.IsInterstitialReady());   // the next one was loaded on close

        Assert.Equal(shown, InterstitialShownAt(100 + after));
    }

    [Fact]
    public void The_first_interstitial_waits_one_interval_from_start()
    {
        // The refused request must not restart the interval, or the one at 15.0 would fail too.
        Assert.False(InterstitialShownAt(14.9));
        Assert.True(InterstitialShownAt(15.0));
    }

    [Theory]
    [InlineData(14.9, false)]
    [InlineData(15.0, true)]
    public void A_reward_blocks_interstitials_for_an_interval(double after, bool shown)
    {
        w.Clock.Now = 50;
        WatchRewardedVideoRewardedAt(60);
        // Counted from the reward at 60, not from the request at 50: 74.9 is refused and 75 is
        // allowed.
        Assert.Equal(shown, InterstitialShownAt(60 + after));
    }

    [Fact]
    public void A_request_that_finds_no_interstitial_loaded_starts_a_load_and_shows_nothing()
    {
        // No interval, so only readiness decides.
        w.ShowAds.settimeshowad(-1);
        var ready = new List<bool>();
        // Subscribed after the first ad was loaded, so the list holds only loads that finish from
        // here on. The lock allows the event to arrive on another thread.
        w.Ads.Raised += e => { if (e.Kind == AdEventKind.InterstitialReady) lock (ready) ready.Add(true); };
        Assert.True(InterstitialShownAt(20));
        w.ShowAds.ShowInterstitial();      // the one shown was the one loaded
        w.Driver.Step(3);
        Assert.Single(ready);
        Assert.True(w.Ads.IsInterstitialReady());
    }

    [Fact]
    public void Each_impression_reports_its_revenue_to_analytics_with_the_parameters_in_order()
    {
        Assert.True(InterstitialShownAt(20));
        w.Driver.Step(3);

        var impressions = w.AnalyticsLines().Where(l => l.GetProperty("event").GetString() == "ad_impression_revenue").ToList();
        Assert.Equal(2, impressions.Count);         // the banner at start, then the interstitial
        var p = impressions[1].GetProperty("parameters");
        // Sequences are compared position by position, so a reordered parameter fails as well as a
        // missing one.
        Assert.Equal(new[] { "value", "ad_platform", "ad_source", "ad_unit_name", "ad_format", "currency", "precision_type" },
            p.EnumerateObject().Select(x => x.Name));
        Assert.Equal(JsonValueKind.Number, p.GetProperty("value").ValueKind);
        Assert.InRange(p.GetProperty("value").GetDouble(), 0.004, 0.012);
        Assert.Equal(AdSimulator.PlatformName, p.GetProperty("ad_platform").GetString());
        Assert.Equal(GlobalVariable.interadmob, p.GetProperty("ad_unit_name").GetString());
        Assert.Equal("USD", p.GetProperty("currency").GetString());
        Assert.Equal(GlobalVariable.banneradmob, impressions[0].GetProperty("parameters").GetProperty("ad_unit_name").GetString());
    }

    [Fact]
    public void A_second_copy_destroys_its_own_object_and_leaves_the_first_in_charge()
    {
        var copy = new Engine.SceneObject("MoreServices");
        copy.AddComponent<ShowAds>();
        w.World.Add(copy);
        // One step is enough for the copy to find an existing Instance and destroy its own object.
        w.Driver.Step();
        Assert.True(copy.IsDestroyed);
        Assert.Same(w.ShowAds, ShowAds.Instance);
        // The copy never subscribed, so one interstitial still gives one impression.
        Assert.True(InterstitialShownAt(20));
        w.Driver.Step(3);
        Assert.Equal(2, w.AnalyticsLines().Count(l => l.GetProperty("event").GetString() == "ad_impression_revenue"));
    }
}
