/*
 * Exercises a store of ints and texts kept in one JSON file: reading it back, coping with damaged
 * content, and saving in the foreground or on a background thread. Most tests write to a fresh
 * temporary folder, then open a second store on the same path to see what really reached the disk.
 * Failing saves are provoked by Block and undone by Clear, while Capture collects the log lines to
 * compare. Time is handed to FlushIfDirty as a number, so the retry delay is tested without
 * waiting for it. The last test kills a separate writer process over and over and checks that each
 * file left behind is whole.
 */
using System.Diagnostics;
using Korvanta.Engine;
using Korvanta.Engine.Storage;

namespace Korvanta.Engine.Tests;

[Collection("log")]
public class KeyValueStoreTests
{
    [Fact]
    public void Values_survive_a_reload()
    {
        var dir = Directory.CreateTempSubdirectory().FullName;
        var path = Path.Combine(dir, "store.json");
        var store = new KeyValueStore(path);
        store.SetInt("BiggestPlayLevelKey", 12);
        // The text holds quotes and braces of its own, so it comes back intact only if it is
        // escaped in the file.
        store.SetString("adsInfor0", "{\"ID\":3}");
        store.Save();
        // A second store has only the file to go by, so the values below cannot come from the
        // first one's memory.
        var again = new KeyValueStore(path);
        Assert.Equal(12, again.GetInt("BiggestPlayLevelKey"));
        Assert.Equal("{\"ID\":3}", again.GetString("adsInfor0"));
        Assert.Equal(5, again.GetInt("missing", 5));
    }

    /// <summary>
    /// Three ways to be unreadable: no JSON at all, valid JSON whose root is an array instead of an
    /// object, and an empty file.
    /// </summary>
    [Theory]
    [InlineData("garbage \u0001\u0002 not json")]
    [InlineData("[1, 2, 3]")]
    [InlineData("")]
    public void A_store_file_that_cannot_be_read_is_set_aside_logged_and_the_store_starts_empty(string content)
    {
        var dir = Directory.CreateTempSubdirectory().FullName;
        var path = Path.Combine(dir, "store.json");
        File.WriteAllText(path, content);
        var lines = new List<string>();
        // The lock keeps the list whole if lines are logged from more than one thread.
        Action<LogLevel, string> sink = (_, line) => { lock (lines) lines.Add(line); };
        Log.AddSink(sink);
        try
        {
            var store = new KeyValueStore(path);
            Assert.False(store.HasKey("a"));
            var aside = Directory.GetFiles(dir, "store.json.broken-*");
            Assert.Single(aside);
            Assert.Equal(content, File.ReadAllText(aside[0]));      // the broken file is kept, not lost
            Assert.Contains(lines, l => l.Contains(path) && l.Contains("set aside"));
            // Once the broken file is out of the way, the same path takes a new save and can be
            // read again.
            store.SetInt("a", 1);
            store.Save();
            Assert.Equal(1, new KeyValueStore(path).GetInt("a"));
        }
        finally { Log.RemoveSink(sink); }
    }

    /// <summary>
    /// Collects log lines as "Level: text" until the returned sink is disposed. The log is shared
    /// by the whole process, so a caller that does not dispose it leaves the sink listening during
    /// later tests.
    /// </summary>
    static (List<string> Lines, IDisposable Sink) Capture()
    {
        var lines = new List<string>();
        Action<LogLevel, string> sink = (level, line) => { lock (lines) lines.Add($"{level}: {line}"); };
        Log.AddSink(sink);
        return (lines, new Unsubscribe(sink));
    }

    /// <summary>
    /// Keeps the very delegate that was added, since that is what RemoveSink is given to find it
    /// by.
    /// </summary>
    sealed class Unsubscribe(Action<LogLevel, string> sink) : IDisposable
    {
        public void Dispose() => Log.RemoveSink(sink);
    }

