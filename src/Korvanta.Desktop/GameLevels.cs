using System.Text.RegularExpressions;
using Korvanta.Engine;
using Korvanta.Engine.Automation;

namespace Korvanta.Desktop;

/// <summary>
/// The game's levels as files (assets/Levels/Level_N.json and its Level_N.play) and how one way
/// through a level is played in a running game. The playthrough tests and --render-levels share
/// this, so the pictures show exactly what the tests check.
/// </summary>
public static partial class GameLevels
{
    /// <summary>Ways through start this long after the level loaded: the question has grown in.</summary>
    public const double PathStartSeconds = 1.0;

    /// <summary>How long a played path may take to end the level.</summary>
    public const double EndingTimeoutSeconds = 10.0;

    [GeneratedRegex(@"^Level_([1-9][0-9]*)\.json$")]
    private static partial Regex SceneFile();

    public static string Folder(string assetsRoot) => Path.Combine(assetsRoot, "Levels");

    public static string SceneFor(string assetsRoot, int level) => Path.Combine(Folder(assetsRoot), $"Level_{level}.json");

    /// <summary>The numbers of the levels with a scene file, in order.</summary>
    public static IReadOnlyList<int> WithScenes(string assetsRoot)
    {
        var folder = Folder(assetsRoot);
        if (!Directory.Exists(folder)) return Array.Empty<int>();
        return Directory.EnumerateFiles(folder, "Level_*.json")
            .Select(f => SceneFile().Match(Path.GetFileName(f)))
            .Where(m => m.Success && int.TryParse(m.Groups[1].Value, out _))
            .Select(m => int.Parse(m.Groups[1].Value))
            .Order()
            .ToArray();
    }

    /// <summary>
    /// Plays a path's steps through the driver. Messages name the .play file and its line numbers.
    /// Returns the script's exit code (0 when every step ran).
    /// </summary>
    public static int Play(AutomationDriver driver, LevelPath path, TextWriter output)
    {
        // Blank lines in front keep the runner's line numbers those of the file.
        var script = new string('\n', path.Line) + path.Script;
        return new ScriptRunner(driver, $"Level_{path.Level}.play").Run(script, output);
    }

    /// <summary>Steps until the game leaves Play (the level ended); false when it did not within the timeout.</summary>
    public static bool StepUntilEnded(AutomationDriver driver)
    {
        var world = driver.World;
        double end = world.Time.UnscaledNow + EndingTimeoutSeconds;
        while (driver.Host?.GameState == nameof(GameController.State.Play))
        {
            if (world.Time.UnscaledNow >= end || world.QuitRequested) return false;
            world.Step();
        }
        return true;
    }
}
