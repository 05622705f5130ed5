using System.Runtime.CompilerServices;
using Korvanta.Engine;
using Korvanta.Engine.Audio;
using Korvanta.Engine.Storage;

namespace Korvanta.Tests;

/// <summary>
/// A headless game world on the fixed 60 Hz step: the repository's assets with the game's clips and
/// component types, a fresh store in a temporary data folder, scripted input, a recording audio
/// device, and the game's statics put back to how a fresh run finds them.
/// </summary>
public sealed class GameTestWorld : IDisposable
{
    public string Dir { get; } = Directory.CreateTempSubdirectory("korvanta-game-").FullName;
    public HeadlessPlatform Platform { get; } = new();
    public ScriptedInput Input { get; } = new();
    public SilentAudioDevice Audio { get; } = new();
    public World World { get; }
    public KeyValueStore Store { get; }

    /// <param name="platform">Wraps the headless platform, for a test that needs more of it (a capture that returns a picture).</param>
    public GameTestWorld(Func<HeadlessPlatform, IPlatform>? platform = null)
    {
        ResetStatics();
        ComponentTypes.Register(typeof(SoundManager).Assembly);
        var assets = new AssetRegistry(AssetRegistry.FindRoot());
        GameClips.RegisterAll(assets);
        World = new World(platform?.Invoke(Platform) ?? Platform, assets, DataFolders.For("korvanta", Dir)) { ScriptedInput = Input };
        World.Audio.Device = Audio;
        Store = GameStore.Open(World);
    }

    /// <summary>The game's statics as a fresh run finds them.</summary>
    public static void ResetStatics()
    {
        SoundManager.instance = null;
        SoundManager.muteThisRun = false;
        GameStore.Current = null;
        GlobalVariable.timerad = 15f;
    }

    public double Now => World.Time.Now;

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++) World.Step();
    }

    /// <summary>Steps until game time reaches <paramref name="time"/>.</summary>
    public void StepTo(double time) => World.StepUntil(() => World.Time.Now >= time - 1e-9);

    /// <summary>Builds a scene file of tests/Korvanta.Tests/Fixtures into the world.</summary>
    public SceneObject LoadFixture(string fileName) => World.Resources.LoadFile(FixturePath(fileName)).Instantiate(World);

    public static string FixturePath(string fileName) => Path.Combine(SourceDir(), "Fixtures", fileName);

    static string SourceDir([CallerFilePath] string path = "") => Path.GetDirectoryName(path)!;

    public void Dispose()
    {
        ResetStatics();
        try { Directory.Delete(Dir, true); } catch (IOException) { }
    }
}
