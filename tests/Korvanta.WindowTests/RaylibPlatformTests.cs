/*
 * Draws small scenes through the raylib platform and reads the pixels, texture counts and frame
 * statistics back. The tests that need a window share one WindowFixture through the "Window"
 * collection: each builds its own World on the same platform, steps some frames and captures.
 * Since the platform outlives each test, settings changed on it are put back in a finally block.
 * The classes after RaylibPlatformTests check plain helpers for sound, pictures, addresses and
 * window sizes, and need no display.
 */
using System.Numerics;
using Korvanta.Engine;
using Korvanta.Engine.Raylib;

namespace Korvanta.WindowTests;

/// <summary>A test that needs a real window; skipped with a reason when there is no display.</summary>
public sealed class WindowFactAttribute : FactAttribute
{
    /// <summary>
    /// Setting Skip in the constructor makes xunit report the test as skipped instead of running
    /// it. DISPLAY matters only where X is used, so Windows and macOS pass straight through.
    /// </summary>
    public WindowFactAttribute()
    {
        if (!OperatingSystem.IsWindows() && !OperatingSystem.IsMacOS() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
            Skip = "no display (DISPLAY is not set): run the window tests under xvfb-run -a -s \"-screen 0 1280x1024x24\"";
    }
}

/// <summary>A table of cases that need a real window; skipped with a reason when there is no display.</summary>
public sealed class WindowTheoryAttribute : TheoryAttribute
{
    public WindowTheoryAttribute()
    {
        if (!OperatingSystem.IsWindows() && !OperatingSystem.IsMacOS() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
            Skip = "no display (DISPLAY is not set): run the window tests under xvfb-run -a -s \"-screen 0 1280x1024x24\"";
    }
}

/// <summary>The one raylib window of the test run, 360x640: half the design size, so one design unit is half a pixel.</summary>
public sealed class WindowFixture : IDisposable
{
    /// <summary>
    /// The window opens on the first use of Platform, not when xunit makes the fixture, so a run
    /// whose window tests are all skipped opens none.
    /// </summary>
    readonly Lazy<RaylibPlatform> platform = new(() => new RaylibPlatform(new RaylibWindowOptions { Width = 360, Height = 640 }));
    public string Dir { get; } = Directory.CreateTempSubdirectory("korvanta-window-").FullName;

    public RaylibPlatform Platform => platform.Value;

    /// <summary>
    /// Gives the window the focus back after a test opened a window of its own (the program): that
    /// window took it on showing, and a window without it pauses its game.
    /// </summary>
    public void TakeFocus()
    {
        // Reading Platform here would open a window just to focus it, so nothing is done until a
        // test has used it.
        if (!platform.IsValueCreated) return;
        // An InvalidOperationException is dropped: failing to hand the focus back does not by
        // itself fail the calling test.
        try { XDo.Run("windowfocus", "--sync", XDo.OwnWindow()); }
        catch (InvalidOperationException) { }
    }

    public void Dispose()
    {
        // The value is touched only if it exists, otherwise disposing would first open the window.
        // The folder goes after the platform, and one that cannot be deleted for an IOException is
        // left behind.
        if (platform.IsValueCreated) platform.Value.Dispose();
        try { Directory.Delete(Dir, true); } catch (IOException) { }
    }
}

/// <summary>
/// Classes marked with this collection name get the same fixture and do not run in parallel with
/// one another, which matters because they share one window, its focus and its texture memory.
/// </summary>
[CollectionDefinition("Window")]
public sealed class WindowCollection : ICollectionFixture<WindowFixture> { }

/// <summary>
/// Scenes are laid out in design units on a 720x1280 canvas, while samples are taken in window
/// pixels, so every position halves: a centre at (360, 160) is pixel (180, 80).
/// </summary>
[Collection("Window")]
public class RaylibPlatformTests
{
    /// <summary>
    /// The colour a capture shows where the scene draws nothing; finding it proves that something
    /// was clipped, moved or left out.
    /// </summary>
    static readonly (byte R, byte G, byte B) Cream = (0xFF, 0xF6, 0xE9);
    readonly WindowFixture fixture;

    public RaylibPlatformTests(WindowFixture fixture) => this.fixture = fixture;

    sealed class Scene
    {
        public required World World;
        public required SceneObject Canvas;
    }

    Scene NewScene()
    {
        // The platform is shared but the world is new, and the random folder name keeps saved data
        // of one test from reaching another.
        var world = new World(fixture.Platform, new AssetRegistry(AssetRegistry.FindRoot()), DataFolders.For("test", Path.Combine(fixture.Dir, Guid.NewGuid().ToString("N"))));
        var canvas = AddRootCanvas(world, "Canvas");
        return new Scene { World = world, Canvas = canvas };
    }

