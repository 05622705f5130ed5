using System.Xml.Linq;

namespace Korvanta.Testing;

/// <summary>The repository the tests were built from: its folder and the version its build sets.</summary>
static class Repository
{
    /// <summary>The folder holding Korvanta.slnx, found above the test's own folder.</summary>
    public static string Root { get; } = FindRoot();

    /// <summary>The Version of Directory.Build.props, the one place the game's version is written.</summary>
    public static string Version { get; } =
        XDocument.Load(Path.Combine(Root, "Directory.Build.props")).Descendants("Version").Single().Value;

    static string FindRoot()
    {
        for (var d = new DirectoryInfo(AppContext.BaseDirectory); d is not null; d = d.Parent)
            if (File.Exists(Path.Combine(d.FullName, "Korvanta.slnx"))) return d.FullName;
        throw new DirectoryNotFoundException("no Korvanta.slnx above " + AppContext.BaseDirectory);
    }
}
