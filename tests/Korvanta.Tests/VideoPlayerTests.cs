/*
 * Tests video playback in two halves. The first drives a VideoPlayer with a FakeVideoDecoder,
 * which lets a test decide how many frames are ready, and checks timing, looping, changing files,
 * stopping and drawing while the world steps at 60 frames a second. The second runs the real
 * ffmpeg, reading its streams through Take, and checks the command line and the search for the
 * program. The constructor places a player on a canvas for each test without starting it.
 */
using System.Diagnostics;
using System.Numerics;
using Korvanta.Engine;

namespace Korvanta.Tests;

/// <summary>The video player, on a decoder the test drives, and the ffmpeg decoder on a real clip.</summary>
public sealed class VideoPlayerTests : IDisposable
{
    /// <summary>Two seconds of ffmpeg's test pattern, 320 x 180 at 15 frames a second (30 frames).</summary>
    static readonly string Clip = GameTestWorld.FixturePath("Video/testsrc.mp4");

    readonly GameTestWorld game = new();
    readonly FakeVideoDecoder decoder = new();
    readonly VideoPlayer player;

    public VideoPlayerTests()
    {
        var canvas = new SceneObject("Canvas");
        canvas.AddComponent<Canvas>();
        canvas.AddComponent<CanvasScaler>();
        var screen = new SceneObject("Screen");
        // Twice as wide as a 16:9 picture of that height, so the drawing test can see whether
        // proportions are kept.
        screen.Transform.SizeDelta = new Vector2(320, 90);
        player = screen.AddComponent<VideoPlayer>();
        player.Decoder = decoder;
        player.url = "clip.mp4";
        game.World.Add(canvas);
        game.World.Add(screen, canvas.Transform);
        game.Step();
    }

    public void Dispose()
    {
        // The player goes first, while its world still exists.
        game.World.DestroyImmediate(player.SceneObject);
        game.Dispose();
    }

    /// <summary>The red value of the frame shown after each of these many frames of the world (-1: none).</summary>
    List<int> Shown(int frames)
    {
        var shown = new List<int>();
        for (int i = 0; i < frames; i++)
        {
            game.Step();
            // The fake decoder's frames carry their index in the red channel, so one pixel
            // identifies a frame, and -1 keeps "none" apart from frame 0.
            shown.Add(player.Frame is { } f ? f[0, 0].R : -1);
        }
        return shown;
    }

    [Fact]
    public void Frames_follow_the_stream_s_rate_from_the_first_one_that_is_ready()
    {
        Assert.Equal(new[] { -1, -1 }, Shown(2));       // nothing before Play
        player.Play();
        // 15 frames a second at 60 world frames a second: a new picture every fourth frame.
        Assert.Equal(new[] { 0, 0, 0, 0, 1, 1, 1, 1, 2 }, Shown(9));
    }

    [Fact]
    public void A_late_frame_is_shown_as_soon_as_it_comes_and_the_next_ones_do_not_rush()
    {
        // Just frame 0 is ready, so the player has to hold it beyond its four world frames.
        decoder.Decoded = 1;
        player.Play();
        Assert.Equal(new[] { 0, 0, 0, 0, 0, 0, 0, 0, 0, 0 }, Shown(10));
        decoder.Decoded = int.MaxValue;
        // By the clock frame 2 would already be due. Frame 1 is shown first all the same and keeps
        // its full four frames, so timing restarts from the late frame instead of catching up.
        Assert.Equal(new[] { 1, 1, 1, 1, 2, 2, 2, 2, 3 }, Shown(9));
    }

    [Fact]
    public void The_picture_keeps_going_when_the_game_is_slowed_to_a_stop()
    {
        player.Play();
        // A time scale of 0 stops game time, so the picture has to follow unscaled time.
        game.World.Time.TimeScale = 0;
        Assert.Equal(new[] { 0, 0, 0, 0, 1 }, Shown(5));
    }

    [Fact]
    public void A_file_that_does_not_loop_stops_on_its_last_frame()
    {
        player.isLooping = false;
        player.Play();
        // Four world frames per picture cover the whole clip, and eight more show that the last
        // frame stays up.
        var shown = Shown(4 * decoder.FrameCount + 8);
        Assert.Equal(decoder.FrameCount - 1, shown[^1]);
        Assert.False(player.IsPlaying);
        // The loop setting is handed to the decoder when the file is opened.
        Assert.False(decoder.Opened[0].Loop);
    }