    static SceneObject AddRootCanvas(World world, string name, bool offscreenOnly = false)
    {
        var canvas = new SceneObject(name);
        canvas.AddComponent<Canvas>().offscreenOnly = offscreenOnly;
        canvas.AddComponent<CanvasScaler>();
        world.Add(canvas);
        return canvas;
    }

    /// <summary>An object with its centre at a design position from the canvas's bottom-left corner.</summary>
    static SceneObject Place(World world, Transform parent, string name, Vector2 center, Vector2 size)
    {
        var obj = new SceneObject(name);
        // With both anchors on the parent's bottom-left corner, SizeDelta is the whole size and
        // AnchoredPosition counts from that corner.
        obj.Transform.AnchorMin = obj.Transform.AnchorMax = Vector2.Zero;
        obj.Transform.SizeDelta = size;
        obj.Transform.AnchoredPosition = center;
        world.Add(obj, parent);
        return obj;
    }

    /// <summary>
    /// The centre is relative to the parent, not to the window: inside a mask of 200x200, (100,
    /// 100) is the middle of the mask.
    /// </summary>
    static Shape AddRect(World world, Transform parent, Vector2 center, Vector2 size, string hex)
    {
        var shape = Place(world, parent, "Rect", center, size).AddComponent<Shape>();
        shape.kind = ShapeKind.Rectangle;
        shape.color = Color.Parse(hex);
        return shape;
    }

    static Engine.Image AddPicture(Scene s, string sprite, Vector2 center, float size, bool flipX = false)
    {
        var image = Place(s.World, s.Canvas.Transform, sprite, center, new Vector2(size)).AddComponent<Engine.Image>();
        image.sprite = s.World.Assets.GetSprite(sprite);
        image.flipX = flipX;
        return image;
    }

    static RgbImage Capture(Scene s, Canvas? canvas = null, RectF? rect = null)
    {
        // Objects just added get three frames of updates before the picture is taken. A null
        // canvas and rectangle ask for the whole window.
        for (int i = 0; i < 3; i++) s.World.Step();
        var image = s.World.Platform.Capture(s.World, canvas, rect);
        Assert.NotNull(image);
        return image!;
    }

    /// <summary>The pixel at engine screen coordinates (origin bottom left) of a full-window capture.</summary>
    static (byte R, byte G, byte B) At(RgbImage image, int x, int y) => image[x, image.Height - 1 - y];

    static void AssertNear((byte R, byte G, byte B) expected, (byte R, byte G, byte B) actual, int tolerance = 6)
    {
        // Each channel is compared by itself, so with the tolerance of 6 an expected 0xE9 (233)
        // accepts 227 to 239.
        bool near = Math.Abs(expected.R - actual.R) <= tolerance && Math.Abs(expected.G - actual.G) <= tolerance && Math.Abs(expected.B - actual.B) <= tolerance;
        Assert.True(near, $"expected about {expected}, got {actual}");
    }

    /// <summary>
    /// The exact shade of a scaled picture is not pinned down, so a wide range of reds passes;
    /// cream fails it by its green of 246.
    /// </summary>
    static bool IsRed((byte R, byte G, byte B) p) => p.R > 180 && p.G < 110 && p.B < 130;

    [WindowFact]
    public void The_window_opens_at_the_asked_size()
    {
        Assert.Equal(new Vector2(360, 640), fixture.Platform.ScreenSize);
        Assert.Null(fixture.Platform.FixedStep);
        Assert.False(fixture.Platform.QuitRequested);
    }

    [WindowFact]
    public void Shapes_and_pictures_land_where_the_engine_puts_them_with_y_up()
    {
        var s = NewScene();
        AddRect(s.World, s.Canvas.Transform, new Vector2(360, 160), new Vector2(160, 160), "#2050E0");   // pixels 140..220 x 40..120
        AddPicture(s, "apple_red", new Vector2(540, 1100), 256);                // centre pixel (270, 550)
        AddPicture(s, "apple_red", new Vector2(180, 1100), 256, flipX: true);   // mirrored: the other winding
        var image = Capture(s);

        Assert.Equal((360, 640), (image.Width, image.Height));
        AssertNear((0x20, 0x50, 0xE0), At(image, 180, 80));
        AssertNear(Cream, At(image, 180, 560));         // where the rectangle would be if y were not flipped
        // The rectangle's right edge is at 220, so 30 pixels beyond it the background must show.
        AssertNear(Cream, At(image, 250, 80));
        Assert.True(IsRed(At(image, 270, 550)), $"apple centre is {At(image, 270, 550)}");
        // Mirroring reverses the order of the quad's corners, and a renderer that culls back faces
        // would leave cream here.
        Assert.True(IsRed(At(image, 90, 550)), $"mirrored apple centre is {At(image, 90, 550)}");
        // The mirror image of the first apple's height: 640 - 550 = 90, where it would land with y
        // pointing down.
        AssertNear(Cream, At(image, 270, 90));
    }

