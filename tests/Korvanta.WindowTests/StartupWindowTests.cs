/*
 * Checks start-up shortcuts against what they must not change: the finished program still plays,
 * text widths match raylib's, prefetched pictures become the textures drawn, and the background
 * still blends or clears correctly. The first test runs the built program as a separate process
 * and judges it by exit code and output. The others work in this process and need the fixture's
 * platform, whose graphics context has to exist before textures are made or frames captured.
 */
using System.Diagnostics;
using System.Numerics;
using Korvanta.Engine;
using Korvanta.Engine.Raylib;
using RL = Raylib_cs.Raylib;

namespace Korvanta.WindowTests;

/// <summary>
/// What start-up does ahead and in parallel: the game built while the window opens, fonts measured
/// before their textures exist, pictures decoded on workers, the clear left out under a background.
/// </summary>
[Collection("Window")]
public class StartupWindowTests
{
    readonly WindowFixture fixture;

    public StartupWindowTests(WindowFixture fixture) => this.fixture = fixture;

    [WindowFact]
    public void The_program_builds_the_game_while_its_window_opens_and_plays_a_level()
    {
        var dir = Path.Combine(fixture.Dir, "program");
        Directory.CreateDirectory(dir);
        var script = Path.Combine(dir, "win.txt");
        // The script wins level 1 by tapping an object and then expects the win popup. Its result
        // comes back as the "passed" line looked for in the output below.
        File.WriteAllText(script, "wait 1\nexpect level 1\nexpect state Play\ntap @imageObjWin\nwait 6\nexpect screen winpopup\n");
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "korvanta.dll"));
        foreach (var a in new[] { "--size", "360x640", "--mute", "--data-dir", Path.Combine(dir, "data"), "--level", "1", "--script", script })
            start.ArgumentList.Add(a);
        // Asks the program to report its first frame, which the "first-frame" assertion below
        // depends on.
        start.Environment["KORVANTA_FIRST_FRAME_MARK"] = "1";
        using var process = Process.Start(start)!;
        // Standard error is drained in the background while standard output is read to its end.
        // Reading them in turn could hang both processes once the unread pipe filled up.
        var stderr = process.StandardError.ReadToEndAsync();
        var stdout = process.StandardOutput.ReadToEnd();
        Assert.True(process.WaitForExit(60_000), "the program did not end");
        fixture.TakeFocus();
        // ALSA's sound library messages are dropped from the failure text only; they do not decide
        // whether the test passes.
        var said = string.Join('\n', stderr.Result.Split('\n').Where(l => !l.StartsWith("ALSA lib", StringComparison.Ordinal)));
        Assert.True(process.ExitCode == 0, $"exit code {process.ExitCode}\n{stdout}\n{said}");
        Assert.Contains("first-frame", stdout);
        Assert.Contains("win.txt: passed", stdout);
    }

    [WindowFact]
    public void Text_is_measured_from_the_glyphs_alone_as_raylib_measures_it_once_drawn()
    {
        _ = fixture.Platform;     // a GL context for the uploads below
        var assets = new AssetRegistry(AssetRegistry.FindRoot());
        using var fonts = new FontCache { Assets = assets };
        var measurer = new RaylibTextMeasurer(fonts);
        // Covers plain capitals, punctuation, accented and typographic characters, a line break
        // where the longer line sets the width, and a character the font lacks.
        var texts = new[] { "HELLO", "Tap the sun, not the cloud!", "Ünïcödé “quotes” … €", "two\nlines, the second longer", "✓ not in the font" };

        // Measured first, on a worker, before any texture is made.
        var before = Task.Run(() => texts.Select(t => measurer.MeasureWidth("Fredoka-Medium", t, 37)).ToArray()).Result;

        // Fetched on the test's own thread, after measuring, since this is where the font must
        // have a real texture. The widths taken earlier must then agree with raylib's to two
        // decimals.
        Assert.True(fonts.TryGet("Fredoka-Medium", out var font));
        Assert.NotEqual(0u, font.Texture.Id);
        for (int i = 0; i < texts.Length; i++)
        {
            Assert.True(before[i] > 0, texts[i]);
            Assert.Equal(RL.MeasureTextEx(font, texts[i], 37, FontCache.Spacing).X, before[i], 2);
        }
    }

    [WindowFact]
    public void A_picture_decoded_ahead_is_the_texture_drawn_and_a_missing_one_is_left_out()
    {
        _ = fixture.Platform;
        var assets = new AssetRegistry(AssetRegistry.FindRoot());
        using var textures = new TextureCache();
        var cherry = assets.GetSprite("cherries");
        // The path points at no file, so decoding fails although the sprite itself claims a size
        // of 64 by 64.
        var missing = new Sprite("nowhere", Path.Combine(fixture.Dir, "nowhere.png"), 64, 64);
        textures.Prefetch(cherry);
        textures.Prefetch(missing);

        var texture = textures.Get(cherry);
        Assert.NotEqual(0u, texture.Id);
        Assert.Equal((cherry.Width, cherry.Height), (texture.Width, texture.Height));
        Assert.True(texture.Mipmaps > 1);
        // A second request returns the same texture id, so the picture is not uploaded again.
        Assert.Equal(texture.Id, textures.Get(cherry).Id);
        // A missing picture yields id 0 instead of an exception, and still takes an entry: the
        // count of 2 is the cherry plus the missing one.
        Assert.Equal(0u, textures.Get(missing).Id);
        Assert.Equal(2, textures.Count);
    }

    [WindowFact]
    public void The_clear_is_left_out_only_under_a_background_that_covers_the_window()
    {
        var world = new World(fixture.Platform, new AssetRegistry(AssetRegistry.FindRoot()), DataFolders.For("test", Path.Combine(fixture.Dir, Guid.NewGuid().ToString("N"))));
        var canvas = new SceneObject("Canvas");
        canvas.AddComponent<Canvas>();
        canvas.AddComponent<CanvasScaler>();
        world.Add(canvas);
        var background = new SceneObject("Background");
        // Anchors at opposite corners with no extra size stretch the background over its whole
        // parent, the canvas.
        background.Transform.AnchorMin = Vector2.Zero;
        background.Transform.AnchorMax = Vector2.One;
        background.Transform.SizeDelta = Vector2.Zero;
        world.Add(background, canvas.Transform);
        var fill = background.AddComponent<Shape>();
        fill.kind = ShapeKind.Rectangle;
        fill.color = Color.Parse("#D02030");

        var covered = CaptureAfterSteps(world);
        Pixel(covered, 2, 2, (0xD0, 0x20, 0x30));
        // Together with the check at (2, 2) this samples two opposite corners of a 360x640
        // picture, so a background that stops short of either edge is noticed.
        Pixel(covered, 357, 637, (0xD0, 0x20, 0x30));

        // The same target again, the background now smaller than the window: the clear must come back,
        // or the red of the capture before would still show around it.
        background.Transform.AnchorMin = background.Transform.AnchorMax = new Vector2(0.5f);
        background.Transform.SizeDelta = new Vector2(100, 100);
        var small = CaptureAfterSteps(world);
        Pixel(small, 2, 2, (0xFF, 0xF6, 0xE9));
        Pixel(small, 180, 320, (0xD0, 0x20, 0x30));

        // Covering but see-through: blended over the clear, not in place of it.
        background.Transform.AnchorMin = Vector2.Zero;
        background.Transform.AnchorMax = Vector2.One;
        background.Transform.SizeDelta = Vector2.Zero;
        fill.color = Color.Parse("#D0203080");
        var blended = CaptureAfterSteps(world);
        // Alpha 0x80 is 128/255, about 0.502. Red is 208 × 0.502 + 255 × 0.498 ≈ 231, green 32 and
        // 246 give about 139, and blue 48 and 233 give about 140.
        Pixel(blended, 2, 2, (231, 139, 140));
    }

    /// <summary>
    /// Steps the world first, so that changes the caller has just made to transforms or colours go
    /// through its frames before the capture.
    /// </summary>
    static RgbImage CaptureAfterSteps(World world)
    {
        for (int i = 0; i < 2; i++) world.Step();
        return world.Platform.Capture(world, null, null)!;
    }

    /// <summary>
    /// Counts y from the opposite edge to the image's rows: in a picture 640 high, y = 2 reads row
    /// 637. Each channel may be off by up to 4, which leaves room for rounding in blending.
    /// </summary>
    static void Pixel(RgbImage image, int x, int y, (byte R, byte G, byte B) expected)
    {
        var p = image[x, image.Height - 1 - y];
        bool near = Math.Abs(p.R - expected.R) <= 4 && Math.Abs(p.G - expected.G) <= 4 && Math.Abs(p.B - expected.B) <= 4;
        Assert.True(near, $"pixel ({x}, {y}) is {p}, expected about {expected}");
    }
}
