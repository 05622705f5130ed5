/*
 * Checks the messaging start-up, the stored registration token and the inbox folder in a
 * ServicesWorld whose control has finished starting. Started builds or restarts such a world and
 * waits for its Startup task; Deliver writes one inbox file, runs one check and returns the log
 * lines that came of it. The world sits in a field that some tests replace, and Dispose releases
 * the one held at the end. The token reaches the attribution service only through a queue run by
 * the frame step, so a test steps the driver before reading it there.
 */
namespace Korvanta.Tests;

/// <summary>Push messaging on the desktop: the start-up requests, the registration token and the inbox of message files.</summary>
[Collection("game")]
public sealed class PushMessagingTests : IDisposable
{
    ServicesWorld w = Started();

    public void Dispose() => w.Dispose();

    /// <summary>
    /// Without a topic the control keeps its own, and with restartOf the new world comes from the
    /// old one's Restart. The wait covers the start-up task only: no frame is stepped here, so the
    /// token is still queued when this returns.
    /// </summary>
    static ServicesWorld Started(ServicesWorld? restartOf = null, string? topic = null)
    {
        var options = new ServicesWorld.Options { Cross = false, Control = c => { if (topic is not null) c.topic = topic; } };
        var world = restartOf?.Restart(options) ?? new ServicesWorld(options);
        Assert.True(world.Control!.Startup!.Wait(TimeSpan.FromSeconds(10)), "messaging did not start");
        return world;
    }

    /// <summary>
    /// Looked up from w at each use, so these follow along when a test puts another world into the
    /// field.
    /// </summary>
    PushMessaging Messaging => PushMessaging.For(w.World);
    AttributionService Attribution => AttributionService.For(w.World);
    string TokenFile => Path.Combine(w.Data, PushMessaging.TokenFileName);

    /// <summary>Drops a message file into the inbox and has it delivered; returns the lines it gave.</summary>
    List<string> Deliver(string json, string name = "0001.json")
    {
        Directory.CreateDirectory(Messaging.InboxFolder);
        File.WriteAllText(Path.Combine(Messaging.InboxFolder, name), json);
        // Taken just before the check, so that the start-up's lines stay out of the result.
        int mark = w.LogLines.Count;
        // Calls the check directly instead of stepping frames, so the files are dealt with by the
        // time the task ends.
        Assert.True(Messaging.CheckInboxAsync().Wait(TimeSpan.FromSeconds(10)));
        return w.LinesSince(mark);
    }

    [Fact]
    public void Messaging_starts_with_the_topic_the_permission_and_a_token_for_the_attribution_service()
    {
        Assert.Equal(DependencyStatus.Available, w.Control!.dependencyStatus);
        Assert.Contains("SubscribeAsync completed", w.LogLines);
        Assert.Contains("RequestPermissionAsync completed", w.LogLines);
        Assert.Contains("GET TOKEN ASYNC ", w.LogLines);
        // Contains compares whole lines here, so a line with the token after the colon would not
        // match.
        Assert.Contains("Received Registration Token: ", w.LogLines);
        Assert.Contains(w.LogLines, l => l.StartsWith("Messaging initialized", StringComparison.Ordinal));
        Assert.Equal(new[] { "com.zelvory.vorplenta" }, Messaging.Topics);

        // The token waits in the queue for the main thread's frame step.
        Assert.False(Attribution.HasDeviceToken);
        Assert.True(w.Control.ExecuteOnMainThread.Count > 0);
        w.Driver.Step();
        Assert.True(Attribution.HasDeviceToken);
        // The file must hold exactly the token: even a trailing line break would make the two
        // differ.
        Assert.Equal(File.ReadAllText(TokenFile), Attribution.DeviceToken);
    }

    [Fact]
    public void The_token_is_random_kept_in_the_data_folder_for_the_user_alone_and_the_same_next_run()
    {
        w.Driver.Step();
        var token = Attribution.DeviceToken!;
        Assert.True(token.Length >= 40);
        // GetUnixFileMode throws on Windows. Elsewhere the mode must be exactly 0600, so a single
        // group or other bit fails the test.
        if (!OperatingSystem.IsWindows())
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(TokenFile));

        // The restarted world goes into the field so that Attribution, LogLines and Dispose all
        // act on it.
        w = Started(w);
        w.Driver.Step();

