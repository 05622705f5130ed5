using Korvanta.Demo;
using Korvanta.Engine;

namespace Korvanta.Bench;

/// <summary>A world showing the engine demo scene (assets/Scenes/Demo.json) from the real assets, with no frame cap.</summary>
static class DemoWorld
{
    public const string ScenePath = "Scenes/Demo";

    public static World Create(IPlatform platform, string dataDir)
    {
        ComponentTypes.Register(typeof(DemoDraggable).Assembly);
        var world = new World(platform, new AssetRegistry(AssetRegistry.FindRoot()), DataFolders.For("korvanta-bench", dataDir));
        world.Time.TargetFrameRate = 0;     // the platform turns this into SetTargetFPS(0): no cap
        DemoSounds.Register(world.Assets);
        world.Resources.Instantiate(ScenePath);
        return world;
    }

    /// <summary>The scene's root canvas.</summary>
    public static SceneObject Canvas(World world) =>
        world.Find("Demo") ?? throw new InvalidOperationException("the demo scene has no root named Demo");

    public static string TempDir() => Directory.CreateTempSubdirectory("korvanta-bench-").FullName;
}
