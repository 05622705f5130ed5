/*
 * Plays level 7 through scripted taps and finger moves, checking the bird's timed change of
 * picture and the way a missed egg goes home. xUnit builds a new instance for each test case, so
 * the constructor starts a fresh run, lets a second pass and only then takes the level from it.
 * Sounds are judged from the run's audio event log, which keeps counting through a test.
 */
using System.Numerics;
using Korvanta.Engine;
using Korvanta.Engine.Audio;
using Korvanta.Engine.Automation;

namespace Korvanta.Tests;

/// <summary>
/// Level 7 beyond its ways through: the little bird's hop when tapped, and the eggs dropped short of
/// both nests, played through the real pointer pipeline.
/// </summary>
[Collection("game")]
public sealed class Level7Tests : IDisposable
{
    readonly GameRun run = new(GameRun.Progress(7), level: 7, fixtureLevels: false);
    readonly Level_7 level;

    public Level7Tests()
    {
        run.Driver.Wait(1);
        level = (Level_7)run.Game.currentLevel!;
    }

    public void Dispose() => run.Dispose();

    /// <summary>
    /// The pattern covers both kinds before &amp;&amp; applies, so a clip counts whether it was
    /// played or fired as a one-shot.
    /// </summary>
    int Played(string clip) => run.W.Audio.Events.Count(e => e.Clip == clip && e.Kind is AudioEventKind.Play or AudioEventKind.OneShot);
    bool FailSoundPlayed => run.W.Audio.Events.Any(e => e.Clip.StartsWith("fail_", StringComparison.Ordinal));

    /// <summary>
    /// Takes design coordinates, which the camera turns into screen ones. Callers step or wait
    /// afterwards so the game runs on with the new finger state.
    /// </summary>
    void Finger(bool down, Vector2 designPoint) =>
        run.World.ScriptedInput!.Pointer.SetFinger(0, down, run.World.Camera.WorldToScreen(designPoint));

    [Fact]
    public void Tapping_the_bird_shows_it_hopping_for_one_second_and_ends_nothing()
    {
        run.Driver.Tap(level.birdBefore);
        Assert.True(level.birdAfter.ActiveSelf);
        Assert.False(level.birdBefore.ActiveSelf);
        Assert.Equal(1, Played("bird_chirp"));

        // The two waits bracket the one-second hop: still hopping at 0.85 s, back by 1.05 s.
        run.Driver.Wait(0.85);
        Assert.True(level.birdAfter.ActiveSelf);
        run.Driver.Wait(0.2);
        Assert.True(level.birdBefore.ActiveSelf);
        Assert.False(level.birdAfter.ActiveSelf);
        Assert.Equal(GameController.State.Play, run.Game.currentState);

        run.Driver.Tap(level.birdBefore);
        Assert.Equal(2, Played("bird_chirp"));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void An_egg_dropped_on_the_open_lawn_is_lifted_like_the_first_and_rolls_back_to_its_own_spot(int egg)
    {
        var obj = egg == 1 ? level.objDrag : level.objDrag2;
        var home = egg == 1 ? level.posDefault : level.posDefault2;
        var start = AutomationDriver.CenterOf(obj);
        var lawn = new Vector2(360, 560);

        Finger(true, start);
        run.Driver.Step();
        for (int i = 1; i <= 12; i++)
        {
            // Dividing by 12f moves the finger a twelfth of the way per step and lands it on the
            // lawn at i = 12; integer division would hold it at the start until then.
            Finger(true, Vector2.Lerp(start, lawn, i / 12f));
            run.Driver.Step();
        }
        run.Driver.Wait(0.2);
        // Both eggs are checked against the same pair of scales, lifted here and original after
        // the drop.
        Assert.Equal(level.targetScale, obj.Transform.LocalScale);
        Assert.Equal(0, level.targetScale.Z);

        Finger(false, lawn);
        run.Driver.Wait(0.4);
        Assert.True(FailSoundPlayed);
        Assert.Equal(new Vector3(home, 0), obj.Transform.LocalPosition);
        Assert.Equal(level.originalScale, obj.Transform.LocalScale);
        Assert.False(level.isWin || level.isLose);
        Assert.Equal(GameController.State.Play, run.Game.currentState);
    }
}
