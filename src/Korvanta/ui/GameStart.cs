using System.Reflection;
using Korvanta.Engine;
using Korvanta.Engine.Automation;

namespace Korvanta;

/// <summary>How a program starts the game: the store, the sounds, the game scene and the first screen.</summary>
public static class GameStart
{
    public const string ScenePath = "Scenes/Game";
    public const string SaveFailedMessage = "Progress can't be saved: ";

    /// <summary>The assembly whose component classes the game's scene files name.</summary>
    public static Assembly GameAssembly => typeof(GameController).Assembly;

    /// <summary>
    /// Builds the game scene into the world. The world's store is the game's progress (one is opened
    /// in the data folder when the world has none). With a level, the game opens straight into it
    /// with the HUD instead of its usual first screen (for development).
    /// </summary>
    public static SceneObject Load(World world, int? level = null)
    {
        ComponentTypes.Register(GameAssembly);
        if (world.Store is { } store) GameStore.Current = store;
        else store = GameStore.Open(world);
        // The game plays on when its progress cannot be written; the player hears of it once.
        store.SaveFailed += reason => Toast.Show(SaveFailedMessage + reason);
        GameClips.RegisterAll(world.Assets);
        var root = world.Resources.Instantiate(ScenePath);
        if (level is { } n) UIController.instance.StartAtLevel(n);
        return root;
    }

    /// <summary>
    /// A player's run: a level whose code throws is closed and the player lands on the level grid,
    /// instead of the game ending. Tests and scripts leave this off, so a fault fails them loudly.
    /// </summary>
    public static void SurviveLevelFaults(World world) => world.Faults = GameController.instance;

    /// <summary>
    /// A clean quit: destroys the scene, so every component lets go of what it holds (downloads stop
    /// and remove their temporary files, videos close their decoders), then writes what is left to save.
    /// </summary>
    public static void Close(World world)
    {
        foreach (var root in world.Roots.ToArray()) world.DestroyImmediate(root);
        world.Store?.FlushIfDirty();
    }

    public static IAutomationHost CreateHost(World world) => new GameAutomationHost(world);
}
