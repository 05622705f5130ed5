/*
 * Taps the pot and the flower of level 1 and follows what happens over the next frames. The pot
 * test leans on allowSfxDoor, which is false while a wobble runs and true again after it, so sighs
 * can be counted per wobble. The flower test records the angle frame by frame until the state
 * leaves Play, then checks the whole movement.
 */
using Korvanta.Engine;
using Korvanta.Engine.Audio;

namespace Korvanta.Tests;

/// <summary>
/// The rainy garden of level 1, played through the real pointer pipeline: the flowerpot's wobble and
/// its sigh, and the flower standing up before the win begins.
/// </summary>
[Collection("game")]
public sealed class Level1Tests : IDisposable
{
    readonly GameRun run = new(GameRun.Progress(1), level: 1, fixtureLevels: false);
    readonly Level_1 level;

    public Level1Tests()
    {
        run.Driver.Wait(1);
        level = (Level_1)run.Game.currentLevel!;
    }

    public void Dispose() => run.Dispose();

    int Plays(string clip) => run.W.Audio.Events.Count(e => e.Kind == AudioEventKind.OneShot && e.Clip == clip);

    [Fact]
    public void The_pot_sighs_once_per_wobble_however_often_it_is_tapped_and_never_ends_the_level()
    {
        var pot = run.Find("PoseBefore/Pot");
        run.Driver.Tap(pot);
        run.Driver.Tap(pot);
        Assert.Equal(1, Plays("flower_sigh"));
        Assert.False(level.allowSfxDoor);

        // The wait is worked out from Shake's own constants, so it still covers the full wobble if
        // they change.
        run.Driver.Wait(Shake.StepSeconds * 3 * Shake.Loops);
        Assert.True(level.allowSfxDoor);
        Assert.Equal(0f, pot.Transform.Rotation, 1e-3f);
        run.Driver.Tap(pot);
        Assert.Equal(2, Plays("flower_sigh"));

        Assert.Equal("Play", run.Host.GameState);
        Assert.False(level.isWin || level.isLose);
    }

    [Fact]
    public void The_flower_stands_up_before_the_win_begins()
    {
        var flower = level.rootObjWin.Transform;
        float droop = flower.LocalRotation;
        // The droop is a negative angle and upright is 0, so standing up means rising values.
        Assert.True(droop < -30f, $"the flower should start drooping, not at {droop} degrees");

        run.Driver.Tap(level.imageObjWin.SceneObject);
        var angles = new List<float>();
        // The cap of 60 ends the loop if the win never comes; the state check below then fails
        // instead of the test hanging.
        while (run.Host.GameState == "Play" && angles.Count < 60)
        {
            angles.Add(flower.LocalRotation);
            run.Driver.Step();
        }

        Assert.Equal("Winning", run.Host.GameState);
        Assert.Equal(0f, flower.LocalRotation, 1e-3f);
        Assert.InRange(angles.Count, 25, 35);                       // half a second, give or take the tap's frames
        // Zip pairs each angle with the next: -40, -25, 0 gives (-40, -25) and (-25, 0), and
        // neither pair may fall.
        Assert.All(angles.Zip(angles.Skip(1)), p => Assert.True(p.Second >= p.First, "the flower swung back while standing up"));
        Assert.All(angles, a => Assert.InRange(a, droop, 0f));      // the short way: never round past upright
        Assert.Same(level.spriteWin, level.imageObjWin.sprite);
        Assert.True(level.afterWin.ActiveSelf);
    }
}
