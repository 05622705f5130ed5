using System.Globalization;
using Korvanta.Engine;

namespace Korvanta;

/// <summary>
/// Reads the catalogue text of the remote key "ad_inhouse": records separated by ";", each with at
/// least four fields separated by "-": the ID (a decimal number), the video's address, the game's
/// address and the game's name; further fields are ignored. For example
/// <c>3-https://cdn.example.org/clip3.mp4-https://store.example.org/game3-Penguin Parcel</c>.
/// A record that does not fit is skipped with a line naming it; the others are used. So is a record
/// whose ID an earlier record has: the ID names the cached video, and two games cannot share one file.
/// </summary>
public static class CrossCatalogue
{
    public static List<AdsInfor> Parse(string text)
    {
        var entries = new List<AdsInfor>();
        var firstWithId = new Dictionary<int, int>();
        var records = text.Split(';');
        for (int n = 0; n < records.Length; n++)
        {
            var record = records[n];
            var fields = record.Split('-');
            string? problem =
                record.Length == 0 ? "is empty"
                : fields.Length < 4 ? $"has {fields.Length} field{(fields.Length == 1 ? "" : "s")}, not four"
                : !int.TryParse(fields[0], NumberStyles.None, CultureInfo.InvariantCulture, out _) ? $"has the ID \"{Short(fields[0])}\", which is not a decimal number"
                : null;
            int id = 0;
            if (problem is null && !firstWithId.TryAdd(id = int.Parse(fields[0], NumberStyles.None, CultureInfo.InvariantCulture), n + 1))
                problem = $"has the ID {id} of record {firstWithId[id]}";
            if (problem is not null)
            {
                Log.Warning($"Cross-promotion: record {n + 1} of the catalogue (\"{Short(record)}\") {problem}; it is skipped");
                continue;
            }
            entries.Add(new AdsInfor(id, fields[1], fields[2], fields[3]));
        }
        return entries;
    }

    static string Short(string text) => text.Length > 80 ? text[..80] + "…" : text;
}
