using System.Numerics;
using Korvanta.Engine;
using Korvanta.Engine.Automation;

namespace Korvanta.Tests;

/// <summary>
/// Fingers on a running level, one frame at a time, for the tests that must look between the moves:
/// where a carried object is at the moment it is let go, what a pinch does frame by frame.
/// Positions are design units.
/// </summary>
public sealed class LevelPointer(GameRun run)
{
    readonly Dictionary<int, Vector2> at = new();

    /// <summary>Puts a finger down (or moves it, or lifts it) and runs one frame.</summary>
    public void Finger(int id, bool down, Vector2 design, bool step = true)
    {
        at[id] = design;
        run.World.ScriptedInput!.Pointer.SetFinger(id, down, run.World.Camera.WorldToScreen(design));
        if (step) run.Driver.Step();
    }

    /// <summary>Presses on the object's centre and carries it to the point in a dozen frames, still held.</summary>
    public void Carry(SceneObject obj, Vector2 to)
    {
        var from = AutomationDriver.CenterOf(obj);
        Finger(0, true, from);
        for (int i = 1; i <= AutomationDriver.MoveSteps; i++) Finger(0, true, Vector2.Lerp(from, to, i / (float)AutomationDriver.MoveSteps));
    }

    /// <summary>Lifts the finger where it is; the drop happens in this frame.</summary>
    public void Release(int id = 0) => Finger(id, false, at[id]);

    /// <summary>The x and y of a world position.</summary>
    public static Vector2 XY(Transform t) => new(t.Position.X, t.Position.Y);
}
