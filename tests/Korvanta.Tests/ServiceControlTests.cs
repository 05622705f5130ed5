/*
 * Runs the service control against a loopback server and checks what a fetch leaves behind: its
 * log lines, the interstitial interval in GlobalVariable.timerad and the cached cross-promotion. A
 * test first tells the server what to answer, then builds a world with Fetching, whose service
 * control starts the fetch by itself. WaitForFetch steps frames until the outcome is in the log,
 * and only then do the assertions hold. The instances, the interval and the current store are
 * static, so the tests share the "game" collection and do not run beside its other classes.
 */
using Korvanta.Engine;

namespace Korvanta.Tests;

/// <summary>The remote configuration, fetched from a real loopback HTTP server, and what it changes.</summary>
[Collection("game")]
public sealed class ServiceControlTests : IDisposable
{
    /// <summary>
    /// xUnit builds the class anew for each test, so the hit counts start at zero and no served
    /// path carries over.
    /// </summary>
    readonly LoopbackHttpServer server = new();

    public void Dispose() => server.Dispose();

    /// <summary>A world whose service control fetches from this path of the server (or from nowhere).</summary>
    ServicesWorld Fetching(string? path, double timeoutSeconds = 1, ServicesWorld? restartOf = null)
    {
        // A Control callback that does nothing is still needed: ServicesWorld adds the service
        // control only when one is given. The Services callback runs after ServicesWorld has set
        // its own source without an address and before the components are added, so the source set
        // here is the one they find.
        var options = new ServicesWorld.Options
        {
            Control = _ => { },
            Services = world => world.Services.Set(new RemoteConfigSource
            {
                Address = path is null ? null : server.Url(path),
                Timeout = TimeSpan.FromSeconds(timeoutSeconds),
            }),
        };
        // Restart closes the old world and carries its data over to the new one.
        return restartOf?.Restart(options) ?? new ServicesWorld(options);
    }

    /// <summary>Waits until the fetch has been reported and, after a success, the keys applied.</summary>
    static void WaitForFetch(ServicesWorld w)
    {
        // The space after "Fetch" matters: without it the opening line "Fetching data..." would
        // end the wait before any answer came.
        Assert.True(w.Until(() => w.LogLines.Any(l => l.StartsWith("Fetch ", StringComparison.Ordinal) || l.StartsWith("Latest Fetch", StringComparison.Ordinal))));
        // The key ad_inhouse is logged even when the document leaves it out, as "{}" does, so it
        // can mark that the keys are being applied.
        if (w.LogLines.Contains("Fetch completed successfully!")) Assert.True(w.Until(() => w.LogLines.Contains("key: ad_inhouse")));
        w.Driver.Step(2);
    }

    /// <summary>
    /// Here "Fetch" has no space after it, so "Fetching data..." is kept too, and the lists
    /// compared below show the whole order of a fetch.
    /// </summary>
    static List<string> FetchLines(ServicesWorld w) => w.LogLines.Where(l =>
        l.StartsWith("Fetch", StringComparison.Ordinal) || l.StartsWith("Latest Fetch", StringComparison.Ordinal) || l.StartsWith("key: ", StringComparison.Ordinal)).ToList();

    [Fact]
    public void A_served_document_is_fetched_and_every_key_is_written()
    {
        server.ServeText("/config.json", """{ "adduration": "30", "ad_inhouse": "", "banner_colour": "coral" }""");
        using var w = Fetching("/config.json");
        WaitForFetch(w);

        Assert.Equal(new[] { "Fetching data...", "Fetch completed successfully!", "key: adduration", "key: ad_inhouse", "key: banner_colour" }, FetchLines(w));
        Assert.Equal(30f, GlobalVariable.timerad);
        Assert.Equal(1, server.Hits("/config.json"));
        // An ad_inhouse that is present but empty does not start the cross-promotion.
        Assert.DoesNotContain("InitCrossAds", w.LogLines);
    }

