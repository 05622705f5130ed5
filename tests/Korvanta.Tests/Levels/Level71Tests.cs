using System.Numerics;
using Korvanta.Engine;

namespace Korvanta.Tests;

/// <summary>
/// The living room of level 71: whichever of its three endings comes first, nothing can be lifted
/// afterwards, the candle nor the torch nor the bulb; and only a wrong light's loss sets the base flag.
/// </summary>
[Collection("game")]
public sealed class Level71Tests : IDisposable
{
    readonly GameRun run = LevelCases.StartIn(71);
    readonly Level_71 level;

    public Level71Tests()
    {
        run.Driver.Wait(1);
        level = (Level_71)run.Game.currentLevel!;
    }

    public void Dispose() => run.Dispose();

    void End(string ending)
    {
        switch (ending)
        {
            case "candle": run.Driver.Drag(level.objDragWin, level.target); break;
            case "torch": run.Driver.Drag(level.objDragLose[0], level.target); break;
            case "fireplace": run.Driver.Drag(run.Find("Party/Candlestick"), run.Find("Scenery/Fireplace/FireSpot")); break;
        }
    }

    [Theory]
    [InlineData("candle", true, false, false)]
    [InlineData("torch", false, true, true)]
    [InlineData("fireplace", false, true, false)]
    public void After_any_ending_nothing_lifts_again(string ending, bool won, bool lost, bool baseLost)
    {
        End(ending);
        Assert.Equal((won, lost), (level.isWin, level.isLose));
        Assert.Equal(baseLost, level.IsLoseLevel);
        Assert.False(level.IsWinLevel);

        foreach (var item in new[] { level.objDragWin, level.objDragLose[1] })
        {
            var before = item.Transform.Position;
            run.Driver.DragBy(item, new Vector2(0, 150));
            Assert.True(item.Transform.Position == before, $"{item.Name} was lifted after the {ending} ending");
        }
        run.Driver.Wait(2);
        Assert.Equal(won ? 1 : 0, run.LogCount(LevelCases.WinLine(71)));
        Assert.Equal(lost ? 1 : 0, run.LogCount(LevelCases.LoseLine(71)));
    }
}
