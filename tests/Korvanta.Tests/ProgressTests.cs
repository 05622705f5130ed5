namespace Korvanta.Tests;

/// <summary>How wins, replays and skips move the stored progress, played through the screens.</summary>
[Collection("game")]
public sealed class ProgressTests
{
    /// <summary>
    /// One way through the game: the stored highest unlocked level, the level played, what the player
    /// does ("win" the level, then "next" or "replay" on the win popup; "skip" it with a rewarded video),
    /// and what follows: the stored progress, the controller's level number, the level on screen, the
    /// state, and how many completion events were logged.
    /// </summary>
    public sealed record Case(
        string Name, int Biggest, int Played, string Steps,
        int StoredBiggest, int StoredCurrent, int LevelId, int? OnScreen, string State, int Completions)
    {
        public override string ToString() => Name;
    }

    public static TheoryData<Case> Cases => new()
    {
        new("a win advances",                    4,   4,   "win",         5,   5,   5,   4,   "Menu",    1),
        new("a replayed older win keeps the top", 4,  2,   "win",         4,   3,   3,   2,   "Menu",    1),
        new("129 then next",                      129, 129, "win next",    130, 130, 130, 130, "Play",    1),
        new("129 then replay",                    129, 129, "win replay",  130, 130, 129, 129, "Play",    1),
        new("130 stays 130",                      130, 130, "win",         130, 130, 130, 130, "Menu",    1),
        new("130 then replay plays 130 again",    130, 130, "win replay",  130, 130, 130, 130, "Play",    1),
        new("a skip of 130 runs the win",         130, 130, "skip",        130, 130, 130, 130, "Winning", 1),
        new("a skip loads the next level at once", 4,  4,   "skip",        5,   5,   5,   5,   "Play",    0),
        new("a skip of an older level",           4,   2,   "skip",        4,   3,   3,   3,   "Play",    0),
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Progress_follows_the_rules(Case c)
    {
        using var run = new GameRun(GameRun.Progress(c.Biggest), level: c.Played);
        run.Driver.Wait(1.1);   // the question has grown in
        foreach (var step in c.Steps.Split(' '))
        {
            switch (step)
            {
                case "win":
                    run.Tap("@objWin");
                    run.FinishOutcome();
                    Assert.Equal("winpopup", run.Host.Screen);
                    break;
                case "next":
                    run.Tap("@nextButton");
                    run.Driver.Wait(1);
                    break;
                case "replay":
                    run.Tap("@replayButton");
                    run.Driver.Wait(1);
                    break;
                case "skip":
                    run.Tap("HUD/BottomBar/SkipButton");
                    run.WatchRewardedVideo();
                    break;
            }
        }

        Assert.Equal(c.StoredBiggest, run.Store.GetInt(SectionSettings.BiggestPlayLevelKey));
        Assert.Equal(c.StoredCurrent, run.Store.GetInt(SectionSettings.CurrentLevelkey));
        Assert.Equal(c.LevelId, run.Game.currentLevelID);
        Assert.Equal(c.OnScreen, run.Host.Level);
        Assert.Equal(c.State, run.Host.GameState);
        Assert.Equal(c.Completions, run.LogLines.Count(l => l == "Complete " + Bridge.GetLevelByInt(c.Played)));
    }
}
