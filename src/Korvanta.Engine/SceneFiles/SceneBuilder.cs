namespace Korvanta.Engine;

/// <summary>Builds objects from a template: objects and components first, then every field, so paths resolve.</summary>
internal sealed class SceneBuilder
{
    readonly World world;
    readonly List<(Component Component, ComponentNode Node, BuildContext Context, string Path)> pending = new();
    int depth;

    public SceneBuilder(World world) => this.world = world;

    public SceneObject Build(Prefab prefab)
    {
        var root = BuildPrefab(prefab);
        foreach (var (component, node, ctx, path) in pending)
        {
            ctx.ObjectPath = path;
            foreach (var field in node.Fields)
            {
                object? value;
                try { value = field.Value(ctx); }
                catch (SceneFileException) { throw; }
                catch (Exception e) { throw ctx.Error($"{node.Type.Name}.{field.Name}: {e.Message}"); }
                field.Assign(component, value);
            }
        }
        return root;
    }

    SceneObject BuildPrefab(Prefab prefab)
    {
        if (++depth > 16) throw new SceneFileException(prefab.ResourcePath, "(root)", "prefabs nest more than 16 deep (does one include itself?)");
        var root = new SceneObject(prefab.Root.Name) { IsBeingBuilt = true };
        var ctx = new BuildContext { World = world, Root = root, File = prefab.ResourcePath };
        BuildInto(root, prefab.Root, ctx);
        depth--;
        return root;
    }

    void BuildInto(SceneObject obj, SceneNode node, BuildContext ctx)
    {
        if (node.Active is { } active) obj.SetActive(active);
        foreach (var layout in node.Layout) layout(obj.Transform);
        foreach (var cn in node.Components)
        {
            var component = (Component)Activator.CreateInstance(cn.Type)!;
            obj.AddComponent(component);
            pending.Add((component, cn, ctx, node.Path));
        }
        foreach (var childNode in node.Children)
        {
            SceneObject child;
            if (childNode.PrefabPath is { } prefabPath)
            {
                child = BuildPrefab(world.Resources.Load(prefabPath));
                child.Name = childNode.Name;
                if (childNode.Active is { } a) child.SetActive(a);
                foreach (var layout in childNode.Layout) layout(child.Transform);
            }
            else
            {
                child = new SceneObject(childNode.Name) { IsBeingBuilt = true };
                child.Transform.SetParentRaw(obj.Transform);
                BuildInto(child, childNode, ctx);
                continue;
            }
            child.Transform.SetParentRaw(obj.Transform);
        }
    }
}
