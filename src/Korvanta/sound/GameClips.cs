using Korvanta.Engine;
using Korvanta.Engine.Audio;

namespace Korvanta;

/// <summary>
/// Every sound of the game by name. Each clip is synthesised the first time it plays, or by the
/// warm-up a real-time platform starts after its first frame, and then kept for the rest of the run
/// (worlds share them: a clip never changes).
/// </summary>
public static class GameClips
{
    /// <summary>Effects fill most of the range; music stays lower so effects sit on top of it without clipping.</summary>
    public const float EffectPeak = 0.8f;
    public const float MusicPeak = 0.5f;

    static readonly Dictionary<string, Func<AudioClip>> Recipes = MakeRecipes();
    static readonly Dictionary<string, AudioClip> Clips = Recipes.ToDictionary(r => r.Key, r => AudioClip.MadeOnFirstUse(r.Key, r.Value), StringComparer.Ordinal);

    public static IReadOnlyCollection<string> Names => Recipes.Keys;
    public static IReadOnlyList<Song> Songs => MusicClips.Songs;

    /// <summary>
    /// Makes every clip known to the asset registry, none of them synthesised yet: loading a scene only
    /// checks the names it uses, so the game starts without waiting for its sounds.
    /// </summary>
    public static void RegisterAll(AssetRegistry assets)
    {
        foreach (var clip in Clips.Values) assets.AddClip(clip);
    }

    /// <summary>The kept clip of that name; its samples are made when first asked for.</summary>
    public static AudioClip Get(string name) =>
        Clips.TryGetValue(name, out var clip) ? clip : throw new KeyNotFoundException($"no game clip '{name}'");

    /// <summary>Synthesises a clip afresh, bypassing the kept copy.</summary>
    internal static AudioClip Make(string name) => Recipes[name]();

    static Dictionary<string, Func<AudioClip>> MakeRecipes()
    {
        var recipes = new Dictionary<string, Func<AudioClip>>(StringComparer.Ordinal);
        void Effect(string name, Func<Synth> make) => recipes.Add(name, () => make().ToClip(name, EffectPeak));

        Effect("button", EffectClips.Button);
        Effect("play", EffectClips.Play);
        Effect("settings", EffectClips.Settings);
        Effect("hint", EffectClips.Hint);
        Effect("page_turn", EffectClips.PageTurn);
        Effect("correct_1", EffectClips.Correct1);
        Effect("correct_2", EffectClips.Correct2);
        Effect("correct_3", EffectClips.Correct3);
        Effect("fail_1", EffectClips.Fail1);
        Effect("fail_2", EffectClips.Fail2);
        Effect("fail_3", EffectClips.Fail3);
        Effect("win_jingle_1", EffectClips.WinJingle1);
        Effect("win_jingle_2", EffectClips.WinJingle2);
        Effect("lose_jingle_1", EffectClips.LoseJingle1);
        Effect("pop", EffectClips.Pop);
        Effect("whoosh", EffectClips.Whoosh);
        Effect("tick", EffectClips.Tick);

        Effect("door", LevelClips.Door);
        Effect("saw", LevelClips.Saw);
        Effect("water_tap", LevelClips.WaterTap);
        Effect("splash", LevelClips.Splash);
        Effect("ding", LevelClips.Ding);
        Effect("crash", LevelClips.Crash);
        Effect("boing", LevelClips.Boing);
        Effect("sparkle", LevelClips.Sparkle);
        Effect("snore", LevelClips.Snore);
        Effect("meow", LevelClips.Meow);
        Effect("bark", LevelClips.Bark);
        Effect("squeak", LevelClips.Squeak);
        Effect("flush", LevelClips.Flush);
        Effect("knock", LevelClips.Knock);
        Effect("zap", LevelClips.Zap);
        Effect("thud", LevelClips.Thud);

        // Recipes kept beside the levels that use them, found by their [Clip] mark.
        foreach (var type in typeof(GameClips).Assembly.GetTypes())
            foreach (var method in type.GetMethods(System.Reflection.BindingFlags.Static | System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.NonPublic))
            {
                if (method.GetCustomAttributes(typeof(ClipAttribute), false) is not [ClipAttribute mark]) continue;
                if (method.ReturnType != typeof(Synth) || method.GetParameters().Length != 0)
                    throw new InvalidOperationException($"{type.Name}.{method.Name} is marked as a clip but is not a parameterless method returning Synth");
                if (recipes.ContainsKey(mark.Name))
                    throw new InvalidOperationException($"two recipes for the clip '{mark.Name}' ({type.Name}.{method.Name} is the second)");
                var make = (Func<Synth>)method.CreateDelegate(typeof(Func<Synth>));
                Effect(mark.Name, make);
            }

        foreach (var song in MusicClips.Songs) recipes.Add(song.Name, () => song.Render(MusicPeak));
        return recipes;
    }
}
