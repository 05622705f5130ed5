using System.Numerics;
using Korvanta.Desktop;
using Korvanta.Engine;
using Korvanta.Engine.Automation;

namespace Korvanta.Tests;

/// <summary>
/// Levels 32 and 39 win by a swipe over part of the scene and lose by dropping a trap on that same
/// part: carrying the trap over it is no swipe (the trap's drag ends the swipe tracker's stroke), while
/// a bare finger over the same way is one.
/// </summary>
[Collection("game")]
public sealed class CarriedTrapTests
{
    /// <summary>Level, the objects the stroke passes over (the first and last are also where a bare stroke starts and ends), and one that the swipe hides.</summary>
    public static TheoryData<int, string[], string> Strokes() => new()
    {
        { 32, ["PoseBefore/Tangles/Tuft1", "PoseBefore/Tangles/Tuft2", "PoseBefore/Tangles/Tuft3", "PoseBefore/Tangles/Tuft4", "PoseBefore/Tangles/Tuft5"], "PoseBefore/Tangles/Tuft3" },
        { 39, ["PoseBefore/Easel/Blank/Pencil", "PoseBefore/PaperSpot", "PoseBefore/Easel/Paper"], "PoseBefore/Easel/Paper" },
    };

    static (GameRun run, Level level, LevelEndings endings) Start(int n)
    {
        var run = new GameRun(GameRun.Progress(n), level: n, fixtureLevels: false);
        run.Driver.Wait(1.2);
        return (run, run.Game.currentLevel!, new LevelEndings(run.World));
    }

    static void Finger(GameRun run, bool down, Vector2 at)
    {
        run.W.Input.Pointer.SetFinger(0, down, run.World.Camera.WorldToScreen(at));
        run.Driver.Step();
    }

    [Theory]
    [MemberData(nameof(Strokes))]
    public void The_trap_carried_over_the_swipe_place_wins_nothing_and_goes_home(int n, string[] over, string watched)
    {
        var (run, level, endings) = Start(n);
        using var _ = run;
        using var __ = endings;
        var trap = (SceneObject)level.GetType().GetField("objDragLose")!.GetValue(level)!;
        var home = trap.Transform.LocalPosition;
        var hidden = run.Find(watched);
        var points = over.Select(o => AutomationDriver.CenterOf(run.Find(o))).ToList();
        // On over the whole way, then down to the empty floor well clear of the drop point: a miss.
        points.Add(points[^1] + new Vector2(-60, -360));

        var at = AutomationDriver.CenterOf(trap);
        Finger(run, true, at);
        foreach (var p in points)
        {
            for (int i = 1; i <= 8; i++) Finger(run, true, Vector2.Lerp(at, p, i / 8f));
            at = p;
        }
        Finger(run, false, at);
        run.Driver.Wait(0.4);

        Assert.Equal("Play", run.Host.GameState);
        Assert.Empty(endings.All);
        Assert.True(hidden.ActiveSelf, $"{watched} was swiped away by the carried trap");
        Assert.Equal(home, trap.Transform.LocalPosition);
    }

    [Theory]
    [MemberData(nameof(Strokes))]
    public void A_bare_finger_the_same_way_is_the_winning_swipe(int n, string[] over, string watched)
    {
        var (run, _, endings) = Start(n);
        using var __ = run;
        using var ___ = endings;
        var hidden = run.Find(watched);
        var from = AutomationDriver.CenterOf(run.Find(over[0])) - new Vector2(160, 0);
        var to = AutomationDriver.CenterOf(run.Find(over[^1])) + new Vector2(100, 0);
        run.Driver.Swipe(from, to);

        Assert.Equal("Winning", run.Host.GameState);
        Assert.Equal(new[] { LevelOutcome.Win }, endings.All.Select(e => e.Outcome));
        Assert.False(hidden.ActiveSelf);
    }
}
