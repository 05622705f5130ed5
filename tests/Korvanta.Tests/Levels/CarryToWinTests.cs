using System.Numerics;
using Korvanta.Engine;

namespace Korvanta.Tests;

/// <summary>
/// The levels that share the carry-to-win script, each with its own trap carried by the scene's drag
/// component: once the right object has won, the trap carried to the same place ends nothing more; a
/// trap dropped short goes back and the level goes on.
/// </summary>
[Collection("game")]
public sealed class CarryToWinTests
{
    /// <summary>Level, the trap that is carried, and where it loses.</summary>
    public static TheoryData<int, string, string> Traps() => new()
    {
        { 117, "Carry/Cone", "PoseBefore/Snowman/NoseSpot" },
        { 118, "PoseBefore/Pirate", "PoseBefore/BigX" },
        { 120, "Tray/Plaster", "PoseBefore/Puppy/ThornSpot" },
    };

    static (GameRun run, CarryToWinLevel level) Start(int n)
    {
        var run = LevelCases.StartIn(n);
        run.Driver.Wait(1);
        return (run, (CarryToWinLevel)run.Game.currentLevel!);
    }

    [Theory]
    [MemberData(nameof(Traps))]
    public void The_trap_after_the_win_ends_nothing_more(int n, string trap, string place)
    {
        var (run, level) = Start(n);
        using var _ = run;
        run.Driver.Drag(level.objDragWin, level.target);
        run.Driver.Drag(run.Find(trap), run.Find(place));
        run.Driver.Wait(2);
        Assert.Equal((true, false), (level.isWin, level.isLose));
        Assert.Equal(1, run.LogCount(LevelCases.WinLine(n)));
        Assert.Equal(0, run.LogCount(LevelCases.LoseLine(n)));
    }

    [Theory]
    [MemberData(nameof(Traps))]
    public void A_trap_dropped_short_goes_back_and_the_level_goes_on(int n, string trap, string place)
    {
        _ = place;
        var (run, level) = Start(n);
        using var _r = run;
        var obj = run.Find(trap);
        var home = obj.Transform.LocalPosition;
        run.Driver.DragBy(obj, new Vector2(-40, 40));
        run.Driver.Wait(0.4);
        Assert.Equal(home, obj.Transform.LocalPosition);
        Assert.True(obj.GetComponent<PointerEvents>()!.Enabled);
        Assert.Equal("Play", run.Host.GameState);
        Assert.False(level.isLose);
    }
}
