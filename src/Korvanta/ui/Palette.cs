using Korvanta.Engine;

namespace Korvanta;

/// <summary>
/// The game's one set of colours (docs: the art direction). Scene files write the same values as
/// "#RRGGBB" texts; a test keeps them from drifting away from this list.
/// </summary>
public static class Palette
{
    /// <summary>The page behind everything.</summary>
    public static readonly Color Cream = Color.Parse("#FFF6E9");
    /// <summary>Panels and cards.</summary>
    public static readonly Color Paper = Color.Parse("#FFFFFF");
    /// <summary>Text and outlines.</summary>
    public static readonly Color Ink = Color.Parse("#3B2F4A");
    /// <summary>Primary buttons, play.</summary>
    public static readonly Color Coral = Color.Parse("#FF7A59");
    /// <summary>Success, the tick, solved levels.</summary>
    public static readonly Color Mint = Color.Parse("#3CC9A5");
    /// <summary>Secondary buttons, the current level.</summary>
    public static readonly Color Sky = Color.Parse("#6EC6FF");
    /// <summary>Hints and stars.</summary>
    public static readonly Color Sunflower = Color.Parse("#FFC93C");
    /// <summary>Locked levels, accents.</summary>
    public static readonly Color Plum = Color.Parse("#8E6CC9");
    /// <summary>Soft drop shadows: ink at 18%.</summary>
    public static readonly Color Shadow = Ink.WithAlpha(0.18f);

    // The darker bottom edge of a raised button, one per button colour.
    public static readonly Color CoralEdge = Color.Parse("#E0583A");
    public static readonly Color MintEdge = Color.Parse("#25A484");
    public static readonly Color SkyEdge = Color.Parse("#3F9FE0");
    public static readonly Color SunflowerEdge = Color.Parse("#E0A414");
    public static readonly Color PlumEdge = Color.Parse("#6E4DAA");
    public static readonly Color PaperEdge = Color.Parse("#EADFD0");

    // The lighter top of a gradient fill, one per colour that is drawn with one.
    public static readonly Color CoralLight = Color.Parse("#FF9B7F");
    public static readonly Color MintLight = Color.Parse("#6ADCBE");
    public static readonly Color SkyLight = Color.Parse("#9AD8FF");
    public static readonly Color SunflowerLight = Color.Parse("#FFDC78");
    public static readonly Color PlumLight = Color.Parse("#AA8ADB");
    /// <summary>The top of the page's gradient, a touch warmer than cream.</summary>
    public static readonly Color CreamDeep = Color.Parse("#FFE6C7");

    /// <summary>Every named colour, for tools and the test that checks the scene files.</summary>
    public static IReadOnlyList<Color> All { get; } = new[]
    {
        Cream, Paper, Ink, Coral, Mint, Sky, Sunflower, Plum,
        CoralEdge, MintEdge, SkyEdge, SunflowerEdge, PlumEdge, PaperEdge,
        CoralLight, MintLight, SkyLight, SunflowerLight, PlumLight, CreamDeep,
    };

    /// <summary>Whether a colour is one of the palette's, at any alpha.</summary>
    public static bool Contains(Color c)
    {
        foreach (var p in All)
            if (p.R8 == c.R8 && p.G8 == c.G8 && p.B8 == c.B8) return true;
        return false;
    }
}
