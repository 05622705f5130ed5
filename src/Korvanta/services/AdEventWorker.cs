using Korvanta.Engine;

namespace Korvanta;

/// <summary>
/// Delivers the ad simulator's events one after another on thread-pool threads, each after its
/// delay, the way a mediation SDK calls back from threads of its own. Never on the caller's thread.
/// </summary>
internal sealed class AdEventWorker
{
    readonly object gate = new();
    Task tail = Task.CompletedTask;
    int pending;

    public void Post(TimeSpan delay, Action deliver)
    {
        lock (gate)
        {
            pending++;
            // A continuation of the previous delivery keeps the order; the default scheduler runs it on the pool.
            tail = tail.ContinueWith(_ => Deliver(delay, deliver), CancellationToken.None,
                TaskContinuationOptions.DenyChildAttach, TaskScheduler.Default).Unwrap();
        }
    }

    async Task Deliver(TimeSpan delay, Action deliver)
    {
        try
        {
            if (delay > TimeSpan.Zero) await Task.Delay(delay).ConfigureAwait(false);
            deliver();
        }
        catch (Exception e)
        {
            Log.Error("Ads: an ad event handler failed: " + e);
        }
        finally
        {
            lock (gate)
            {
                pending--;
                Monitor.PulseAll(gate);
            }
        }
    }

    /// <summary>Waits until everything posted so far has been delivered; false if the time ran out first.</summary>
    public bool WaitUntilIdle(TimeSpan timeout)
    {
        long deadline = Environment.TickCount64 + (long)timeout.TotalMilliseconds;
        lock (gate)
        {
            while (pending > 0)
            {
                long left = deadline - Environment.TickCount64;
                if (left <= 0 || !Monitor.Wait(gate, (int)left)) return pending == 0;
            }
            return true;
        }
    }
}
