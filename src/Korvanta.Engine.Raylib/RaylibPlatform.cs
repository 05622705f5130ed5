using System.Numerics;
using Korvanta.Engine.Audio;
using Raylib_cs;

namespace Korvanta.Engine.Raylib;

/// <summary>
/// The desktop: one resizable raylib window (portrait, sized to the screen unless told), the mouse as
/// fingers, the keyboard, the sound card and drawing. Only one can exist per process, as raylib has
/// one window. F11 toggles full screen; closing the window asks the game to quit.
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
    readonly RaylibAudioDevice? audio;
    int targetFrameRate;
    bool disposed;
    AssetRegistry? warmedUp;
    // The start-up benchmark times the program to its first frame by this line on stdout.
    bool markFirstFrame = Environment.GetEnvironmentVariable("KORVANTA_FIRST_FRAME_MARK") == "1";

    public RaylibPlatform(RaylibWindowOptions? options = null)
    {
        options ??= new RaylibWindowOptions();
        OpenWindow(options);
        // Escape is the game's back key, not raylib's way out.
        RL.SetExitKey(KeyboardKey.Null);
        renderer = new RaylibRenderer(textures, fonts, native);
        measurer = new RaylibTextMeasurer(fonts, native);
        capture = new ScreenCapture(renderer);
        audio = RaylibAudioDevice.TryOpen();
        if (audio is null) Log.Warning("Sound is off: no audio device could be opened.");
    }

    static void OpenWindow(RaylibWindowOptions options)
    {
        if (RL.IsWindowReady()) throw new InvalidOperationException("a raylib window is already open; there can be only one per process");
        if (DisplayProbe.Problem() is { } problem) throw new InvalidOperationException("no window can be opened: " + problem);
        RL.SetTraceLogLevel(TraceLogLevel.Error);
        bool sized = options.Width is > 0 && options.Height is > 0;
        int width = sized ? options.Width!.Value : 450, height = sized ? options.Height!.Value : 800;
        // Hidden until it has its final size and place; multisampling is a wish GLFW drops when it cannot.
        RL.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.HiddenWindow | ConfigFlags.Msaa4xHint);
        RL.InitWindow(width, height, options.Title);
        if (!RL.IsWindowReady()) throw new InvalidOperationException("no window can be opened: raylib could not create an OpenGL 3.3 window");
        RL.SetWindowMinSize(180, 320);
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

    public Vector2 ScreenSize => new(RL.GetScreenWidth(), RL.GetScreenHeight());
    public double? FixedStep => null;
    public bool QuitRequested => RL.WindowShouldClose();
    public ITextMeasurer TextMeasurer => measurer;

    /// <summary>Whether sound reaches a real device (false: a silent one stands in).</summary>
    public bool HasSound => audio is not null;

    public void Attach(World world)
    {
        fonts.Assets = world.Assets;
        world.Audio.Device = audio is not null ? audio : new SilentAudioDevice();
        // Real time: a sound whose clip is not synthesised yet starts a little late rather than stall a frame.
        world.Audio.MakeClipsInBackground = true;
        ApplyFrameRate(world);
    }

    void ApplyFrameRate(World world)
    {
        if (world.Time.TargetFrameRate == targetFrameRate) return;
        targetFrameRate = world.Time.TargetFrameRate;
        RL.SetTargetFPS(targetFrameRate);
    }

    public double NextFrameDelta() => RL.GetFrameTime();

    public void PollInput(InputState state)
    {
        if (RL.IsKeyPressed(KeyboardKey.F11)) ToggleFullScreen();
        input.Poll(state, RL.GetScreenHeight());
    }

    public void Draw(World world)
    {
        ApplyFrameRate(world);
        RL.BeginDrawing();
        RL.ClearBackground(RaylibColors.Background);
        renderer.Begin(RL.GetScreenHeight());
        world.DrawList.Build();
        world.DrawList.Draw(renderer);
        renderer.End();
        RL.EndDrawing();
        if (markFirstFrame)
        {
            markFirstFrame = false;
            Console.Out.WriteLine("first-frame");
            Console.Out.Flush();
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

    /// <summary>Sprites with a texture loaded so far.</summary>
    public int LoadedTextureCount => textures.Count;

    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        capture.Dispose();
        textures.Dispose();
        fonts.Dispose();
        audio?.Dispose();
        RL.CloseWindow();
    }
}