    /// <summary>
    /// The rectangle straddles the shape's top edge at 120, so both colours must appear. Measured
    /// from the window's top instead, it would cover y 480 to 580 and hold nothing but cream.
    /// </summary>
    [WindowFact]
    public void A_capture_rectangle_is_cropped_with_its_origin_at_the_bottom_left()
    {
        var s = NewScene();
        AddRect(s.World, s.Canvas.Transform, new Vector2(180, 160), new Vector2(240, 160), "#2050E0");   // pixels 30..150 x 40..120
        var image = Capture(s, rect: new RectF(70, 60, 40, 100));                // y 60..160: blue to 120, cream above

        Assert.Equal((40, 100), (image.Width, image.Height));
        AssertNear(Cream, image[20, 10]);       // rows run from the top: y = 150
        AssertNear((0x20, 0x50, 0xE0), image[20, 90]);      // y = 69
    }

    [WindowFact]
    public void A_mask_clips_its_children_to_its_rectangle()
    {
        var s = NewScene();
        var mask = Place(s.World, s.Canvas.Transform, "Mask", new Vector2(360, 400), new Vector2(200, 200));   // pixels 130..230 x 150..250
        mask.AddComponent<RectMask>();
        // The child is 300 pixels wide and high around the mask's middle, 30..330 x 50..350, so it
        // sticks out on all four sides and each edge of the clip is put to work.
        AddRect(s.World, mask.Transform, new Vector2(100, 100), new Vector2(600, 600), "#20C040");
        AddRect(s.World, s.Canvas.Transform, new Vector2(360, 1000), new Vector2(100, 100), "#E02020");       // after the mask: not clipped
        var image = Capture(s);

        AssertNear((0x20, 0xC0, 0x40), At(image, 180, 200));
        // Three pixels in from the mask's top-left corner at (130, 250), so a clip that is a few
        // pixels too small or shifted is noticed.
        AssertNear((0x20, 0xC0, 0x40), At(image, 133, 247));
        // This sample and the next two lie 10 pixels above, left of and below the mask, where the
        // child would be green if it were not clipped.
        AssertNear(Cream, At(image, 180, 260));
        AssertNear(Cream, At(image, 120, 200));
        AssertNear(Cream, At(image, 180, 140));
        AssertNear((0xE0, 0x20, 0x20), At(image, 180, 500));
    }

    [WindowFact]
    public void A_frame_counts_the_draw_calls_and_triangles_it_sent()
    {
        var s = NewScene();
        // Plain rectangles are two triangles each; solids in a row share a call, a picture is one of its own.
        var red = Place(s.World, s.Canvas.Transform, "Red", new Vector2(200, 200), new Vector2(100, 100)).AddComponent<Engine.Image>();
        red.color = Color.Parse("#E02020");
        var blue = Place(s.World, s.Canvas.Transform, "Blue", new Vector2(400, 200), new Vector2(100, 100)).AddComponent<Engine.Image>();
        blue.color = Color.Parse("#2050E0");
        AddPicture(s, "apple_red", new Vector2(360, 700), 200);
        Place(s.World, s.Canvas.Transform, "White", new Vector2(600, 200), new Vector2(100, 100)).AddComponent<Engine.Image>();
        // The statistics are read with the overlay on. The platform is shared, so the flag is
        // cleared in the finally block.
        fixture.Platform.OverlayVisible = true;
        try
        {
            s.World.Step();
            s.World.Step();
            var drawn = fixture.Platform.StatsNow;
            // Red and blue share the first call, the apple takes the second and breaks the run, so
            // white needs a third. Four quads of two triangles make 8, which leaves nothing over
            // for the overlay's own drawing.
            Assert.Equal((3, 8), (drawn.DrawCalls, drawn.Triangles));
            Assert.True(drawn.FramesPerSecond >= 1 && drawn.MedianMs > 0 && drawn.WorstMs >= drawn.MedianMs, drawn.ToString());

            // At rest the frame is its still picture: one quad.
            for (int i = 0; i < DrawListBuilder.StillAfterFrames + 2; i++) s.World.Step();
            var still = fixture.Platform.StatsNow;
            Assert.Equal((1, 2), (still.DrawCalls, still.Triangles));
        }
        finally { fixture.Platform.OverlayVisible = false; }
    }

