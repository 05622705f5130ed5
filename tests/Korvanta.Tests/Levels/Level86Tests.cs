/*
 * Checks where the fish of level 86 may be dropped and what each ending leaves behind. Exact
 * distances are set on the transform and followed by a direct call to EndDragItem, while the test
 * of the endings uses real drags. As neither ending sets a flag, the results are read from the
 * game state and from the counts of win and loss lines in the log.
 */
using System.Numerics;
using Korvanta.Engine;

namespace Korvanta.Tests;

/// <summary>
/// Under the sea of level 86: both places count a drop exactly the radius away, the shoal is tried
/// first, and no flag is set by either ending, so the fish takes no more drags and nothing ends twice.
/// </summary>
[Collection("game")]
public sealed class Level86Tests : IDisposable
{
    readonly GameRun run = LevelCases.StartIn(86);
    readonly Level_86 level;

    public Level86Tests()
    {
        run.Driver.Wait(1);
        level = (Level_86)run.Game.currentLevel!;
    }

    public void Dispose() => run.Dispose();

    [Theory]
    [InlineData(true, 0f, "Winning")]
    [InlineData(true, 0.5f, "Play")]
    [InlineData(false, 0f, "Losing")]
    [InlineData(false, 0.5f, "Play")]
    public void Both_places_count_their_edge(bool shoal, float extra, string state)
    {
        var place = shoal ? level.targetWin : level.targetLose;
        // The fish goes offset + extra along -Y from the place: 0 puts it right on the edge, which
        // counts, and 0.5 puts it outside.
        level.objDrag.Transform.Position = place.Transform.Position + new Vector3(0, -(level.offset + extra), 0);
        level.EndDragItem();
        Assert.Equal(state, run.Host.GameState);
    }

    [Fact]
    public void Near_both_the_shoal_wins()
    {
        // With the places one radius apart and the fish midway, it is half a radius from both, so
        // only the order of the checks decides.
        level.targetLose.Transform.Position = level.targetWin.Transform.Position + new Vector3(level.offset, 0, 0);
        level.objDrag.Transform.Position = level.targetWin.Transform.Position + new Vector3(level.offset / 2, 0, 0);
        level.EndDragItem();
        Assert.Equal("Winning", run.Host.GameState);
        Assert.Equal(0, run.LogCount(LevelCases.LoseLine(86)));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Either_ending_sets_no_flag_and_the_fish_stays_put(bool shoal)
    {
        run.Driver.Drag(level.objDrag, shoal ? level.targetWin : level.targetLose);
        Assert.False(level.isWin || level.isLose);
        var at = level.objDrag.Transform.Position;
        // Heads for the other place, so a fish that could still be dragged would move and log the
        // opposite ending.
        run.Driver.Drag(level.objDrag, shoal ? level.targetLose : level.targetWin);
        run.Driver.Wait(1);
        Assert.Equal(at, level.objDrag.Transform.Position);
        Assert.Equal(shoal ? 1 : 0, run.LogCount(LevelCases.WinLine(86)));
        Assert.Equal(shoal ? 0 : 1, run.LogCount(LevelCases.LoseLine(86)));
    }
}
