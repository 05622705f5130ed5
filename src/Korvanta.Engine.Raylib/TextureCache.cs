using System.Collections.Concurrent;
using Raylib_cs;

namespace Korvanta.Engine.Raylib;

/// <summary>
/// Sprite textures, loaded once per file and shared by every image that shows them. A loaded texture
/// is also kept in <see cref="Sprite.Texture"/>, so drawing finds it without a lookup. A picture can be
/// decoded ahead on a worker (<see cref="Prefetch"/>), when a scene that shows it is built; the upload
/// stays on the drawing thread. What is kept, uploaded or decoded, stays within a budget: past it the
/// pictures drawn least recently are let go (never one drawn this frame), to be loaded again if they
/// are drawn again.
/// </summary>
sealed class TextureCache : IDisposable
{
    /// <summary>About 90 pictures of 256 x 256 with their mipmaps: a few levels' worth.</summary>
    public const long DefaultBudgetBytes = 32L << 20;

    /// <summary>How long a frame may spend uploading pictures decoded ahead, after it is shown.</summary>
    const double UploadAheadMs = 2;

    /// <summary>A file's texture, the sprites that hold it, and the frame it was last drawn in.</summary>
    sealed class Loaded
    {
        public required string Path;
        public Texture2D Texture;
        public long Bytes;
        public long LastDrawn;
        public readonly List<Sprite> Holders = new();
    }

    /// <summary>
    /// A picture waiting to be decoded, being decoded or decoded, not yet uploaded, and the frame it was
    /// last asked for. Whoever comes first decodes it: a worker, or the drawing thread when it needs the
    /// picture before a worker took it up (it then does not wait behind the others in the queue).
    /// </summary>
    sealed class Decoding
    {
        readonly string path;
        readonly TaskCompletionSource<Raylib_cs.Image> done = new(TaskCreationOptions.RunContinuationsAsynchronously);
        int taken;
        public long Wanted;

        public Decoding(string path) => this.path = path;

        public Task<Raylib_cs.Image> Task => done.Task;

        /// <summary>Decodes the picture here, unless another thread has taken it up.</summary>
        public void Run()
        {
            if (Interlocked.Exchange(ref taken, 1) != 0) return;
            try { done.SetResult(Decode(path)); }
            catch (Exception e) { done.SetException(e); }
        }

        /// <summary>Makes sure the picture is not decoded any more where nobody began it; one begun is finished.</summary>
        public void Cancel()
        {
            if (Interlocked.Exchange(ref taken, 1) == 0) done.SetResult(default);
        }
    }

    readonly Dictionary<string, Loaded> byPath = new(StringComparer.Ordinal);
    readonly ConcurrentDictionary<string, Decoding> decoding = new(StringComparer.Ordinal);
    readonly List<(long Last, string Path, bool Uploaded)> candidates = new();
    long frame;
    long loadedBytes;

    public long BudgetBytes { get; set; } = DefaultBudgetBytes;

    /// <summary>Textures uploaded now.</summary>
    public int Count => byPath.Count;

    /// <summary>What the uploaded textures take, mipmaps included.</summary>
    public long LoadedBytes => loadedBytes;

    /// <summary>Pictures decoded or being decoded and not uploaded.</summary>
    public int Waiting => decoding.Count;

    /// <summary>How many pictures, uploaded or decoded, have been let go so far.</summary>
    public long Released { get; private set; }

    /// <summary>Starts decoding a sprite's picture on a worker, unless it is loaded or on its way. Any thread.</summary>
    public void Prefetch(Sprite sprite)
    {
        if (sprite.Texture is not null) return;
        if (!decoding.TryGetValue(sprite.Path, out var d))
        {
            d = new Decoding(sprite.Path);
            // Another thread may have asked for it meanwhile: then that one's stands.
            if (!decoding.TryAdd(sprite.Path, d)) return;
            ThreadPool.UnsafeQueueUserWorkItem(static f => f.Run(), d, preferLocal: false);
        }
        d.Wanted = Interlocked.Read(ref frame);
    }

    /// <summary>The sprite's texture; one with id 0 when its file could not be read. Drawing thread only.</summary>
    public Texture2D Get(Sprite sprite)
    {
        if (sprite.Texture is Loaded held)
        {
            held.LastDrawn = frame;
            return held.Texture;
        }
        if (!byPath.TryGetValue(sprite.Path, out var loaded))
        {
            long t0 = System.Diagnostics.Stopwatch.GetTimestamp();
            bool ahead = decoding.TryRemove(sprite.Path, out var d);
            d?.Run();
            var image = ahead ? d!.Task.GetAwaiter().GetResult() : Decode(sprite.Path);
            long t1 = System.Diagnostics.Stopwatch.GetTimestamp();
            FrameProfile.Add(ahead ? "(in drawing: waiting for decodes ahead)" : "(in drawing: decoding)", System.Diagnostics.Stopwatch.GetElapsedTime(t0, t1).TotalMilliseconds);
            loaded = new Loaded { Path = sprite.Path, Bytes = SizeOf(image), Texture = Upload(image) };
            FrameProfile.Add("(in drawing: uploading)", System.Diagnostics.Stopwatch.GetElapsedTime(t1).TotalMilliseconds);
            if (loaded.Texture.Id == 0) loaded.Bytes = 0;
            loadedBytes += loaded.Bytes;
            byPath[sprite.Path] = loaded;
        }
        loaded.LastDrawn = frame;
        sprite.Texture = loaded;
        loaded.Holders.Add(sprite);
        return loaded.Texture;
    }

