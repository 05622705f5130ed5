/*
 * Plays level 8 through the driver to check that a dropped pig goes home and that an ending, once
 * begun, cannot be replaced by the other. A tap sets isWin or isLose at once, but the game state
 * changes only when the animation is over. The tests use that gap: they tap the other object
 * inside it, then look at the state shortly before and after the ending is due.
 */
using System.Numerics;
using Korvanta.Engine;
using Korvanta.Engine.Audio;

namespace Korvanta.Tests;

/// <summary>
/// Level 8 beyond its ways through: the pig that can be pushed about but always trots back onto the
/// track, and endings that wait for their animation, played through the real pointer pipeline.
/// </summary>
[Collection("game")]
public sealed class Level8Tests : IDisposable
{
    readonly GameRun run = new(GameRun.Progress(8), level: 8, fixtureLevels: false);
    readonly Level_8 level;

    public Level8Tests()
    {
        run.Driver.Wait(1);
        level = (Level_8)run.Game.currentLevel!;
    }

    public void Dispose() => run.Dispose();

    /// <summary>
    /// The kind pattern is grouped before &amp;&amp;, so the fail_ prefix is asked of both kinds.
    /// </summary>
    int FailSounds => run.W.Audio.Events.Count(e => e.Kind is AudioEventKind.Play or AudioEventKind.OneShot && e.Clip.StartsWith("fail_", StringComparison.Ordinal));
    GameController.State State => run.Game.currentState;
    /// <summary>
    /// Looked up afresh at each use, in the scene of the running level.
    /// </summary>
    SceneObject Mud => run.Find("PoseBefore/MudPuddle");

    [Theory]
    [InlineData("into the mud", "PoseBefore/MudPuddle")]
    [InlineData("onto the train", "PoseBefore/Train")]
    [InlineData("onto the station sign", "Sign")]
    public void The_pig_dropped_anywhere_trots_back_onto_the_track_and_nothing_ends(string where, string target)
    {
        run.Driver.Drag(level.objDrag, run.Find(target));
        run.Driver.Wait(0.4);
        // Exactly one fail sound is allowed per drop; the place is passed as the message to tell
        // the cases apart.
        Assert.True(FailSounds == 1, where);
        Assert.Equal(new Vector3(level.posDefault, 0), level.objDrag.Transform.LocalPosition);
        Assert.Equal(level.originalScale, level.objDrag.Transform.LocalScale);
        Assert.False(level.isWin || level.isLose);
        Assert.Equal(GameController.State.Play, State);
    }

    [Fact]
    public void The_pig_runs_to_the_mud_before_the_win_and_the_train_cannot_spoil_it_meanwhile()
    {
        run.Driver.Tap(Mud);
        Assert.True(level.isWin);
        // Taps the train while the pig is still running; isLose is checked only at the end, when a
        // late loss would show too.
        run.Driver.Tap(level.objLose);
        // After this wait the pig is still short of its goal and the state is Play; 0.2 s more
        // brings it there and the win with it.
        run.Driver.Wait(0.55);
        Assert.Equal(GameController.State.Play, State);
        Assert.NotEqual(level.targetMoveWin.Transform.LocalPosition, level.objWin.Transform.LocalPosition);

        run.Driver.Wait(0.2);
        Assert.Equal(GameController.State.Winning, State);
        Assert.Equal(level.targetMoveWin.Transform.LocalPosition, level.objWin.Transform.LocalPosition);
        Assert.False(level.isLose);
    }

    [Fact]
    public void The_train_rocks_for_its_whole_shake_before_the_loss_and_the_mud_cannot_save_it_meanwhile()
    {
        run.Driver.Tap(level.objLose);
        Assert.True(level.isLose);
        run.Driver.Tap(Mud);
        run.Driver.Wait(1.2);
        Assert.Equal(GameController.State.Play, State);
        // The pig still stands on its default spot, so the tap on the mud did not start the run.
        Assert.Equal(new Vector3(level.posDefault, 0), level.objWin.Transform.LocalPosition);

        // Brings the waiting to 1.4 s in all: at 1.2 s the shake still held the loss back, now it
        // has come.
        run.Driver.Wait(0.2);
        Assert.Equal(GameController.State.Losing, State);
        Assert.False(level.isWin);
    }
}
