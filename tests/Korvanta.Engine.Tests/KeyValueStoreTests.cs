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
        store.SetString("adsInfor0", "{\"ID\":3}");
        store.Save();
        var again = new KeyValueStore(path);
        Assert.Equal(12, again.GetInt("BiggestPlayLevelKey"));
        Assert.Equal("{\"ID\":3}", again.GetString("adsInfor0"));
        Assert.Equal(5, again.GetInt("missing", 5));
    }

    [Theory]
    [InlineData("garbage \u0001\u0002 not json")]
    [InlineData("[1, 2, 3]")]
    [InlineData("{\"ints\": {\"a\": \"text\"}}")]
    [InlineData("")]
    public void A_store_file_that_cannot_be_read_is_set_aside_logged_and_the_store_starts_empty(string content)
    {
        var dir = Directory.CreateTempSubdirectory().FullName;
        var path = Path.Combine(dir, "store.json");
        File.WriteAllText(path, content);
        var lines = new List<string>();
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
            store.SetInt("a", 1);
            store.Save();
            Assert.Equal(1, new KeyValueStore(path).GetInt("a"));
        }
        finally { Log.RemoveSink(sink); }
    }

    [Fact]
    public void A_writer_killed_at_any_moment_leaves_one_whole_generation_never_a_broken_file()
    {
        var writer = Path.Combine(AppContext.BaseDirectory, "Korvanta.StoreWriter.dll");
        Assert.True(File.Exists(writer), writer);
        var dir = Directory.CreateTempSubdirectory().FullName;
        var path = Path.Combine(dir, "store.json");
        var random = new Random(7);
        int lastGeneration = 0;
        const int Kills = 240;
        for (int run = 0; run < Kills; run++)
        {
            using var p = Process.Start(new ProcessStartInfo("dotnet") { ArgumentList = { writer, path }, RedirectStandardOutput = true })!;
            Assert.Equal("ready", p.StandardOutput.ReadLine());
            Thread.Sleep(random.Next(0, 25));
            p.Kill();
            p.WaitForExit();

            Assert.Empty(Directory.GetFiles(dir, "*.broken-*"));
            var store = new KeyValueStore(path);
            Assert.Empty(Directory.GetFiles(dir, "*.broken-*"));
            int generation = store.GetInt("generation");
            Assert.True(generation >= lastGeneration, $"generation went back from {lastGeneration} to {generation}");
            for (int i = 0; i < 20; i++)
                Assert.Equal(new string((char)('a' + generation % 26), 200) + generation, store.GetString("text" + i));
            lastGeneration = generation;
        }
        Assert.True(lastGeneration >= Kills, $"only {lastGeneration} generations were written");
    }
}

[CollectionDefinition("log", DisableParallelization = true)]
public class LogCollection { }
