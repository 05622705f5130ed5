using Korvanta.Engine.Audio;

namespace Korvanta.Engine;

/// <summary>
/// The game's assets by name: sprites (assets/Sprites/*.png, named by file), fonts
/// (assets/Fonts/*.ttf) and sound clips, which the game registers as recipes: a clip's samples are made
/// when it first plays, or by <see cref="WarmUpClips"/>.
/// </summary>
public sealed class AssetRegistry
{
    readonly Dictionary<string, Sprite> sprites = new(StringComparer.Ordinal);
    readonly Dictionary<string, string> fonts = new(StringComparer.Ordinal);
    readonly Dictionary<string, AudioClip> clips = new(StringComparer.Ordinal);
    readonly object clipGate = new();

    public string Root { get; }

    /// <summary>The sorting layers declared beside the assets (<see cref="SortingLayers.FileName"/>).</summary>
    public SortingLayers SortingLayers { get; }

    public AssetRegistry(string root)
    {
        Root = Path.GetFullPath(root);
        SortingLayers = SortingLayers.ReadFrom(Root);
        var spriteDir = Path.Combine(Root, "Sprites");
        if (Directory.Exists(spriteDir))
            foreach (var file in Directory.EnumerateFiles(spriteDir, "*.png", SearchOption.AllDirectories))
            {
                var rel = Path.GetRelativePath(spriteDir, file).Replace('\\', '/');
                var name = rel[..^4];
                var (w, h) = PngSize.Read(file);
                sprites[name] = new Sprite(name, file, w, h);
            }
        var fontDir = Path.Combine(Root, "Fonts");
        if (Directory.Exists(fontDir))
            foreach (var file in Directory.EnumerateFiles(fontDir, "*.ttf"))
                fonts[Path.GetFileNameWithoutExtension(file)] = file;
    }

    /// <summary>
    /// The assets folder: KORVANTA_ASSETS, or "assets" beside the program or in a parent folder, or
    /// in a parent's Resources folder (a macOS app keeps its program in Contents/MacOS and its data in
    /// Contents/Resources).
    /// </summary>
    public static string FindRoot()
    {
        if (Environment.GetEnvironmentVariable("KORVANTA_ASSETS") is { Length: > 0 } env && Directory.Exists(env)) return env;
        return FindRoot(AppContext.BaseDirectory)
            ?? throw new DirectoryNotFoundException("The assets folder was not found beside the program or above it; set KORVANTA_ASSETS.");
    }

    /// <summary>The nearest assets folder at or above <paramref name="start"/>, or null.</summary>
    internal static string? FindRoot(string start)
    {
        for (var dir = new DirectoryInfo(start); dir is not null; dir = dir.Parent)
            foreach (var candidate in new[] { Path.Combine(dir.FullName, "assets"), Path.Combine(dir.FullName, "Resources", "assets") })
                if (Directory.Exists(Path.Combine(candidate, "Scenes")) || Directory.Exists(Path.Combine(candidate, "Sprites"))) return candidate;
        return null;
    }

    public IReadOnlyDictionary<string, Sprite> Sprites => sprites;
    public IReadOnlyDictionary<string, string> Fonts => fonts;

    public Sprite? FindSprite(string name) => sprites.GetValueOrDefault(name);
    public Sprite GetSprite(string name) => FindSprite(name) ?? throw new KeyNotFoundException($"no sprite '{name}' in {Path.Combine(Root, "Sprites")}");

    /// <summary>Adds a sprite that is not a file of the assets folder (a picture made at run time).</summary>
    public void AddSprite(Sprite sprite) => sprites[sprite.Name] = sprite;

    public string? FontPath(string id) => fonts.GetValueOrDefault(id);

    /// <summary>Registers a clip that <paramref name="make"/> synthesises the first time it is needed.</summary>
    public void RegisterClip(string name, Func<AudioClip> make) => AddClip(AudioClip.MadeOnFirstUse(name, make));

    /// <summary>Adds a clip under its name, made already or made on first use.</summary>
    public void AddClip(AudioClip clip)
    {
        lock (clipGate) clips[clip.Name] = clip;
    }

    public bool HasClip(string name) { lock (clipGate) return clips.ContainsKey(name); }

    public IEnumerable<string> ClipNames { get { lock (clipGate) return clips.Keys.ToArray(); } }

    /// <summary>The clip of that name; finding it never makes its samples.</summary>
    public AudioClip? FindClip(string name) { lock (clipGate) return clips.GetValueOrDefault(name); }

    public AudioClip GetClip(string name) => FindClip(name) ?? throw new KeyNotFoundException($"no sound clip '{name}'");

    /// <summary>
    /// Makes every clip not made yet on one worker thread, one after another, so the first play of
    /// each finds it ready. A real-time platform starts this after its first frame; a clip played
    /// before its turn is made at once on a thread of its own.
    /// </summary>
    public Task WarmUpClips()
    {
        AudioClip[] waiting;
        lock (clipGate) waiting = clips.Values.Where(c => !c.IsMade).ToArray();
        if (waiting.Length == 0) return Task.CompletedTask;
        return Task.Run(() =>
        {
            foreach (var clip in waiting) clip.MakeInBackground().Wait();
        });
    }
}

/// <summary>Reads a PNG's width and height from its header.</summary>
static class PngSize
{
    public static (int Width, int Height) Read(string path)
    {
        Span<byte> header = stackalloc byte[24];
        using var fs = File.OpenRead(path);
        if (fs.Read(header) < 24 || header[1] != 'P' || header[2] != 'N' || header[3] != 'G')
            throw new InvalidDataException($"{path} is not a PNG file");
        int w = header[16] << 24 | header[17] << 16 | header[18] << 8 | header[19];
        int h = header[20] << 24 | header[21] << 16 | header[22] << 8 | header[23];
        return (w, h);
    }
}
