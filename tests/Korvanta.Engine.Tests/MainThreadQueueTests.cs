namespace Korvanta.Engine.Tests;

/// <summary>The world's one queue of work for the main thread, run once a frame.</summary>
public class MainThreadQueueTests
{
    [Fact]
    public void Work_from_other_threads_runs_in_the_next_frame_in_the_order_it_came()
    {
        using var t = new TestWorld();
        var ran = new List<int>();
        for (int i = 0; i < 3; i++)
        {
            int n = i;
            var thread = new Thread(() => t.World.MainThread.Enqueue(() => ran.Add(n)));
            thread.Start();
            thread.Join();
        }
        Assert.Empty(ran);
        Assert.Equal(3, t.World.MainThread.Count);
        t.World.Step();
        Assert.Equal(new[] { 0, 1, 2 }, ran);
        Assert.Equal(0, t.World.MainThread.Count);
    }

    [Fact]
    public void Work_queued_while_the_queue_runs_waits_for_the_next_frame()
    {
        using var t = new TestWorld();
        var frames = new List<long>();
        void Again() { frames.Add(t.World.Time.FrameCount); if (frames.Count < 3) t.World.MainThread.Enqueue(Again); }
        t.World.MainThread.Enqueue(Again);
        t.Steps(5);
        long first = frames[0];
        Assert.Equal(new[] { first, first + 1, first + 2 }, frames);
    }

#if DEBUG
    [Fact]
    public void A_frame_stepped_on_another_thread_than_the_first_one_is_refused()
    {
        using var t = new TestWorld();     // it has stepped a frame on this thread
        t.World.MainThread.Enqueue(() => { });
        Exception? error = null;
        var other = new Thread(() =>
        {
            try { t.World.Step(); }
            catch (Exception e) { error = e; }
        });
        other.Start();
        other.Join();
        var refused = Assert.IsType<InvalidOperationException>(error);
        Assert.Contains("main thread", refused.Message);
        Assert.Equal(1, t.World.MainThread.Count);     // nothing ran on the wrong thread
    }
#endif
}
