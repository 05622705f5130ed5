using System.Numerics;
using Korvanta.Engine;

namespace Korvanta.Tests;

/// <summary>
/// The beach of level 82: the shell wants the crab half a unit closer than the sandcastle does, the
/// shell is tried first, and no flag is set by either ending. The crab is put at exact distances and
/// its drop handler called, since the pointer cannot land on an exact distance.
/// </summary>
[Collection("game")]
public sealed class Level82Tests : IDisposable
{
    readonly GameRun run = LevelCases.StartIn(82);
    readonly Level_82 level;

    public Level82Tests()
    {
        run.Driver.Wait(1);
        level = (Level_82)run.Game.currentLevel!;
    }

    public void Dispose() => run.Dispose();

    /// <summary>Drops the crab <paramref name="away"/> to the right of the place, the sandcastle far off unless moved.</summary>
    void DropBeside(SceneObject place, float away)
    {
        level.objDrag.Transform.Position = place.Transform.Position + new Vector3(away, 0, 0);
        level.EndDragItem();
    }

    [Theory]
    [InlineData(-0.5f, "Winning")]      // exactly the shell's radius: at most counts
    [InlineData(-0.75f, "Winning")]
    [InlineData(-0.25f, "Play")]        // inside the sandcastle's radius but not the shell's
    [InlineData(0f, "Play")]
    public void The_shell_counts_only_within_half_a_unit_less_than_the_radius(float extra, string state)
    {
        DropBeside(level.targetWin, level.offset + extra);
        Assert.Equal(state, run.Host.GameState);
        Assert.Equal(state == "Play", level.objDrag.GetComponent<PointerEvents>()!.Enabled);
    }

    [Fact]
    public void A_drop_between_the_two_radii_of_the_shell_slides_home()
    {
        var home = level.objDrag.Transform.LocalPosition;
        DropBeside(level.targetWin, level.offset - 0.25f);
        run.Driver.Wait(SnapBack.SlideSeconds + 0.1);
        Assert.Equal(new Vector2(home.X, home.Y), new Vector2(level.objDrag.Transform.LocalPosition.X, level.objDrag.Transform.LocalPosition.Y));
        Assert.Equal(0, run.LogCount(LevelCases.WinLine(82)) + run.LogCount(LevelCases.LoseLine(82)));
    }

    [Theory]
    [InlineData(0f, "Losing")]
    [InlineData(0.5f, "Play")]
    public void The_sandcastle_counts_its_full_radius(float extra, string state)
    {
        DropBeside(level.targetLose, level.offset + extra);
        Assert.Equal(state, run.Host.GameState);
    }

    [Fact]
    public void Near_both_the_shell_wins()
    {
        // The castle brought within reach of the drop point too.
        level.targetLose.Transform.Position = level.targetWin.Transform.Position + new Vector3(level.offset, 0, 0);
        DropBeside(level.targetWin, level.offset / 2);
        Assert.Equal("Winning", run.Host.GameState);
        Assert.Equal(0, run.LogCount(LevelCases.LoseLine(82)));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Either_ending_sets_no_flag_and_the_crab_stays_put(bool shell)
    {
        run.Driver.Drag(level.objDrag, shell ? level.targetWin : level.targetLose);
        Assert.False(level.isWin || level.isLose);
        var at = level.objDrag.Transform.Position;
        run.Driver.Drag(level.objDrag, shell ? level.targetLose : level.targetWin);
        run.Driver.Wait(1);
        Assert.Equal(at, level.objDrag.Transform.Position);
        Assert.Equal(shell ? 1 : 0, run.LogCount(LevelCases.WinLine(82)));
        Assert.Equal(shell ? 0 : 1, run.LogCount(LevelCases.LoseLine(82)));
    }
}
