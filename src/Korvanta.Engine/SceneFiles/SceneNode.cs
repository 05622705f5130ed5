using System.Numerics;
using System.Reflection;

namespace Korvanta.Engine;

/// <summary>One object of a scene file, checked and ready to build.</summary>
internal sealed class SceneNode
{
    public string Name = "Object";
    public string Path = "";          // for messages
    public bool? Active;
    public string? PrefabPath;
    public readonly List<Action<Transform>> Layout = new();
    public readonly List<ComponentNode> Components = new();
    public readonly List<SceneNode> Children = new();
    /// <summary>For a prefab instance: the values its "set" changes inside its copy.</summary>
    public readonly List<OverrideNode> Overrides = new();
}

/// <summary>
/// What a prefab instance changes on one object of its copy: the active flag, layout values and
/// component fields. Applied after the prefab's own values; references in the values are paths of the
/// file that holds the instance, like every other value written there.
/// </summary>
internal sealed class OverrideNode
{
    /// <summary>The object's path inside the instance ("." for the instance's root).</summary>
    public required string TargetPath;
    public bool? Active;
    public readonly List<Action<Transform>> Layout = new();
    public readonly List<(string TypeName, FieldNode Field)> Fields = new();
}

internal sealed class ComponentNode
{
    public required Type Type;
    public readonly List<FieldNode> Fields = new();
}

/// <summary>A field value: produced when the objects are built, so references can be resolved.</summary>
internal sealed class FieldNode
{
    public required string Name;
    public required MemberInfo Member;
    public required Func<BuildContext, object?> Value;

    public Type MemberType => Member is FieldInfo f ? f.FieldType : ((PropertyInfo)Member).PropertyType;

    public void Assign(object target, object? value)
    {
        if (Member is FieldInfo f) f.SetValue(target, value);
        else ((PropertyInfo)Member).SetValue(target, value);
    }
}

/// <summary>What a value needs while objects are built: the world, and the root that paths start from.</summary>
internal sealed class BuildContext
{
    public required World World;
    public required SceneObject Root;
    public required string File;
    public string ObjectPath = "";

    public SceneFileException Error(string problem) => new(File, ObjectPath, problem);

    public SceneObject ResolveObject(string path)
    {
        if (path is "." or "") return Root;
        var t = Root.Transform.Find(path);
        return t?.SceneObject ?? throw Error($"no object at path '{path}'");
    }
}
