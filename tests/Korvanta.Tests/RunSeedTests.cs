using Korvanta.Desktop;
using Korvanta.Engine;

namespace Korvanta.Tests;

/// <summary>A player's start picks its own menu mood and music; a scripted run picks the same every time.</summary>
[Collection("game")]
public sealed class RunSeedTests : IDisposable
{
    readonly string dir = Directory.CreateTempSubdirectory("korvanta-seed-").FullName;

    public void Dispose()
    {
        GameTestWorld.ResetStatics();
        try { Directory.Delete(dir, true); } catch (IOException) { }
    }

    /// <summary>A fresh start the way the program makes one, at a moment of the clock: the menu mood and the music it chose.</summary>
    (string? Mood, string? Music) Start(CommandLine options, DateTime now)
    {
        GameTestWorld.ResetStatics();
        Bridge.ResetInstance();
        ShowAds.ResetInstance();
        QKcrossinstall.ResetInstance();
        ServiceControl.ResetInstance();
        var folders = DataFolders.For("korvanta", Path.Combine(dir, Guid.NewGuid().ToString("N")));
        var world = Launcher.BuildGame(new HeadlessPlatform(), options, folders, now);
        try
        {
            world.Step();
            return (UIController.instance.emojiLogo!.AnimationName, SoundManager.instance!.backgroundSound.clip?.Name);
        }
        finally
        {
            foreach (var root in world.Roots.ToArray()) world.DestroyImmediate(root);
        }
    }

    static readonly DateTime Morning = new(2025, 3, 14, 9, 26, 53, DateTimeKind.Utc);

    /// <summary>Five starts a few seconds apart.</summary>
    static IEnumerable<DateTime> FiveStarts => Enumerable.Range(0, 5).Select(i => Morning.AddSeconds(7 * i + 0.123 * i * i));

    [Fact]
    public void Five_fresh_starts_of_the_game_do_not_all_pick_the_same_menu_mood_and_music()
    {
        var picks = FiveStarts.Select(now => Start(CommandLine.Parse([]), now)).ToList();
        Assert.True(picks.Select(p => p.Mood).Distinct().Count() > 1, "every start chose " + picks[0].Mood);
        Assert.True(picks.Select(p => p.Music).Distinct().Count() > 1, "every start chose " + picks[0].Music);
    }

    [Fact]
    public void Scripted_runs_keep_the_fixed_seed_so_they_repeat()
    {
        var script = Path.Combine(dir, "wait.txt");
        File.WriteAllText(script, "wait 0.1\n");
        var options = CommandLine.Parse(["--headless", "--script", script]);
        var picks = FiveStarts.Select(now => Start(options, now)).ToList();
        Assert.Single(picks.Distinct());
        Assert.All(FiveStarts, now => Assert.Equal(RandomSource.FixedSeed, RunSeed.For(options, now)));
    }
}
