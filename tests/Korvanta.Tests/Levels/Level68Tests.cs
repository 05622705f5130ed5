using System.Numerics;
using Korvanta.Engine.Audio;
using Korvanta.Engine.Automation;

namespace Korvanta.Tests;

/// <summary>
/// The changing room of level 68: the man's hand is tried before the mannequin, so a drop close to
/// both wins; a drop exactly the radius away misses; the curtain goes on opening and closing, with
/// its sound, once the level is decided.
/// </summary>
[Collection("game")]
public sealed class Level68Tests : IDisposable
{
    readonly GameRun run = new(GameRun.Progress(68), level: 68, fixtureLevels: false);
    readonly Level_68 level;

    public Level68Tests()
    {
        run.Driver.Wait(1);
        level = (Level_68)run.Game.currentLevel!;
    }

    public void Dispose() => run.Dispose();

    void DropAt(Vector2 point) => run.Driver.Swipe(AutomationDriver.CenterOf(level.objDrag), point);

    static Vector2 XY(Vector3 v) => new(v.X, v.Y);

    [Fact]
    public void A_drop_close_to_both_places_goes_to_the_man()
    {
        // Stand the mannequin's hips right beside his hand, then drop between the two.
        var hand = XY(level.targetWin.Transform.Position);
        level.targetLose.Transform.Position = new Vector3(hand + new Vector2(60, 0), 0);
        DropAt(hand + new Vector2(30, 0));

        Assert.True(level.isWin);
        Assert.False(level.isLose);
        Assert.True(level.afterWin.ActiveSelf);
        Assert.Equal("Winning", run.Host.GameState);
    }

    [Theory]
    [InlineData(109, "win")]
    [InlineData(110, "home")]   // exactly the radius from his hand: a miss
    public void Only_a_drop_strictly_inside_the_radius_counts(float along, string outcome)
    {
        Assert.Equal(110, level.offset);
        var hand = XY(level.targetWin.Transform.Position);
        DropAt(hand + new Vector2(0, along));
        run.Driver.Wait(0.4);

        Assert.Equal(outcome == "win", level.isWin);
        Assert.False(level.isLose);
        if (outcome == "home") Assert.Equal(new Vector3(level.posDefault, 0), level.objDrag.Transform.LocalPosition);
    }

    [Fact]
    public void The_curtain_still_opens_and_closes_after_the_loss()
    {
        int Swishes() => run.W.Audio.Events.Count(e => e.Kind == AudioEventKind.OneShot && e.Clip == level.sfxCurtain.Name);
        run.Driver.Drag(level.objDrag, level.targetLose);
        Assert.Equal("Losing", run.Host.GameState);

        run.Tap("PoseBefore/Cubicle/CurtainClosed");
        Assert.False(level.isCloseCurtain);
        Assert.True(level.curtainOpen.ActiveSelf);
        run.Tap("PoseBefore/Cubicle/CurtainOpen/Bunch");
        Assert.True(level.isCloseCurtain);
        Assert.True(level.curtainClose.ActiveSelf);
        Assert.Equal(2, Swishes());
    }
}
