using System.Numerics;
using Korvanta.Engine;
using Korvanta.Engine.Automation;

namespace Korvanta.Tests;

/// <summary>
/// The breakfast kitchen of level 100: the orange counts in the glass only strictly inside its
/// radius; once squeezed, it neither lifts nor loses in the glass, and once dropped in, a squeeze
/// wins nothing.
/// </summary>
[Collection("game")]
public sealed class Level100Tests : IDisposable
{
    readonly GameRun run = LevelCases.StartIn(100);
    readonly Level_100 level;

    public Level100Tests()
    {
        run.Driver.Wait(1);
        level = (Level_100)run.Game.currentLevel!;
    }

    public void Dispose() => run.Dispose();

    [Theory]
    [InlineData(89, true)]
    [InlineData(90, false)]    // exactly the radius away: a miss
    public void The_orange_counts_in_the_glass_only_strictly_inside_its_radius(float above, bool inGlass)
    {
        Assert.Equal(90, level.offset);
        var glass = level.target.Transform.Position;
        run.Driver.Swipe(AutomationDriver.CenterOf(level.objDragLose), new Vector2(glass.X, glass.Y + above));
        run.Driver.Wait(0.4);
        Assert.Equal(inGlass, level.isLose);
        Assert.Equal(inGlass ? "Losing" : "Play", run.Host.GameState);
        if (!inGlass) Assert.Equal(new Vector3(level.posDefault, 0), level.objDragLose.Transform.LocalPosition);
    }

    [Fact]
    public void Once_squeezed_the_orange_neither_lifts_nor_loses_in_the_glass()
    {
        run.Driver.Pinch(run.Find("PoseBefore/PinchArea"), 0.4f);
        Assert.True(level.isWin);
        var home = level.objDragLose.Transform.LocalPosition;
        run.Driver.Drag(level.objDragLose, level.target);
        Assert.Equal(home, level.objDragLose.Transform.LocalPosition);
        run.Driver.Wait(3);
        Assert.False(level.isLose);
        Assert.Equal(1, run.LogCount(LevelCases.WinLine(100)));
        Assert.Equal(0, run.LogCount(LevelCases.LoseLine(100)));
    }

    [Fact]
    public void Once_the_orange_is_in_the_glass_a_squeeze_wins_nothing()
    {
        run.Driver.Drag(level.objDragLose, level.target);
        Assert.True(level.isLose);
        run.Driver.Pinch(run.Find("PoseBefore/PinchArea"), 0.4f);
        run.Driver.Wait(1);
        Assert.False(level.isWin);
        Assert.Equal(0, run.LogCount(LevelCases.WinLine(100)));
        Assert.Equal(1, run.LogCount(LevelCases.LoseLine(100)));
    }
}
