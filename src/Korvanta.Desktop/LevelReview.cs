using Korvanta.Engine;
using Korvanta.Engine.Automation;

namespace Korvanta.Desktop;

/// <summary>
/// Plays a level the way --render-levels pictures it and checks each moment against the art rules
/// (<see cref="ArtChecks"/>): its start (1.2 s in), its hint, and its win and lose poses played
/// through the first win and the first lose path of Level_N.play. At the swap of the poses it notes
/// what the start pose showed that the new pose lacks, and what jumps; the pose itself is checked
/// once the question has shrunk away. Each moment comes from a fresh game in a throwaway data
/// folder. Runs on any platform: headless for tests, in the window when pictures are taken.
/// </summary>
public sealed class LevelReview
{
    public const double StartSeconds = 1.2;
    public const double HintSeconds = 0.6;
    /// <summary>
    /// After the ending: the poses swap at 1.25 s and the question has shrunk away at 1.5 s (the level
    /// base's tick, shrink and swap); the popup or the fade comes at 2 s at the earliest.
    /// </summary>
    const double PoseLatest = 1.5;
    const double QuestionGoneLatest = 1.9;

    public static readonly string[] Shots = { "start", "hint", "win", "lose" };

    readonly IPlatform platform;
    readonly AssetRegistry assets;
    readonly string scratch;
    int games;

    /// <param name="scratch">A folder for the throwaway games' data; the caller removes it.</param>
    public LevelReview(IPlatform platform, AssetRegistry assets, string scratch)
    {
        this.platform = platform;
        this.assets = assets;
        this.scratch = scratch;
    }

    public bool HasPlayFile(int n) => File.Exists(LevelPlayBook.FileFor(assets.Root, n));

    ScratchGame NewGame() => new(platform, assets, Path.Combine(scratch, $"game-{++games}"));

    /// <summary>
    /// Reviews every level with a scene (see <see cref="Level(int, Action{string, World}?)"/>): what a
    /// test over all levels calls, on the headless platform, and asserts clean once they are.
    /// </summary>
    public static List<LevelReport> All(IPlatform platform, AssetRegistry assets, Action<string, World>? shoot = null)
    {
        var scratch = Directory.CreateTempSubdirectory("korvanta-review-").FullName;
        try
        {
            var review = new LevelReview(platform, assets, scratch);
            return GameLevels.WithScenes(assets.Root).Select(n => review.Level(n, shoot)).ToList();
        }
        finally
        {
            try { Directory.Delete(scratch, true); } catch (IOException) { }
        }
    }

    /// <summary>Reviews level n; <paramref name="shoot"/>, when given, takes each shot's picture.</summary>
    public LevelReport Level(int n, Action<string, World>? shoot = null)
    {
        var report = new LevelReport(n);
        try { Play(n, report, shoot); }
        catch (SceneFileException e) { report.Problems.Add($"it does not load: {e.Message}"); }
        return report;
    }

    void Play(int n, LevelReport report, Action<string, World>? shoot)
    {
        void Shot(ScratchGame game, string shot)
        {
            if (GameController.instance.currentLevel is { } level)
                report.AddShot(shot, ArtChecks.OversizedSprites(game.World, level.SceneObject), ArtChecks.CutByEdges(game.World, level.SceneObject));
            shoot?.Invoke(shot, game.World);
        }

        IReadOnlyList<LevelPath> paths = Array.Empty<LevelPath>();
        if (HasPlayFile(n))
        {
            try { paths = LevelPlayBook.Load(assets.Root, n); }
            catch (FormatException e) { report.Problems.Add(e.Message); }
        }
        else report.Warnings.Add($"there is no Level_{n}.play, so only its start is seen");

        using (var game = NewGame())
        {
            game.Open(n);
            game.Driver.Wait(StartSeconds);
            Shot(game, "start");
            if (paths.Count == 0) return;
            GameController.instance.currentLevel!.UseHint();
            game.Driver.Wait(HintSeconds);
            Shot(game, "hint");
        }

        foreach (var outcome in new[] { LevelOutcome.Win, LevelOutcome.Lose })
        {
            // A level may have no trap at all; its row shows an empty cell there.
            if (paths.FirstOrDefault(p => p.Outcome == outcome) is not { } path) continue;
            var shot = outcome == LevelOutcome.Win ? "win" : "lose";
            using var game = NewGame();
            game.Open(n);
            game.Driver.Wait(GameLevels.PathStartSeconds);
            var level = GameController.instance.currentLevel!;
            using var endings = new LevelEndings(game.World);
            var log = new StringWriter();
            if (GameLevels.Play(game.Driver, path, log) != ScriptRunner.Passed) report.Problems.Add($"the {shot} path did not play: {log.ToString().Trim()}");
            else if (!GameLevels.StepUntilEnded(game.Driver)) report.Problems.Add($"the {shot} path never ended the level");
            if (endings.All is not [var ending])
            {
                if (endings.All.Count > 1) report.Problems.Add($"the {shot} path ended the level more than once: {endings}");
                Shot(game, shot);
                continue;
            }
            if (ending.Outcome != outcome) report.Problems.Add($"the {shot} path ended the level with {ending}");
            var world = game.World;
            if (world.Time.Now > ending.Time + PoseLatest)
                report.Problems.Add($"the {shot} path goes on {world.Time.Now - ending.Time:0.00} s past its ending, so its pose is seen late");
            var pose = outcome == LevelOutcome.Win ? level.poseWin : level.poseLose;
            world.StepUntil(() => pose is null || pose.ActiveInHierarchy || world.Time.Now >= ending.Time + PoseLatest - 1e-9);
            if (level.poseBefore is { } before && pose is { ActiveInHierarchy: true })
            {
                report.Missing[shot] = ArtChecks.MissingFrom(before, pose);
                report.Jumps[shot] = ArtChecks.Jumps(before, pose);
            }
            else report.Problems.Add($"the {shot} pose was not shown {PoseLatest} s after the ending");
            world.StepUntil(() => QuestionGone(level) || world.Time.Now >= ending.Time + QuestionGoneLatest - 1e-9);
            Shot(game, shot);
        }
    }

    /// <summary>The question box has shrunk to nothing (or the level has none).</summary>
    static bool QuestionGone(Level level) =>
        level.textSuggest is not { ActiveInHierarchy: true } question || question.Transform.LocalScale.X <= 1e-3f;
}
