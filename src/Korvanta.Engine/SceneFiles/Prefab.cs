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

    /// <summary>Builds the objects, assigns their fields, puts them under the parent (or at the root) and wakes them.</summary>
    public SceneObject Instantiate(World world, Transform? parent = null)
    {
        var builder = new SceneBuilder(world);
        var root = builder.Build(this);
        world.Add(root, parent);
        return root;
    }

    /// <summary>Builds and wires the objects without putting them in the world (the checks of a load).</summary>
    public SceneObject BuildDetached(World world) => new SceneBuilder(world).Build(this);

    public override string ToString() => ResourcePath;
}
