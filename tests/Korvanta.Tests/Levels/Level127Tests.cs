namespace Korvanta.Tests;

/// <summary>
/// Grandpa's study of level 127: the smashed bottle brings the reaction character, the squeezed ship
/// does not; after either ending the other way ends nothing.
/// </summary>
[Collection("game")]
public sealed class Level127Tests : IDisposable
{
    readonly GameRun run = LevelCases.StartIn(127);
    readonly Level_127 level;

    public Level127Tests()
    {
        run.Driver.Wait(1);
        level = (Level_127)run.Game.currentLevel!;
    }

    public void Dispose() => run.Dispose();

    [Fact]
    public void The_smash_brings_the_reaction_character_and_a_squeeze_after_it_wins_nothing()
    {
        run.Driver.Drag(level.objDragLose, level.target);
        Assert.True(level.isLose);
        level.OnUpdate();
        run.Driver.Wait(2);
        Assert.False(level.isWin);
        Assert.True(level.emoji!.SceneObject.ActiveSelf, "the reaction character did not come for the smash");
        Assert.Equal(0, run.LogCount(LevelCases.WinLine(127)));
    }

    [Fact]
    public void The_squeeze_wins_without_the_reaction_character()
    {
        run.Driver.Pinch(run.Driver.Find("PinchArea"), 0.4f);
        Assert.True(level.isWin);
        run.Driver.Wait(2);
        Assert.False(level.emoji!.SceneObject.ActiveSelf);
        Assert.Equal(1, run.LogCount(LevelCases.WinLine(127)));
    }
}
