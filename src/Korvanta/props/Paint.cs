using Korvanta.Engine;

namespace Korvanta;

/// <summary>
/// Colours a group of a prop's shapes as one: a shirt with its sleeves, a crown of leaves, a roof.
/// Each part gets the palette's soft vertical gradient, the colour at the top and a shade of it at the
/// bottom; the parts behind (the back leaves, the far tiers of a roof) start one shade down. A scene changes a
/// prop's colour with one value, "set": { "Shirt": { "Paint.color": "#6EC6FF" } }.
/// </summary>
public sealed class Paint : Component
{
    public Color color = Color.White;
    /// <summary>How much of the colour the bottom of each gradient keeps; the rest leans to <see cref="shadeTint"/>.</summary>
    public float shade = 0.84f;
    /// <summary>What the shade leans to: black darkens, sky blue makes a cloud's belly, orange warms a skin.</summary>
    public Color shadeTint = Color.Black;
    public List<Shape> parts = new();
    public List<Shape> backParts = new();

    protected override void Awake() => Apply();

    /// <summary>Paints the parts now (a level script may change the colour while it plays).</summary>
    public void Apply()
    {
        foreach (var part in parts) Fill(part, color);
        var back = Shaded(color, shade);
        foreach (var part in backParts) Fill(part, back);
    }

    void Fill(Shape part, Color top)
    {
        part.color = top;
        part.gradient = true;
        part.color2 = Shaded(top, shade);
    }

    Color Shaded(Color c, float by) => Color.Lerp(shadeTint, c, by).WithAlpha(c.A);
}
