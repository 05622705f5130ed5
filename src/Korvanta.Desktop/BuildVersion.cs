using System.Reflection;

namespace Korvanta.Desktop;

/// <summary>
/// The game's version as the build stamped it into the program (the Version of Directory.Build.props),
/// so --version, the log and the player archives can never disagree.
/// </summary>
public static class BuildVersion
{
    public static string Text { get; } =
        typeof(BuildVersion).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion ?? "unknown";

    /// <summary>What --version prints and the log starts with: "korvanta 0.1.0".</summary>
    public static string Line => $"{Launcher.AppName} {Text}";
}
