namespace Korvanta;

/// <summary>
/// Marks a static method returning a <see cref="Synth"/> as the recipe of a named effect clip, so a
/// level can keep its own sounds in a file of its own (sound/levels/) and scene files can name them.
/// </summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class ClipAttribute(string name) : Attribute
{
    public string Name { get; } = name;
}
