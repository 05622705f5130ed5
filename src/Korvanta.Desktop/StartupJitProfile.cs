using System.Runtime;
using Korvanta.Engine;

namespace Korvanta.Desktop;

/// <summary>
/// The runtime's multicore JIT for start-up: each start records which methods it compiled until the
/// first frame, in the cache folder, and the next start compiles those on background threads ahead of
/// need, so the main thread and the worker building the game wait less for the JIT. About a sixth of
/// the time to the first frame here. A missing or stale profile (a new build) only means no head start.
/// </summary>
static class StartupJitProfile
{
    const string Name = "startup.jitprofile";
    static bool recording;

    public static void Start(DataFolders folders)
    {
        ProfileOptimization.SetProfileRoot(folders.Cache);
        ProfileOptimization.StartProfile(Name);
        recording = true;
    }

    /// <summary>Ends the recording and writes the profile: what start-up needs is known by the first frame.</summary>
    public static void Stop()
    {
        if (!recording) return;
        recording = false;
        ProfileOptimization.StartProfile(null);
    }
}
