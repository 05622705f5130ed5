using System.Reflection;
using Korvanta.Demo;
using Korvanta.Engine;
using Korvanta.Engine.Automation;

namespace Korvanta.Desktop;

/// <summary>
/// What the program shows first, kept in one place: for now the engine demo. The game's own scene,
/// its sounds and its automation host replace these few lines when it arrives.
/// </summary>
public static class StartScene
{
    public const string ScenePath = "Scenes/Demo";

    /// <summary>The assembly whose component classes the scene files name.</summary>
    public static Assembly GameAssembly => typeof(DemoDraggable).Assembly;

    /// <summary>Registers what the scene needs before it loads (its sounds) and builds it.</summary>
    public static SceneObject Load(World world, CommandLine options)
    {
        DemoSounds.Register(world.Assets);
        return world.Resources.Instantiate(ScenePath);
    }

    /// <summary>What the automation driver may ask the game; the demo has no game state to tell.</summary>
    public static IAutomationHost? CreateHost(World world) => null;
}
