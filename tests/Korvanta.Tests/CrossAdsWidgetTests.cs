/*
 * Follows the cross-promotion widget from a show request to the tap that opens a game's page. A
 * show moves the one shared widget into the asking area at once and picks a cached game; the TV
 * itself appears after the delay. The first tests use a bare ServicesWorld with entries placed in
 * its cache, while the later ones run the game's own screens through GameRun. A fake decoder
 * records which clips are opened, so playback is checked without a process. Timing is asserted in
 * simulated time with a few frames of slack.
 */
using System.Numerics;
using Korvanta.Engine;
using Korvanta.Engine.Storage;

namespace Korvanta.Tests;

/// <summary>The cross-promotion TV: where it goes, when it pops in, what it plays, and what a tap does.</summary>
[Collection("game")]
public sealed class CrossAdsWidgetTests : IDisposable
{
    /// <summary>
    /// One simulated frame in seconds, used as the unit of tolerance in the timing checks.
    /// </summary>
    const double Frame = 1.0 / 60;
    static readonly byte[] Clip = File.ReadAllBytes(GameTestWorld.FixturePath("Video/testsrc.mp4"));
    static readonly AdsInfor Penguin = new(3, "https://cdn.example.org/clip3.mp4", "https://store.example.org/penguinparcel", "Penguin Parcel");
    static readonly AdsInfor Rocket = new(5, "https://cdn.example.org/clip5.mp4", "https://store.example.org/rocketgarden", "Rocket Garden");

    readonly FakeVideoDecoder decoder = new();
    /// <summary>
    /// Not readonly, because tests that need another world dispose this one and put theirs in its
    /// place; Dispose then ends whichever is current.
    /// </summary>
    ServicesWorld w;

    public CrossAdsWidgetTests() => w = WithDecoder(decoder);

    public void Dispose() => w.Dispose();

    /// <summary>
    /// With null no decoder service is registered, which gives the state of a machine without
    /// ffmpeg.
    /// </summary>
    static ServicesWorld WithDecoder(IVideoDecoder? decoder) => new(new ServicesWorld.Options
    {
        Services = world => { if (decoder is not null) world.Services.Set(decoder); },
    });

    QKcrossinstall Cross => w.Cross!;
    CrossAdsPrefab Widget => Cross.crossAdsPrefab!;
    SceneObject Tv => Cross.tv!;

    void Show(Transform? area = null) => w.Bridge.ShowCrossAds(area ?? w.Area, 0.5f);

    /// <summary>
    /// Time is a sum of frame lengths, so it can land a hair under the target; the 1e-9 margin
    /// keeps that rounding from costing an extra frame.
    /// </summary>
    void StepTo(double time) => w.World.StepUntil(() => w.World.Time.Now >= time - 1e-9);

    sealed class Offline : INetworkReachability
    {
        public bool IsReachable => false;
    }

    [Fact]
    public void A_stored_catalogue_count_beyond_the_stored_entries_is_read_as_the_entries_there_are()
    {
        w.Cache(0, Penguin, Clip);
        var store = GameStore.Require();
        // One entry is stored but the count claims int.MaxValue; the total must come back as 1, or
        // a loop over it would run two billion times.
        store.SetInt(QKcrossinstall.CrossTotalKey, int.MaxValue);
        Assert.Equal(1, Cross.CrossAdsTotal);

        // A stray entry far out counts as a position, but showing looks at the stored entries only.
        store.SetString(QKcrossinstall.CROSS_INFO + 2_000_000_000, Rocket.ToJson());
        // The total is the highest stored position plus one, so position 2,000,000,000 gives
        // 2,000,000,001, which still fits an int.
        Assert.Equal(2_000_000_001, Cross.CrossAdsTotal);
        Show();
        StepTo(w.World.Time.Now + 0.6);
        Assert.True(Tv.ActiveInHierarchy);
        Assert.Equal("Penguin Parcel", Cross.txtShowName!.text);
    }

