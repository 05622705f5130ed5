/*
 * Checks that Destroy silences an object at once, although it stays in the tree until the frame
 * ends. Each test makes something destroy a victim in the middle of a frame while other work on it
 * is still due in that same frame, then checks that this work left no trace. The order matters
 * throughout: the destroying side is added or started first so that it is stepped before the
 * victim. After and AtEndOfFrameAfter time the routines.
 */
using System.Collections;
using System.Numerics;
using Korvanta.Engine.Tweens;

namespace Korvanta.Engine.Tests;

/// <summary>
/// An object destroyed during a frame leaves the tree only at the frame's end, but from the call on
/// nothing of it runs: no routine, tween, start or update, however late in the frame it is due.
/// </summary>
public class PendingDestroyTests
{
    /// <summary>
    /// Does nothing itself; it only gives routines a component to run on.
    /// </summary>
    sealed class Owner : Component { }

    sealed class Counter : Component
    {
        public int Starts, Updates;
        protected internal override void Start() => Starts++;
        protected internal override void Update() => Updates++;
    }

    /// <summary>Destroys its target in its Update, once asked to.</summary>
    sealed class Destroyer : Component
    {
        public SceneObject? Target;
        protected internal override void Update()
        {
            // The target is cleared after use, so Destroy is called once for each time it is set.
            if (Target is null) return;
            World.Destroy(Target);
            Target = null;
        }
    }

    static IEnumerator After(double seconds, Action action)
    {
        yield return Wait.Seconds(seconds);
        action();
    }

    /// <summary>Waits, then resumes once more at the end of the frame the wait ended in.</summary>
    static IEnumerator AtEndOfFrameAfter(double seconds, Action action)
    {
        yield return Wait.Seconds(seconds);
        yield return Wait.EndOfFrame;
        action();
    }

    /// <summary>
    /// The test picks its set-up by these exact strings; "its own second routine" is the one that
    /// falls through to the default case.
    /// </summary>
    public static TheoryData<string> LaterInTheFrame => new()
    {
        "a sibling's routine",
        "a child's routine",
        "its own second routine",
        "a sibling's end-of-frame routine",
    };

    [Theory]
    [MemberData(nameof(LaterInTheFrame))]
    public void A_routine_due_later_in_the_frame_of_the_destroy_does_not_run(string which)
    {
        using var t = new TestWorld();
        var victim = new SceneObject("Victim");
        var first = victim.AddComponent<Owner>();
        var sibling = victim.AddComponent<Owner>();
        var child = new SceneObject("Child");
        var childOwner = child.AddComponent<Owner>();
        t.World.Add(victim);
        t.World.Add(child, victim.Transform);

        bool ran = false;
        // Both are due in the same frame; the first one, stepped first, destroys the object.
        if (which == "a sibling's end-of-frame routine")
        {
            // Here both routines have passed their wait and stand at the end of the frame when the
            // first one destroys the object, so the second must be stopped even that late.
            first.StartRoutine(AtEndOfFrameAfter(0.5, () => t.World.Destroy(victim)));
            sibling.StartRoutine(AtEndOfFrameAfter(0.5, () => ran = true));
        }
        else
        {
            first.StartRoutine(After(0.5, () => t.World.Destroy(victim)));
            var second = which switch { "a sibling's routine" => sibling, "a child's routine" => childOwner, _ => first };
            // Same length of wait as the first routine and started after it, so it comes due in
            // the same frame, behind the destroy.
            second.StartRoutine(After(0.5, () => ran = true));
        }
        // The waits end after 30 frames; the other ten would show a routine that was merely late.
        t.Steps(40);

        // Without this, a destroy that never happened could go unnoticed.
        Assert.True(victim.IsDestroyed);
        Assert.False(ran);
    }

