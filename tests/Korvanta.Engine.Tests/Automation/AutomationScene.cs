using System.Numerics;
using Korvanta.Engine.Automation;

namespace Korvanta.Engine.Tests.Automation;

/// <summary>Counts the clicks bound to it; two operations so a binding can be told apart by name.</summary>
public sealed class ClickCounter : Component
{
    public int Clicks;
    public void Count() => Clicks++;
    public void Tally() => Clicks++;
}

/// <summary>Follows the finger while dragged and remembers how the drag ended.</summary>
public sealed class FollowFinger : Component, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public int Began, Ended;
    public void OnBeginDrag(PointerEventData e) => Began++;
    public void OnDrag(PointerEventData e) => Transform.Position = new Vector3(e.WorldPosition, 0);
    public void OnEndDrag(PointerEventData e) => Ended++;
}

/// <summary>Holds objects in fields, as a level script does, for @field references.</summary>
public sealed class FieldHolder : Component
{
    public SceneObject? target;
    public List<SceneObject> pieces = new();
    public SceneObject? nothing;
}

/// <summary>
/// A tiny scene on a half-size window (360x640 pixels for the 720x1280 design, so every design point
/// must be converted to pixels): two buttons named Button under different parents, a draggable piece
/// and a goal. Both buttons click through PointerEvents bindings to their own counter.
/// </summary>
public sealed class AutomationScene : IDisposable
{
    public TestWorld T { get; } = new(screen: new Vector2(360, 640));
    public World World => T.World;
    public ClickCounter Other { get; }
    public ClickCounter Panel { get; }
    public FollowFinger Piece { get; }
    public SceneObject Goal { get; }
    public FieldHolder Holder { get; }
    public AutomationDriver Driver { get; }

    public AutomationScene(IAutomationHost? host = null)
    {
        Other = AddButton("Other", new Vector2(200, 300), nameof(ClickCounter.Tally));
        Panel = AddButton("Panel", new Vector2(500, 900), nameof(ClickCounter.Count));
        Piece = T.AddBox("Piece", new Vector2(150, 1100), new Vector2(120, 120)).AddComponent<FollowFinger>();
        Goal = T.AddBox("Goal", new Vector2(600, 150), new Vector2(120, 120));
        Holder = T.Canvas.AddComponent<FieldHolder>();
        Holder.target = Panel.SceneObject;
        Holder.pieces.Add(Goal);
        Holder.pieces.Add(Piece.SceneObject);
        Driver = new AutomationDriver(World, host);
        World.Step();
    }

    ClickCounter AddButton(string parentName, Vector2 center, string operation)
    {
        var parent = new SceneObject(parentName);
        parent.Transform.AnchorMin = Vector2.Zero;
        parent.Transform.AnchorMax = Vector2.One;
        parent.Transform.SizeDelta = Vector2.Zero;
        World.Add(parent, T.Canvas.Transform);
        var button = T.AddBox("Button", center, new Vector2(160, 100), parent.Transform);
        var counter = button.AddComponent<ClickCounter>();
        var events = button.AddComponent<PointerEvents>();
        var method = typeof(ClickCounter).GetMethod(operation)!;
        events.onClick.AddCall(new BoundCall(counter, operation, null, (Action)Delegate.CreateDelegate(typeof(Action), counter, method)));
        return counter;
    }

    /// <summary>Runs a script; returns the exit code and everything it printed.</summary>
    public (int Code, string Output) Run(string script)
    {
        var output = new StringWriter();
        int code = new ScriptRunner(Driver, "test.txt").Run(script, output);
        return (code, output.ToString());
    }

    public void Dispose() => T.Dispose();
}
