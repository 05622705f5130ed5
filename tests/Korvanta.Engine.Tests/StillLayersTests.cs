/*
 * Checks which graphics the draw list paints live, which it keeps in still pictures and which it
 * skips as hidden. LayerLog stands in for the renderer and turns a frame into one string, so a
 * test can compare both the calls and their order. Rest runs frames until unchanged graphics have
 * gone into a picture, and Counted tells how often a graphic's geometry is worked out. The tests
 * of hidden graphics use DrawRecorder, which gives them the frame's draw calls.
 */
using System.Numerics;
using Korvanta.Engine;

namespace Korvanta.Engine.Tests;

/// <summary>
/// The draw list keeps what stays still in the renderer's still pictures and draws only what changes
/// live: at rest nothing is drawn anew, a change brings the graphic back live and its picture is made
/// again without it, and the order in which things cover each other holds.
/// </summary>
public class StillLayersTests
{
    /// <summary>A renderer with still pictures that writes down what it is asked, each plain rectangle by its colour.</summary>
    sealed class LayerLog : IRenderer, IStillLayers
    {
        /// <summary>
        /// The calls of the latest frame in order; Draw empties it first, while Contents, Pictures
        /// and kept carry over from frame to frame.
        /// </summary>
        public readonly List<string> Frame = new();
        /// <summary>What each picture was last made of.</summary>
        public readonly Dictionary<int, string> Contents = new();
        /// <summary>
        /// Counts pictures begun over the log's whole life, so a needless remake shows even when
        /// the frame's final look is right.
        /// </summary>
        public int Pictures;
        /// <summary>
        /// Layers finished at least once. HasStill answers from this, and so tells the draw list
        /// whether there is a picture to show again.
        /// </summary>
        readonly HashSet<int> kept = new();
        /// <summary>
        /// The layer between BeginStill and EndStill, or -1 outside such a pair.
        /// </summary>
        int drawing = -1;

        public int StillLayerCount => DrawListBuilder.MaxStillLayers;
        public bool HasStill(int layer) => kept.Contains(layer);
        public void BeginStill(int layer, RectF area) { Frame.Add($"begin {layer}"); drawing = layer; Pictures++; }
        public void EndStill()
        {
            // Searches from the back for this picture's own begin; what follows it is the content.
            // This runs before "end" is added, so that word stays out: "begin 0", "#FF0000" gives
            // Contents[0] = "#FF0000".
            int begun = Frame.LastIndexOf($"begin {drawing}");
            Contents[drawing] = string.Join(" ", Frame.Skip(begun + 1));
            Frame.Add("end");
            kept.Add(drawing);
            drawing = -1;
        }
        public void DrawStill(int layer) => Frame.Add($"still {layer}");
        /// <summary>
        /// The first vertex speaks for the whole call, which is enough for plain one-coloured
        /// boxes. The first seven characters are the # and six colour digits, so a change of alpha
        /// does not show in the log.
        /// </summary>
        public void DrawTriangles(ReadOnlySpan<ColorVertex> vertices) => Frame.Add(vertices[0].Color.ToString()[..7]);
        public void DrawSprite(Sprite sprite, Vector2 bl, Vector2 br, Vector2 tr, Vector2 tl, Color tint) => Frame.Add("sprite");
        public void DrawText(string fontId, string text, Vector2 topLeft, float size, float rotation, Color color) => Frame.Add(text);
        public void DrawExternal(object texture, Vector2 bl, Vector2 br, Vector2 tr, Vector2 tl, Color tint) => Frame.Add("external");
        public void PushClip(RectF screenRect) => Frame.Add("clip");
        public void PopClip() => Frame.Add("unclip");

        /// <summary>
        /// Build decides what is live, still or hidden, and Draw then issues the calls, so the
        /// order matters. The result reads like "still 0 #00FF00".
        /// </summary>
        public string Draw(World world)
        {
            Frame.Clear();
            world.DrawList.Build();
            world.DrawList.Draw(this);
            return string.Join(" ", Frame);
        }
    }