    [Fact]
    public void A_remote_interval_of_30_paces_interstitials_30_seconds_apart()
    {
        server.ServeText("/config.json", """{ "adduration": "30" }""");
        using var ads = new AdsWorld(settingsJson: $$"""{ "remoteConfig": "{{server.Url("/config.json")}}" }""");
        // A service control that finds an earlier instance destroys its own object, so the static
        // one is cleared before this one is added.
        ServiceControl.ResetInstance();
        var control = new SceneObject("ServiceControl");
        control.AddComponent<ServiceControl>();
        ads.World.Add(control);
        Assert.True(ServicesWorld.Until(ads.World, () => ads.LogLines.Contains("key: adduration")));
        Assert.Equal(30f, GlobalVariable.timerad);

        // Moves the clock, asks for an interstitial and tells whether one is open two frames
        // later. An ad that opens stays open, so it has to be closed before the next question
        // means anything.
        bool ShownAt(double time)
        {
            ads.Clock.Now = time;
            ads.ShowAds.ShowInterstitial();
            ads.Driver.Step(2);
            return ads.Ads.Showing == AdKind.Interstitial;
        }

        Assert.False(ShownAt(29.9));
        Assert.True(ShownAt(30));
        // The interval counts from the closing, not the showing. The ad opened at 30 and closes at
        // 100, so 129.9 is still too early and 130 is just enough.
        ads.Clock.Now = 100;
        ads.CloseInterstitial();
        Assert.False(ShownAt(129.9));
        Assert.True(ShownAt(130));
    }

    /// <summary>
    /// Each row holds a name for the fault, the server's behaviour and a part of the reason
    /// expected in the log. The slow server waits 5 s against the 1 s limit that Fetching sets by
    /// default.
    /// </summary>
    public static TheoryData<string, Action<LoopbackHttpServer>, string> FailedFetches => new()
    {
        { "a server error", s => s.Status("/config.json", 500, "Internal Server Error"), "HTTP 500 Internal Server Error" },
        { "a missing document", s => s.Status("/config.json", 404, "Not Found"), "HTTP 404 Not Found" },
        { "a server slower than the time limit", s => s.Slow("/config.json", TimeSpan.FromSeconds(5), "{}"u8.ToArray()), "no complete answer within 1 s" },
        { "a server that hangs up mid-body", s => s.CloseMidBody("/config.json", """{ "adduration": "30" }"""u8.ToArray(), 8), "the connection broke" },
        { "a document that is not JSON", s => s.ServeText("/config.json", "adduration=30"), "the document is not JSON" },
        { "a JSON document that is not an object", s => s.ServeText("/config.json", """["adduration", "30"]"""), "the document is not a JSON object" },
    };

    [Theory]
    [MemberData(nameof(FailedFetches))]
    public void A_failed_fetch_keeps_the_defaults_and_says_so(string fault, Action<LoopbackHttpServer> serve, string reason)
    {
        serve(server);
        using var w = Fetching("/config.json");
        WaitForFetch(w);

        // The list is compared whole, so a single "key:" line after a failure would break it. The
        // actual reason stands in a separate "Remote configuration" line.
        Assert.Equal(new[] { "Fetching data...", "Fetch encountered an error.", "Fetch failed for unknown reason" }, FetchLines(w));
        Assert.Contains(w.LogLines, l => l.StartsWith("Remote configuration: the fetch from " + server.Url("/config.json"), StringComparison.Ordinal) && l.Contains(reason, StringComparison.Ordinal));
        // Assert.True is used for its message, which names the fault.
        Assert.True(15f == GlobalVariable.timerad, fault);
    }

    [Fact]
    public void A_throttled_fetch_writes_one_completion_line_then_until_when()
    {
        server.Status("/config.json", 429, "Too Many Requests", ("Retry-After", "120"));
        // Taken before the world starts, so the 120 seconds of Retry-After count from slightly
        // later. The range of 115 to 130 below leaves room for that.
        var asked = DateTime.UtcNow;
        using var w = Fetching("/config.json");
        WaitForFetch(w);

        var lines = FetchLines(w);
        Assert.Equal(new[] { "Fetching data...", "Fetch encountered an error." }, lines.Take(2));
        Assert.Equal(3, lines.Count);
        Assert.StartsWith("Fetch throttled until ", lines[2]);
        // AdjustToUniversal turns a time with an offset into UTC, to match the UtcNow it is
        // compared with.
        var until = DateTime.Parse(lines[2]["Fetch throttled until ".Length..], System.Globalization.CultureInfo.InvariantCulture, System.Globalization.DateTimeStyles.AdjustToUniversal);
        Assert.InRange((until - asked).TotalSeconds, 115, 130);
        Assert.Equal(15f, GlobalVariable.timerad);
    }

