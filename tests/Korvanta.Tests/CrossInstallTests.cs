/*
 * Feeds catalogues to the cross-promotion service and checks what ends up in the store, in the
 * cache folder and in the log. Take hands a catalogue over and waits for its downloads, so most
 * tests read their results straight after it. The loopback server counts its hits, which shows
 * whether a video was fetched again or taken from the cache. Restart gives a new world over the
 * kept data, and w must be replaced by it. Faulty answers, records and leftovers are each checked
 * to leave the other games usable.
 */
using System.Text.Json;

namespace Korvanta.Tests;

/// <summary>The catalogue, the video cache and the click-through, with the videos served over a real loopback HTTP server.</summary>
[Collection("game")]
public sealed class CrossInstallTests : IDisposable
{
    /// <summary>
    /// Seeds and lengths differ, so a video saved under the wrong game's name fails the byte
    /// comparison.
    /// </summary>
    static readonly byte[] Video3 = PreviewBytes.Mp4(3, 40_000), Video5 = PreviewBytes.Mp4(5, 23_456);

    readonly LoopbackHttpServer server = new();
    ServicesWorld w = new();

    public CrossInstallTests()
    {
        server.Serve("/v3.mp4", Video3, "video/mp4");
        server.Serve("/v5.mp4", Video5, "video/mp4");
    }

    public void Dispose()
    {
        w.Dispose();
        server.Dispose();
    }

    /// <summary>
    /// A fixed seed gives the same bytes on each run; they are plain filler for answers that are
    /// meant to fail.
    /// </summary>
    static byte[] Bytes(int seed, int length)
    {
        var bytes = new byte[length];
        new Random(seed).NextBytes(bytes);
        return bytes;
    }

    /// <summary>
    /// A record is four fields joined by "-", and a record with three is refused, so the paths and
    /// names used here contain no dash of their own.
    /// </summary>
    string Record(int id, string path, string name) => $"{id}-{server.Url(path)}-https://store.example.org/game{id}-{name}";

    string Catalogue => Record(3, "/v3.mp4", "Penguin Parcel") + ";" + Record(5, "/v5.mp4", "Rocket Garden");

    QKcrossinstall Cross => w.Cross!;

    /// <summary>Hands a catalogue over as the remote configuration does and waits until every download it started has ended.</summary>
    void Take(string catalogue)
    {
        // Two steps let the started downloads write their "Downloading!" lines, and the wait then
        // looks for as many end lines after the same mark. A catalogue that starts nothing gives
        // zero on both sides and returns at once.
        int mark = w.LogLines.Count;
        Cross.InitCrossAds(new RemoteConfigValue(catalogue));
        w.Driver.Step(2);
        int started = w.LinesSince(mark).Count(l => l.StartsWith("Downloading!", StringComparison.Ordinal));
        Assert.True(w.Until(() => w.LinesSince(mark).Count(Ended) == started), "the downloads did not end");
    }

    /// <summary>
    /// A download ends in exactly one of two ways: the saved line, compared whole, or an error
    /// line, compared by its start because the reason follows directly.
    /// </summary>
    static bool Ended(string line) => line == "File Saved!" || line.StartsWith("download error", StringComparison.Ordinal);

    string CacheFile(int id) => Path.Combine(w.Data, $"cache{id}.mp4");

    string Stored(int index) => GameStore.Require().GetString("adsInfor" + index);

    [Fact]
    public void The_catalogue_gives_its_entries_and_each_video_lands_in_the_cache_byte_for_byte()
    {
        Take(Catalogue);

        Assert.Equal(new[] { 3, 5 }, Cross.listCrossInfo.Select(e => e.ID));
        var first = Cross.listCrossInfo[0];
        Assert.Equal((server.Url("/v3.mp4"), "https://store.example.org/game3", "Penguin Parcel"), (first.videoUrl, first.GameUrl, first.NameGame));
        Assert.Equal(2, GameStore.Require().GetInt("CROSS_TOTAL"));
        Assert.Equal(Video3, File.ReadAllBytes(CacheFile(3)));
        Assert.Equal(Video5, File.ReadAllBytes(CacheFile(5)));
        Assert.Contains("InitCrossAds", w.LogLines);
        Assert.Contains("Downloading!" + server.Url("/v3.mp4"), w.LogLines);
        Assert.Equal(2, w.LogCount(l => l == "File Saved!"));

        using var doc = JsonDocument.Parse(Stored(0));
        // The names are compared in order, so this fixes the stored JSON's spelling and layout;
        // renaming a property would leave entries that players already have unreadable.
        Assert.Equal(new[] { "ID", "GameUrl", "videoUrl", "NameGame" }, doc.RootElement.EnumerateObject().Select(p => p.Name));
        Assert.Equal(3, doc.RootElement.GetProperty("ID").GetInt32());
        Assert.Equal(5, Cross.AdsInfo_Load(1)!.ID);
        // Downloads are written to .part files first; none may remain once the videos have their
        // final names.
        Assert.Empty(Directory.GetFiles(w.Data, "*.part"));
    }

