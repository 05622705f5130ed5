using System.Numerics;
using System.Reflection;
using Korvanta.Engine;

namespace Korvanta.Tests;

/// <summary>
/// The hit radius of the drops of levels 31 to 40 counts its edge: an object let go exactly its
/// radius away from its drop point hits (at most, not less than), and one let go a hair further
/// misses and slides home. The object is put in place and its end-drag handler called, since the
/// pointer cannot land on an exact distance.
/// </summary>
[Collection("game")]
public sealed class DropRadiusTests
{
    /// <summary>Level, the dragged object's field, its drop point's field, the radius field, the end-drag handler, and the ending a hit makes.</summary>
    public static TheoryData<int, string, string, string, string, string> Drops() => new()
    {
        { 31, "objDragLose", "targetLose", "offsetLose", "EndDragLose", "Losing" },
        { 32, "objDragLose", "targetLose", "offsetLose", "EndDragLose", "Losing" },
        { 33, "objDragLose", "targetLose", "offsetLose", "EndDragLose", "Losing" },
        { 33, "objDragLose1", "targetLose1", "offsetLose1", "EndDragLose1", "Losing" },
        { 34, "objDragLose", "targetLose", "offsetLose", "EndDragLose", "Losing" },
        { 35, "objDragLose", "targetLose", "offsetLose", "EndDragLose", "Losing" },
        { 38, "objDrag", "targetWin", "offset", "EndDragItem", "Winning" },
        { 38, "objDrag", "targetLose", "offset", "EndDragItem", "Losing" },
        { 39, "objDragLose", "targetLose", "offsetLose", "EndDragLose", "Losing" },
        { 40, "objDragLose", "targetLose", "offsetLose", "EndDragLose", "Losing" },
    };

    [Theory]
    [MemberData(nameof(Drops))]
    public void A_drop_exactly_its_radius_away_hits(int n, string drag, string target, string radius, string endDrag, string ending) =>
        Drop(n, drag, target, radius, endDrag, extra: 0f, expected: ending);

    [Theory]
    [MemberData(nameof(Drops))]
    public void A_drop_a_hair_further_misses_and_slides_home(int n, string drag, string target, string radius, string endDrag, string ending)
    {
        _ = ending;
        Drop(n, drag, target, radius, endDrag, extra: 0.5f, expected: "Play");
    }

    static void Drop(int n, string drag, string target, string radius, string endDrag, float extra, string expected)
    {
        using var run = new GameRun(GameRun.Progress(n), level: n, fixtureLevels: false);
        run.Driver.Wait(1);
        var level = run.Game.currentLevel!;
        var obj = Field<SceneObject>(level, drag);
        var to = Field<SceneObject>(level, target).Transform.Position;
        float offset = Field<float>(level, radius);
        var home = obj.Transform.LocalPosition;

        obj.Transform.Position = new Vector3(to.X + offset + extra, to.Y, to.Z);
        float d = DropTest.Distance(obj, Field<SceneObject>(level, target).Transform);
        Assert.True(d == offset + extra, $"the object was put {d} away, not exactly {offset + extra}");
        level.GetType().GetMethod(endDrag)!.Invoke(level, null);

        Assert.Equal(expected, run.Host.GameState);
        Assert.Equal(expected == "Play", obj.GetComponent<PointerEvents>()!.Enabled);
        if (expected != "Play") return;
        run.Driver.Wait(SnapBack.SlideSeconds + 0.1);
        Assert.Equal(new Vector2(home.X, home.Y), new Vector2(obj.Transform.LocalPosition.X, obj.Transform.LocalPosition.Y));
    }

    static T Field<T>(Level level, string name) =>
        (T)(level.GetType().GetField(name, BindingFlags.Public | BindingFlags.Instance)
            ?? throw new InvalidOperationException($"{level.GetType().Name} has no field {name}")).GetValue(level)!;
}