    [Fact]
    public void One_value_of_the_wrong_kind_is_dropped_with_a_warning_and_the_rest_are_kept()
    {
        var dir = Directory.CreateTempSubdirectory().FullName;
        var path = Path.Combine(dir, "store.json");
        // Four bad values: a text, a fraction and a number too large for an int among the ints,
        // and a number among the texts. "b" and "u" sit beside them to show that a bad neighbour
        // does not take them along.
        File.WriteAllText(path, """
            { "ints": { "a": "text", "b": 7, "c": 1.5, "d": 99999999999999999999 },
              "texts": { "t": 3, "u": "kept" } }
            """);
        var (lines, sink) = Capture();
        using (sink)
        {
            var store = new KeyValueStore(path);
            Assert.Equal(7, store.GetInt("b"));
            Assert.Equal("kept", store.GetString("u"));
            Assert.False(store.HasKey("a") || store.HasKey("c") || store.HasKey("d") || store.HasKey("t"));
            // The file as a whole is valid, so it must not be set aside.
            Assert.Empty(Directory.GetFiles(dir, "*.broken-*"));
            foreach (var key in new[] { "a", "c", "d", "t" })
                Assert.Contains(lines, l => l.StartsWith("Warning: ") && l.Contains($"\"{key}\"") && l.Contains("dropped"));
        }
    }

    [Fact]
    public void A_store_file_that_starts_with_a_utf8_byte_order_mark_is_read()
    {
        var dir = Directory.CreateTempSubdirectory().FullName;
        var path = Path.Combine(dir, "store.json");
        // The three mark bytes are put in by hand, ahead of the UTF-8 bytes of the JSON.
        File.WriteAllBytes(path, [0xEF, 0xBB, 0xBF, .. "{ \"ints\": { \"BiggestPlayLevelKey\": 12 } }"u8]);

        Assert.Equal(12, new KeyValueStore(path).GetInt("BiggestPlayLevelKey"));
        Assert.Empty(Directory.GetFiles(dir, "*.broken-*"));
    }

    [Fact]
    public void Broken_stores_set_aside_within_one_second_each_keep_a_name_of_their_own()
    {
        var dir = Directory.CreateTempSubdirectory().FullName;
        var path = Path.Combine(dir, "store.json");
        for (int i = 0; i < 3; i++)
        {
            File.WriteAllText(path, "broken " + i);
            // Creating the store is enough to set the broken file aside, which frees the path for
            // the next round.
            _ = new KeyValueStore(path);
        }
        var aside = Directory.GetFiles(dir, "store.json.broken-*");
        // Sorted by content, because GetFiles promises no order. A name used twice would leave
        // fewer than three files or lose one of the texts.
        Assert.Equal(new[] { "broken 0", "broken 1", "broken 2" }, aside.Select(File.ReadAllText).Order(StringComparer.Ordinal));
    }

    /// <summary>What stands in the way of a save, and how to clear it.</summary>
    public static TheoryData<string, string> Obstacles => new()
    {
        // The kernel's own "no space left on device": the temporary file leads to /dev/full.
        { "disk full", "disk full" },
        { "a folder named like the temporary file", "a folder is in the way of its file" },
        { "a folder named like the store", "a folder is in the way of its file" },
    };

    /// <summary>
    /// Sets up one obstacle by its name in Obstacles. The default case has to delete the store file
    /// first, as a folder cannot be created where a file stands; the last good file is therefore
    /// gone in that case.
    /// </summary>
    static void Block(string obstacle, string path)
    {
        switch (obstacle)
        {
            case "disk full": File.CreateSymbolicLink(path + ".tmp", "/dev/full"); break;
            case "a folder named like the temporary file": Directory.CreateDirectory(path + ".tmp"); break;
            default: File.Delete(path); Directory.CreateDirectory(path); break;
        }
    }

    /// <summary>
    /// Has no branch for "disk full": there the obstacle is the link at the temporary path, and the
    /// failed save is expected to have removed it, as the tests check before they call this.
    /// </summary>
    static void Clear(string obstacle, string path)
    {
        if (obstacle == "a folder named like the temporary file") Directory.Delete(path + ".tmp");
        if (obstacle == "a folder named like the store") Directory.Delete(path);
    }