    [Fact]
    public void The_TV_pops_in_half_a_second_after_the_show_and_plays_the_cached_preview()
    {
        var path = w.Cache(0, Penguin, Clip);
        Show();
        double asked = w.World.Time.Now;

        Assert.Same(w.Area, Widget.Transform.Parent);
        Assert.True(Widget.SceneObject.ActiveInHierarchy);
        // The scale is zero from the moment of the request, so the TV cannot flash at full size
        // before its pop-in starts.
        Assert.Equal(Vector3.Zero, Tv.Transform.LocalScale);
        // Two frames short of the half second, the TV must still be inactive; the slack keeps the
        // check off the exact boundary.
        StepTo(asked + 0.5 - 2 * Frame);
        Assert.False(Tv.ActiveInHierarchy);

        // At 0.2 s into a pop-in of 0.35 s the alpha must be strictly between its ends, which
        // proves a fade and not a switch.
        StepTo(asked + 0.5 + 0.2);
        Assert.True(Tv.ActiveInHierarchy);
        Assert.InRange(Cross.tvcg!.alpha, 0.05f, 0.95f);
        StepTo(asked + 0.5 + 0.35 + 2 * Frame);
        Assert.Equal(Vector3.One, Tv.Transform.LocalScale);
        Assert.Equal(1f, Cross.tvcg.alpha);

        Assert.Equal("Penguin Parcel", Cross.txtShowName!.text);
        Assert.Equal(Penguin.ID, Cross.input!.ID);
        var stream = Assert.Single(decoder.Opened);
        // The cached file's own path is opened, not the entry's web address, and it is set to
        // loop.
        Assert.Equal((path, true), (stream.Path, stream.Loop));
        Assert.NotNull(Cross.videoPlayer!.Frame);
    }

    [Fact]
    public void The_widget_is_scaled_to_fit_the_area_that_asks_for_it_and_drawn_above_its_siblings()
    {
        var small = new SceneObject("SmallArea");
        small.Transform.SizeDelta = new Vector2(110, 130);
        w.World.Add(small, w.Area.Parent);
        // Added after the small area, this sibling would be drawn over it unless the show moves
        // the area to the last place.
        var sibling = new SceneObject("Later");
        w.World.Add(sibling, w.Area.Parent);

        Show(small.Transform);
        Assert.Same(small.Transform, Widget.Transform.Parent);
        Assert.Equal(new Vector3(0.55f, 0.55f, 1), Widget.Transform.LocalScale);
        Assert.Equal(small.Transform.WorldRectCenter, Widget.Transform.WorldRectCenter);
        Assert.Equal(small.Transform.Parent!.ChildCount - 1, small.Transform.SiblingIndex);

        // Going back to the first area must give scale 1 again: the fit is worked out afresh for
        // each area and not multiplied onto the last one.
        Show();
        Assert.Equal(Vector3.One, Widget.Transform.LocalScale);
    }

    [Fact]
    public void Shown_ten_times_it_picks_again_each_time_and_a_tap_still_opens_the_page_once()
    {
        w.Cache(0, Penguin, Clip);
        w.Cache(1, Rocket, Clip);
        // Ten shows must bring up both games at least once, so the pick cannot be fixed at the
        // first show.
        var picked = new HashSet<string>();
        for (int i = 0; i < 10; i++)
        {
            Show();
            picked.Add(Cross.input!.NameGame);
            w.Driver.Step();
        }
        Assert.Equal(2, picked.Count);
        // One second outlasts the half-second delay of even the last show, so all ten delayed
        // steps are over before the tap. A single opened address then shows that repeated shows do
        // not pile up tap handlers.
        w.Driver.Wait(1);

        w.Driver.Tap(Tv);

        Assert.Equal(new[] { Cross.input!.GameUrl }, w.Platform.OpenedUrls);
    }

    [Fact]
    public void With_one_cached_game_every_show_plays_it_and_a_game_whose_file_went_is_skipped()
    {
        w.Cache(0, Rocket, Clip);
        var penguinFile = w.Cache(1, Penguin, Clip);
        // Only the file goes; the stored entry stays. The show must therefore look for the file
        // itself, and six rounds make it unlikely that the missing game was avoided by luck.
        File.Delete(penguinFile);
        for (int i = 0; i < 6; i++)
        {
            Show();
            w.Driver.Wait(1);
            Assert.Equal("Rocket Garden", Cross.txtShowName!.text);
        }
    }

    [Fact]
    public void With_nothing_cached_the_widget_is_there_but_its_screen_stays_away()
    {
        // Marking the log here limits the later check to lines written by this show, so set-up
        // lines do not count.
        int mark = w.LogLines.Count;
        Show();
        w.Driver.Wait(1.5);

        Assert.True(Widget.SceneObject.ActiveInHierarchy);
        Assert.False(Tv.ActiveSelf);
        Assert.False(Cross.obcrossinstall!.ActiveSelf);
        Assert.Empty(decoder.Opened);
        Assert.Equal(new[] { "ShowCrossAds" }, w.LinesSince(mark));
    }

