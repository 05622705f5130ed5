using Korvanta.Desktop;
using System.Numerics;
using Korvanta.Engine;
using Korvanta.Engine.Automation;

namespace Korvanta.Tests;

/// <summary>
/// The magic show of level 37: the tap decides the level at once but reports the win only when the
/// hat's whole shake has run (1.35 s, not the half second of a shake-then-ending), and a wave of the
/// wand during the shake loses nothing.
/// </summary>
[Collection("game")]
public sealed class Level37Tests : IDisposable
{
    readonly GameRun run = new(GameRun.Progress(37), level: 37, fixtureLevels: false);
    readonly Level_37 level;
    readonly LevelEndings endings;

    public Level37Tests()
    {
        run.Driver.Wait(1);
        level = (Level_37)run.Game.currentLevel!;
        endings = new LevelEndings(run.World);
    }

    public void Dispose()
    {
        endings.Dispose();
        run.Dispose();
    }

    /// <summary>Every ending seen since the level started, in order (a second one would be logged under the next level's number).</summary>
    LevelOutcome[] Endings => endings.All.Select(e => e.Outcome).ToArray();

    const double WholeShake = Shake.StepSeconds * 3 * Shake.Loops;

    [Fact]
    public void The_win_comes_when_the_shake_ends_and_a_wand_wave_meanwhile_loses_nothing()
    {
        var hat = AutomationDriver.CenterOf(level.objWin);
        run.Tap("PoseBefore/Hat");
        Assert.True(level.isWin);
        Assert.Equal("Play", run.Host.GameState);

        // Half a second in, a wave across the hat.
        run.Driver.Wait(0.3);
        run.Driver.Swipe(hat - new Vector2(220, 0), hat + new Vector2(220, 0));
        Assert.False(level.isLose);
        Assert.True(level.beforeLose.ActiveSelf, "the wave's lose steps ran after the tap had decided the level");

        Assert.True(run.World.StepUntil(() => run.Host.GameState != "Play", 60 * 3), "the win never came");
        Assert.Equal("Winning", run.Host.GameState);
        Assert.Equal(new[] { LevelOutcome.Win }, Endings);
    }

    [Fact]
    public void The_win_is_reported_no_sooner_than_the_whole_shake()
    {
        run.Tap("PoseBefore/Hat");
        double tapped = run.World.Time.Now;
        Assert.True(run.World.StepUntil(() => run.Host.GameState == "Winning", 60 * 3), "the win never came");
        double after = run.World.Time.Now - tapped;
        Assert.InRange(after, WholeShake - 0.05, WholeShake + 0.1);

        // A second tap after the ending starts nothing new.
        run.Tap("PoseBefore/Hat");
        run.Driver.Wait(2);
        Assert.Equal(new[] { LevelOutcome.Win }, Endings);
    }
}
