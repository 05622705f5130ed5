namespace Korvanta.Tests;

/// <summary>
/// The Moon picnic of level 54, which keeps no end flags and has two ways to report the cut: a swipe
/// through the middle of the pizza crosses both of its halves' areas in one frame, and the cutter rolled
/// on afterwards counts its drop too; the pizza is won once all the same, and the progress moves on by
/// one level only.
/// </summary>
[Collection("game")]
public sealed class Level54Tests : IDisposable
{
    readonly GameRun run = new(GameRun.Progress(54), level: 54, fixtureLevels: false);
    readonly Level_54 level;

    public Level54Tests()
    {
        run.Driver.Wait(1);
        level = (Level_54)run.Game.currentLevel!;
    }

    public void Dispose() => run.Dispose();

    [Fact]
    public void A_cut_reported_twice_over_and_the_cutter_after_it_win_once()
    {
        run.Driver.Swipe(new(360, 560), new(360, 330));
        Assert.Equal("Winning", run.Host.GameState);
        Assert.True(level.objAfter.ActiveSelf);

        run.Driver.Drag(run.Find("PoseBefore/Cutter"), run.Find("PoseBefore/PizzaSpot"));
        run.Driver.Wait(0.5);

        Assert.Equal(1, run.LogCount(LevelCases.WinLine(54)));
        Assert.Equal(55, run.Store.GetInt(SectionSettings.BiggestPlayLevelKey));
        Assert.Equal(55, run.Store.GetInt(SectionSettings.CurrentLevelkey));
    }
}
