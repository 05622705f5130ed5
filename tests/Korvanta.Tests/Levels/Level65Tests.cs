using System.Numerics;

namespace Korvanta.Tests;

/// <summary>
/// The night farmyard of level 65: poking the rooster ends nothing; the moon's tap turns it into the
/// sun at once; after that a swipe across the rooster no longer knocks him off his post.
/// </summary>
[Collection("game")]
public sealed class Level65Tests : IDisposable
{
    readonly GameRun run = new(GameRun.Progress(65), level: 65, fixtureLevels: false);
    readonly Level_65 level;

    public Level65Tests()
    {
        run.Driver.Wait(1);
        level = (Level_65)run.Game.currentLevel!;
    }

    public void Dispose() => run.Dispose();

    [Fact]
    public void The_sun_comes_at_the_tap_and_a_swipe_afterwards_leaves_the_rooster_on_his_post()
    {
        run.Tap("PoseBefore/Rooster");
        Assert.Equal("Play", run.Host.GameState);
        Assert.NotSame(level.sprWin, level.objWin.sprite);

        run.Tap("PoseBefore/Moon");
        Assert.Same(level.sprWin, level.objWin.sprite);
        Assert.Equal("Winning", run.Host.GameState);

        run.Driver.Swipe(new Vector2(300, 700), new Vector2(600, 660));
        Assert.False(level.isLose);
        Assert.True(level.beforeLose.ActiveSelf);
        Assert.False(level.afterLose.ActiveSelf);
        run.Driver.Wait(3);
        Assert.Equal(1, run.LogCount(LevelCases.WinLine(65)));
        Assert.Equal(0, run.LogCount(LevelCases.LoseLine(65)));
    }
}
