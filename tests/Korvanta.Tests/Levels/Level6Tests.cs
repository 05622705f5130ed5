/*
 * Throws the lasso of level 6 and compares the drawn rope, the sounds, the game state and the log
 * with what the throw should cause. The missed throw is played by hand, finger down, moved and
 * lifted frame by frame, because the rope has to be inspected in mid-drag; the other throws use
 * the driver's ready-made swipe. Sounds are counted from the audio event list, which covers the
 * whole run, so expected counts add up within a test.
 */
using System.Numerics;
using Korvanta.Engine;
using Korvanta.Engine.Audio;
using Korvanta.Engine.Automation;

namespace Korvanta.Tests;

/// <summary>
/// The farm of level 6: the lasso's rope runs from the farmer's hand to the loop while it is
/// dragged and shrinks back with a missed throw; the level has no end flags, so after the win only
/// the spent loop keeps it from winning twice.
/// </summary>
[Collection("game")]
public sealed class Level6Tests : IDisposable
{
    readonly GameRun run = new(GameRun.Progress(6), level: 6, fixtureLevels: false);
    readonly Level_6 level;

    public Level6Tests()
    {
        run.Driver.Wait(1);
        level = (Level_6)run.Game.currentLevel!;
    }

    public void Dispose() => run.Dispose();

    int Plays(string clip) => run.W.Audio.Events.Count(e => e.Kind == AudioEventKind.OneShot && e.Clip == clip);
    int FailSounds => run.W.Audio.Events.Count(e => e.Kind == AudioEventKind.OneShot && e.Clip.StartsWith("fail_", StringComparison.Ordinal));

    static Vector2 World2(Transform t) => new(t.Position.X, t.Position.Y);

    /// <summary>
    /// Takes a point in design units and only sets the pointer's state; a driver step or wait must
    /// follow for the world to act on it.
    /// </summary>
    void Finger(bool down, Vector2 design) => run.W.Input.Pointer.SetFinger(0, down, run.World.Camera.WorldToScreen(design));

    [Fact]
    public void The_rope_follows_the_loop_and_comes_back_with_a_missed_throw()
    {
        var hand = World2(level.startPos.Transform);
        var from = AutomationDriver.CenterOf(level.objDrag);
        var cow = AutomationDriver.CenterOf(level.target);
        var partWay = Vector2.Lerp(from, cow, 0.4f);
        // Guards the set-up: 40% of the way to the cow must lie outside the catch radius, or
        // letting go there would be a catch and not a miss.
        Assert.True(Vector2.Distance(partWay, cow) > level.offset);

        Finger(true, from);
        run.Driver.Step();
        for (int i = 1; i <= 10; i++)
        {
            Finger(true, Vector2.Lerp(from, partWay, i / 10f));
            run.Driver.Step();
        }
        Assert.Equal(hand, level.lineRenderer.start);
        Assert.Equal(World2(level.endPos.Transform), level.lineRenderer.end);
        Assert.True(Vector2.Distance(hand, level.lineRenderer.end) > 100, "the rope should be paid out while the loop is held away");
        Assert.Equal(1, Plays("lasso_whirl"));

        Finger(false, partWay);
        run.Driver.Wait(0.5);
        Assert.Equal("Play", run.Host.GameState);
        Assert.Equal(1, FailSounds);
        var home = level.objDrag.Transform.LocalPosition;
        Assert.Equal(level.posDefault, new Vector2(home.X, home.Y));
        Assert.Equal(World2(level.endPos.Transform), level.lineRenderer.end);
        Assert.True(Vector2.Distance(hand, level.lineRenderer.end) < 1, "the rope should be back in the farmer's hand");

        // A second throw from the same spot brings the whirl count from 1 to 2, so the loop can be
        // lifted again after a miss.
        run.Driver.Swipe(from, partWay);
        Assert.Equal(2, Plays("lasso_whirl"));
    }

    [Fact]
    public void After_the_cow_is_caught_nothing_wins_again()
    {
        var from = AutomationDriver.CenterOf(level.objDrag);
        var cow = AutomationDriver.CenterOf(level.target);
        run.Driver.Swipe(from, cow);
        Assert.Equal("Winning", run.Host.GameState);
        Assert.False(level.objDrag.ActiveSelf);
        Assert.False(level.lineRenderer.SceneObject.ActiveSelf);
        Assert.True(level.after.ActiveSelf);

        // Reuses the points stored before the win, since the loop itself is now inactive.
        run.Driver.Swipe(from, cow);
        run.Driver.TapAt(cow);
        Assert.Equal(1, run.LogCount(LevelCases.WinLine(6)));
    }
}
