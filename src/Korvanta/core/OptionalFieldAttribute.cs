namespace Korvanta;

/// <summary>
/// Marks a public field of a level script that its scene may leave empty (the reaction character,
/// say). Every other reference field of a level script must be filled by its scene or its start;
/// the level field tests read this mark.
/// </summary>
[AttributeUsage(AttributeTargets.Field, Inherited = true)]
public sealed class OptionalFieldAttribute : Attribute
{
}
