namespace Korvanta.Tests;

/// <summary>
/// The farm of level 43: once the tap has filled the pond the paint bucket ends nothing, and once
/// the paint is in the pond the tap stays shut, water sound and all.
/// </summary>
[Collection("game")]
public sealed class Level43Tests : IDisposable
{
    readonly GameRun run = LevelCases.StartIn(43);
    readonly Level_43 level;

    public Level43Tests()
    {
        run.Driver.Wait(1);
        level = (Level_43)run.Game.currentLevel!;
    }

    public void Dispose() => run.Dispose();

    int WaterSounds => run.W.Audio.Events.Count(e => e.Clip == "water_tap");

    void TurnTap() => run.Tap("PoseBefore/Tap/Handle");
    void GiveBucket() => run.Driver.Drag(run.Find("PoseBefore/Bucket"), run.Find("PoseBefore/Pond/Middle"));

    [Fact]
    public void After_the_water_runs_the_bucket_ends_nothing()
    {
        TurnTap();
        Assert.True(level.isWin);
        Assert.Equal(1, WaterSounds);
        Assert.True(level.afterWin.ActiveSelf);

        GiveBucket();
        Assert.False(level.isLose);
        Assert.True(level.beforeLose.ActiveSelf, "the bucket left the picture after the win");
        Assert.False(level.afterLose.ActiveSelf);
        Assert.Equal(1, run.LogCount(LevelCases.WinLine(43)));
        Assert.Equal(0, run.LogCount(LevelCases.LoseLine(43)));
    }

    [Fact]
    public void After_the_paint_the_tap_stays_shut()
    {
        GiveBucket();
        Assert.True(level.isLose);
        Assert.True(level.afterLose.ActiveSelf);

        TurnTap();
        Assert.False(level.isWin);
        Assert.Equal(0, WaterSounds);
        Assert.False(level.afterWin.ActiveSelf);
        Assert.Equal(0, run.LogCount(LevelCases.WinLine(43)));
        Assert.Equal(1, run.LogCount(LevelCases.LoseLine(43)));
    }
}
