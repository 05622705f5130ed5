using System.Numerics;
using Korvanta.Engine;

namespace Korvanta.Tests;

/// <summary>
/// The bedroom of level 74: once the curtains are open, the alarm clock carried to Tom's pillow
/// neither lifts nor ends the level a second time.
/// </summary>
[Collection("game")]
public sealed class Level74Tests : IDisposable
{
    readonly GameRun run = LevelCases.StartIn(74);
    readonly Level_74 level;

    public Level74Tests()
    {
        run.Driver.Wait(1);
        level = (Level_74)run.Game.currentLevel!;
    }

    public void Dispose() => run.Dispose();

    [Fact]
    public void After_the_curtains_open_the_clock_rings_nobody_awake()
    {
        run.Driver.Swipe(new Vector2(110, 765), new Vector2(330, 765));
        Assert.True(level.isWin);
        var home = level.objDragLose.Transform.Position;
        run.Driver.Drag(level.objDragLose, level.target);
        run.Driver.Wait(2);
        Assert.False(level.isLose);
        Assert.True(level.objDragLose.ActiveSelf, "the clock was taken away after the win");
        Assert.False(level.objAfterLose.ActiveSelf, "the clock rang after the win");
        Assert.True(level.objDragLose.Transform.Position == home, "the clock lifted after the win");
        Assert.Equal(0, run.LogCount(LevelCases.LoseLine(74)));
    }
}
