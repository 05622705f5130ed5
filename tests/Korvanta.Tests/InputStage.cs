using System.Numerics;
using Korvanta.Engine;
using Korvanta.Engine.Audio;
using Korvanta.Engine.Automation;

namespace Korvanta.Tests;

/// <summary>A level that records what the gesture components tell it, and whether its hint was already hidden then.</summary>
public sealed class RecordingLevel : Level
{
    public int updates;
    public readonly List<bool> hintShownAtUpdate = new();

    public override void OnUpdate()
    {
        updates++;
        hintShownAtUpdate.Add(hint!.ActiveSelf);
    }
}

/// <summary>
/// A stage for the input components: the game's canvas at scale 1 (screen pixels, design units and
/// world units are the same), a game controller in Play, the sound manager, and a recording level
/// stretched over the canvas with its origin at the bottom left, so a child's local position is its
/// world position. Fingers move one frame per call.
/// </summary>
public sealed class InputStage : IDisposable
{
    public GameTestWorld W { get; } = new();
    public World World => W.World;
    public AutomationDriver Driver { get; }
    public GameController Game { get; }
    public SoundManager Sound { get; }
    public SceneObject Canvas { get; }
    public RecordingLevel Level { get; }

    public InputStage()
    {
        SwipeT.instance = null;
        Sound = W.LoadFixture("SoundManager.json").GetComponent<SoundManager>()!;

        var game = new SceneObject("Game");
        Game = game.AddComponent<GameController>();
        World.Add(game);
        Game.currentState = GameController.State.Play;

        Canvas = new SceneObject("Canvas");
        Canvas.AddComponent<Canvas>();
        Canvas.AddComponent<CanvasScaler>();
        World.Add(Canvas);

        Level = AddLevel<RecordingLevel>("Level");
        Game.currentLevel = Level;

        Driver = new AutomationDriver(World);
        World.Step();
    }

    /// <summary>A level root stretched over the canvas, origin at the bottom left, with a hint child.</summary>
    public T AddLevel<T>(string name) where T : Level, new()
    {
        var root = new SceneObject(name);
        root.Transform.AnchorMin = Vector2.Zero;
        root.Transform.AnchorMax = Vector2.One;
        root.Transform.Pivot = Vector2.Zero;
        root.Transform.SizeDelta = Vector2.Zero;
        var level = root.AddComponent<T>();
        World.Add(root, Canvas.Transform);
        var hint = new SceneObject("Hint");
        World.Add(hint, root.Transform);
        level.hint = hint;
        return level;
    }

    /// <summary>Builds a scene file of Fixtures/Input under the canvas (the test's component classes known to it).</summary>
    public SceneObject LoadFixture(string fileName)
    {
        ComponentTypes.Register(typeof(InputStage).Assembly);
        var prefab = World.Resources.LoadFile(GameTestWorld.FixturePath(Path.Combine("Input", fileName)));
        var root = prefab.Instantiate(World, Canvas.Transform);
        World.Step();
        return root;
    }

    /// <summary>A raycast box under the level (or a given parent), centred at a position.</summary>
    public SceneObject AddBox(string name, Vector2 center, Vector2? size = null, Transform? parent = null)
    {
        var obj = new SceneObject(name);
        obj.Transform.AnchorMin = obj.Transform.AnchorMax = Vector2.Zero;
        obj.Transform.SizeDelta = size ?? new Vector2(100, 100);
        obj.Transform.AnchoredPosition = center;
        obj.AddComponent<Image>();
        World.Add(obj, parent ?? Level.Transform);
        return obj;
    }

    /// <summary>A box whose pointer events call back into the test.</summary>
    public PointerEvents AddTouchBox(string name, Vector2 center, Vector2? size = null) =>
        AddBox(name, center, size).AddComponent<PointerEvents>();

    public void Press(Vector2 at, int finger = 0) => Finger(finger, true, at);
    public void MoveTo(Vector2 at, int finger = 0) => Finger(finger, true, at);
    public void Release(Vector2 at, int finger = 0) => Finger(finger, false, at);

    void Finger(int id, bool down, Vector2 at)
    {
        W.Input.Pointer.SetFinger(id, down, at);
        World.Step();
    }

    /// <summary>Sets fingers without stepping, for frames where several change at once.</summary>
    public void SetFinger(int id, bool down, Vector2 at) => W.Input.Pointer.SetFinger(id, down, at);

    public void Step(int frames = 1) => W.Step(frames);

    /// <summary>Effect clips started on the sound manager's effects source.</summary>
    public IEnumerable<string> EffectsPlayed => W.Audio.Events
        .Where(e => e.Kind == AudioEventKind.OneShot && e.Source == Sound.audioSource.SceneObject.Name)
        .Select(e => e.Clip);

    public int FailSounds => EffectsPlayed.Count(c => c.StartsWith("fail_", StringComparison.Ordinal));

    public static Vector2 XY(Vector3 v) => new(v.X, v.Y);

    public void Dispose()
    {
        SwipeT.instance = null;
        W.Dispose();
    }
}
