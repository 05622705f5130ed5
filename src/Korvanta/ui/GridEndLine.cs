using Korvanta.Engine;

namespace Korvanta;

/// <summary>
/// The line under the last row of the level grid: it invites the player to solve every level, and
/// once the last one is solved it says so. It reads the stored mark each time it comes into view
/// (the grid opening, or the list bringing the footer in), so it is right however the grid was reached.
/// </summary>
public sealed class GridEndLine : Component
{
    public Text? line;
    public string openLine = "";
    public string allSolvedLine = "";

    protected override void OnEnable()
    {
        if (line is null) return;
        // The lines name the number of levels with {0}, so they never promise more or fewer than there are.
        line.text = string.Format(System.Globalization.CultureInfo.InvariantCulture,
            SectionSettings.IsWinAll ? allSolvedLine : openLine, SectionSettings.TotalLevel);
    }
}
