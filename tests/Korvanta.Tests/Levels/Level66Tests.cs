using Korvanta.Engine.Automation;
using Korvanta.Engine.Audio;

namespace Korvanta.Tests;

/// <summary>
/// The kitchen fire of level 66: both endings put the fire out but only the lid shows what did it,
/// and the curtain under the counter still opens and closes, with its sound, once the level is decided.
/// </summary>
[Collection("game")]
public sealed class Level66Tests : IDisposable
{
    readonly GameRun run = new(GameRun.Progress(66), level: 66, fixtureLevels: false);
    readonly Level_66 level;

    public Level66Tests()
    {
        run.Driver.Wait(1);
        level = (Level_66)run.Game.currentLevel!;
    }

    public void Dispose() => run.Dispose();

    int CurtainSounds => run.W.Audio.Events.Count(e => e.Kind == AudioEventKind.OneShot && e.Clip == level.sfxCurtain.Name);

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void After_either_ending_the_fire_is_out_and_the_curtain_still_toggles(bool win)
    {
        run.Tap("PoseBefore/Cupboard/CurtainClosed");
        Assert.False(level.isCloseCurtain);
        run.Tap(win ? "PoseBefore/Cupboard/Lid" : "PoseBefore/Jug");
        Assert.Equal(win ? "Winning" : "Losing", run.Host.GameState);

        Assert.False(level.fire.ActiveSelf);
        Assert.Equal(win, level.fireWin.ActiveSelf);
        Assert.Equal(win, level.objWinAfter.ActiveSelf);
        Assert.Equal(!win, level.objWin.ActiveSelf);

        run.Tap("PoseBefore/Cupboard/CurtainOpen/Left");
        Assert.True(level.isCloseCurtain);
        Assert.True(level.curtainClose.ActiveSelf);
        Assert.False(level.curtainOpen.ActiveSelf);
        Assert.Equal(2, CurtainSounds);
    }

    [Fact]
    public void The_lid_cannot_be_reached_through_the_drawn_curtain()
    {
        // A press where the lid is lands on the curtain drawn in front of it.
        run.Driver.TapAt(AutomationDriver.CenterOf(run.Find("PoseBefore/Cupboard/Lid")));
        Assert.Equal("Play", run.Host.GameState);
        Assert.False(level.isCloseCurtain, "a tap on the shut curtain opens it");
        Assert.True(level.fire.ActiveSelf);
    }
}
