using System.Runtime.InteropServices;

namespace Korvanta.Engine.Raylib;

/// <summary>
/// Gives the C heap's free memory back to the system after pictures were let go. Decoded pixels, their
/// mipmaps and the software GL's texture storage are blocks of a few hundred kB; glibc keeps a freed one
/// in its heap for the next, so a game that lets pictures go and loads others grew by a few hundred kB
/// a level, in holes it never handed back. malloc_trim hands back every free page, holes included.
/// (Telling glibc to map every such block on its own instead cost each level entry a few milliseconds
/// of mapping and page faults.)
/// </summary>
static partial class NativeHeap
{
    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int MallocTrim(nuint pad);

    static bool unavailable = !OperatingSystem.IsLinux();

    /// <summary>Hands free memory back; nothing where the C library is not glibc.</summary>
    public static void GiveBack()
    {
        if (unavailable) return;
        try { MallocTrim(0); }
        catch (Exception e) when (e is EntryPointNotFoundException or DllNotFoundException) { unavailable = true; }
    }
}
