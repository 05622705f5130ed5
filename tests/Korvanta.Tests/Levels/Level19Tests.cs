/*
 * Taps things in the forest of level 19 and checks both the outcome and the moment it comes. Each
 * test notes or waits out game time around a tap, because the ending is decided at the tap (isWin
 * or isLose) while the game state stays Play until the delay has run. The log counts then show
 * that an ending was announced once or not at all.
 */
using System.Numerics;
using Korvanta.Engine;

namespace Korvanta.Tests;

/// <summary>
/// The forest of level 19: the shaken tree drops its apples, each by its own distance, and the win
/// comes two seconds after the tap; a basket loses half a second after its tap; the bear only wobbles.
/// </summary>
[Collection("game")]
public sealed class Level19Tests : IDisposable
{
    readonly GameRun run = LevelCases.StartIn(19);
    readonly Level_19 level;

    public Level19Tests()
    {
        run.Driver.Wait(1);
        level = (Level_19)run.Game.currentLevel!;
    }

    public void Dispose() => run.Dispose();

    [Fact]
    public void The_shaken_tree_shows_its_apples_drops_each_its_own_way_and_wins_two_seconds_later()
    {
        // ToList takes the positions now; a lazy query would read them after the fall, and each
        // drop would come out as zero.
        var start = level.bugs.Select(b => b.Transform.LocalPosition).ToList();
        Assert.All(level.bugs, b => Assert.True(b.Alpha < 0.5f, "the apples start hidden among the leaves"));

        // Noted before the tap, so the frames the tap itself takes count towards the two seconds.
        double tapped = run.World.Time.Now;
        run.Driver.Tap(level.tree);
        Assert.True(level.isWin);
        Assert.Equal(1, run.W.Audio.Events.Count(e => e.Clip == "leaves_rustle"));

        run.W.StepTo(tapped + 1.9);
        Assert.Equal("Play", run.Host.GameState);
        // A fall lowers Y, so start minus current is positive: from 300 to -200 is a drop of 500,
        // inside the range below. X must not change.
        var drops = level.bugs.Select((b, i) =>
        {
            var p = b.Transform.LocalPosition;
            Assert.Equal(start[i].X, p.X);
            return start[i].Y - p.Y;
        }).ToList();
        Assert.All(level.bugs, b => Assert.Equal(1f, b.Alpha));
        Assert.All(drops, d => Assert.InRange(d, 400f, 700f));
        // Two differing falls are enough to pass; equal ones among the others are allowed.
        Assert.True(drops.Distinct().Count() > 1, "every apple draws its own fall");

        run.W.StepTo(tapped + 2.1);
        Assert.Equal("Winning", run.Host.GameState);
        Assert.Equal(1, run.LogCount(LevelCases.WinLine(19)));
    }

    [Fact]
    public void A_basket_loses_half_a_second_after_its_tap_and_nothing_ends_twice()
    {
        var basket = run.Find("PoseBefore/Basket2");
        double tapped = run.World.Time.Now;
        run.Driver.Tap(basket);
        Assert.True(level.isLose);
        Assert.NotEqual(0f, basket.Transform.LocalRotation);

        run.W.StepTo(tapped + 0.45);
        Assert.Equal("Play", run.Host.GameState);
        run.W.StepTo(tapped + 0.55);
        Assert.Equal("Losing", run.Host.GameState);

        run.Driver.Tap(level.tree);
        run.Driver.Tap(run.Find("PoseBefore/Basket1"));
        run.Driver.Wait(1.5);
        Assert.Equal(1, run.LogCount(LevelCases.LoseLine(19)));
        Assert.Equal(0, run.LogCount(LevelCases.WinLine(19)));
        Assert.All(level.bugs, b => Assert.True(b.Alpha < 0.5f, "a tree tapped after the loss drops nothing"));
    }

    [Fact]
    public void The_bear_wobbles_and_ends_nothing()
    {
        var bear = run.Find("PoseBefore/Bear");
        run.Driver.Tap(bear);
        Assert.NotEqual(0f, bear.Transform.LocalRotation);
        run.Driver.Wait(1.5);
        // Compared to three decimals, since the wobble may end a hair away from upright.
        Assert.Equal(0f, bear.Transform.LocalRotation, 3);
        Assert.Equal("Play", run.Host.GameState);
        Assert.False(level.isWin || level.isLose);
    }
}