    [Fact]
    public void A_new_file_replaces_the_old_stream_and_shows_nothing_of_the_old_one()
    {
        player.Play();
        Shown(6);
        // The new stream has nothing ready yet, so a picture left over from the old one would show
        // up as something other than -1.
        decoder.Decoded = 0;
        player.url = "other.mp4";
        player.Play();

        // The old stream is released by Play itself, before another frame has passed.
        Assert.True(decoder.Opened[0].Disposed);
        Assert.Equal("other.mp4", decoder.Opened[1].Path);
        Assert.Equal(new[] { -1, -1 }, Shown(2));
        player.Play();                                  // the same file again: it just goes on
        Assert.Equal(2, decoder.Opened.Count);
    }

    [Fact]
    public void Stop_lets_the_stream_go_and_nothing_is_drawn()
    {
        player.Play();
        Shown(3);
        player.Stop();
        // These checks follow Stop directly, with no step in between, so the release can't wait
        // for the next frame.
        Assert.True(decoder.Opened[0].Disposed);
        Assert.Null(player.Frame);
        Assert.False(player.IsPlaying);
    }

    [Fact]
    public void Without_a_decoder_nothing_plays_and_the_player_says_why()
    {
        // Play must not throw here; it leaves the reason in Failure.
        player.Decoder = null;
        player.Play();
        Assert.Equal(new[] { -1, -1 }, Shown(2));
        Assert.Equal("there is no video decoder", player.Failure);
    }

    /// <summary>
    /// Records external pictures and ignores the rest, so a frame sent out as a sprite would leave
    /// the list empty. Two opposite corners are enough for an upright rectangle.
    /// </summary>
    sealed class ExternalRecorder : IRenderer
    {
        public readonly List<(object Texture, Vector2 Bl, Vector2 Tr)> Drawn = new();
        public void DrawSprite(Sprite sprite, Vector2 bl, Vector2 br, Vector2 tr, Vector2 tl, Color tint) { }
        public void DrawTriangles(ReadOnlySpan<ColorVertex> vertices) { }
        public void DrawText(string fontId, string text, Vector2 topLeft, float size, float rotation, Color color) { }
        public void DrawExternal(object texture, Vector2 bl, Vector2 br, Vector2 tr, Vector2 tl, Color tint) => Drawn.Add((texture, bl, tr));
        public void PushClip(RectF screenRect) { }
        public void PopClip() { }
    }

    [Fact]
    public void The_frame_is_drawn_as_a_pixel_buffer_inside_the_rectangle_keeping_its_proportions()
    {
        var renderer = new ExternalRecorder();
        game.World.DrawList.Build();
        game.World.DrawList.Draw(renderer);
        Assert.Empty(renderer.Drawn);

        player.Play();
        game.Step();
        // The list is built again because the first one dates from before there was a frame.
        game.World.DrawList.Build();
        game.World.DrawList.Draw(renderer);

        var (texture, bl, tr) = Assert.Single(renderer.Drawn);
        // The player's own buffer is passed on as the texture, not a copy of it.
        Assert.Same(player.Frame, texture);
        // A 16:9 picture in a 320 x 90 rectangle at the canvas centre: 160 x 90, centred.
        Assert.Equal(new Vector2(360 - 80, 640 - 45), bl);
        Assert.Equal(new Vector2(360 + 80, 640 + 45), tr);
    }

    // ---------------- ffmpeg ----------------

    static FfmpegVideoDecoder Ffmpeg() =>
        FfmpegVideoDecoder.FindOnPath() ?? throw new InvalidOperationException("ffmpeg is not installed (test.sh installs the Debian package ffmpeg)");

    /// <summary>Takes frames until there are this many or none will come; gives up after ten seconds.</summary>
    static List<PixelBuffer> Take(IVideoStream stream, int count)
    {
        var frames = new List<PixelBuffer>();
        var clock = Stopwatch.StartNew();
        while (frames.Count < count && !stream.Ended && clock.Elapsed < TimeSpan.FromSeconds(10))
        {
            // A new buffer for each attempt: with a shared one, the frames already in the list
            // would be overwritten by later ones.
            var frame = new PixelBuffer(stream.Width, stream.Height);
            if (stream.TryReadFrame(frame)) frames.Add(frame);
            else Thread.Sleep(2);
        }
        return frames;
    }

