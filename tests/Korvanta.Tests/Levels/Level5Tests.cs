/*
 * Drags the doormat and Sam through a running level 5 and reads the outcome from the game state,
 * the key objects, the sounds and the log. The constructor steps the run for one second, then
 * takes the level and finds the mat, which both tests move. Each case has its own run, so sound
 * and log counts start afresh.
 */
using System.Numerics;
using Korvanta.Engine;
using Korvanta.Engine.Audio;

namespace Korvanta.Tests;

/// <summary>
/// The locked-out house of level 5: the doormat has to be moved well away from its place before the
/// key counts, and once Sam is stuck in the window the key no longer helps.
/// </summary>
[Collection("game")]
public sealed class Level5Tests : IDisposable
{
    readonly GameRun run = new(GameRun.Progress(5), level: 5, fixtureLevels: false);
    readonly Level_5 level;
    readonly SceneObject mat;

    public Level5Tests()
    {
        run.Driver.Wait(1);
        level = (Level_5)run.Game.currentLevel!;
        mat = run.Find("PoseBefore/Mat");
    }

    public void Dispose() => run.Dispose();

    /// <summary>
    /// Matches on the prefix, so whichever fail_ clip is played counts.
    /// </summary>
    int FailSounds => run.W.Audio.Events.Count(e => e.Kind == AudioEventKind.OneShot && e.Clip.StartsWith("fail_", StringComparison.Ordinal));

    /// <summary>
    /// 150 and -180 fall short, one in each direction, while 230 is far enough.
    /// </summary>
    [Theory]
    [InlineData(150f, false)]
    [InlineData(-180f, false)]
    [InlineData(230f, true)]
    public void The_mat_shows_the_key_only_when_moved_well_away(float dx, bool opens)
    {
        var home = mat.Transform.LocalPosition;
        run.Driver.DragBy(mat, new Vector2(dx, 0));
        // Gives a mat moved too little time to get back before its position is compared with home.
        run.Driver.Wait(0.4);

        Assert.Equal(opens ? "Winning" : "Play", run.Host.GameState);
        Assert.Equal(opens, level.objWinAfter.ActiveSelf);
        Assert.Equal(!opens, level.objWinBefore.ActiveSelf);
        if (opens) return;
        Assert.Equal(home, mat.Transform.LocalPosition);
        Assert.Equal(1, FailSounds);
        Assert.True(mat.GetComponent<PointerEvents>()!.Enabled, "a short move must leave the mat draggable");
    }

    [Fact]
    public void Once_Sam_is_stuck_in_the_window_the_key_opens_nothing()
    {
        run.Driver.Drag(level.objDrag, level.targetLose);
        Assert.Equal("Losing", run.Host.GameState);

        // The same 230 that wins in the test above, so only the earlier loss can hold the win
        // back.
        run.Driver.DragBy(mat, new Vector2(230, 0));
        Assert.Equal("Losing", run.Host.GameState);
        Assert.False(level.isWin);
        Assert.False(level.objWinAfter.ActiveSelf);
        Assert.Equal(0, run.LogCount(LevelCases.WinLine(5)));
        Assert.Equal(1, run.LogCount(LevelCases.LoseLine(5)));
    }
}
