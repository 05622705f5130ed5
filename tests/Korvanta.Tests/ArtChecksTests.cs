using System.Numerics;
using Korvanta.Desktop;
using Korvanta.Engine;

namespace Korvanta.Tests;

/// <summary>
/// The art rules the review checks: a sprite drawn past 1.25 times its picture, an object the
/// window's edges cut (unless it is marked Bleed), and what a pose drops or moves, each on a small
/// scene built for the case.
/// </summary>
[Collection("game")]
public sealed class ArtChecksTests : IDisposable
{
    readonly GameTestWorld w = new();
    readonly string dir = Directory.CreateTempSubdirectory("korvanta-art-").FullName;

    public void Dispose()
    {
        w.Dispose();
        try { Directory.Delete(dir, true); } catch (IOException) { }
    }

    /// <summary>Builds a scene of the given children on a 720 x 1280 canvas (positions from its centre) and lets a frame pass.</summary>
    SceneObject Scene(string children)
    {
        var file = Path.Combine(dir, $"Scene{Guid.NewGuid():N}.json");
        File.WriteAllText(file, $$"""
            { "name": "Root",
              "components": [ { "type": "Canvas" }, { "type": "CanvasScaler", "referenceResolution": [720, 1280], "matchWidthOrHeight": 0.5 } ],
              "children": [ {{children}} ] }
            """);
        var root = w.World.Resources.LoadFile(file).Instantiate(w.World);
        w.Step();
        return root;
    }

    const string Cat = """{ "type": "Image", "sprite": "cat", "raycastTarget": false }""";

    [Theory]
    // The cat picture is 256 pixels: 320 units is 1.25 times, the most it may be drawn.
    [InlineData("""{ "name": "Pic", "size": [320, 320], "components": [ CAT ] }""", null)]
    [InlineData("""{ "name": "Pic", "size": [330, 330], "components": [ CAT ] }""", "Pic (cat at 1.29x)")]
    [InlineData("""{ "name": "Group", "scale": 2, "children": [ { "name": "Pic", "size": [200, 200], "components": [ CAT ] } ] }""", "Group/Pic (cat at 1.56x)")]
    [InlineData("""{ "name": "Pic", "size": [200, 200], "scale": [-1.8, 1.8, 1], "rotation": 30, "components": [ CAT ] }""", "Pic (cat at 1.41x)")]
    // A wide box keeps the picture's proportions, unless told not to.
    [InlineData("""{ "name": "Pic", "size": [600, 200], "components": [ CAT ] }""", null)]
    [InlineData("""{ "name": "Pic", "size": [600, 200], "components": [ { "type": "Image", "sprite": "cat", "preserveAspect": false } ] }""", "Pic (cat at 2.34x)")]
    // What is not drawn is not checked.
    [InlineData("""{ "name": "Pic", "active": false, "size": [400, 400], "components": [ CAT ] }""", null)]
    [InlineData("""{ "name": "Pic", "size": [400, 400], "components": [ { "type": "Image", "sprite": "cat", "color": "#FFFFFF00" } ] }""", null)]
    public void A_sprite_drawn_past_its_limit_is_reported_with_its_path_and_scale(string child, string? expected)
    {
        var root = Scene(child.Replace("CAT", Cat));
        var found = ArtChecks.OversizedSprites(w.World, root).Select(o => o.ToString()).ToArray();
        Assert.Equal(expected is null ? Array.Empty<string>() : new[] { expected }, found);
    }

    const string Box = """{ "type": "Shape", "kind": "Rectangle", "color": "#FF7A59", "raycastTarget": false }""";

    [Theory]
    // The canvas runs from -360 to 360 across and -640 to 640 up, seen from its centre.
    [InlineData("""{ "name": "Box", "position": [0, 0], "size": [200, 200], "components": [ BOX ] }""", null)]
    [InlineData("""{ "name": "Box", "position": [-310, 0], "size": [200, 200], "components": [ BOX ] }""", "Box (left 50)")]
    [InlineData("""{ "name": "Box", "position": [300, -600], "size": [200, 200], "components": [ BOX ] }""", "Box (right 40, bottom 60)")]
    [InlineData("""{ "name": "Box", "position": [0, 0], "size": [1000, 100], "components": [ BOX ] }""", "Box (left 140, right 140)")]
    // Two units over are rounding, not a cut.
    [InlineData("""{ "name": "Box", "position": [-259, 0], "size": [200, 200], "components": [ BOX ] }""", null)]
    // Turned, it is its turned corners that cross.
    [InlineData("""{ "name": "Box", "position": [-300, 0], "size": [100, 100], "rotation": 45, "components": [ BOX ] }""", "Box (left 11)")]
    // Wholly outside is parked, not cut; a clear shape is not seen.
    [InlineData("""{ "name": "Box", "position": [-600, 0], "size": [200, 200], "components": [ BOX ] }""", null)]
    [InlineData("""{ "name": "Box", "position": [-310, 0], "size": [200, 200], "components": [ { "type": "Shape", "color": "#FFFFFF00" } ] }""", null)]
    // Marked as meant, on itself or on an object above it.
    [InlineData("""{ "name": "Box", "position": [-310, 0], "size": [200, 200], "components": [ BOX, { "type": "Bleed" } ] }""", null)]
    [InlineData("""{ "name": "Ground", "components": [ { "type": "Bleed" } ], "children": [ { "name": "Box", "position": [-310, 0], "size": [200, 200], "components": [ BOX ] } ] }""", null)]
    [InlineData("""{ "name": "Scenery", "children": [ { "name": "Box", "position": [-310, 0], "size": [200, 200], "components": [ BOX ] } ] }""", "Scenery/Box (left 50)")]
    public void An_object_the_window_edges_cut_is_reported_unless_marked_as_meant(string child, string? expected)
    {
        var root = Scene(child.Replace("BOX", Box));
        var found = ArtChecks.CutByEdges(w.World, root).Select(c => c.ToString()).ToArray();
        Assert.Equal(expected is null ? Array.Empty<string>() : new[] { expected }, found);
    }