    [Fact]
    public void Ffmpeg_decodes_the_clip_into_frames_of_its_small_size_with_the_pattern_s_colours()
    {
        using var stream = Ffmpeg().Open(Clip, loop: false);
        // Asks for more than the clip's 30 frames, so that reading stops at the end of the stream
        // and not at the count.
        var frames = Take(stream, 100);

        Assert.Equal(30, frames.Count);
        Assert.True(stream.Ended);
        Assert.Null(stream.Failure);
        var first = frames[0];
        Assert.Equal((320, 180), (first.Width, first.Height));
        // Each entry is a column on row 60 and the colour of the bar there. Lossy coding shifts
        // colours a little, so a channel may be off by up to 39.
        var bars = new (int X, (int R, int G, int B) Colour)[] { (20, (0, 0, 0)), (100, (255, 0, 255)), (140, (0, 0, 255)), (180, (255, 255, 0)), (220, (0, 255, 0)), (300, (255, 255, 255)) };
        // The bars stand still, so the first and last frames must show the same colours.
        foreach (var frame in new[] { frames[0], frames[29] })
            foreach (var (x, (r, g, b)) in bars)
            {
                var p = frame[x, 60];
                Assert.True(Math.Abs(p.R - r) < 40 && Math.Abs(p.G - g) < 40 && Math.Abs(p.B - b) < 40, $"({x}, 60) is {p}, not {(r, g, b)}");
            }
    }

    [Fact]
    public void A_looping_stream_goes_on_past_the_end_of_the_clip()
    {
        using var stream = Ffmpeg().Open(Clip, loop: true);
        // 75 frames are two and a half passes of the clip, so the join is crossed twice.
        Assert.Equal(75, Take(stream, 75).Count);
        Assert.False(stream.Ended);
    }

    [Fact]
    public void A_file_that_is_not_a_video_ends_with_ffmpeg_s_complaint()
    {
        var file = Path.Combine(game.Dir, "not a video.mp4");
        File.WriteAllText(file, "these are not the frames you are looking for");
        // Looping is on, yet a file that can't be decoded must end the stream and not be tried for
        // ever.
        using var stream = Ffmpeg().Open(file, loop: true);

        Assert.Empty(Take(stream, 1));
        Assert.True(stream.Ended);
        // Only the start of the message is compared, which leaves the exit code itself open.
        Assert.StartsWith("ffmpeg stopped with exit code ", stream.Failure);
    }

    [Fact]
    public void Ffmpeg_is_started_without_a_shell_and_a_file_name_can_be_neither_an_option_nor_a_protocol()
    {
        // StartInfo only describes the process and nothing is run. The name is chosen to look like
        // an option and to contain a protocol.
        var start = new FfmpegVideoDecoder("/usr/bin/ffmpeg").StartInfo("-i http:evil.mp4", loop: true);

        Assert.False(start.UseShellExecute);
        Assert.Equal("/usr/bin/ffmpeg", start.FileName);
        int input = start.ArgumentList.IndexOf("-i");
        // The "file:" prefix and the full path mean the argument starts with neither a dash nor
        // "http:". Being one entry in ArgumentList, it isn't split at its space.
        Assert.Equal("file:" + Path.GetFullPath("-i http:evil.mp4"), start.ArgumentList[input + 1]);
        Assert.Equal(1, start.ArgumentList.Count(a => a == "-i"));
        // "pipe:1" is standard output, given last as ffmpeg expects of its output.
        Assert.Equal("pipe:1", start.ArgumentList[^1]);
    }

    [Fact]
    public void Ffmpeg_is_found_only_as_an_executable_file_in_a_rooted_folder_of_the_search_path()
    {
        var empty = Directory.CreateDirectory(Path.Combine(game.Dir, "empty")).FullName;
        var plain = Directory.CreateDirectory(Path.Combine(game.Dir, "plain")).FullName;
        var tools = Directory.CreateDirectory(Path.Combine(game.Dir, "tools")).FullName;
        // A newly written file has no execute permission, so this folder has the right name in it
        // but nothing that can be run.
        File.WriteAllText(Path.Combine(plain, "ffmpeg"), "");
        File.WriteAllText(Path.Combine(tools, "ffmpeg"), "");
        // Adds the execute permission that the search looks for. The call works only on Unix-like
        // systems.
        File.SetUnixFileMode(Path.Combine(tools, "ffmpeg"), UnixFileMode.UserRead | UnixFileMode.UserExecute);

        Assert.Null(FfmpegVideoDecoder.FindOnPath(""));
        Assert.Null(FfmpegVideoDecoder.FindOnPath(empty + Path.PathSeparator + plain));
        // The same folder that is accepted below, refused here because its path is relative.
        Assert.Null(FfmpegVideoDecoder.FindOnPath(Path.GetRelativePath(Environment.CurrentDirectory, tools)));
        // The search passes over the file it can't run in the first folder and goes on to the
        // next.
        Assert.Equal(Path.Combine(tools, "ffmpeg"), FfmpegVideoDecoder.FindOnPath(plain + Path.PathSeparator + tools)!.Executable);
    }
}
