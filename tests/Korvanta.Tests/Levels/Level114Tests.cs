namespace Korvanta.Tests;

/// <summary>
/// The night harbour of level 114 has no losing action: the moon and the boat only wobble, a finished
/// gesture ends nothing, and a second tap on the lighthouse wins no second time.
/// </summary>
[Collection("game")]
public sealed class Level114Tests : IDisposable
{
    readonly GameRun run = LevelCases.StartIn(114);
    readonly Level_114 level;

    public Level114Tests()
    {
        run.Driver.Wait(1);
        level = (Level_114)run.Game.currentLevel!;
    }

    public void Dispose() => run.Dispose();

    [Theory]
    [InlineData("Night/Moon")]
    [InlineData("PoseBefore/Boat")]
    public void A_decoy_only_wobbles_and_the_level_goes_on(string decoy)
    {
        run.Tap(decoy);
        run.Driver.Wait(0.3);
        Assert.NotEqual(0f, run.Find(decoy).Transform.Rotation);
        run.Driver.Wait(2);
        Assert.Equal("Play", run.Host.GameState);
        Assert.Equal((false, false), (level.isWin, level.isLose));
    }

    [Fact]
    public void A_finished_gesture_ends_nothing()
    {
        level.OnUpdate();
        run.Driver.Wait(2);
        Assert.Equal("Play", run.Host.GameState);
        Assert.True(level.beforeWin.ActiveSelf);
    }

    [Fact]
    public void A_second_tap_on_the_lighthouse_wins_no_second_time()
    {
        run.Tap("!TapWin");
        level.TapWin();
        run.Driver.Wait(3);
        Assert.Equal(1, run.LogCount(LevelCases.WinLine(114)));
    }
}
