using System.Numerics;
using Korvanta.Engine;

namespace Korvanta.Tests;

/// <summary>
/// The street of level 90: the stamp counts only strictly inside its radius, it draws above the scene
/// only while carried (a counted drop too puts it back), the level keeps its own flags, and posting the
/// letter after the stamp has won ends nothing more.
/// </summary>
[Collection("game")]
public sealed class Level90Tests : IDisposable
{
    readonly GameRun run = LevelCases.StartIn(90);
    readonly Level_90 level;

    public Level90Tests()
    {
        run.Driver.Wait(1);
        level = (Level_90)run.Game.currentLevel!;
    }

    public void Dispose() => run.Dispose();

    [Theory]
    [InlineData(0f, "Play")]
    [InlineData(-0.5f, "Winning")]
    public void The_stamp_counts_only_strictly_inside_the_radius(float extra, string state)
    {
        level.objDragWin.Transform.Position = level.target.Transform.Position + new Vector3(level.offset + extra, 0, 0);
        level.EndDragItemWin();
        Assert.Equal(state, run.Host.GameState);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_stamp_draws_on_top_only_while_carried(bool onTheLetter)
    {
        var pointer = new LevelPointer(run);
        pointer.Carry(level.objDragWin, onTheLetter ? LevelPointer.XY(level.target.Transform) : new Vector2(360, 900));
        Assert.True(level.canvas.overrideSorting);
        pointer.Release();
        Assert.False(level.canvas.overrideSorting);
        Assert.Equal(onTheLetter, level.isWin);
    }

    [Fact]
    public void The_win_keeps_the_base_flags_false_and_posting_afterwards_ends_nothing()
    {
        run.Driver.Drag(level.objDragWin, level.target);
        Assert.True(level.isWin);
        Assert.False(((Level)level).isWin || ((Level)level).isLose);
        run.Driver.Drag(run.Find("PoseBefore/Letter"), run.Find("PoseBefore/Postbox/Slot"));
        Assert.False(level.isLose);
        Assert.Equal(1, run.LogCount(LevelCases.WinLine(90)));
        Assert.Equal(0, run.LogCount(LevelCases.LoseLine(90)));
    }
}
