namespace Korvanta.Engine;

/// <summary>A loaded scene file: a checked template from which objects are built, as often as needed.</summary>
public sealed class Prefab
{
    public string ResourcePath { get; }
    public string File { get; }
    internal SceneNode Root { get; }

    internal Prefab(string resourcePath, string file, SceneNode root)
    {
        ResourcePath = resourcePath; File = file; Root = root;
    }

    /// <summary>
    /// Builds the objects, assigns their fields, puts them under the parent (or at the root) and wakes
    /// them. The platform starts getting every picture of the scene ready at once, those of objects not
    /// shown yet too (a level's win pose), so the frames that show them need not wait for the decoding.
    /// </summary>
    public SceneObject Instantiate(World world, Transform? parent = null)
    {
        var builder = new SceneBuilder(world);
        var root = builder.Build(this);
        PrefetchPictures(root, world.Platform);
        world.Add(root, parent);
        return root;
    }

    /// <summary>What shows at once first, then what is hidden, so the first frame's pictures are not queued behind a pose shown later.</summary>
    static void PrefetchPictures(SceneObject root, IPlatform platform)
    {
        var hidden = new List<SceneObject>();
        Prefetch(root, platform, hidden);
        for (int i = 0; i < hidden.Count; i++) Prefetch(hidden[i], platform, null);
    }

    /// <summary>The pictures of obj and below; with <paramref name="hidden"/>, inactive branches are put there for later.</summary>
    static void Prefetch(SceneObject obj, IPlatform platform, List<SceneObject>? hidden)
    {
        foreach (var c in obj.Components)
            if (c is Image { sprite: { } sprite }) platform.Prefetch(sprite);
        foreach (var child in obj.Transform.Children)
        {
            if (hidden is not null && !child.SceneObject.ActiveSelf) hidden.Add(child.SceneObject);
            else Prefetch(child.SceneObject, platform, hidden);
        }
    }

    /// <summary>Builds and wires the objects without putting them in the world (the checks of a load).</summary>
    public SceneObject BuildDetached(World world) => new SceneBuilder(world).Build(this);

    public override string ToString() => ResourcePath;
}
