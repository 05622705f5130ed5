using System.Numerics;
using Korvanta.Engine.Audio;
using Raylib_cs;

namespace Korvanta.Engine.Raylib;

/// <summary>
/// The desktop: one resizable raylib window (portrait, sized to the screen unless told), the mouse as
/// fingers, the keyboard, the sound card and drawing. Only one can exist per process, as raylib has
/// one window. F11 toggles full screen, F3 the frame-time overlay; closing the window asks the game to quit.
/// The platform paces the frames itself (raylib's EndDrawing would wait inside the frame), so it knows
/// what each frame took to make apart from the wait: <see cref="Stats"/>.
/// </summary>
public sealed class RaylibPlatform : IPlatform, IDisposable
{
    readonly TextureCache textures = new();
    readonly FontCache fonts = new();
    readonly NativeText native = new();
    readonly RaylibRenderer renderer;
    readonly RaylibTextMeasurer measurer;
    readonly RaylibInput input = new();
    readonly ScreenCapture capture;
    readonly StatsOverlay overlay;
    readonly bool printStats;
    readonly System.Diagnostics.Stopwatch clock = System.Diagnostics.Stopwatch.StartNew();
    double frameStart = double.NaN;
    double printAt;
    int frameDrawCalls, frameTriangles;
    RaylibAudioDevice? audio;
    int targetFrameRate;
    bool disposed;
    AssetRegistry? warmedUp;
    // The start-up benchmark times the program to its first frame by this line on stdout.
    bool firstFrame = true;
    // With "exit", the program then ends as if its window were closed: the benchmark times the whole run too.
    static readonly string? FirstFrameMark = Environment.GetEnvironmentVariable("KORVANTA_FIRST_FRAME_MARK");
    readonly bool markFirstFrame = FirstFrameMark is "1" or "exit";
    readonly bool quitAfterFirstFrame = FirstFrameMark == "exit";

    // Until the window is open: the size it is asked to have, for a world laid out meanwhile.
    Vector2 openingSize;
    volatile bool windowOpen;
    // The sound card opens after the first frame is shown (the frame does not wait for it); worlds
    // attached before that play into a silent device until it is connected.
    bool soundOpened;
    World? attached;
    // Minimised or without the focus: the game is told it is paused.
    bool inBackground;

    /// <summary>Opens the window.</summary>
    public RaylibPlatform(RaylibWindowOptions? options = null) : this(options, meanwhile: null) { }

    /// <summary>
    /// Opens the window on this thread while <paramref name="meanwhile"/> runs on a worker: opening a
    /// window takes a good part of start-up, and building a world needs none of it. Until the window is
    /// open the platform serves only what building needs: <see cref="Attach"/>, the requested
    /// <see cref="ScreenSize"/> and text measuring. When meanwhile has attached a world, the pictures
    /// its first frame draws are decoded on workers before this returns. A failure of either side is
    /// thrown here, after both have finished.
    /// </summary>
    public RaylibPlatform(RaylibWindowOptions? options, Action<RaylibPlatform>? meanwhile)
    {
        options ??= new RaylibWindowOptions();
        RL.SetTraceLogLevel(TraceLogLevel.Error);
        renderer = new RaylibRenderer(textures, fonts, native);
        measurer = new RaylibTextMeasurer(fonts);
        capture = new ScreenCapture(renderer);
        overlay = new StatsOverlay(fonts, native);
        printStats = options.PrintStats;
        openingSize = options.Width is > 0 && options.Height is > 0 ? new Vector2(options.Width.Value, options.Height.Value) : new Vector2(450, 800);
        var building = meanwhile is null ? null : Task.Run(() =>
        {
            meanwhile(this);
            if (attached is { } world) Prefetch(world);
        });
        try
        {
            OpenWindow(options);
        }
        catch
        {
            // The worker may be using this platform: let it finish before the failure goes up.
            try { building?.Wait(); } catch (AggregateException) { }
            throw;
        }
        windowOpen = true;
        StartupTrace.Mark("window open");
        // Escape is the game's back key, not raylib's way out.
        RL.SetExitKey(KeyboardKey.Null);
        if (building is not null) GetReadyWhile(building);
        try { building?.GetAwaiter().GetResult(); }
        catch
        {
            Dispose();
            throw;
        }
        StartupTrace.Mark("ready");
        // The trace also tells where the first frame's time goes, step by step.
        if (StartupTrace.Enabled && !FrameProfile.Enabled)
        {
            FrameProfile.Enabled = profilingFirstFrame = true;
            FrameProfile.Begin();
        }
    }

