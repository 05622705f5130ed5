using Korvanta.Engine;

namespace Korvanta;

/// <summary>
/// The line under the last row of the level grid: it invites the player to solve every level, and
/// once the last one is solved it says so. It follows the stored mark, so it is right however the
/// grid was reached.
/// </summary>
public sealed class GridEndLine : Component
{
    public Text? line;
    public string openLine = "";
    public string allSolvedLine = "";

    bool? shownAllSolved;

    protected override void OnEnable() => Refresh();

    protected override void Update() => Refresh();

    void Refresh()
    {
        bool allSolved = SectionSettings.IsWinAll;
        if (shownAllSolved == allSolved || line is null) return;
        shownAllSolved = allSolved;
        // The lines name the number of levels with {0}, so they never promise more or fewer than there are.
        line.text = string.Format(System.Globalization.CultureInfo.InvariantCulture, allSolved ? allSolvedLine : openLine, SectionSettings.TotalLevel);
    }
}
