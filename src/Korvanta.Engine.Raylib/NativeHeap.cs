using System.Runtime.InteropServices;

namespace Korvanta.Engine.Raylib;

/// <summary>
/// How the C heap treats the large blocks pictures live in (decoded pixels, their mipmaps, the software
/// GL's texture storage). glibc maps a block of 128 kB or more on its own and gives it back when it is
/// freed, but after the first such free it raises that threshold to the block's size, so later pictures
/// go into the heap, where freeing leaves holes the process keeps: a game that lets pictures go and
/// loads others grew by a few hundred kB a level. Fixing the threshold keeps every picture-sized block
/// given back.
/// </summary>
static partial class NativeHeap
{
    const int MmapThreshold = -3;       // M_MMAP_THRESHOLD
    const int LargeBlock = 128 * 1024;

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int MallOpt(int parameter, int value);

    /// <summary>Large blocks go back to the system when freed. Where the C library is not glibc, nothing changes.</summary>
    public static void GiveBackLargeBlocks()
    {
        if (!OperatingSystem.IsLinux()) return;
        try { MallOpt(MmapThreshold, LargeBlock); }
        catch (EntryPointNotFoundException) { }
        catch (DllNotFoundException) { }
    }
}
