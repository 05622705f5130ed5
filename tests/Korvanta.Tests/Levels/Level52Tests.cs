using System.Numerics;
using Korvanta.Engine;

namespace Korvanta.Tests;

/// <summary>
/// The street of level 52: the signal's light turns green only with the win, and whichever comes
/// first, the button or the mother duck's walk into the road, the other one ends nothing more.
/// </summary>
[Collection("game")]
public sealed class Level52Tests : IDisposable
{
    readonly GameRun run = new(GameRun.Progress(52), level: 52, fixtureLevels: false);
    readonly Level_52 level;
    readonly Sprite red;

    public Level52Tests()
    {
        run.Driver.Wait(1);
        level = (Level_52)run.Game.currentLevel!;
        red = level.objWin.sprite!;
    }

    public void Dispose() => run.Dispose();

    void PressButton() => run.Driver.Tap(run.Find("PoseBefore/Signal/Button"));
    void WalkIntoTheRoad() => run.Driver.DragBy(run.Find("PoseBefore/Family/Mother"), new Vector2(120, 230));

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_light_turns_green_only_with_the_win_and_the_level_ends_once(bool buttonFirst)
    {
        if (buttonFirst) PressButton(); else WalkIntoTheRoad();
        if (buttonFirst) WalkIntoTheRoad(); else PressButton();
        run.Driver.Wait(0.5);

        Assert.Equal(buttonFirst ? "Winning" : "Losing", run.Host.GameState);
        Assert.Same(buttonFirst ? level.spriteObjWin : red, level.objWin.sprite);
        Assert.Equal(buttonFirst ? 1 : 0, run.LogCount(LevelCases.WinLine(52)));
        Assert.Equal(buttonFirst ? 0 : 1, run.LogCount(LevelCases.LoseLine(52)));
    }
}
