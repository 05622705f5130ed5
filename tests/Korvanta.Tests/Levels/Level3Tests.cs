using Korvanta.Engine;
using Korvanta.Engine.Audio;

namespace Korvanta.Tests;

/// <summary>
/// The steamy bathroom of level 3: the light switch that flips back and forth without ending
/// anything, and the wipe that only counts on the mirror.
/// </summary>
[Collection("game")]
public sealed class Level3Tests : IDisposable
{
    readonly GameRun run = new(GameRun.Progress(3), level: 3, fixtureLevels: false);
    readonly Level_3 level;

    public Level3Tests()
    {
        run.Driver.Wait(1);
        level = (Level_3)run.Game.currentLevel!;
    }

    public void Dispose() => run.Dispose();

    int Clicks => run.W.Audio.Events.Count(e => e.Kind == AudioEventKind.OneShot && e.Clip == level.sfxToilet!.Name);

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Each_tap_on_the_switch_flips_the_light_with_a_click_and_ends_nothing(int taps)
    {
        for (int i = 0; i < taps; i++)
        {
            bool lightIsOn = level.openToilet.ActiveSelf;
            Assert.NotEqual(lightIsOn, level.closeToilet.ActiveSelf);
            // The switch of whichever picture is showing.
            run.Tap(lightIsOn ? "Light/LightOn" : "Light/LightOff/Switch");
        }

        bool off = taps % 2 == 1;
        Assert.Equal(!off, level.openToilet.ActiveSelf);
        Assert.Equal(off, level.closeToilet.ActiveSelf);
        Assert.Equal(taps, Clicks);
        Assert.Equal("Play", run.Host.GameState);
        Assert.False(level.isWin || level.isLose);
    }

    [Fact]
    public void A_wipe_that_misses_the_mirror_clears_nothing()
    {
        var steam = run.Find("Bathroom/Mirror/Steam");
        // Along the floor, far below the mirror.
        run.Driver.Swipe(new(60, 320), new(660, 320));
        run.Driver.Wait(0.2);
        Assert.True(steam.ActiveSelf);
        Assert.Equal("Play", run.Host.GameState);

        run.Driver.Swipe(new(320, 930), new(540, 760));
        Assert.False(steam.ActiveSelf);
        Assert.Equal("Winning", run.Host.GameState);
    }
}