    [Fact]
    public void The_edges_are_those_of_the_window_at_its_aspect()
    {
        // A wider window shows more of the canvas across: the box that 9:16 cuts is then inside.
        w.Platform.ScreenSize = new Vector2(1280, 1280);
        var root = Scene($$"""{ "name": "Box", "position": [-310, 0], "size": [200, 200], "components": [ {{Box}} ] }""");
        Assert.Empty(ArtChecks.CutByEdges(w.World, root));
    }

    const string Dot = """{ "type": "Shape", "kind": "Ellipse", "color": "#3CC9A5", "raycastTarget": false }""";

    /// <summary>Two poses side by side under one root, as a level has them.</summary>
    (SceneObject Before, SceneObject After) Poses(string before, string after)
    {
        var root = Scene($$"""
            { "name": "PoseBefore", "stretch": true, "children": [ {{before.Replace("DOT", Dot)}} ] },
            { "name": "PoseWin", "stretch": true, "children": [ {{after.Replace("DOT", Dot)}} ] }
            """);
        return (root.Transform.Find("PoseBefore")!.SceneObject, root.Transform.Find("PoseWin")!.SceneObject);
    }

    [Fact]
    public void A_pose_lacking_objects_of_the_start_names_the_top_most_of_each_missing_branch()
    {
        var (before, after) = Poses(
            """
            { "name": "Gate", "size": [200, 200], "components": [ DOT ], "children": [
                { "name": "Plank1", "size": [20, 20], "components": [ DOT ] },
                { "name": "Plank2", "size": [20, 20], "components": [ DOT ] } ] },
            { "name": "Boat", "size": [50, 50], "components": [ DOT ], "children": [ { "name": "Sail", "size": [20, 20], "components": [ DOT ] } ] },
            { "name": "Bird", "size": [50, 50], "components": [ DOT ] },
            { "name": "Sleepers", "children": [ { "name": "Sleeper1", "size": [20, 20], "components": [ DOT ] } ] },
            { "name": "Hidden", "active": false, "size": [50, 50], "components": [ DOT ] },
            { "name": "TapArea", "size": [300, 300], "components": [ { "type": "Image", "color": "#FFFFFF00" } ] },
            { "name": "Marker", "size": [10, 10] }
            """,
            """
            { "name": "Gate", "size": [200, 200], "components": [ DOT ], "children": [ { "name": "Plank1", "size": [20, 20], "components": [ DOT ] } ] },
            { "name": "Bird", "active": false, "size": [50, 50], "components": [ DOT ] },
            { "name": "Sleepers" }
            """);
        // Shown and drawing: kept, dropped with its children, hidden in the pose, emptied out. Never
        // shown, nothing to see, or nothing drawn at all: not counted.
        Assert.Equal(new[] { "Gate/Plank2", "Boat", "Bird", "Sleepers/Sleeper1" }, ArtChecks.MissingFrom(before, after));
    }

    [Fact]
    public void An_object_standing_elsewhere_in_the_new_pose_is_a_jump_reported_where_the_move_starts()
    {
        var (before, after) = Poses(
            """
            { "name": "Train", "position": [-200, 0], "size": [100, 60], "components": [ DOT ], "children": [ { "name": "Steam", "position": [0, 50], "size": [30, 30], "components": [ DOT ] } ] },
            { "name": "Cat", "position": [100, 100], "size": [80, 80], "components": [ DOT ], "children": [ { "name": "Tail", "position": [40, 0], "size": [30, 10], "components": [ DOT ] } ] },
            { "name": "Sun", "position": [200, 400], "size": [80, 80], "components": [ DOT ] }
            """,
            """
            { "name": "Train", "position": [-100, 0], "size": [100, 60], "components": [ DOT ], "children": [ { "name": "Steam", "position": [0, 50], "size": [30, 30], "components": [ DOT ] } ] },
            { "name": "Cat", "position": [100, 100], "size": [80, 80], "components": [ DOT ], "children": [ { "name": "Tail", "position": [40, -40], "size": [30, 10], "components": [ DOT ] } ] },
            { "name": "Sun", "position": [210, 410], "size": [80, 80], "components": [ DOT ] }
            """);
        // The train's steam rides with it; the cat stays and only its tail drops; the sun's 14 units are no jump.
        Assert.Equal(new[] { "Train (100 units)", "Cat/Tail (40 units)" }, ArtChecks.Jumps(before, after).Select(j => j.ToString()));
    }
}
