using System.Numerics;

namespace Korvanta.Tests;

/// <summary>
/// The bowling alley of level 119 ends only through its swipe: tapping the pins or the ball only
/// wobbles them, a stroke across the wall above the lane bowls nothing, and a second swipe after the
/// strike wins no second time.
/// </summary>
[Collection("game")]
public sealed class Level119Tests : IDisposable
{
    readonly GameRun run = LevelCases.StartIn(119);
    readonly Level_119 level;

    public Level119Tests()
    {
        run.Driver.Wait(1);
        level = (Level_119)run.Game.currentLevel!;
    }

    public void Dispose() => run.Dispose();

    [Theory]
    [InlineData("PoseBefore/Pins")]
    [InlineData("PoseBefore/Ball")]
    public void A_tap_only_wobbles_and_the_level_goes_on(string decoy)
    {
        run.Tap(decoy);
        run.Driver.Wait(0.3);
        Assert.NotEqual(0f, run.Find(decoy).Transform.Rotation);
        run.Driver.Wait(2);
        Assert.Equal("Play", run.Host.GameState);
        Assert.Equal((false, false), (level.isWin, level.isLose));
    }

    [Fact]
    public void A_stroke_across_the_wall_bowls_nothing()
    {
        run.Driver.Swipe(new Vector2(100, 960), new Vector2(620, 960));
        run.Driver.Wait(1);
        Assert.Equal("Play", run.Host.GameState);
    }

    [Fact]
    public void A_second_swipe_after_the_strike_wins_no_second_time()
    {
        run.Driver.Swipe(new Vector2(360, 340), new Vector2(360, 660));
        run.Driver.Swipe(new Vector2(330, 340), new Vector2(330, 660));
        run.Driver.Wait(3);
        Assert.True(level.isWin);
        Assert.Equal(1, run.LogCount(LevelCases.WinLine(119)));
    }
}
