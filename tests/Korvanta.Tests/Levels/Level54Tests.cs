using System.Numerics;

namespace Korvanta.Tests;

/// <summary>
/// The Moon picnic of level 54, which keeps no end flags and has two ways to report the cut: a swipe
/// through the middle of the pizza crosses both of its halves' areas in one frame, and the cutter rolled
/// on afterwards counts its drop too; the pizza is won once all the same, and the progress moves on by
/// one level only. The serving board's handle carries the whole pizza off to one alien, which ends
/// nothing, and only the handle takes hold of the board, so a cut may start on the pizza.
/// </summary>
[Collection("game")]
public sealed class Level54Tests : IDisposable
{
    readonly GameRun run = new(GameRun.Progress(54), level: 54, fixtureLevels: false);
    readonly Level_54 level;

    public Level54Tests()
    {
        run.Driver.Wait(1);
        level = (Level_54)run.Game.currentLevel!;
    }

    public void Dispose() => run.Dispose();

    [Fact]
    public void A_cut_reported_twice_over_and_the_cutter_after_it_win_once()
    {
        run.Driver.Swipe(new(360, 560), new(360, 330));
        Assert.Equal("Winning", run.Host.GameState);
        Assert.True(level.objAfter.ActiveSelf);

        run.Driver.Drag(run.Find("PoseBefore/Cutter"), run.Find("PoseBefore/Board/PizzaSpot"));
        run.Driver.Wait(0.5);

        Assert.Equal(1, run.LogCount(LevelCases.WinLine(54)));
        Assert.Equal(55, run.Store.GetInt(SectionSettings.BiggestPlayLevelKey));
        Assert.Equal(55, run.Store.GetInt(SectionSettings.CurrentLevelkey));
    }

    [Theory]
    [InlineData("PoseBefore/AlienLeft")]
    [InlineData("PoseBefore/AlienRight")]
    public void Carrying_the_pizza_off_on_its_board_to_one_alien_ends_nothing_and_it_slides_home(string alien)
    {
        var board = run.Find("PoseBefore/Board");
        var home = board.Transform.LocalPosition;
        var pointer = new LevelPointer(run);
        // Its way to the right alien runs over the middle of the pizza: a carry is no cut.
        pointer.Carry(run.Find("PoseBefore/Board/Handle"), LevelPointer.XY(run.Find(alien).Transform));
        Assert.True(Vector3.Distance(home, board.Transform.LocalPosition) > 100, "the handle takes the board along");
        pointer.Release();
        run.Driver.Wait(1);

        Assert.Equal("Play", run.Host.GameState);
        Assert.True(level.objBefore.ActiveSelf);
        Assert.False(level.objAfter.ActiveSelf);
        Assert.Equal(home, board.Transform.LocalPosition);
    }

    [Fact]
    public void A_cut_that_starts_on_the_pizza_is_still_a_cut()
    {
        run.Driver.Swipe(new(300, 500), new(420, 300));
        Assert.Equal("Winning", run.Host.GameState);
    }
}