        Assert.Equal(token, Attribution.DeviceToken);
        Assert.DoesNotContain("Received Registration Token: ", w.LogLines);     // nothing new was issued
        // A world not restarted from w must get another token, which rules out a fixed one.
        using var other = new ServicesWorld(new ServicesWorld.Options { Cross = false, Control = _ => { } });
        Assert.True(other.Control!.Startup!.Wait(TimeSpan.FromSeconds(10)));
        other.Driver.Step();
        Assert.NotEqual(token, AttributionService.For(other.World).DeviceToken);
    }

    [Fact]
    public void A_message_with_data_pairs_and_no_notification_logs_its_id_alone_and_the_file_goes()
    {
        var lines = Deliver("""{ "data": { "campaign": "spring", "level": "42" } }""");

        // The id falls back to the file name without its extension, 0001.json giving 0001. The
        // whole list is compared, so a line for the title or the data pairs would fail.
        Assert.Equal(new[] { "Received a new message", "id: 0001" }, lines);
        Assert.Empty(Directory.GetFiles(Messaging.InboxFolder));
    }

    [Fact]
    public void A_full_message_logs_its_id_and_title_and_never_its_body_link_or_data()
    {
        var lines = Deliver("""
            { "id": "news-131", "from": "/topics/com.zelvory.vorplenta", "link": "https://korvanta.itch.io/news?for=ann",
              "notification": { "title": "New levels!", "body": "Ten more puzzles are in." },
              "data": { "level": "131" } }
            """);

        // The message's own id is used here, not the 0001 of the file name.
        Assert.Equal(new[] { "Received a new message", "id: news-131", "title: New levels!" }, lines);
        Assert.All(w.LogLines, l => Assert.DoesNotContain("puzzles are in", l));
        Assert.All(w.LogLines, l => Assert.DoesNotContain("for=ann", l));
        // The quote mark matters: the id line rightly ends in 131, while the data's JSON text has
        // 131 followed by a quote.
        Assert.All(w.LogLines, l => Assert.DoesNotContain("131\"", l));
    }

    [Fact]
    public void A_token_that_cannot_be_kept_leaves_no_temporary_file()
    {
        var data = Directory.CreateTempSubdirectory("korvanta-token-").FullName;
        // Every write to /dev/full fails with "no space left on device".
        File.CreateSymbolicLink(Path.Combine(data, PushMessaging.TokenFileName + ".tmp"), "/dev/full");

        // The failed write must not reach the caller: a full-length token is still returned,
        // though it could not be stored.
        var token = new PushMessaging(data).GetTokenAsync().Result;

        Assert.True(token.Length >= 40);
        // Lists links as well as files, so the temporary link has to be gone too; the plain Delete
        // below works only on an empty folder.
        Assert.Empty(Directory.GetFileSystemEntries(data));
        Directory.Delete(data);
    }

    /// <summary>
    /// One case for each stage a file can fail at: parsing, the kind of the root value, and the
    /// kind of a value inside data.
    /// </summary>
    [Theory]
    [InlineData("not json at all", "not JSON")]
    [InlineData("""["a", "b"]""", "not a JSON object")]
    [InlineData("""{ "data": { "level": 42 } }""", "the data value of \"level\" is not a text")]
    public void A_file_that_is_not_a_message_is_set_aside_and_nothing_is_delivered(string json, string why)
    {
        var lines = Deliver(json, "broken.json");

        Assert.DoesNotContain("Received a new message", lines);
        Assert.Contains(lines, l => l.StartsWith("Messaging: broken.json is not a message (" + why, StringComparison.Ordinal));
        // The file is renamed, not deleted, and is the only one left in the folder.
        Assert.Equal(new[] { "broken.json.rejected" }, Directory.GetFiles(Messaging.InboxFolder).Select(Path.GetFileName));
    }

    [Fact]
    public void The_frame_step_looks_into_the_inbox_and_delivers_oldest_name_first()
    {
        Directory.CreateDirectory(Messaging.InboxFolder);
        // 2.json is written first, so delivery in the order of writing would give the wrong
        // result; only sorting by name puts id 1 ahead of id 2.
        File.WriteAllText(Path.Combine(Messaging.InboxFolder, "2.json"), """{ "data": { "n": "second" } }""");
        File.WriteAllText(Path.Combine(Messaging.InboxFolder, "1.json"), """{ "data": { "n": "first" } }""");

        Assert.True(w.Until(() => w.LogCount(l => l == "Received a new message") == 2));
        Assert.True(w.LogLines.ToList().IndexOf("id: 1") < w.LogLines.ToList().IndexOf("id: 2"));
        // Waited for separately, since the second message's log line may come before its file is
        // removed.
        Assert.True(w.Until(() => Directory.GetFiles(Messaging.InboxFolder).Length == 0));
    }

    [Fact]
    public void A_failure_while_the_frame_step_s_look_into_the_inbox_delivers_a_message_is_logged()
    {
        // The look is started by the frame step and nobody here awaits its task, so the log is the
        // only place where the handler's exception can show.
        Messaging.MessageReceived += (_, _) => throw new InvalidOperationException("the handler broke");
        Directory.CreateDirectory(Messaging.InboxFolder);
        File.WriteAllText(Path.Combine(Messaging.InboxFolder, "0001.json"), """{ "data": { "k": "v" } }""");
        Assert.True(w.Until(() => w.LogLines.Any(l => l.Contains("the handler broke", StringComparison.Ordinal)), seconds: 5),
            "the failure of the inbox look was dropped");
    }

    [Fact]
    public void A_topic_the_service_refuses_is_reported_with_its_error_code()
    {
        // Dispose releases only the world in the field, so the one made by the initializer has to
        // go before it is replaced.
        w.Dispose();
        w = Started(topic: "no spaces allowed!");

        Assert.Contains("SubscribeAsync encounted an error.", w.LogLines);
        Assert.Contains(w.LogLines, l => l.StartsWith("Error.InvalidArgument: \"no spaces allowed!\" is not a topic name", StringComparison.Ordinal));
        // A refused topic does not stop the start-up: the permission request still completes.
        Assert.Contains("RequestPermissionAsync completed", w.LogLines);
    }

    [Fact]
    public void The_token_appears_in_no_log_line_and_not_in_the_analytics_file()
    {
        w.Driver.Step();
        // A message, an analytics event and a further frame follow the token's arrival, so a token
        // written out by one of them would be found below.
        Deliver("""{ "from": "someone", "data": { "k": "v" } }""");
        w.Bridge.SendEventLoadLevel(7);
        w.Driver.Step();
        var token = Attribution.DeviceToken!;

        // Assert.All passes on an empty list, so the log must first be shown to hold lines.
        Assert.NotEmpty(w.LogLines);
        Assert.All(w.LogLines, l => Assert.DoesNotContain(token, l));
        var analytics = Path.Combine(w.World.Folders.Logs, AnalyticsSink.FileName);
        Assert.True(File.Exists(analytics));
        Assert.DoesNotContain(token, File.ReadAllText(analytics));
    }
}
