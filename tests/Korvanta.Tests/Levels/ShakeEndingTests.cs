using System.Reflection;
using Korvanta.Engine;

namespace Korvanta.Tests;

/// <summary>
/// The levels whose tap decides the level at once but ends it only when the tapped thing's 1.35 s
/// shake is over (the summer garden's snow globe wins, the balloon's basket loses): nothing ends
/// at the half-second step, the before object gives way to the after object only at the end, and a
/// pinch finished during the shake ends nothing.
/// </summary>
[Collection("game")]
public sealed class ShakeEndingTests
{
    /// <summary>Level, the tapped object, the pinch area and its pinch, the state the tap ends in, the before and after fields.</summary>
    public static TheoryData<int, string, string, float, string, string, string> Levels() => new()
    {
        { 93, "PoseBefore/Globe", "PoseBefore/PinchArea", 0.4f, "Winning", "beforeWin", "afterWin" },
        { 99, "PoseBefore/Balloon/GondolaHit", "PoseBefore/PinchArea", 2.2f, "Losing", "beforeLose", "afterLose" },
    };

    static SceneObject Field(Level level, string name) => (SceneObject)level.GetType().GetField(name, BindingFlags.Public | BindingFlags.Instance)!.GetValue(level)!;

    [Theory]
    [MemberData(nameof(Levels))]
    public void The_ending_comes_when_the_shake_is_over(int n, string tapped, string pinchArea, float pinch, string ending, string before, string after)
    {
        _ = (pinchArea, pinch);
        using var run = LevelCases.StartIn(n);
        run.Driver.Wait(1);
        var level = run.Game.currentLevel!;
        run.Tap(tapped);
        Assert.True(level.isWin || level.isLose, "the tap did not decide the level");
        run.Driver.Wait(1.0);
        Assert.Equal("Play", run.Host.GameState);
        Assert.True(Field(level, before).ActiveSelf);
        Assert.False(Field(level, after).ActiveSelf, "the ending showed before the shake was over");
        run.Driver.Wait(0.45);
        Assert.Equal(ending, run.Host.GameState);
        Assert.False(Field(level, before).ActiveSelf);
        Assert.True(Field(level, after).ActiveSelf);
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void A_pinch_during_the_shake_ends_nothing(int n, string tapped, string pinchArea, float pinch, string ending, string before, string after)
    {
        _ = (before, after);
        using var run = LevelCases.StartIn(n);
        run.Driver.Wait(1);
        var level = run.Game.currentLevel!;
        run.Tap(tapped);
        bool won = level.isWin;
        run.Driver.Pinch(run.Find(pinchArea), pinch);
        run.Driver.Pinch(run.Find(pinchArea), pinch);
        Assert.Equal(won, level.isWin);
        Assert.Equal(!won, level.isLose);
        run.Driver.Wait(3);
        Assert.Equal(ending == "Winning" ? 1 : 0, run.LogCount(LevelCases.WinLine(n)));
        Assert.Equal(ending == "Losing" ? 1 : 0, run.LogCount(LevelCases.LoseLine(n)));
    }
}
