using System.Numerics;
using Korvanta.Engine;
using Korvanta.Engine.Automation;

namespace Korvanta.Tests;

/// <summary>
/// The beach of level 91: the big shell counts only strictly inside its radius of the crab's back,
/// it stays drawn above the scene once lifted (also after it slid home), and once the crab has moved
/// in, stretching the little shell ends nothing.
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

    static bool BaseWin(Level l) => l.isWin;
    static bool BaseLose(Level l) => l.isLose;

    [Theory]
    [InlineData(0, true)]
    [InlineData(109, true)]
    [InlineData(110, false)]    // exactly the radius away: a miss
    public void The_shell_counts_only_strictly_inside_its_radius(float along, bool movedIn)
    {
        Assert.Equal(110, level.offset);
        var back = level.target.Transform.Position;
        run.Driver.Swipe(AutomationDriver.CenterOf(level.objDragWin), new Vector2(back.X + along, back.Y));
        run.Driver.Wait(0.4);

        Assert.Equal(movedIn, level.isWin);
        Assert.Equal(movedIn ? "Winning" : "Play", run.Host.GameState);
        Assert.Equal(!movedIn, level.objDragWin.GetComponent<PointerEvents>()!.Enabled);
        if (!movedIn) Assert.Equal(new Vector3(level.posDefault, 0), level.objDragWin.Transform.LocalPosition);
    }

    [Fact]
    public void The_shell_keeps_drawing_above_the_scene_after_a_miss_slid_it_home()
    {
        Assert.False(level.canvas.overrideSorting);
        run.Driver.DragBy(level.objDragWin, new Vector2(0, -200));
        run.Driver.Wait(0.5);
        Assert.Equal(new Vector3(level.posDefault, 0), level.objDragWin.Transform.LocalPosition);
        Assert.True(level.canvas.overrideSorting, "the shell sank back under the sand heap after its drop");
        Assert.False(level.isWin || level.isLose);
    }

    [Fact]
    public void Once_the_crab_has_moved_in_a_stretch_ends_nothing_and_the_base_flags_stay_false()
    {
        run.Driver.Drag(level.objDragWin, level.target);
        Assert.True(level.isWin);
        run.Driver.Pinch(run.Find("PoseBefore/PinchArea"), 2.2f);
        run.Driver.Pinch(run.Find("PoseBefore/PinchArea"), 2.2f);
        Assert.False(level.isLose);
        Assert.False(BaseWin(level) || BaseLose(level));
        run.Driver.Wait(3);
        Assert.Equal(1, run.LogCount(LevelCases.WinLine(91)));
        Assert.Equal(0, run.LogCount(LevelCases.LoseLine(91)));
        Assert.False(level.emoji!.SceneObject.ActiveSelf, "the bird laughed at a crab that had moved in");
    }
}
