/*
 * Puts a level's object at a chosen distance from its drop point, calls the level's end-drag
 * handler by reflection and checks the game state that follows. Each row of the table runs through
 * three theories that differ only in the extra distance they hand to Drop: 0, -0.5 or 0.5. A
 * fourth theory moves the losing place next to the winning one, so that one drop lies within reach
 * of both. Every case starts its own game through Start. Fields and handlers are named by strings,
 * so a rename in a level class shows up only when these tests run.
 */
using System.Collections;
using System.Numerics;
using System.Reflection;
using Korvanta.Engine;

namespace Korvanta.Tests;

/// <summary>
/// The edge of the drop radius in levels 55 to 60 and 101 to 130, where some drops count a drop exactly the radius
/// away (at most) and others do not (strictly less): the object is put exactly there, a hair inside
/// or a hair outside, and its end-drag handler called with its index, since the pointer cannot land
/// on an exact distance. Where one drop tries two places in turn, a drop within reach of both wins.
/// </summary>
[Collection("game")]
public sealed class DropEdgeTests
{
    /// <summary>Level, the dragged object's field and its index (-1: not a list), the drop point's field, the end-drag handler, whether the edge itself hits, and the ending a hit makes.</summary>
    public static TheoryData<int, string, int, string, string, bool, string> Drops() => new()
    {
        { 55, "objDragWin", -1, "target", "EndDragItemWin", false, "Winning" },
        { 56, "objDrag", 1, "targetWin", "EndDragItem", true, "Winning" },
        { 56, "objDrag", 2, "targetLose", "EndDragItem", true, "Losing" },
        { 58, "objDragLose", 0, "target", "EndDragItemLose", false, "Losing" },
        { 59, "objDrag", -1, "targetWin", "EndDragItem", true, "Winning" },
        { 59, "objDrag", -1, "targetLose", "EndDragItem", true, "Losing" },
        { 60, "objDrag", 2, "target", "EndDragItem", true, "Losing" },
        { 101, "objDragWin", -1, "target", "EndDragItemWin", false, "Winning" },
        { 102, "objDragWin", -1, "target", "EndDragItemWin", false, "Winning" },
        { 103, "objDragWin", -1, "target", "EndDragItemWin", false, "Winning" },
        { 104, "objDragWin", -1, "target", "EndDragItemWin", false, "Winning" },
        { 106, "objDragLose", -1, "target", "EndDragItemLose", false, "Losing" },
        { 107, "objDragLose", -1, "target", "EndDragItemLose", false, "Losing" },
        { 109, "objDragWin", -1, "target", "EndDragItemWin", false, "Winning" },
        { 110, "objDragLose", -1, "target", "EndDragItemLose", false, "Losing" },
        { 112, "objDragLose", -1, "target", "EndDragItemLose", false, "Losing" },
        { 113, "objDrag", 0, "target", "EndDragItem", true, "Losing" },
        { 113, "objDrag", 2, "target", "EndDragItem", true, "Losing" },
        { 115, "objDragLose", -1, "target", "EndDragItemLose", false, "Losing" },
        { 117, "objDragWin", -1, "target", "EndDragItemWin", false, "Winning" },
        { 118, "objDragWin", -1, "target", "EndDragItemWin", false, "Winning" },
        { 120, "objDragWin", -1, "target", "EndDragItemWin", false, "Winning" },
        { 121, "objDragLose", -1, "target", "EndDragItemLose", false, "Losing" },
        { 123, "objDragLose", -1, "target", "EndDragItemLose", false, "Losing" },
        { 126, "objDragLose", -1, "target", "EndDragItemLose", false, "Losing" },
        { 127, "objDragLose", -1, "target", "EndDragItemLose", false, "Losing" },
        { 128, "objDragLose", -1, "target", "EndDragItemLose", false, "Losing" },
        { 129, "objDragLose", -1, "target", "EndDragItemLose", false, "Losing" },
        { 130, "objDragWin", -1, "target", "EndDragItemWin", false, "Winning" },
    };

    /// <summary>
    /// The row decides the outcome: level 56 with index 1 counts its edge and expects "Winning",
    /// while level 55 does not and expects "Play".
    /// </summary>
    [Theory]
    [MemberData(nameof(Drops))]
    public void A_drop_exactly_the_radius_away_hits_only_where_the_radius_counts_its_edge(int n, string drag, int id, string target, string endDrag, bool edgeHits, string ending) =>
        Drop(n, drag, id, target, endDrag, extra: 0f, expected: edgeHits ? ending : "Play");

    [Theory]
    [MemberData(nameof(Drops))]
    public void A_drop_a_hair_inside_hits(int n, string drag, int id, string target, string endDrag, bool edgeHits, string ending)
    {
        // Half a unit inside, both kinds of comparison hit, so this value has no say; the
        // parameter stays because each row supplies seven values.
        _ = edgeHits;
        Drop(n, drag, id, target, endDrag, extra: -0.5f, expected: ending);
    }

