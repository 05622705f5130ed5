using Korvanta.Desktop;
using System.Numerics;
using Korvanta.Engine;
using Korvanta.Engine.Automation;

namespace Korvanta.Tests;

/// <summary>
/// The hair salon of level 32: carrying the scissors over the tangles is not combing them (the drag
/// ends the swipe tracker's stroke), while a bare finger over the same path is.
/// </summary>
[Collection("game")]
public sealed class Level32Tests : IDisposable
{
    readonly GameRun run = new(GameRun.Progress(32), level: 32, fixtureLevels: false);
    readonly Level_32 level;
    readonly LevelEndings endings;
    readonly SceneObject middleTuft;

    public Level32Tests()
    {
        run.Driver.Wait(1.2);
        level = (Level_32)run.Game.currentLevel!;
        endings = new LevelEndings(run.World);
        middleTuft = run.Find("PoseBefore/Tangles/Tuft3");
    }

    public void Dispose()
    {
        endings.Dispose();
        run.Dispose();
    }

    /// <summary>Every ending seen since the level started, in order (a second one would be logged under the next level's number).</summary>
    LevelOutcome[] Endings => endings.All.Select(e => e.Outcome).ToArray();

    Vector2 Tuft(int i) => AutomationDriver.CenterOf(run.Find($"PoseBefore/Tangles/Tuft{i}"));

    /// <summary>One frame with the first finger down (or lifted) at a point of the design.</summary>
    void Finger(bool down, Vector2 at)
    {
        run.W.Input.Pointer.SetFinger(0, down, run.World.Camera.WorldToScreen(at));
        run.Driver.Step();
    }

    [Fact]
    public void Scissors_carried_across_the_tangles_comb_nothing_and_go_home()
    {
        var scissors = level.objDragLose;
        var from = AutomationDriver.CenterOf(scissors);
        // Across the whole mane and on to the empty floor on the right: a miss.
        var path = new[] { Tuft(1), Tuft(2), Tuft(3), Tuft(4), Tuft(5), Tuft(5) + new Vector2(40, -330) };
        Finger(true, from);
        var at = from;
        foreach (var p in path)
        {
            for (int i = 1; i <= 8; i++) Finger(true, Vector2.Lerp(at, p, i / 8f));
            at = p;
        }
        Finger(false, at);
        run.Driver.Wait(0.4);

        Assert.Equal("Play", run.Host.GameState);
        Assert.True(middleTuft.ActiveSelf, "the scissors combed the mane on their way");
        Assert.False(level.isWin);
        Assert.Equal(level.posDefault, new Vector2(scissors.Transform.LocalPosition.X, scissors.Transform.LocalPosition.Y));
    }

    [Fact]
    public void A_bare_finger_over_the_same_tangles_combs_them_out()
    {
        run.Driver.Swipe(Tuft(1) - new Vector2(200, 0), Tuft(5) + new Vector2(100, 0));
        Assert.Equal("Winning", run.Host.GameState);
        Assert.False(middleTuft.ActiveSelf);
        Assert.Equal(new[] { LevelOutcome.Win }, Endings);
    }
}
