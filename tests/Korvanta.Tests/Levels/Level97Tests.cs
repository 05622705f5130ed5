using System.Numerics;
using Korvanta.Engine;
using Korvanta.Engine.Automation;

namespace Korvanta.Tests;

/// <summary>
/// The jungle of level 97: the crate counts only strictly inside its radius of the spot under the
/// bananas and sinks back into the scene when dropped; once the monkey has his bananas, a shake of the
/// palm ends nothing.
/// </summary>
[Collection("game")]
public sealed class Level97Tests : IDisposable
{
    readonly GameRun run = LevelCases.StartIn(97);
    readonly Level_97 level;

    public Level97Tests()
    {
        run.Driver.Wait(1);
        level = (Level_97)run.Game.currentLevel!;
    }

    public void Dispose() => run.Dispose();

    [Theory]
    [InlineData(0, true)]
    [InlineData(99, true)]
    [InlineData(100, false)]    // exactly the radius away: a miss
    public void The_crate_counts_only_strictly_inside_its_radius(float along, bool under)
    {
        Assert.Equal(100, level.offset);
        var spot = level.target.Transform.Position;
        run.Driver.Swipe(AutomationDriver.CenterOf(level.objDragWin), new Vector2(spot.X - along, spot.Y));
        run.Driver.Wait(0.4);
        Assert.Equal(under, level.isWin);
        Assert.Equal(under ? "Winning" : "Play", run.Host.GameState);
        Assert.False(level.canvas.overrideSorting, "the crate stays raised above the scene after its drop");
        if (!under) Assert.Equal(new Vector3(level.posDefault, 0), level.objDragWin.Transform.LocalPosition);
    }

    [Fact]
    public void Once_the_monkey_has_his_bananas_a_shake_of_the_palm_ends_nothing()
    {
        run.Driver.Drag(level.objDragWin, level.target);
        Assert.True(level.isWin);
        run.Driver.Swipe(new Vector2(220, 700), new Vector2(500, 700));
        run.Driver.Wait(3);
        Assert.False(level.isLose);
        Assert.Equal(1, run.LogCount(LevelCases.WinLine(97)));
        Assert.Equal(0, run.LogCount(LevelCases.LoseLine(97)));
    }
}