    [Theory]
    [MemberData(nameof(Drops))]
    public void A_drop_a_hair_outside_misses_and_slides_home(int n, string drag, int id, string target, string endDrag, bool edgeHits, string ending)
    {
        // Beyond the radius neither the edge rule nor the ending matters: each row must leave the
        // game in "Play".
        _ = (edgeHits, ending);
        Drop(n, drag, id, target, endDrag, extra: 0.5f, expected: "Play");
    }

    [Theory]
    [InlineData(56, "objDrag", 0)]
    [InlineData(59, "objDrag", -1)]
    public void A_drop_within_reach_of_both_places_wins(int n, string drag, int id)
    {
        using var run = Start(n, out var level);
        var obj = Item(level, drag, id);
        var win = Field<SceneObject>(level, "targetWin").Transform;
        var lose = Field<SceneObject>(level, "targetLose").Transform;
        float offset = Field<float>(level, "offset");
        // Bring the losing place within reach of the winning one, and drop between them.
        lose.Position = win.Position + new Vector3(offset, 0, 0);
        // Halfway puts the object offset / 2 from each place: with a radius of 100, the losing
        // place sits at +100 and the object at +50.
        obj.Transform.Position = win.Position + new Vector3(offset / 2, 0, 0);
        // Guards the setup: were the losing place out of reach, a win would say nothing about
        // which place is tried first.
        Assert.True(DropTest.Within(obj, win, offset) && DropTest.Within(obj, lose, offset));

        EndDrag(level, "EndDragItem", id);

        Assert.Equal("Winning", run.Host.GameState);
        Assert.Equal(1, run.LogCount(LevelCases.WinLine(n)));
        // The state alone could hide a loss that was logged as well, so both log lines are
        // counted.
        Assert.Equal(0, run.LogCount(LevelCases.LoseLine(n)));
    }

    static void Drop(int n, string drag, int id, string target, string endDrag, float extra, string expected)
    {
        using var run = Start(n, out var level);
        var obj = Item(level, drag, id);
        var to = Field<SceneObject>(level, target).Transform;
        float offset = Field<float>(level, "offset");
        // Read before the object is moved, since a miss is checked against it at the end.
        var home = obj.Transform.LocalPosition;

        // The shift is along X only, so the distance is simply offset + extra: a radius of 90 with
        // 0.5 extra gives 90.5.
        obj.Transform.Position = to.Position + new Vector3(offset + extra, 0, 0);
        float d = DropTest.Distance(obj, to);
        // The exact float comparison is deliberate: a rounding error in the position would put the
        // object on one side of the edge, and the edge case would no longer be tested.
        Assert.True(d == offset + extra, $"the object was put {d} away, not exactly {offset + extra}");
        EndDrag(level, endDrag, id);

        Assert.Equal(expected, run.Host.GameState);
        // Checked straight after the handler, with no frame stepped: a miss must leave the object
        // open to the pointer, a hit must leave it shut off.
        Assert.Equal(expected == "Play", obj.GetComponent<PointerEvents>()!.Enabled);
        if (expected != "Play") return;
        run.Driver.Wait(SnapBack.SlideSeconds + 0.1);
        // Depth is left out of the comparison, because placing the object also gave it the
        // target's Z.
        Assert.Equal(new Vector2(home.X, home.Y), new Vector2(obj.Transform.LocalPosition.X, obj.Transform.LocalPosition.Y));
    }

    /// <summary>
    /// The caller owns the returned run and must dispose of it; the level belongs to that run.
    /// </summary>
    static GameRun Start(int n, out Level level)
    {
        var run = new GameRun(GameRun.Progress(n), level: n, fixtureLevels: false);
        run.Driver.Wait(1);
        level = run.Game.currentLevel!;
        return run;
    }

    /// <summary>
    /// The cast to the non-generic IList lets the same lookup serve an array or a List, whatever
    /// its declared element type.
    /// </summary>
    static SceneObject Item(Level level, string field, int id) =>
        id < 0 ? Field<SceneObject>(level, field) : (SceneObject)Field<IList>(level, field)[id]!;

    /// <summary>
    /// An index of 2 calls the handler with that one argument, and -1 calls it with none, so the
    /// index in a row must match the handler's signature. An exception inside the handler arrives
    /// wrapped in a TargetInvocationException.
    /// </summary>
    static void EndDrag(Level level, string handler, int id) =>
        level.GetType().GetMethod(handler)!.Invoke(level, id < 0 ? null : new object[] { id });

    /// <summary>
    /// Finds public instance fields, inherited ones included. The value is unboxed, so T must be
    /// the field's own type: asking for a float from an int field throws.
    /// </summary>
    static T Field<T>(Level level, string name) =>
        (T)(level.GetType().GetField(name, BindingFlags.Public | BindingFlags.Instance)
            ?? throw new InvalidOperationException($"{level.GetType().Name} has no field {name}")).GetValue(level)!;
}
