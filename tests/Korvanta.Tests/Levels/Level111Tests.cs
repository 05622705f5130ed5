using System.Numerics;
using Korvanta.Engine.Audio;

namespace Korvanta.Tests;

/// <summary>
/// The bedroom of level 111: the tap on the wardrobe decides at once, but the win is reported only
/// when its 1.35 s rattle is over; pulling the handle off during the rattle ends nothing, and a
/// second tap rattles no second time.
/// </summary>
[Collection("game")]
public sealed class Level111Tests : IDisposable
{
    readonly GameRun run = LevelCases.StartIn(111);
    readonly Level_111 level;

    public Level111Tests()
    {
        run.Driver.Wait(1);
        level = (Level_111)run.Game.currentLevel!;
    }

    public void Dispose() => run.Dispose();

    int Rattles => run.W.Audio.Events.Count(e => e.Kind == AudioEventKind.OneShot && e.Clip == level.sfxDoor.Name);

    [Fact]
    public void Pulling_the_handle_during_the_rattle_does_nothing_and_the_win_comes_when_the_rattle_ends()
    {
        run.Driver.Tap(level.door);
        double tapped = run.World.Time.Now;
        Assert.True(level.isWin);

        run.Driver.DragBy(run.Find("PoseBefore/Handle"), new Vector2(0, -230));
        run.Driver.Tap(level.door);
        Assert.False(level.isLose);
        Assert.True(level.beforeLose.ActiveSelf, "Zoe fell over with the handle although the level had decided");
        Assert.Equal("Play", run.Host.GameState);

        Assert.True(run.World.StepUntil(() => run.Host.GameState == "Winning", 60 * 3));
        Assert.InRange(run.World.Time.Now - tapped, 1.3, 1.4);
        Assert.Equal(1, Rattles);
        run.Driver.Wait(3);
        Assert.Equal(1, run.LogCount(LevelCases.WinLine(111)));
        Assert.Equal(0, run.LogCount(LevelCases.LoseLine(111)));
    }

    [Fact]
    public void A_short_tug_at_the_handle_puts_it_back_and_the_level_goes_on()
    {
        var handle = run.Find("PoseBefore/Handle");
        var home = handle.Transform.LocalPosition;
        run.Driver.DragBy(handle, new Vector2(0, -150));
        run.Driver.Wait(0.4);
        Assert.Equal("Play", run.Host.GameState);
        Assert.Equal(home, handle.Transform.LocalPosition);
        Assert.False(level.isLose);
    }
}
