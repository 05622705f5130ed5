using System.Numerics;
using System.Reflection;
using Korvanta.Engine;
using Korvanta.Engine.Automation;

namespace Korvanta.Tests;

/// <summary>
/// The airport of level 33: Dad and the roll of tape each grow by their own percentage while held
/// (the scene gives them different ones), flat in z, and come back to their own rest scale.
/// </summary>
[Collection("game")]
public sealed class Level33Tests : IDisposable
{
    readonly GameRun run = new(GameRun.Progress(33), level: 33, fixtureLevels: false);
    readonly Level_33 level;

    public Level33Tests()
    {
        run.Driver.Wait(1);
        level = (Level_33)run.Game.currentLevel!;
    }

    public void Dispose() => run.Dispose();

    void Finger(bool down, Vector2 at)
    {
        run.W.Input.Pointer.SetFinger(0, down, run.World.Camera.WorldToScreen(at));
        run.Driver.Step();
    }

    [Theory]
    [InlineData("objDragLose", "percentScale", 115f)]
    [InlineData("objDragLose1", "percentScale1", 140f)]
    public void Each_trap_grows_by_its_own_percentage_while_held(string objField, string percentField, float percent)
    {
        var obj = (SceneObject)typeof(Level_33).GetField(objField)!.GetValue(level)!;
        Assert.Equal(percent, (float)typeof(Level_33).GetField(percentField)!.GetValue(level)!);
        var rest = obj.Transform.LocalScale;

        var from = AutomationDriver.CenterOf(obj);
        Finger(true, from);
        for (int i = 1; i <= 6; i++) Finger(true, from + new Vector2(0, 8 * i));
        run.Driver.Wait(DragLift.ScaleSeconds + 0.05);
        Assert.Equal(new Vector3(rest.X * percent / 100f, rest.Y * percent / 100f, 0), obj.Transform.LocalScale);

        Finger(false, from + new Vector2(0, 48));
        run.Driver.Wait(SnapBack.SlideSeconds + 0.1);
        Assert.Equal(rest, obj.Transform.LocalScale);
        Assert.Equal("Play", run.Host.GameState);
    }
}
