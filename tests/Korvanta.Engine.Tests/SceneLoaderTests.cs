using Korvanta.Engine;

namespace Korvanta.Engine.Tests;

/// <summary>A component with one field of each kind a scene file can set, and an operation to bind.</summary>
public sealed class LoaderProbe : Component
{
    public int count;
    public float speed;
    public string label = "";
    public Color tint;
    public Sprite? picture;
    public SceneObject? other;
    public Image? otherImage;
    public List<SceneObject> items = new();
    public SceneEvent onPoke = new();
    public int Poked;
    public int LastArg;
    public void Poke() => Poked++;
    public void PokeWith(int n) { Poked++; LastArg = n; }
}

public class SceneLoaderTests
{
    static TestWorld WorldWithAssets(out string assets)
    {
        var t = new TestWorld();
        assets = t.World.Assets.Root;
        ComponentTypes.Register(typeof(LoaderProbe).Assembly);
        return t;
    }

    static string RepoSprite(string name)
    {
        for (var d = new DirectoryInfo(AppContext.BaseDirectory); d is not null; d = d.Parent)
        {
            var f = Path.Combine(d.FullName, "assets", "Sprites", name + ".png");
            if (File.Exists(f)) return f;
        }
        throw new FileNotFoundException(name);
    }

    /// <summary>Loads a scene file from text through a fresh registry that knows one sprite, "cat".</summary>
    static SceneObject Load(string json, string file = "Broken")
    {
        var t = new TestWorld();
        ComponentTypes.Register(typeof(LoaderProbe).Assembly);
        var assets = Path.Combine(t.Dir, "assets2");
        Directory.CreateDirectory(Path.Combine(assets, "Sprites"));
        Directory.CreateDirectory(Path.Combine(assets, "Prefabs", "Parts"));
        File.Copy(RepoSprite("cat"), Path.Combine(assets, "Sprites", "cat.png"));
        File.WriteAllText(Path.Combine(assets, "Prefabs", "Parts", "Star.json"), """{ "name": "Star", "components": [ { "type": "Image", "sprite": "cat" } ] }""");
        File.WriteAllText(Path.Combine(assets, file + ".json"), json);
        var world = new World(new HeadlessPlatform(), new AssetRegistry(assets), DataFolders.For("t", Path.Combine(t.Dir, "d")));
        return world.Resources.Instantiate(file);
    }

    public static TheoryData<string, string> BrokenFiles => new()
    {
        { """{ "name": "Root", "children": [ { "name": "A", "colour": 1 } ] }""", "Broken: Root/A: unknown key 'colour'" },
        { """{ "name": "Root", "components": [ { "type": "Imaeg" } ] }""", "Broken: Root: unknown component type 'Imaeg'" },
        { """{ "name": "Root", "components": [ { "type": "Image", "sprit": "cat" } ] }""", "Broken: Root: Image has no field 'sprit'" },
        { """{ "name": "Root", "components": [ { "type": "Image", "sprite": "dog" } ] }""", "Broken: Root: Image.sprite: no sprite 'dog'" },
        { """{ "name": "Root", "components": [ { "type": "LoaderProbe", "count": 1.5 } ] }""", "Broken: Root: LoaderProbe.count: expected a whole number, found 1.5" },
        { """{ "name": "Root", "components": [ { "type": "LoaderProbe", "tint": "red" } ] }""", "Broken: Root: LoaderProbe.tint: expected a colour" },
        { """{ "name": "Root", "children": [ { "name": "B", "components": [ { "type": "LoaderProbe", "other": "Nowhere/C" } ] } ] }""", "Broken: Root/B: LoaderProbe.other: no object at path 'Nowhere/C'" },
        { """{ "name": "Root", "children": [ { "name": "B", "components": [ { "type": "LoaderProbe", "otherImage": "." } ] } ] }""", "Broken: Root/B: LoaderProbe.otherImage: the object '.' has no Image" },
        { """{ "name": "Root", "components": [ { "type": "LoaderProbe", "onPoke": [ { "call": "LoaderProbe.Pokee" } ] } ] }""", "Broken: Root: LoaderProbe.onPoke[0]: LoaderProbe has no public operation Pokee taking no argument" },
        { """{ "name": "Root", "components": [ { "type": "LoaderProbe", "onPoke": [ { "call": "LoaderProbe.Poke", "arg": 3 } ] } ] }""", "Broken: Root: LoaderProbe.onPoke[0]: LoaderProbe has no public operation Poke taking one argument" },
        { """{ "name": "Root", "components": [ { "type": "LoaderProbe", "onPoke": [ { "call": "LoaderProbe.PokeWith", "arg": true } ] } ] }""", "Broken: Root: LoaderProbe.onPoke[0].arg: expected a whole number, found true" },
        { """{ "name": "Root", "children": [ { "name": "B", "components": [ { "type": "LoaderProbe", "onPoke": [ { "call": "LoaderProbe.Poke", "on": "." } ] } ] } ] }""", "Broken: Root/B: LoaderProbe.onPoke[0]: the object '.' has no LoaderProbe for LoaderProbe.Poke" },
        { """{ "name": "Root", "children": [ { "prefab": "Parts/Moon" } ] }""", "Broken: Root/Moon: no prefab 'Parts/Moon'" },
        { """{ "name": "Root", "children": [ { "name": "A" }, { "name": "A" } ] }""", "Broken: Root/A: two children of one object share this name" },
        { """{ "name": "Root", "position": [1, 2, 3, 4] }""", "Broken: Root: 'position' must be a list of 3 numbers" },
        { """{ "name": "Root", "components": [ { "type": "LoaderProbe", "items": [ ".", "Missing" ] } ] }""", "Broken: Root: LoaderProbe.items[1]: no object at path 'Missing'" },
        { """{ "name": "Root", "children": [ """, "Broken: (file): not valid JSON" },
        { """{ "name": "Root", "children": [ { "name": "Hud", "components": [ { "type": "Canvas", "sortingLayerName": "Hud" } ] } ] }""", "Broken: Root/Hud: Canvas.sortingLayerName: no sorting layer 'Hud'" },
        { """{ "name": "Root", "components": [ { "type": "Canvas", "sortingLayerName": "default" } ] }""", "Broken: Root: Canvas.sortingLayerName: no sorting layer 'default'" },
    };

