/*
 * Runs an ffmpeg process and passes its raw frames from a background thread to the caller of
 * TryReadFrame. The constructor starts the process and the thread, ReadFrames fills the bounded
 * queue until the output ends or Dispose cancels it, and Ended turns true once the queue is
 * drained too. The gate lock guards the error texts that cross threads.
 */
using System.ComponentModel;
using System.Diagnostics;

namespace Korvanta.Engine;

/// <summary>One running ffmpeg process and the thread that reads its frames into a <see cref="FrameQueue"/>.</summary>
sealed class FfmpegVideoStream : IVideoStream
{
    readonly Process? process;
    readonly FrameQueue frames;
    readonly CancellationTokenSource stop = new();
    readonly object gate = new();
    string lastError = "";
    string? failure;
    volatile bool finished;

    public int Width { get; }
    public int Height { get; }
    public double FrameRate { get; }

    public FfmpegVideoStream(ProcessStartInfo start, int width, int height, double frameRate)
    {
        Width = width;
        Height = height;
        FrameRate = frameRate;
        // Four bytes per pixel: 320x180 makes frames of 230400 bytes.
        frames = new FrameQueue(width * height * 4);
        try
        {
            process = Process.Start(start) ?? throw new InvalidOperationException("no process was started");
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException)
        {
            // A failed start does not throw: the stream is born ended, with Failure set and no
            // process.
            failure = $"{start.FileName} could not be started: {e.Message}";
            finished = true;
            return;
        }
        process.ErrorDataReceived += (_, e) =>
        {
            if (!string.IsNullOrWhiteSpace(e.Data)) lock (gate) lastError = e.Data.Length > 300 ? e.Data[..300] : e.Data;
        };
        // Error output must be drained, or a full pipe would block ffmpeg.
        process.BeginErrorReadLine();
        new Thread(ReadFrames) { IsBackground = true, Name = "ffmpeg frames" }.Start();
    }

    /// <summary>
    /// finished is read first: no frame is added after it is set, so an empty queue then really
    /// means the end.
    /// </summary>
    public bool Ended => finished && frames.IsEmpty;

    public string? Failure { get { lock (gate) return failure; } }

    public bool TryReadFrame(PixelBuffer into)
    {
        if (into.Width != Width || into.Height != Height) throw new ArgumentException($"the stream's frames are {Width}x{Height}, not {into.Width}x{into.Height}");
        return frames.TryTake(into);
    }

    void ReadFrames()
    {
        try
        {
            var output = process!.StandardOutput.BaseStream;
            while (!stop.IsCancellationRequested)
            {
                var frame = frames.Rent();
                // A pipe delivers frames in pieces, so this reads on until one is whole; a partial
                // frame at the end is dropped.
                if (output.ReadAtLeast(frame, frame.Length, throwOnEndOfStream: false) < frame.Length) break;
                // Waiting here while the queue is full also leaves the pipe unread, which holds
                // ffmpeg back.
                if (!frames.Add(frame, stop.Token)) break;
            }
            if (!stop.IsCancellationRequested)
            {
                // Waiting without a timeout also lets the error handler finish, so lastError is
                // complete before it is used.
                process.WaitForExit();
                if (process.ExitCode != 0)
                    lock (gate) failure = $"ffmpeg stopped with exit code {process.ExitCode}: {(lastError.Length > 0 ? lastError : "no message")}";
            }
        }
        catch (Exception e) when (e is IOException or ObjectDisposedException or InvalidOperationException)
        {
            // Disposed while reading: the stream is over either way.
        }
        // Set last, so whoever sees the stream finished can also read its failure.
        finished = true;
    }

    public void Dispose()
    {
        if (stop.IsCancellationRequested) return;
        // Cancelling before the kill wakes a thread waiting in Add and keeps the forced exit from
        // being reported as a failure.
        stop.Cancel();
        if (process is null) return;
        try
        {
            if (!process.HasExited) process.Kill(entireProcessTree: true);
            process.WaitForExit(2000);
        }
        catch (Exception e) when (e is InvalidOperationException or Win32Exception)
        {
            // It ended on its own meanwhile.
        }
        process.Dispose();
    }
}
