using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Korvanta.Bench;

/// <summary>
/// CPU time of the whole process, every thread (the software rasteriser's too), to the nanosecond where
/// the system tells it: Linux's process clock. Elsewhere the runtime's figure, which is coarser.
/// </summary>
static partial class ProcessCpu
{
    const int ProcessClock = 2;     // CLOCK_PROCESS_CPUTIME_ID

    [StructLayout(LayoutKind.Sequential)]
    struct TimeSpec
    {
        public long Seconds;
        public long Nanoseconds;
    }

    [LibraryImport("libc", EntryPoint = "clock_gettime")]
    private static partial int ClockGetTime(int clock, out TimeSpec time);

    public static TimeSpan Now()
    {
        if (OperatingSystem.IsLinux())
        {
            try
            {
                if (ClockGetTime(ProcessClock, out var t) == 0) return TimeSpan.FromTicks(t.Seconds * TimeSpan.TicksPerSecond + t.Nanoseconds / 100);
            }
            catch (DllNotFoundException) { }
            catch (EntryPointNotFoundException) { }
        }
        using var self = Process.GetCurrentProcess();
        return self.TotalProcessorTime;
    }
}
