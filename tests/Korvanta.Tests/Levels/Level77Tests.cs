/*
 * Carries the two balls of level 77 and checks their depth and scale while held, after a miss and
 * after a goal. Hold and Release split one drag in two, so a test can look at the ball while the
 * finger is still down; where only the result matters, the driver's Drag does it all. Both balls
 * go through the same checks by number.
 */
using System.Numerics;
using Korvanta.Engine;

namespace Korvanta.Tests;

/// <summary>
/// The pitch of level 77: both balls are carried at local z 6 and grow to the football's lifted
/// scale; a ball that scores stays at z 6, one that misses slides home to z 0.
/// </summary>
[Collection("game")]
public sealed class Level77Tests : IDisposable
{
    readonly GameRun run = LevelCases.StartIn(77);
    readonly Level_77 level;

    public Level77Tests()
    {
        run.Driver.Wait(1);
        level = (Level_77)run.Game.currentLevel!;
    }

    public void Dispose() => run.Dispose();

    SceneObject Ball(int n) => n == 1 ? level.objDrag1 : level.objDrag2;

    /// <summary>
    /// Presses on the ball's centre at i = 0 and reaches the destination at i = 12, one step per
    /// move, halfway at i = 6. The finger stays down afterwards, so only Release ends the drag.
    /// </summary>
    void Hold(SceneObject ball, Vector2 to)
    {
        var pointer = run.World.ScriptedInput!.Pointer;
        var from = Engine.Automation.AutomationDriver.CenterOf(ball);
        for (int i = 0; i <= 12; i++)
        {
            pointer.SetFinger(0, true, run.World.Camera.WorldToScreen(Vector2.Lerp(from, to, i / 12f)));
            run.Driver.Step();
        }
    }

    void Release(Vector2 at)
    {
        run.World.ScriptedInput!.Pointer.SetFinger(0, false, run.World.Camera.WorldToScreen(at));
        run.Driver.Step();
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void A_carried_ball_is_held_at_z_6_with_the_footballs_lifted_scale(int n)
    {
        var ball = Ball(n);
        var away = Engine.Automation.AutomationDriver.CenterOf(ball) + new Vector2(0, 100);
        Hold(ball, away);
        run.Driver.Wait(0.2);
        Assert.Equal(Level_77.CarryZ, ball.Transform.LocalPosition.Z);
        Assert.Equal(level.targetScale, ball.Transform.LocalScale);
        Assert.Equal(0f, ball.Transform.LocalScale.Z);

        Release(away);
        // The slide home takes SlideSeconds, so z is read a tenth of a second after it should be
        // over.
        run.Driver.Wait(SnapBack.SlideSeconds + 0.1);
        Assert.Equal(0f, ball.Transform.LocalPosition.Z);
        Assert.Equal("Play", run.Host.GameState);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void A_ball_that_scores_stays_at_z_6(int n)
    {
        var ball = Ball(n);
        var goal = n == 1 ? level.target1 : level.target2;
        run.Driver.Drag(ball, goal);
        Assert.True(level.isWin);
        Assert.Equal(Level_77.CarryZ, ball.Transform.LocalPosition.Z);
    }

    [Fact]
    public void A_ball_exactly_the_radius_from_its_goal_scores()
    {
        var goal = new Vector2(level.target2.Transform.Position.X, level.target2.Transform.Position.Y);
        var at = goal + new Vector2(0, -level.offset);
        Hold(level.objDrag2, at);
        // Confirms to three decimals that the held ball really is one radius away before the
        // release; the win that follows then shows that the edge itself counts as a goal.
        Assert.Equal(level.offset, DropTest.Distance(level.objDrag2, level.target2.Transform), 3);
        Release(at);
        Assert.True(level.isWin, $"a drop {DropTest.Distance(level.objDrag2, level.target2.Transform)} away did not score");
    }
}
