/*
 * Checks that loading a scene asks the platform for its pictures, and in which order. The test
 * builds a small asset folder in a temporary directory, loads a scene from it into a World and
 * reads the names that NotingPlatform collected. The world is not stepped or drawn here, so the
 * names come from building the scene alone.
 */
using System.Numerics;
using Korvanta.Engine;

namespace Korvanta.Engine.Tests;

/// <summary>Building a scene asks the platform to get every one of its pictures ready, before the scene is ever drawn.</summary>
public class PicturePrefetchTests
{
    /// <summary>A headless platform that notes the pictures it is asked to get ready.</summary>
    sealed class NotingPlatform : IPlatform
    {
        /// <summary>
        /// Supplies the screen size, time step and text measurer that a world may ask for, so this
        /// wrapper only has to record prefetches.
        /// </summary>
        readonly HeadlessPlatform inner = new();
        public readonly List<string> Prefetched = new();
        public Vector2 ScreenSize => inner.ScreenSize;
        public double? FixedStep => inner.FixedStep;
        public bool QuitRequested => false;
        public ITextMeasurer TextMeasurer => inner.TextMeasurer;
        public void Attach(World world) { }
        public double NextFrameDelta() => inner.NextFrameDelta();
        public void PollInput(InputState input) { }
        public void Draw(World world) { }
        public RgbImage? Capture(World world, Canvas? canvas, RectF? pixelRect) => null;
        public bool OpenUrl(string url) => false;
        public void Prefetch(Sprite sprite) => Prefetched.Add(sprite.Name);
    }

    static string RepoSprite(string name)
    {
        // Climbs from the folder of the test binaries towards the drive root until a parent holds
        // the picture. Parent is null above the root, which ends the loop and leads to the
        // exception.
        for (var d = new DirectoryInfo(AppContext.BaseDirectory); d is not null; d = d.Parent)
        {
            var f = Path.Combine(d.FullName, "assets", "Sprites", name + ".png");
            if (File.Exists(f)) return f;
        }
        throw new FileNotFoundException(name);
    }

    [Fact]
    public void Every_picture_of_a_built_scene_is_asked_for_hidden_ones_too_after_those_shown_at_once()
    {
        var dir = Directory.CreateTempSubdirectory("korvanta-prefetch-").FullName;
        try
        {
            var assets = Path.Combine(dir, "assets");
            Directory.CreateDirectory(Path.Combine(assets, "Sprites"));
            foreach (var name in new[] { "cat", "dog", "banana" }) File.Copy(RepoSprite(name), Path.Combine(assets, "Sprites", name + ".png"));
            File.WriteAllText(Path.Combine(assets, "Scene.json"), """
                { "name": "Root", "components": [ { "type": "Canvas" } ], "children": [
                  { "name": "Pose", "active": false, "children": [
                    { "name": "Dog", "components": [ { "type": "Image", "sprite": "dog" } ] } ] },
                  { "name": "Cat", "components": [ { "type": "Image", "sprite": "cat" } ] },
                  { "name": "Plain", "components": [ { "type": "Image" } ], "children": [
                    { "name": "Banana", "components": [ { "type": "Image", "sprite": "banana" } ] } ] }
                ] }
                """);
            var platform = new NotingPlatform();
            var world = new World(platform, new AssetRegistry(assets), DataFolders.For("t", Path.Combine(dir, "data")));

            // Pose comes first in the file but is inactive, so its dog goes last. Plain has an
            // Image without a sprite and adds no name, while its child Banana is still found.
            world.Resources.Instantiate("Scene");

            // The pose shows later: the first frame's pictures do not wait behind it.
            Assert.Equal(new[] { "cat", "banana", "dog" }, platform.Prefetched);
        }
        finally { Directory.Delete(dir, true); }
    }
}
