namespace Korvanta.Engine;

/// <summary>A scene file that cannot be loaded; the message names the file and the object path.</summary>
public sealed class SceneFileException : Exception
{
    public string File { get; }
    public string ObjectPath { get; }
    public string Problem { get; }

    public SceneFileException(string file, string objectPath, string problem, Exception? inner = null)
        : base($"{file}: {objectPath}: {problem}", inner)
    {
        File = file; ObjectPath = objectPath; Problem = problem;
    }
}
