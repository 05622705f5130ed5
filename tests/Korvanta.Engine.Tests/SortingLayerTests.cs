/*
 * Builds worlds over a small assets folder and checks how the sorting layers are read and used.
 * WorldWith writes the given JSON and then constructs the World, which reads the layers as it is
 * made, so a broken file shows up as an exception from WorldWith itself. The folder lies inside a
 * TestWorld's directory, which each test creates first.
 */
namespace Korvanta.Engine.Tests;

/// <summary>The sorting layers are the game's data: assets/SortingLayers.json lists them, bottom first.</summary>
public class SortingLayerTests
{
    /// <summary>
    /// A null argument writes no such file. Both files must be in place before the constructor
    /// runs, because the layers are read there.
    /// </summary>
    static World WorldWith(string dir, string? layersJson, string? sceneJson = null)
    {
        var assets = Directory.CreateDirectory(Path.Combine(dir, "assets")).FullName;
        if (layersJson is not null) File.WriteAllText(Path.Combine(assets, SortingLayers.FileName), layersJson);
        if (sceneJson is not null) File.WriteAllText(Path.Combine(assets, "Scene.json"), sceneJson);
        return new World(new HeadlessPlatform(), new AssetRegistry(assets), DataFolders.For("t", Path.Combine(dir, "data")));
    }

    /// <summary>
    /// The children are copied to an array before they are unparented, because SetParent changes
    /// the collection being walked.
    /// </summary>
    [Fact]
    public void Canvases_draw_in_the_order_of_the_declared_layers_whatever_their_place_in_the_tree()
    {
        using var t = new TestWorld();
        // The line comment here and the trailing comma in the scene are part of the input: both
        // files must load with them.
        var world = WorldWith(t.Dir, """
            // bottom first
            [ "Default", "Back", "Front" ]
            """, """
            { "name": "Root", "children": [
                { "name": "OnFront", "components": [ { "type": "Canvas", "sortingLayerName": "Front" } ] },
                { "name": "OnBack", "components": [ { "type": "Canvas", "sortingLayerName": "Back", "sortingOrder": 50 } ] },
                { "name": "OnDefault", "components": [ { "type": "Canvas", "sortingOrder": 99 } ] },
            ] }
            """);
        // Each a root canvas of its own, so each sorts by itself.
        foreach (var child in world.Resources.Load("Scene").Instantiate(world).Transform.Children.ToArray())
            world.SetParent(child.SceneObject, null);
        world.DrawList.Build();
        // The layer outranks everything else: OnDefault comes first despite the highest
        // sortingOrder, 99, and OnFront last although it is first in the tree.
        Assert.Equal(new[] { "OnDefault", "OnBack", "OnFront" }, world.DrawList.Batches.Select(b => b.Canvas.SceneObject.Name));
        Assert.Equal(new[] { "Default", "Back", "Front" }, world.SortingLayers.Names);
    }

    [Fact]
    public void Without_a_layers_file_there_is_the_default_layer_alone()
    {
        using var t = new TestWorld();
        Assert.Equal(new[] { "Default" }, t.World.SortingLayers.Names);
    }

    [Theory]
    [InlineData("""{ "layers": [] }""", "a list of layer names")]
    [InlineData("""[ "Back", "Front" ]""", "\"Default\"")]
    [InlineData("""[ "Default", "Back", "Back" ]""", "'Back' is listed twice")]
    [InlineData("""[ "Default", 3 ]""", "a list of layer names")]
    [InlineData("""[ "Default", "" ]""", "a list of layer names")]
    [InlineData("""[ "Default", """, "not valid JSON")]
    public void A_broken_layers_file_is_an_error_that_names_it(string json, string problem)
    {
        using var t = new TestWorld();
        // Throws accepts this exact type only, so even the truncated JSON must surface as
        // InvalidDataException and not as the parser's own exception.
        var e = Assert.Throws<InvalidDataException>(() => WorldWith(t.Dir, json));
        Assert.StartsWith(Path.Combine(t.Dir, "assets", SortingLayers.FileName) + ": ", e.Message);
        Assert.Contains(problem, e.Message);
    }
}