    [Theory]
    [MemberData(nameof(Obstacles))]
    public void A_save_that_fails_keeps_the_values_and_the_last_good_file_leaves_no_temporary_file_warns_once_and_is_tried_again(string obstacle, string reason)
    {
        var dir = Directory.CreateTempSubdirectory().FullName;
        var path = Path.Combine(dir, "store.json");
        var store = new KeyValueStore(path);
        store.SetInt("level", 1);
        Assert.True(store.Save());
        // Taken before the obstacle goes up, to compare with the file after the failed save.
        var good = File.ReadAllText(path);
        var reasons = new List<string>();
        store.SaveFailed += reasons.Add;
        var (lines, sink) = Capture();
        using (sink)
        {
            Block(obstacle, path);
            store.SetInt("level", 2);
            // The attempt at 10 fails and starts the retry delay; the two flushes after it fall
            // inside that delay and must add neither a second reason nor a second warning.
            store.FlushIfDirty(now: 10);
            store.FlushIfDirty(now: 11);
            store.FlushIfDirty(now: 10 + KeyValueStore.RetrySeconds - 0.1);

            Assert.True(store.IsFailing);
            Assert.Equal(2, store.GetInt("level"));
            // File.Exists is false for a folder, so this also holds while the obstacle is a folder
            // at the temporary path.
            Assert.False(File.Exists(path + ".tmp"), "a temporary file was left behind");
            // Skipped where a folder has taken the store's place, since no good file is left to
            // compare with.
            if (File.Exists(path)) Assert.Equal(good, File.ReadAllText(path));
            Assert.Equal(new[] { reason }, reasons);
            Assert.Single(lines, l => l.StartsWith("Warning: Progress can't be saved to " + path));

            Clear(obstacle, path);
            // Exactly RetrySeconds after the failed attempt the save is due again, and it writes
            // the 2 still held in memory.
            store.FlushIfDirty(now: 10 + KeyValueStore.RetrySeconds);
            Assert.False(store.IsFailing);
            Assert.Equal(2, new KeyValueStore(path).GetInt("level"));
            Assert.Empty(Directory.GetFiles(dir, "*.tmp"));
            Assert.Contains(lines, l => l == $"Info: Store: saved to {path} again");
            // The save that worked must not have raised SaveFailed again.
            Assert.Single(reasons);
        }
    }

    /// <summary>Until the write going on in the background is over (its outcome is taken up by the next flush).</summary>
    static void Settle(KeyValueStore store)
    {
        var until = Stopwatch.StartNew();
        while (store.IsWriting && until.Elapsed.TotalSeconds < 10) Thread.Sleep(1);
        Assert.False(store.IsWriting, "the write in the background did not end");
    }

    [Theory]
    [MemberData(nameof(Obstacles))]
    public void A_save_in_the_background_that_fails_is_reported_by_the_next_flush_keeps_the_values_and_is_tried_again(string obstacle, string reason)
    {
        var dir = Directory.CreateTempSubdirectory().FullName;
        var path = Path.Combine(dir, "store.json");
        var store = new KeyValueStore(path);
        store.SetInt("level", 1);
        Assert.True(store.Save());
        var good = File.ReadAllText(path);
        var reasons = new List<string>();
        store.SaveFailed += reasons.Add;
        var (lines, sink) = Capture();
        using (sink)
        {
            Block(obstacle, path);
            store.SetInt("level", 2);
            // Only starts the write. Settle then waits for the worker to end, but the outcome
            // stays unreported until the flush at 11.
            store.FlushIfDirty(now: 10, inBackground: true);
            Settle(store);
            // Reported on the thread that flushes, not the worker's.
            Assert.Empty(reasons);
            store.FlushIfDirty(now: 11, inBackground: true);
            Assert.Equal(new[] { reason }, reasons);
            Assert.True(store.IsFailing);
            // The delay runs from the attempt at 10, not from the report at 11: nothing may start
            // just before 10 + RetrySeconds, while the flush at that very time must start a write.
            store.FlushIfDirty(now: 10 + KeyValueStore.RetrySeconds - 0.1, inBackground: true);
            Assert.False(store.IsWriting, "tried again before its time");
            Assert.Equal(2, store.GetInt("level"));
            Assert.False(File.Exists(path + ".tmp"), "a temporary file was left behind");
            if (File.Exists(path)) Assert.Equal(good, File.ReadAllText(path));
            Assert.Single(lines, l => l.StartsWith("Warning: Progress can't be saved to " + path));

            Clear(obstacle, path);
            store.FlushIfDirty(now: 10 + KeyValueStore.RetrySeconds, inBackground: true);
            Settle(store);
            // This flush takes up the outcome of the retry; without it the store would still count
            // as failing.
            store.FlushIfDirty(now: 10 + KeyValueStore.RetrySeconds + 0.1, inBackground: true);
            Assert.False(store.IsFailing);
            Assert.Equal(2, new KeyValueStore(path).GetInt("level"));
            Assert.Contains(lines, l => l == $"Info: Store: saved to {path} again");
            Assert.Single(reasons);
        }
    }

