using Korvanta.Desktop;
using System.Numerics;
using Korvanta.Engine;
using Korvanta.Engine.Audio;

namespace Korvanta.Tests;

/// <summary>
/// The New Year clock of level 36: once it is midnight the match lights nothing, once the rockets
/// have flopped the clock wins nothing, and after either ending the tower bell takes no more taps
/// (both endings set the base flags its tap-to-shake reads).
/// </summary>
[Collection("game")]
public sealed class Level36Tests : IDisposable
{
    readonly GameRun run = new(GameRun.Progress(36), level: 36, fixtureLevels: false);
    readonly Level_36 level;
    readonly LevelEndings endings;
    readonly SceneObject bell;

    public Level36Tests()
    {
        run.Driver.Wait(1);
        level = (Level_36)run.Game.currentLevel!;
        endings = new LevelEndings(run.World);
        bell = run.Find("PoseBefore/Bell");
    }

    public void Dispose()
    {
        endings.Dispose();
        run.Dispose();
    }

    /// <summary>Every ending seen since the level started, in order (a second one would be logged under the next level's number).</summary>
    LevelOutcome[] Endings => endings.All.Select(e => e.Outcome).ToArray();

    void TurnClockForward() => run.Driver.DragBy(run.Find("PoseBefore/Clock/Grab"), new Vector2(60, -10));
    void LightTheFuse() => run.Driver.Drag(run.Find("PoseBefore/Match"), run.Find("PoseBefore/FuseEnd"));

    int Bells => run.W.Audio.Events.Count(e => e.Kind == AudioEventKind.OneShot && e.Clip == "tower_bell");

    [Fact]
    public void After_midnight_the_match_on_the_fuse_changes_nothing()
    {
        TurnClockForward();
        Assert.Equal("Winning", run.Host.GameState);
        LightTheFuse();

        Assert.True(level.isWin && level.IsWinLevel);
        Assert.False(level.isLose || level.IsLoseLevel);
        Assert.Equal(new[] { LevelOutcome.Win }, Endings);
    }

    [Fact]
    public void After_the_rockets_flop_the_clock_wins_nothing()
    {
        LightTheFuse();
        Assert.Equal("Losing", run.Host.GameState);
        TurnClockForward();

        Assert.True(level.isLose && level.IsLoseLevel);
        Assert.False(level.isWin || level.IsWinLevel);
        Assert.Equal(new[] { LevelOutcome.Lose }, Endings);
        Assert.Equal(0f, level.clockWise.Transform.LocalRotation);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_bell_rings_before_the_ending_and_not_after_it(bool win)
    {
        run.Tap("PoseBefore/Bell");
        Assert.Equal(1, Bells);
        run.Driver.Wait(1.5);

        if (win) TurnClockForward();
        else LightTheFuse();
        run.Tap("PoseBefore/Bell");
        run.Driver.Wait(0.1);
        Assert.Equal(1, Bells);
        Assert.Equal(0f, bell.Transform.Rotation);
    }
}
