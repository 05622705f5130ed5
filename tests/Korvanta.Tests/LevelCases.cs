using System.Text.RegularExpressions;
using Korvanta.Desktop;
using Korvanta.Engine;
using Xunit.Abstractions;

namespace Korvanta.Tests;

/// <summary>
/// The game's own levels as test cases, read from assets/Levels: which levels have a scene, a script
/// class and ways through. xunit fails a theory without data, so while no level exists yet each
/// list holds one guard case that checks exactly that.
/// </summary>
public static partial class LevelCases
{
    public static string AssetsRoot { get; } = AssetRegistry.FindRoot();

    public static IReadOnlyList<int> Scenes => GameLevels.WithScenes(AssetsRoot);

    [GeneratedRegex(@"^Level_([1-9][0-9]*)$")]
    private static partial Regex ClassName();

    /// <summary>The level script classes of the game (Level_N deriving from Level) by number.</summary>
    public static IReadOnlyDictionary<int, Type> Classes { get; } = typeof(Level).Assembly.GetTypes()
        .Where(t => typeof(Level).IsAssignableFrom(t) && ClassName().IsMatch(t.Name))
        .ToDictionary(t => int.Parse(ClassName().Match(t.Name).Groups[1].Value));

    /// <summary>One case per level scene; 0 is the guard case while there is none.</summary>
    public static TheoryData<int> SceneLevels()
    {
        var data = new TheoryData<int>();
        foreach (int n in Scenes) data.Add(n);
        if (Scenes.Count == 0) data.Add(NoLevels);
        return data;
    }

    public const int NoLevels = 0;

    /// <summary>The guard case's check: there really is no level scene yet.</summary>
    public static void AssertNoLevelScenes() =>
        Assert.True(Scenes.Count == 0, $"there are level scenes ({string.Join(", ", Scenes)}) but no case was made for them");

    /// <summary>The real game scene over the game's own levels, started straight in level N with N unlocked and current.</summary>
    public static GameRun StartIn(int level) =>
        new(GameRun.Progress(biggest: level, current: level), level: level, fixtureLevels: false);

    /// <summary>The log line of a level's win and of its loss (GameController.DoWin and DoLose write them).</summary>
    public static string WinLine(int level) => "Complete " + Bridge.GetLevelByInt(level);
    public static string LoseLine(int level) => "Fail " + Bridge.GetLevelByInt(level);
}

/// <summary>
/// One way through a level as a test case: the level and the section's place in its .play file, so
/// the case survives xunit's serialisation and shows as "level 7 win: drag the egg into the nest".
/// A .play file that does not parse becomes one case that fails with the parser's message.
/// </summary>
public sealed class PathCase : IXunitSerializable
{
    public int Level { get; private set; }
    public int Index { get; private set; }
    public string? Problem { get; private set; }
    string shown = "";

    public PathCase() { }

    PathCase(int level, int index, string shown, string? problem)
    {
        Level = level;
        Index = index;
        this.shown = shown;
        Problem = problem;
    }

    /// <summary>The guard case while no level has a .play file.</summary>
    public bool IsNoLevels => Level == LevelCases.NoLevels;

    public LevelPath Path => LevelPlayBook.Load(LevelCases.AssetsRoot, Level)[Index];

    /// <summary>Every section of every assets/Levels/Level_N.play, in level order.</summary>
    public static TheoryData<PathCase> All()
    {
        var data = new TheoryData<PathCase>();
        foreach (int n in LevelCases.Scenes)
        {
            if (!File.Exists(LevelPlayBook.FileFor(LevelCases.AssetsRoot, n))) continue;
            IReadOnlyList<LevelPath> paths;
            try { paths = LevelPlayBook.Load(LevelCases.AssetsRoot, n); }
            catch (FormatException e)
            {
                data.Add(new PathCase(n, -1, $"level {n}: Level_{n}.play does not parse", e.Message));
                continue;
            }
            for (int i = 0; i < paths.Count; i++) data.Add(new PathCase(n, i, paths[i].ToString(), null));
        }
        if (data.Count == 0) data.Add(new PathCase(LevelCases.NoLevels, 0, "no level has a .play file yet", null));
        return data;
    }

    public void Deserialize(IXunitSerializationInfo info)
    {
        Level = info.GetValue<int>(nameof(Level));
        Index = info.GetValue<int>(nameof(Index));
        shown = info.GetValue<string>("Shown");
        Problem = info.GetValue<string?>(nameof(Problem));
    }

    public void Serialize(IXunitSerializationInfo info)
    {
        info.AddValue(nameof(Level), Level);
        info.AddValue(nameof(Index), Index);
        info.AddValue("Shown", shown);
        info.AddValue(nameof(Problem), Problem);
    }

    public override string ToString() => shown;
}