    [Fact]
    public void Values_changed_while_a_write_goes_on_in_the_background_are_written_after_it_and_the_last_save_waits_for_it()
    {
        var dir = Directory.CreateTempSubdirectory().FullName;
        var path = Path.Combine(dir, "store.json");
        var store = new KeyValueStore(path);
        // Each round changes the values without waiting for the write before it, and the text
        // grows to 20,000 characters so that writes are likely to overlap with changes.
        for (int i = 1; i <= 20; i++)
        {
            store.SetInt("level", i);
            store.SetString("name", new string('x', i * 1000));
            store.FlushIfDirty(now: i, inBackground: true);
        }
        store.SetInt("level", 21);
        // Without inBackground the flush must wait for a running write and then save itself. Were
        // an older write to finish after it, the file could go back to level 20.
        store.FlushIfDirty();
        Assert.False(store.IsWriting);
        var again = new KeyValueStore(path);
        Assert.Equal(21, again.GetInt("level"));
        Assert.Equal(20 * 1000, again.GetString("name").Length);
        Assert.Empty(Directory.GetFiles(dir, "*.tmp"));
    }

    [Fact]
    public void A_writer_killed_at_any_moment_leaves_one_whole_generation_never_a_broken_file()
    {
        var writer = Path.Combine(AppContext.BaseDirectory, "Korvanta.StoreWriter.dll");
        Assert.True(File.Exists(writer), writer);
        var dir = Directory.CreateTempSubdirectory().FullName;
        var path = Path.Combine(dir, "store.json");
        // A fixed seed gives the same series of delays, 0 to 24 ms, in every run of the test.
        var random = new Random(7);
        int lastGeneration = 0;
        const int Kills = 240;
        for (int run = 0; run < Kills; run++)
        {
            using var p = Process.Start(new ProcessStartInfo("dotnet") { ArgumentList = { writer, path }, RedirectStandardOutput = true })!;
            // The delay is counted from this line, so the start-up time of the process does not
            // use it up.
            Assert.Equal("ready", p.StandardOutput.ReadLine());
            Thread.Sleep(random.Next(0, 25));
            p.Kill();
            p.WaitForExit();

            // Checked before and after the store is opened, because opening is what sets a broken
            // file aside: the second check is the one that shows the file could be read.
            Assert.Empty(Directory.GetFiles(dir, "*.broken-*"));
            var store = new KeyValueStore(path);
            Assert.Empty(Directory.GetFiles(dir, "*.broken-*"));
            int generation = store.GetInt("generation");
            Assert.True(generation >= lastGeneration, $"generation went back from {lastGeneration} to {generation}");
            // All twenty texts must belong to the generation just read: for 27 each is 200 times
            // 'b' followed by "27". A mixture of two generations fails here. An empty store is no
            // exception, so the test relies on a generation being on disk once "ready" is read.
            for (int i = 0; i < 20; i++)
                Assert.Equal(new string((char)('a' + generation % 26), 200) + generation, store.GetString("text" + i));
            lastGeneration = generation;
        }
        // Guards against passing without real work: on average each of the 240 runs must have got
        // at least one new generation onto the disk.
        Assert.True(lastGeneration >= Kills, $"only {lastGeneration} generations were written");
    }
}

/// <summary>
/// Tests in this collection add sinks to the shared log, so they do not run in parallel with other
/// collections, whose lines could otherwise end up in their lists.
/// </summary>
[CollectionDefinition("log", DisableParallelization = true)]
public class LogCollection { }
