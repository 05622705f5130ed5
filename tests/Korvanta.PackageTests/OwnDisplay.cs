using System.Diagnostics;

namespace Korvanta.PackageTests;

/// <summary>
/// A virtual X display of the test's own, so the unpacked game's window neither takes the focus from
/// the window tests running beside it on the run's display (a game that loses the focus pauses) nor
/// is disturbed by them. Without Xvfb on this machine the run's own display is used.
/// </summary>
public sealed class OwnDisplay : IDisposable
{
    readonly Process? server;

    /// <summary>The DISPLAY value to hand to the game.</summary>
    public string Name { get; }

    public OwnDisplay()
    {
        Name = Environment.GetEnvironmentVariable("DISPLAY") ?? "";
        var xvfb = new[] { "/usr/bin/Xvfb", "/usr/local/bin/Xvfb" }.FirstOrDefault(File.Exists);
        if (xvfb is null) return;
        for (int n = 90 + Environment.ProcessId % 50; n < 400; n++)
        {
            if (File.Exists($"/tmp/.X{n}-lock") || File.Exists($"/tmp/.X11-unix/X{n}")) continue;
            var start = new ProcessStartInfo(xvfb) { RedirectStandardError = true, RedirectStandardOutput = true };
            foreach (var a in new[] { $":{n}", "-screen", "0", "1280x1024x24", "-nolisten", "tcp" }) start.ArgumentList.Add(a);
            var process = Process.Start(start)!;
            var socket = $"/tmp/.X11-unix/X{n}";
            var until = DateTime.UtcNow.AddSeconds(10);
            while (!File.Exists(socket) && !process.HasExited && DateTime.UtcNow < until) Thread.Sleep(20);
            if (File.Exists(socket) && !process.HasExited)
            {
                server = process;
                Name = $":{n}";
                return;
            }
            // Another server took the number first: try the next one.
            if (!process.HasExited) process.Kill();
            process.Dispose();
        }
    }

    public void Dispose()
    {
        if (server is null) return;
        try { server.Kill(); server.WaitForExit(5000); } catch (InvalidOperationException) { }
        server.Dispose();
    }
}
