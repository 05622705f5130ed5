using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Korvanta.Engine.Raylib;

/// <summary>
/// The mouse buttons and the wheel as the window system reports them, one event at a time. raylib
/// keeps only each button's state at the end of a frame and the last wheel step, so a click whose
/// press and release both arrive between two frames (a touchpad tap, a quick click, a tool that
/// clicks) never shows, and two wheel notches in a frame count as one. raylib links GLFW in without
/// exporting it; its callback setters are found in the library's symbol table, and raylib's own
/// callbacks stay in the chain, so raylib's state is as before.
/// </summary>
static unsafe class GlfwButtonEvents
{
    public readonly record struct ButtonEvent(int Button, bool Down, Vector2 Position);

    // Events a frame has not taken yet; beyond this many (nothing reads them) the oldest go.
    const int MaxQueued = 256;

    static readonly Queue<ButtonEvent> queued = new();
    static float wheel;
    static delegate* unmanaged[Cdecl]<IntPtr, int, int, int, void> raylibButton;
    static delegate* unmanaged[Cdecl]<IntPtr, double, double, void> raylibScroll;

    /// <summary>Whether the events are heard (false: only raylib's per-frame state is there).</summary>
    public static bool Installed { get; private set; }

    /// <summary>Hooks into the current GLFW window (raylib's). Returns whether it could.</summary>
    public static bool Install()
    {
        if (Installed) return true;
        if (!NativeLibrary.TryLoad("raylib", typeof(Raylib_cs.Raylib).Assembly, null, out var library)) return false;
        var glfw = ElfSymbols.Find(library, "InitWindow", ["glfwGetCurrentContext", "glfwSetMouseButtonCallback", "glfwSetScrollCallback"]);
        if (glfw is null) return false;
        var window = ((delegate* unmanaged[Cdecl]<IntPtr>)glfw["glfwGetCurrentContext"])();
        if (window == IntPtr.Zero) return false;
        var setButton = (delegate* unmanaged[Cdecl]<IntPtr, IntPtr, IntPtr>)glfw["glfwSetMouseButtonCallback"];
        var setScroll = (delegate* unmanaged[Cdecl]<IntPtr, IntPtr, IntPtr>)glfw["glfwSetScrollCallback"];
        raylibButton = (delegate* unmanaged[Cdecl]<IntPtr, int, int, int, void>)setButton(window, (IntPtr)(delegate* unmanaged[Cdecl]<IntPtr, int, int, int, void>)&OnButton);
        raylibScroll = (delegate* unmanaged[Cdecl]<IntPtr, double, double, void>)setScroll(window, (IntPtr)(delegate* unmanaged[Cdecl]<IntPtr, double, double, void>)&OnScroll);
        Installed = true;
        return true;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void OnButton(IntPtr window, int button, int action, int mods)
    {
        if (raylibButton != null) raylibButton(window, button, action, mods);
        if (queued.Count >= MaxQueued) queued.Dequeue();
        // The cursor's own events came before this one, so raylib's position is where the button went.
        queued.Enqueue(new ButtonEvent(button, action != 0, RL.GetMousePosition()));
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void OnScroll(IntPtr window, double x, double y)
    {
        if (raylibScroll != null) raylibScroll(window, x, y);
        wheel += (float)y;
    }

    /// <summary>The events no frame has taken yet, oldest first.</summary>
    public static Queue<ButtonEvent> Queued => queued;

    /// <summary>The wheel turned since the last call.</summary>
    public static float TakeWheel()
    {
        float w = wheel;
        wheel = 0;
        return w;
    }
}
