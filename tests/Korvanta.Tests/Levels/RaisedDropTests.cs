using System.Numerics;
using System.Reflection;
using Korvanta.Engine;
using Korvanta.Engine.Automation;

namespace Korvanta.Tests;

/// <summary>
/// The levels whose one carried thing draws above the scene only while held and counts strictly
/// inside its radius (the hen's corn, the rainy puppy, the monkey's crate, the TV's plug): a drop
/// a hair inside the radius wins, one exactly the radius away slides home, the thing sinks back into
/// the scene either way, and once won, the level's tempting swipe ends nothing.
/// </summary>
[Collection("game")]
public sealed class RaisedDropTests
{
    /// <summary>Level, its radius, and a swipe (screen points) over the thing its trap is swiped on.</summary>
    public static TheoryData<int, float, float, float, float, float> Levels() => new()
    {
        { 92, 100, 400, 480, 620, 480 },    // across the hen
        { 96, 100, 300, 840, 600, 840 },    // across the rain cloud
        { 97, 100, 220, 700, 500, 700 },    // across the palm
        { 98, 90, 400, 600, 660, 600 },     // across the TV
    };

    static T Field<T>(Level level, string name) => (T)level.GetType().GetField(name, BindingFlags.Public | BindingFlags.Instance)!.GetValue(level)!;

    static GameRun Start(int n, out Level level)
    {
        var run = LevelCases.StartIn(n);
        run.Driver.Wait(1);
        level = run.Game.currentLevel!;
        return run;
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void A_drop_counts_only_strictly_inside_the_radius_and_the_thing_sinks_back(int n, float radius, float x0, float y0, float x1, float y1)
    {
        _ = (x0, y0, x1, y1);
        foreach (var (along, hit) in new[] { (radius, false), (radius - 1, true) })
        {
            using var run = Start(n, out var level);
            var obj = Field<SceneObject>(level, "objDragWin");
            var target = Field<SceneObject>(level, "target").Transform.Position;
            Assert.Equal(radius, Field<float>(level, "offset"));

            run.Driver.Swipe(AutomationDriver.CenterOf(obj), new Vector2(target.X, target.Y - along));
            run.Driver.Wait(0.4);

            Assert.Equal(hit ? "Winning" : "Play", run.Host.GameState);
            Assert.False(Field<Canvas>(level, "canvas").overrideSorting, $"level {n}: the carried thing stays raised above the scene after its drop");
            if (!hit) Assert.Equal(new Vector3(Field<Vector2>(level, "posDefault"), 0), obj.Transform.LocalPosition);
        }
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void Once_won_the_tempting_swipe_ends_nothing(int n, float radius, float x0, float y0, float x1, float y1)
    {
        _ = radius;
        using var run = Start(n, out var level);
        run.Driver.Drag(Field<SceneObject>(level, "objDragWin"), Field<SceneObject>(level, "target"));
        Assert.Equal("Winning", run.Host.GameState);
        run.Driver.Swipe(new Vector2(x0, y0), new Vector2(x1, y1));
        run.Driver.Wait(3);
        Assert.Equal(1, run.LogCount(LevelCases.WinLine(n)));
        Assert.Equal(0, run.LogCount(LevelCases.LoseLine(n)));
    }
}
