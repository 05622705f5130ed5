using System.Numerics;
using Korvanta.Engine;

namespace Korvanta.Engine.Tests;

/// <summary>A headless world on the fixed 60 Hz step, with a main canvas at scale 1 and scripted input.</summary>
public sealed class TestWorld : IDisposable
{
    public string Dir { get; } = Directory.CreateTempSubdirectory("korvanta-test-").FullName;
    public World World { get; }
    public HeadlessPlatform Platform { get; }
    public ScriptedInput Input { get; } = new();
    public SceneObject Canvas { get; }

    public TestWorld(string? assetsRoot = null, Vector2? screen = null)
    {
        Platform = new HeadlessPlatform(screen ?? new Vector2(720, 1280));
        var assets = assetsRoot ?? Directory.CreateDirectory(Path.Combine(Dir, "assets")).FullName;
        World = new World(Platform, new AssetRegistry(assets), DataFolders.For("test", Path.Combine(Dir, "data"))) { ScriptedInput = Input };
        Canvas = new SceneObject("Canvas");
        Canvas.AddComponent<Canvas>();
        Canvas.AddComponent<CanvasScaler>();
        World.Add(Canvas);
        World.Step();
    }

    /// <summary>An object under the canvas with a raycast image, centred at a design position.</summary>
    public SceneObject AddBox(string name, Vector2 center, Vector2 size, Transform? parent = null)
    {
        var obj = new SceneObject(name);
        obj.Transform.AnchorMin = obj.Transform.AnchorMax = Vector2.Zero;
        obj.Transform.SizeDelta = size;
        obj.Transform.AnchoredPosition = center;
        obj.AddComponent<Image>();
        World.Add(obj, parent ?? Canvas.Transform);
        return obj;
    }

    readonly Dictionary<int, Vector2> fingers = new();

    /// <summary>Finger input in screen pixels (equal to design units at the default 720x1280).</summary>
    public void Press(Vector2 at, int finger = 0) { fingers[finger] = at; Input.Pointer.SetFinger(finger, true, at); World.Step(); }
    public void MoveTo(Vector2 at, int finger = 0) { fingers[finger] = at; Input.Pointer.SetFinger(finger, true, at); World.Step(); }
    public void Release(int finger = 0) { Input.Pointer.SetFinger(finger, false, fingers.GetValueOrDefault(finger)); World.Step(); }

    public void Steps(int frames) { for (int i = 0; i < frames; i++) World.Step(); }

    public void Dispose()
    {
        try { Directory.Delete(Dir, true); } catch (IOException) { }
    }
}