    [Fact]
    public void Without_an_address_the_fetch_completes_with_the_defaults_and_the_log_says_so()
    {
        using var w = Fetching(null);
        WaitForFetch(w);

        // No address counts as a success: both default keys are applied. The default adduration is
        // empty, which gives the one explaining line below and leaves 15 s.
        Assert.Equal(new[] { "Fetching data...", "Fetch completed successfully!", "key: adduration", "key: ad_inhouse" }, FetchLines(w));
        Assert.Contains(w.LogLines, l => l.StartsWith("Remote configuration: no address is set", StringComparison.Ordinal));
        Assert.Single(w.LogLines, l => l.StartsWith("adduration is empty", StringComparison.Ordinal));
        Assert.Equal(15f, GlobalVariable.timerad);
    }

    /// <summary>
    /// 99999999999 is made of digits only but exceeds the int maximum of 2147483647, and is refused
    /// like a word. Expected lines are compared by their start, so a row may give just the
    /// beginning.
    /// </summary>
    [Theory]
    [InlineData("", 15f, "adduration is empty, so interstitials stay at least 15 s apart")]
    [InlineData("soon", 15f, "adduration \"soon\" is not a whole number of seconds, so interstitials stay at least 15 s apart")]
    [InlineData("12.5", 15f, "adduration \"12.5\" is not a whole number of seconds")]
    [InlineData("99999999999", 15f, "adduration \"99999999999\" is not a whole number of seconds")]
    [InlineData("45", 45f, null)]
    public void The_interval_changes_only_for_a_whole_number(string value, float interval, string? line)
    {
        server.ServeText("/config.json", $$"""{ "adduration": "{{value}}" }""");
        using var w = Fetching("/config.json");
        WaitForFetch(w);

        Assert.Equal(interval, GlobalVariable.timerad);
        var explained = w.LogLines.Where(l => l.StartsWith("adduration", StringComparison.Ordinal)).ToList();
        if (line is null) Assert.Empty(explained);
        else Assert.StartsWith(line, Assert.Single(explained));
    }

    [Fact]
    public void A_served_catalogue_reaches_the_cross_promotion_and_its_video_is_cached()
    {
        var video = PreviewBytes.Mp4(1, 5000);
        server.Serve("/clip3.mp4", video);
        // An entry is the ID, video address, store address and name joined by hyphens. The ID 3
        // returns in the file name cache3.mp4.
        server.ServeText("/config.json", $$"""{ "ad_inhouse": "3-{{server.Url("/clip3.mp4")}}-https://store.example.org/game3-Penguin Parcel" }""");
        using var w = Fetching("/config.json");
        WaitForFetch(w);

        Assert.Contains("InitCrossAds", w.LogLines);
        // The download ends some time after the keys are applied, so it needs a wait of its own
        // before the file is read.
        Assert.True(w.Until(() => w.LogLines.Contains("File Saved!")));
        Assert.Equal(video, File.ReadAllBytes(Path.Combine(w.Data, "cache3.mp4")));
        Assert.Equal(1, GameStore.Require().GetInt("CROSS_TOTAL"));
    }

    [Fact]
    public void An_empty_catalogue_from_the_server_leaves_the_cache_as_it_was()
    {
        var video = new byte[5000];
        using (var first = new ServicesWorld())
        {
            // Leaves what an earlier download would: the video file, the entry under adsInfor0 and
            // a total of 1.
            first.Cache(0, new AdsInfor(3, "https://cdn.example.org/3.mp4", "https://store.example.org/game3", "Penguin Parcel"), video);
            server.ServeText("/config.json", """{ "ad_inhouse": "" }""");
            using var w = Fetching("/config.json", restartOf: first);
            // Read from the restarted world's store before waiting for the fetch, so the
            // comparison below shows what the empty catalogue did to it.
            var stored = GameStore.Require().GetString("adsInfor0");
            WaitForFetch(w);

            Assert.DoesNotContain("InitCrossAds", w.LogLines);
            Assert.Equal(stored, GameStore.Require().GetString("adsInfor0"));
            Assert.Equal(1, GameStore.Require().GetInt("CROSS_TOTAL"));
            Assert.True(File.Exists(Path.Combine(w.Data, "cache3.mp4")));
        }
    }

    [Fact]
    public void A_second_copy_destroys_its_own_object_and_fetches_nothing()
    {
        server.ServeText("/config.json", "{}");
        using var w = Fetching("/config.json");
        WaitForFetch(w);
        var copy = new SceneObject("MoreServices");
        copy.AddComponent<ServiceControl>();
        w.World.Add(copy);
        w.Driver.Step(3);

        Assert.True(copy.IsDestroyed);
        Assert.Same(w.Control, ServiceControl.Instance);
        // The count includes the first control's fetch, so 1 means the copy never began its own.
        Assert.Equal(1, w.LogCount(l => l == "Fetching data..."));
    }
}
