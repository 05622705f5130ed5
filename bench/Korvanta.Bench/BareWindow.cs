using RL = Raylib_cs.Raylib;

namespace Korvanta.Bench;

/// <summary>
/// The least a raylib-cs program does to show a frame: open a window, draw one frame, say so, exit.
/// The yardstick for the game's start-up.
/// </summary>
static class BareWindow
{
    public static int Run(string[] args)
    {
        RL.SetTraceLogLevel(Raylib_cs.TraceLogLevel.Error);
        RL.InitWindow(BenchOptions.Width, BenchOptions.Height, "bare window");
        RL.BeginDrawing();
        RL.ClearBackground(new Raylib_cs.Color(0xFF, 0xF6, 0xE9, 0xFF));
        RL.EndDrawing();
        Console.Out.WriteLine(StartupBench.FirstFrameLine);
        Console.Out.Flush();
        RL.CloseWindow();
        return 0;
    }
}
