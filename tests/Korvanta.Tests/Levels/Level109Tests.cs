using System.Numerics;
using Korvanta.Engine;

namespace Korvanta.Tests;

/// <summary>
/// The beach of level 109: the win goes ahead the moment the turtle reaches the waves, while it is
/// still shrinking away; it is hidden only once it has shrunk to nothing, half a second after the drop.
/// </summary>
[Collection("game")]
public sealed class Level109Tests : IDisposable
{
    readonly GameRun run = LevelCases.StartIn(109);
    readonly Level_109 level;

    public Level109Tests()
    {
        run.Driver.Wait(1);
        level = (Level_109)run.Game.currentLevel!;
    }

    public void Dispose() => run.Dispose();

    [Fact]
    public void The_win_starts_while_the_turtle_still_shrinks_and_it_is_hidden_half_a_second_after_the_drop()
    {
        var turtle = level.objDragWin;
        var rest = turtle.Transform.LocalScale;
        run.Driver.Drag(turtle, level.target);

        Assert.Equal("Winning", run.Host.GameState);
        Assert.True(level.isWin);
        Assert.True(turtle.ActiveSelf);

        run.Driver.Wait(Level_109.VanishSeconds - 0.1);
        Assert.True(turtle.ActiveSelf, "the turtle was hidden before it had shrunk away");
        var s = turtle.Transform.LocalScale;
        Assert.True(s.X > 0 && s.X < rest.X, $"the turtle should be part way shrunk, but its scale is {s.X} (at rest {rest.X})");

        run.Driver.Wait(0.15);
        Assert.False(turtle.ActiveSelf, "the turtle was still shown after it had shrunk away");
        Assert.Equal(Vector3.Zero, turtle.Transform.LocalScale);
        Assert.Equal(1, run.LogCount(LevelCases.WinLine(109)));
    }
}
