namespace Korvanta.Tests;

/// <summary>What the player sees when the progress cannot be written, and that the game plays on.</summary>
[Collection("game")]
public sealed class SavingTests
{
    public static TheoryData<string, string> Obstacles => new()
    {
        { "disk full", "disk full" },
        { "store.json.tmp is a folder", "a folder is in the way of its file" },
        { "store.json is a folder", "a folder is in the way of its file" },
    };

    static void Block(string obstacle, string data)
    {
        Directory.CreateDirectory(data);
        var store = Path.Combine(data, GameStore.FileName);
        switch (obstacle)
        {
            // Every write to /dev/full fails with the kernel's "no space left on device".
            case "disk full": File.CreateSymbolicLink(store + ".tmp", "/dev/full"); break;
            case "store.json.tmp is a folder": Directory.CreateDirectory(store + ".tmp"); break;
            default: Directory.CreateDirectory(store); break;
        }
    }

    [Theory]
    [MemberData(nameof(Obstacles))]
    public void A_store_that_cannot_be_written_warns_once_in_a_toast_and_the_game_plays_on_with_its_progress(string obstacle, string reason)
    {
        using var run = new GameRun(GameRun.Progress(1), level: 1, dataFolder: data => Block(obstacle, data));

        run.Driver.Wait(0.5);
        Assert.Equal("Progress can't be saved: " + reason, Toast.Showing);
        run.Driver.Wait(1.1);
        run.Tap("@objWin");
        run.FinishOutcome();
        Assert.Equal("winpopup", run.Host.Screen);
        Assert.Equal(2, SectionSettings.BiggestPlayLevel);        // kept in memory
        Assert.Single(run.LogLines, l => l.StartsWith("Progress can't be saved to ", StringComparison.Ordinal));

        run.Driver.Tap(run.UI.winPopup!.nextButton!);
        run.Driver.Wait(1);
        Assert.Equal("hud", run.Host.Screen);
        Assert.Null(Toast.Showing);                               // the retries do not warn again
        Assert.False(File.Exists(run.Store.FilePath + ".tmp"), "a temporary file was left behind");
    }
}
