/*
 * Checks the penguin's drop at the cabin in level 91, his drawing order and the squeeze that comes
 * too late. All moves go through the driver, so the drop distances are set by where the swipe
 * ends. Level_91 has win and lose flags of its own beside those of Level, and the tests read both
 * pairs.
 */
using System.Numerics;
using Korvanta.Engine;
using Korvanta.Engine.Automation;

namespace Korvanta.Tests;

/// <summary>
/// The mountain of level 91: the penguin counts only strictly inside the cabin's radius, he stays drawn
/// above the scene once lifted (also after he waddled home), and once he is riding up, squeezing the
/// mountain ends nothing.
/// </summary>
[Collection("game")]
public sealed class Level91Tests : IDisposable
{
    readonly GameRun run = LevelCases.StartIn(91);
    readonly Level_91 level;

    public Level91Tests()
    {
        run.Driver.Wait(1);
        level = (Level_91)run.Game.currentLevel!;
    }

    public void Dispose() => run.Dispose();

    /// <summary>
    /// The parameter type picks the flag declared on Level; read through the level field, the same
    /// name gives the level's own flag.
    /// </summary>
    static bool BaseWin(Level l) => l.isWin;
    static bool BaseLose(Level l) => l.isLose;

    [Theory]
    [InlineData(0, true)]
    [InlineData(99, true)]
    [InlineData(100, false)]    // exactly the radius away: a miss
    public void The_penguin_counts_only_strictly_inside_the_cabins_radius(float along, bool seated)
    {
        // Pins the radius that the test data relies on: 99 is just inside it and 100 right on it.
        Assert.Equal(100, level.offset);
        var back = level.target.Transform.Position;
        run.Driver.Swipe(AutomationDriver.CenterOf(level.objDragWin), new Vector2(back.X + along, back.Y));
        run.Driver.Wait(0.4);

        Assert.Equal(seated, level.isWin);
        Assert.Equal(seated ? "Winning" : "Play", run.Host.GameState);
        // A seated penguin no longer takes pointer events, while one that missed can be picked up
        // again.
        Assert.Equal(!seated, level.objDragWin.GetComponent<PointerEvents>()!.Enabled);
        if (!seated) Assert.Equal(new Vector3(level.posDefault, 0), level.objDragWin.Transform.LocalPosition);
    }

    [Fact]
    public void The_penguin_keeps_drawing_above_the_scene_after_a_miss_sent_him_home()
    {
        // Shows that the override starts off, so finding it on later is the work of the lift.
        Assert.False(level.canvas.overrideSorting);
        run.Driver.DragBy(level.objDragWin, new Vector2(-100, 250));
        run.Driver.Wait(0.5);
        Assert.Equal(new Vector3(level.posDefault, 0), level.objDragWin.Transform.LocalPosition);
        Assert.True(level.canvas.overrideSorting, "the penguin sank behind the mountain after his drop");
        Assert.False(level.isWin || level.isLose);
    }

    [Fact]
    public void Once_the_penguin_rides_up_a_squeeze_ends_nothing_and_the_base_flags_stay_false()
    {
        run.Driver.Drag(level.objDragWin, level.target);
        Assert.True(level.isWin);
        // The squeeze comes when isWin is already set, and must leave the level's own lose flag
        // and both base flags false.
        run.Driver.Pinch(run.Find("PoseBefore/SqueezeArea"), 0.4f);
        Assert.False(level.isLose);
        Assert.False(BaseWin(level) || BaseLose(level));
        // Gives a delayed ending time to reach the log, so one win and no loss is the final count.
        run.Driver.Wait(3);
        Assert.Equal(1, run.LogCount(LevelCases.WinLine(91)));
        Assert.Equal(0, run.LogCount(LevelCases.LoseLine(91)));
        Assert.False(level.emoji!.SceneObject.ActiveSelf, "the bird laughed at a penguin riding up");
    }
}
