using System.Numerics;
using Korvanta.Engine;

namespace Korvanta.Tests;

/// <summary>
/// The diner of level 45: cutlery must land strictly inside the burger's radius; the latest drop's
/// item is the one the loss would hide, and a miss hides nothing; the squash wins on the lose flag.
/// </summary>
[Collection("game")]
public sealed class Level45Tests : IDisposable
{
    readonly GameRun run = LevelCases.StartIn(45);
    readonly Level_45 level;
    readonly LevelPointer pointer;

    public Level45Tests()
    {
        pointer = new LevelPointer(run);
        run.Driver.Wait(1);
        level = (Level_45)run.Game.currentLevel!;
    }

    public void Dispose() => run.Dispose();

    Vector2 Burger => LevelPointer.XY(level.target.Transform);

    [Theory]
    [InlineData(0f, "Play")]
    [InlineData(0.5f, "Losing")]
    public void Cutlery_exactly_the_radius_away_misses(float closer, string state)
    {
        var knife = level.objDragLose[0];
        pointer.Carry(knife, Burger + new Vector2(level.offset - closer, 0));
        Assert.Equal(level.offset - closer, DropTest.Distance(knife, level.target.Transform), 3);
        pointer.Release();
        Assert.Equal(state, run.Host.GameState);
        Assert.Equal(state == "Play", knife.ActiveSelf);
    }

    [Fact]
    public void A_miss_names_its_item_but_only_a_hit_hides_one()
    {
        var chopsticks = level.objDragLose[1];
        var spoon = level.objDragLose[2];
        pointer.Carry(chopsticks, Burger + new Vector2(0, 240));
        Assert.True(level.canvas[1].overrideSorting, "the chopsticks are not carried above the scene");
        pointer.Release();
        Assert.Same(chopsticks, level.beforeLose);
        Assert.False(level.canvas[1].overrideSorting);
        run.Driver.Wait(0.4);
        Assert.True(chopsticks.ActiveSelf);
        var home = chopsticks.Transform.LocalPosition;
        Assert.Equal(level.posDefaults[1], new Vector2(home.X, home.Y));

        run.Driver.Drag(spoon, level.target);
        Assert.Same(spoon, level.beforeLose);
        Assert.False(spoon.ActiveSelf);
        Assert.True(chopsticks.ActiveSelf);
        Assert.True(level.afterLose.ActiveSelf);
    }

    [Fact]
    public void The_squash_wins_on_the_lose_flag_and_the_cutlery_ends_nothing_after_it()
    {
        run.Driver.Pinch(run.Find("PoseBefore/Burger"), 0.3f);
        Assert.Equal("Winning", run.Host.GameState);
        Assert.True(level.isLose);
        Assert.False(level.isWin);
        Assert.True(level.afterWin.ActiveSelf);

        run.Driver.Drag(level.objDragLose[0], level.target);
        Assert.True(level.objDragLose[0].ActiveSelf);
        Assert.False(level.afterLose.ActiveSelf);
        Assert.Equal(1, run.LogCount(LevelCases.WinLine(45)));
        Assert.Equal(0, run.LogCount(LevelCases.LoseLine(45)));
    }
}