    /// <summary>The texture a sprite holds now, or one with id 0 (for a benchmark's bare replay).</summary>
    public static Texture2D Of(Sprite sprite) => sprite.Texture is Loaded held ? held.Texture : default;

    /// <summary>
    /// After a frame: past the budget, lets go of what was drawn or asked for longest ago, uploaded
    /// textures and decoded pictures alike, until within it (what this frame drew stays, whatever it
    /// costs); within it, uploads a few of the pictures decoded ahead, so the frame that first draws them
    /// need not.
    /// </summary>
    public void EndFrame(bool uploadAhead = true)
    {
        Trim();
        // Walking a concurrent dictionary allocates: a frame with nothing decoded ahead allocates nothing.
        if (uploadAhead && !decoding.IsEmpty) UploadAhead();
        Interlocked.Increment(ref frame);
    }

    void UploadAhead()
    {
        long start = System.Diagnostics.Stopwatch.GetTimestamp();
        foreach (var (path, d) in decoding)
        {
            if (System.Diagnostics.Stopwatch.GetElapsedTime(start).TotalMilliseconds >= UploadAheadMs) return;
            if (!d.Task.IsCompletedSuccessfully || byPath.ContainsKey(path)) continue;
            long bytes = SizeOf(d.Task.Result);
            if (loadedBytes + bytes > BudgetBytes || !decoding.TryRemove(path, out var ready)) continue;
            var loaded = new Loaded { Path = path, Bytes = bytes, Texture = Upload(ready.Task.Result), LastDrawn = ready.Wanted };
            if (loaded.Texture.Id == 0) loaded.Bytes = 0;
            loadedBytes += loaded.Bytes;
            byPath[path] = loaded;
        }
    }

    void Trim()
    {
        // A picture loaded while it was also being decoded ahead has no use for the second copy.
        if (!decoding.IsEmpty)
            foreach (var (path, d) in decoding)
                if (d.Task.IsCompleted && byPath.ContainsKey(path) && decoding.TryRemove(path, out var twice)) Unload(twice.Task.GetAwaiter().GetResult());
        long waiting = decoding.IsEmpty ? 0 : WaitingBytes();
        if (loadedBytes + waiting > BudgetBytes)
        {
            candidates.Clear();
            foreach (var (path, loaded) in byPath)
                if (loaded.LastDrawn < frame) candidates.Add((loaded.LastDrawn, path, true));
            if (!decoding.IsEmpty)
                foreach (var (path, d) in decoding)
                    if (d.Task.IsCompleted && d.Wanted < frame) candidates.Add((d.Wanted, path, false));
            candidates.Sort((a, b) => a.Last.CompareTo(b.Last));
            foreach (var (_, path, uploaded) in candidates)
            {
                if (loadedBytes + waiting <= BudgetBytes) break;
                if (uploaded) Release(byPath[path]);
                else if (decoding.TryRemove(path, out var d))
                {
                    var image = d.Task.GetAwaiter().GetResult();
                    waiting -= SizeOf(image);
                    Unload(image);
                    Released++;
                }
            }
            candidates.Clear();
        }
    }

    long WaitingBytes()
    {
        long sum = 0;
        foreach (var d in decoding.Values)
            if (d.Task.IsCompletedSuccessfully) sum += SizeOf(d.Task.Result);
        return sum;
    }

    void Release(Loaded loaded)
    {
        Released++;
        if (loaded.Texture.Id != 0) RL.UnloadTexture(loaded.Texture);
        foreach (var sprite in loaded.Holders)
            if (sprite.Texture == loaded) sprite.Texture = null;
        loadedBytes -= loaded.Bytes;
        byPath.Remove(loaded.Path);
    }

    /// <summary>Bytes of a decoded picture with its mipmaps.</summary>
    static long SizeOf(Raylib_cs.Image image) => image.Width <= 0 ? 0 : (long)image.Width * image.Height * 4 * 4 / 3;

    /// <summary>The picture as the texture wants it; empty when the file could not be read. No GL: any thread.</summary>
    static unsafe Raylib_cs.Image Decode(string path)
    {
        var image = RL.LoadImage(path);
        if (image.Data == null)
        {
            Log.Warning($"could not load the picture {path}; it is not drawn");
            return default;
        }
        RL.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
        AlphaBleed.Fill(new Span<byte>(image.Data, image.Width * image.Height * 4), image.Width, image.Height);
        // Mipmaps with trilinear filtering keep pictures smooth when they are drawn much smaller.
        Mipmaps.Add(ref image);
        return image;
    }

    static unsafe Texture2D Upload(Raylib_cs.Image image)
    {
        if (image.Data == null) return default;
        var texture = RL.LoadTextureFromImage(image);
        RL.UnloadImage(image);
        RL.SetTextureFilter(texture, TextureFilter.Trilinear);
        RL.SetTextureWrap(texture, TextureWrap.Clamp);
        return texture;
    }

    static unsafe void Unload(Raylib_cs.Image image)
    {
        if (image.Data != null) RL.UnloadImage(image);
    }

    public void Dispose()
    {
        foreach (var d in decoding.Values)
        {
            d.Cancel();
            Unload(d.Task.GetAwaiter().GetResult());
        }
        decoding.Clear();
        foreach (var loaded in byPath.Values.ToArray()) Release(loaded);
        byPath.Clear();
        loadedBytes = 0;
    }
}
