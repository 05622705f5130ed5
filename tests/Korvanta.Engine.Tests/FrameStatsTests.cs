using Korvanta.Engine;

namespace Korvanta.Engine.Tests;

/// <summary>The overlay's figures: frames of the last second only, their median and worst time, and what the latest frame drew.</summary>
public class FrameStatsTests
{
    /// <summary>Frames one after another from a time on, each taking its given milliseconds, the next starting when one ends.</summary>
    static double Run(FrameStats stats, double from, params double[] frameMs)
    {
        double t = from;
        for (int i = 0; i < frameMs.Length; i++)
        {
            t += frameMs[i] / 1000;
            stats.Add(t, frameMs[i], 10 + i, 100 + i);
        }
        return t;
    }

    [Fact]
    public void Sixty_even_frames_are_sixty_frames_a_second_of_their_time()
    {
        var stats = new FrameStats();
        double end = Run(stats, 5, Enumerable.Repeat(1000.0 / 60, 60).ToArray());
        var s = stats.Summary(end);
        Assert.Equal(60, s.FramesPerSecond);
        Assert.Equal(16.67, s.MedianMs, 2);
        Assert.Equal(16.67, s.WorstMs, 2);
    }

    [Fact]
    public void The_median_and_the_worst_are_of_the_last_second_only()
    {
        var stats = new FrameStats();
        stats.Add(0.5, 400, 1, 1);                              // a long frame, gone half a second later
        stats.Add(0.7, 30, 2, 2);
        for (int i = 1; i <= 50; i++) stats.Add(0.7 + i * 0.01, 8, 3, 3);
        Assert.Equal(400, stats.Summary(1.2).WorstMs);
        stats.Add(1.55, 12, 40, 900);
        var s = stats.Summary(1.55);
        Assert.Equal(30, s.WorstMs);
        Assert.Equal(8, s.MedianMs);
        Assert.Equal(52, s.FramesPerSecond);       // from 0.7 on
        // The draw calls and triangles are the latest frame's.
        Assert.Equal((40, 900), (s.DrawCalls, s.Triangles));
    }

    [Fact]
    public void An_even_count_takes_the_middle_two()
    {
        var stats = new FrameStats();
        double t = Run(stats, 0, 2, 8, 4, 6);
        Assert.Equal(5, stats.Summary(t).MedianMs);
    }

    [Fact]
    public void Nothing_for_a_second_is_no_frames()
    {
        var stats = new FrameStats();
        double t = Run(stats, 0, 5, 5, 5);
        var s = stats.Summary(t + 1.5);
        Assert.Equal((0, 0.0, 0.0), (s.FramesPerSecond, s.MedianMs, s.WorstMs));
    }

    [Fact]
    public void Thousands_of_frames_a_second_are_all_counted()
    {
        var stats = new FrameStats();
        double t = Run(stats, 0, Enumerable.Repeat(0.25, 3000).ToArray());
        Assert.Equal(3000, stats.Summary(t).FramesPerSecond);
    }

    [Fact]
    public void The_figures_read_as_the_overlay_and_stdout_show_them()
    {
        var s = new FrameSummary(59, 3.14, 12.5, 7, 1234);
        Assert.Equal("59 fps   frame 3.1 ms, worst 12.5 ms", s.Timing);
        Assert.Equal("7 draw calls   1234 triangles", s.Drawing);
        Assert.Equal("59 fps, frame median 3.1 ms, worst 12.5 ms, 7 draw calls, 1234 triangles", s.ToString());
    }
}
