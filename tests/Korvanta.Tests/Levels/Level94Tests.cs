using System.Numerics;
using Korvanta.Engine;
using Korvanta.Engine.Automation;

namespace Korvanta.Tests;

/// <summary>
/// The night garden of level 94: the kitten counts only strictly inside its radius of the cat flap,
/// the dog counts the edge of its radius at either place, a dog within reach of both places wins, and
/// once the level has ended a stretch of the flap ends nothing again; the base flags stay false.
/// </summary>
[Collection("game")]
public sealed class Level94Tests : IDisposable
{
    readonly GameRun run = LevelCases.StartIn(94);
    readonly Level_94 level;

    public Level94Tests()
    {
        run.Driver.Wait(1);
        level = (Level_94)run.Game.currentLevel!;
    }

    public void Dispose() => run.Dispose();

    static bool BaseWin(Level l) => l.isWin;
    static bool BaseLose(Level l) => l.isLose;

    void DropAt(SceneObject obj, SceneObject place, float below)
    {
        var p = place.Transform.Position;
        run.Driver.Swipe(AutomationDriver.CenterOf(obj), new Vector2(p.X, p.Y - below));
        run.Driver.Wait(0.4);
    }

    [Theory]
    [InlineData(89, true)]
    [InlineData(90, false)]    // exactly the radius away: a miss
    public void The_kitten_counts_only_strictly_inside_its_radius(float below, bool inside)
    {
        Assert.Equal(90, level.offset);
        DropAt(level.objDragWin, level.target, below);
        Assert.Equal(inside, level.isWin);
        Assert.Equal(inside ? "Winning" : "Play", run.Host.GameState);
        if (!inside) Assert.Equal(new Vector3(level.posDefault, 0), level.objDragWin.Transform.LocalPosition);
    }

    [Theory]
    [InlineData("targetWin", 90, "Winning")]    // exactly the radius away: still a hit
    [InlineData("targetWin", 91, "Play")]
    [InlineData("targetLose", 90, "Losing")]
    [InlineData("targetLose", 91, "Play")]
    public void The_dog_counts_the_edge_of_its_radius(string place, float below, string state)
    {
        Assert.Equal(90, level.offset1);
        DropAt(level.objDrag, place == "targetWin" ? level.targetWin : level.targetLose, below);
        Assert.Equal(state, run.Host.GameState);
        if (state == "Play") Assert.Equal(new Vector3(level.posDefault1, 0), level.objDrag.Transform.LocalPosition);
    }

    [Fact]
    public void A_dog_within_reach_of_the_kennel_and_the_flap_goes_to_his_kennel()
    {
        level.targetLose.Transform.Position = level.targetWin.Transform.Position + new Vector3(60, 0, 0);
        DropAt(level.objDrag, level.targetWin, 0);
        Assert.True(level.isWin);
        Assert.False(level.isLose);
        Assert.True(level.afterWin.ActiveSelf);
        Assert.False(level.afterLose.ActiveSelf);
    }

    [Theory]
    [InlineData("kitten")]
    [InlineData("flap")]
    public void After_either_ending_a_stretch_of_the_flap_ends_nothing(string ending)
    {
        if (ending == "kitten") run.Driver.Drag(level.objDragWin, level.target);
        else run.Driver.Drag(level.objDrag, level.targetLose);
        bool won = level.isWin;
        Assert.True(level.isWin != level.isLose);
        run.Driver.Pinch(run.Find("Garden/PinchArea"), 2.2f);
        run.Driver.Pinch(run.Find("Garden/PinchArea"), 2.2f);
        run.Driver.Wait(3);
        Assert.Equal(won, level.isWin);
        Assert.Equal(!won, level.isLose);
        Assert.False(BaseWin(level) || BaseLose(level));
        Assert.Equal(won ? 1 : 0, run.LogCount(LevelCases.WinLine(94)));
        Assert.Equal(won ? 0 : 1, run.LogCount(LevelCases.LoseLine(94)));
        Assert.Equal(won, level.afterWin.ActiveSelf);
        Assert.Equal(!won, level.afterLose.ActiveSelf);
    }
}