    [Fact]
    public void A_routine_of_another_object_that_destroys_this_one_stops_this_one_s_routine_due_in_the_same_frame()
    {
        using var t = new TestWorld();
        var killer = new SceneObject("Killer").AddComponent<Owner>();
        var victim = new SceneObject("Victim").AddComponent<Owner>();
        // The killer goes in first and its routine is started first, so it is stepped before the
        // victim's.
        t.World.Add(killer.SceneObject);
        t.World.Add(victim.SceneObject);
        bool ran = false;
        killer.StartRoutine(After(0.25, () => t.World.Destroy(victim.SceneObject)));
        victim.StartRoutine(After(0.25, () => ran = true));
        t.Steps(30);
        Assert.False(ran);
    }

    [Fact]
    public void An_object_destroyed_in_an_update_gets_no_update_later_in_that_frame()
    {
        using var t = new TestWorld();
        var destroyer = new SceneObject("Destroyer").AddComponent<Destroyer>();
        var victim = new SceneObject("Victim");
        var counter = victim.AddComponent<Counter>();
        var child = new SceneObject("Child");
        var childCounter = child.AddComponent<Counter>();
        // Added ahead of the victim so that its Update comes first; the other way round, the
        // victim would already have had its update when it is destroyed.
        t.World.Add(destroyer.SceneObject);
        t.World.Add(victim);
        t.World.Add(child, victim.Transform);
        // Lets the components start and update normally, so the counts taken next are those of a
        // running object.
        t.Steps(2);
        var before = (counter.Updates, childCounter.Updates);

        destroyer.Target = victim;
        // A single step: the counts must stay as they were in the very frame of the destroy, for
        // the child as well as for the victim.
        t.World.Step();

        Assert.True(victim.IsDestroyed);
        Assert.Equal(before, (counter.Updates, childCounter.Updates));
    }

    [Fact]
    public void A_component_added_to_an_object_already_destroyed_this_frame_never_starts()
    {
        using var t = new TestWorld();
        var killer = new SceneObject("Killer").AddComponent<Owner>();
        var victim = new SceneObject("Victim");
        t.World.Add(killer.SceneObject);
        t.World.Add(victim);
        Counter? late = null;
        killer.StartRoutine(After(0.1, () =>
        {
            t.World.Destroy(victim);
            late = victim.AddComponent<Counter>();     // would start with the late starts of this frame
        }));
        t.Steps(10);
        // If the routine had not run, late would still be null and this line would throw, so the
        // zeros cannot come from a destroy that was never reached.
        Assert.Equal((0, 0), (late!.Starts, late.Updates));
    }

    [Fact]
    public void A_tween_made_on_an_object_after_its_destroy_never_moves_it()
    {
        using var t = new TestWorld();
        var killer = new SceneObject("Killer").AddComponent<Owner>();
        var victim = t.AddBox("Victim", new Vector2(100, 100), new Vector2(50, 50));
        t.World.Add(killer.SceneObject);
        bool completed = false, updated = false;
        killer.StartRoutine(After(0.1, () =>
        {
            t.World.Destroy(victim);
            // Made after the destroy, so stopping the tweens that exist at that moment is not
            // enough to keep this one from running.
            victim.Transform.AnchoredMoveTo(new Vector2(400, 400), 0.2f).OnUpdate(() => updated = true).OnComplete(() => completed = true);
        }));
        // The wait takes 6 frames and the tween would take 12 more, so 40 are ample for it to have
        // finished.
        t.Steps(40);
        Assert.Equal((false, false), (updated, completed));
        Assert.Equal(new Vector2(100, 100), victim.Transform.AnchoredPosition);
    }

    // The pointer hits the draw list, so what is not in it cannot be hit either.
    [Fact]
    public void An_object_destroyed_during_the_frame_is_not_drawn_nor_hit_in_it()
    {
        using var t = new TestWorld();
        var box = t.AddBox("Box", new Vector2(100, 100), new Vector2(50, 50));
        t.World.Destroy(box);
        // Built directly, with no step in between, while the box is still in the tree: the list
        // itself has to leave it out.
        t.World.DrawList.Build();
        Assert.DoesNotContain(t.World.DrawList.Batches.SelectMany(b => b.Items), i => i.Graphic.SceneObject == box);
    }
}
