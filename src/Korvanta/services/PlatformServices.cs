namespace Korvanta;

/// <summary>
/// The check a phone makes before push messaging: are its platform services installed and current?
/// The desktop needs nothing installed for its stand-ins, so the check reports them available. Like
/// the phone's, it answers on a worker thread.
/// </summary>
public static class PlatformServices
{
    public static Task<DependencyStatus> CheckAndFixDependenciesAsync() => Task.Run(() => DependencyStatus.Available);
}
