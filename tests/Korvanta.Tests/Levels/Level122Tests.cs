using Korvanta.Engine;

namespace Korvanta.Tests;

/// <summary>
/// The desert island of level 122: the tap takes the hint away at once, the win comes when the
/// coconut has dropped its 75 units, with the reaction character, and only once.
/// </summary>
[Collection("game")]
public sealed class Level122Tests : IDisposable
{
    readonly GameRun run = LevelCases.StartIn(122);
    readonly Level_122 level;

    public Level122Tests()
    {
        run.Driver.Wait(1);
        level = (Level_122)run.Game.currentLevel!;
    }

    public void Dispose() => run.Dispose();

    [Fact]
    public void The_win_waits_for_the_coconut_to_land_and_brings_the_reaction_character()
    {
        level.UseHint();
        float fromY = level.coconut.Transform.LocalPosition.Y;
        run.Driver.Tap(level.coconut);
        Assert.True(level.isWin);
        Assert.False(level.hint!.ActiveSelf, "the hint stays up while the coconut drops");
        Assert.Equal(0, run.LogCount(LevelCases.WinLine(122)));
        run.Driver.Wait(Level_122.DropSeconds + 0.05);
        Assert.Equal(fromY - Level_122.DropDistance, level.coconut.Transform.LocalPosition.Y, 2);
        Assert.Equal(1, run.LogCount(LevelCases.WinLine(122)));
        Assert.False(level.emoji!.SceneObject.ActiveSelf);
        run.Driver.Tap(level.coconut);
        run.Driver.Wait(1.5);
        Assert.True(level.emoji.SceneObject.ActiveSelf, "the reaction character never came");
        Assert.Equal(1, run.LogCount(LevelCases.WinLine(122)));
        Assert.Equal(fromY - Level_122.DropDistance, level.coconut.Transform.LocalPosition.Y, 2);
    }
}
