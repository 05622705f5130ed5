using System.Numerics;
using Korvanta.Engine;

namespace Korvanta.Tests;

/// <summary>
/// The balloon stall of level 121: the pump's push swells the balloon from the size it has when the
/// handle is down, the handle comes back up from where it got to, and the win comes a second after
/// the tap, without the reaction character; nothing else ends the level meanwhile.
/// </summary>
[Collection("game")]
public sealed class Level121Tests : IDisposable
{
    readonly GameRun run = LevelCases.StartIn(121);
    readonly Level_121 level;

    public Level121Tests()
    {
        run.Driver.Wait(1);
        level = (Level_121)run.Game.currentLevel!;
    }

    public void Dispose() => run.Dispose();

    [Fact]
    public void The_balloon_swells_from_its_size_when_the_handle_is_down()
    {
        var handle = level.objTapWin.Transform;
        float restY = handle.LocalPosition.Y;
        run.Driver.Tap(level.objTapWin);
        Assert.True(level.isWin);
        // While the handle goes down, something else changes the balloon: the swell must start from that.
        var changed = new Vector3(0.9f, 0.8f, 1f);
        level.balloon.Transform.LocalScale = changed;
        run.Driver.Wait(Level_121.PushDownSeconds + 0.05);
        Assert.Equal(restY - Level_121.PushDistance, handle.LocalPosition.Y, 2);
        run.Driver.Wait(Level_121.SwellSeconds);
        var swollen = level.balloon.Transform.LocalScale;
        Assert.Equal(changed.X * Level_121.SwellFactor, swollen.X, 3);
        Assert.Equal(changed.Y * Level_121.SwellFactor, swollen.Y, 3);
        Assert.Equal(changed.Z * Level_121.SwellFactor, swollen.Z, 3);
    }

    [Fact]
    public void The_handle_comes_up_from_where_it_got_to()
    {
        var handle = level.objTapWin.Transform;
        float restY = handle.LocalPosition.Y;
        run.Driver.Tap(level.objTapWin);
        run.Driver.Wait(Level_121.PushDownSeconds + 0.05);
        var p = handle.LocalPosition;
        handle.LocalPosition = new Vector3(p.X, p.Y - 10, p.Z);
        run.Driver.Wait(Level_121.SwellSeconds + Level_121.PushUpSeconds + 0.1);
        Assert.Equal(restY - 10, handle.LocalPosition.Y, 2);
    }

    [Fact]
    public void The_win_comes_a_second_after_the_tap_without_the_reaction_character_and_nothing_loses_meanwhile()
    {
        run.Driver.Tap(level.objTapWin);
        run.Driver.Drag(level.objDragLose, level.target);
        run.Driver.Wait(0.55);
        Assert.Equal(0, run.LogCount(LevelCases.WinLine(121)));
        run.Driver.Wait(0.5);
        Assert.Equal(1, run.LogCount(LevelCases.WinLine(121)));
        Assert.Equal(0, run.LogCount(LevelCases.LoseLine(121)));
        Assert.False(level.isLose);
        Assert.True(level.emoji is null || !level.emoji.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_second_tap_pushes_nothing_more()
    {
        var handle = level.objTapWin.Transform;
        float restY = handle.LocalPosition.Y;
        run.Driver.Tap(level.objTapWin);
        run.Driver.Wait(0.3);
        run.Driver.Tap(level.objTapWin);
        run.Driver.Wait(2);
        Assert.Equal(restY, handle.LocalPosition.Y, 2);
        Assert.Equal(1, run.LogCount(LevelCases.WinLine(121)));
    }
}
