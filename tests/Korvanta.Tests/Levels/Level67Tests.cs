/*
 * Plays level 67 through a driven pointer and checks what each drop leaves behind: flags, active
 * objects and log lines. xUnit builds the class anew for each case, so the constructor starts a
 * fresh run, lets it settle for a second and takes the current level. Drops are made with the
 * driver, then the level's own state is read.
 */
using System.Numerics;
using Korvanta.Engine;
using Korvanta.Engine.Automation;

namespace Korvanta.Tests;

/// <summary>
/// Mia's birthday in level 67: the cake counts only strictly inside its radius of the place in front
/// of her; once the candles are out the dryer ends nothing; the level keeps its own flags.
/// </summary>
[Collection("game")]
public sealed class Level67Tests : IDisposable
{
    readonly GameRun run = new(GameRun.Progress(67), level: 67, fixtureLevels: false);
    readonly Level_67 level;

    public Level67Tests()
    {
        run.Driver.Wait(1);
        level = (Level_67)run.Game.currentLevel!;
    }

    public void Dispose() => run.Dispose();

    /// <summary>
    /// The parameter type picks the fields: through Level the names bind to the base class's pair,
    /// while level.isWin on a Level_67 reads that class's own. After a win the two therefore
    /// differ.
    /// </summary>
    static (bool win, bool lose) BaseFlags(Level l) => (l.isWin, l.isLose);

    [Theory]
    [InlineData(99, true)]
    [InlineData(100, false)]   // exactly the radius away: a miss
    public void The_cake_counts_only_strictly_inside_its_radius(float along, bool reached)
    {
        // The cases 99 and 100 mean just inside and exactly on the edge only while the radius is
        // 100, so that is pinned first.
        Assert.Equal(100, level.offset);
        var spot = level.target.Transform.Position;
        run.Driver.Swipe(AutomationDriver.CenterOf(level.objDragWin), new Vector2(spot.X, spot.Y + along));
        run.Driver.Wait(0.4);

        Assert.Equal(reached, level.isWin);
        Assert.Equal(reached, level.afterWin.ActiveSelf);
        Assert.Equal(!reached, level.beforeWin.ActiveSelf);
        Assert.Equal(!reached, level.objDragWin.GetComponent<PointerEvents>()!.Enabled);
        if (!reached) Assert.Equal(new Vector3(level.posDefault, 0), level.objDragWin.Transform.LocalPosition);
    }

    [Fact]
    public void Once_the_candles_are_out_the_dryer_ends_nothing_and_the_base_flags_stay_false()
    {
        run.Driver.Drag(level.objDragWin, level.target);
        Assert.True(level.isWin);
        run.Driver.Drag(level.dryer, run.Find("PoseBefore/CakeSpot"));
        Assert.False(level.isLose);
        Assert.True(level.dryer.ActiveSelf);
        Assert.False(level.afterLose.ActiveSelf);
        Assert.Equal((false, false), BaseFlags(level));
        // Counting after three more seconds lets a late or repeated report show up too.
        run.Driver.Wait(3);
        Assert.Equal(1, run.LogCount(LevelCases.WinLine(67)));
        Assert.Equal(0, run.LogCount(LevelCases.LoseLine(67)));
    }

    [Fact]
    public void The_dryer_blast_takes_the_dryer_and_the_cake_away_and_leaves_the_base_flags_false()
    {
        run.Driver.Drag(level.dryer, run.Find("PoseBefore/CakeSpot"));
        Assert.True(level.isLose);
        Assert.False(level.dryer.ActiveSelf);
        Assert.False(level.beforeLose.ActiveSelf);
        Assert.True(level.afterLose.ActiveSelf);
        Assert.Equal((false, false), BaseFlags(level));
    }
}
