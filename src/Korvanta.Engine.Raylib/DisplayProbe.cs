using System.Runtime.InteropServices;
using System.Text;

namespace Korvanta.Engine.Raylib;

/// <summary>
/// Checks that an X display answers before raylib is asked for a window: raylib crashes the whole
/// process when it cannot reach one, instead of failing. Talks to libc directly: the socket classes
/// cost a good 15 ms of start-up to load for this one connection.
/// </summary>
static partial class DisplayProbe
{
    /// <summary>
    /// Why no window can be opened, or null when a display is there (or cannot be checked). The test
    /// connection is handed back open: closed before the window's own one is made, it can be the
    /// server's last client, and an X server resets when its last client leaves (Xvfb took about
    /// 45 ms more to open the window after that). Close it once the window is open.
    /// </summary>
    public static string? Problem(out IDisposable? connection)
    {
        connection = null;
        return OperatingSystem.IsLinux() ? Problem(Environment.GetEnvironmentVariable("DISPLAY"), out connection) : null;
    }

    /// <summary>Why no window can be opened on this DISPLAY value, or null when it answers (or cannot be checked).</summary>
    public static string? Problem(string? display)
    {
        var problem = Problem(display, out var connection);
        connection?.Dispose();
        return problem;
    }

    static string? Problem(string? display, out IDisposable? connection)
    {
        connection = null;
        if (string.IsNullOrEmpty(display)) return "there is no display (DISPLAY is not set)";
        // A local display ":N" or ":N.S" listens on the socket X<N>; a remote one is left to raylib.
        string rest = display.StartsWith("unix:", StringComparison.Ordinal) ? display[4..] : display;
        if (!rest.StartsWith(':')) return null;
        var number = rest[1..].Split('.')[0];
        if (number.Length == 0 || !number.All(char.IsAsciiDigit)) return $"the display '{display}' is not understood";
        var path = "/tmp/.X11-unix/X" + number;
        try
        {
            connection = Connect(path, isAbstract: false) ?? Connect(path, isAbstract: true);
            return connection is not null ? null : $"the display {display} does not answer";
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;    // no libc to ask: leave it to raylib
        }
    }

    const int AfUnix = 1, SockStream = 1;
    const int SunPathLength = 108;

    /// <summary>An open connection to the Unix socket (an abstract one has no file), or null when nothing accepts it.</summary>
    static unsafe Socket? Connect(string path, bool isAbstract)
    {
        var name = Encoding.UTF8.GetBytes(path);
        int offset = isAbstract ? 1 : 0;
        if (name.Length + offset >= SunPathLength) return null;
        // struct sockaddr_un: a 16-bit family, then the path (an abstract name starts with a zero byte).
        byte* address = stackalloc byte[2 + SunPathLength];
        new Span<byte>(address, 2 + SunPathLength).Clear();
        *(ushort*)address = AfUnix;
        name.CopyTo(new Span<byte>(address + 2 + offset, name.Length));
        int length = isAbstract ? 2 + 1 + name.Length : 2 + SunPathLength;
        int fd = socket(AfUnix, SockStream, 0);
        if (fd < 0) return new Socket(-1);    // cannot check: let raylib try
        if (connect(fd, address, length) == 0) return new Socket(fd);
        close(fd);
        return null;
    }

    /// <summary>A socket held open until disposed.</summary>
    sealed class Socket(int fd) : IDisposable
    {
        int fd = fd;

        public void Dispose()
        {
            if (fd >= 0) close(fd);
            fd = -1;
        }
    }

    [LibraryImport("libc", SetLastError = true)]
    private static partial int socket(int domain, int type, int protocol);

    [LibraryImport("libc", SetLastError = true)]
    private static unsafe partial int connect(int fd, byte* address, int length);

    [LibraryImport("libc")]
    private static partial int close(int fd);
}
