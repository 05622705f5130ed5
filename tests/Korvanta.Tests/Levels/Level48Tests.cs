/*
 * Works the wardrobe, the box and the curtains of level 48 to check the doors, the two ways of
 * hiding Mia and the loss. The constructor takes the level after a second of play. Each door is a
 * pair of objects, open and closed, with a flag beside them; TapDoor picks the one to tap from
 * that flag and AssertDoors checks that flag and objects agree. The wardrobe and the box both set
 * isWin, so the tests tell them apart by which objects are on show.
 */
using System.Numerics;
using Korvanta.Engine;

namespace Korvanta.Tests;

/// <summary>
/// The bedroom of level 48: the wardrobe's doors toggle at every tap, also after the ending; Mia
/// counts on the very edge of the hideout's radius; the curtain's sound comes once; and whichever way
/// she hides, the other way ends nothing.
/// </summary>
[Collection("game")]
public sealed class Level48Tests : IDisposable
{
    readonly GameRun run = LevelCases.StartIn(48);
    readonly Level_48 level;
    readonly LevelPointer pointer;

    public Level48Tests()
    {
        pointer = new LevelPointer(run);
        run.Driver.Wait(1);
        level = (Level_48)run.Game.currentLevel!;
    }

    public void Dispose() => run.Dispose();

    /// <summary>
    /// The tap has to go to the half of the pair that is on show, so the flag is read at each call.
    /// If flag and objects ever disagreed, the tap would be aimed at a hidden door.
    /// </summary>
    void TapDoor(bool right) => run.Driver.Tap(right
        ? (level.isRightDoorOpen ? level.rightDoorOpen : level.rightDoorClose)
        : (level.isLeftDoorOpen ? level.leftDoorOpen : level.leftDoorClose));

    /// <summary>
    /// Checks both doors each time, so a tap that also turned the other door would be caught.
    /// </summary>
    void AssertDoors(bool leftOpen, bool rightOpen)
    {
        Assert.Equal(leftOpen, level.isLeftDoorOpen);
        Assert.Equal(rightOpen, level.isRightDoorOpen);
        Assert.Equal(leftOpen, level.leftDoorOpen.ActiveSelf);
        Assert.Equal(!leftOpen, level.leftDoorClose.ActiveSelf);
        Assert.Equal(rightOpen, level.rightDoorOpen.ActiveSelf);
        Assert.Equal(!rightOpen, level.rightDoorClose.ActiveSelf);
    }

    int CurtainSounds => run.W.Audio.Events.Count(e => e.Clip == "curtain_swish");

    [Fact]
    public void Each_tap_turns_a_door_over_and_they_still_turn_after_the_ending()
    {
        AssertDoors(false, false);
        TapDoor(right: true);
        AssertDoors(false, true);
        TapDoor(right: false);
        AssertDoors(true, true);
        TapDoor(right: true);
        AssertDoors(true, false);

        // Tapping the curtains loses the level; the door taps below then start from left open and
        // right shut, and must still turn each over.
        run.Tap("Stage/Window/Curtains");
        Assert.True(level.isLose);
        TapDoor(right: false);
        AssertDoors(false, false);
        TapDoor(right: true);
        AssertDoors(false, true);
    }

    [Fact]
    public void Exactly_the_radius_away_from_the_hideout_still_counts()
    {
        // Taking the offset from X alone puts Mia on the edge of the radius, to the left of the
        // hideout.
        pointer.Carry(level.objDrag, LevelPointer.XY(level.target.Transform) - new Vector2(level.offset, 0));
        Assert.Equal(level.offset, DropTest.Distance(level.objDrag, level.target.Transform), 3);
        pointer.Release();
        Assert.Equal("Winning", run.Host.GameState);
        Assert.True(level.win_2.ActiveSelf);
        Assert.False(level.beforeWin2.ActiveSelf);
    }

    [Fact]
    public void The_curtain_swishes_once_and_ends_the_level_once()
    {
        run.Tap("Stage/Window/Curtains");
        // The second tap comes after the loss and must add neither a sound nor a log line.
        run.Tap("Stage/Window/Curtains");
        Assert.Equal(1, CurtainSounds);
        Assert.True(level.afterLose.ActiveSelf);
        Assert.Equal(1, run.LogCount(LevelCases.LoseLine(48)));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Hidden_one_way_the_other_way_ends_nothing(bool wardrobeFirst)
    {
        var box = run.Find("Stage/Box");
        var mia = level.objDrag;
        var boxHiding = level.afterWin1;
        var shut = level.win_2;
        if (wardrobeFirst)
        {
            run.Driver.Drag(level.objDrag, level.target);
            // Mia is already in the wardrobe, yet the box is still dragged to her object; its own
            // hiding picture must stay off.
            run.Driver.Drag(box, mia);
            Assert.False(boxHiding.ActiveSelf, "the box hides her after she is in the wardrobe");
        }
        else
        {
            run.Driver.Drag(box, mia);
            Assert.False(level.objDrag.ActiveSelf);
            // The box hides Mia's object, and the wardrobe's winning picture must not appear with
            // it.
            Assert.False(shut.ActiveSelf);
        }
        Assert.True(level.isWin);
        Assert.Equal(1, run.LogCount(LevelCases.WinLine(48)));
        // Runs after both ways of hiding: once the level is won, the curtains must neither lose it
        // nor make their sound.
        run.Tap("Stage/Window/Curtains");
        Assert.False(level.isLose);
        Assert.Equal(0, CurtainSounds);
    }
}
