using Korvanta.Engine;
using Korvanta.Engine.Audio;

namespace Korvanta.Tests;

/// <summary>
/// The kitchen of level 53: a tapped pancake jiggles for 1.35 s, then drops 250 in half a second, and
/// only when it lands is the level lost; a flick during all that wins nothing, since the loss was
/// decided at the tap.
/// </summary>
[Collection("game")]
public sealed class Level53Tests : IDisposable
{
    readonly GameRun run = new(GameRun.Progress(53), level: 53, fixtureLevels: false);
    readonly Level_53 level;

    public Level53Tests()
    {
        run.Driver.Wait(1);
        level = (Level_53)run.Game.currentLevel!;
    }

    public void Dispose() => run.Dispose();

    double PlayedAt(string clip) => Assert.Single(run.W.Audio.Events, e => e.Kind == AudioEventKind.OneShot && e.Clip == clip).Time;

    [Fact]
    public void The_pancake_lands_250_lower_1_85_s_after_the_tap_and_a_flick_meanwhile_wins_nothing()
    {
        float y = level.objLose.Transform.LocalPosition.Y;
        run.Driver.Tap(level.objLose);
        double tapped = PlayedAt("pan_sizzle");
        const double shake = Shake.StepSeconds * 3 * Shake.Loops;

        run.Driver.Swipe(new(360, 420), new(360, 760));
        Assert.False(level.isWin, "a flick after the tap still flipped the pancake");

        run.W.StepTo(tapped + shake + Level_53.FallSeconds - 0.05);
        Assert.Equal("Play", run.Host.GameState);
        Assert.Equal(tapped + shake, PlayedAt("pancake_plop"), 3);

        run.W.StepTo(tapped + shake + Level_53.FallSeconds + 0.05);
        Assert.Equal("Losing", run.Host.GameState);
        Assert.Equal(y - Level_53.FallDistance, level.objLose.Transform.LocalPosition.Y, 3);
        Assert.Equal(0, run.LogCount(LevelCases.WinLine(53)));
        Assert.Equal(1, run.LogCount(LevelCases.LoseLine(53)));
    }
}
