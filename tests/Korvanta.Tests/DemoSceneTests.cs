/*
 * Exercises the demo scene and the program's entry points with no window. The constructor builds a
 * headless world, instantiates the demo scene and steps it once; the scene tests then act on it
 * through the shared driver and read back transforms, components, clips and recorded audio events.
 * The script and start-up tests go through Launcher.Run with their own options and judge it by
 * exit code, output and log. The files these tests write lie under the temporary folder, which
 * Dispose deletes.
 */
using System.Numerics;
using Korvanta.Demo;
using Korvanta.Desktop;
using Korvanta.Engine;
using Korvanta.Engine.Audio;
using Korvanta.Engine.Automation;

namespace Korvanta.Tests;

[Collection("game")]
public class DemoSceneTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so script cases that write the
    /// same play.txt and home folder do not see each other's files.
    /// </summary>
    readonly string dir = Directory.CreateTempSubdirectory("korvanta-demo-").FullName;
    readonly World world;
    readonly AutomationDriver driver;
    readonly SilentAudioDevice audio = new();

    public DemoSceneTests()
    {
        // Registration precedes Instantiate because the scene holds components from the demo
        // assembly, such as DemoDraggable on the cat.
        ComponentTypes.Register(typeof(DemoDraggable).Assembly);
        world = new World(new HeadlessPlatform(), new AssetRegistry(AssetRegistry.FindRoot()), DataFolders.For("korvanta", dir));
        world.Audio.Device = audio;
        DemoSounds.Register(world.Assets);
        world.Resources.Instantiate("Scenes/Demo");
        driver = new AutomationDriver(world);
        world.Step();
    }

    public void Dispose() => Directory.Delete(dir, true);

    Vector2 CanvasCenter => world.Find("Demo")!.Transform.WorldRectCenter;

    [Fact]
    public void The_apple_and_the_mint_square_sit_where_window_tests_look_for_them()
    {
        // (360, 640) is the middle of a 720 by 1280 canvas whose corner is at the origin; the
        // square below is then expected at (160, 240).
        Assert.Equal(new Vector2(360, 640), CanvasCenter);
        var apple = driver.Find("Apple");
        Assert.Equal("apple_red", apple.GetComponent<Image>()!.sprite!.Name);
        Assert.Equal(CanvasCenter, apple.Transform.WorldRectCenter);
        Assert.Equal(new Vector2(200, 200), apple.Transform.Size);
        Assert.Equal(0, apple.Transform.Rotation);
        Assert.Equal(Vector3.One, apple.Transform.LossyScale);

        var square = driver.Find("Square");
        Assert.Equal(CanvasCenter + new Vector2(-200, -400), square.Transform.WorldRectCenter);
        Assert.Equal(new Vector2(120, 120), square.Transform.Size);
        Assert.Equal(Engine.Color.Parse("#3CC9A5"), square.GetComponent<Shape>()!.color);
    }

    [Fact]
    public void Tapping_the_button_plays_the_pop_and_swells_the_button_then_it_settles()
    {
        var button = driver.Find("!Pop");
        Assert.Equal("PopButton", button.Name);
        driver.Tap(button);

        Assert.Single(audio.Events, e => e is { Kind: AudioEventKind.OneShot, Clip: DemoSounds.Pop, Source: "PopButton" });
        float biggest = 0;
        // The swell is brief, so the scale is sampled after each frame and the peak is kept;
        // reading it once could miss the peak.
        for (int i = 0; i < 20; i++)
        {
            world.Step();
            biggest = MathF.Max(biggest, button.Transform.LocalScale.X);
        }
        Assert.InRange(biggest, 1.14f, 1.25f);
        driver.Wait(0.5);
        Assert.Equal(1f, button.Transform.LocalScale.X, 3);
        Assert.Equal(1, button.GetComponent<DemoPop>()!.Pops);
    }

    [Fact]
    public void A_dragged_picture_lifts_follows_the_finger_and_slides_home_when_let_go()
    {
        var cat = driver.Find("Cat");
        var home = cat.Transform.WorldRectCenter;
        driver.DragBy(cat, new Vector2(250, -300));

        // Just let go (one frame ago): it followed the finger out and has only begun to slide back.
        float away = Vector2.Distance(cat.Transform.WorldRectCenter, home);
        // The drag is about 390.5 long, so the cat must still be more than about 273 from home.
        Assert.True(away > 0.7f * new Vector2(250, -300).Length(), $"{cat.Transform.WorldRectCenter}");
        Assert.True(cat.Transform.LocalScale.X > 1.2f, $"{cat.Transform.LocalScale}");
        Assert.False(cat.GetComponent<DemoDraggable>()!.IsDragged);

        driver.Wait(1);
        Assert.True(Vector2.Distance(cat.Transform.WorldRectCenter, home) < 0.01f, $"{cat.Transform.WorldRectCenter}");
        Assert.Equal(1f, cat.Transform.LocalScale.X, 3);
    }

    [Fact]
    public void The_demo_clip_is_a_short_blip_that_starts_and_ends_quietly()
    {
        var clip = world.Assets.GetClip(DemoSounds.Pop);
        Assert.InRange(clip.Length, 0.05, 0.3);
        // The lower bound rules out a silent clip, the upper one samples beyond full scale.
        Assert.InRange(clip.Samples.Max(MathF.Abs), 0.2f, 1f);
        Assert.True(MathF.Abs(clip.Samples[0]) < 0.01f);
        Assert.True(MathF.Abs(clip.Samples[^1]) < 0.01f);
    }

    /// <summary>
    /// Exit 0 means the script played through, 1 that a valid expectation did not hold, and 2 that
    /// the script could not be carried out as written.
    /// </summary>
    [Theory]
    [InlineData("wait 1\nscreenshot shot.png\n", 0)]
    [InlineData("expect screen grid\n", 1)]
    [InlineData("tap Nothing\n", 2)]
    [InlineData("expect screen Bogus\n", 2)]      // a screen the game never has: the script is wrong
    [InlineData("expect state Winnning\n", 2)]
    public void The_executable_plays_a_script_headless_and_exits_with_its_result(string script, int expected)
    {
        var file = Path.Combine(dir, "play.txt");
        File.WriteAllText(file, script);
        var options = CommandLine.Parse(new[] { "--headless", "--script", file, "--data-dir", Path.Combine(dir, "home") });
        var stdout = new StringWriter();
        var stderr = new StringWriter();
        int code = Launcher.Run(options, stdout, stderr);
        // Assert.True is used so that a wrong exit code is reported together with both output
        // streams.
        Assert.True(code == expected, stdout + "\n" + stderr);
        var log = File.ReadAllText(Path.Combine(dir, "home", "logs", "korvanta.log"));
        Assert.Contains($"ended with {expected}", log);
        if (expected == 0) Assert.Contains("skipped: there is no window", stdout.ToString());
        else Assert.Contains("play.txt line 1: ", stderr.ToString());
    }

    [Fact]
    public void A_failure_at_start_up_is_one_line_on_stderr_and_exit_1()
    {
        // The data folder is fine, but the folder for the progress inside it is taken by a file.
        var home = Path.Combine(dir, "home");
        Directory.CreateDirectory(home);
        // A file already named "data" stops a directory of that name from being created there.
        File.WriteAllText(Path.Combine(home, "data"), "");
        var file = Path.Combine(dir, "play.txt");
        File.WriteAllText(file, "wait 1\n");
        var stderr = new StringWriter();
        int code = Launcher.Run(CommandLine.Parse(new[] { "--headless", "--script", file, "--data-dir", home }), new StringWriter(), stderr);
        Assert.Equal(1, code);
        var lines = stderr.ToString().TrimEnd().Split('\n');
        Assert.Single(lines);
        Assert.StartsWith("korvanta: ", lines[0]);
    }

    [Fact]
    public void Rendering_levels_finds_the_level_scenes_in_number_order_and_makes_the_output_folder()
    {
        var assets = Path.Combine(dir, "assets");
        var levels = Directory.CreateDirectory(Path.Combine(assets, "Levels")).FullName;
        foreach (var name in new[] { "Level_12.json", "Level_3.json", "Level_x.json", "Level_4.json.bak", "Other.json" })
            File.WriteAllText(Path.Combine(levels, name), "{}");
        // Level_x has no number, the .bak has the wrong extension and Other lacks the prefix.
        // Sorting is numeric: as text, 12 would come before 3.
        Assert.Equal(new[] { 3, 12 }, GameLevels.WithScenes(assets));

        var output = new StringWriter();
        var outDir = Path.Combine(dir, "pictures");
        Assert.True(LevelRenderer.HasLevels(new AssetRegistry(assets), outDir, output));
        Assert.True(Directory.Exists(outDir));

        var empty = Directory.CreateDirectory(Path.Combine(dir, "empty")).FullName;
        Assert.False(LevelRenderer.HasLevels(new AssetRegistry(empty), outDir, output));
        // Both HasLevels calls share this writer, so the comparison also shows that the successful
        // call printed no message.
        Assert.Equal($"no level scenes under {Path.Combine(empty, "Levels")}", output.ToString().Trim());
    }
}
