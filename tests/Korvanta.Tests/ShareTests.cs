/*
 * Drives the win popup's share button through a simulated game run and checks the files, the
 * recorded captures and the toast. Setup starts level 3, installs a ShareService with a fixed
 * clock and its own pictures folder, solves the level and leaves the popup open for the test to
 * share from. CapturingPlatform wraps the headless platform and answers Capture with a picture
 * computed from pixel coordinates; the same Picture function later supplies the expected pixels.
 * AssertPng decodes the written file by hand and compares it with them. Without that wrapper the
 * plain platform stays in place, which gives the case where no picture can be taken.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Numerics;
using Korvanta.Engine;

namespace Korvanta.Tests;

/// <summary>The win popup's share button: the picture of the solved level, where it is saved, and what the player is told.</summary>
[Collection("game")]
public sealed class ShareTests
{
    static readonly DateTime SharedAt = new(2025, 6, 1, 14, 3, 22);
    /// <summary>
    /// Spells out level 3 and SharedAt, with 14:03:22 written as 14-03-22, so it has to change
    /// together with that time or with the level Setup starts.
    /// </summary>
    const string CopyName = "Korvanta level 3 2025-06-01 14-03-22";

    /// <summary>The headless platform, except that a capture returns a known picture and is remembered.</summary>
    sealed class CapturingPlatform(HeadlessPlatform inner) : IPlatform
    {
        public List<(Canvas? Canvas, RectF? Rect, int Copies, bool CopyIsSolved)> Captures { get; } = new();

        public Vector2 ScreenSize => inner.ScreenSize;
        public double? FixedStep => inner.FixedStep;
        public bool QuitRequested => inner.QuitRequested;
        public ITextMeasurer TextMeasurer => inner.TextMeasurer;
        public void Attach(World world) => inner.Attach(world);
        public double NextFrameDelta() => inner.NextFrameDelta();
        public void PollInput(InputState input) => inner.PollInput(input);
        public void Draw(World world) => inner.Draw(world);
        public bool OpenUrl(string url) => inner.OpenUrl(url);

        /// <summary>
        /// Looks at the scene during the call, because the state that matters is the one being
        /// photographed. CopyIsSolved holds only when exactly one Level sits under captureParent,
        /// with poseWin active and poseBefore inactive. A null pixelRect would throw at Value.
        /// </summary>
        public RgbImage? Capture(World world, Canvas? canvas, RectF? pixelRect)
        {
            var copies = GameController.instance.captureParent!.SceneObject.GetComponentsInChildren<Level>();
            bool solved = copies.Count == 1 && copies[0].poseWin!.ActiveSelf && !copies[0].poseBefore!.ActiveSelf;
            Captures.Add((canvas, pixelRect, copies.Count, solved));
            return Picture(pixelRect!.Value);
        }
    }

    /// <summary>A picture whose every pixel tells where it is, so a wrong row order or channel shows.</summary>
    static RgbImage Picture(RectF rect)
    {
        int w = (int)rect.Width, h = (int)rect.Height;
        var pixels = new byte[w * h * 3];
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
            {
                // Rows run from the top index down without padding, three bytes a pixel, and the
                // casts keep the low eight bits. At width 720, pixel (300, 2) starts at (2 * 720 +
                // 300) * 3 = 5220 and holds 44, 2, 46.
                int i = (y * w + x) * 3;
                pixels[i] = (byte)x;
                pixels[i + 1] = (byte)y;
                pixels[i + 2] = (byte)(x ^ y);
            }
        return new RgbImage(w, h, pixels);
    }

    sealed class Setup : IDisposable
    {
        /// <summary>
        /// Filled in by the lambda while GameRun is being built; stays null when canCapture is
        /// false.
        /// </summary>
        public CapturingPlatform? Platform;
        public GameRun Run { get; }
        public string Pictures { get; }

        public Setup(bool canCapture = true)
        {
            Run = new GameRun(GameRun.Progress(3), level: 3, platform: canCapture ? h => Platform = new CapturingPlatform(h) : null);
            Pictures = Path.Combine(Run.W.Dir, "home", "Pictures");
            // Has to be in place before the share button is tapped. Its clock returns SharedAt on
            // each call, so two shares in one run ask for the same copy name.
            Run.World.Services.Set(new ShareService(Run.World.Folders.Cache, Pictures, () => SharedAt));
            Run.Driver.Wait(1.1);
            Run.Tap("@objWin");
            Run.Driver.Wait(4.1);
            // The waits above give the level and then the popup time to appear; if they become too
            // short, the failure shows here and not as a puzzling one in a test.
            Assert.Equal("winpopup", Run.Host.Screen);
        }

        public string SharedFile => Path.Combine(Run.World.Folders.Cache, "shared img.png");
        public ImageCapturing Capturing => Run.Game.imageCapturing!;
        public string? Toast => Korvanta.Toast.Showing;

        public void Share()
        {
            Run.Tap("@shareButton");
            Run.Driver.Wait(0.2);
        }

        public void Dispose() => Run.Dispose();
    }

    [Fact]
    public void Share_saves_the_capture_canvas_as_an_rgb_png_named_shared_img_and_a_copy_in_the_pictures_folder()
    {
        using var s = new Setup();
        s.Share();

        var capture = Assert.Single(s.Platform!.Captures);
        Assert.Same(s.Run.UI.captureCanvasObj!.GetComponent<Canvas>(), capture.Canvas);
        Assert.Equal(new RectF(0, 0, 720, 1280), capture.Rect);
        Assert.True(capture.CopyIsSolved, "the picture is taken of one copy of the level in its win pose");
        var copyLevel = s.Run.Game.captureParent!.SceneObject.GetComponentInChildren<Level>()!;
        Assert.NotSame(s.Run.Game.currentLevel, copyLevel);
        // The copy stays under captureParent after the share, which is why it can still be
        // examined here.
        Assert.False(copyLevel.Enabled, "the copy's script is off, so it cannot report a second win");

        var expected = Picture(new RectF(0, 0, 720, 1280));
        AssertPng(expected, s.SharedFile);
        var copy = Path.Combine(s.Pictures, CopyName + ".png");
        AssertPng(expected, copy);
        // Exactly one file in the folder: no temporary or second file is left beside the copy.
        Assert.Equal(new[] { copy }, Directory.GetFiles(s.Pictures));
        Assert.Equal(ShareResult.Outcome.Saved, s.Capturing.LastResult!.Kind);
        Assert.Null(s.Capturing.cachedTexture);
        Assert.Equal($"Saved to {s.Pictures}/\n{CopyName}.png", s.Toast);
    }

    [Fact]
    public void Sharing_again_replaces_the_share_file_keeps_the_first_copy_and_keeps_one_level_copy()
    {
        using var s = new Setup();
        s.Share();
        s.Share();

        Assert.Equal(2, s.Platform!.Captures.Count);
        // Counted at the moment of each capture, so the first share's copy must be gone from
        // captureParent before the second picture is taken.
        Assert.All(s.Platform.Captures, c => Assert.Equal(1, c.Copies));
        Assert.Single(Directory.GetFiles(s.Run.World.Folders.Cache, "*.png"));
        // The fixed clock makes both names collide, and the second copy gets " (2)". It comes
        // first in ordinal order because a space (32) sorts before a dot (46).
        Assert.Equal(
            new[] { CopyName + " (2).png", CopyName + ".png" },
            Directory.GetFiles(s.Pictures).Select(Path.GetFileName).Order(StringComparer.Ordinal));
    }

    [Fact]
    public void Without_a_window_nothing_is_saved_and_the_player_is_told_so()
    {
        using var s = new Setup(canCapture: false);
        s.Share();

        Assert.False(File.Exists(s.SharedFile));
        Assert.False(Directory.Exists(s.Pictures));
        Assert.Equal(ShareResult.Outcome.NeedsWindow, s.Capturing.LastResult!.Kind);
        Assert.Equal("Sharing needs a window: nothing was saved", s.Toast);
        Assert.Contains(s.Run.LogLines, l => l.StartsWith("Share: nothing was saved"));
    }

    [Theory]
    [InlineData("pictures")]
    [InlineData("cache")]
    public void A_folder_that_cannot_be_written_is_reported_and_nothing_breaks(string broken)
    {
        using var s = new Setup();
        // A file where the folder has to go: it cannot be created.
        var blocked = broken == "cache" ? s.Run.World.Folders.Cache : Path.GetDirectoryName(s.Pictures)!;
        if (Directory.Exists(blocked)) Directory.Delete(blocked, true);
        File.WriteAllText(blocked, "");

        s.Share();

        Assert.Equal(ShareResult.Outcome.NotSaved, s.Capturing.LastResult!.Kind);
        Assert.Equal("Sorry, the picture could not be saved", s.Toast);
        Assert.Contains(s.Run.LogLines, l => l.StartsWith("Share: the picture could not be saved"));
        // In the cache case this also shows that a failed share file leaves no pictures folder
        // behind.
        Assert.False(Directory.Exists(s.Pictures));

        // The popup must still work after the failure: the next button leads from level 3 to level
        // 4.
        s.Run.Tap("@nextButton");
        s.Run.Driver.Wait(1);
        Assert.Equal(4, s.Run.Host.Level);
    }

    // ---------------- reading the PNG back ----------------

    /// <summary>Checks the file is a PNG of 8-bit RGB without alpha holding exactly this picture.</summary>
    static void AssertPng(RgbImage expected, string file)
    {
        var bytes = File.ReadAllBytes(file);
        Assert.Equal(new byte[] { 137, 80, 78, 71, 13, 10, 26, 10 }, bytes[..8]);
        int at = 8, width = 0, height = 0;
        // Collects the data of each IDAT chunk in file order, since a PNG may split one zlib
        // stream over several chunks.
        using var idat = new MemoryStream();
        while (at < bytes.Length)
        {
            // A chunk is a four-byte big-endian length, a four-byte type, the data and a four-byte
            // checksum, hence the step of 12 + length. IHDR with 13 data bytes takes the position
            // from 8 to 33. The checksum is stepped over, not compared.
            int length = BinaryPrimitives.ReadInt32BigEndian(bytes.AsSpan(at));
            string type = System.Text.Encoding.ASCII.GetString(bytes, at + 4, 4);
            var data = bytes.AsSpan(at + 8, length);
            if (type == "IHDR")
            {
                width = BinaryPrimitives.ReadInt32BigEndian(data);
                height = BinaryPrimitives.ReadInt32BigEndian(data[4..]);
                Assert.Equal(8, data[8]);       // bits per channel
                Assert.Equal(2, data[9]);       // RGB, no alpha
            }
            else if (type == "IDAT") idat.Write(data);
            at += 12 + length;
        }
        Assert.Equal((expected.Width, expected.Height), (width, height));

        idat.Position = 0;
        using var zlib = new ZLibStream(idat, CompressionMode.Decompress);
        using var raw = new MemoryStream();
        zlib.CopyTo(raw);
        var rows = raw.ToArray();
        int stride = width * 3;
        // Each decompressed row has one filter byte ahead of its pixels. For 720 x 1280 the stride
        // is 2160, so 1280 * 2161 = 2766080 bytes are expected.
        Assert.Equal(height * (stride + 1), rows.Length);
        var pixels = new byte[height * stride];
        for (int y = 0; y < height; y++)
        {
            // The copy below takes the bytes as they are, which is only right for filter type 0; a
            // writer using other filters would need them undone here first.
            Assert.Equal(0, rows[y * (stride + 1)]);   // the writer's rows are unfiltered
            Array.Copy(rows, y * (stride + 1) + 1, pixels, y * stride, stride);
        }
        Assert.Equal(expected.Pixels, pixels);
    }
}
