using System.Collections;
using System.Reflection;
using Korvanta.Desktop;
using Korvanta.Engine;

namespace Korvanta.Tests;

/// <summary>
/// Each level's scene fills its script: loaded in the real game scene, every reference field of its
/// Level_N class and of Level (objects, transforms, components, sprites, clips, prefabs, lists) holds
/// something, unless the class marks it [OptionalField]. And every level comes whole: a class, a
/// scene and a .play file.
/// </summary>
[Collection("game")]
public sealed class LevelFieldsTests
{
    public static TheoryData<int> Levels() => LevelCases.SceneLevels();

    [Theory]
    [MemberData(nameof(Levels))]
    public void Every_field_the_scene_supplies_is_filled(int n)
    {
        if (n == LevelCases.NoLevels)
        {
            LevelCases.AssertNoLevelScenes();
            return;
        }
        using var run = LevelCases.StartIn(n);
        var level = run.Game.currentLevel;
        Assert.True(level is not null, $"Levels/Level_{n} did not load as the current level");
        Assert.Equal($"Level_{n}", level.GetType().Name);

        var empty = Unfilled(level).ToList();
        Assert.True(empty.Count == 0, $"Level_{n} leaves empty: {string.Join(", ", empty)} (fill them in Level_{n}.json, or mark a field the game can do without [OptionalField])");
    }

    /// <summary>The reference fields of the level script, from its own class down to Level, that hold nothing.</summary>
    static IEnumerable<string> Unfilled(Level level)
    {
        for (var t = level.GetType(); t is not null && t != typeof(Component); t = t.BaseType)
        {
            foreach (var f in t.GetFields(BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly))
            {
                if (!MustBeFilled(f)) continue;
                switch (f.GetValue(level))
                {
                    case null:
                        yield return f.Name;
                        break;
                    case IList { Count: 0 }:
                        yield return $"{f.Name} (an empty list)";
                        break;
                    case IList list:
                        for (int i = 0; i < list.Count; i++)
                            if (list[i] is null) yield return $"{f.Name}[{i}]";
                        break;
                }
            }
        }
    }

    /// <summary>References the scene or the level's start must fill: not plain values, texts, events or callbacks.</summary>
    static bool MustBeFilled(FieldInfo f) =>
        !f.FieldType.IsValueType
        && f.FieldType != typeof(string)
        && f.FieldType != typeof(SceneEvent)
        && !typeof(Delegate).IsAssignableFrom(f.FieldType)
        && f.GetCustomAttribute<OptionalFieldAttribute>() is null;

    [Fact]
    public void Every_level_class_has_its_scene()
    {
        var scenes = LevelCases.Scenes.ToHashSet();
        var without = LevelCases.Classes.Keys.Where(n => !scenes.Contains(n)).Order().Select(n => $"Level_{n}");
        Assert.Empty(without);
    }

    [Fact]
    public void Every_level_scene_has_its_class_and_its_ways_through()
    {
        var problems = new List<string>();
        foreach (int n in LevelCases.Scenes)
        {
            if (!LevelCases.Classes.ContainsKey(n)) problems.Add($"Level_{n}.json has no class Level_{n}");
            if (!File.Exists(LevelPlayBook.FileFor(LevelCases.AssetsRoot, n))) problems.Add($"Level_{n}.json has no Level_{n}.play");
        }
        Assert.Empty(problems);
    }
}