    [Fact]
    public void A_second_start_with_the_same_catalogue_downloads_nothing()
    {
        Take(Catalogue);
        w = w.Restart();
        // The mark is set after the restart, so the first run's downloads do not count; the hit
        // totals of 1 below cover both runs.
        int mark = w.LogLines.Count;

        Take(Catalogue);

        Assert.DoesNotContain(w.LinesSince(mark), l => l.StartsWith("Downloading!", StringComparison.Ordinal));
        Assert.Equal((1, 1), (server.Hits("/v3.mp4"), server.Hits("/v5.mp4")));
        Assert.Equal(Video3, File.ReadAllBytes(CacheFile(3)));
    }

    [Fact]
    public void Swapped_records_download_both_videos_again()
    {
        Take(Catalogue);
        w = w.Restart();

        // Both files are still on disk, but position 0 holds ID 3 where the catalogue now says 5,
        // and position 1 the reverse. A cached video counts only when its position matches, so
        // each is fetched a second time.
        Take(Record(5, "/v5.mp4", "Rocket Garden") + ";" + Record(3, "/v3.mp4", "Penguin Parcel"));

        Assert.Equal((2, 2), (server.Hits("/v3.mp4"), server.Hits("/v5.mp4")));
        Assert.Equal((5, 3), (Cross.AdsInfo_Load(0)!.ID, Cross.AdsInfo_Load(1)!.ID));
        Assert.Equal(Video5, File.ReadAllBytes(CacheFile(5)));
        Assert.Equal(Video3, File.ReadAllBytes(CacheFile(3)));
    }

    [Fact]
    public void An_empty_catalogue_leaves_the_stored_entries_the_total_and_the_files_as_they_were()
    {
        Take(Catalogue);
        // The entries are read before the restart, so the comparison covers both the new start and
        // the empty catalogue.
        var before = (Stored(0), Stored(1), GameStore.Require().GetInt("CROSS_TOTAL"));
        w = w.Restart();

        Take("");

        Assert.Empty(Cross.listCrossInfo);
        Assert.Equal(before, (Stored(0), Stored(1), GameStore.Require().GetInt("CROSS_TOTAL")));
        Assert.Equal(Video3, File.ReadAllBytes(CacheFile(3)));
        Assert.Equal((1, 1), (server.Hits("/v3.mp4"), server.Hits("/v5.mp4")));
    }

    /// <summary>
    /// "+7" would pass an ordinary integer parse; it is listed because only bare digits are
    /// accepted as an ID.
    /// </summary>
    [Theory]
    [InlineData("", "record 2 of the catalogue (\"\") is empty")]                         // the trailing ";"
    [InlineData("7-V-G", "record 2 of the catalogue (\"7-V-G\") has 3 fields, not four")]
    [InlineData("seven-V-G-Name", "has the ID \"seven\", which is not a decimal number")]
    [InlineData("+7-V-G-Name", "has the ID \"+7\", which is not a decimal number")]
    public void A_malformed_record_is_skipped_with_a_line_naming_it_and_the_others_are_used(string bad, string line)
    {
        // An empty bad record is made by ending the text with ";", so no third record follows and
        // only ID 3 is expected. Otherwise the bad one sits in the middle, and ID 5 after it
        // proves that reading goes on.
        Take(Record(3, "/v3.mp4", "Penguin Parcel") + ";" + bad + (bad.Length > 0 ? ";" + Record(5, "/v5.mp4", "Rocket Garden") : ""));

        Assert.Contains(w.LogLines, l => l.Contains(line, StringComparison.Ordinal) && l.EndsWith("it is skipped", StringComparison.Ordinal));
        var expected = bad.Length > 0 ? new[] { 3, 5 } : new[] { 3 };
        Assert.Equal(expected, Cross.listCrossInfo.Select(e => e.ID));
        Assert.Equal(expected.Length, GameStore.Require().GetInt("CROSS_TOTAL"));
        Assert.All(expected, id => Assert.True(File.Exists(CacheFile(id))));
    }

