using Korvanta.Engine;
using Korvanta.Engine.Automation;

namespace Korvanta.Desktop;

/// <summary>
/// --render-levels DIR: plays every level in the real game scene and pictures it, for checking the
/// levels by eye. Per level N: DIR/Level_N_start.png (1.2 s in), Level_N_hint.png (its hint shown),
/// Level_N_win.png and Level_N_lose.png (the poses, played through the first win and the first lose
/// path of Level_N.play); then DIR/contact.png with all of them, one row per level. Every picture
/// comes from a fresh game in a throwaway data folder, so the player's progress is never touched and
/// nothing one level left running reaches the next.
/// </summary>
public static class LevelRenderer
{
    const double StartSeconds = 1.2;
    const double HintSeconds = 0.6;
    /// <summary>After the ending: the pose comes at 1.25 s, the level leaves for its popup or its reload at 1.5 s.</summary>
    const double PoseSeconds = 1.35;
    const double PoseLatest = 1.5;
    const int ThumbWidth = 180;
    const int ThumbHeight = 320;

    static readonly string[] Shots = { "start", "hint", "win", "lose" };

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
            var renderer = new Renderer(platform, assets, outputDir, scratch);
            var sheet = new ContactSheet(ThumbWidth, ThumbHeight, Shots.Length);
            int failures = 0;
            foreach (int n in GameLevels.WithScenes(assets.Root).Where(n => only is null || n == only))
            {
                var pictures = new Dictionary<string, RgbImage>();
                var problems = new List<string>();
                try { renderer.Level(n, pictures, problems); }
                catch (SceneFileException e) { problems.Add($"it does not load: {e.Message}"); }
                // A level still without its ways through is only pictured at its start; that is no failure.
                var warnings = renderer.HasPlayFile(n) ? problems : problems.Prepend($"there is no Level_{n}.play, so only its start is pictured").ToList();
                var made = string.Join(", ", Shots.Where(pictures.ContainsKey).DefaultIfEmpty("nothing"));
                output.WriteLine(warnings.Count == 0 ? $"level {n}: {made}" : $"level {n}: {made}; warning: {string.Join("; ", warnings)}");
                if (problems.Count > 0) failures++;
                sheet.AddRow(n, Shots.Select(s => pictures.GetValueOrDefault(s)).ToArray());
            }
            var contact = Path.Combine(outputDir, "contact.png");
            PngWriter.Write(contact, sheet.Compose());
            output.WriteLine($"contact sheet: {contact} (one row per level: {string.Join(", ", Shots)})");
            return failures == 0 ? 0 : 1;
        }
        finally
        {
            try { Directory.Delete(scratch, true); } catch (IOException) { }
        }
    }

    /// <summary>Makes one level's pictures, each in a game of its own.</summary>
    sealed class Renderer
    {
        readonly IPlatform platform;
        readonly AssetRegistry assets;
        readonly string outputDir;
        readonly string scratch;
        int games;

        public Renderer(IPlatform platform, AssetRegistry assets, string outputDir, string scratch)
        {
            this.platform = platform;
            this.assets = assets;
            this.outputDir = outputDir;
            this.scratch = scratch;
        }

        public bool HasPlayFile(int n) => File.Exists(LevelPlayBook.FileFor(assets.Root, n));

        ScratchGame NewGame() => new(platform, assets, Path.Combine(scratch, $"game-{++games}"));

        /// <summary>Fills in the level's pictures by shot name and notes what did not go as its paths say.</summary>
        public void Level(int n, Dictionary<string, RgbImage> pictures, List<string> problems)
        {
            void Shoot(ScratchGame game, string shot) => pictures[shot] = Capture(game.World, Path.Combine(outputDir, $"Level_{n}_{shot}.png"));

            IReadOnlyList<LevelPath> paths = Array.Empty<LevelPath>();
            if (HasPlayFile(n))
            {
                try { paths = LevelPlayBook.Load(assets.Root, n); }
                catch (FormatException e) { problems.Add(e.Message); }
            }

            using (var game = NewGame())
            {
                game.Open(n);
                game.Driver.Wait(StartSeconds);
                Shoot(game, "start");
                if (paths.Count == 0) return;
                GameController.instance.currentLevel!.UseHint();
                game.Driver.Wait(HintSeconds);
                Shoot(game, "hint");
            }

            foreach (var outcome in new[] { LevelOutcome.Win, LevelOutcome.Lose })
            {
                // A level may have no trap at all; its row shows an empty cell there.
                if (paths.FirstOrDefault(p => p.Outcome == outcome) is not { } path) continue;
                var shot = outcome == LevelOutcome.Win ? "win" : "lose";
                using var game = NewGame();
                game.Open(n);
                game.Driver.Wait(GameLevels.PathStartSeconds);
                using var endings = new LevelEndings(game.World);
                var log = new StringWriter();
                if (GameLevels.Play(game.Driver, path, log) != ScriptRunner.Passed) problems.Add($"the {shot} path did not play: {log.ToString().Trim()}");
                else if (!GameLevels.StepUntilEnded(game.Driver)) problems.Add($"the {shot} path never ended the level");
                if (endings.All is not [var ending])
                {
                    if (endings.All.Count > 1) problems.Add($"the {shot} path ended the level more than once: {endings}");
                    Shoot(game, shot);
                    continue;
                }
                if (ending.Outcome != outcome) problems.Add($"the {shot} path ended the level with {ending}");
                game.World.StepUntil(() => game.World.Time.Now >= ending.Time + PoseSeconds - 1e-9);
                if (game.World.Time.Now > ending.Time + PoseLatest)
                    problems.Add($"the {shot} path goes on {game.World.Time.Now - ending.Time:0.00} s past its ending, so the picture comes after the pose");
                Shoot(game, shot);
            }
        }
    }

    static RgbImage Capture(World world, string file)
    {
        var image = world.Platform.Capture(world, null, null)
                    ?? throw new InvalidOperationException("the platform cannot render pictures (no window)");
        PngWriter.Write(file, image);
        return image;
    }
}