    /// <summary>Moves its object a little every frame, so it never comes to rest.</summary>
    sealed class Drift : Component
    {
        /// <summary>
        /// Swings 40 units to either side of x = 300 and repeats about every 21 frames (2π / 0.3).
        /// It follows the frame count and not the clock, so the object moves however fast frames
        /// are stepped.
        /// </summary>
        protected override void Update() =>
            Transform.AnchoredPosition = new Vector2(300 + 40 * MathF.Sin(Time.FrameCount * 0.3f), Transform.AnchoredPosition.Y);
    }

    [WindowFact]
    public void A_scene_at_rest_drawn_from_its_still_pictures_looks_as_drawn_directly()
    {
        var s = NewScene();
        var background = Place(s.World, s.Canvas.Transform, "Background", new Vector2(360, 640), new Vector2(720, 1280)).AddComponent<Shape>();
        background.kind = ShapeKind.Rectangle;
        background.gradient = true;
        background.color = Color.Parse("#203060");
        background.color2 = Color.Parse("#FFE6C7");
        AddRect(s.World, s.Canvas.Transform, new Vector2(360, 640), new Vector2(300, 300), "#FFFFFF").shadow = true;
        // Placed between the background and the later graphics, so what is at rest cannot all be
        // flattened into one picture without changing what covers the ball.
        var moving = Place(s.World, s.Canvas.Transform, "Moving", new Vector2(300, 640), new Vector2(160, 160));
        var ball = moving.AddComponent<Shape>();
        ball.kind = ShapeKind.Ellipse;
        ball.color = Color.Parse("#E02020").WithAlpha(0.7f);
        moving.AddComponent<Drift>();
        // Over the moving ball (so above it, in a picture of its own) and beside it (so in the bottom one).
        var over = AddRect(s.World, s.Canvas.Transform, new Vector2(330, 600), new Vector2(200, 120), "#2050E080");
        over.kind = ShapeKind.RoundedRectangle;
        over.shadow = true;
        AddPicture(s, "apple_red", new Vector2(330, 700), 120);
        AddPicture(s, "apple_red", new Vector2(600, 1100), 150, flipX: true);
        var mask = Place(s.World, s.Canvas.Transform, "Mask", new Vector2(150, 200), new Vector2(200, 200));
        mask.AddComponent<RectMask>();
        AddRect(s.World, mask.Transform, new Vector2(100, 100), new Vector2(600, 600), "#20C040");
        var label = Place(s.World, s.Canvas.Transform, "Label", new Vector2(360, 1000), new Vector2(600, 100)).AddComponent<Text>();
        label.text = "STILL";
        label.font = "Fredoka-SemiBold";
        label.color = Color.Parse("#3B2F4A");

        for (int i = 0; i < DrawListBuilder.StillAfterFrames + 10; i++) s.World.Step();
        var layered = s.World.Platform.Capture(s.World, null, null)!;
        // Seven of the graphics stand still and the ball does not. Without this check the
        // comparison below could pass with no still picture in use.
        Assert.True(s.World.DrawList.StillCount >= 6, $"{s.World.DrawList.StillCount} graphics drawn from still pictures");
        // Drawn for one canvas, the same frame goes without still pictures.
        var direct = s.World.Platform.Capture(s.World, s.Canvas.GetComponent<Canvas>(), null)!;

        Assert.Equal((direct.Width, direct.Height), (layered.Width, layered.Height));
        int worst = 0, off = 0;
        // The loop compares single colour channels, not whole pixels, so one bad pixel can count
        // up to three times.
        for (int i = 0; i < direct.Pixels.Length; i++)
        {
            int d = Math.Abs(direct.Pixels[i] - layered.Pixels[i]);
            worst = Math.Max(worst, d);
            if (d > 2) off++;
        }
        // Laying a picture over the frame rounds its colours once more than drawing them there.
        Assert.True(worst <= 2 || off <= 4, $"{off} channels differ by more than 2, up to {worst}");
    }

    /// <summary>Draws through nested clips straight to the renderer, ignoring its own rectangle.</summary>
    sealed class NestedClips : Graphic
    {
        static void Fill(IRenderer renderer, RectF r, Color c)
        {
            // Two triangles that share the diagonal from Min to the far corner, both listed in the
            // same turning direction so that neither is culled.
            Span<ColorVertex> v = stackalloc ColorVertex[6];
            v[0] = new(r.Min, c); v[1] = new(new Vector2(r.XMax, r.Y), c); v[2] = new(new Vector2(r.XMax, r.YMax), c);
            v[3] = new(r.Min, c); v[4] = new(new Vector2(r.XMax, r.YMax), c); v[5] = new(new Vector2(r.X, r.YMax), c);
            renderer.DrawTriangles(v);
        }