    /// <summary>
    /// The expected messages show this world's limits: one second and 64 KB. The 100 KB body is
    /// sent in two ways, since an announced length can be refused up front while a chunked body
    /// shows its size only as it is read.
    /// </summary>
    public static TheoryData<string, Action<LoopbackHttpServer>, string> Faults => new()
    {
        { "a missing file", s => s.Status("/bad.mp4", 404, "Not Found"), "download errorHTTP 404 Not Found" },
        { "a server that hangs up mid-body", s => s.CloseMidBody("/bad.mp4", Bytes(7, 30_000), 10_000), "download errorthe connection broke before the whole body came" },
        { "a server slower than the time limit", s => s.Slow("/bad.mp4", TimeSpan.FromSeconds(5), Bytes(7, 100)), "download errorno complete answer within 1 s" },
        { "an announced body over the cap", s => s.Serve("/bad.mp4", Bytes(7, 100 * 1024)), "download errorthe body of 100 KB is over the limit of 64 KB" },
        { "an unannounced body over the cap", s => s.Chunked("/bad.mp4", 100 * 1024), "download errorthe body is over the limit of 64 KB" },
        { "an error page served as the video", s => s.ServeText("/bad.mp4", ErrorPage, "text/html"), "download errorthe answer is not a video" },
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public void A_failed_download_leaves_no_cache_file_and_no_entry_and_the_game_goes_on(string fault, Action<LoopbackHttpServer> serve, string line)
    {
        serve(server);
        // The broken game comes first on purpose. Its position 0 stays empty while the good one
        // keeps position 1, so a failure does not shift later games down.
        Take(Record(7, "/bad.mp4", "Broken") + ";" + Record(5, "/v5.mp4", "Rocket Garden"));

        Assert.False(File.Exists(CacheFile(7)), fault);
        Assert.Empty(Directory.GetFiles(w.Data, "*.part"));
        Assert.Equal("", Stored(0));
        Assert.Single(w.LogLines, l => l.StartsWith("download error", StringComparison.Ordinal));
        Assert.Contains(w.LogLines, l => l.StartsWith(line, StringComparison.Ordinal));
        // The other game of the catalogue is cached all the same, and the frames go on.
        Assert.Equal(Video5, File.ReadAllBytes(CacheFile(5)));
        Assert.Equal(5, Cross.AdsInfo_Load(1)!.ID);
        w.Driver.Step(10);
    }

    // A captive portal's answer: 200 OK, 370 bytes of HTML.
    static readonly string ErrorPage = "<!DOCTYPE html><html><head><title>Sign in</title></head><body>" + new string(' ', 370 - 77) + "</body></html>";

    [Fact]
    public void A_cached_file_that_is_not_a_video_does_not_count_and_is_fetched_again()
    {
        // The planted entry matches the catalogue in position, ID and address, so only the content
        // of the file can cause the new fetch.
        w.Cache(0, new AdsInfor(3, server.Url("/v3.mp4"), "https://store.example.org/game3", "Penguin Parcel"), System.Text.Encoding.UTF8.GetBytes(ErrorPage));

        Take(Catalogue);

        Assert.Equal(1, server.Hits("/v3.mp4"));
        Assert.Equal(Video3, File.ReadAllBytes(CacheFile(3)));
    }

    [Fact]
    public void A_second_record_with_an_id_already_given_is_skipped_with_a_warning()
    {
        // The cache file is named by ID alone, so two records with ID 3 would write the same
        // cache3.mp4. The first one wins, and the second address is never requested.
        Take(Record(3, "/v3.mp4", "Penguin Parcel") + ";" + Record(3, "/v5.mp4", "Rocket Garden"));

        Assert.Equal(new[] { "Penguin Parcel" }, Cross.listCrossInfo.Select(e => e.NameGame));
        Assert.Contains(w.LogLines, l => l.StartsWith("Cross-promotion: record 2 of the catalogue", StringComparison.Ordinal) && l.Contains("has the ID 3 of record 1; it is skipped"));
        Assert.Equal((1, 0), (server.Hits("/v3.mp4"), server.Hits("/v5.mp4")));
        Assert.Equal(Video3, File.ReadAllBytes(CacheFile(3)));
    }

    [Fact]
    public void A_long_catalogue_downloads_a_few_previews_at_a_time()
    {
        var records = new List<string>();
        for (int id = 1; id <= 12; id++)
        {
            // The delay of 150 ms keeps answers open long enough to overlap, so the server's peak
            // shows how many downloads really ran together.
            server.Slow($"/slow{id}.mp4", TimeSpan.FromMilliseconds(150), PreviewBytes.Mp4(id, 2000));
            records.Add(Record(id, $"/slow{id}.mp4", "Game " + id));
        }

        Take(string.Join(';', records));

        // The bound is read from the default options, so the test follows a change of that
        // setting.
        Assert.InRange(server.PeakAnswering, 1, new CrossPromotionOptions().MaxConcurrentDownloads);
        for (int id = 1; id <= 12; id++) Assert.True(File.Exists(CacheFile(id)), $"game {id} was not cached");
    }

    [Fact]
    public void A_video_address_is_logged_without_its_query()
    {
        // The video is served under the address with its query, so the request must still carry
        // it; only the log line drops it.
        server.Serve("/v3.mp4?expires=99&signature=s3cr3t", Video3, "video/mp4");

        Take($"3-{server.Url("/v3.mp4?expires=99&signature=s3cr3t")}-https://store.example.org/game3-Penguin Parcel");

        Assert.Contains("Downloading!" + server.Url("/v3.mp4"), w.LogLines);
        Assert.Contains("File Saved!", w.LogLines);
        Assert.All(w.LogLines, l => Assert.DoesNotContain("s3cr3t", l));
    }

    [Fact]
    public void A_clean_quit_in_the_middle_of_a_download_leaves_no_temporary_file()
    {
        server.Slow("/slow.mp4", TimeSpan.FromSeconds(5), Video3);
        // Take is not used, because it would wait for the download to end; here the quit has to
        // fall while the .part file exists.
        Cross.InitCrossAds(new RemoteConfigValue(Record(3, "/slow.mp4", "Penguin Parcel")));
        Assert.True(w.Until(() => Directory.Exists(w.Data) && Directory.GetFiles(w.Data, "*.part").Length == 1), "the download did not start");

        GameStart.Close(w.World);

        Assert.Empty(Directory.GetFiles(w.Data, "*.part"));
        Thread.Sleep(200);      // the stopped download's own clean-up has run by now, and made nothing new
        Assert.Empty(Directory.GetFiles(w.Data, "*.part"));
    }

    [Fact]
    public void A_failed_download_keeps_the_position_pointing_at_the_game_saved_before()
    {
        Take(Record(3, "/v3.mp4", "Penguin Parcel"));
        w = w.Restart();
        server.Status("/bad.mp4", 404, "Not Found");

        // The failing game also takes position 0. Its entry must be written only after a
        // successful download, or the stored position would name game 7, which has no file, and
        // lose the working game 3.
        Take(Record(7, "/bad.mp4", "Broken"));

        Assert.Equal(3, Cross.AdsInfo_Load(0)!.ID);
        Assert.Equal(Video3, File.ReadAllBytes(CacheFile(3)));
    }

    [Theory]
    [InlineData("file:///etc/hostname")]
    [InlineData("ftp://127.0.0.1/v.mp4")]
    public void Only_web_addresses_are_downloaded(string address)
    {
        // The download is refused before any file or entry is made, but it still logs an error
        // line, which is also what lets Take finish.
        Take($"9-{address}-https://store.example.org/game9-Nine");

        Assert.Contains("download erroronly http and https addresses are downloaded", w.LogLines);
        Assert.False(File.Exists(CacheFile(9)));
        Assert.Equal("", Stored(0));
    }

    [Fact]
    public void An_unreadable_stored_entry_counts_as_none()
    {
        // The broken text must give null and a log line, not an exception, so one damaged entry
        // cannot stop the caller.
        GameStore.Require().SetString("adsInfor0", "{ not json");

        Assert.Null(Cross.AdsInfo_Load(0));
        Assert.Contains("cant load Ads infor", w.LogLines);
    }

    [Fact]
    public void Temporary_files_left_by_a_run_that_stopped_mid_download_are_removed_at_the_next_start()
    {
        Directory.CreateDirectory(w.Data);
        // The name has the shape of an interrupted download: the cache file's name, a hexadecimal
        // token, then .part.
        var leftover = Path.Combine(w.Data, "cache3.mp4.0123456789abcdef.part");
        File.WriteAllBytes(leftover, Bytes(1, 100));
        // A finished video beside the leftover shows that the clean-up goes by the .part ending
        // and spares complete cache files.
        File.WriteAllBytes(CacheFile(4), Video5);

        w = w.Restart();

        // The path is rebuilt from w.Data because w is now the restarted world, whose folder need
        // not have the old path.
        Assert.False(File.Exists(Path.Combine(w.Data, Path.GetFileName(leftover))));
        Assert.True(File.Exists(CacheFile(4)));
    }
}
