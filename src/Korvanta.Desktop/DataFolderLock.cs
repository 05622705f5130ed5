namespace Korvanta.Desktop;

/// <summary>
/// One running copy of the game per data folder: two copies on one folder would write the same
/// store and cache files over each other. The lock is an exclusive lock on a file in the folder,
/// held open for the whole run; the system lets go of it when the process ends, however it ends,
/// so a crash leaves nothing to clean up.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    public const string FileName = "korvanta.lock";

    readonly FileStream? file;

    DataFolderLock(FileStream? file, string? notLocked = null)
    {
        this.file = file;
        NotLocked = notLocked;
    }

    /// <summary>Why the folder could not be locked, when it could not (a warning for the log).</summary>
    public string? NotLocked { get; }

    /// <summary>
    /// Takes the folder's lock; null when another copy holds it. A folder where no lock file can be
    /// made (a read-only one) gets no lock, with a warning: such a folder cannot be written anyway.
    /// </summary>
    public static DataFolderLock? TryTake(string folder)
    {
        var path = Path.Combine(folder, FileName);
        try
        {
            // FileShare.None is an exclusive flock() on Unix and a sharing lock on Windows.
            return new DataFolderLock(new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None));
        }
        catch (IOException e) when (IsHeldElsewhere(e))
        {
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            try { return new DataFolderLock(new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.None)); }
            catch (IOException again) when (IsHeldElsewhere(again)) { return null; }
            catch (Exception again) when (again is IOException or UnauthorizedAccessException)
            {
                return new DataFolderLock(null, $"The data folder {folder} cannot be locked ({e.Message}); a second copy of the game would not be stopped");
            }
        }
    }

    // EWOULDBLOCK on Linux (11) and macOS (35); a sharing violation on Windows.
    static bool IsHeldElsewhere(IOException e) => e.HResult is 11 or 35 or unchecked((int)0x80070020);

    public void Dispose() => file?.Dispose();
}
