using Korvanta.Engine;
using Korvanta.Engine.Automation;

namespace Korvanta.Desktop;

/// <summary>
/// --render-levels DIR: plays every level in the real game scene and pictures it, for checking the
/// levels by eye. Per level N: DIR/Level_N_start.png (1.2 s in), Level_N_hint.png (its hint shown),
/// Level_N_win.png and Level_N_lose.png (the poses once the question has gone, played through the
/// first win and the first lose path of Level_N.play); then DIR/contact.png with all of them, one
/// row per level, and DIR/report.txt (also printed): per level, what the review of
/// <see cref="LevelReview"/> found against the art rules. The player's progress is never touched.
/// </summary>
public static class LevelRenderer
{
    const int ThumbWidth = 180;
    const int ThumbHeight = 320;
    public const string ReportFile = "report.txt";

    /// <summary>Makes the output folder and says whether there is anything to draw (so no window opens for nothing).</summary>
    public static bool HasLevels(AssetRegistry assets, string outputDir, TextWriter output)
    {
        Directory.CreateDirectory(outputDir);
        if (GameLevels.WithScenes(assets.Root).Count > 0) return true;
        output.WriteLine($"no level scenes under {GameLevels.Folder(assets.Root)}");
        return false;
    }

    /// <summary>Pictures every level (or only level <paramref name="only"/>); 1 when a level did not load or a path did not play as written (the rest is pictured anyway).</summary>
    public static int Run(IPlatform platform, AssetRegistry assets, string outputDir, TextWriter output, int? only = null)
    {
        Directory.CreateDirectory(outputDir);
        var scratch = Directory.CreateTempSubdirectory("korvanta-render-").FullName;
        try
        {
            var review = new LevelReview(platform, assets, scratch);
            var shots = LevelReview.Shots;
            var sheet = new ContactSheet(ThumbWidth, ThumbHeight, shots.Length);
            var reports = new List<LevelReport>();
            int failures = 0;
            foreach (int n in GameLevels.WithScenes(assets.Root).Where(n => only is null || n == only))
            {
                var pictures = new Dictionary<string, RgbImage>();
                var report = review.Level(n, (shot, world) => pictures[shot] = Capture(world, Path.Combine(outputDir, $"Level_{n}_{shot}.png")));
                reports.Add(report);
                var made = string.Join(", ", shots.Where(pictures.ContainsKey).DefaultIfEmpty("nothing"));
                var warnings = report.Warnings.Concat(report.Problems).ToList();
                output.WriteLine(warnings.Count == 0 ? $"level {n}: {made}" : $"level {n}: {made}; warning: {string.Join("; ", warnings)}");
                if (report.Problems.Count > 0) failures++;
                sheet.AddRow(n, shots.Select(s => pictures.GetValueOrDefault(s)).ToArray());
            }
            var contact = Path.Combine(outputDir, "contact.png");
            PngWriter.Write(contact, sheet.Compose());
            output.WriteLine($"contact sheet: {contact} (one row per level: {string.Join(", ", shots)})");
            var text = new StringWriter();
            WriteReport(reports, text);
            File.WriteAllText(Path.Combine(outputDir, ReportFile), text.ToString());
            output.Write(text.ToString());
            output.WriteLine($"report: {Path.Combine(outputDir, ReportFile)}");
            return failures == 0 ? 0 : 1;
        }
        finally
        {
            try { Directory.Delete(scratch, true); } catch (IOException) { }
        }
    }

    /// <summary>Every level's findings, then the totals.</summary>
    public static void WriteReport(IReadOnlyList<LevelReport> reports, TextWriter output)
    {
        output.WriteLine("Review of the levels against the art rules: objects of the start pose missing from a pose");
        output.WriteLine($"when the poses swap, objects that jump then, sprites drawn past {ArtChecks.MaxSpriteScale}x their picture, and");
        output.WriteLine("objects cut by the window's edges (9:16 unless --size says otherwise) that are not marked Bleed.");
        foreach (var r in reports) r.Write(output);
        output.WriteLine($"totals over {reports.Count} levels: {reports.Sum(r => r.MissingCount)} missing from poses, {reports.Sum(r => r.JumpCount)} jumps, " +
                         $"{reports.Sum(r => r.Oversized.Count)} oversized sprites, {reports.Sum(r => r.Cut.Count)} cut by the edges; " +
                         $"{reports.Count(r => r.Clean)} levels clean");
    }

    /// <summary>Draws the world as the window shows it and writes the picture to a PNG file.</summary>
    internal static RgbImage Capture(World world, string file)
    {
        var image = world.Platform.Capture(world, null, null)
                    ?? throw new InvalidOperationException("the platform cannot render pictures (no window)");
        PngWriter.Write(file, image);
        return image;
    }
}
