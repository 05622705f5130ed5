using System.Numerics;
using Korvanta.Engine;
using Korvanta.Engine.Audio;

namespace Korvanta.Tests;

/// <summary>
/// The living room of level 51: ringing the telephone decides the win at once, but the dog's bed
/// shakes for the whole 1.35 s before the phone comes out and the level is won; a cushion pulled
/// away meanwhile loses nothing.
/// </summary>
[Collection("game")]
public sealed class Level51Tests : IDisposable
{
    readonly GameRun run = new(GameRun.Progress(51), level: 51, fixtureLevels: false);
    readonly Level_51 level;

    public Level51Tests()
    {
        run.Driver.Wait(1);
        level = (Level_51)run.Game.currentLevel!;
    }

    public void Dispose() => run.Dispose();

    IEnumerable<AudioEvent> Played(string clip) => run.W.Audio.Events.Where(e => e.Kind == AudioEventKind.OneShot && e.Clip == clip);

    [Fact]
    public void The_phone_is_found_when_the_whole_shake_is_over_and_the_cushion_loses_nothing_meanwhile()
    {
        run.Driver.Tap(run.Find("Scenery/Telephone"));
        Assert.True(level.isWin, "the win is decided at the tap");
        double rang = Assert.Single(Played("phone_buzz")).Time;

        run.Driver.DragBy(run.Find("PoseBefore/LumpyCushion"), new Vector2(0, -260));
        Assert.False(level.isLose);
        Assert.False(level.afterLose.ActiveSelf, "the cat came out while the phone was ringing");

        run.W.StepTo(rang + Shake.StepSeconds * 3 * Shake.Loops - 0.05);
        Assert.Equal("Play", run.Host.GameState);
        Assert.True(level.beforeWin.ActiveSelf);

        run.W.StepTo(rang + Shake.StepSeconds * 3 * Shake.Loops + 0.05);
        Assert.Equal("Winning", run.Host.GameState);
        Assert.True(level.afterWin.ActiveSelf);
        Assert.False(level.beforeWin.ActiveSelf);
        Assert.Single(Played("phone_buzz"));
        Assert.Equal(1, run.LogCount(LevelCases.WinLine(51)));
        Assert.Equal(0, run.LogCount(LevelCases.LoseLine(51)));
    }
}
