/*
 * Drags the safety line's clip and the loose tools of level 23 and checks which objects are
 * visible at each stage. The picture and the drawn line stand in for one another, so the tests
 * look at both at every step. The first test moves the finger itself to see the states in the
 * middle of a drag and during the way home; the second uses whole drags, since only the result
 * matters there.
 */
using System.Numerics;
using Korvanta.Engine;
using Korvanta.Engine.Automation;

namespace Korvanta.Tests;

/// <summary>
/// The space station of level 23 through the real pointer pipeline: the safety line is a still
/// picture at rest and a drawn line only while its clip is out, and a thrown tool is the one that
/// leaves the picture.
/// </summary>
[Collection("game")]
public sealed class Level23Tests : IDisposable
{
    readonly GameRun run = LevelCases.StartIn(23);
    readonly Level_23 level;

    public Level23Tests()
    {
        run.Driver.Wait(1);
        level = (Level_23)run.Game.currentLevel!;
    }

    public void Dispose() => run.Dispose();

    /// <summary>
    /// Steps one frame after setting the finger, so callers can check the level straight after the
    /// call.
    /// </summary>
    void Finger(bool down, Vector2 designPoint)
    {
        run.World.ScriptedInput!.Pointer.SetFinger(0, down, run.World.Camera.WorldToScreen(designPoint));
        run.Driver.Step();
    }

    static Vector2 XY(Transform t) => new(t.Position.X, t.Position.Y);

    /// <summary>
    /// Asks for the whole hierarchy, so a picture under a hidden parent counts as not shown.
    /// </summary>
    bool PictureShown => level.realLine.ActiveInHierarchy;
    bool LineDrawn => level.lineRenderer.SceneObject.ActiveInHierarchy;

    [Fact]
    public void The_line_is_drawn_only_while_the_clip_is_out_and_the_picture_comes_back_once_it_is_home()
    {
        Assert.True(PictureShown, "the safety line's picture is not shown at rest");
        Assert.False(LineDrawn, "a drawn line shows at rest");

        var from = AutomationDriver.CenterOf(level.objDragLine);
        var to = from + new Vector2(150, 110);
        Finger(true, from);
        for (int i = 1; i <= 10; i++)
        {
            Finger(true, Vector2.Lerp(from, to, i / 10f));
            // The swap is demanded only from the second move on; the first, a tenth of the way,
            // may still pass without it.
            if (i < 2) continue;
            Assert.False(PictureShown, $"the picture is still shown at move {i}");
            Assert.True(LineDrawn, $"the line is not drawn at move {i}");
            Assert.Equal(XY(level.startPos.Transform), level.lineRenderer.start);
            Assert.Equal(XY(level.endPos.Transform), level.lineRenderer.end);
        }
        Assert.True(Vector2.Distance(to, XY(level.objDragLine.Transform)) < 1, "the clip is not under the finger");

        Finger(false, to);
        // One frame after the release the clip is still on its way back, so the line must stay
        // until it arrives.
        Assert.True(LineDrawn, "the line went before the clip was home");
        run.Driver.Wait(0.4);
        Assert.True(PictureShown, "the picture did not come back with the clip");
        Assert.False(LineDrawn, "the drawn line stayed after the clip was home");
        var home = level.objDragLine.Transform.LocalPosition;
        Assert.Equal(level.posDefaultLine, new Vector2(home.X, home.Y));
        Assert.Equal(GameController.State.Play, run.Game.currentState);

        run.Driver.Drag(level.objDragLine, level.targetWin);
        Assert.True(level.isWin);
        // After a win the clip does not go home, so the line stays and the picture does not
        // return.
        Assert.True(LineDrawn, "a clipped line is not drawn up to him");
        Assert.False(PictureShown);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_thrown_tool_leaves_the_picture_and_the_other_one_ends_nothing(bool throwRod)
    {
        // With throwRod true objDrag1 is thrown and objDrag is tried second; with false the roles
        // swap, so each tool is tested in both places.
        var thrown = throwRod ? level.objDrag1 : level.objDrag;
        var other = throwRod ? level.objDrag : level.objDrag1;

        run.Driver.Drag(thrown, level.target);
        Assert.True(level.isLose);
        Assert.False(thrown.ActiveSelf, "the thrown tool is still in the picture");
        Assert.True(other.ActiveSelf);
        Assert.True(level.afterLose.ActiveSelf);

        run.Driver.Drag(other, level.target);
        // The second drop lands on the same target, yet the tool must stay visible and the loss
        // must be logged only once.
        Assert.True(other.ActiveSelf, "the second tool was taken out after the ending");
        Assert.False(level.isWin);
        Assert.Equal(1, run.LogCount(LevelCases.LoseLine(23)));
    }
}
