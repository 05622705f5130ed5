using System.Reflection;

namespace Korvanta.Engine.Automation;

/// <summary>Reads a public instance field or property by name from the first object that has one.</summary>
public static class FieldResolver
{
    const BindingFlags Members = BindingFlags.Public | BindingFlags.Instance;

    /// <summary>The first source (in order) with a member of this name decides; null sources are skipped.</summary>
    public static bool TryResolve(IEnumerable<object?> sources, string name, out object? value)
    {
        foreach (var source in sources)
            if (source is not null && TryRead(source, name, out value)) return true;
        value = null;
        return false;
    }

    public static bool TryRead(object source, string name, out object? value)
    {
        var type = source.GetType();
        if (type.GetField(name, Members) is { } field)
        {
            value = field.GetValue(source);
            return true;
        }
        if (type.GetProperty(name, Members) is { CanRead: true } property && property.GetIndexParameters().Length == 0)
        {
            value = property.GetValue(source);
            return true;
        }
        value = null;
        return false;
    }
}
