namespace Korvanta;

/// <summary>The win popup's titles: one is picked at random for every solved level.</summary>
public static class Congratulations
{
    // Short enough for one line of the title at its full size.
    public static IReadOnlyList<string> Titles { get; } = new[]
    {
        "Brilliant!",
        "You got it!",
        "Sharp thinking!",
        "Nailed it!",
        "Genius move!",
        "Spot on!",
        "Clever you!",
        "Well played!",
        "Bravo!",
        "Mind blown!",
        "Big brain time!",
        "Sneaky smart!",
    };
}
