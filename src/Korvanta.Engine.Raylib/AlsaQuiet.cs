using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Korvanta.Engine.Raylib;

/// <summary>
/// Keeps the ALSA sound library from printing its own error lines on stderr while the sound card
/// is looked for: on a machine without one it writes some thirty lines of configuration noise
/// before the game's own one-line warning. The library is the one raylib's audio loads, so the
/// handler set here is the one it uses. Without ALSA there is nothing to quiet.
/// </summary>
static unsafe partial class AlsaQuiet
{
    [LibraryImport("libasound.so.2", EntryPoint = "snd_lib_error_set_handler")]
    private static partial int SetErrorHandler(delegate* unmanaged[Cdecl]<byte*, int, byte*, int, byte*, void> handler);

    // ALSA's handler also takes the message's arguments (it is variadic); they are not read.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void Ignore(byte* file, int line, byte* function, int error, byte* format) { }

    public static void Install()
    {
        if (!OperatingSystem.IsLinux()) return;
        try { SetErrorHandler(&Ignore); }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { }
    }
}
