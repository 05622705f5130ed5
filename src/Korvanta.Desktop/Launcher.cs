using System.Numerics;
using Korvanta.Engine;
using Korvanta.Engine.Automation;
using Korvanta.Engine.Raylib;
using Korvanta.Engine.Storage;

namespace Korvanta.Desktop;

/// <summary>Starts the program as the command line asks: the folders, the log, the store, the platform, the world.</summary>
public static class Launcher
{
    public const string AppName = "korvanta";

    /// <summary>Runs to the end and returns the exit code. Failures are logged with their stack and shown as one line.</summary>
    public static int Run(CommandLine options, TextWriter stdout, TextWriter stderr)
    {
        StartupTrace.Mark("main");
        FileLog? log = null;
        IPlatform? platform = null;
        DataFolderLock? folderLock = null;
        try
        {
            var folders = DataFolders.For(AppName, options.DataDir);
            folders.Create();
            // Checked before the log opens and the window asks for anything, so the copy already
            // running sees nothing of this one.
            if (options.RenderLevelsDir is null && (folderLock = DataFolderLock.TryTake(folders.Data)) is null)
            {
                stderr.WriteLine($"korvanta: the game is already running on the data folder {folders.Data}");
                return 2;
            }
            log = new FileLog(Path.Combine(folders.Logs, AppName + ".log"), stderr);
            Log.AddSink(log.Write);
            Log.Info($"{BuildVersion.Line} starting with {Describe(options)}");
            if (folderLock?.NotLocked is { } notLocked) Log.Warning(notLocked);

            int code;
            if (options.RenderLevelsDir is { } dir)
            {
                // The renderer plays in a throwaway world of its own: the player's progress stays as it is.
                var assets = LoadAssets();
                if (!LevelRenderer.HasLevels(assets, dir, stdout)) return 0;
                platform = CreatePlatform(options, meanwhile: null);
                code = LevelRenderer.Run(platform, assets, dir, stdout, options.Level);
            }
            else if (options.RenderPropsDir is { } propsDir)
            {
                var assets = LoadAssets();
                if (!PropRenderer.HasProps(assets, propsDir, stdout)) return 0;
                platform = CreatePlatform(options, meanwhile: null);
                code = PropRenderer.Run(platform, assets, propsDir, stdout);
            }
            else
            {
                // The game is built while the window opens (see RaylibPlatform).
                if (!options.Headless) StartupJitProfile.Start(folders);
                World? world = null;
                platform = CreatePlatform(options, meanwhile: p =>
                {
                    world = BuildGame(p, options, folders, DateTime.UtcNow);
                    StartupTrace.Mark("game built");
                });
                code = options.ScriptFile is { } script ? RunScript(world!, script, log, stdout, stderr) : Play(world!);
                // After a fault the scene is not taken apart (its code may fail again); what is stored is still written.
                if (code == ScriptRunner.Crashed) world!.Store!.FlushIfDirty();
                else StartScene.Close(world!);
            }
            Log.Info($"stopped with exit code {code}");
            return code;
        }
        catch (Exception e)
        {
            log?.WriteToFile(LogLevel.Error, e.ToString());
            var where = log is { IsWritable: true } ? $" (details in {log.FilePath})" : "";
            stderr.WriteLine($"korvanta: {e.Message}{where}");
            return 1;
        }
        finally
        {
            (platform as IDisposable)?.Dispose();
            folderLock?.Dispose();
            if (log is not null)
            {
                Log.RemoveSink(log.Write);
                log.Dispose();
            }
        }
    }

    /// <summary>The world of a run of the game: its store in the data folder, its random numbers seeded for the run, the start scene.</summary>
    internal static World BuildGame(IPlatform platform, CommandLine options, DataFolders folders, DateTime now)
    {
        var world = new World(platform, LoadAssets(), folders)
        {
            Store = new KeyValueStore(Path.Combine(folders.Data, "store.json")),
        };
        world.Random.Reseed(RunSeed.For(options, now));
        StartScene.Load(world, options);
        return world;
    }

    static AssetRegistry LoadAssets()
    {
        var assets = new AssetRegistry(AssetRegistry.FindRoot());
        ComponentTypes.Register(StartScene.GameAssembly);
        return assets;
    }

    /// <summary>The window, or none when headless; <paramref name="meanwhile"/> runs while it opens (or right after a headless one is made).</summary>
    static IPlatform CreatePlatform(CommandLine options, Action<IPlatform>? meanwhile)
    {
        if (options.Headless)
        {
            var headless = new HeadlessPlatform(options.Size is { } s ? new Vector2(s.Width, s.Height) : null);
            meanwhile?.Invoke(headless);
            return headless;
        }
        var window = new RaylibWindowOptions
        {
            Title = "Korvanta",
            Width = options.Size?.Width,
            Height = options.Size?.Height,
            FullScreen = options.Fullscreen,
            PrintStats = options.Stats,
        };
        return new RaylibPlatform(window, meanwhile);
    }

    /// <summary>The frame loop until the window closes or the game quits.</summary>
    static int Play(World world)
    {
        StartScene.SurviveLevelFaults(world);
        world.Step();
        StartupJitProfile.Stop();
        while (!world.QuitRequested) world.Step();
        return 0;
    }

    static int RunScript(World world, string file, FileLog log, TextWriter stdout, TextWriter stderr)
    {
        StartupJitProfile.Stop();
        var driver = new AutomationDriver(world, StartScene.CreateHost(world));
        var runner = new ScriptRunner(driver, Path.GetFileName(file));
        int code;
        // Read as it is parsed, a line at a time: the runner stops at its caps, whatever the file is.
        using (var reader = new StreamReader(file))
            code = runner.Run(reader, stdout, stderr);
        if (runner.Crash is { } crash) log.WriteToFile(LogLevel.Error, crash.ToString());
        Log.Info($"script {file} ended with {code}");
        return code;
    }

    static string Describe(CommandLine o) =>
        string.Join(' ', new[]
        {
            o.Level is { } l ? $"--level {l}" : null,
            o.Mute ? "--mute" : null,
            o.Size is { } s ? $"--size {s}" : null,
            o.Fullscreen ? "--fullscreen" : null,
            o.DataDir is { } d ? $"--data-dir {d}" : null,
            o.Headless ? "--headless" : null,
            o.ScriptFile is { } f ? $"--script {f}" : null,
            o.RenderLevelsDir is { } r ? $"--render-levels {r}" : null,
            o.RenderPropsDir is { } p ? $"--render-props {p}" : null,
            o.Stats ? "--stats" : null,
        }.Where(x => x is not null).DefaultIfEmpty("no options"));
}
