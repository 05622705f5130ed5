using Korvanta.Desktop;
using System.Numerics;
using Korvanta.Engine;
using Korvanta.Engine.Automation;

namespace Korvanta.Tests;

/// <summary>
/// The desert of level 38, a level without end flags: the pond is tried before the mirage, and a
/// counted drop takes the camel's drags away, which is what keeps the level from ending twice, even
/// with a second finger still holding him.
/// </summary>
[Collection("game")]
public sealed class Level38Tests : IDisposable
{
    readonly GameRun run = new(GameRun.Progress(38), level: 38, fixtureLevels: false);
    readonly Level_38 level;
    readonly LevelEndings endings;

    public Level38Tests()
    {
        run.Driver.Wait(1);
        level = (Level_38)run.Game.currentLevel!;
        endings = new LevelEndings(run.World);
    }

    public void Dispose()
    {
        endings.Dispose();
        run.Dispose();
    }

    /// <summary>Every ending seen since the level started, in order (a second one would be logged under the next level's number).</summary>
    LevelOutcome[] Endings => endings.All.Select(e => e.Outcome).ToArray();


    [Fact]
    public void A_drop_within_reach_of_both_the_pond_and_the_mirage_wins()
    {
        // The mirage brought right beside the pond, both within the hit radius of one spot.
        var pond = level.targetWin.Transform.Position;
        level.targetLose.Transform.Position = pond + new Vector3(level.offset / 2, 0, 0);
        run.Driver.Drag(level.objDrag, level.targetWin);

        Assert.Equal("Winning", run.Host.GameState);
        Assert.Equal(new[] { LevelOutcome.Win }, Endings);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void After_a_counted_drop_the_camel_stays_put_and_the_level_ends_once(bool toThePond)
    {
        var first = toThePond ? level.targetWin : level.targetLose;
        var other = toThePond ? level.targetLose : level.targetWin;
        run.Driver.Drag(level.objDrag, first);
        var settled = level.objDrag.Transform.Position;
        Assert.False(level.objDrag.GetComponent<PointerEvents>()!.Enabled);

        run.Driver.Drag(level.objDrag, other);
        run.Driver.Wait(0.5);
        Assert.Equal(settled, level.objDrag.Transform.Position);
        Assert.Equal(new[] { toThePond ? LevelOutcome.Win : LevelOutcome.Lose }, Endings);
        Assert.False(level.isWin || level.isLose, "the level keeps no flags");
    }

    [Fact]
    public void A_second_finger_still_on_the_camel_cannot_end_the_level_again()
    {
        var camel = AutomationDriver.CenterOf(level.objDrag);
        var pond = AutomationDriver.CenterOf(level.targetWin);
        var mirage = AutomationDriver.CenterOf(level.targetLose);
        var pointer = run.W.Input.Pointer;
        void Fingers(bool downA, Vector2 a, bool downB, Vector2 b)
        {
            pointer.SetFinger(0, downA, run.World.Camera.WorldToScreen(a));
            pointer.SetFinger(1, downB, run.World.Camera.WorldToScreen(b));
            run.Driver.Step();
        }

        // Both fingers press on the camel and drag; the first lets go on the pond.
        var off = new Vector2(30, 0);
        Fingers(true, camel, true, camel + off);
        for (int i = 1; i <= 10; i++)
            Fingers(true, Vector2.Lerp(camel, pond, i / 10f), true, Vector2.Lerp(camel + off, mirage, i / 10f));
        Fingers(false, pond, true, mirage);
        Assert.NotEqual("Play", run.Host.GameState);
        Assert.Single(Endings);

        // The second finger lets go on the other place.
        Fingers(false, pond, false, mirage);
        run.Driver.Wait(0.5);
        Assert.Single(Endings);
    }
}
