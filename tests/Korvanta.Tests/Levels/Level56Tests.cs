using Korvanta.Engine;

namespace Korvanta.Tests;

/// <summary>
/// The camp of level 56: whichever piece of firewood is dropped, on the embers or on the fox's tail,
/// only that piece goes and only its own after objects come, in the puzzle and in the pose after.
/// </summary>
[Collection("game")]
public sealed class Level56Tests : IDisposable
{
    readonly GameRun run = new(GameRun.Progress(56), level: 56, fixtureLevels: false);
    readonly Level_56 level;

    public Level56Tests()
    {
        run.Driver.Wait(1);
        level = (Level_56)run.Game.currentLevel!;
    }

    public void Dispose() => run.Dispose();

    [Theory]
    [InlineData(0, true)]
    [InlineData(1, true)]
    [InlineData(2, true)]
    [InlineData(0, false)]
    [InlineData(1, false)]
    [InlineData(2, false)]
    public void A_drop_shows_the_after_objects_of_the_dropped_piece_only(int id, bool onTheEmbers)
    {
        run.Driver.Drag(level.objDrag[id], onTheEmbers ? level.targetWin : level.targetLose);
        Assert.Equal(onTheEmbers ? "Winning" : "Losing", run.Host.GameState);
        var after = onTheEmbers ? level.afterWin : level.afterLose;
        var pose = onTheEmbers ? level.win : level.lose;
        var other = onTheEmbers ? level.afterLose.Concat(level.lose) : level.afterWin.Concat(level.win);

        for (int i = 0; i < level.objDrag.Count; i++)
        {
            Assert.Equal(i != id, level.objDrag[i].ActiveSelf);
            Assert.Equal(i == id, after[i].ActiveSelf);
            Assert.Equal(i == id, pose[i].ActiveSelf);
        }
        Assert.All(other, o => Assert.False(o.ActiveSelf, $"{o.Name} shows for a drop in the other place"));

        run.Driver.Wait(1.3);
        Assert.True(pose[id].ActiveInHierarchy, "the pose does not show the dropped piece's own part");
    }
}
