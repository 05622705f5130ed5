using System.Collections.Concurrent;
using System.Diagnostics;
using System.Numerics;
using Korvanta.Engine;
using Korvanta.Engine.Automation;

namespace Korvanta.Tests;

/// <summary>
/// A headless game world holding the game's remote services: the bridge, the cross-promotion (with
/// a screen area to show its widget in) and, when asked, the service control. Unless a test says
/// otherwise, ffmpeg is not looked for, downloads give up after a second and take at most 64 KB,
/// and there is no remote configuration address. <see cref="Restart"/> starts a new world on the
/// same data, like the next run of the game.
/// </summary>
sealed class ServicesWorld : IDisposable
{
    readonly GameTestWorld game = new();
    readonly ConcurrentQueue<string> log = new();
    readonly Action<LogLevel, string> sink;
    readonly Options options;
    bool disposed;

    public sealed record Options
    {
        public bool Cross { get; init; } = true;
        public Action<ServiceControl>? Control { get; init; }
        /// <summary>Services to put into the world before the components wake.</summary>
        public Action<World>? Services { get; init; }
    }

    public World World => game.World;
    public HeadlessPlatform Platform => game.Platform;
    public AutomationDriver Driver { get; }
    public Bridge Bridge { get; }
    public QKcrossinstall? Cross { get; }
    public ServiceControl? Control { get; }
    /// <summary>A screen area of 200 x 220 at the bottom left of the canvas, like the main menu's.</summary>
    public Transform Area { get; }
    public string Data => World.Folders.Data;
    public int MainThread { get; } = Environment.CurrentManagedThreadId;

    public ServicesWorld(Options? options = null) : this(options ?? new Options(), copyFrom: null) { }

    ServicesWorld(Options options, string? copyFrom)
    {
        this.options = options;
        Bridge.ResetInstance();
        ShowAds.ResetInstance();
        QKcrossinstall.ResetInstance();
        ServiceControl.ResetInstance();
        if (copyFrom is not null)
        {
            Directory.CreateDirectory(Data);
            foreach (var file in Directory.GetFiles(copyFrom)) File.Copy(file, Path.Combine(Data, Path.GetFileName(file)));
            Directory.Delete(copyFrom, true);
            GameStore.Open(World);
        }
        World.Services.Set(new CrossPromotionOptions { FfmpegSearchPath = "", DownloadTimeout = TimeSpan.FromSeconds(1), MaxVideoBytes = 64 * 1024 });
        World.Services.Set(new RemoteConfigSource());
        options.Services?.Invoke(World);
        sink = (_, line) => log.Enqueue(line);
        Log.AddSink(sink);

        var canvas = new SceneObject("Canvas");
        canvas.AddComponent<Canvas>();
        canvas.AddComponent<CanvasScaler>();
        Bridge = canvas.AddComponent<Bridge>();
        if (options.Cross) Cross = canvas.AddComponent<QKcrossinstall>();
        if (options.Control is { } configure)
        {
            Control = canvas.AddComponent<ServiceControl>();
            configure(Control);
        }
        var area = new SceneObject("Area");
        area.Transform.AnchorMin = area.Transform.AnchorMax = area.Transform.Pivot = Vector2.Zero;
        area.Transform.AnchoredPosition = new Vector2(32, 124);
        area.Transform.SizeDelta = new Vector2(200, 220);
        Area = area.Transform;
        World.Add(canvas);
        World.Add(area, canvas.Transform);
        Driver = new AutomationDriver(World);
        Driver.Step();
    }

    public IReadOnlyList<string> LogLines => log.ToArray();

    public int LogCount(Func<string, bool> match) => log.Count(match);

    /// <summary>The lines written from a point on (a count of <see cref="LogLines"/> taken earlier).</summary>
    public List<string> LinesSince(int mark) => log.Skip(mark).ToList();

    /// <summary>The next run: a new world on a copy of this one's data; this one is closed.</summary>
    public ServicesWorld Restart(Options? next = null)
    {
        World.Store?.Save();
        var snapshot = Directory.CreateTempSubdirectory("korvanta-restart-").FullName;
        foreach (var file in Directory.GetFiles(Data)) File.Copy(file, Path.Combine(snapshot, Path.GetFileName(file)));
        Dispose();
        return new ServicesWorld(next ?? options, snapshot);
    }

    /// <summary>Steps frames until the condition holds, giving the worker threads time between them; false after the time limit.</summary>
    public bool Until(Func<bool> done, double seconds = 10) => Until(World, done, seconds);

    public static bool Until(World world, Func<bool> done, double seconds = 10)
    {
        var clock = Stopwatch.StartNew();
        while (!done())
        {
            if (clock.Elapsed.TotalSeconds > seconds) return false;
            world.Step();
            Thread.Sleep(1);
        }
        return true;
    }

    /// <summary>Puts a cached game at a catalogue position, as an earlier run's download leaves it.</summary>
    public string Cache(int index, AdsInfor entry, byte[] video)
    {
        Directory.CreateDirectory(Data);
        var path = Path.Combine(Data, $"cache{entry.ID}.mp4");
        File.WriteAllBytes(path, video);
        var store = GameStore.Require();
        store.SetString(QKcrossinstall.CROSS_INFO + index, entry.ToJson());
        store.SetInt(QKcrossinstall.CrossTotalKey, Math.Max(index + 1, store.GetInt(QKcrossinstall.CrossTotalKey)));
        return path;
    }

    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        Log.RemoveSink(sink);
        // Destroying the tree stops any video decoding it started.
        foreach (var root in World.Roots.ToArray()) World.DestroyImmediate(root);
        game.Dispose();
    }
}
