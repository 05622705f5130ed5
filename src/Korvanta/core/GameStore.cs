using Korvanta.Engine;
using Korvanta.Engine.Storage;

namespace Korvanta;

/// <summary>
/// The progress store that the game's static accessors (<see cref="SectionSettings"/>) read and write.
/// Whoever makes the world opens it here before the game scene loads; tests do the same with their
/// own data folder.
/// </summary>
public static class GameStore
{
    public const string FileName = "store.json";

    /// <summary>The store of the running world (also the world's own <see cref="World.Store"/>).</summary>
    public static KeyValueStore? Current { get; set; }

    /// <summary>Opens the store in the world's data folder and makes it the world's and the game's store.</summary>
    public static KeyValueStore Open(World world)
    {
        var store = new KeyValueStore(Path.Combine(world.Folders.Data, FileName));
        world.Store = store;
        Current = store;
        return store;
    }

    internal static KeyValueStore Require() =>
        Current ?? throw new InvalidOperationException("No game store is open: call GameStore.Open(world) before the game scene loads");
}
