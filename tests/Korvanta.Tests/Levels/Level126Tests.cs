using System.Numerics;

namespace Korvanta.Tests;

/// <summary>
/// The concert of level 126: carrying the plug across the guitar is no strum, and once the guitar
/// has played the plug neither lifts nor blows the amplifier.
/// </summary>
[Collection("game")]
public sealed class Level126Tests : IDisposable
{
    readonly GameRun run = LevelCases.StartIn(126);
    readonly Level_126 level;

    public Level126Tests()
    {
        run.Driver.Wait(1);
        level = (Level_126)run.Game.currentLevel!;
    }

    public void Dispose() => run.Dispose();

    [Fact]
    public void Carrying_the_plug_across_the_strings_plays_nothing()
    {
        // From the plug, up over the guitar and on to the far curtain: a long stroke across the strings.
        run.Driver.Swipe(new Vector2(440, 310), new Vector2(60, 560));
        run.Driver.Wait(0.5);
        Assert.False(level.isWin, "carrying the plug counted as a strum");
        Assert.True(level.beforeWin.ActiveSelf);
        Assert.False(level.afterWin.ActiveSelf);
        Assert.False(level.isLose);
    }

    [Fact]
    public void After_the_strum_the_plug_blows_nothing()
    {
        run.Driver.Swipe(new Vector2(300, 560), new Vector2(300, 380));
        Assert.True(level.isWin);
        var home = level.objDragLose.Transform.LocalPosition;
        run.Driver.Drag(level.objDragLose, level.target);
        run.Driver.Wait(2);
        Assert.False(level.isLose);
        Assert.Equal(home, level.objDragLose.Transform.LocalPosition);
        Assert.Equal(1, run.LogCount(LevelCases.WinLine(126)));
        Assert.Equal(0, run.LogCount(LevelCases.LoseLine(126)));
    }
}
