/*
 * Plays level 50 with a simulated pointer and checks which ending a dropped glass brings. xUnit
 * builds a new instance for each case, so no test sees objects moved by another. The constructor
 * steps the run for one second before it reads the current level. Tests that need an exact drop
 * point carry and release in two steps; the last one uses the driver's whole drag.
 */
using System.Numerics;
using Korvanta.Engine;

namespace Korvanta.Tests;

/// <summary>
/// The back garden of level 50: both drop points need the glass strictly inside their radius, the
/// dog is tried before the grill, and only the grill's loss brings the laughing face in.
/// </summary>
[Collection("game")]
public sealed class Level50Tests : IDisposable
{
    readonly GameRun run = LevelCases.StartIn(50);
    readonly Level_50 level;
    readonly LevelPointer pointer;

    public Level50Tests()
    {
        pointer = new LevelPointer(run);
        run.Driver.Wait(1);
        level = (Level_50)run.Game.currentLevel!;
    }

    public void Dispose() => run.Dispose();

    [Theory]
    [InlineData(true, 0f, "Play")]
    [InlineData(true, 0.5f, "Winning")]
    [InlineData(false, 0f, "Play")]
    [InlineData(false, 0.5f, "Losing")]
    public void The_glass_must_land_strictly_inside_a_radius(bool toTheDog, float closer, string state)
    {
        var target = toTheDog ? level.targetWin : level.targetLose;
        // With closer at 0 the glass hangs exactly offset away and play goes on; at 0.5 it is half
        // a unit inside and the level ends.
        pointer.Carry(level.objDrag, LevelPointer.XY(target.Transform) + new Vector2(0, level.offset - closer));
        Assert.Equal(level.offset - closer, DropTest.Distance(level.objDrag, target.Transform), 3);
        pointer.Release();
        Assert.Equal(state, run.Host.GameState);
        Assert.Equal(state != "Play", !level.objDrag.GetComponent<PointerEvents>()!.Enabled);
    }

    [Fact]
    public void Within_reach_of_both_the_dog_counts()
    {
        // The targets now lie 30 apart and the glass drops at 15, equally far from both, so only
        // the order of the checks can decide.
        level.targetLose.Transform.Position = level.targetWin.Transform.Position + new Vector3(30, 0, 0);
        pointer.Carry(level.objDrag, LevelPointer.XY(level.targetWin.Transform) + new Vector2(15, 0));
        pointer.Release();
        Assert.Equal("Winning", run.Host.GameState);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void The_laughing_face_comes_in_over_the_loss_only(bool toTheDog, bool faceShown)
    {
        run.Driver.Drag(level.objDrag, toTheDog ? level.targetWin : level.targetLose);
        Assert.Equal(toTheDog ? "Winning" : "Losing", run.Host.GameState);
        run.Driver.Wait(1.5);                       // the face enters 1.3 s into the ending
        Assert.Equal(faceShown, level.emoji!.SceneObject.ActiveSelf);
        if (faceShown) Assert.True(level.emoji.SceneObject.ActiveInHierarchy);
    }
}
