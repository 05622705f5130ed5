/*
 * Plays level 41 with simulated input and checks where a dropped battery or snack counts, how
 * carried items are drawn, and how the toolbox reacts after each ending. The constructor starts a
 * run, lets a second pass and then takes the current level, so each test begins with a fresh level
 * in play. The pointer holds an item at an exact spot until Release, while Driver.Drag makes a
 * whole drag onto a target in one call. Outcomes are read from the level's fields, the host's
 * state, the audio events and the log.
 */
using System.Numerics;
using Korvanta.Engine;
using Korvanta.Engine.Audio;

namespace Korvanta.Tests;

/// <summary>
/// The workshop of level 41: the battery must land strictly inside the drop radius while a snack
/// counts on its very edge; a snack that has been carried once keeps drawing above the scene; and
/// only a snack's loss (which sets the base flags) quietens the toolbox.
/// </summary>
[Collection("game")]
public sealed class Level41Tests : IDisposable
{
    readonly GameRun run = LevelCases.StartIn(41);
    readonly Level_41 level;
    readonly LevelPointer pointer;

    public Level41Tests()
    {
        pointer = new LevelPointer(run);
        run.Driver.Wait(1);
        // The cast stops the test here if another level is running; a null level would pass it and
        // fail only at first use.
        level = (Level_41)run.Game.currentLevel!;
    }

    public void Dispose() => run.Dispose();

    Vector2 Target => LevelPointer.XY(level.target.Transform);
    /// <summary>
    /// Counts over the events recorded in this run, so tests compare totals and not the change
    /// since some moment.
    /// </summary>
    int FailSounds => run.W.Audio.Events.Count(e => e.Kind == AudioEventKind.OneShot && e.Clip.StartsWith("fail_", StringComparison.Ordinal));

    [Theory]
    [InlineData(-1, false)]  // the battery, exactly the radius away: a miss
    [InlineData(0, true)]    // a snack, exactly the radius away: a hit
    [InlineData(2, true)]
    public void Exactly_the_radius_away_only_a_snack_counts(int snack, bool counts)
    {
        var item = snack < 0 ? level.objDragWin : level.objDragLose[snack];
        // Shifting along X alone makes the distance equal the offset, which the next line confirms
        // without tolerance before the drop is judged.
        pointer.Carry(item, Target + new Vector2(level.offset, 0));
        Assert.Equal(level.offset, DropTest.Distance(item, level.target.Transform));
        pointer.Release();
        run.Driver.Step();

        // Expecting "Losing" for a counted drop works because the rows that count are snacks; a
        // counting row for the battery would need another state.
        Assert.Equal(counts ? "Losing" : "Play", run.Host.GameState);
        Assert.Equal(counts ? 0 : 1, FailSounds);
        Assert.Equal(!counts, item.GetComponent<PointerEvents>()!.Enabled);
        if (counts) Assert.False(item.ActiveSelf, "the eaten snack is still on show");
    }

    [Fact]
    public void A_snack_carried_once_keeps_drawing_above_the_scene_and_the_battery_does_not()
    {
        var away = Target + new Vector2(0, 260);
        Assert.False(level.canvasLose[1].overrideSorting);
        pointer.Carry(level.objDragLose[1], away);
        pointer.Release();
        run.Driver.Wait(0.4);
        var home = level.objDragLose[1].Transform.LocalPosition;
        Assert.Equal(level.posDefaultLose[1], new Vector2(home.X, home.Y));
        Assert.True(level.canvasLose[1].overrideSorting, "the snack went back under the scene");
        // Snack 0 is the control: it shows that the raised sorting belongs to the carried snack
        // and not to the whole row.
        Assert.False(level.canvasLose[0].overrideSorting, "a snack never carried rose above the scene");

        pointer.Carry(level.objDragWin, away);
        Assert.True(level.canvas.overrideSorting);
        pointer.Release();
        // Read straight after the release with no frame stepped, so the battery's sorting must
        // drop back at once.
        Assert.False(level.canvas.overrideSorting, "the battery stays above the scene after its drop");
        Assert.Equal("Play", run.Host.GameState);
    }

    /// <summary>
    /// Taps the toolbox and samples its rotation a moment later. Each call moves the game on by
    /// about 1.5 seconds, so callers must not count on an animation still running afterwards.
    /// </summary>
    bool ToolboxWobbles()
    {
        var box = run.Find("Scenery/Toolbox");
        run.Driver.Wait(1.4);                       // any wobble before has played out
        run.Driver.Tap(box);
        run.Driver.Wait(0.1);
        return box.Transform.LocalRotation != 0;
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_toolbox_stops_rattling_after_a_snack_loss_but_not_after_the_win(bool feedSnack)
    {
        // The toolbox must rattle before the ending, or the silence expected after a loss would
        // prove nothing.
        Assert.True(ToolboxWobbles());
        if (feedSnack) run.Driver.Drag(level.objDragLose[2], level.target);
        else run.Driver.Drag(level.objDragWin, level.target);
        Assert.Equal(feedSnack ? "Losing" : "Winning", run.Host.GameState);
        Assert.Equal(feedSnack, level.IsLoseLevel);
        // Holds in both rows: the battery's win reaches "Winning" and leaves this flag unset.
        Assert.False(level.IsWinLevel);

        Assert.Equal(!feedSnack, ToolboxWobbles());
    }

    [Fact]
    public void After_the_win_a_snack_can_still_be_carried_but_ends_nothing()
    {
        run.Driver.Drag(level.objDragWin, level.target);
        Assert.True(level.isWin);

        run.Driver.Drag(level.objDragLose[0], level.target);
        Assert.False(level.isLose);
        Assert.False(level.afterLose.ActiveSelf);
        Assert.True(level.objDragLose[0].ActiveSelf);
        // Unlike a miss during play, this drop ends with the snack's pointer events disabled,
        // though it stays on show.
        Assert.False(level.objDragLose[0].GetComponent<PointerEvents>()!.Enabled);
        Assert.Equal(1, run.LogCount(LevelCases.WinLine(41)));
        Assert.Equal(0, run.LogCount(LevelCases.LoseLine(41)));
    }
}
