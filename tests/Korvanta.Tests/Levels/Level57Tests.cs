using Korvanta.Engine;
using Korvanta.Engine.Audio;

namespace Korvanta.Tests;

/// <summary>
/// The ice cave of level 57: taps are counted. The first and the second each fade in one crack with
/// its sound and decide nothing, so the torch still loses after them; the third wins, and taps after
/// it count no further.
/// </summary>
[Collection("game")]
public sealed class Level57Tests : IDisposable
{
    readonly GameRun run = new(GameRun.Progress(57), level: 57, fixtureLevels: false);
    readonly Level_57 level;

    public Level57Tests()
    {
        run.Driver.Wait(1);
        level = (Level_57)run.Game.currentLevel!;
    }

    public void Dispose() => run.Dispose();

    int Cracks => run.W.Audio.Events.Count(e => e.Kind == AudioEventKind.OneShot && e.Clip == "ice_crack");
    void Knock() => run.Driver.Tap(run.Find("PoseBefore/IceBlock"));

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void Taps_short_of_the_third_only_crack_the_ice_and_the_torch_still_loses(int taps)
    {
        for (int i = 0; i < taps; i++) Knock();
        run.Driver.Wait(Level_57.CrackFadeSeconds + 0.1);

        Assert.Equal("Play", run.Host.GameState);
        Assert.Equal(taps, level.k);
        Assert.Equal(taps, Cracks);
        for (int i = 0; i < level.listIce.Count; i++)
            Assert.Equal(i < taps ? 1f : 0f, level.listIce[i].Alpha, 3);

        run.Driver.Drag(run.Find("PoseBefore/Torch"), run.Find("PoseBefore/IceSpot"));
        Assert.Equal("Losing", run.Host.GameState);
        Assert.True(level.afterLose.ActiveSelf);
        Assert.False(level.afterWin.ActiveSelf);
    }

    [Fact]
    public void Taps_after_the_third_count_no_further()
    {
        for (int i = 0; i < 5; i++) Knock();
        run.Driver.Wait(0.3);

        Assert.Equal("Winning", run.Host.GameState);
        Assert.Equal(3, level.k);
        Assert.Equal(3, Cracks);
        Assert.All(level.listIce, ice => Assert.False(ice.SceneObject.ActiveSelf));
        Assert.Equal(1, run.LogCount(LevelCases.WinLine(57)));
    }
}
