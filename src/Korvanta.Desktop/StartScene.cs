using System.Reflection;
using Korvanta.Engine;
using Korvanta.Engine.Automation;

namespace Korvanta.Desktop;

/// <summary>What the program shows first, kept in one place: the game scene.</summary>
public static class StartScene
{
    public const string ScenePath = GameStart.ScenePath;

    /// <summary>The assembly whose component classes the scene files name.</summary>
    public static Assembly GameAssembly => GameStart.GameAssembly;

    /// <summary>Applies the run's options the game reads at start-up, then builds the game scene.</summary>
    public static SceneObject Load(World world, CommandLine options)
    {
        SoundManager.muteThisRun = options.Mute;
        if (options.RemoteConfig is { } address) world.Services.Set(new RemoteConfigSource { Address = address });
        world.Services.Set(AdSimulatorOptions.ForRun(options.Ads, headless: world.Platform is HeadlessPlatform));
        return GameStart.Load(world, options.Level);
    }

    /// <summary>A player's run survives a level that fails: see <see cref="GameStart.SurviveLevelFaults"/>.</summary>
    public static void SurviveLevelFaults(World world) => GameStart.SurviveLevelFaults(world);

    /// <summary>Ends the game cleanly: the scene is destroyed and the store written.</summary>
    public static void Close(World world) => GameStart.Close(world);

    /// <summary>What the automation driver may ask the game: state, level, screen, fields.</summary>
    public static IAutomationHost? CreateHost(World world) => GameStart.CreateHost(world);
}
