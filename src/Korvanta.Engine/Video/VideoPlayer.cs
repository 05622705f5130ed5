using System.Numerics;

namespace Korvanta.Engine;

/// <summary>
/// Plays a video file in its object's rectangle, looping unless told otherwise. Frames come from an
/// <see cref="IVideoDecoder"/> (its own, or the world's service) and are shown at the stream's frame
/// rate in unscaled time, so a slowed game does not slow the picture. Until the first frame has
/// arrived, or when the file cannot be played, nothing is drawn and whatever lies behind shows.
/// </summary>
public sealed class VideoPlayer : Graphic
{
    /// <summary>The file to play.</summary>
    public string url = "";
    public bool isLooping = true;
    /// <summary>Keep the picture's proportions inside the rectangle.</summary>
    public bool preserveAspect = true;

    IVideoStream? stream;
    string? streamUrl;
    PixelBuffer? buffer;
    bool hasFrame;
    double sinceFrame;

    public VideoPlayer() => raycastTarget = false;

    /// <summary>Decodes for this player; when null, the world's <see cref="IVideoDecoder"/> service does.</summary>
    public IVideoDecoder? Decoder { get; set; }

    public bool IsPlaying { get; private set; }

    /// <summary>The picture shown now, or null before the first frame.</summary>
    public PixelBuffer? Frame => hasFrame ? buffer : null;

    /// <summary>Why the file does not play (no decoder, or the decoder's complaint), or null.</summary>
    public string? Failure { get; private set; }

    /// <summary>Plays from the start of <see cref="url"/>; a file already playing just goes on.</summary>
    public void Play()
    {
        IsPlaying = true;
        if (stream is not null && streamUrl == url) return;
        CloseStream();
        Failure = null;
        var decoder = Decoder ?? SceneObject.World?.Services.Get<IVideoDecoder>();
        if (decoder is null) { Failure = "there is no video decoder"; return; }
        if (string.IsNullOrEmpty(url)) { Failure = "there is no file to play"; return; }
        stream = decoder.Open(url, isLooping);
        streamUrl = url;
    }

    /// <summary>Holds the current picture.</summary>
    public void Pause() => IsPlaying = false;

    /// <summary>Ends playback and lets the decoder go; nothing is drawn until the next Play.</summary>
    public void Stop()
    {
        IsPlaying = false;
        CloseStream();
    }

    void CloseStream()
    {
        stream?.Dispose();
        stream = null;
        streamUrl = null;
        hasFrame = false;
    }

    protected internal override void Update()
    {
        if (!IsPlaying || stream is null) return;
        if (stream.Failure is { } failure && Failure is null) { Failure = failure; Log.Warning($"Video {url}: {failure}"); }
        double frameTime = stream.FrameRate > 0 ? 1 / stream.FrameRate : 1 / 30.0;
        sinceFrame += Time.UnscaledDeltaTime;
        if (hasFrame && sinceFrame < frameTime) return;
        if (buffer is null || buffer.Width != stream.Width || buffer.Height != stream.Height) buffer = new PixelBuffer(stream.Width, stream.Height);
        if (!stream.TryReadFrame(buffer))
        {
            if (stream.Ended) IsPlaying = false;
            return;     // not decoded yet: shown as soon as it is
        }
        // An on-time frame carries its few milliseconds over; a late one starts the count again, so the next ones do not rush.
        sinceFrame = hasFrame && sinceFrame < 2 * frameTime ? sinceFrame - frameTime : 0;
        hasFrame = true;
    }

    protected internal override void OnDestroy() => CloseStream();

    /// <summary>The part of the rectangle the picture covers, in local space.</summary>
    public RectF DrawnRect
    {
        get
        {
            var r = Transform.LocalRect;
            if (!preserveAspect || buffer is null) return r;
            float aspect = buffer.Width / (float)buffer.Height;
            float w = r.Width, h = r.Height;
            if (w / h > aspect) w = h * aspect; else h = w / aspect;
            return new RectF(r.X + (r.Width - w) * Transform.Pivot.X, r.Y + (r.Height - h) * Transform.Pivot.Y, w, h);
        }
    }

    public override void Draw(IRenderer renderer, in DrawContext ctx)
    {
        if (Frame is not { } frame) return;
        var tint = color.WithAlpha(color.A * ctx.Alpha);
        if (tint.A <= 0.001f) return;
        var r = DrawnRect;
        renderer.DrawExternal(frame,
            ctx.Map(new Vector2(r.X, r.Y)), ctx.Map(new Vector2(r.XMax, r.Y)),
            ctx.Map(new Vector2(r.XMax, r.YMax)), ctx.Map(new Vector2(r.X, r.YMax)), tint);
    }
}
