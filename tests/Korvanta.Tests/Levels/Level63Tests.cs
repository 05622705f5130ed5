using System.Numerics;
using Korvanta.Engine.Audio;

namespace Korvanta.Tests;

/// <summary>
/// The park path of level 63: the bell's tap wins only when its whole 1.35 s shake is over, and a push
/// of the bike past the ducks during the shake ends nothing; a second tap rings no second bell.
/// </summary>
[Collection("game")]
public sealed class Level63Tests : IDisposable
{
    readonly GameRun run = new(GameRun.Progress(63), level: 63, fixtureLevels: false);
    readonly Level_63 level;

    public Level63Tests()
    {
        run.Driver.Wait(1);
        level = (Level_63)run.Game.currentLevel!;
    }

    public void Dispose() => run.Dispose();

    int Bells => run.W.Audio.Events.Count(e => e.Kind == AudioEventKind.OneShot && e.Clip == level.sfxBell.Name);

    [Fact]
    public void A_push_past_the_ducks_during_the_shake_does_nothing_and_the_win_comes_when_it_ends()
    {
        run.Tap("PoseBefore/Rider/Bell");
        double tapped = run.World.Time.Now;
        Assert.True(level.isWin);

        run.Driver.DragBy(run.Find("PoseBefore/Rider"), new Vector2(368, 0));
        run.Tap("PoseBefore/Rider/Bell");
        Assert.False(level.isLose);
        Assert.Equal("Play", run.Host.GameState);

        Assert.True(run.World.StepUntil(() => run.Host.GameState == "Winning", 60 * 3));
        Assert.InRange(run.World.Time.Now - tapped, 1.3, 1.4);
        Assert.Equal(1, Bells);
        run.Driver.Wait(3);
        Assert.Equal(1, run.LogCount(LevelCases.WinLine(63)));
        Assert.Equal(0, run.LogCount(LevelCases.LoseLine(63)));
    }

    [Fact]
    public void A_short_push_slides_the_bike_back_and_the_level_goes_on()
    {
        var rider = run.Find("PoseBefore/Rider");
        var home = rider.Transform.LocalPosition;
        run.Driver.DragBy(rider, new Vector2(150, 0));
        run.Driver.Wait(0.4);
        Assert.Equal("Play", run.Host.GameState);
        Assert.Equal(home, rider.Transform.LocalPosition);
    }
}