    [Theory]
    [MemberData(nameof(BrokenFiles))]
    public void A_broken_scene_file_fails_with_a_message_naming_the_file_and_the_object(string json, string expected)
    {
        var e = Assert.Throws<SceneFileException>(() => Load(json));
        Assert.StartsWith(expected, e.Message);
    }

    [Fact]
    public void A_sound_scene_file_builds_objects_assigns_fields_and_binds_operations()
    {
        var root = Load("""
            // comments are allowed
            {
              "name": "Root",
              "components": [ { "type": "Canvas" } ],
              "children": [
                { "name": "Pic", "position": [10, 20], "size": [50, 60], "rotation": 90, "scale": 2,
                  "components": [ { "type": "Image", "sprite": "cat", "color": "#FF000080" } ] },
                { "prefab": "Parts/Star", "name": "Star1", "position": [5, 5] },
                { "name": "Probe", "active": false, "components": [ {
                    "type": "LoaderProbe", "count": 3, "speed": 1.5, "label": "hi", "tint": "#3CC9A5",
                    "picture": "cat", "other": "Pic", "otherImage": "Star1", "items": [ "Pic", "Star1" ],
                    "onPoke": [ { "call": "LoaderProbe.Poke", "on": "Probe" }, { "call": "LoaderProbe.PokeWith", "on": "Probe", "arg": 7 } ]
                } ] },
              ],
            }
            """, "Good");
        var pic = root.Transform.Find("Pic")!;
        Assert.Equal(new System.Numerics.Vector2(10, 20), pic.AnchoredPosition);
        Assert.Equal(new System.Numerics.Vector2(50, 60), pic.SizeDelta);
        Assert.Equal(90, pic.LocalRotation);
        Assert.Equal(2, pic.LocalScale.X);
        Assert.Equal(0.5f, pic.SceneObject.GetComponent<Image>()!.color.A, 2);
        var probeObj = root.Transform.Find("Probe")!.SceneObject;
        Assert.False(probeObj.ActiveSelf);
        var probe = probeObj.GetComponent<LoaderProbe>()!;
        Assert.Equal((3, 1.5f, "hi"), (probe.count, probe.speed, probe.label));
        Assert.Equal("cat", probe.picture!.Name);
        Assert.Same(pic.SceneObject, probe.other);
        Assert.Same(root.Transform.Find("Star1")!.SceneObject.GetComponent<Image>(), probe.otherImage);
        Assert.Equal(new[] { "Pic", "Star1" }, probe.items.Select(i => i.Name));
        probe.onPoke.Invoke();
        Assert.Equal((2, 7), (probe.Poked, probe.LastArg));
    }
}