        public override void Draw(IRenderer renderer, in DrawContext context)
        {
            // Coordinates here are window pixels with y up. The second clip reaches to 350 but the
            // first ends at 250, so the overlap is 150..250 both ways. Each push has its pop,
            // which leaves the renderer unclipped for the last fill.
            renderer.PushClip(new RectF(50, 50, 200, 200));
            renderer.PushClip(new RectF(150, 150, 200, 200));
            Fill(renderer, new RectF(0, 0, 360, 640), Color.Parse("#E02020"));      // only the overlap: 150..250
            renderer.PopClip();
            Fill(renderer, new RectF(0, 0, 360, 100), Color.Parse("#20C040"));      // the outer clip again: 50..250 x 50..100
            renderer.PopClip();
            Fill(renderer, new RectF(0, 0, 360, 40), Color.Parse("#2050E0"));       // no clip
        }
    }

    [WindowFact]
    public void Nested_clips_intersect_and_popping_restores_the_outer_one()
    {
        var s = NewScene();
        Place(s.World, s.Canvas.Transform, "Clips", new Vector2(360, 640), new Vector2(100, 100)).AddComponent<NestedClips>();
        var image = Capture(s);

        AssertNear((0xE0, 0x20, 0x20), At(image, 200, 200));
        // Inside the outer clip only, while (300, 200) is inside the inner one only. Red at either
        // would mean that one clip replaced the other instead of meeting it.
        AssertNear(Cream, At(image, 100, 200));
        AssertNear(Cream, At(image, 300, 200));
        AssertNear(Cream, At(image, 200, 300));
        AssertNear((0x20, 0xC0, 0x40), At(image, 100, 75));
        // Outside the outer clip on the right, and the next sample on the left: the pop must bring
        // back the outer clip, not drop clipping altogether.
        AssertNear(Cream, At(image, 300, 75));
        AssertNear(Cream, At(image, 20, 75));
        // Both samples lie outside both clips, so blue here shows that the last pop left none in
        // force.
        AssertNear((0x20, 0x50, 0xE0), At(image, 10, 20));
        AssertNear((0x20, 0x50, 0xE0), At(image, 350, 20));
    }

    [WindowFact]
    public void An_offscreen_canvas_is_captured_alone_and_never_shown()
    {
        var s = NewScene();
        AddRect(s.World, s.Canvas.Transform, new Vector2(180, 160), new Vector2(240, 160), "#2050E0");
        var offscreen = AddRootCanvas(s.World, "Offscreen", offscreenOnly: true);
        AddRect(s.World, offscreen.Transform, new Vector2(360, 640), new Vector2(200, 200), "#D020D0");

        var screen = Capture(s);
        // The offscreen rectangle covers pixels 130..230 x 270..370, so its centre would be here
        // if the canvas were shown.
        AssertNear(Cream, At(screen, 180, 320));
        AssertNear((0x20, 0x50, 0xE0), At(screen, 90, 80));

        var alone = Capture(s, offscreen.GetComponent<Canvas>());
        AssertNear((0xD0, 0x20, 0xD0), At(alone, 180, 320));
        // The same pixel was blue in the window's picture; cream shows that the main canvas is
        // left out of this capture.
        AssertNear(Cream, At(alone, 90, 80));
    }

    [WindowFact]
    public void Text_is_drawn_below_its_top_left_corner_as_wide_as_measured()
    {
        var s = NewScene();
        var label = Place(s.World, s.Canvas.Transform, "Label", new Vector2(360, 400), new Vector2(600, 100)).AddComponent<Text>();   // pixels 30..330 x 175..225
        label.text = "HELLO";
        label.font = "Fredoka-SemiBold";
        label.fontSize = 80;
        label.alignment = TextAlign.TopLeft;
        label.wrap = false;
        label.color = Color.Black;
        var image = Capture(s);

        // The font size of 80 design units is 40 pixels in the window, so the width is measured at
        // 40 to compare with pixels.
        float measured = fixture.Platform.TextMeasurer.MeasureWidth("Fredoka-SemiBold", "HELLO", 40);
        // A width equal to the approximate measurer's would suggest that the font's own measures
        // are not used. The last argument rounds both to one decimal.
        Assert.NotEqual(new ApproximateTextMeasurer().MeasureWidth("Fredoka-SemiBold", "HELLO", 40), measured, 1);
        Assert.Equal(2 * measured, fixture.Platform.TextMeasurer.MeasureWidth("Fredoka-SemiBold", "HELLO", 80), 1);

        int minX = int.MaxValue, maxX = -1, minY = int.MaxValue, maxY = -1;
        for (int y = 0; y < image.Height; y++)
            for (int x = 0; x < image.Width; x++)
            {
                var p = At(image, x, y);
                // Cream adds up to 734 and black to 0, so only well-covered pixels count and the
                // pale edges of the letters do not widen the box.
                if (p.R + p.G + p.B > 200) continue;
                minX = Math.Min(minX, x); maxX = Math.Max(maxX, x);
                minY = Math.Min(minY, y); maxY = Math.Max(maxY, y);
            }
        // maxX keeps its starting value of -1 if no dark pixel was found; the ranges below would
        // then fail with a less helpful message.
        Assert.True(maxX >= 0, "no text was drawn");
        // The line's box is 40 px from its top at 222 (the rectangle's top less half the extra line spacing).
        Assert.InRange(maxY, 200, 222);
        // A box of 40 pixels below 222 ends at 182, and the letters of HELLO do not hang below
        // their baseline.
        Assert.InRange(minY, 182, 205);
        Assert.InRange(minX, 30, 36);
        // The text starts at the label's left edge, 30. Its ink may stop up to 8 pixels short of
        // the measured width but pass it by no more than 1.
        Assert.InRange(maxX, 30 + measured - 8, 30 + measured + 1);
    }

