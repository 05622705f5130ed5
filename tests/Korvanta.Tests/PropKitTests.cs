using Korvanta.Desktop;
using Korvanta.Engine;

namespace Korvanta.Tests;

/// <summary>
/// The prop kit (assets/Prefabs/Props): each prop, alone on the stage --render-props pictures it on,
/// keeps the art rules (no sprite past 1.25 times its picture, nothing cut by the window's edges
/// unless marked Bleed) and draws something; and the overrides a scene gives a prop reach its parts.
/// </summary>
[Collection("game")]
public sealed class PropKitTests
{
    public static TheoryData<string> Props()
    {
        var data = new TheoryData<string>();
        foreach (var p in PropKit.Props(LevelCases.AssetsRoot)) data.Add(p);
        return data;
    }

    [Theory]
    [MemberData(nameof(Props))]
    public void A_prop_on_the_stage_keeps_the_art_rules(string resource)
    {
        using var w = new GameTestWorld();
        var prop = PropKit.Place(w.World, resource);
        var report = PropKit.Check(w.World, resource, prop);
        Assert.True(report.Bounds is { Width: > 0, Height: > 0 }, $"{resource} draws nothing");
        Assert.True(report.Clean, report.ToString());
    }

    /// <summary>A scene with one prop instance and its "set", built in the world.</summary>
    static SceneObject Instance(GameTestWorld w, string prefab, string set)
    {
        var dir = Directory.CreateTempSubdirectory("korvanta-prop-").FullName;
        try
        {
            var file = Path.Combine(dir, "Scene.json");
            File.WriteAllText(file, $$"""
                { "name": "Root", "components": [ { "type": "Canvas" }, { "type": "CanvasScaler", "referenceResolution": [720, 1280] } ],
                  "children": [ { "prefab": "{{prefab}}", "name": "Prop", "set": {{set}} } ] }
                """);
            var root = w.World.Resources.LoadFile(file).Instantiate(w.World);
            w.Step();
            return root.Transform.Find("Prop")!.SceneObject;
        }
        finally { Directory.Delete(dir, true); }
    }

    static Shape ShapeAt(SceneObject prop, string path) => prop.Transform.Find(path)!.SceneObject.GetComponent<Shape>()!;

    [Fact]
    public void One_shirt_colour_paints_the_torso_and_both_sleeves_lit_at_the_top()
    {
        using var w = new GameTestWorld();
        var kid = Instance(w, "Props/Child", """{ "Shirt": { "Paint.color": "#8E6CC9" }, "Head": { "Image.sprite": "girl" } }""");
        var plum = Color.Parse("#8E6CC9");
        foreach (var part in new[] { "Torso", "ArmLeft", "ArmRight" })
        {
            var shape = ShapeAt(kid, part);
            Assert.Equal(plum, shape.color);
            Assert.True(shape.gradient && shape.color2.R < plum.R && shape.color2.B < plum.B, $"{part} is not shaded towards its bottom");
        }
        // Nothing else takes the shirt's colour, and the face is the one asked for.
        Assert.NotEqual(plum, ShapeAt(kid, "LegLeft").color);
        Assert.NotEqual(plum, ShapeAt(kid, "ArmLeft/Hand").color);
        Assert.Equal("girl", kid.Transform.Find("Head")!.SceneObject.GetComponent<Image>()!.sprite!.Name);
    }

    [Fact]
    public void One_fruit_picture_goes_to_every_fruit_of_the_tree()
    {
        using var w = new GameTestWorld();
        var tree = Instance(w, "Props/TreeFruit", """{ "Fruit": { "SpritePaint.sprite": "orange" } }""");
        var fruit = tree.Transform.Find("Fruit")!.Children.Select(c => c.SceneObject.GetComponent<Image>()!.sprite!.Name).ToArray();
        Assert.NotEmpty(fruit);
        Assert.All(fruit, name => Assert.Equal("orange", name));
    }
}
