using System.Numerics;
using Korvanta.Engine;

namespace Korvanta.Tests;

/// <summary>
/// The bamboo grove of level 113: every picnic item is lifted to the first item's scale and rests at
/// it; a carried item keeps its raised sorting after its drop, hit or miss; the losing drop shows that
/// item's own spat-out look and no other.
/// </summary>
[Collection("game")]
public sealed class Level113Tests : IDisposable
{
    readonly GameRun run = LevelCases.StartIn(113);
    readonly Level_113 level;

    public Level113Tests()
    {
        run.Driver.Wait(1);
        level = (Level_113)run.Game.currentLevel!;
    }

    public void Dispose() => run.Dispose();

    [Fact]
    public void Every_item_lifts_to_the_first_items_scale_and_keeps_its_raised_sorting_after_a_miss()
    {
        var first = level.objDrag[0].Transform.LocalScale;
        // The cookie made smaller than the carrot: it still lifts and rests at the carrot's scales.
        var cookie = level.objDrag[2];
        cookie.Transform.LocalScale = new Vector3(0.5f, 0.5f, 1);
        run.Driver.DragBy(cookie, new Vector2(0, 120));
        run.Driver.Wait(0.4);

        Assert.Equal(first, cookie.Transform.LocalScale);
        Assert.Equal(new Vector3(first.X * 1.3f, first.Y * 1.3f, 0), level.targetScale);
        Assert.True(level.canvas[2].overrideSorting, "the cookie lost its raised sorting on a missed drop");
        Assert.False(level.canvas[1].overrideSorting, "an item never carried was raised");
        Assert.Equal("Play", run.Host.GameState);
    }

    [Fact]
    public void The_losing_drop_shows_only_that_items_look_and_keeps_its_sorting_raised()
    {
        run.Driver.Drag(level.objDrag[1], level.target);

        Assert.Equal("Losing", run.Host.GameState);
        Assert.Same(level.objDrag[1], level.beforeLose);
        Assert.False(level.objDrag[1].ActiveSelf);
        Assert.Equal(new[] { false, true, false }, level.lose.Select(l => l.ActiveSelf).ToArray());
        Assert.True(level.canvas[1].overrideSorting);
        Assert.True(level.afterLose.ActiveSelf);
        Assert.Equal((false, true), (level.isWin, level.isLose));
    }

    [Fact]
    public void Tapping_the_bamboo_after_the_loss_wins_nothing()
    {
        run.Driver.Drag(level.objDrag[0], level.target);
        run.Driver.Tap(run.Find("!TapWin"));
        run.Driver.Wait(2);
        Assert.False(level.afterWin.ActiveSelf);
        Assert.Equal(0, run.LogCount(LevelCases.WinLine(113)));
        Assert.Equal(1, run.LogCount(LevelCases.LoseLine(113)));
    }
}
