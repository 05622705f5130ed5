/*
 * Checks level 85's mallet drop and its slice, and that the two do not set each other off. The
 * radius test places the mallet and calls the drop handler itself, the others drag it with a
 * pointer. OnUpdate is called directly to stand for a finished slice.
 */
using System.Numerics;
using Korvanta.Engine;

namespace Korvanta.Tests;

/// <summary>
/// The dojo of level 85: the mallet counts only strictly inside its radius, carrying it across the
/// melon is no slice (each drag event abandons the stroke), and a slice after the smash ends nothing.
/// </summary>
[Collection("game")]
public sealed class Level85Tests : IDisposable
{
    readonly GameRun run = LevelCases.StartIn(85);
    readonly Level_85 level;

    public Level85Tests()
    {
        run.Driver.Wait(1);
        level = (Level_85)run.Game.currentLevel!;
    }

    public void Dispose() => run.Dispose();

    [Theory]
    [InlineData(0f, "Play")]
    [InlineData(-0.5f, "Losing")]
    public void The_mallet_counts_only_strictly_inside_the_radius(float extra, string state)
    {
        // At extra 0 the distance equals the radius and play goes on; at -0.5 the mallet is half a
        // unit inside and the level is lost.
        level.objDragLose.Transform.Position = level.target.Transform.Position + new Vector3(level.offset + extra, 0, 0);
        level.EndDragItemLose();
        Assert.Equal(state, run.Host.GameState);
    }

    [Fact]
    public void Carrying_the_mallet_across_the_melon_is_no_slice()
    {
        var zone = run.Find("PoseBefore/MelonZone");
        var pointer = new LevelPointer(run);
        pointer.Carry(level.objDragLose, LevelPointer.XY(zone.Transform) - new Vector2(200, 0));
        // Goes on with the same hold, from 200 units left of the zone's centre to 160 along +Y
        // from it, and the stroke is checked before the release.
        pointer.Carry(level.objDragLose, LevelPointer.XY(zone.Transform) + new Vector2(0, 160));
        Assert.False(level.swipeT.isDraging);
        pointer.Release();
        // Leaves time for a slice to show up late before the flags are read.
        run.Driver.Wait(0.5);
        Assert.False(level.isWin || level.isLose);
        Assert.True(level.beforeWin.ActiveSelf, "the carried mallet sliced the melon");
    }

    [Fact]
    public void A_slice_after_the_smash_ends_nothing()
    {
        run.Driver.Drag(level.objDragLose, level.target);
        Assert.True(level.isLose);
        level.OnUpdate();
        Assert.False(level.isWin);
        Assert.True(level.beforeWin.ActiveSelf);
        Assert.False(level.afterWin.ActiveSelf);
        Assert.Equal(0, run.LogCount(LevelCases.WinLine(85)));
    }
}
