/*
 * Runs one benchmark, chosen by the first command-line argument, and passes it the remaining
 * arguments; the integer it returns becomes the process's exit code. StartupBench starts this same
 * program again with demo-window or bare-window as the argument, so those two names must match
 * here and there.
 */
using Korvanta.Bench;

// Figures, not tests: each mode prints what it measured. Run under xvfb-run on a machine without a display.
var mode = args.Length > 0 ? args[0] : "";
// The range args[1..] throws on an empty array, hence the length check; "memory --plays 20" leaves
// "--plays", "20".
var rest = args.Length > 0 ? args[1..] : Array.Empty<string>();
// Matching is exact and case-sensitive, so "Memory" or no argument at all ends in Usage.
return mode switch
{
    "frame-time" => FrameTimeBench.Run(rest),
    "startup" => StartupBench.Run(rest),
    "bare-window" => BareWindow.Run(rest),
    "demo-window" => DemoWindow.Run(rest),
    "allocations" => AllocationBench.Run(rest),
    "level-load" => LevelLoadBench.Run(rest),
    "level-frame" => LevelFrameBench.Run(rest),
    "level-rest" => LevelRestBench.Run(rest),
    "level-enter" => LevelEnterBench.Run(rest),
    "memory" => MemoryBench.Run(rest),
    _ => Usage(),
};

static int Usage()
{
    // Goes to standard error, keeping it out of redirected figures. The blank line before the
    // closing quotes supplies the final newline, which Write does not add.
    Console.Error.Write("""
        Usage: dotnet run -c Release --project bench/Korvanta.Bench -- MODE

          frame-time    the demo scene with 100 more pictures beside a bare raylib loop drawing them
                        [--breakdown: also what each of the demo's own objects costs]
          startup       process start to first frame: korvanta and the demo beside a bare raylib window
                        [PATH...: these korvanta programs instead of the one built beside the bench]
          allocations   managed bytes allocated per frame by the demo scene, in a window and headless
          level-load    GameController.LoadLevel of each level, first and warm, headless [level numbers]
          level-frame   frame time of each level in a window, a drag in progress [level numbers]
          level-rest    each level at rest against a bare raylib replay of what it draws: frame time
                        and CPU per second at 60 Hz [level numbers] [--quick: fewer rounds]
          level-enter   LoadLevel and the first frame of each level, levels in order in a window
                        [level numbers] [--fade: entered through the screen fade, as from the menu]
                        [--breakdown: where each measured frame's time went, step by step]
          memory        resident memory over 130 level plays in one game, in a window and headless
                        [level numbers] [--plays N] [--headless: only headless] [--fresh: a game a play]
          bare-window   (used by startup) opens a window, draws one frame, prints first-frame, exits
          demo-window   (used by startup) the desktop platform and the demo scene, one frame, then exits

        """);
    // Tells a wrong call from a finished run: level-load, level-rest, memory and startup return 0
    // even when a target is missed.
    return 2;
}
