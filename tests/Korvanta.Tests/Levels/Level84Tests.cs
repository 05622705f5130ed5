using System.Numerics;
using Korvanta.Engine;

namespace Korvanta.Tests;

/// <summary>
/// The nursery of level 84: either the bottle or the teddy wins, a drop exactly the radius away
/// included; a winner keeps drawing above the scene, a miss goes back under it; both are carried at
/// local z 6 and grow by the first object's scales; nothing ends the level twice.
/// </summary>
[Collection("game")]
public sealed class Level84Tests : IDisposable
{
    readonly GameRun run = LevelCases.StartIn(84);
    readonly Level_84 level;

    public Level84Tests()
    {
        run.Driver.Wait(1);
        level = (Level_84)run.Game.currentLevel!;
    }

    public void Dispose() => run.Dispose();

    (SceneObject obj, SceneObject place, Canvas canvas, Action drop) Item(int n) => n == 1
        ? (level.objDrag1, level.target1, level.canvas1, level.EndDragItem1)
        : (level.objDrag2, level.target2, level.canvas2, level.EndDragItem2);

    [Theory]
    [InlineData(1, 0f, "Winning")]
    [InlineData(2, 0f, "Winning")]
    [InlineData(1, 0.5f, "Play")]
    [InlineData(2, 0.5f, "Play")]
    public void A_drop_exactly_the_radius_away_wins(int n, float extra, string state)
    {
        var (obj, place, _, drop) = Item(n);
        obj.Transform.Position = place.Transform.Position + new Vector3(0, level.offset + extra, 0);
        drop();
        Assert.Equal(state, run.Host.GameState);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void A_winner_keeps_its_sorting_override_and_a_miss_drops_it(int n)
    {
        var (obj, place, canvas, _) = Item(n);
        var pointer = new LevelPointer(run);
        pointer.Carry(obj, new Vector2(360, 900));
        Assert.True(canvas.overrideSorting);
        Assert.Equal(6f, obj.Transform.LocalPosition.Z);
        pointer.Release();
        Assert.False(canvas.overrideSorting);
        run.Driver.Wait(SnapBack.SlideSeconds + 0.1);
        Assert.Equal(0f, obj.Transform.LocalPosition.Z);

        run.Driver.Drag(obj, place);
        Assert.True(level.isWin);
        Assert.True(canvas.overrideSorting, "the winner went back under the scene");
    }

    [Fact]
    public void The_teddy_grows_by_the_bottles_scale()
    {
        // A lifted scale of its own would show here: the shared one is set apart from anything the teddy has.
        level.targetScale = new Vector3(1.7f, 1.6f, 0);
        var pointer = new LevelPointer(run);
        pointer.Carry(level.objDrag2, new Vector2(360, 900));
        run.Driver.Wait(DragLift.ScaleSeconds + 0.05);
        var s = level.objDrag2.Transform.LocalScale;
        Assert.Equal((1.7f, 1.6f), (s.X, s.Y));
        pointer.Release();
    }

    [Fact]
    public void After_the_drum_roll_a_drop_on_the_baby_ends_nothing_more()
    {
        level.OnUpdate();
        Assert.True(level.isLose);
        run.Driver.Drag(level.objDrag1, level.target1);
        level.OnUpdate();
        Assert.False(level.isWin);
        Assert.True(level.beforeWin.ActiveSelf);
        Assert.Equal(0, run.LogCount(LevelCases.WinLine(84)));
        Assert.Equal(1, run.LogCount(LevelCases.LoseLine(84)));
    }

    [Fact]
    public void Carrying_the_teddy_across_the_drum_is_no_drum_roll()
    {
        var drum = run.Find("PoseBefore/DrumZone");
        run.Driver.Drag(level.objDrag2, drum);
        run.Driver.Wait(0.5);
        Assert.False(level.isLose);
        Assert.True(drum.ActiveSelf, "the carried teddy played the drum");
        Assert.Equal("Play", run.Host.GameState);
    }
}