    [WindowFact]
    public void A_sprite_is_loaded_once_and_shared_by_every_image()
    {
        var s = NewScene();
        var first = AddPicture(s, "banana", new Vector2(200, 600), 128);
        var second = AddPicture(s, "banana", new Vector2(500, 600), 128);
        // Read after both pictures are added but before a frame is drawn, since drawing is what
        // loads them. Two images of one sprite must then raise the count by exactly one.
        int before = fixture.Platform.LoadedTextureCount;
        for (int i = 0; i < 3; i++) s.World.Step();

        Assert.Equal(before + 1, fixture.Platform.LoadedTextureCount);
        Assert.Same(first.sprite, second.sprite);
        Assert.NotNull(first.sprite!.Texture);
        var texture = TextureCache.Of(first.sprite);
        // An id of 0 means no texture in OpenGL. More than one mipmap level means that smaller
        // versions exist for drawing the picture reduced.
        Assert.NotEqual(0u, texture.Id);
        Assert.True(texture.Mipmaps > 1);
    }

    [WindowFact]
    public void Past_the_budget_the_pictures_drawn_longest_ago_are_let_go_and_come_back_when_drawn_again()
    {
        var s = NewScene();
        var pictures = new[] { "cat", "dog", "pear" }.Select(name => AddPicture(s, name, new Vector2(360, 640), 200)).ToArray();
        // Turns on exactly the pictures listed, turns the others off and draws one frame, so each
        // call is one step in the order of last use.
        void Show(params int[] shown)
        {
            for (int i = 0; i < pictures.Length; i++) pictures[i].SceneObject.SetActive(shown.Contains(i));
            s.World.Step();
        }
        long budget = fixture.Platform.TextureBudgetBytes;
        // Room for one 256 x 256 picture with its mipmaps (about 350 kB), not for two.
        fixture.Platform.TextureBudgetBytes = 500_000;
        try
        {
            Show(0);
            Assert.NotNull(pictures[0].sprite!.Texture);
            Show(1);
            // A null Texture on the sprite is the sign of a picture let go: cat was not in this
            // frame, and cat and dog together exceed the budget.
            Assert.Null(pictures[0].sprite!.Texture);
            Assert.NotNull(pictures[1].sprite!.Texture);
            // What one frame draws stays, whatever it costs.
            Show(1, 2);
            Assert.NotNull(pictures[1].sprite!.Texture);
            Assert.NotNull(pictures[2].sprite!.Texture);
            // Two pictures come to about 700 kB. Both are needed by the same frame, so the budget
            // gives way.
            Assert.True(fixture.Platform.LoadedTextureBytes > 500_000);
            // The one drawn longest ago goes first.
            Show(2, 0);
            // Dog was last drawn a frame earlier, while pear is drawn again and cat has just been
            // reloaded, so dog is the one to go.
            Assert.Null(pictures[1].sprite!.Texture);
            Assert.NotEqual(0u, TextureCache.Of(pictures[0].sprite!).Id);
            Assert.NotEqual(0u, TextureCache.Of(pictures[2].sprite!).Id);
        }
        finally { fixture.Platform.TextureBudgetBytes = budget; }
    }

    [WindowFact]
    public void Capturing_outside_the_window_gives_nothing()
    {
        var s = NewScene();
        // The rectangle starts right of 360 and above 640. The platform is called directly because
        // the Capture helper insists on a picture.
        Assert.Null(fixture.Platform.Capture(s.World, null, new RectF(400, 700, 50, 50)));
    }
}

public class SampleRingTests
{
    /// <summary>
    /// Rising numbers make a lost, repeated or swapped sample visible: Ramp(7, 4) is 7, 8, 9, 10.
    /// </summary>
    static float[] Ramp(int from, int count) => Enumerable.Range(from, count).Select(i => (float)i).ToArray();

