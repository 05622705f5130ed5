using Korvanta.Engine;
using Korvanta.Engine.Audio;

namespace Korvanta.Tests;

/// <summary>
/// The shower curtain of level 103 answers every tap, before and after the ending, with its swish:
/// it only ever switches the closed curtain, never the bath, the poses or the level's state.
/// </summary>
[Collection("game")]
public sealed class Level103Tests : IDisposable
{
    readonly GameRun run = LevelCases.StartIn(103);
    readonly Level_103 level;

    public Level103Tests()
    {
        run.Driver.Wait(1);
        level = (Level_103)run.Game.currentLevel!;
    }

    public void Dispose() => run.Dispose();

    int Swishes => run.W.Audio.Events.Count(e => e.Kind == AudioEventKind.OneShot && e.Clip == "shower_curtain");

    [Theory]
    [InlineData("none")]
    [InlineData("win")]
    [InlineData("lose")]
    public void Each_curtain_tap_switches_only_the_closed_curtain_and_swishes(string ending)
    {
        if (ending == "win") run.Driver.Drag(level.objDragWin, level.target);
        if (ending == "lose") run.Driver.Drag(run.Find("Things/Cola"), level.target);
        // After the poses have swapped and before a popup comes over the scene.
        run.Driver.Wait(1.6);
        string state = run.Host.GameState;
        var poseWin = level.poseWin!.ActiveSelf;
        var poseLose = level.poseLose!.ActiveSelf;

        run.Tap("Curtain/Bunched");
        Assert.True(level.isCloseCurtain);
        Assert.True(level.curtainClose.ActiveSelf);
        Assert.Equal(1, Swishes);

        run.Tap("Curtain/Closed");
        Assert.False(level.isCloseCurtain);
        Assert.False(level.curtainClose.ActiveSelf);
        Assert.Equal(2, Swishes);

        Assert.Equal(state, run.Host.GameState);
        Assert.Equal((poseWin, poseLose), (level.poseWin!.ActiveSelf, level.poseLose!.ActiveSelf));
        Assert.Equal((ending == "win", ending == "lose"), (level.isWin, level.isLose));
    }
}
