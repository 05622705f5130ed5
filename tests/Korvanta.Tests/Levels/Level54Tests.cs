namespace Korvanta.Tests;

/// <summary>
/// Deep space of level 54, which keeps no end flags: once the pinch has closed the black hole, the
/// gesture reported again (as a swipe over two listed objects at once would report it) wins nothing
/// more, and the progress moves on by one level only.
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
    public void A_gesture_reported_again_after_the_win_ends_nothing_more()
    {
        var area = run.Find("PoseBefore/PinchArea");
        run.Driver.Pinch(area, 0.4f);
        run.Driver.Pinch(area, 0.4f);
        Assert.Equal("Winning", run.Host.GameState);
        Assert.True(level.objAfter.ActiveSelf);

        level.OnUpdate();
        run.Driver.Wait(0.5);

        Assert.Equal(1, run.LogCount(LevelCases.WinLine(54)));
        Assert.Equal(55, run.Store.GetInt(SectionSettings.BiggestPlayLevelKey));
        Assert.Equal(55, run.Store.GetInt(SectionSettings.CurrentLevelkey));
    }
}
