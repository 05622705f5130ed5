using System.Numerics;
using Korvanta.Engine;

namespace Korvanta.Tests;

/// <summary>
/// The cow's field in level 108: the cow let go exactly on an edge of the field, or at a corner, is
/// still in it and walks home; a hair past the edge she is gone and the level loses. The field is
/// tested in world x and y, whatever depth she is carried at. The object is put in place and its
/// end-drag handler called, since the pointer cannot land on an exact position.
/// </summary>
[Collection("game")]
public sealed class Level108Tests : IDisposable
{
    readonly GameRun run = LevelCases.StartIn(108);
    readonly Level_108 level;

    public Level108Tests()
    {
        run.Driver.Wait(1);
        level = (Level_108)run.Game.currentLevel!;
    }

    public void Dispose() => run.Dispose();

    Vector3 TopRight => level.limitTopRight.Transform.Position;
    Vector3 BottomLeft => level.limitBottomLeft.Transform.Position;

    void LetGoAt(float x, float y, float z)
    {
        level.objDragLose.Transform.Position = new Vector3(x, y, z);
        level.EndDragItemLose();
    }

    /// <summary>Where on the field's border: 0 the top edge, 1 the right edge, 2 the bottom edge, 3 the left edge, 4 the top right corner, 5 the bottom left corner.</summary>
    Vector2 OnBorder(int where)
    {
        float midX = (TopRight.X + BottomLeft.X) / 2, midY = (TopRight.Y + BottomLeft.Y) / 2;
        return where switch
        {
            0 => new(midX, TopRight.Y),
            1 => new(TopRight.X, midY),
            2 => new(midX, BottomLeft.Y),
            3 => new(BottomLeft.X, midY),
            4 => new(TopRight.X, TopRight.Y),
            _ => new(BottomLeft.X, BottomLeft.Y),
        };
    }

    [Theory]
    [InlineData(0, 0f)]
    [InlineData(1, 0f)]
    [InlineData(2, 0f)]
    [InlineData(3, 0f)]
    [InlineData(4, 0f)]
    [InlineData(5, 0f)]
    [InlineData(0, 250f)]
    [InlineData(4, -80f)]
    public void A_cow_let_go_on_the_border_of_the_field_walks_home(int where, float z)
    {
        var home = level.objDragLose.Transform.LocalPosition;
        var at = OnBorder(where);
        LetGoAt(at.X, at.Y, z);

        Assert.Equal("Play", run.Host.GameState);
        Assert.False(level.isLose);
        Assert.True(level.objDragLose.ActiveSelf);
        Assert.True(level.objDragLose.GetComponent<PointerEvents>()!.Enabled);
        run.Driver.Wait(SnapBack.SlideSeconds + 0.1);
        var p = level.objDragLose.Transform.LocalPosition;
        Assert.Equal(new Vector2(home.X, home.Y), new Vector2(p.X, p.Y));
    }

    [Theory]
    [InlineData(0, 0f, 0.5f)]
    [InlineData(1, 0.5f, 0f)]
    [InlineData(2, 0f, -0.5f)]
    [InlineData(3, -0.5f, 0f)]
    public void A_hair_past_the_border_she_is_gone_and_the_level_loses(int where, float dx, float dy)
    {
        var at = OnBorder(where);
        LetGoAt(at.X + dx, at.Y + dy, 0);

        Assert.Equal("Losing", run.Host.GameState);
        Assert.True(level.isLose);
        Assert.False(level.isWin);
        Assert.False(level.objDragLose.ActiveSelf);
        Assert.False(level.objDragLose.GetComponent<PointerEvents>()!.Enabled);
        run.Driver.Wait(2);
        Assert.Equal(1, run.LogCount(LevelCases.LoseLine(108)));
    }

    [Fact]
    public void Once_the_grass_has_won_she_cannot_be_lifted_out_any_more()
    {
        run.Driver.Drag(run.Find("PoseBefore/LushGrass"), run.Find("PoseBefore/CowMouth"));
        Assert.True(level.isWin);
        var before = level.objDragLose.Transform.Position;
        run.Driver.DragBy(level.objDragLose, new Vector2(0, 300));
        Assert.Equal(before, level.objDragLose.Transform.Position);
        Assert.False(level.isLose);
        run.Driver.Wait(2);
        Assert.Equal(0, run.LogCount(LevelCases.LoseLine(108)));
    }
}
