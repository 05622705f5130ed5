/*
 * Plays level 100 with simulated pointer strokes and checks that the knife and the lever shut each
 * other out: whichever ends the level first, the other changes nothing afterwards. xUnit builds a
 * new instance for each test case, so the constructor starts a fresh run, Dispose ends it, and no
 * case sees another's state.
 */
using System.Numerics;
using Korvanta.Engine;
using Korvanta.Engine.Automation;

namespace Korvanta.Tests;

/// <summary>
/// The breakfast kitchen of level 100: the knife counts in the toaster's slot only strictly inside its
/// radius; once the lever has popped the toast, the knife neither lifts nor loses in the slot, and
/// once the knife is in, a swipe up the lever wins nothing.
/// </summary>
[Collection("game")]
public sealed class Level100Tests : IDisposable
{
    readonly GameRun run = LevelCases.StartIn(100);
    readonly Level_100 level;

    public Level100Tests()
    {
        run.Driver.Wait(1);
        level = (Level_100)run.Game.currentLevel!;
    }

    public void Dispose() => run.Dispose();

    /// <summary>
    /// The stroke runs 180 units upward, centred on the lever.
    /// </summary>
    void SwipeUpTheLever()
    {
        var lever = AutomationDriver.CenterOf(run.Find("PoseBefore/LeverSwipe"));
        run.Driver.Swipe(lever - new Vector2(0, 90), lever + new Vector2(0, 90));
    }

    [Theory]
    [InlineData(89, true)]
    [InlineData(90, false)]    // exactly the radius away: a miss
    public void The_knife_counts_in_the_slot_only_strictly_inside_its_radius(float above, bool inSlot)
    {
        // The inline distances 89 and 90 only mean inside and on the edge while the radius is 90,
        // so a changed radius fails here first.
        Assert.Equal(90, level.offset);
        var slot = level.target.Transform.Position;
        // A swipe that begins on the knife carries it, and unlike Drag onto the target it can end
        // at a chosen height above the slot.
        run.Driver.Swipe(AutomationDriver.CenterOf(level.objDragLose), new Vector2(slot.X, slot.Y + above));
        run.Driver.Wait(0.4);
        Assert.Equal(inSlot, level.isLose);
        Assert.Equal(inSlot ? "Losing" : "Play", run.Host.GameState);
        if (!inSlot) Assert.Equal(new Vector3(level.posDefault, 0), level.objDragLose.Transform.LocalPosition);
    }

    [Fact]
    public void Once_the_toast_has_popped_the_knife_neither_lifts_nor_loses_in_the_slot()
    {
        SwipeUpTheLever();
        Assert.True(level.isWin);
        // Read after the win, so the comparison below shows that the drag did not move the knife.
        var home = level.objDragLose.Transform.LocalPosition;
        run.Driver.Drag(level.objDragLose, level.target);
        Assert.Equal(home, level.objDragLose.Transform.LocalPosition);
        // Leaves time for a late loss to show up before the logs are counted.
        run.Driver.Wait(3);
        Assert.False(level.isLose);
        Assert.Equal(1, run.LogCount(LevelCases.WinLine(100)));
        Assert.Equal(0, run.LogCount(LevelCases.LoseLine(100)));
    }

    [Fact]
    public void Once_the_knife_is_in_the_slot_a_swipe_up_the_lever_wins_nothing()
    {
        run.Driver.Drag(level.objDragLose, level.target);
        Assert.True(level.isLose);
        SwipeUpTheLever();
        run.Driver.Wait(1);
        Assert.False(level.isWin);
        Assert.Equal(0, run.LogCount(LevelCases.WinLine(100)));
        Assert.Equal(1, run.LogCount(LevelCases.LoseLine(100)));
    }

    [Fact]
    public void Carrying_the_knife_across_the_lever_is_no_swipe()
    {
        var lever = AutomationDriver.CenterOf(run.Find("PoseBefore/LeverSwipe"));
        // The stroke starts on the knife and ends 60 units below the lever's centre, so the finger
        // is carrying the knife all the way.
        run.Driver.Swipe(AutomationDriver.CenterOf(level.objDragLose), lever - new Vector2(0, 60));
        run.Driver.Wait(0.4);
        Assert.False(level.isWin);
        Assert.Equal("Play", run.Host.GameState);
        Assert.Equal(new Vector3(level.posDefault, 0), level.objDragLose.Transform.LocalPosition);
    }
}
