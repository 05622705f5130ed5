using System.Runtime.InteropServices;

namespace Korvanta.Engine.Storage;

/// <summary>
/// Flushes a folder's own entries to disk. A rename is only durable once the folder that holds the
/// name is written out: without this a power cut right after a save can bring back the old file,
/// or none. Windows journals renames itself, and .NET cannot open a folder, hence libc.
/// </summary>
static class FolderSync
{
    public static void Flush(string folder)
    {
        if (OperatingSystem.IsWindows()) return;
        int fd = open(folder, 0 /* O_RDONLY */);
        if (fd < 0) return;
        // Some file systems refuse to sync a folder (EINVAL); the rename has still happened.
        fsync(fd);
        close(fd);
    }

    [DllImport("libc", SetLastError = true)]
    static extern int open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

    [DllImport("libc", SetLastError = true)]
    static extern int fsync(int fd);

    [DllImport("libc", SetLastError = true)]
    static extern int close(int fd);
}
