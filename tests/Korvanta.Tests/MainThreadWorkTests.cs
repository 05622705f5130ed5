using System.Collections.Concurrent;

namespace Korvanta.Tests;

/// <summary>
/// Work that the services hand to the main thread waits in one queue of the frame: it runs in the
/// order it was handed over, whichever service took it, and work handed over while that queue runs
/// waits for the next frame.
/// </summary>
[Collection("game")]
public sealed class MainThreadWorkTests : IDisposable
{
    readonly ServicesWorld w = new(new ServicesWorld.Options { Control = _ => { } });

    public void Dispose() => w.Dispose();

    [Fact]
    public void Work_handed_to_different_services_runs_in_the_order_it_was_handed_over()
    {
        w.Driver.Step(2);
        var ran = new ConcurrentQueue<string>();
        // The services woke bridge first, then the cross-promotion, then the service control: hand over in the other order.
        var threads = new[]
        {
            new Thread(() => w.Control!.ExecuteOnMainThread.Enqueue(() => ran.Enqueue("control"))),
            new Thread(() => w.Cross!.ExecuteOnMainThread.Enqueue(() => ran.Enqueue("cross"))),
            new Thread(() => w.Bridge.ExecuteOnMainThread.Enqueue(() => ran.Enqueue("bridge"))),
        };
        foreach (var t in threads) { t.Start(); t.Join(); }
        Assert.Empty(ran);
        w.World.Step();
        Assert.Equal(new[] { "control", "cross", "bridge" }, ran);
    }

    [Fact]
    public void Work_handed_over_while_the_queue_runs_waits_for_the_next_frame()
    {
        w.Driver.Step(2);
        var ran = new List<string>();
        w.Bridge.ExecuteOnMainThread.Enqueue(() =>
        {
            ran.Add("first");
            // Handed to a service whose turn came later in the frame before, and to the same one.
            w.Control!.ExecuteOnMainThread.Enqueue(() => ran.Add("second, control"));
            w.Bridge.ExecuteOnMainThread.Enqueue(() => ran.Add("second, bridge"));
        });
        w.World.Step();
        Assert.Equal(new[] { "first" }, ran);
        w.World.Step();
        Assert.Equal(new[] { "first", "second, control", "second, bridge" }, ran);
    }
}
