/*
 * Plays one missed drop in a running level and checks that the drag is undone completely:
 * position, scale and input are restored, and play continues. The constructor waits a second
 * before it takes the current level, so the test starts from that state.
 */
using System.Numerics;
using Korvanta.Engine;
using Korvanta.Engine.Audio;
using Korvanta.Engine.Automation;

namespace Korvanta.Tests;

/// <summary>The hot kitchen of level 2: an ice cream that misses the penguin goes back to its table.</summary>
[Collection("game")]
public sealed class Level2Tests : IDisposable
{
    readonly GameRun run = new(GameRun.Progress(2), level: 2, fixtureLevels: false);
    readonly Level_2 level;

    public Level2Tests()
    {
        run.Driver.Wait(1);
        level = (Level_2)run.Game.currentLevel!;
    }

    public void Dispose() => run.Dispose();

    /// <summary>
    /// Matches on the clip name's prefix, so the count holds whichever fail_ clip is played.
    /// </summary>
    int FailSounds => run.W.Audio.Events.Count(e => e.Kind == AudioEventKind.OneShot && e.Clip.StartsWith("fail_", StringComparison.Ordinal));

    [Fact]
    public void An_ice_cream_dropped_short_of_the_penguin_slides_home_and_the_level_goes_on()
    {
        var iceCream = level.objDrag;
        var from = AutomationDriver.CenterOf(iceCream);
        var penguin = new Vector2(level.targetLose.Transform.Position.X, level.targetLose.Transform.Position.Y);
        // A third of the way there: well outside the hit radius.
        Assert.True(Vector2.Distance(from, penguin) * 0.7f > level.offset);
        // Stopping at 0.3 of the way leaves 0.7 of the distance, the factor checked above; change
        // both together, or the drop could land within reach.
        run.Driver.Swipe(from, Vector2.Lerp(from, penguin, 0.3f));

        run.Driver.Wait(0.4);
        var home = iceCream.Transform.LocalPosition;
        Assert.Equal(level.posDefault, new Vector2(home.X, home.Y));
        Assert.Equal(level.originalScale, iceCream.Transform.LocalScale);
        Assert.Equal(1, FailSounds);
        Assert.Equal("Play", run.Host.GameState);
        Assert.True(level.objLoseBefore.ActiveSelf);
        Assert.True(iceCream.GetComponent<PointerEvents>()!.Enabled, "a missed drop must leave the ice cream draggable");
    }
}
