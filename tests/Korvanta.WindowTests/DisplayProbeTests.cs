/*
 * Asks DisplayProbe.Problem about display names that are missing, malformed, silent or on another
 * host, and about the display the tests run on. The answer is a sentence naming the trouble, or
 * null when there is none; the form with an out parameter also hands over an open connection. On
 * systems other than Linux the tests return at once and pass.
 */
using Korvanta.Engine.Raylib;

namespace Korvanta.WindowTests;

/// <summary>The check made before raylib is asked for a window, which would crash the process without a display.</summary>
[Collection("Window")]
public class DisplayProbeTests
{
    [Theory]
    [InlineData(null, "there is no display (DISPLAY is not set)")]
    [InlineData("", "there is no display (DISPLAY is not set)")]
    [InlineData(":x1", "the display ':x1' is not understood")]
    [InlineData(":", "the display ':' is not understood")]
    [InlineData(":987654", "the display :987654 does not answer")]
    [InlineData("unix:987654.0", "the display unix:987654.0 does not answer")]
    [InlineData("otherhost:0", null)]
    public void A_display_that_cannot_answer_is_named(string? display, string? problem)
    {
        if (!OperatingSystem.IsLinux()) return;
        Assert.Equal(problem, DisplayProbe.Problem(display));
    }

    [WindowFact]
    public void The_display_the_tests_run_on_answers()
    {
        if (!OperatingSystem.IsLinux()) return;
        Assert.Null(DisplayProbe.Problem(Environment.GetEnvironmentVariable("DISPLAY")));
    }

    [WindowFact]
    public void The_test_connection_stays_open_until_the_window_has_its_own()
    {
        if (!OperatingSystem.IsLinux()) return;
        // Sockets only: other threads of the test run open and close files meanwhile.
        static int OpenSockets() => Directory.GetFiles("/proc/self/fd")
            .Count(fd => new FileInfo(fd).LinkTarget is { } target && target.StartsWith("socket:", StringComparison.Ordinal));
        // The process may already hold sockets, so the count is compared with this one: one more
        // while the connection is open, the same again after Dispose.
        int before = OpenSockets();
        Assert.Null(DisplayProbe.Problem(out var connection));
        Assert.NotNull(connection);
        Assert.Equal(before + 1, OpenSockets());
        connection!.Dispose();
        Assert.Equal(before, OpenSockets());
    }
}
