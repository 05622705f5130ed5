using System.Numerics;
using Korvanta.Engine;
using Korvanta.Engine.Audio;
using Korvanta.Engine.Automation;

namespace Korvanta.Tests;

/// <summary>
/// The graveyard of level 4: the laughing face comes in over the loss only, and a bone dropped on
/// the grass between the dog and the skeleton goes back to where it lay.
/// </summary>
[Collection("game")]
public sealed class Level4Tests : IDisposable
{
    readonly GameRun run = new(GameRun.Progress(4), level: 4, fixtureLevels: false);
    readonly Level_4 level;

    public Level4Tests()
    {
        run.Driver.Wait(1);
        level = (Level_4)run.Game.currentLevel!;
    }

    public void Dispose() => run.Dispose();

    int FailSounds => run.W.Audio.Events.Count(e => e.Kind == AudioEventKind.OneShot && e.Clip.StartsWith("fail_", StringComparison.Ordinal));

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void The_reaction_face_laughs_at_the_loss_and_stays_away_from_the_win(bool toTheSkeleton, bool faceShown)
    {
        var target = toTheSkeleton ? level.targetWin : level.targetLose;
        run.Driver.Drag(level.objDrag, target);
        Assert.Equal(toTheSkeleton ? "Winning" : "Losing", run.Host.GameState);

        // The face enters 1.3 s into the ending, just after the poses swap at 1.25 s.
        run.Driver.Wait(1.5);
        Assert.Equal(faceShown, level.emoji!.SceneObject.ActiveInHierarchy);
        if (faceShown) Assert.Equal(level.inEmoji, level.emoji.AnimationName);
    }

    [Fact]
    public void A_bone_dropped_on_the_grass_goes_back_and_can_be_given_again()
    {
        var bone = level.objDrag;
        var from = AutomationDriver.CenterOf(bone);
        var between = Vector2.Lerp(Center(level.targetLose), Center(level.targetWin), 0.5f);
        Assert.True(Vector2.Distance(between, Center(level.targetLose)) > level.offset);
        Assert.True(Vector2.Distance(between, Center(level.targetWin)) > level.offset);

        run.Driver.Swipe(from, between);
        run.Driver.Wait(0.4);
        var home = bone.Transform.LocalPosition;
        Assert.Equal(level.posDefault, new Vector2(home.X, home.Y));
        Assert.Equal(level.originalScale, bone.Transform.LocalScale);
        Assert.Equal(1, FailSounds);
        Assert.Equal("Play", run.Host.GameState);
        Assert.False(level.objWinAfter.ActiveSelf || level.objLoseAfter.ActiveSelf);

        run.Driver.Drag(bone, level.targetWin);
        Assert.Equal("Winning", run.Host.GameState);
    }

    static Vector2 Center(SceneObject obj) => AutomationDriver.CenterOf(obj);
}
