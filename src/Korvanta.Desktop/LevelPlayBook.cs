namespace Korvanta.Desktop;

public enum LevelOutcome { Win, Lose }

/// <summary>One way through a level: what the player does (an automation script) and how it ends.</summary>
public sealed record LevelPath(int Level, LevelOutcome Outcome, string Description, string Script, int Line)
{
    public override string ToString() => $"level {Level} {Outcome.ToString().ToLowerInvariant()}: {Description}";
}

/// <summary>
/// The ways through each level, kept beside its scene as assets/Levels/Level_N.play: sections that
/// start with "== win: what the player does" or "== lose: the trap", each followed by automation
/// script lines. The playthrough tests and --render-levels both play them, so every level is
/// checked and pictured through the real pointer pipeline from one description.
/// </summary>
public static class LevelPlayBook
{
    public static string FileFor(string assetsRoot, int level) => Path.Combine(assetsRoot, "Levels", $"Level_{level}.play");

    public static IReadOnlyList<LevelPath> Load(string assetsRoot, int level)
    {
        var file = FileFor(assetsRoot, level);
        if (!File.Exists(file)) return Array.Empty<LevelPath>();
        return Parse(level, File.ReadAllText(file), Path.GetFileName(file));
    }

    public static IReadOnlyList<LevelPath> Parse(int level, string text, string fileName)
    {
        var paths = new List<LevelPath>();
        LevelOutcome? outcome = null;
        string description = "";
        int headerLine = 0;
        var script = new List<string>();
        var lines = text.Replace("\r\n", "\n").Split('\n');

        void Close()
        {
            if (outcome is null) return;
            if (!script.Any(l => l.Trim().Length > 0 && !l.TrimStart().StartsWith('#')))
                throw new FormatException($"{fileName} line {headerLine}: the path '{description}' has no steps");
            paths.Add(new LevelPath(level, outcome.Value, description, string.Join("\n", script), headerLine));
        }

        for (int i = 0; i < lines.Length; i++)
        {
            var line = lines[i];
            if (line.StartsWith("=="))
            {
                Close();
                script.Clear();
                headerLine = i + 1;
                var header = line[2..].Trim();
                int colon = header.IndexOf(':');
                var kind = (colon < 0 ? header : header[..colon]).Trim().ToLowerInvariant();
                description = colon < 0 ? "" : header[(colon + 1)..].Trim();
                outcome = kind switch
                {
                    "win" => LevelOutcome.Win,
                    "lose" => LevelOutcome.Lose,
                    _ => throw new FormatException($"{fileName} line {i + 1}: a path starts with \"== win:\" or \"== lose:\", not \"{line}\""),
                };
                if (description.Length == 0) throw new FormatException($"{fileName} line {i + 1}: say what the player does after the colon");
            }
            else if (outcome is null)
            {
                if (line.Trim().Length > 0 && !line.TrimStart().StartsWith('#'))
                    throw new FormatException($"{fileName} line {i + 1}: steps must follow a \"== win:\" or \"== lose:\" line");
            }
            else script.Add(line);
        }
        Close();
        if (!paths.Any(p => p.Outcome == LevelOutcome.Win)) throw new FormatException($"{fileName}: no \"== win:\" path");
        return paths;
    }
}