    /// <summary>A graphic that counts how often it is worked out and never says it changed.</summary>
    sealed class Counted : Graphic
    {
        public int Draws;
        public override void Draw(IRenderer renderer, in DrawContext context)
        {
            Draws++;
            var a = context.Map(Vector2.Zero);
            Span<ColorVertex> v = stackalloc ColorVertex[3];
            v[0] = new(a, color); v[1] = new(a + new Vector2(10, 0), color); v[2] = new(a + new Vector2(0, 10), color);
            renderer.DrawTriangles(v);
        }
        /// <summary>
        /// Always false, so a second call of Draw can only come from a change outside the graphic's
        /// own look, such as its position.
        /// </summary>
        protected internal override bool LookChanged() => false;
    }

    static Image Box(TestWorld t, string hex, Vector2 center, Vector2 size)
    {
        var image = t.AddBox(hex, center, size).GetComponent<Image>()!;
        image.color = Color.Parse(hex);
        return image;
    }

    /// <summary>
    /// Steps and draws StillAfterFrames + 2 times, enough for unchanged graphics to be pictured and
    /// for the picture to be shown alone, and returns the log of the last frame.
    /// </summary>
    static string Rest(TestWorld t, LayerLog log)
    {
        string last = "";
        for (int i = 0; i <= DrawListBuilder.StillAfterFrames + 1; i++)
        {
            t.World.Step();
            last = log.Draw(t.World);
        }
        return last;
    }

    [Fact]
    public void A_scene_at_rest_is_pictured_once_and_then_shown_as_it_is()
    {
        using var t = new TestWorld();
        Box(t, "#FF0000", new Vector2(200, 200), new Vector2(100, 100));
        Box(t, "#00FF00", new Vector2(500, 900), new Vector2(100, 100));
        var log = new LayerLog();

        Assert.Equal("#FF0000 #00FF00", log.Draw(t.World));      // new: drawn live
        Rest(t, log);
        // One picture holds both boxes, and it was made once during the whole rest, not once per
        // frame.
        Assert.Equal(1, log.Pictures);
        for (int i = 0; i < 10; i++) Assert.Equal("still 0", log.Draw(t.World));
        Assert.Equal(1, log.Pictures);
    }

    [Fact]
    public void What_has_not_changed_is_not_worked_out_again()
    {
        using var t = new TestWorld();
        var obj = new SceneObject("Counted");
        t.World.Add(obj, t.Canvas.Transform);
        var counted = obj.AddComponent<Counted>();
        var log = new LayerLog();
        for (int i = 0; i < 5; i++) log.Draw(t.World);
        // Five frames, one working out: the later frames reuse the geometry kept from the first.
        Assert.Equal(1, counted.Draws);

        obj.Transform.AnchoredPosition += new Vector2(5, 0);
        log.Draw(t.World);
        log.Draw(t.World);
        // Two frames follow the move, but only the first has to work the graphic out again.
        Assert.Equal(2, counted.Draws);
    }

    [Fact]
    public void A_moved_graphic_is_drawn_live_and_its_picture_made_anew_without_it()
    {
        using var t = new TestWorld();
        Box(t, "#FF0000", new Vector2(200, 200), new Vector2(100, 100));
        var green = Box(t, "#00FF00", new Vector2(500, 900), new Vector2(100, 100));
        var log = new LayerLog();
        Rest(t, log);

        green.Transform.AnchoredPosition += new Vector2(0, 30);
        // In the frame of the move, picture 0 is remade with red alone and shown, and green is
        // drawn over it. Without the remake, green would appear at its old place too.
        Assert.Equal("begin 0 #FF0000 end still 0 #00FF00", log.Draw(t.World));
        // The picture already lacks green, so a further frame shows it without another begin.
        Assert.Equal("still 0 #00FF00", log.Draw(t.World));

        // At rest again, it goes back into the picture.
        Assert.Equal("still 0", Rest(t, log));
        // One picture with both boxes, one without green, and one with green back in it.
        Assert.Equal(3, log.Pictures);
    }

