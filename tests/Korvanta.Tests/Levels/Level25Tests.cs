/*
 * Drags the scooter by an exact offset in a running level and compares the win flag with the
 * expected result; an offset that doesn't win must also leave it back at its start with play going
 * on.
 */
using System.Numerics;

namespace Korvanta.Tests;

/// <summary>Level 25's scooter counts as moved only when it ends more than 200 units from where it was parked.</summary>
[Collection("game")]
public sealed class Level25Tests : IDisposable
{
    readonly GameRun run = LevelCases.StartIn(25);
    readonly Level_25 level;

    public Level25Tests()
    {
        run.Driver.Wait(1);
        level = (Level_25)run.Game.currentLevel!;
    }

    public void Dispose() => run.Dispose();

    /// <summary>
    /// Exactly 200 along one axis still misses, while (-160, 130) wins: its length is about 206,
    /// though neither part reaches 200.
    /// </summary>
    [Theory]
    [InlineData(0, 200, false)]
    [InlineData(200, 0, false)]
    [InlineData(0, 201, true)]
    [InlineData(-160, 130, true)]
    public void Only_a_move_of_more_than_200_clears_the_space(float dx, float dy, bool wins)
    {
        run.Driver.DragBy(level.objDrag, new Vector2(dx, dy));
        Assert.Equal(wins, level.isWin);
        if (wins) return;

        run.Driver.Wait(0.4);
        var p = level.objDrag.Transform.LocalPosition;
        Assert.Equal(level.posDefault, new Vector2(p.X, p.Y));
        Assert.Equal(GameController.State.Play, run.Game.currentState);
    }
}
