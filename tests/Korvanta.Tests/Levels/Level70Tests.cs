using Korvanta.Engine.Audio;

namespace Korvanta.Tests;

/// <summary>
/// The space station of level 70: the helmet wins at once; the door loses with its sound and swaps
/// the cabin for the rush of air; whichever comes first, the other then changes nothing and plays nothing.
/// </summary>
[Collection("game")]
public sealed class Level70Tests : IDisposable
{
    readonly GameRun run = new(GameRun.Progress(70), level: 70, fixtureLevels: false);
    readonly Level_70 level;

    public Level70Tests()
    {
        run.Driver.Wait(1);
        level = (Level_70)run.Game.currentLevel!;
    }

    public void Dispose() => run.Dispose();

    int DoorSounds => run.W.Audio.Events.Count(e => e.Kind == AudioEventKind.OneShot && e.Clip == level.sfxDoor.Name);

    [Theory]
    [InlineData("PoseBefore/Helmet", "PoseBefore/Cabin/Door", true)]
    [InlineData("PoseBefore/Cabin/Door", "PoseBefore/Helmet", false)]
    public void The_first_tap_decides_and_the_other_does_nothing(string first, string second, bool wins)
    {
        run.Tap(first);
        Assert.Equal(wins ? "Winning" : "Losing", run.Host.GameState);
        run.Tap(second);

        Assert.Equal(wins ? 0 : 1, DoorSounds);
        Assert.Equal(wins, level.beforeLose.ActiveSelf);
        Assert.Equal(!wins, level.afterLose.ActiveSelf);
        run.Driver.Wait(2);
        Assert.Equal(wins ? 1 : 0, run.LogCount(LevelCases.WinLine(70)));
        Assert.Equal(wins ? 0 : 1, run.LogCount(LevelCases.LoseLine(70)));
    }
}
