/*
 * Moves the rope's loop on the jetty of level 44 and checks which target a drop counts for, how
 * the rope is shown, and that two fingers give a single ending. The constructor takes the level
 * after a second of play, and each test then carries the loop with the pointer or feeds the
 * fingers frame by frame. Positions are compared as XY world points through At. Having no end
 * flags to read, the tests judge by the host's state and by the endings that LevelEndings
 * collects.
 */
using System.Numerics;
using Korvanta.Engine;
using Korvanta.Engine.Automation;
using Korvanta.Desktop;

namespace Korvanta.Tests;

/// <summary>
/// The jetty of level 44, a level without end flags: its drop points count to their very edge, the
/// bollard is tried before the speedboat, the rope is a picture at rest and a line while carried, and
/// however the loop is grabbed the level ends once.
/// </summary>
[Collection("game")]
public sealed class Level44Tests : IDisposable
{
    readonly GameRun run = LevelCases.StartIn(44);
    readonly Level_44 level;
    readonly LevelPointer pointer;

    public Level44Tests()
    {
        pointer = new LevelPointer(run);
        run.Driver.Wait(1);
        level = (Level_44)run.Game.currentLevel!;
    }

    public void Dispose() => run.Dispose();

    static Vector2 At(SceneObject o) => LevelPointer.XY(o.Transform);

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_drop_exactly_the_radius_away_still_counts(bool onTheBollard)
    {
        var target = onTheBollard ? level.targetWin : level.targetLose;
        run.Find("PoseBefore/Speedboat").GetComponent<CharacterAnimator>()!.Stop();     // its idling engine shakes the cleat
        pointer.Carry(level.objDrag, At(target) + new Vector2(0, level.offset));
        // Compared without tolerance: a loop resting slightly inside the radius would pass the
        // test without touching the edge case.
        Assert.Equal(level.offset, DropTest.Distance(level.objDrag, target.Transform));
        pointer.Release();
        Assert.Equal(onTheBollard ? "Winning" : "Losing", run.Host.GameState);
    }

    [Fact]
    public void Within_reach_of_both_the_bollard_counts()
    {
        // The speedboat's target is moved to 40 units beside the bollard and the loop dropped
        // midway, 20 from each. With equal distances, nearness cannot decide, so the result shows
        // which target is tried first.
        level.targetLose.Transform.Position = level.targetWin.Transform.Position + new Vector3(40, 0, 0);
        pointer.Carry(level.objDrag, At(level.targetWin) + new Vector2(20, 0));
        pointer.Release();
        Assert.Equal("Winning", run.Host.GameState);
    }

    [Fact]
    public void The_rope_is_a_line_while_carried_and_a_picture_again_once_the_loop_is_home()
    {
        Assert.True(level.realLine.ActiveInHierarchy);
        Assert.False(level.lineRenderer.SceneObject.ActiveInHierarchy);
        // A point down and to the side of the loop's start, where the release must count for
        // neither target.
        var water = At(level.objDrag) + new Vector2(60, -140);
        pointer.Carry(level.objDrag, water);
        Assert.False(level.realLine.ActiveInHierarchy);
        Assert.True(level.lineRenderer.SceneObject.ActiveInHierarchy);
        Assert.Equal(At(level.endPos), level.lineRenderer.end);

        pointer.Release();
        // Six single frames sample the way home, during which the drawn line must stay up and keep
        // its end on the loop; the swap back to the picture is checked only after the wait.
        for (int i = 0; i < 6; i++)
        {
            run.Driver.Step();
            Assert.Equal(At(level.endPos), level.lineRenderer.end);      // the rope follows the loop home
            Assert.True(level.lineRenderer.SceneObject.ActiveInHierarchy);
        }
        run.Driver.Wait(0.3);
        Assert.True(level.realLine.ActiveInHierarchy);
        Assert.False(level.lineRenderer.SceneObject.ActiveInHierarchy);
        var home = level.objDrag.Transform.LocalPosition;
        Assert.Equal(level.posDefault, new Vector2(home.X, home.Y));
        Assert.Equal("Play", run.Host.GameState);
    }

    [Fact]
    public void Two_fingers_on_the_loop_end_the_level_once()
    {
        // Created before the first touch, so that it can collect endings from the whole gesture.
        using var endings = new LevelEndings(run.World);
        var loop = AutomationDriver.CenterOf(level.objDrag);
        pointer.Finger(0, true, loop, step: false);
        pointer.Finger(1, true, loop + new Vector2(6, 0));
        var bollard = At(level.targetWin);
        var speedboat = At(level.targetLose);
        for (int i = 1; i <= 12; i++)
        {
            // The float division moves both fingers evenly and puts them exactly on the bollard
            // and the speedboat at i = 12.
            pointer.Finger(0, true, Vector2.Lerp(loop, bollard, i / 12f), step: false);
            pointer.Finger(1, true, Vector2.Lerp(loop, speedboat, i / 12f));
        }
        // Both fingers lift in the same frame, each over a different target, so one loop gets two
        // releases that could each end the level.
        pointer.Finger(0, false, bollard, step: false);
        pointer.Finger(1, false, speedboat);
        run.Driver.Step(3);
        // The list pattern matches only a list of exactly one ending, and that one a win.
        Assert.True(endings.All is [{ Outcome: LevelOutcome.Win }], $"endings: {endings}");

        // A later drag onto the losing target must neither add an ending nor change the state.
        run.Driver.Drag(level.objDrag, level.targetLose);
        Assert.True(endings.All.Count == 1, $"endings: {endings}");
        Assert.Equal("Winning", run.Host.GameState);
    }
}
