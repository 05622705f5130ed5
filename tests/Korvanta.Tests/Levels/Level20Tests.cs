using System.Numerics;
using Korvanta.Engine;
using Korvanta.Engine.Audio;
using Korvanta.Engine.Automation;

namespace Korvanta.Tests;

/// <summary>
/// The nursery of level 20: the first drag of Grandma fades her kiss in over a second, and the end
/// of the fade wins wherever she is, held or not.
/// </summary>
[Collection("game")]
public sealed class Level20Tests : IDisposable
{
    readonly GameRun run = LevelCases.StartIn(20);
    readonly Level_20 level;

    public Level20Tests()
    {
        run.Driver.Wait(1);
        level = (Level_20)run.Game.currentLevel!;
    }

    public void Dispose() => run.Dispose();

    int FailSounds => run.W.Audio.Events.Count(e => e.Kind == AudioEventKind.OneShot && e.Clip.StartsWith("fail_", StringComparison.Ordinal));

    void Finger(bool down, Vector2 design) => run.W.Input.Pointer.SetFinger(0, down, run.World.Camera.WorldToScreen(design));

    [Fact]
    public void Holding_the_first_drag_wins_when_the_kiss_has_faded_in()
    {
        var from = AutomationDriver.CenterOf(level.objDrag);
        var held = from + new Vector2(40, 30);
        Assert.Equal(0f, level.lips.Alpha);

        Finger(true, from);
        run.Driver.Step();
        Finger(true, held);
        run.Driver.Step();
        Assert.True(level.showLips);
        double lifted = run.World.Time.Now;

        run.W.StepTo(lifted + 0.9);
        Assert.Equal("Play", run.Host.GameState);
        Assert.InRange(level.lips.Alpha, 0.5f, 0.99f);

        run.W.StepTo(lifted + 1.1);
        Assert.Equal("Winning", run.Host.GameState);
        Assert.Equal(1f, level.lips.Alpha);
        Assert.True(level.afterWin.ActiveSelf);
        Assert.False(level.objDrag.GetComponent<PointerEvents>()!.Enabled);

        // Letting go now is no drop: she is not sent home with the fail sound, but goes on to the crib
        // where the win walks her.
        var crib = AutomationDriver.CenterOf(level.afterWin);
        var there = AutomationDriver.CenterOf(level.objDrag);
        Finger(false, held);
        run.Driver.Wait(0.7);
        var now = AutomationDriver.CenterOf(level.objDrag);
        Assert.True(Vector2.Distance(now, crib) < Vector2.Distance(there, crib), $"she went from {there} to {now}, not towards the crib at {crib}");
        Assert.NotEqual(level.posDefault, new Vector2(level.objDrag.Transform.LocalPosition.X, level.objDrag.Transform.LocalPosition.Y));
        Assert.Equal(0, FailSounds);
        Assert.Equal(1, run.LogCount(LevelCases.WinLine(20)));
    }
}
