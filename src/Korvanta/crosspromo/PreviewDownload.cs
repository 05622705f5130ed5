namespace Korvanta;

/// <summary>
/// Downloads one preview video to a temporary file beside its cache file. The caller moves it onto
/// the cache file once it is complete, so a broken download never leaves a file that looks cached;
/// a failed one removes its temporary file. A body that is not a video (a login page, an error page
/// served with 200) fails like a broken download. Only a few downloads run at once, however long
/// the catalogue: the others wait for a free slot.
/// </summary>
public static class PreviewDownload
{
    /// <summary>Temporary files end so; any left by a run that stopped mid-download are removed at the next start.</summary>
    public const string TemporarySuffix = ".part";

    /// <summary>The temporary file holding the whole body.</summary>
    public static async Task<string> ToTemporaryFileAsync(Uri address, string cachePath, CrossPromotionOptions options, SemaphoreSlim slots, CancellationToken cancel)
    {
        await slots.WaitAsync(cancel).ConfigureAwait(false);
        try
        {
            var temporary = $"{cachePath}.{Guid.NewGuid():N}{TemporarySuffix}";
            try
            {
                await using (var file = new FileStream(temporary, FileMode.CreateNew, FileAccess.Write, FileShare.None, 64 * 1024, useAsync: true))
                {
                    await HttpFetch.GetAsync(address, file, options.MaxVideoBytes, options.DownloadTimeout, cancel).ConfigureAwait(false);
                    await file.FlushAsync(cancel).ConfigureAwait(false);
                }
                if (!IsVideo(temporary)) throw new InvalidDataException("the answer is not a video (no MP4, QuickTime or WebM signature)");
                return temporary;
            }
            catch
            {
                try { File.Delete(temporary); } catch (IOException) { } catch (UnauthorizedAccessException) { }
                throw;
            }
        }
        finally
        {
            slots.Release();
        }
    }

    // The boxes an ISO media file (MP4, QuickTime) may start with, at byte 4.
    static readonly string[] MediaBoxes = { "ftyp", "moov", "mdat", "free", "skip", "wide", "pnot" };

    /// <summary>Whether a file starts as a video container does: an ISO media box, or Matroska/WebM's EBML header.</summary>
    public static bool IsVideo(string path)
    {
        Span<byte> head = stackalloc byte[8];
        try
        {
            using var file = File.OpenRead(path);
            if (file.ReadAtLeast(head, head.Length, throwOnEndOfStream: false) < head.Length) return false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
        if (head[0] == 0x1A && head[1] == 0x45 && head[2] == 0xDF && head[3] == 0xA3) return true;
        var box = System.Text.Encoding.ASCII.GetString(head[4..8]);
        return Array.IndexOf(MediaBoxes, box) >= 0;
    }

    /// <summary>Removes temporary files left in a folder by an earlier run, or by downloads stopped at quit.</summary>
    public static void RemoveLeftovers(string folder)
    {
        if (!Directory.Exists(folder)) return;
        foreach (var file in Directory.EnumerateFiles(folder, "cache*.mp4.*" + TemporarySuffix))
        {
            try { File.Delete(file); } catch (IOException) { } catch (UnauthorizedAccessException) { }
        }
    }

    /// <summary>A video address as the log shows it: without its query and fragment, which may carry a signature or a token.</summary>
    public static string ForLog(string address) =>
        Uri.TryCreate(address, UriKind.Absolute, out var uri) && uri.IsAbsoluteUri && !string.IsNullOrEmpty(uri.Scheme) && uri.Host.Length > 0
            ? uri.GetComponents(UriComponents.SchemeAndServer | UriComponents.Path, UriFormat.UriEscaped)
            : address.Split('?', '#')[0];
}
