namespace Korvanta;

/// <summary>
/// Downloads one preview video to a temporary file beside its cache file. The caller moves it onto
/// the cache file once it is complete, so a broken download never leaves a file that looks cached;
/// a failed one removes its temporary file.
/// </summary>
public static class PreviewDownload
{
    /// <summary>Temporary files end so; any left by a run that stopped mid-download are removed at the next start.</summary>
    public const string TemporarySuffix = ".part";

    /// <summary>The temporary file holding the whole body.</summary>
    public static async Task<string> ToTemporaryFileAsync(Uri address, string cachePath, CrossPromotionOptions options, CancellationToken cancel)
    {
        var temporary = $"{cachePath}.{Guid.NewGuid():N}{TemporarySuffix}";
        try
        {
            await using (var file = new FileStream(temporary, FileMode.CreateNew, FileAccess.Write, FileShare.None, 64 * 1024, useAsync: true))
            {
                await HttpFetch.GetAsync(address, file, options.MaxVideoBytes, options.DownloadTimeout, cancel).ConfigureAwait(false);
                await file.FlushAsync(cancel).ConfigureAwait(false);
            }
            return temporary;
        }
        catch
        {
            try { File.Delete(temporary); } catch (IOException) { } catch (UnauthorizedAccessException) { }
            throw;
        }
    }

    /// <summary>Removes temporary files left in a folder by an earlier run.</summary>
    public static void RemoveLeftovers(string folder)
    {
        if (!Directory.Exists(folder)) return;
        foreach (var file in Directory.EnumerateFiles(folder, "cache*.mp4.*" + TemporarySuffix))
        {
            try { File.Delete(file); } catch (IOException) { } catch (UnauthorizedAccessException) { }
        }
    }
}
