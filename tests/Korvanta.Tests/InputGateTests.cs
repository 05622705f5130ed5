using System.Numerics;
using Korvanta.Engine;

namespace Korvanta.Tests;

/// <summary>
/// Nothing acts on a level while an ad, a screen fade or a popup covers it: the level's own way
/// through, played while it is covered, does not win, and a stroke begun before the cover and
/// finished under it does not either.
/// </summary>
[Collection("game")]
public sealed class InputGateTests
{
    /// <summary>A swipe through the level's pointer-reading components that wins it when nothing covers it.</summary>
    public static TheoryData<int, Vector2, Vector2> Swipes => new()
    {
        { 3, new Vector2(300, 900), new Vector2(540, 760) },      // wipe the steamy mirror
        { 30, new Vector2(410, 560), new Vector2(410, 420) },     // tug the kite's string
    };

    static GameRun Level(int level) => new(GameRun.Progress(level), level: level, fixtureLevels: false);

    static void Cover(GameRun run, string cover)
    {
        var ads = run.World.Services.Get<AdSimulator>()!;
        switch (cover)
        {
            case "rewarded video":
                // As the skip button asks for it, without a tap of its own (a finger may be down).
                ads.ShowRewardedVideo();
                run.Driver.Step();
                Assert.Equal(AdKind.RewardedVideo, ads.Showing);
                break;
            case "interstitial":
                ads.LoadInterstitial();
                Assert.True(run.World.StepUntil(ads.IsInterstitialReady, 600));
                ads.ShowInterstitial();
                run.Driver.Step();
                Assert.Equal(AdKind.Interstitial, ads.Showing);
                break;
            case "screen fade":
                // The way to the grid: the fade covers the level for 0.45 s before the grid comes.
                run.UI.StartFadeScreen(null);
                run.Driver.Step();
                break;
            default:
                throw new ArgumentException(cover);
        }
    }

    static string[] Covers => ["rewarded video", "interstitial", "screen fade"];

    public static IEnumerable<object[]> SwipesUnderCovers() =>
        from swipe in Swipes
        from cover in Covers
        select new object[] { swipe[0], swipe[1], swipe[2], cover };

    [Theory]
    [MemberData(nameof(Swipes))]
    public void The_swipe_wins_when_nothing_covers_the_level(int level, Vector2 from, Vector2 to)
    {
        using var run = Level(level);
        run.Driver.Swipe(from, to);
        run.Driver.Wait(1);
        Assert.Equal("Winning", run.Host.GameState);
    }

    [Theory]
    [MemberData(nameof(SwipesUnderCovers))]
    public void A_swipe_made_under_a_cover_does_not_reach_the_level(int level, Vector2 from, Vector2 to, string cover)
    {
        using var run = Level(level);
        Cover(run, cover);
        run.Driver.Swipe(from, to);
        run.Driver.Wait(1);
        Assert.Equal("Play", run.Host.GameState);
    }

    [Theory]
    [MemberData(nameof(SwipesUnderCovers))]
    public void A_swipe_begun_before_a_cover_and_ended_under_it_does_not_win(int level, Vector2 from, Vector2 to, string cover)
    {
        using var run = Level(level);
        var finger = run.World.ScriptedInput!.Pointer;
        void Press(Vector2 at, bool down)
        {
            finger.SetFinger(0, down, run.World.Camera.WorldToScreen(at));
            run.Driver.Step();
        }
        Press(from, true);
        Press(from + (to - from) * 0.1f, true);
        Cover(run, cover);
        for (int i = 2; i <= 12; i++) Press(Vector2.Lerp(from, to, i / 12f), true);
        Press(to, false);
        run.Driver.Wait(1);
        Assert.Equal("Play", run.Host.GameState);
    }

    [Fact]
    public void A_finger_pressed_under_an_ad_stays_out_of_the_level_after_the_ad_closes()
    {
        using var run = Level(3);
        Cover(run, "rewarded video");
        var finger = run.World.ScriptedInput!.Pointer;
        var from = new Vector2(300, 900);
        finger.SetFinger(0, true, run.World.Camera.WorldToScreen(from));
        run.Driver.Step();
        var video = run.RewardedVideo!;
        video.Close();
        run.Driver.Step(3);
        Assert.Null(run.RewardedVideo);
        for (int i = 1; i <= 12; i++)
        {
            finger.SetFinger(0, true, run.World.Camera.WorldToScreen(Vector2.Lerp(from, new Vector2(540, 760), i / 12f)));
            run.Driver.Step();
        }
        finger.SetFinger(0, false, run.World.Camera.WorldToScreen(new Vector2(540, 760)));
        run.Driver.Wait(1);
        Assert.Equal("Play", run.Host.GameState);

        run.Driver.Swipe(from, new Vector2(540, 760));       // a new stroke is the level's again
        run.Driver.Wait(1);
        Assert.Equal("Winning", run.Host.GameState);
    }

    [Fact]
    public void A_drag_under_way_when_an_ad_opens_ends_where_the_finger_was()
    {
        using var run = Level(3);
        var glasses = run.Find("@objDrag");
        var start = AutomationCenter(glasses);
        var finger = run.World.ScriptedInput!.Pointer;
        finger.SetFinger(0, true, run.World.Camera.WorldToScreen(start));
        run.Driver.Step();
        for (int i = 1; i <= 4; i++)
        {
            finger.SetFinger(0, true, run.World.Camera.WorldToScreen(start + new Vector2(0, -10 * i)));
            run.Driver.Step();
        }
        Cover(run, "interstitial");
        var target = AutomationCenter(run.Find("@target"));
        for (int i = 1; i <= 12; i++)
        {
            finger.SetFinger(0, true, run.World.Camera.WorldToScreen(Vector2.Lerp(start, target, i / 12f)));
            run.Driver.Step();
        }
        finger.SetFinger(0, false, run.World.Camera.WorldToScreen(target));
        run.Driver.Wait(1);
        // Dropped near where it was picked up, not on Mia: the movement under the ad never arrived.
        Assert.Equal("Play", run.Host.GameState);
        Assert.True(Vector2.Distance(AutomationCenter(glasses), target) > 100, "the glasses followed the finger under the ad");
    }

    static Vector2 AutomationCenter(SceneObject obj) => Engine.Automation.AutomationDriver.CenterOf(obj);
}
