/*
 * Checks how a JSON scene file becomes a tree of objects, and what is reported when the file is
 * wrong. Load writes the scene and its prefabs into an asset folder, opens a world on that folder
 * and instantiates the file, so the tests cover the path from disk to objects. LoaderProbe gives
 * the loader fields to fill and operations to bind. Failing cases compare exception messages,
 * while the others look up objects by path in the returned tree. The Person prefab serves the
 * tests that change values inside an instance through 'set'.
 */
using Korvanta.Engine;

namespace Korvanta.Engine.Tests;

/// <summary>A component with one field of each kind a scene file can set, and an operation to bind.</summary>
public sealed class LoaderProbe : Component
{
    /// <summary>
    /// Scene files address these fields by name, so renaming one breaks the JSON texts below. The
    /// field's type decides what is accepted: 1.5 is refused here as not a whole number, but speed
    /// takes it.
    /// </summary>
    public int count;
    public float speed;
    public string label = "";
    public Color tint;
    public Sprite? picture;
    /// <summary>
    /// Written as an object path that starts at the root of the file, not at the object holding the
    /// probe. From Probe, "Pic" therefore finds its sibling Root/Pic, and "." is the root.
    /// </summary>
    public SceneObject? other;
    /// <summary>
    /// Written as an object path too; the loader takes the Image on that object and reports an
    /// error if it has none.
    /// </summary>
    public Image? otherImage;
    public List<SceneObject> items = new();
    public SceneEvent onPoke = new();
    /// <summary>
    /// Counts calls to both operations, so a binding that calls each of them once leaves 2 here.
    /// </summary>
    public int Poked;
    public int LastArg;
    public void Poke() => Poked++;
    /// <summary>
    /// The loader picks an operation by its name and by whether an argument is given: "arg": 7
    /// needs a method with one parameter, and the value must fit that parameter's type.
    /// </summary>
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
        // Looks in each parent folder of the test binaries in turn, and stops with an exception
        // once the drive root has been passed.
        for (var d = new DirectoryInfo(AppContext.BaseDirectory); d is not null; d = d.Parent)
        {
            var f = Path.Combine(d.FullName, "assets", "Sprites", name + ".png");
            if (File.Exists(f)) return f;
        }
        throw new FileNotFoundException(name);
    }

    /// <summary>
    /// Loads a scene file from text through a fresh registry that knows one sprite, "cat", the prefab
    /// "Parts/Star" (an image) and any prefabs given as (resource path under Prefabs, text).
    /// </summary>
    static SceneObject Load(string json, string file = "Broken", params (string Path, string Json)[] prefabs)
    {
        // Only the folder of this TestWorld is used; the scene itself is built in the separate
        // world made at the end.
        var t = new TestWorld();
        // Makes the type name "LoaderProbe" known, without which a scene that uses it would fail
        // as an unknown component type.
        ComponentTypes.Register(typeof(LoaderProbe).Assembly);
        var assets = Path.Combine(t.Dir, "assets2");
        Directory.CreateDirectory(Path.Combine(assets, "Sprites"));
        Directory.CreateDirectory(Path.Combine(assets, "Prefabs", "Parts"));
        File.Copy(RepoSprite("cat"), Path.Combine(assets, "Sprites", "cat.png"));
        File.WriteAllText(Path.Combine(assets, "Prefabs", "Parts", "Star.json"), """{ "name": "Star", "components": [ { "type": "Image", "sprite": "cat" } ] }""");
        foreach (var (path, text) in prefabs)
        {
            // The path may contain folders, as in "Parts/Person", so they are created first. These
            // files are written after the built-in ones, so passing "Parts/Star" would replace the
            // star.
            var prefabFile = Path.Combine(assets, "Prefabs", path + ".json");
            Directory.CreateDirectory(Path.GetDirectoryName(prefabFile)!);
            File.WriteAllText(prefabFile, text);
        }
        // The name without its extension is what Instantiate takes, and it is also the first part
        // of an error message, which is why the failing cases expect "Broken: ".
        File.WriteAllText(Path.Combine(assets, file + ".json"), json);
        var world = new World(new HeadlessPlatform(), new AssetRegistry(assets), DataFolders.For("t", Path.Combine(t.Dir, "d")));
        return world.Resources.Instantiate(file);
    }

    /// <summary>
    /// Each row is a scene text and the expected start of its message, built as file, object path,
    /// then the problem. In the first row the bad key sits on A under Root, which gives "Broken:
    /// Root/A: unknown key 'colour'". Text that cannot be parsed has no object to name, so "(file)"
    /// stands in the path's place. An instance without a name of its own is called after the last
    /// part of its prefab path: "Parts/Moon" is reported as Root/Moon. A faulty entry in a list
    /// carries its index, counted from 0, as in items[1].
    /// </summary>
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
        { """{ "name": "Root", "position": [0, 0, 0], "position": [5, 5, 0] }""", "Broken: (file): not valid JSON: Duplicate" },
        { """{ "name": "Root", "children": [ { "name": "Hud", "components": [ { "type": "Canvas", "sortingLayerName": "Hud" } ] } ] }""", "Broken: Root/Hud: Canvas.sortingLayerName: no sorting layer 'Hud'" },
        { """{ "name": "Root", "components": [ { "type": "Canvas", "sortingLayerName": "default" } ] }""", "Broken: Root: Canvas.sortingLayerName: no sorting layer 'default'" },
        { """{ "name": "Root", "set": { ".": { "active": false } } }""", "Broken: Root: 'set' changes values inside a prefab instance, and this object has no 'prefab'" },
        { """{ "name": "Root", "children": [ { "prefab": "Parts/Star", "set": [] } ] }""", "Broken: Root/Star: 'set' must be an object" },
        { """{ "name": "Root", "children": [ { "prefab": "Parts/Star", "set": { "Arm": { "active": false } } } ] }""", "Broken: Root/Star: set 'Arm': the prefab 'Parts/Star' has no object at that path" },
        { """{ "name": "Root", "children": [ { "prefab": "Parts/Star", "set": { "..": { "active": false } } } ] }""", "Broken: Root/Star: set '..': the prefab 'Parts/Star' has no object at that path" },
        { """{ "name": "Root", "children": [ { "prefab": "Parts/Star", "set": { ".": 3 } } ] }""", "Broken: Root/Star: set '.': must be an object of values" },
        { """{ "name": "Root", "children": [ { "prefab": "Parts/Star", "set": { ".": { "stretch": true } } } ] }""", "Broken: Root/Star: set '.': unknown key 'stretch'" },
        { """{ "name": "Root", "children": [ { "prefab": "Parts/Star", "set": { ".": { "Shape.color": "#FFFFFF" } } } ] }""", "Broken: Root/Star: set '.': the object has no Shape (it has: Image)" },
        { """{ "name": "Root", "children": [ { "prefab": "Parts/Star", "set": { ".": { "Image.colour": "#FFFFFF" } } } ] }""", "Broken: Root/Star: set '.': Image has no field 'colour'" },
        { """{ "name": "Root", "children": [ { "prefab": "Parts/Star", "set": { ".": { "Image.sprite": "dog" } } } ] }""", "Broken: Root/Star: set '.': Image.sprite: no sprite 'dog'" },
        { """{ "name": "Root", "children": [ { "prefab": "Parts/Star", "set": { ".": { "Image.color": 3 } } } ] }""", "Broken: Root/Star: set '.': Image.color: expected a colour" },
        { """{ "name": "Root", "children": [ { "prefab": "Parts/Star", "set": { ".": { "active": 1 } } } ] }""", "Broken: Root/Star: set '.': 'active' must be true or false" },
        { """{ "name": "Root", "children": [ { "prefab": "Parts/Star", "set": { ".": { "rotation": "left" } } } ] }""", "Broken: Root/Star: 'rotation' must be a number of degrees" },
    };

    [Theory]
    [MemberData(nameof(BrokenFiles))]
    public void A_broken_scene_file_fails_with_a_message_naming_the_file_and_the_object(string json, string expected)
    {
        var e = Assert.Throws<SceneFileException>(() => Load(json));
        // Only the start is compared, so a message may go on with further detail, such as the JSON
        // parser's own words.
        Assert.StartsWith(expected, e.Message);
    }

    [Fact]
    public void A_sound_scene_file_builds_objects_assigns_fields_and_binds_operations()
    {
        // The text itself tests some leniency: it has a comment line and trailing commas, gives
        // positions with two numbers instead of three, and writes the scale as a single number.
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
        // The last two digits of the colour are its alpha: 80 in hexadecimal is 128, and 128 / 255
        // is about 0.502, which equals 0.5 at two decimals.
        Assert.Equal(0.5f, pic.SceneObject.GetComponent<Image>()!.color.A, 2);
        // Find also returns inactive objects, so the probe can be reached although the file
        // switches it off.
        var probeObj = root.Transform.Find("Probe")!.SceneObject;
        Assert.False(probeObj.ActiveSelf);
        var probe = probeObj.GetComponent<LoaderProbe>()!;
        Assert.Equal((3, 1.5f, "hi"), (probe.count, probe.speed, probe.label));
        Assert.Equal("cat", probe.picture!.Name);
        // Compares references, so the field must point at the very object built in this tree and
        // not at an equal copy.
        Assert.Same(pic.SceneObject, probe.other);
        // The value "Star1" names a prefab instance, so references must be resolved after the
        // prefab's own components exist.
        Assert.Same(root.Transform.Find("Star1")!.SceneObject.GetComponent<Image>(), probe.otherImage);
        Assert.Equal(new[] { "Pic", "Star1" }, probe.items.Select(i => i.Name));
        probe.onPoke.Invoke();
        // Poke brings the count to 1, then PokeWith brings it to 2 and stores the 7. Both run
        // although the probe's object is inactive.
        Assert.Equal((2, 7), (probe.Poked, probe.LastArg));
    }

    // A person with a head, an arm, a badge (a prefab of its own, which sets its colour) and a probe
    // whose fields point inside the person.
    const string Person = """
        { "name": "Person",
          "components": [ { "type": "LoaderProbe", "count": 1, "label": "kept", "other": "Head" } ],
          "children": [
            { "name": "Head", "components": [ { "type": "Image", "sprite": "cat", "color": "#FFFFFF" } ] },
            { "name": "Arm", "rotation": 10 },
            { "prefab": "Parts/Star", "name": "Badge", "set": { ".": { "Image.color": "#FF0000" } } }
          ] }
        """;

    [Fact]
    public void A_prefab_instance_sets_values_inside_its_copy_after_the_prefabs_own()
    {
        // Sam overrides values at four places in the person, "." being the instance's own root,
        // while Plain uses the same prefab unchanged. Marker and Poked lie outside the prefab, so
        // that the overrides can refer to objects of the scene.
        var root = Load("""
            { "name": "Root",
              "children": [
                { "name": "Marker" },
                { "name": "Poked", "components": [ { "type": "LoaderProbe" } ] },
                { "prefab": "Parts/Person", "name": "Sam",
                  "set": {
                    "Head": { "Image.color": "#00FF00", "rotation": 30 },
                    "Arm": { "active": false },
                    "Badge": { "Image.color": "#0000FF" },
                    ".": { "LoaderProbe.count": 5, "LoaderProbe.other": "Marker",
                           "LoaderProbe.onPoke": [ { "call": "LoaderProbe.PokeWith", "on": "Poked", "arg": 4 } ] }
                  } },
                { "prefab": "Parts/Person", "name": "Plain" }
              ] }
            """, "Good", ("Parts/Person", Person));
        var sam = root.Transform.Find("Sam")!;
        // Green comes from the instance and replaces the white that the prefab gives the head.
        Assert.Equal(new Color(0, 1, 0, 1), sam.Find("Head")!.SceneObject.GetComponent<Image>()!.color);
        Assert.Equal(30, sam.Find("Head")!.LocalRotation);
        Assert.False(sam.Find("Arm")!.SceneObject.ActiveSelf);
        // The instance's value wins over the one the person gives its badge.
        Assert.Equal(new Color(0, 0, 1, 1), sam.Find("Badge")!.SceneObject.GetComponent<Image>()!.color);
        var probe = sam.SceneObject.GetComponent<LoaderProbe>()!;
        // A 'set' entry changes only the fields it names: count goes from 1 to 5, while label
        // keeps the prefab's text.
        Assert.Equal((5, "kept"), (probe.count, probe.label));
        // Paths in the values are those of the file that holds the instance.
        Assert.Same(root.Transform.Find("Marker")!.SceneObject, probe.other);
        // The binding was set on Sam's probe but names "Poked", so the 4 must arrive at the probe
        // of that scene object.
        probe.onPoke.Invoke();
        Assert.Equal(4, root.Transform.Find("Poked")!.SceneObject.GetComponent<LoaderProbe>()!.LastArg);

        // The other copy is the prefab as written.
        var plain = root.Transform.Find("Plain")!;
        // Checked on a second instance in the same scene, because overrides written into shared
        // prefab data would show up here.
        Assert.Equal(Color.White, plain.Find("Head")!.SceneObject.GetComponent<Image>()!.color);
        Assert.True(plain.Find("Arm")!.SceneObject.ActiveSelf);
        // Red is the value Person sets on its badge; Sam's blue was applied on top of it in Sam's
        // copy only.
        Assert.Equal(new Color(1, 0, 0, 1), plain.Find("Badge")!.SceneObject.GetComponent<Image>()!.color);
        var plainProbe = plain.SceneObject.GetComponent<LoaderProbe>()!;
        Assert.Equal(1, plainProbe.count);
        // "Head" is written inside the prefab, so it is looked up from the root of the copy, and
        // each instance points at its own head.
        Assert.Same(plain.Find("Head")!.SceneObject, plainProbe.other);
    }

    [Theory]
    [InlineData("Badge", "Image.sprite", "\"dog\"", "Broken: Root/Sam: set 'Badge': Image.sprite: no sprite 'dog'")]
    [InlineData("Badge", "LoaderProbe.count", "2", "Broken: Root/Sam: set 'Badge': the object has no LoaderProbe (it has: Image)")]
    [InlineData("Head/Nose", "active", "false", "Broken: Root/Sam: set 'Head/Nose': the prefab 'Parts/Person' has no object at that path")]
    [InlineData(".", "LoaderProbe.other", "\"Nowhere\"", "Broken: Root/Sam: set '.': LoaderProbe.other: no object at path 'Nowhere'")]
    public void A_value_set_inside_a_nested_or_referenced_object_is_checked_like_the_prefabs_own(string target, string key, string value, string expected)
    {
        // With two dollar signs only double braces insert a value, so the single ones stay plain
        // JSON. The value goes in as raw JSON, which is why the text cases bring their own quotes
        // and the number 2 does not.
        var json = $$"""{ "name": "Root", "children": [ { "prefab": "Parts/Person", "name": "Sam", "set": { "{{target}}": { "{{key}}": {{value}} } } } ] }""";
        var e = Assert.Throws<SceneFileException>(() => Load(json, "Broken", ("Parts/Person", Person)));
        Assert.StartsWith(expected, e.Message);
    }

    [Fact]
    public void A_prefab_that_sets_values_in_a_copy_of_itself_is_an_error_not_an_endless_read()
    {
        // The prefab contains an instance of itself, so reading it would go on without end unless
        // the loader notices the repetition. The 'set' is there so that the case covers an
        // instance with overrides.
        const string loop = """{ "name": "Loop", "children": [ { "prefab": "Parts/Loop", "set": { ".": { "active": false } } } ] }""";
        var e = Assert.Throws<SceneFileException>(() => Load("""{ "name": "Root", "children": [ { "prefab": "Parts/Loop" } ] }""", "Broken", ("Parts/Loop", loop)));
        // Looks for the phrase anywhere in the message, so the test does not fix which object in
        // the loop is named.
        Assert.Contains("holds an instance of itself", e.Message);
    }
}
