using System.Numerics;

namespace Korvanta.Engine.Automation;

/// <summary>
/// Plays the game through its real pointer pipeline: it takes over the world's input and steps the
/// world itself, one frame per press, move or release. Positions are design units (world units,
/// origin bottom left). An object is pressed where a player would touch it: the centre of its
/// rectangle, or when something covers that, the nearest point a press lands on it (see
/// <see cref="TouchPoints"/>); an object no press reaches is an error that names what is in the way.
/// </summary>
public sealed class AutomationDriver
{
    /// <summary>Frames a drag, swipe or pinch takes to travel.</summary>
    public const int MoveSteps = 12;
    /// <summary>How far from the centre each pinch finger starts, in design units.</summary>
    public const float PinchRadius = 80f;

    readonly ScriptedInput input;

    public World World { get; }
    public IAutomationHost? Host { get; }
    public ObjectFinder Objects { get; }

    public AutomationDriver(World world, IAutomationHost? host = null)
    {
        World = world;
        Host = host;
        Objects = new ObjectFinder(world, host);
        input = world.ScriptedInput ??= new ScriptedInput();
    }

    /// <summary>The store the game uses: the host's, else the world's.</summary>
    public Storage.KeyValueStore? Store => Host?.Store ?? World.Store;

    /// <summary>An object by name or path, @field, @field[i] or !Operation (see <see cref="ObjectFinder"/>).</summary>
    public SceneObject Find(string reference) => Objects.Find(reference);

    // ---- time ----

    /// <summary>Runs frames one at a time; stops early once the game has quit.</summary>
    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames && !World.QuitRequested; i++) World.Step();
    }

    /// <summary>Runs frames for this many seconds. Unscaled time, so a paused game still lets the script go on.</summary>
    public void Wait(double seconds)
    {
        double end = World.Time.UnscaledNow + seconds - 1e-9;
        while (World.Time.UnscaledNow < end && !World.QuitRequested) World.Step();
    }

    // ---- pointer ----

    /// <summary>The centre of an object's rectangle in design units.</summary>
    public static Vector2 CenterOf(SceneObject obj) => obj.Transform.WorldRectCenter;

    /// <summary>The design point where a press lands on the object (or a child of it).</summary>
    public Vector2 TouchPoint(SceneObject obj) => TouchPoints.On(World, obj);

    public void Tap(SceneObject obj) => TapAt(TouchPoint(obj));

    /// <summary>Frames a tap waits at most for the game to finish what it set off (see <see cref="IAutomationHost.IsBusy"/>).</summary>
    public const int MaxSettleFrames = 60;

    /// <summary>Press for one frame, release the next, then one more frame for what the click set off (more while the game says it is busy with it).</summary>
    public void TapAt(Vector2 point)
    {
        Finger(0, true, point);
        Step();
        Finger(0, false, point);
        Step();
        Step();
        if (Host is not { IsBusy: true }) return;
        for (int i = 0; i < MaxSettleFrames && Host.IsBusy; i++) Step();
        Step();
    }

    /// <summary>Presses on the source, travels to the target's centre and lets go there.</summary>
    public void Drag(SceneObject from, SceneObject to) => Swipe(TouchPoint(from), CenterOf(to));

    public void DragBy(SceneObject obj, Vector2 delta)
    {
        var start = TouchPoint(obj);
        Swipe(start, start + delta);
    }

    public void Swipe(Vector2 from, Vector2 to)
    {
        Finger(0, true, from);
        Step();
        for (int i = 1; i <= MoveSteps; i++)
        {
            Finger(0, true, Vector2.Lerp(from, to, i / (float)MoveSteps));
            Step();
        }
        Finger(0, false, to);
        Step();
        Step();
    }

    /// <summary>
    /// Two fingers on either side of a point of the object, both on it, moving apart (factor above 1)
    /// or together; they start up to <see cref="PinchRadius"/> from that point.
    /// </summary>
    public void Pinch(SceneObject obj, float factor)
    {
        if (!(factor > 0)) throw new AutomationException($"a pinch factor must be above 0, got {factor}");
        var center = TouchPoint(obj);
        var offset = new Vector2(TouchPoints.Reach(World, obj, center, PinchRadius), 0);
        Finger(0, true, center - offset);
        Finger(1, true, center + offset);
        Step();
        for (int i = 1; i <= MoveSteps; i++)
        {
            var o = offset * (1 + (factor - 1) * i / MoveSteps);
            Finger(0, true, center - o);
            Finger(1, true, center + o);
            Step();
        }
        var end = offset * factor;
        Finger(0, false, center - end);
        Finger(1, false, center + end);
        Step();
        Step();
    }

    void Finger(int id, bool down, Vector2 designPoint) =>
        input.Pointer.SetFinger(id, down, World.Camera.WorldToScreen(designPoint));

    // ---- keys ----

    /// <summary>Presses a key for one frame, then one more frame for what it set off.</summary>
    public void PressKey(Key key)
    {
        input.QueueKey(key);
        Step();
        Step();
    }

    // ---- looking ----

    /// <summary>Renders the screen to a PNG file. False when there is no window to render with.</summary>
    public bool Screenshot(string file)
    {
        var image = World.Platform.Capture(World, null, null);
        if (image is null) return false;
        var full = Path.GetFullPath(file);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        PngWriter.Write(full, image);
        return true;
    }

    /// <summary>The state as indented JSON: screen, level, game state, store, the objects drawn on screen.</summary>
    public string Dump() => StateDump.Write(World, Host, Store);
}
