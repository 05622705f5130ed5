using System.Collections.Concurrent;
using Korvanta.Engine;
using Korvanta.Engine.Automation;
using Korvanta.Engine.Storage;

namespace Korvanta.Tests;

/// <summary>
/// The real game scene running headless over the test levels of Fixtures/Levels, played through the
/// automation driver. Interstitials are paced out of the way unless a test asks for them, so the
/// ad card never covers what a test taps; the requests still show in the log.
/// </summary>
public sealed class GameRun : IDisposable
{
    readonly ConcurrentQueue<string> log = new();
    readonly Action<LogLevel, string> sink;

    public GameTestWorld W { get; }
    public World World => W.World;
    public KeyValueStore Store => GameStore.Current!;
    public AutomationDriver Driver { get; }
    public GameAutomationHost Host { get; }
    public SceneObject Root { get; }

    /// <param name="store">Progress to have stored before the game starts.</param>
    /// <param name="fill">How the ad simulator answers.</param>
    /// <param name="level">A start straight into this level (the --level option).</param>
    /// <param name="storeFile">Text to put in the store's file before the game opens it.</param>
    /// <param name="platform">Wraps the headless platform (see <see cref="GameTestWorld"/>).</param>
    /// <param name="fixtureLevels">Play the small test levels (true) or the game's own assets/Levels (false).</param>
    /// <param name="dataFolder">Runs on the data folder before the game scene loads and the first save.</param>
    public GameRun(Action<KeyValueStore>? store = null, AdFill fill = AdFill.On, int? level = null, bool pacedInterstitials = false, string? storeFile = null,
        Func<HeadlessPlatform, IPlatform>? platform = null, bool fixtureLevels = true, Action<string>? dataFolder = null)
    {
        W = new GameTestWorld(platform);
        Bridge.ResetInstance();
        ShowAds.ResetInstance();
        Toast.ResetInstance();
        ComponentTypes.Register(typeof(FixtureLevel).Assembly);
        if (fixtureLevels) World.Resources.SearchFirst(GameTestWorld.FixturePath(""));
        World.Services.Set(AdSimulatorOptions.ForRun(fill, headless: true));
        if (!pacedInterstitials) GlobalVariable.timerad = 1e6f;
        sink = (_, line) => log.Enqueue(line);
        Log.AddSink(sink);
        if (storeFile is not null)
        {
            Directory.CreateDirectory(Path.GetDirectoryName(W.Store.FilePath)!);
            File.WriteAllText(W.Store.FilePath, storeFile);
            GameStore.Open(World);
        }
        store?.Invoke(Store);
        dataFolder?.Invoke(World.Folders.Data);
        Root = GameStart.Load(World, level);
        Host = new GameAutomationHost(World);
        Driver = new AutomationDriver(World, Host);
        Driver.Step();
    }

    public GameController Game => GameController.instance;
    public UIController UI => UIController.instance;
    public FixtureLevel Level => (FixtureLevel)Game.currentLevel!;
    public IReadOnlyCollection<string> LogLines => log;
    public int LogCount(string line) => log.Count(l => l == line);

    /// <summary>A stored progress: the highest unlocked level and, when given, the current one; not a first start.</summary>
    public static Action<KeyValueStore> Progress(int biggest, int? current = null, bool winAll = false) => s =>
    {
        s.SetInt(SectionSettings.FirstOpenKey, 0);
        s.SetInt(SectionSettings.BiggestPlayLevelKey, biggest);
        if (current is { } c) s.SetInt(SectionSettings.CurrentLevelkey, c);
        if (winAll) s.SetInt(SectionSettings.WinAll, 1);
    };

    public SceneObject Find(string reference) => Driver.Find(reference);
    public void Tap(string reference) => Driver.Tap(Driver.Find(reference));

    /// <summary>Plays the level from the menu: the play button, then the fade's 0.9 s.</summary>
    public void PlayFromMenu()
    {
        Tap("MainMenu/PlayButton");
        Driver.Wait(1);
    }

    /// <summary>The rewarded video on screen, or null.</summary>
    public RewardedAdView? RewardedVideo => World.FindFirst<RewardedAdView>() is { IsDestroyed: false } v && v.SceneObject.ActiveInHierarchy ? v : null;

    /// <summary>Watches the rewarded video on screen to its end, lets the reward through, and closes it.</summary>
    public void WatchRewardedVideo()
    {
        var video = RewardedVideo ?? throw new InvalidOperationException("no rewarded video is on screen");
        Assert.True(World.StepUntil(() => video.Completed, 60 * 10), "the rewarded video never ended");
        Driver.Step(3);
        Driver.Tap(video.SceneObject.Transform.Find("Close")!.SceneObject);
    }

    /// <summary>Closes the rewarded video on screen before its end.</summary>
    public void CloseRewardedVideoEarly()
    {
        var video = RewardedVideo ?? throw new InvalidOperationException("no rewarded video is on screen");
        Driver.Wait(1);
        Assert.False(video.Completed);
        Driver.Tap(video.SceneObject.Transform.Find("Close")!.SceneObject);
        Driver.Step(3);
    }

    /// <summary>Runs until the current win or loss has handed over: the popup open with all its buttons in (4 s), or the level reloaded.</summary>
    public void FinishOutcome() => Driver.Wait(4.2);

    public void Dispose()
    {
        Log.RemoveSink(sink);
        W.Dispose();
    }
}
