using System.Numerics;
using Korvanta.Engine;
using Korvanta.Engine.Automation;

namespace Korvanta.Tests;

/// <summary>
/// The farmyard of level 92: the corn counts only strictly inside its radius of the coop door and
/// sinks back among the scene when dropped; once the hen is home, a swipe across where she stood
/// ends nothing, and the base flags stay false.
/// </summary>
[Collection("game")]
public sealed class Level92Tests : IDisposable
{
    readonly GameRun run = LevelCases.StartIn(92);
    readonly Level_92 level;

    public Level92Tests()
    {
        run.Driver.Wait(1);
        level = (Level_92)run.Game.currentLevel!;
    }

    public void Dispose() => run.Dispose();

    static bool BaseWin(Level l) => l.isWin;
    static bool BaseLose(Level l) => l.isLose;

    [Theory]
    [InlineData(0, true)]
    [InlineData(99, true)]
    [InlineData(100, false)]    // exactly the radius away: a miss
    public void The_corn_counts_only_strictly_inside_its_radius(float below, bool home)
    {
        Assert.Equal(100, level.offset);
        var door = level.target.Transform.Position;
        run.Driver.Swipe(AutomationDriver.CenterOf(level.objDragWin), new Vector2(door.X, door.Y - below));
        run.Driver.Wait(0.4);

        Assert.Equal(home, level.isWin);
        Assert.Equal(home ? "Winning" : "Play", run.Host.GameState);
        Assert.False(level.canvas.overrideSorting, "the corn stays raised above the scene after its drop");
        if (!home) Assert.Equal(new Vector3(level.posDefault, 0), level.objDragWin.Transform.LocalPosition);
    }

    [Fact]
    public void Once_the_hen_is_home_a_swipe_ends_nothing_and_the_base_flags_stay_false()
    {
        run.Driver.Drag(level.objDragWin, level.target);
        Assert.True(level.isWin);
        run.Driver.Swipe(new Vector2(400, 480), new Vector2(620, 480));
        run.Driver.Wait(3);
        Assert.False(level.isLose);
        Assert.False(BaseWin(level) || BaseLose(level));
        Assert.Equal(1, run.LogCount(LevelCases.WinLine(92)));
        Assert.Equal(0, run.LogCount(LevelCases.LoseLine(92)));
    }
}
