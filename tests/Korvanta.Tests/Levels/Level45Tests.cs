/*
 * Tries the two ways level 45 can end, a noisy thing dropped at the bear's head and a swipe across
 * its feet, and checks what each leaves on show. The constructor takes the level after a second of
 * play; the pointer then places items at measured distances from the head, and the driver does
 * whole drags and swipes. The item of the latest drop is kept in beforeLose, which ties a miss to
 * the drop that follows it.
 */
using System.Numerics;
using Korvanta.Engine;

namespace Korvanta.Tests;

/// <summary>
/// The spring forest of level 45: a noisy thing must land strictly inside the radius round the bear's
/// head; the latest drop's item is the one the loss would hide, and a miss hides nothing; the tickle
/// wins on the lose flag.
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

    Vector2 Head => LevelPointer.XY(level.target.Transform);

    [Theory]
    [InlineData(0f, "Play")]
    [InlineData(0.5f, "Losing")]
    public void A_noisy_thing_exactly_the_radius_away_misses(float closer, string state)
    {
        var clock = level.objDragLose[0];
        pointer.Carry(clock, Head + new Vector2(0, level.offset - closer));
        // Three decimals absorb rounding in the position, far finer than the half unit that
        // separates the two rows.
        Assert.Equal(level.offset - closer, DropTest.Distance(clock, level.target.Transform), 3);
        pointer.Release();
        Assert.Equal(state, run.Host.GameState);
        // The clock is hidden by the loss alone; after the miss it must still be there to pick up.
        Assert.Equal(state == "Play", clock.ActiveSelf);
    }

    [Fact]
    public void A_miss_names_its_item_but_only_a_hit_hides_one()
    {
        var trumpet = level.objDragLose[1];
        var drum = level.objDragLose[2];
        pointer.Carry(trumpet, Head + new Vector2(0, 240));
        Assert.True(level.canvas[1].overrideSorting, "the trumpet is not carried above the scene");
        pointer.Release();
        // The miss already stores the trumpet here, though nothing has ended.
        Assert.Same(trumpet, level.beforeLose);
        Assert.False(level.canvas[1].overrideSorting);
        run.Driver.Wait(0.4);
        Assert.True(trumpet.ActiveSelf);
        var home = trumpet.Transform.LocalPosition;
        Assert.Equal(level.posDefaults[1], new Vector2(home.X, home.Y));

        // The drum replaces the trumpet in beforeLose before the loss hides that item. If the
        // field kept the earlier drop, the trumpet would vanish and the drum would stay.
        run.Driver.Drag(drum, level.target);
        Assert.Same(drum, level.beforeLose);
        Assert.False(drum.ActiveSelf);
        Assert.True(trumpet.ActiveSelf);
        Assert.True(level.afterLose.ActiveSelf);
    }

    [Fact]
    public void The_tickle_wins_on_the_lose_flag_and_the_noisy_things_end_nothing_after_it()
    {
        var feet = LevelPointer.XY(run.Find("PoseBefore/Bear/Feet").Transform);
        // The stroke crosses the feet from side to side, 210 units across and 20 in height.
        run.Driver.Swipe(feet - new Vector2(110, 10), feet + new Vector2(100, 10));
        Assert.Equal("Winning", run.Host.GameState);
        // Code that reads isLose as a loss would be wrong for this level: the host says "Winning"
        // while isLose is set and isWin is not.
        Assert.True(level.isLose);
        Assert.False(level.isWin);
        Assert.True(level.afterWin.ActiveSelf);

        run.Driver.Drag(level.objDragLose[0], level.target);
        Assert.True(level.objDragLose[0].ActiveSelf);
        Assert.False(level.afterLose.ActiveSelf);
        // With isLose set by the win itself, the log and the hidden losing pose have to show that
        // no loss followed.
        Assert.Equal(1, run.LogCount(LevelCases.WinLine(45)));
        Assert.Equal(0, run.LogCount(LevelCases.LoseLine(45)));
    }
}
