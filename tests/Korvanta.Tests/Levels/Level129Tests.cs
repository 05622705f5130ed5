using System.Numerics;

namespace Korvanta.Tests;

/// <summary>
/// The reef of level 129: once the octopus has squirted her ink the bait feeds nothing, and once the
/// shark has the bait a squirt ends nothing more; the win brings the reaction character.
/// </summary>
[Collection("game")]
public sealed class Level129Tests : IDisposable
{
    readonly GameRun run = LevelCases.StartIn(129);
    readonly Level_129 level;

    public Level129Tests()
    {
        run.Driver.Wait(1);
        level = (Level_129)run.Game.currentLevel!;
    }

    public void Dispose() => run.Dispose();

    void Squirt() => run.Driver.Swipe(new Vector2(80, 480), new Vector2(320, 480));

    [Fact]
    public void Once_the_ink_is_out_the_bait_feeds_nothing()
    {
        Squirt();
        Assert.True(level.isWin);
        var home = level.objDragLose.Transform.LocalPosition;
        run.Driver.Drag(level.objDragLose, level.target);
        run.Driver.Wait(2);
        Assert.False(level.isLose);
        Assert.Equal(home, level.objDragLose.Transform.LocalPosition);
        Assert.True(level.emoji!.SceneObject.ActiveSelf);
        Assert.Equal(1, run.LogCount(LevelCases.WinLine(129)));
    }

    [Fact]
    public void Once_the_shark_has_the_bait_a_squirt_wins_nothing()
    {
        run.Driver.Drag(level.objDragLose, level.target);
        Assert.True(level.isLose);
        Squirt();
        run.Driver.Wait(2);
        Assert.False(level.isWin);
        Assert.Equal(0, run.LogCount(LevelCases.WinLine(129)));
    }
}
