/*
 * Taps the tree or the kite's string and follows the delay between the decision and the reported
 * ending. In both tests the level's own flag is set right after the tap while the host still says
 * Play, and the before and after pictures are checked once the host state changes. Each test gets
 * its own run, started and disposed by the class.
 */
using Korvanta.Engine.Audio;

namespace Korvanta.Tests;

/// <summary>
/// The kite tree of level 30: shaking the tree loses only when the whole shake is over, and a tap on
/// the kite meanwhile changes nothing; the freed kite drops before the win.
/// </summary>
[Collection("game")]
public sealed class Level30Tests : IDisposable
{
    readonly GameRun run = new(GameRun.Progress(30), level: 30, fixtureLevels: false);
    readonly Level_30 level;

    public Level30Tests()
    {
        run.Driver.Wait(1);
        level = (Level_30)run.Game.currentLevel!;
    }

    public void Dispose() => run.Dispose();

    [Fact]
    public void The_loss_comes_when_the_whole_shake_is_over_and_a_kite_tap_meanwhile_does_nothing()
    {
        run.Tap("PoseBefore/Tree");
        // Read once the tap has returned, so the 1.3 to 1.4 seconds below leave out any time the
        // tap itself takes.
        double tapped = run.World.Time.Now;
        Assert.True(level.isLose);
        Assert.Equal(1, run.W.Audio.Events.Count(e => e.Kind == AudioEventKind.OneShot && e.Clip == level.sfxDoor.Name));

        run.Driver.Wait(0.5);
        // Half a second in is well before the loss, so this tap lands while the tree's outcome is
        // decided but not yet reported.
        run.Tap("PoseBefore/Tree/Kite/Pull");
        Assert.False(level.isWin);
        Assert.True(level.objWin.ActiveInHierarchy);
        Assert.Equal("Play", run.Host.GameState);

        Assert.True(run.World.StepUntil(() => run.Host.GameState == "Losing", 60 * 3));
        double lost = run.World.Time.Now - tapped;
        Assert.InRange(lost, 1.3, 1.4);
        Assert.False(level.objLose.ActiveSelf);
        Assert.True(level.objLoseAfter.ActiveSelf);
        Assert.False(level.objWinAfter.ActiveSelf);
    }

    [Fact]
    public void A_tap_on_the_string_drops_the_kite_before_the_win()
    {
        float y = level.objWin.Transform.LocalPosition.Y;
        run.Tap("PoseBefore/Tree/Kite/Pull");
        Assert.True(level.isWin);
        Assert.Equal("Play", run.Host.GameState);
        run.Driver.Wait(0.15);
        // Part-way through the drop the kite must be at least 1 unit below its start, but no
        // further than the full drop distance.
        Assert.InRange(level.objWin.Transform.LocalPosition.Y, y - Level_30.DropDistance, y - 1);

        Assert.True(run.World.StepUntil(() => run.Host.GameState == "Winning", 60));
        Assert.False(level.objWin.ActiveSelf);
        Assert.True(level.objWinAfter.ActiveSelf);
    }
}