    /// <summary>
    /// The names do more than label a failure: GraphicFor picks the kind of graphic from their
    /// beginning, and the casts here rely on that. An entry for a Shape must start with "a shape"
    /// and one for a Text with "a text"; other names get an Image.
    /// </summary>
    public static TheoryData<string, Action<Graphic>> Changes => new()
    {
        { "an image's colour", g => ((Image)g).color = Color.Parse("#0000FF") },
        { "an image flipped", g => ((Image)g).flipX = true },
        { "a shape's corner radius", g => ((Shape)g).radius = 5 },
        { "a shape's shadow", g => ((Shape)g).shadow = true },
        { "a shape's gradient colour", g => { var s = (Shape)g; s.gradient = true; s.color2 = Color.Black; } },
        { "a text's words", g => ((Text)g).text = "other" },
        { "a text's size", g => ((Text)g).fontSize = 20 },
        { "its size", g => g.Transform.SizeDelta = new Vector2(120, 80) },
        { "its pivot", g => g.Transform.Pivot = Vector2.Zero },
        { "its parent's scale", g => g.Transform.Parent!.LocalScale = new Vector3(1.1f, 1.1f, 1) },
        { "its canvas group's alpha", g => g.Transform.Parent!.SceneObject.AddComponent<CanvasGroup>().alpha = 0.5f },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void Any_change_of_look_or_place_brings_a_graphic_back_live(string change, Action<Graphic> apply)
    {
        using var t = new TestWorld();
        // The graphic sits under a holder so that the entries that change the parent's scale or
        // alpha can do so without touching the graphic itself.
        var holder = new SceneObject("Holder");
        t.World.Add(holder, t.Canvas.Transform);
        var graphic = GraphicFor(change, t, holder);
        var log = new LayerLog();
        Rest(t, log);
        var live = new List<Graphic>();
        t.World.DrawList.GetLive(live);
        // The graphic must have left the live list before the change, or finding it there
        // afterwards would prove nothing.
        Assert.DoesNotContain(graphic, live);

        apply(graphic);
        t.World.Step();
        log.Draw(t.World);
        t.World.DrawList.GetLive(live);
        Assert.True(live.Contains(graphic), $"{change}: still drawn from the picture");
    }

    /// <summary>
    /// Chooses by the start of the name, with Image as the fallback, which also serves the entries
    /// about size, pivot and parent.
    /// </summary>
    static Graphic GraphicFor(string change, TestWorld t, SceneObject holder)
    {
        var obj = new SceneObject("Graphic");
        obj.Transform.SizeDelta = new Vector2(100, 60);
        t.World.Add(obj, holder.Transform);
        if (change.StartsWith("a shape")) return obj.AddComponent<Shape>();
        if (change.StartsWith("a text"))
        {
            var text = obj.AddComponent<Text>();
            text.text = "words";
            return text;
        }
        var image = obj.AddComponent<Image>();
        image.color = Color.Parse("#FF0000");
        return image;
    }

    [Fact]
    public void A_still_graphic_over_a_moving_one_stays_over_it_and_one_beside_it_sinks_into_the_bottom_picture()
    {
        using var t = new TestWorld();
        Box(t, "#FFFFFF", new Vector2(360, 640), new Vector2(720, 1280));       // the background
        var mover = Box(t, "#FF0000", new Vector2(200, 200), new Vector2(100, 100));
        Box(t, "#00FF00", new Vector2(220, 220), new Vector2(100, 100));        // over the mover
        Box(t, "#0000FF", new Vector2(600, 1100), new Vector2(100, 100));       // far from it
        var log = new LayerLog();
        string frame = "";
        for (int i = 0; i < DrawListBuilder.StillAfterFrames + 5; i++)
        {
            // The remainder runs 0 to 6 and starts over, so the position differs from the previous
            // frame's each time and the mover never comes to rest.
            mover.Transform.AnchoredPosition = new Vector2(200 + i % 7, 200);
            t.World.Step();
            frame = log.Draw(t.World);
        }
        // Green overlaps the mover and comes after it, so it needs a second picture on top; in the
        // bottom one the mover would cover it.
        Assert.Equal("still 0 #FF0000 still 1", frame);
        // Blue comes after the mover in the tree too, but the two never touch, so drawing it
        // beneath changes nothing and saves it from the upper picture.
        Assert.Equal("#FFFFFF #0000FF", log.Contents[0]);
        Assert.Equal("#00FF00", log.Contents[1]);
        var live = new List<Graphic>();
        t.World.DrawList.GetLive(live);
        Assert.Equal(new Graphic[] { mover }, live);
        // Background, green and blue are still, spread over two pictures; the mover is the only
        // live one.
        Assert.Equal(3, t.World.DrawList.StillCount);
    }

    [Fact]
    public void Only_what_an_opaque_fill_over_the_whole_window_hides_is_left_out()
    {
        using var t = new TestWorld();
        Box(t, "#FF0000", new Vector2(200, 200), new Vector2(100, 100));
        var veil = Box(t, "#00FF00", new Vector2(360, 640), new Vector2(720, 1280));
        Box(t, "#0000FF", new Vector2(200, 200), new Vector2(100, 100));

        // Red lies under the opaque veil and is dropped, while blue has the same place but comes
        // after the veil and stays.
        Assert.Equal("#00FF00 #0000FF", string.Join(" ", DrawRecorder.Frame(t.World).Calls.Select(c => c[0].Color.ToString()[..7])));

        // At 0.9 the veil lets what is below shine through, so red must be drawn again; the veil's
        // own entry looks the same because the alpha digits are cut off.
        veil.color = veil.color.WithAlpha(0.9f);
        Assert.Equal("#FF0000 #00FF00 #0000FF", string.Join(" ", DrawRecorder.Frame(t.World).Calls.Select(c => c[0].Color.ToString()[..7])));
    }

    [Fact]
    public void What_is_hidden_is_worked_out_once_when_new_and_not_brought_up_to_date_until_it_shows()
    {
        using var t = new TestWorld();
        var obj = new SceneObject("Counted");
        t.World.Add(obj, t.Canvas.Transform);
        var counted = obj.AddComponent<Counted>();
        var still = new SceneObject("Still");
        t.World.Add(still, t.Canvas.Transform);
        var unmoved = still.AddComponent<Counted>();
        // Added last and as large as the window, so it covers both counted graphics.
        var veil = Box(t, "#00FF00", new Vector2(360, 640), new Vector2(720, 1280));
        // New under the veil (a level loaded while the screen fade is dark): worked out in that frame.
        Assert.Single(DrawRecorder.Frame(t.World).Calls);
        Assert.Equal(1, counted.Draws);
        Assert.Equal(1, unmoved.Draws);

        obj.Transform.AnchoredPosition += new Vector2(5, 0);
        DrawRecorder.Frame(t.World);
        DrawRecorder.Frame(t.World);
        // The move took place under the veil, so neither frame spends work on it and the count
        // stays where it was.
        Assert.Equal(1, counted.Draws);

        veil.SceneObject.SetActive(false);
        // With the veil gone, both graphics must show at once, in the very next frame.
        Assert.Equal(2, DrawRecorder.Frame(t.World).Calls.Count);
        // The moved one is brought up to date as it shows; the other is drawn as it was worked out.
        Assert.Equal(2, counted.Draws);
        // It did not change while hidden, so the geometry from its first frame is still right and
        // is used as it is.
        Assert.Equal(1, unmoved.Draws);
    }

    [Fact]
    public void What_a_second_fill_over_the_whole_window_hides_under_the_top_one_is_not_worked_out()
    {
        // The order of adding is the order of covering: the first counted graphic, the blue fill,
        // the second counted graphic, then the green fill on top.
        using var t = new TestWorld();
        var obj = new SceneObject("Counted");
        t.World.Add(obj, t.Canvas.Transform);
        var underBoth = obj.AddComponent<Counted>();
        Box(t, "#0000FF", new Vector2(360, 640), new Vector2(720, 1280));
        var above = new SceneObject("Above");
        t.World.Add(above, t.Canvas.Transform);
        var betweenThem = above.AddComponent<Counted>();
        Box(t, "#00FF00", new Vector2(360, 640), new Vector2(720, 1280));

        DrawRecorder.Frame(t.World);
        DrawRecorder.Frame(t.World);

        // A level's own background under the dark fade: what it covers (the page) stays hidden when the fade lifts.
        Assert.Equal(1, betweenThem.Draws);
        // Two opaque fills lie over this one, so it is not worked out even as a new graphic,
        // whereas the one under the top fill alone gets its single first working out.
        Assert.Equal(0, underBoth.Draws);
    }
}
