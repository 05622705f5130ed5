/*
 * Puts the glasses on Grandpa and enlarges the letter to check the win and the loss of level 47.
 * The constructor takes the level after a second of play; glasses are carried by the pointer to
 * measured spots, while the letter is scaled by the driver's two-finger pinch. One pinch is too
 * small to lose, so the tests that need the full size make two in a row and rely on the scale
 * carrying over.
 */
using System.Numerics;
using Korvanta.Engine;

namespace Korvanta.Tests;

/// <summary>
/// The bus stop of level 47: the glasses must land strictly inside the radius round Grandpa's eyes
/// (back on his forehead they are a miss); the letter loses only once the pinch has made it twice its
/// size; and after the glasses the pinch ends nothing.
/// </summary>
[Collection("game")]
public sealed class Level47Tests : IDisposable
{
    readonly GameRun run = LevelCases.StartIn(47);
    readonly Level_47 level;
    readonly LevelPointer pointer;

    public Level47Tests()
    {
        pointer = new LevelPointer(run);
        run.Driver.Wait(1);
        level = (Level_47)run.Game.currentLevel!;
    }

    public void Dispose() => run.Dispose();

    Vector2 Eyes => LevelPointer.XY(level.target.Transform);
    SceneObject Letter => run.Find("PoseBefore/PinchArea/Letter");

    [Theory]
    [InlineData(0f, "Play")]
    [InlineData(0.5f, "Winning")]
    public void The_glasses_must_land_strictly_inside_the_radius(float closer, string state)
    {
        pointer.Carry(level.objDragWin, Eyes + new Vector2(0, level.offset - closer));
        // Checks the setup before the release: the rows differ by half a unit, so a badly placed
        // carry would blur hit and miss.
        Assert.Equal(level.offset - closer, DropTest.Distance(level.objDragWin, level.target.Transform), 3);
        pointer.Release();
        Assert.Equal(state, run.Host.GameState);
    }

    [Fact]
    public void Pushed_back_up_onto_his_forehead_the_glasses_miss()
    {
        var forehead = new Vector2(level.posDefault.X, level.posDefault.Y);
        // The glasses must start outside the radius, or putting them back could not count as a
        // miss.
        Assert.True(DropTest.Distance(level.objDragWin, level.target.Transform) > level.offset);
        pointer.Carry(level.objDragWin, LevelPointer.XY(level.objDragWin.Transform) + new Vector2(90, 0));
        // Each carry works from the glasses' current position, so going 90 right and then 90 left
        // ends where they began, with no release in between.
        pointer.Carry(level.objDragWin, LevelPointer.XY(level.objDragWin.Transform) - new Vector2(90, 0));
        pointer.Release();
        Assert.Equal("Play", run.Host.GameState);
        run.Driver.Wait(0.4);
        var home = level.objDragWin.Transform.LocalPosition;
        // Home is compared in local coordinates, the space posDefault is kept in, after the wait
        // has given the glasses time to settle.
        Assert.Equal(forehead, new Vector2(home.X, home.Y));
    }

    [Fact]
    public void The_letter_loses_only_at_twice_its_size()
    {
        run.Driver.Pinch(Letter, 2.2f);
        // One pinch asked for 2.2 still leaves the letter between its own size and double, so the
        // argument is not the scale reached.
        Assert.True(Letter.Transform.LocalScale.X is > 1f and < 2f, $"one spread made it {Letter.Transform.LocalScale.X}");
        Assert.Equal("Play", run.Host.GameState);
        run.Driver.Pinch(Letter, 2.2f);
        Assert.Equal("Losing", run.Host.GameState);
        Assert.True(Letter.Transform.LocalScale.X >= 2f);
    }

    [Fact]
    public void After_the_glasses_the_letter_ends_nothing()
    {
        run.Driver.Drag(level.objDragWin, level.target);
        Assert.True(level.isWin);
        // These are the two pinches that lose in the test above, so the unset flag shows that the
        // win blocks them and not that the letter stayed too small.
        run.Driver.Pinch(Letter, 2.2f);
        run.Driver.Pinch(Letter, 2.2f);
        Assert.False(level.isLose);
        Assert.Equal(1, run.LogCount(LevelCases.WinLine(47)));
        Assert.Equal(0, run.LogCount(LevelCases.LoseLine(47)));
    }
}
