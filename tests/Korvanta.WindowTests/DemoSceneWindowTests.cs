using Korvanta.Demo;
using Korvanta.Engine;
using RL = Raylib_cs.Raylib;

namespace Korvanta.WindowTests;

/// <summary>
/// The engine demo (assets/Scenes/Demo.json, real assets) drawn in the real window, written out as a
/// PNG and read back by raylib's own decoder: the pictures land where the scene puts them.
/// </summary>
[Collection("Window")]
public class DemoSceneWindowTests
{
    readonly WindowFixture fixture;

    public DemoSceneWindowTests(WindowFixture fixture) => this.fixture = fixture;

    /// <summary>The demo drawn for a few frames, captured, saved through the engine's PngWriter and decoded again.</summary>
    RgbImage DrawDemoAsPng()
    {
        ComponentTypes.Register(typeof(DemoDraggable).Assembly);
        var assets = new AssetRegistry(AssetRegistry.FindRoot());
        var world = new World(fixture.Platform, assets, DataFolders.For("test", Path.Combine(fixture.Dir, Guid.NewGuid().ToString("N"))));
        DemoSounds.Register(assets);
        world.Resources.Instantiate("Scenes/Demo");
        for (int i = 0; i < 5; i++) world.Step();
        var capture = world.Platform.Capture(world, null, null);
        Assert.NotNull(capture);

        var file = Path.Combine(fixture.Dir, Guid.NewGuid().ToString("N") + ".png");
        PngWriter.Write(file, capture!);
        var image = RL.LoadImage(file);
        try
        {
            Assert.True(image.Width > 0 && image.Height > 0, $"raylib could not read {file}");
            var pixels = new byte[image.Width * image.Height * 3];
            for (int y = 0, i = 0; y < image.Height; y++)
                for (int x = 0; x < image.Width; x++, i += 3)
                {
                    var c = RL.GetImageColor(image, x, y);
                    pixels[i] = c.R; pixels[i + 1] = c.G; pixels[i + 2] = c.B;
                }
            return new RgbImage(image.Width, image.Height, pixels);
        }
        finally { RL.UnloadImage(image); }
    }

    /// <summary>The pixel at engine screen coordinates (origin bottom left) of a picture whose rows run from the top.</summary>
    static (byte R, byte G, byte B) At(RgbImage image, int x, int y) => image[x, image.Height - 1 - y];

    static void AssertNear(string what, (byte R, byte G, byte B) expected, (byte R, byte G, byte B) actual, int tolerance = 8)
    {
        bool near = Math.Abs(expected.R - actual.R) <= tolerance && Math.Abs(expected.G - actual.G) <= tolerance && Math.Abs(expected.B - actual.B) <= tolerance;
        Assert.True(near, $"{what}: expected about {expected}, got {actual}");
    }

    [WindowFact]
    public void The_demo_scene_draws_its_pictures_where_the_scene_file_puts_them()
    {
        // 360x640 pixels for the 720x1280 canvas: half a pixel per unit, the centre at (180, 320).
        var png = DrawDemoAsPng();
        Assert.Equal((360, 640), (png.Width, png.Height));

        var apple = At(png, 180, 320);
        Assert.True(apple.R > 180 && apple.G < 110 && apple.B < 130, $"the apple's centre should be red, got {apple}");

        // The mint square, 120 units, sits 200 left of and 400 below the centre.
        AssertNear("the mint square's centre", (0x3C, 0xC9, 0xA5), At(png, 80, 120));

        // The cream background runs from its top colour down to its warmer bottom one.
        AssertNear("the top left corner", (0xFF, 0xF6, 0xE9), At(png, 2, 637));
        AssertNear("the bottom right corner", (0xFF, 0xE6, 0xCF), At(png, 357, 2));
    }
}
