using System.Text.RegularExpressions;
using Korvanta.Engine;

namespace Korvanta.Desktop;

/// <summary>
/// Draws every level scene (assets/Levels/Level_N.json) on a main canvas, lets it settle for half a
/// second and writes the picture to DIR/Level_N.png: a contact sheet for checking levels by eye.
/// </summary>
public static partial class LevelRenderer
{
    const double SettleSeconds = 0.5;

    [GeneratedRegex(@"^Level_(\d+)\.json$")]
    private static partial Regex LevelFile();

    /// <summary>The level numbers with a scene file under the folder, in order.</summary>
    public static IReadOnlyList<int> LevelsUnder(string levelsDir)
    {
        if (!Directory.Exists(levelsDir)) return Array.Empty<int>();
        return Directory.EnumerateFiles(levelsDir, "Level_*.json")
            .Select(f => LevelFile().Match(Path.GetFileName(f)))
            .Where(m => m.Success && int.TryParse(m.Groups[1].Value, out _))
            .Select(m => int.Parse(m.Groups[1].Value))
            .Order()
            .ToArray();
    }

    static string LevelsDir(AssetRegistry assets) => Path.Combine(assets.Root, "Levels");

    /// <summary>Makes the output folder and says whether there is anything to draw (so no window opens for nothing).</summary>
    public static bool HasLevels(AssetRegistry assets, string outputDir, TextWriter output)
    {
        Directory.CreateDirectory(outputDir);
        if (LevelsUnder(LevelsDir(assets)).Count > 0) return true;
        output.WriteLine($"no level scenes under {LevelsDir(assets)}");
        return false;
    }

    public static int Run(World world, string outputDir, TextWriter output)
    {
        Directory.CreateDirectory(outputDir);
        foreach (int n in LevelsUnder(LevelsDir(world.Assets)))
        {
            var stage = new SceneObject("LevelStage");
            stage.AddComponent<Canvas>();
            stage.AddComponent<CanvasScaler>();
            world.Add(stage);
            world.Resources.Instantiate($"Levels/Level_{n}", stage.Transform);
            world.StepSeconds(SettleSeconds);
            var image = world.Platform.Capture(world, null, null)
                        ?? throw new InvalidOperationException("the platform cannot render pictures (no window)");
            var file = Path.Combine(outputDir, $"Level_{n}.png");
            PngWriter.Write(file, image);
            world.DestroyImmediate(stage);
            output.WriteLine($"level {n}: {file}");
        }
        return 0;
    }
}
