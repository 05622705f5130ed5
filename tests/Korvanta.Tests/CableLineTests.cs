/*
 * Checks that a CableLine component keeps the start and end of a LineRenderer on the world
 * positions of its two objects. One test runs three phases in order on the same stage: the ends at
 * rest, one end tweened, then the whole canvas shifted. Each phase steps the stage before it reads
 * the line, since the line catches up as frames run.
 */
using System.Numerics;
using Korvanta.Engine;
using Korvanta.Engine.Tweens;

namespace Korvanta.Tests;

/// <summary>A cable keeps its ends on the two objects it joins, however they move: tweened, or moved with their parent.</summary>
[Collection("game")]
public sealed class CableLineTests : IDisposable
{
    readonly InputStage s = new();

    public void Dispose() => s.Dispose();

    [Fact]
    public void The_cable_follows_its_ends_wherever_they_go()
    {
        var machine = s.AddBox("Machine", new Vector2(100, 200));
        var plug = s.AddBox("Plug", new Vector2(300, 200));
        var cable = new SceneObject("Cable");
        var line = cable.AddComponent<LineRenderer>();
        var follow = cable.AddComponent<CableLine>();
        follow.from = machine;
        follow.to = plug;
        s.World.Add(cable, s.Canvas.Transform);
        s.Step();
        Assert.Equal(new Vector2(100, 200), line.start);
        Assert.Equal(new Vector2(300, 200), line.end);

        plug.Transform.LocalMoveTo(new Vector3(420, 260, 0), 0.2f);
        s.Step(20);
        Assert.Equal(InputStage.XY(plug.Transform.Position), line.end);
        Assert.Equal(new Vector2(100, 200), line.start);

        // Only the parent moves here, so the plug and the machine keep their local positions; an
        // end taken from LocalPosition would stay 50 units off in x.
        s.Canvas.Transform.LocalPosition += new Vector3(-50, 30, 0);
        s.Step();
        Assert.Equal(InputStage.XY(machine.Transform.Position), line.start);
        Assert.Equal(InputStage.XY(plug.Transform.Position), line.end);
    }
}
