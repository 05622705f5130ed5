namespace Korvanta.Engine;

/// <summary>
/// Scene files by resource path ("Levels/Level_7", "TrueFall/ButtonCircle"): looked up under
/// assets/, assets/Prefabs/ and assets/Scenes/, parsed and checked once, then built as often as asked.
/// </summary>
public sealed class Resources
{
    static readonly string[] Folders = { "", "Prefabs", "Scenes" };
    readonly World world;
    readonly AssetRegistry assets;
    readonly Dictionary<string, Prefab> cache = new(StringComparer.Ordinal);
    readonly List<string> firstRoots = new();
    // The files being parsed now: a prefab instance's "set" reads the prefab while its own file is read.
    readonly HashSet<string> parsing = new(StringComparer.Ordinal);

    internal Resources(World world, AssetRegistry assets)
    {
        this.world = world;
        this.assets = assets;
    }

    /// <summary>A folder searched before the assets (tests put their own small levels there).</summary>
    public void SearchFirst(string folder)
    {
        firstRoots.Add(Path.GetFullPath(folder));
        cache.Clear();
    }

    public string? FindFile(string resourcePath)
    {
        if (resourcePath.Contains("..") || Path.IsPathRooted(resourcePath)) return null;
        foreach (var root in firstRoots)
        {
            var file = Path.Combine(root, resourcePath + ".json");
            if (File.Exists(file)) return file;
        }
        foreach (var folder in Folders)
        {
            var file = Path.Combine(assets.Root, folder, resourcePath + ".json");
            if (File.Exists(file)) return file;
        }
        return null;
    }

    public bool Exists(string resourcePath) => cache.ContainsKey(resourcePath) || FindFile(resourcePath) is not null;

    /// <summary>The checked template of a scene file; loaded once and kept.</summary>
    public Prefab Load(string resourcePath)
    {
        if (cache.TryGetValue(resourcePath, out var prefab)) return prefab;
        var file = FindFile(resourcePath) ?? throw new SceneFileException(resourcePath, "(file)", "no such scene file under " + assets.Root);
        if (!parsing.Add(resourcePath)) throw new SceneFileException(resourcePath, "(file)", "the prefab holds an instance of itself");
        SceneNode root;
        try { root = SceneParser.Parse(file, resourcePath, assets, this); }
        finally { parsing.Remove(resourcePath); }
        prefab = new Prefab(resourcePath, file, root);
        cache[resourcePath] = prefab;
        return prefab;
    }

    /// <summary>Parses a scene file from anywhere (tests, tools) without caching it.</summary>
    public Prefab LoadFile(string file, string? displayName = null)
    {
        var name = displayName ?? Path.GetFileName(file);
        return new Prefab(name, file, SceneParser.Parse(file, name, assets, this));
    }

    /// <summary>Loads and builds a resource under a parent.</summary>
    public SceneObject Instantiate(string resourcePath, Transform? parent = null) => Load(resourcePath).Instantiate(world, parent);

    /// <summary>Forgets parsed files (after they changed on disk).</summary>
    public void ClearCache() => cache.Clear();
}