    bool profilingFirstFrame;

    /// <summary>
    /// While the worker still builds the game once the window is open, this thread does what the first
    /// frame would otherwise do itself: compiling the solid shader, uploading the fonts rasterised so far.
    /// Nothing when the game is built already: then the first frame does only what it needs.
    /// </summary>
    void GetReadyWhile(Task building)
    {
        if (building.IsCompleted) return;
        renderer.PrepareShaders();
        while (!building.IsCompleted)
        {
            if (fonts.UploadOneReady()) continue;
            // A failure of the building is thrown after, where it is waited for.
            try { building.Wait(TimeSpan.FromMilliseconds(2)); }
            catch (AggregateException) { return; }
        }
        StartupTrace.Mark("shader and fonts ready while the game was built");
    }

    /// <summary>Starts decoding the pictures of the world's first frame (a hint: a failure only costs time).</summary>
    void Prefetch(World world)
    {
        try
        {
            world.DrawList.Build();
            world.DrawList.Draw(new SpritePrefetcher(textures));
        }
        catch (Exception e)
        {
            Log.Warning($"could not look ahead at the first frame's pictures ({e.Message}); they load as they are drawn");
        }
    }

    static void OpenWindow(RaylibWindowOptions options)
    {
        if (RL.IsWindowReady()) throw new InvalidOperationException("a raylib window is already open; there can be only one per process");
        if (DisplayProbe.Problem(out var probe) is { } problem) throw new InvalidOperationException("no window can be opened: " + problem);
        using var _ = probe;
        bool sized = options.Width is > 0 && options.Height is > 0;
        int width = sized ? options.Width!.Value : 450, height = sized ? options.Height!.Value : 800;
        // Hidden until it has its final size and place. No multisampling: shapes draw their own smooth
        // edges, and on software GL multisampling costs start-up time and four times the fill.
        RL.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.HiddenWindow);
        StartupTrace.Mark("opening the window");
        RL.InitWindow(width, height, options.Title);
        if (!RL.IsWindowReady()) throw new InvalidOperationException("no window can be opened: raylib could not create an OpenGL 3.3 window");
        RL.SetWindowMinSize(180, 320);
        if (!GlfwButtonEvents.Install()) Log.Info("input: mouse buttons are read once a frame (the window system's events could not be hooked)");
        if (!sized)
        {
            int monitor = RL.GetCurrentMonitor();
            int mw = RL.GetMonitorWidth(monitor), mh = RL.GetMonitorHeight(monitor);
            if (mw > 0 && mh > 0)
            {
                (width, height) = RaylibWindowOptions.FitToMonitor(mw, mh);
                RL.SetWindowSize(width, height);
                var origin = RL.GetMonitorPosition(monitor);
                RL.SetWindowPosition((int)origin.X + (mw - width) / 2, (int)origin.Y + (mh - height) / 2);
            }
        }
        RL.ClearWindowState(ConfigFlags.HiddenWindow);
        if (options.FullScreen) ToggleFullScreen();
    }

    /// <summary>Borderless full screen: on X11 it switches cleanly both ways, unlike a video mode change.</summary>
    public static void ToggleFullScreen() => RL.ToggleBorderlessWindowed();

    public Vector2 ScreenSize => windowOpen ? new(RL.GetScreenWidth(), RL.GetScreenHeight()) : openingSize;
    public double? FixedStep => null;
    public bool QuitRequested => RL.WindowShouldClose() || (quitAfterFirstFrame && !firstFrame);
    public ITextMeasurer TextMeasurer => measurer;

    /// <summary>Whether sound reaches a real device (false: a silent one stands in).</summary>
    public bool HasSound => audio is not null;

    public void Attach(World world)
    {
        attached = world;
        // A new world hears at its first frame whether the window is in the background.
        inBackground = false;
        // A Ctrl+wheel pinch puts both fingers on the thing under the cursor.
        input.PinchReach = p => world.Pointers.ReachOfTarget(p, TwoFingerEmulator.PinchRadius);
        fonts.Assets = world.Assets;
        // Rasterised on workers now; each is uploaded when it is first drawn.
        fonts.PrepareAll(world.Assets);
        // Real time: a sound whose clip is not synthesised yet starts a little late rather than stall a frame.
        world.Audio.MakeClipsInBackground = true;
        if (soundOpened) ConnectSound(world);
    }

    /// <summary>
    /// Opens the sound card, after the first frame: not on a worker while the window opens (raylib's
    /// sound and window start-up together crash now and then, a null GL entry point inside
    /// InitWindow), and not before the first frame, which needs no sound.
    /// </summary>
    void OpenSound(World shown)
    {
        soundOpened = true;
        audio = RaylibAudioDevice.TryOpen();
        if (audio is null) Log.Warning("Sound is off: no audio device could be opened.");
        ConnectSound(shown);
        if (attached is { } last && last != shown) ConnectSound(last);
    }

    void ConnectSound(World world) => world.Audio.Device = audio is not null ? audio : new SilentAudioDevice();

    /// <summary>The frames of the last second (see <see cref="FrameStats"/>).</summary>
    public FrameStats Stats { get; } = new();

    /// <summary>What the overlay would show now.</summary>
    public FrameSummary StatsNow => Stats.Summary(clock.Elapsed.TotalSeconds);

    /// <summary>Whether the frame-time overlay shows (F3 switches it).</summary>
    public bool OverlayVisible
    {
        get => overlay.Visible;
        set => overlay.Visible = value;
    }

    /// <summary>
    /// Ends the frame before: what it took goes into <see cref="Stats"/>, then comes the wait for the
    /// frame rate, then the events that came in meanwhile are read, as raylib's EndDrawing does them.
    /// </summary>
    public double NextFrameDelta()
    {
        double now = clock.Elapsed.TotalSeconds;
        if (double.IsNaN(frameStart))
        {
            RL.PollInputEvents();
            frameStart = now;
            return 1.0 / 60;
        }
        Stats.Add(now, (now - frameStart) * 1000, frameDrawCalls, frameTriangles);
        if (printStats && now >= printAt)
        {
            Console.Out.WriteLine("stats: " + Stats.Summary(now));
            Console.Out.Flush();
            printAt = now + 1;
        }
        if (targetFrameRate > 0)
        {
            double wait = frameStart + 1.0 / targetFrameRate - now;
            if (wait > 0) RL.WaitTime(wait);
            now = clock.Elapsed.TotalSeconds;
        }
        RL.PollInputEvents();
        double delta = now - frameStart;
        frameStart = now;
        return delta;
    }

    public void PollInput(InputState state)
    {
        input.Poll(state, RL.GetScreenHeight());
        if (state.KeyPressed(Key.F11)) ToggleFullScreen();
        if (state.KeyPressed(Key.F3)) overlay.Visible = !overlay.Visible;
    }

    public void Draw(World world)
    {
        targetFrameRate = world.Time.TargetFrameRate;
        if (firstFrame) StartupTrace.Mark("first frame updated");
        RL.BeginDrawing();
        renderer.Begin(RL.GetScreenWidth(), RL.GetScreenHeight(), RaylibColors.Background);
        world.DrawList.Build();
        FrameProfile.Lap("draw list built");
        world.DrawList.Draw(renderer);
        renderer.End();
        frameDrawCalls = renderer.DrawCalls;
        frameTriangles = renderer.Triangles;
        overlay.Draw(Stats, clock.Elapsed.TotalSeconds);
        FrameProfile.Lap("drawn");
        if (firstFrame) StartupTrace.Mark("first frame: draw calls made");
        // EndDrawing without its wait and its reading of events, which come at the start of the next frame.
        Rlgl.DrawRenderBatchActive();
        RL.SwapScreenBuffer();
        FrameProfile.Lap("shown (swap)");
        if (firstFrame)
        {
            StartupTrace.Mark("first frame drawn");
            if (markFirstFrame)
            {
                Console.Out.WriteLine("first-frame");
                Console.Out.Flush();
            }
        }
        // The first frame is shown as soon as it can be: pictures decoded ahead wait for the next one.
        textures.EndFrame(uploadAhead: !firstFrame);
        GiveBackFreedMemory();
        FrameProfile.Lap("uploads ahead");
        if (firstFrame)
        {
            firstFrame = false;
            if (profilingFirstFrame)
            {
                FrameProfile.Enabled = profilingFirstFrame = false;
                StartupTrace.Mark("first frame's steps: " + string.Join(", ", FrameProfile.Steps.Where(s => s.Ms >= 0.1).Select(s => $"{s.Step} {s.Ms:F1} ms")));
            }
            OpenSound(world);
            lock (afterFirstFrame)
            {
                foreach (var sprite in afterFirstFrame) textures.Prefetch(sprite);
                afterFirstFrame.Clear();
            }
        }
        bool background = RL.IsWindowMinimized() || !RL.IsWindowFocused();
        if (background != inBackground)
        {
            inBackground = background;
            ApplicationPause.Notify(world, background);
        }
        if (warmedUp != world.Assets)
        {
            // A world's sounds are synthesised once the window shows it, not before.
            warmedUp = world.Assets;
            world.Assets.WarmUpClips();
        }
    }

    public RgbImage? Capture(World world, Canvas? canvas, RectF? pixelRect) =>
        capture.Capture(world, canvas, pixelRect, RL.GetScreenWidth(), RL.GetScreenHeight());

    public bool OpenUrl(string url) => UrlOpener.Open(url);

    /// <summary>After pictures were let go, the C heap's free memory goes back to the system, at most every few seconds.</summary>
    void GiveBackFreedMemory()
    {
        double now = clock.Elapsed.TotalSeconds;
        if (textures.Released == releasedBefore || now < giveBackAt) return;
        releasedBefore = textures.Released;
        giveBackAt = now + GiveBackSeconds;
        NativeHeap.GiveBack();
    }

    const double GiveBackSeconds = 2;
    long releasedBefore;
    double giveBackAt;

    /// <summary>
    /// While the window opens, only what the first frame draws is decoded ahead (the look at its draw
    /// list once the game is built); the other pictures of the scenes built meanwhile wait until that
    /// frame is shown, so they do not compete with the start for the machine.
    /// </summary>
    public void Prefetch(Sprite sprite)
    {
        if (!windowOpen) lock (afterFirstFrame) afterFirstFrame.Add(sprite);
        else textures.Prefetch(sprite);
    }

    readonly List<Sprite> afterFirstFrame = new();

    /// <summary>How many bytes of pictures the platform keeps before it lets go of those drawn longest ago.</summary>
    public long TextureBudgetBytes
    {
        get => textures.BudgetBytes;
        set => textures.BudgetBytes = value;
    }

    /// <summary>What the uploaded pictures take now.</summary>
    public long LoadedTextureBytes => textures.LoadedBytes;

    /// <summary>Textures held on the graphics card: the sprites loaded now and the pictures (video frames) drawn lately.</summary>
    public int LoadedTextureCount => textures.Count + renderer.PixelTextureCount;

    /// <summary>The fonts as drawing uses them (for a benchmark's bare replay of a frame).</summary>
    internal FontCache Fonts => fonts;

    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        capture.Dispose();
        renderer.Dispose();
        textures.Dispose();
        fonts.Dispose();
        audio?.Dispose();
        RL.CloseWindow();
    }
}