    [Fact]
    public void Playback_waits_for_the_start_level_then_plays_in_order()
    {
        var ring = new SampleRing(startLevel: 10, maxLevel: 20);
        var output = new float[4];
        ring.Write(Ramp(1, 6));
        ring.Read(output);
        // Six samples are below the start level of 10, so silence comes out and nothing is used
        // up; the next read still begins at 1.
        Assert.Equal(new float[4], output);         // still priming
        ring.Write(Ramp(7, 4));
        ring.Read(output);
        Assert.Equal(Ramp(1, 4), output);
        // Six samples are left, again below 10, yet playback goes on: the start level holds it
        // back only while priming.
        ring.Read(output);
        Assert.Equal(Ramp(5, 4), output);
    }

    [Fact]
    public void Running_dry_pads_with_silence_and_primes_again()
    {
        var ring = new SampleRing(startLevel: 4, maxLevel: 8);
        ring.Write(Ramp(1, 6));
        var output = new float[8];
        ring.Read(output);
        // Eight are asked for and six are there, so the last two are zeros, and running out puts
        // the ring back to waiting.
        Assert.Equal(new float[] { 1, 2, 3, 4, 5, 6, 0, 0 }, output);
        ring.Write(Ramp(7, 2));
        var next = new float[2];
        ring.Read(next);
        Assert.Equal(new float[2], next);           // below the start level again: waits
    }

    [Fact]
    public void Running_ahead_drops_the_oldest_down_to_the_start_level()
    {
        var ring = new SampleRing(startLevel: 4, maxLevel: 8);
        ring.Write(Ramp(1, 7));
        ring.Write(Ramp(8, 3));                     // 10 would be over the maximum
        // 7 + 3 = 10 exceeds 8, so the six oldest go and 7 to 10 stay. Dropping to the start
        // level, not just to the maximum, leaves room for later writes.
        Assert.Equal(4, ring.Count);
        var output = new float[4];
        ring.Read(output);
        Assert.Equal(Ramp(7, 4), output);           // the newest survive, in order
    }

    [Fact]
    public void The_ring_wraps_around_without_losing_order()
    {
        var ring = new SampleRing(startLevel: 3, maxLevel: 5);
        var output = new float[3];
        int next = 1, expected = 1;
        // Thirty samples pass through a ring that keeps at most five. Each write of three just
        // meets the start level, and each read empties it again.
        for (int round = 0; round < 10; round++)
        {
            ring.Write(Ramp(next, 3));
            next += 3;
            ring.Read(output);
            Assert.Equal(Ramp(expected, 3), output);
            expected += 3;
        }
    }
}

/// <summary>
/// Filtering a texture with straight alpha mixes in the colour of transparent pixels, so black ones
/// would darken the edges of a picture. Fill changes their colour in place and leaves their alpha
/// at 0.
/// </summary>
public class AlphaBleedTests
{
    [Fact]
    public void Transparent_pixels_take_their_neighbours_colour_and_stay_transparent()
    {
        // 3x1: opaque red, transparent black, opaque blue; then a far transparent pixel in a long row.
        var rgba = new byte[] { 200, 0, 0, 255, 0, 0, 0, 0, 0, 0, 200, 255 };
        AlphaBleed.Fill(rgba, 3, 1);
        // The average of the two visible neighbours: red (200 + 0) / 2 = 100 and blue (0 + 200) /
        // 2 = 100.
        Assert.Equal(new byte[] { 100, 0, 100, 0 }, rgba[4..8]);
        Assert.Equal(new byte[] { 200, 0, 0, 255 }, rgba[..4]);
        Assert.Equal(new byte[] { 0, 0, 200, 255 }, rgba[8..]);
    }

    [Fact]
    public void Pixels_beyond_the_bleed_take_the_average_visible_colour()
    {
        // A row of two visible pixels, blue-grey then black, and transparent ones to the right.
        int width = AlphaBleed.Passes + 6;
        var rgba = new byte[width * 4];
        rgba[0] = 40; rgba[1] = 80; rgba[2] = 120; rgba[3] = 255;
        // Byte 7 is the alpha of the second pixel, which makes it opaque black; the rest of the
        // row stays transparent.
        rgba[7] = 255;
        AlphaBleed.Fill(rgba, width, 1);
        for (int x = 2; x < width; x++)
        {
            // Colour spreads one pixel per pass, so the first Passes pixels copy their black
            // neighbour. The last four are out of reach and take the average of (40, 80, 120) and
            // black, which is (20, 40, 60).
            var expected = x < 2 + AlphaBleed.Passes ? new byte[] { 0, 0, 0, 0 } : new byte[] { 20, 40, 60, 0 };
            Assert.Equal(expected, rgba[(x * 4)..(x * 4 + 4)]);
        }
    }
}

public class ScreenCaptureCropTests
{
    /// <summary>
    /// The edges are rounded, not the size: in the second case 1.4 + 2.2 = 3.6 becomes 4, so the
    /// width is 4 - 1 = 3 although 2.2 alone would round to 2. A rectangle wholly outside ends at
    /// the target's corner with no size.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 4, 3, 0, 0, 4, 3)]
    [InlineData(1.4f, 0.6f, 2.2f, 2f, 1, 1, 3, 2)]        // edges round to whole pixels
    [InlineData(-5, -5, 7, 6, 0, 0, 2, 1)]                // clamped to the target
    [InlineData(10, 10, 5, 5, 4, 3, 0, 0)]                // wholly outside
    public void Rectangles_become_whole_pixels_inside_the_target(float x, float y, float w, float h, int ex, int ey, int ew, int eh)
    {
        Assert.Equal((ex, ey, ew, eh), ScreenCapture.CropRect(new RectF(x, y, w, h), 4, 3));
    }

