using System.Numerics;
using Korvanta.Engine;

namespace Korvanta.Tests;

/// <summary>
/// The harbour of level 75: the boat's wake shows while it is towed and goes only when a missed tow
/// has slid the boat all the way home; a tow that counts leaves it on; and towing across the rope is
/// no swipe.
/// </summary>
[Collection("game")]
public sealed class Level75Tests : IDisposable
{
    readonly GameRun run = LevelCases.StartIn(75);
    readonly Level_75 level;

    public Level75Tests()
    {
        run.Driver.Wait(1);
        level = (Level_75)run.Game.currentLevel!;
    }

    public void Dispose() => run.Dispose();

    SceneObject Wake => level.objDragLose.Transform.GetChild(0).SceneObject;

    [Fact]
    public void A_missed_tow_hides_the_wake_only_when_the_boat_is_home()
    {
        Assert.False(Wake.ActiveSelf);
        run.Driver.DragBy(level.objDragLose, new Vector2(0, 120));
        Assert.True(Wake.ActiveSelf, "the wake went before the boat slid home");
        run.Driver.Wait(SnapBack.SlideSeconds - 0.05);
        Assert.True(Wake.ActiveSelf, "the wake went before the boat slid home");
        run.Driver.Wait(0.1);
        Assert.False(Wake.ActiveSelf);
        Assert.Equal("Play", run.Host.GameState);
    }

    [Fact]
    public void A_tow_that_counts_leaves_the_wake_on_the_hidden_boat()
    {
        run.Driver.Drag(level.objDragLose, level.target);
        Assert.True(level.isLose);
        Assert.False(level.objDragLose.ActiveSelf);
        Assert.True(Wake.ActiveSelf);
    }

    [Fact]
    public void Towing_the_boat_over_the_rope_is_no_swipe()
    {
        var rope = run.Find("PoseBefore/Moor/Rope");
        run.Driver.Drag(level.objDragLose, rope);
        run.Driver.Wait(0.5);
        Assert.False(level.isWin);
        Assert.True(rope.ActiveSelf, "the rope was cut by a tow");
    }
}
