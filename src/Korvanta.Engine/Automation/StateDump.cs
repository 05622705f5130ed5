/*
 * Builds one JSON object in memory: the host's fields and the clock first, then the store, the
 * drawn objects, and last whatever the host adds. Objects come from a freshly built draw list and
 * are filtered by canvas, active state, repetition and overlap with the screen. Rectangles are
 * written in world units, though the overlap test uses scaled ones.
 */
using System.Globalization;
using System.Numerics;
using System.Text;
using System.Text.Json;

namespace Korvanta.Engine.Automation;

/// <summary>
/// The state of a running world as JSON, for a person reading a script's output or a tool comparing
/// runs: where the game is, what the store holds, and every object drawn on screen with its rectangle.
/// </summary>
public static class StateDump
{
    public static string Write(World world, IAutomationHost? host, Storage.KeyValueStore? store)
    {
        using var buffer = new MemoryStream();
        // The inner block disposes the writer, which flushes its pending text into the buffer;
        // reading the buffer before that could give cut-off JSON.
        using (var w = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            w.WriteStartObject();
            WriteOrNull(w, "screen", host?.Screen);
            if (host?.Level is { } level) w.WriteNumber("level", level); else w.WriteNull("level");
            WriteOrNull(w, "state", host?.GameState);
            w.WriteNumber("time", Math.Round(world.Time.UnscaledNow, 3));
            w.WriteNumber("frame", world.Time.FrameCount);
            WriteStore(w, store);
            WriteObjects(w, world);
            // The root object is still open here, so the host must write whole name and value
            // pairs and close whatever it opens.
            host?.DumpExtra(w);
            w.WriteEndObject();
        }
        return Encoding.UTF8.GetString(buffer.ToArray());
    }

    static void WriteOrNull(Utf8JsonWriter w, string name, string? value)
    {
        if (value is null) w.WriteNull(name); else w.WriteString(name, value);
    }

    static void WriteStore(Utf8JsonWriter w, Storage.KeyValueStore? store)
    {
        if (store is null) { w.WriteNull("store"); return; }
        w.WriteStartObject("store");
        // Ordinal sorting keeps equal stores in the same order, whatever the enumeration order or
        // culture, so dumps can be compared.
        foreach (var (key, value) in store.Ints.OrderBy(p => p.Key, StringComparer.Ordinal)) w.WriteNumber(key, value);
        foreach (var (key, value) in store.Texts.OrderBy(p => p.Key, StringComparer.Ordinal)) w.WriteString(key, value);
        w.WriteEndObject();
    }

    /// <summary>The objects with a graphic in this frame's draw list whose rectangle overlaps the screen, in draw order.</summary>
    static void WriteObjects(Utf8JsonWriter w, World world)
    {
        world.DrawList.Build();
        var screen = new RectF(0, 0, world.Camera.ScreenSize.X, world.Camera.ScreenSize.Y);
        var seen = new HashSet<SceneObject>();
        w.WriteStartArray("objects");
        foreach (var batch in world.DrawList.Batches)
        {
            if (IsOffscreen(batch.Canvas)) continue;
            foreach (var item in batch.Items)
            {
                var obj = item.Graphic.SceneObject;
                // An object with several graphics is listed once, described by the first active
                // one met in draw order.
                if (!obj.ActiveInHierarchy || !seen.Add(obj)) continue;
                var rect = WorldBounds(obj.Transform);
                var onScreen = new RectF(rect.X * batch.PixelScale, rect.Y * batch.PixelScale, rect.Width * batch.PixelScale, rect.Height * batch.PixelScale);
                if (!Overlaps(onScreen, screen)) continue;
                w.WriteStartObject();
                w.WriteString("path", obj.Transform.Path);
                // An Image without a sprite fails the first pattern and falls to the default,
                // which writes its type name.
                switch (item.Graphic)
                {
                    case Image { sprite: { } sprite }: w.WriteString("sprite", sprite.Name); break;
                    case Text text: w.WriteString("text", text.text); break;
                    default: w.WriteString("graphic", item.Graphic.GetType().Name); break;
                }
                // On one line: a dump lists many objects and is read by people.
                w.WritePropertyName("rect");
                // The invariant culture keeps the decimal point; a decimal comma would split one
                // number into two array elements.
                w.WriteRawValue(string.Create(CultureInfo.InvariantCulture,
                    $"[{MathF.Round(rect.X, 1)}, {MathF.Round(rect.Y, 1)}, {MathF.Round(rect.Width, 1)}, {MathF.Round(rect.Height, 1)}]"));
                w.WriteEndObject();
            }
        }
        w.WriteEndArray();
    }

    /// <summary>The axis-aligned box around the object's rectangle in world units.</summary>
    public static RectF WorldBounds(Transform t)
    {
        // All four corners are needed once the object is rotated: a 2 by 2 square turned 45
        // degrees about its centre spans about 2.83 each way, yet two of its opposite corners
        // alone would give a box of zero width.
        var r = t.LocalRect;
        var a = t.LocalToWorldPoint(new Vector2(r.X, r.Y));
        var b = t.LocalToWorldPoint(new Vector2(r.XMax, r.Y));
        var c = t.LocalToWorldPoint(new Vector2(r.XMax, r.YMax));
        var d = t.LocalToWorldPoint(new Vector2(r.X, r.YMax));
        return RectF.FromMinMax(Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d)), Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d)));
    }

    /// <summary>
    /// Strict comparisons: a rectangle that only touches the screen's edge is left out.
    /// </summary>
    static bool Overlaps(RectF a, RectF b) => a.X < b.XMax && a.XMax > b.X && a.Y < b.YMax && a.YMax > b.Y;

    static bool IsOffscreen(Canvas canvas)
    {
        // Starts at the canvas's own object and climbs through its parents, so a canvas nested
        // under an offscreen one is skipped too.
        for (var o = canvas.SceneObject; o is not null; o = o.Parent)
            if (o.GetComponent<Canvas>() is { offscreenOnly: true }) return true;
        return false;
    }
}
