using Korvanta.Engine;

namespace Korvanta.Tests;

/// <summary>
/// Every scene file of the game (assets/Scenes, Levels and Prefabs, all folders down) loads without a
/// loader error, builds and lives through its first frame, one case per file so a failure names it.
/// A whole scene is built on its own; a level or a prefab under a canvas in the running game.
/// </summary>
[Collection("game")]
public sealed class SceneFilesTests
{
    static readonly string[] Folders = { "Scenes", "Levels", "Prefabs" };

    /// <summary>Resource paths such as "Levels/Level_7" and "Prefabs/UI/WinPopup", in order.</summary>
    public static TheoryData<string> Files()
    {
        var root = LevelCases.AssetsRoot;
        var data = new TheoryData<string>();
        foreach (var folder in Folders)
        {
            var dir = Path.Combine(root, folder);
            if (!Directory.Exists(dir)) continue;
            foreach (var file in Directory.EnumerateFiles(dir, "*.json", SearchOption.AllDirectories).Order(StringComparer.Ordinal))
                data.Add(Path.ChangeExtension(Path.GetRelativePath(root, file), null).Replace('\\', '/'));
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Files))]
    public void The_scene_file_loads_builds_and_runs_a_frame(string resource)
    {
        using var w = new GameTestWorld();
        Bridge.ResetInstance();
        ShowAds.ResetInstance();
        w.World.Services.Set(AdSimulatorOptions.ForRun(AdFill.On, headless: true));
        var errors = new List<string>();
        Action<LogLevel, string> sink = (level, line) => { if (level == LogLevel.Error) errors.Add(line); };
        Log.AddSink(sink);
        try
        {
            var scene = w.World.Resources.Load(resource);
            SceneObject root;
            if (resource.StartsWith("Scenes/", StringComparison.Ordinal)) root = scene.Instantiate(w.World);
            else
            {
                // Levels and prefabs live inside the game: its controllers and services are there, and a canvas above them.
                w.Store.SetInt(SectionSettings.FirstOpenKey, 0);
                GameStart.Load(w.World);
                w.Step();
                var stage = new SceneObject("Stage");
                stage.AddComponent<Canvas>();
                stage.AddComponent<CanvasScaler>();
                w.World.Add(stage);
                root = scene.Instantiate(w.World, stage.Transform);
            }
            w.Step();
            Assert.False(root.IsDestroyed, $"{resource} removed itself in its first frame");
        }
        finally { Log.RemoveSink(sink); }
        Assert.Empty(errors);
    }
}