    [Fact]
    public void A_hide_during_the_delay_keeps_the_widget_away_though_the_late_show_step_still_runs()
    {
        w.Cache(0, Penguin, Clip);
        Show();
        w.Driver.Wait(0.2);
        // The hide comes at 0.2 s, inside the 0.5 s delay, and does not cancel the pending step.
        // That step still activates the TV and opens the clip, but the inactive widget above it
        // keeps ActiveInHierarchy false. ActiveSelf alone would thus be a wrong test of
        // visibility.
        Cross.HideAds();
        w.Driver.Wait(0.5);

        Assert.False(Widget.SceneObject.ActiveSelf);
        Assert.True(Tv.ActiveSelf);
        Assert.True(Cross.obcrossinstall!.ActiveSelf);
        Assert.False(Tv.ActiveInHierarchy);
        Assert.Single(decoder.Opened);
    }

    [Fact]
    public void Without_a_network_a_tap_asks_to_connect_and_opens_nothing()
    {
        w.Cache(0, Penguin, Clip);
        // The reachability service is replaced before the show; the tap then turns the name label
        // into the message instead of opening the page.
        w.World.Services.Set<INetworkReachability>(new Offline());
        Show();
        w.Driver.Wait(1);

        w.Driver.Tap(Tv);

        Assert.Equal("Connect Internet!", Cross.txtShowName!.text);
        Assert.Empty(w.Platform.OpenedUrls);
    }

