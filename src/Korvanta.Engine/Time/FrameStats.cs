using System.Globalization;

namespace Korvanta.Engine;

/// <summary>What the frames of the last second cost, for players and developers to see.</summary>
/// <param name="FramesPerSecond">Frames that ended within the last second.</param>
/// <param name="MedianMs">The median time a frame of the last second took to make (updates, drawing and showing it; not the wait for the frame rate).</param>
/// <param name="WorstMs">The longest of them.</param>
/// <param name="DrawCalls">GL draw calls of the latest frame.</param>
/// <param name="Triangles">Triangles of the latest frame.</param>
public readonly record struct FrameSummary(int FramesPerSecond, double MedianMs, double WorstMs, int DrawCalls, int Triangles)
{
    /// <summary>The overlay's two lines.</summary>
    public string Timing => string.Create(CultureInfo.InvariantCulture, $"{FramesPerSecond} fps   frame {MedianMs:F1} ms, worst {WorstMs:F1} ms");
    public string Drawing => string.Create(CultureInfo.InvariantCulture, $"{DrawCalls} draw calls   {Triangles} triangles");

    /// <summary>The same in one line, as --stats prints it.</summary>
    public override string ToString() =>
        string.Create(CultureInfo.InvariantCulture, $"{FramesPerSecond} fps, frame median {MedianMs:F1} ms, worst {WorstMs:F1} ms, {DrawCalls} draw calls, {Triangles} triangles");
}

/// <summary>
/// Keeps the frames of the last second: when each ended, how long it took, and what the latest drew.
/// Adding a frame allocates nothing.
/// </summary>
public sealed class FrameStats
{
    /// <summary>Seconds of frames kept.</summary>
    public const double Window = 1.0;

    // Room for a second of frames at 4000 a second, so even a loop without a frame cap does not make it grow.
    const int Room = 4096;
    double[] ends = new double[Room];
    double[] times = new double[Room];
    double[] sorted = new double[Room];
    int first, count;
    int drawCalls, triangles;

    /// <summary>A frame that ended at a time in seconds (any clock that only runs forwards) after taking frameMs to make.</summary>
    public void Add(double endSeconds, double frameMs, int frameDrawCalls, int frameTriangles)
    {
        Drop(endSeconds);
        if (count == ends.Length) Grow();
        int at = (first + count) % ends.Length;
        ends[at] = endSeconds;
        times[at] = frameMs;
        count++;
        drawCalls = frameDrawCalls;
        triangles = frameTriangles;
    }

    /// <summary>The frames of the second up to a time.</summary>
    public FrameSummary Summary(double nowSeconds)
    {
        Drop(nowSeconds);
        if (count == 0) return new FrameSummary(0, 0, 0, drawCalls, triangles);
        for (int i = 0; i < count; i++) sorted[i] = times[(first + i) % times.Length];
        Array.Sort(sorted, 0, count);
        double median = count % 2 == 1 ? sorted[count / 2] : (sorted[count / 2 - 1] + sorted[count / 2]) / 2;
        return new FrameSummary(count, median, sorted[count - 1], drawCalls, triangles);
    }

    /// <summary>Frames that ended a second or more before now leave.</summary>
    void Drop(double nowSeconds)
    {
        while (count > 0 && ends[first] <= nowSeconds - Window)
        {
            first = (first + 1) % ends.Length;
            count--;
        }
    }

    void Grow()
    {
        int n = ends.Length * 2;
        var e = new double[n];
        var t = new double[n];
        for (int i = 0; i < count; i++)
        {
            e[i] = ends[(first + i) % ends.Length];
            t[i] = times[(first + i) % times.Length];
        }
        ends = e;
        times = t;
        sorted = new double[n];
        first = 0;
    }
}
