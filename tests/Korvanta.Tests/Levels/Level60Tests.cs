using System.Numerics;
using Korvanta.Engine;
using Korvanta.Engine.Audio;

namespace Korvanta.Tests;

/// <summary>
/// The farmyard of level 60: a gift given to Daisy loses and sets the base end flags too, so the hen
/// stops clucking, while after the tickle (which sets only the level's own flags) she clucks on and a
/// gift ends nothing more. A gift once carried keeps drawing above the scene.
/// </summary>
[Collection("game")]
public sealed class Level60Tests : IDisposable
{
    readonly GameRun run = new(GameRun.Progress(60), level: 60, fixtureLevels: false);
    readonly Level_60 level;

    public Level60Tests()
    {
        run.Driver.Wait(1);
        level = (Level_60)run.Game.currentLevel!;
    }

    public void Dispose() => run.Dispose();

    int Clucks => run.W.Audio.Events.Count(e => e.Kind == AudioEventKind.OneShot && e.Clip == "hen_cluck");
    void Tickle() => run.Driver.Swipe(new(300, 470), new(640, 470));

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_hen_clucks_on_after_the_tickle_but_not_after_a_gift(bool tickled)
    {
        if (tickled) Tickle();
        else run.Driver.Drag(level.objDrag[1], level.target);
        Assert.Equal(tickled ? "Winning" : "Losing", run.Host.GameState);
        Assert.Equal(!tickled, level.IsLoseLevel);
        Assert.False(level.IsWinLevel);

        run.Driver.Tap(run.Find("Scenery/Hen"));
        Assert.Equal(tickled ? 1 : 0, Clucks);
    }

    [Fact]
    public void After_the_tickle_a_gift_given_ends_nothing_more()
    {
        Tickle();
        run.Driver.Drag(level.objDrag[2], level.target);
        run.Driver.Wait(0.3);

        Assert.Equal("Winning", run.Host.GameState);
        Assert.False(level.isLose);
        Assert.False(level.afterLose.ActiveSelf);
        Assert.All(level.lose, l => Assert.False(l.ActiveSelf));
        Assert.Equal(0, run.LogCount(LevelCases.LoseLine(60)));
        Assert.Equal(1, run.LogCount(LevelCases.WinLine(60)));
    }

    [Fact]
    public void A_gift_once_carried_keeps_drawing_above_the_scene()
    {
        Assert.All(level.canvas, c => Assert.False(c.overrideSorting));
        run.Driver.DragBy(level.objDrag[0], new Vector2(60, 60));
        run.Driver.Wait(0.4);

        Assert.Equal("Play", run.Host.GameState);
        Assert.True(level.canvas[0].overrideSorting, "the carried clown mask went back under the scene");
        Assert.False(level.canvas[1].overrideSorting || level.canvas[2].overrideSorting);
        var home = level.objDrag[0].Transform.LocalPosition;
        Assert.Equal(level.posDefault[0], new Vector2(home.X, home.Y));
    }
}
