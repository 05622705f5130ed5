using System.Diagnostics;

namespace Korvanta.WindowTests;

/// <summary>
/// Drives the X server as a player would, through xdotool: sizes this process's window, focuses it,
/// sends keys and mouse buttons. Events made this way arrive as real input, between frames.
/// </summary>
static class XDo
{
    /// <summary>Runs xdotool and returns what it printed; fails the test when it cannot run or fails.</summary>
    public static string Run(params string[] args)
    {
        var start = new ProcessStartInfo("xdotool") { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in args) start.ArgumentList.Add(a);
        Process process;
        try { process = Process.Start(start)!; }
        catch (System.ComponentModel.Win32Exception)
        {
            throw new InvalidOperationException("xdotool is not installed (./test.sh installs it; apt-get install xdotool)");
        }
        using (process)
        {
            var err = process.StandardError.ReadToEndAsync();
            var text = process.StandardOutput.ReadToEnd();
            if (!process.WaitForExit(20_000)) { process.Kill(); throw new TimeoutException("xdotool " + string.Join(' ', args) + " did not end"); }
            if (process.ExitCode != 0) throw new InvalidOperationException($"xdotool {string.Join(' ', args)} failed ({process.ExitCode}): {err.Result}");
            return text;
        }
    }

    /// <summary>Starts xdotool without waiting for it, so the window can go on drawing meanwhile.</summary>
    public static Process Start(params string[] args)
    {
        var start = new ProcessStartInfo("xdotool") { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in args) start.ArgumentList.Add(a);
        return Process.Start(start)!;
    }

    /// <summary>The X window of this process (raylib opens one).</summary>
    public static string OwnWindow()
    {
        var ids = Run("search", "--pid", Environment.ProcessId.ToString()).Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.True(ids.Length > 0, "xdotool finds no window of this process");
        return ids[^1];
    }
}