    /// <summary>
    /// The last address has no scheme at all, so it covers a plain host and path being refused like
    /// a file or script address.
    /// </summary>
    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("store.example.org/game3")]
    public void A_game_address_that_is_not_a_web_address_is_not_opened(string address)
    {
        w.Cache(0, new AdsInfor(3, Penguin.videoUrl, address, "Penguin Parcel"), Clip);
        Show();
        w.Driver.Wait(1);

        w.Driver.Tap(Tv);

        Assert.Empty(w.Platform.OpenedUrls);
        Assert.Contains(w.LogLines, l => l.StartsWith($"Cross-promotion: refused to open \"{address}\"", StringComparison.Ordinal));
    }

    [Fact]
    public void Without_ffmpeg_the_screen_shows_a_still_card_with_the_game_s_name_and_one_line_says_why()
    {
        // The constructor's world has a decoder, so it is closed before a world without one takes
        // its place.
        w.Dispose();
        w = WithDecoder(null);
        w.Cache(0, Penguin, Clip);
        for (int i = 0; i < 3; i++)
        {
            Show();
            w.Driver.Wait(1);
        }

        // Three shows run without a decoder, yet Assert.Single allows just one line that mentions
        // ffmpeg: the reason is logged once, not per show.
        Assert.Single(w.LogLines, l => l.Contains("ffmpeg", StringComparison.Ordinal));
        Assert.Contains(w.LogLines, l => l.StartsWith("Cross-promotion: ffmpeg is not installed (Debian package ffmpeg)", StringComparison.Ordinal));
        Assert.Equal("Penguin Parcel", Widget.stillName!.text);
        Assert.True(Widget.stillName.SceneObject.ActiveInHierarchy);
        Assert.Null(Cross.videoPlayer!.Frame);
    }

    // ---------------- in the game's screens ----------------

    /// <summary>The game scene with one cached game, the decoder faked so no process is started.</summary>
    GameRun GameWithPenguin(int biggest, int? level = null)
    {
        // The old world and both static instances must go first, or the new run could meet
        // services that belong to the disposed world. The store is filled with progress before the
        // cached game is added, and the fake decoder is registered before the test steps the run.
        w.Dispose();
        QKcrossinstall.ResetInstance();
        ServiceControl.ResetInstance();
        var run = new GameRun(store => { GameRun.Progress(biggest, current: level ?? 1)(store); CacheInStore(store, Penguin); }, level: level);
        run.World.Services.Set<IVideoDecoder>(decoder);
        return run;
    }

    static void CacheInStore(KeyValueStore store, AdsInfor entry)
    {
        // The clip goes beside the store file under the name cache plus ID, the entry at position
        // 0 and the total to 1; all three have to agree for the game to count as cached.
        var data = Path.GetDirectoryName(store.FilePath)!;
        Directory.CreateDirectory(data);
        File.WriteAllBytes(Path.Combine(data, $"cache{entry.ID}.mp4"), Clip);
        store.SetString("adsInfor0", entry.ToJson());
        store.SetInt("CROSS_TOTAL", 1);
    }

    static QKcrossinstall CrossOf(GameRun run) => QKcrossinstall.instance!;

    /// <summary>The TV can be seen: on screen, grown and faded in at least a little.</summary>
    static bool TvSeen(QKcrossinstall cross) => cross.tv!.ActiveInHierarchy && cross.tv.Transform.LocalScale.X > 0 && cross.tvcg!.alpha > 0;

    [Fact]
    public void On_the_main_menu_the_TV_pops_in_a_second_after_start_and_leaves_with_the_play_button()
    {
        using var run = GameWithPenguin(5);
        var cross = CrossOf(run);
        var area = run.Find("MainMenu/CrossAds").Transform;

        // The limit of 200 steps is over three seconds at 60 frames a second, so a TV that never
        // comes fails here instead of hanging.
        Assert.True(run.World.StepUntil(() => TvSeen(cross), 200));
        // The window runs from about 0.97 s to 1.05 s. It is lopsided because TvSeen needs scale
        // and alpha above zero, which takes a frame or so after the pop-in begins.
        Assert.InRange(run.World.Time.Now, 1.0 - 2 * Frame, 1.0 + 3 * Frame);
        Assert.Same(area, cross.crossAdsPrefab!.Transform.Parent);
        Assert.Equal(area.Parent!.ChildCount - 1, area.SiblingIndex);
        run.Driver.Wait(0.4);
        Assert.Equal(Vector3.One, cross.tv!.Transform.LocalScale);
        Assert.Equal("Penguin Parcel", cross.txtShowName!.text);

        run.Tap("MainMenu/PlayButton");
        Assert.False(cross.crossAdsPrefab.SceneObject.ActiveInHierarchy);
        run.World.DestroyImmediate(run.Root);
    }

    [Fact]
    public void In_the_win_popup_the_TV_shows_six_tenths_of_a_second_after_the_popup_opens()
    {
        using var run = GameWithPenguin(3, level: 3);
        var cross = CrossOf(run);
        var popup = run.UI.winPopup!;
        run.Driver.Wait(1.1);
        run.Tap("@objWin");
        // Up to four seconds are allowed for the popup; the opening time is read right after, as
        // the zero point for the 0.6 s check.
        Assert.True(run.World.StepUntil(() => popup.IsOpen, 60 * 4));
        double opened = run.World.Time.Now;

        Assert.True(run.World.StepUntil(() => TvSeen(cross), 120));
        Assert.InRange(run.World.Time.Now - opened, 0.6 - 2 * Frame, 0.6 + 3 * Frame);
        Assert.Same(run.Find("WinPopup/Container/CrossAds").Transform, cross.crossAdsPrefab!.Transform.Parent);
        Assert.Equal(new Vector3(0.55f, 0.55f, 1), cross.crossAdsPrefab.Transform.LocalScale);

        run.Driver.Wait(3);
        run.Driver.Tap(popup.selectLevelButton!);
        Assert.False(cross.crossAdsPrefab.SceneObject.ActiveInHierarchy);
        run.World.DestroyImmediate(run.Root);
    }

    [Fact]
    public void At_the_foot_of_the_level_grid_the_footer_cell_holds_the_TV_each_time_it_comes_into_view()
    {
        using var run = GameWithPenguin(130);
        var cross = CrossOf(run);
        var list = run.UI.listLevel!.scroller!;
        // The second visit matters: the menu has taken the widget back in between, so the footer
        // must claim it again and not rely on the first time.
        for (int visit = 0; visit < 2; visit++)
        {
            run.Tap("MainMenu/LevelsButton");
            run.Driver.Wait(1);
            // Jumping to the end brings the footer into range, and the next step lets the list
            // build its cell.
            list.ScrollPosition = list.ScrollSize;
            run.Driver.Step();
            var footer = list.ActiveCellViews.OfType<CrossAdsCellView>().Single();
            Assert.Equal("[Cross Ads]", footer.SceneObject.Name);
            Assert.Same(footer.crossAds!.container, cross.crossAdsPrefab!.Transform.Parent);
            run.Driver.Wait(1);
            Assert.True(TvSeen(cross));

            // Back to the menu, which takes the widget for its own area.
            run.Driver.Tap(run.Find("LevelSelect/Container/Header/BackButton"));
            run.Driver.Wait(2);
            Assert.Same(run.Find("MainMenu/CrossAds").Transform, cross.crossAdsPrefab.Transform.Parent);
        }
        run.World.DestroyImmediate(run.Root);
    }
}
