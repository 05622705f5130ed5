using Korvanta.Engine;

namespace Korvanta;

/// <summary>
/// Gives a group of a prop's images one picture: the fruit of a fruit tree, the flowers of a bush.
/// A scene swaps them all with one value, "set": { "Fruit": { "SpritePaint.sprite": "orange" } }.
/// </summary>
public sealed class SpritePaint : Component
{
    public Sprite? sprite;
    public List<Image> parts = new();

    protected override void Awake() => Apply();

    public void Apply()
    {
        if (sprite is null) return;
        foreach (var part in parts) part.sprite = sprite;
    }
}
