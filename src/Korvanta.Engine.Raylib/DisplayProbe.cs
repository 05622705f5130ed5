using System.Net.Sockets;

namespace Korvanta.Engine.Raylib;

/// <summary>
/// Checks that an X display answers before raylib is asked for a window: raylib crashes the whole
/// process when it cannot reach one, instead of failing.
/// </summary>
static class DisplayProbe
{
    /// <summary>Why no window can be opened, or null when a display is there (or cannot be checked).</summary>
    public static string? Problem()
    {
        if (OperatingSystem.IsWindows() || OperatingSystem.IsMacOS()) return null;
        var display = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(display)) return "there is no display (DISPLAY is not set)";
        // A local display ":N" or ":N.S" listens on the socket X<N>; a remote one is left to raylib.
        string rest = display.StartsWith("unix:", StringComparison.Ordinal) ? display[4..] : display;
        if (!rest.StartsWith(':')) return null;
        var number = rest[1..].Split('.')[0];
        if (number.Length == 0 || !number.All(char.IsAsciiDigit)) return $"the display '{display}' is not understood";
        var path = "/tmp/.X11-unix/X" + number;
        return Answers(path) || Answers("\0" + path) ? null : $"the display {display} does not answer";
    }

    static bool Answers(string socketPath)
    {
        try
        {
            using var socket = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.IP);
            socket.Connect(new UnixDomainSocketEndPoint(socketPath));
            return true;
        }
        catch (SocketException) { return false; }
    }
}
