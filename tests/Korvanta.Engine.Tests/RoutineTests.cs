/*
 * Checks in which frame a waiting routine resumes, and when it is dropped. Most tests start After,
 * a routine that waits and then calls an action, on a component in a TestWorld; they then step the
 * world frame by frame and see when the action ran. The waits are tied to their owner, so
 * destroying or deactivating it, or its parent, must stop them.
 */
using System.Collections;
using Korvanta.Engine;

namespace Korvanta.Engine.Tests;

public class RoutineTests
{
    sealed class Owner : Component { }

    static IEnumerator After(double seconds, Action action)
    {
        yield return Wait.Seconds(seconds);
        action();
    }

    [Fact]
    public void A_delay_of_zero_runs_in_the_next_frame_never_the_one_that_started_it()
    {
        using var t = new TestWorld();
        var owner = new SceneObject("Owner").AddComponent<Owner>();
        t.World.Add(owner.SceneObject);
        // Stays null until the action runs, so the check before the step can tell that nothing ran
        // at once.
        long? ranIn = null;
        long startedIn = t.World.Time.FrameCount;
        owner.StartRoutine(After(0, () => ranIn = t.World.Time.FrameCount));
        Assert.Null(ranIn);
        t.World.Step();
        Assert.Equal(startedIn + 1, ranIn);
    }

    [Fact]
    public void A_delay_started_during_an_update_waits_for_a_later_frame()
    {
        using var t = new TestWorld();
        var starter = new SceneObject("Starter").AddComponent<StartsInUpdate>();
        t.World.Add(starter.SceneObject);
        t.World.Step();
        // The first step runs Update, which starts the delay, and the action must not run in that
        // same step even though the delay is zero.
        Assert.Equal(1, starter.Started);
        Assert.Equal(0, starter.Ran);
        t.World.Step();
        Assert.Equal(1, starter.Ran);
    }

    sealed class StartsInUpdate : Component
    {
        public int Started, Ran;
        protected internal override void Update()
        {
            // Update runs again in the second step; without this guard it would start another
            // delay there.
            if (Started > 0) return;
            Started++;
            StartRoutine(After(0, () => Ran++));
        }
    }

    [Theory]
    [InlineData(0.5, 30)]
    [InlineData(1.35, 81)]
    [InlineData(0.01, 1)]
    public void A_delay_fires_in_the_first_frame_at_or_past_its_time(double seconds, int frames)
    {
        using var t = new TestWorld();
        var owner = new SceneObject("Owner").AddComponent<Owner>();
        t.World.Add(owner.SceneObject);
        // The action reads the shared frame variable when it runs, so ranAfter holds the number of
        // the step in progress. The expected counts come from 60 frames a second: 0.5 * 60 = 30
        // and 1.35 * 60 = 81, while 0.01 seconds is over within the first frame.
        int ranAfter = -1, frame = 0;
        owner.StartRoutine(After(seconds, () => ranAfter = frame));
        for (frame = 1; frame <= frames + 5 && ranAfter < 0; frame++) t.World.Step();
        Assert.Equal(frames, ranAfter);
    }

    /// <summary>
    /// Each label must have a case in the switch below, as an unmatched one would leave the routine
    /// running and fail the test.
    /// </summary>
    public static TheoryData<string> Endings => new() { "destroy", "deactivate", "deactivate parent", "destroy parent" };

    [Theory]
    [MemberData(nameof(Endings))]
    public void A_delay_whose_owner_ends_before_it_is_due_never_runs(string ending)
    {
        using var t = new TestWorld();
        var parent = new SceneObject("Parent");
        var child = new SceneObject("Child");
        var owner = child.AddComponent<Owner>();
        t.World.Add(parent);
        t.World.Add(child, parent.Transform);
        bool ran = false;
        owner.StartRoutine(After(0.2, () => ran = true));
        // Three steps are about 0.05 seconds, so the 0.2-second wait is still pending when the
        // owner ends; the 30 steps afterwards go well past it.
        t.Steps(3);
        switch (ending)
        {
            case "destroy": t.World.Destroy(child); break;
            case "deactivate": child.SetActive(false); break;
            case "deactivate parent": parent.SetActive(false); break;
            case "destroy parent": t.World.Destroy(parent); break;
        }
        t.Steps(30);
        // Coming back to life does not revive a routine that was dropped.
        if (!child.IsDestroyed) { child.SetActive(true); parent.SetActive(true); t.Steps(30); }
        Assert.False(ran);
    }

    [Fact]
    public void End_of_frame_waits_resume_after_the_frame_is_drawn_in_the_same_frame()
    {
        using var t = new TestWorld();
        var owner = new SceneObject("Owner").AddComponent<Owner>();
        t.World.Add(owner.SceneObject);
        var log = new List<long>();
        IEnumerator Body()
        {
            yield return Wait.EndOfFrame;
            log.Add(t.World.Time.FrameCount);
            yield return null;
            log.Add(t.World.Time.FrameCount);
        }
        owner.StartRoutine(Body());
        long frame = t.World.Time.FrameCount;
        t.World.Step();
        // One entry means that the end-of-frame wait resumed within this step, and that the null
        // wait after it did not.
        Assert.Equal(new[] { frame + 1 }, log);
        t.World.Step();
        Assert.Equal(new[] { frame + 1, frame + 2 }, log);
    }
}
