using Korvanta.Engine;
using Korvanta.Engine.Automation;
using Korvanta.Engine.Storage;

namespace Korvanta.Desktop;

/// <summary>
/// The game scene in a world of its own over a throwaway data folder, for pictures and figures: not a
/// first start (it waits on its menu) that has seen the mouse tip, sound off, ads answering at once, a fixed 60 Hz step and no
/// frame cap, so every run makes the same frames as fast as the machine draws them. Each one starts
/// clean: nothing a level left pending can reach the next. Disposing takes its objects out, so the
/// game's one-per-run slots let go of them.
/// </summary>
public sealed class ScratchGame : IDisposable
{
    public const double FrameSeconds = 1.0 / 60.0;

    public World World { get; }
    public AutomationDriver Driver { get; }

    /// <param name="dataFolder">Where its store, cache and logs go; the caller removes it.</param>
    public ScratchGame(IPlatform platform, AssetRegistry assets, string dataFolder)
    {
        var folders = DataFolders.For(Launcher.AppName, dataFolder);
        folders.Create();
        World = new World(platform, assets, folders) { Store = new KeyValueStore(Path.Combine(folders.Data, "store.json")) };
        World.Store.SetInt(SectionSettings.FirstOpenKey, 0);
        // Pictures and figures are of the levels, not of the one-time tip on the first pinch.
        World.Store.SetInt(ControlsTip.ShownKey, 1);
        World.Services.Set(AdSimulatorOptions.ForRun(AdFill.On, headless: true));
        bool muted = SoundManager.muteThisRun;
        SoundManager.muteThisRun = true;
        try { GameStart.Load(World); }
        finally { SoundManager.muteThisRun = muted; }
        // After the game scene, whose start asks for 60 frames a second.
        World.Time.FixedStep = FrameSeconds;
        World.Time.TargetFrameRate = 0;
        Driver = new AutomationDriver(World, GameStart.CreateHost(World));
        Driver.Step();
    }

    /// <summary>Level N on screen with the HUD and N as the highest and current level, as --level opens it.</summary>
    public void Open(int level)
    {
        SectionSettings.BiggestPlayLevel = level;
        SectionSettings.CurrentLevel = level;
        var ui = UIController.instance;
        ui.menuObj?.SetActive(false);
        GameController.instance.LoadLevel(level);
        ui.gamePlay!.OnOpen();
    }

    public void Dispose()
    {
        foreach (var root in World.Roots.ToArray()) World.DestroyImmediate(root);
    }
}