    [Fact]
    public void Rows_read_bottom_up_come_out_top_down()
    {
        // 2x3 RGBA, bottom row first: row y has red = 10*y, green = x.
        var rgba = new byte[2 * 3 * 4];
        for (int y = 0; y < 3; y++)
            for (int x = 0; x < 2; x++)
            {
                int i = (y * 2 + x) * 4;
                rgba[i] = (byte)(10 * y); rgba[i + 1] = (byte)x; rgba[i + 2] = 7; rgba[i + 3] = 255;
            }
        // Takes column 1 and rows 1 and 2, counted from the bottom. Row 2 is the upper one, so its
        // red of 20 comes out first.
        var image = ScreenCapture.Crop(rgba, 2, (1, 1, 1, 2));
        Assert.Equal((1, 2), (image.Width, image.Height));
        Assert.Equal(((byte)20, (byte)1, (byte)7), image[0, 0]);
        Assert.Equal(((byte)10, (byte)1, (byte)7), image[0, 1]);
    }
}

public class UrlOpenerTests
{
    /// <summary>
    /// The scheme decides, in capitals or not: http and https pass, while other schemes, plain
    /// paths, bare host names and the empty string do not.
    /// </summary>
    [Theory]
    [InlineData("https://example.com/privacy?lang=en", true)]
    [InlineData("http://example.com", true)]
    [InlineData("HTTPS://EXAMPLE.COM/", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("mailto:someone@example.com", false)]
    [InlineData("/usr/bin/xterm", false)]
    [InlineData("example.com", false)]
    [InlineData("--help", false)]
    [InlineData("", false)]
    public void Only_absolute_web_addresses_are_opened(string url, bool expected)
    {
        Assert.Equal(expected, UrlOpener.IsWebAddress(url, out _));
    }

    [Fact]
    public void Anything_else_is_refused_without_starting_a_program()
    {
        var lines = new List<string>();
        Action<LogLevel, string> sink = (_, line) => lines.Add(line);
        // The log is shared by the whole process, so the sink is taken out again even if the
        // assertion fails.
        Log.AddSink(sink);
        try { Assert.False(UrlOpener.Open("file:///etc/passwd")); }
        finally { Log.RemoveSink(sink); }
        Assert.Contains(lines, l => l.Contains("file:///etc/passwd"));
    }
}

public class WindowOptionsTests
{
    /// <summary>
    /// For 1920x1080 the height is 0.9 * 1080 = 972 and the width 972 * 9 / 16 = 546.75, rounded to
    /// 547. For 800x2000 that height would need a width of 1012, so the width is set to 0.9 * 800 =
    /// 720 and the height follows as 1280.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, 547, 972)]      // a landscape monitor: 90% of its height at 9:16
    [InlineData(1280, 1024, 518, 922)]
    [InlineData(800, 2000, 720, 1280)]      // a tall narrow one: limited by its width
    public void A_window_sized_to_the_monitor_is_portrait_and_fits(int mw, int mh, int w, int h)
    {
        Assert.Equal((w, h), RaylibWindowOptions.FitToMonitor(mw, mh));
    }

    [Theory]
    [InlineData("360x640", true, 360, 640)]
    [InlineData("1080X1920", true, 1080, 1920)]
    [InlineData("360", false, 0, 0)]
    [InlineData("0x640", false, 0, 640)]
    [InlineData("-1x5", false, 0, 0)]
    public void Sizes_are_read_as_width_x_height(string text, bool ok, int w, int h)
    {
        Assert.Equal(ok, RaylibWindowOptions.TryParseSize(text, out int width, out int height));
        // The numbers are compared only after a successful read; callers must go by the result,
        // not by the out values.
        if (ok) Assert.Equal((w, h), (width, height));
    }
}
