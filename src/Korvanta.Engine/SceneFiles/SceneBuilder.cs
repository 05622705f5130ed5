/*
 * Turns a parsed scene template into live objects in two passes. BuildPrefab and BuildInto first
 * create the whole tree, nested prefabs included, and queue the component fields; Build then makes
 * and assigns the queued values, those of the templates first and those of "set" entries after.
 * Both passes share the pending and overrides lists, which are not emptied, so each Build needs a
 * builder of its own.
 */
namespace Korvanta.Engine;

/// <summary>Builds objects from a template: objects and components first, then every field, so paths resolve.</summary>
internal sealed class SceneBuilder
{
    readonly World world;
    readonly List<(Component Component, ComponentNode Node, BuildContext Context, string Path)> pending = new();
    // Set by prefab instances: assigned after every field of the prefabs themselves, so they win.
    readonly List<(Component Component, FieldNode Field, BuildContext Context, string Path)> overrides = new();
    /// <summary>
    /// Prefabs now open in BuildPrefab, one inside another; siblings do not add up, because each
    /// lowers it again on return.
    /// </summary>
    int depth;

    public SceneBuilder(World world) => this.world = world;

    public SceneObject Build(Prefab prefab)
    {
        var root = BuildPrefab(prefab);
        foreach (var (component, node, ctx, path) in pending)
        {
            // One context serves all objects of a prefab copy, so the path is set before each
            // component's values are made; errors then name the right object.
            ctx.ObjectPath = path;
            foreach (var field in node.Fields) Assign(component, field, ctx, $"{node.Type.Name}.{field.Name}");
        }
        // Overrides of an inner prefab are queued before those of the file that holds it, so when
        // both set one field the outermost file wins.
        foreach (var (component, field, ctx, path) in overrides)
        {
            ctx.ObjectPath = path;
            Assign(component, field, ctx, field.Name);
        }
        return root;
    }

    static void Assign(Component component, FieldNode field, BuildContext ctx, string what)
    {
        object? value;
        try { value = field.Value(ctx); }
        catch (SceneFileException) { throw; }
        catch (Exception e) { throw ctx.Error($"{what}: {e.Message}"); }
        field.Assign(component, value);
    }

    /// <summary>What a prefab instance's "set" changes in its copy; the values come from the instance's file (ctx).</summary>
    void ApplyOverrides(SceneObject instance, SceneNode node, BuildContext ctx)
    {
        foreach (var over in node.Overrides)
        {
            ctx.ObjectPath = node.Path;
            // The parser checked the path and the components against the prefab, so these hold.
            var target = instance.Transform.Find(over.TargetPath)?.SceneObject
                         ?? throw ctx.Error($"set '{over.TargetPath}': no object at that path in the copy");
            // Active and layout refer to no other object, so they are applied at once, over what
            // the finished copy has.
            if (over.Active is { } active) target.SetActive(active);
            foreach (var layout in over.Layout) layout(target.Transform);
            foreach (var (typeName, field) in over.Fields)
            {
                var component = target.Components.FirstOrDefault(c => ComponentTypes.IsNamed(c.GetType(), typeName))
                                ?? throw ctx.Error($"set '{over.TargetPath}': the object has no {typeName}");
                overrides.Add((component, field, ctx, node.Path));
            }
        }
    }

    SceneObject BuildPrefab(Prefab prefab)
    {
        if (++depth > 16) throw new SceneFileException(prefab.ResourcePath, "(root)", "prefabs nest more than 16 deep (does one include itself?)");
        var root = new SceneObject(prefab.Root.Name) { IsBeingBuilt = true };
        // A context of its own makes paths in this prefab start at this copy's root, wherever the
        // copy ends up in the tree.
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
                // The instance's own name, active flag and layout come after those of the prefab's
                // root and replace them; an active flag or layout value it leaves out stays as in
                // the prefab.
                child = BuildPrefab(world.Resources.Load(prefabPath));
                child.Name = childNode.Name;
                if (childNode.Active is { } a) child.SetActive(a);
                foreach (var layout in childNode.Layout) layout(child.Transform);
                ApplyOverrides(child, childNode, ctx);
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
