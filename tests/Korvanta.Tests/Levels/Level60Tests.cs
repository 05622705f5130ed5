using System.Numerics;
using Korvanta.Engine;
using Korvanta.Engine.Audio;

namespace Korvanta.Tests;

/// <summary>
/// The desert market of level 60: a tool put to the lamp loses and sets the base end flags too, so the
/// camel stops grumbling at taps, while after the rub (which sets only the level's own flags) it goes
/// on and a tool put to the lamp ends nothing more. A tool once carried keeps drawing above the scene.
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

    int Grumbles => run.W.Audio.Events.Count(e => e.Kind == AudioEventKind.OneShot && e.Clip == "camel_grumble");
    void Rub() => run.Driver.Swipe(new(210, 490), new(480, 490));

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_camel_grumbles_on_after_the_rub_but_not_after_a_tool(bool rubbed)
    {
        if (rubbed) Rub();
        else run.Driver.Drag(level.objDrag[1], level.target);
        Assert.Equal(rubbed ? "Winning" : "Losing", run.Host.GameState);
        Assert.Equal(!rubbed, level.IsLoseLevel);
        Assert.False(level.IsWinLevel);

        run.Driver.Tap(run.Find("Scenery/Camel"));
        Assert.Equal(rubbed ? 1 : 0, Grumbles);
    }

    [Fact]
    public void After_the_rub_a_tool_put_to_the_lamp_ends_nothing_more()
    {
        Rub();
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
    public void A_tool_once_carried_keeps_drawing_above_the_scene()
    {
        Assert.All(level.canvas, c => Assert.False(c.overrideSorting));
        run.Driver.DragBy(level.objDrag[0], new Vector2(60, 60));
        run.Driver.Wait(0.4);

        Assert.Equal("Play", run.Host.GameState);
        Assert.True(level.canvas[0].overrideSorting, "the carried key went back under the scene");
        Assert.False(level.canvas[1].overrideSorting || level.canvas[2].overrideSorting);
        var home = level.objDrag[0].Transform.LocalPosition;
        Assert.Equal(level.posDefault[0], new Vector2(home.X, home.Y));
    }
}
