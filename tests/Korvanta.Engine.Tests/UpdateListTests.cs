/*
 * Checks that a component which changes the world from inside its own Update leaves the running
 * pass intact. Counters before and after a Changer record how often they were updated, and the
 * Changer makes one change, chosen by name, in the middle of a step. The counts after that step
 * show whether a later component was skipped or updated twice.
 */
namespace Korvanta.Engine.Tests;

/// <summary>Components that come and go during the updates change the next pass, never this one.</summary>
public class UpdateListTests
{
    sealed class Counter : Component
    {
        public int Updates;
        protected internal override void Update() => Updates++;
    }

    /// <summary>Once armed, does one change to the component list in its Update.</summary>
    sealed class Changer : Component
    {
        public Action<Changer>? Change;
        protected internal override void Update()
        {
            // Cleared before the call, so the change happens in one pass only, even though the
            // Changer goes on being updated.
            var change = Change;
            Change = null;
            change?.Invoke(this);
        }
    }

    public static TheoryData<string> Changes => new()
    {
        "destroys an earlier component",
        "destroys itself",
        "destroys an earlier object at once",
        "adds a component",
        "adds a component and destroys an earlier one",
        "disables an earlier component and enables it again",
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_change_during_the_updates_skips_no_other_update_and_runs_none_twice(string change)
    {
        using var t = new TestWorld();
        // The order of creation and adding sets the scene: one counter ahead of the changer, one
        // behind it on the same object, and one on a later object.
        var earlier = new SceneObject("Earlier");
        var first = earlier.AddComponent<Counter>();
        var obj = new SceneObject("Obj");
        var changer = obj.AddComponent<Changer>();
        var second = obj.AddComponent<Counter>();
        var third = new SceneObject("Third").AddComponent<Counter>();
        t.World.Add(earlier);
        t.World.Add(obj);
        t.World.Add(third.SceneObject);
        // Lets the components start and settle before the change is armed.
        t.Steps(2);

        Counter? added = null;
        // The last arm catches every name not listed above it, so a new entry in Changes needs its
        // own arm or it repeats the disable and enable case.
        changer.Change = change switch
        {
            "destroys an earlier component" => c => c.World.Destroy(first),
            "destroys itself" => c => c.World.Destroy(c),
            "destroys an earlier object at once" => c => c.World.DestroyImmediate(earlier),
            "adds a component" => c => added = c.SceneObject.AddComponent<Counter>(),
            "adds a component and destroys an earlier one" => c => { added = c.SceneObject.AddComponent<Counter>(); c.World.Destroy(first); },
            _ => c => { first.Enabled = false; first.Enabled = true; },
        };
        var before = (second.Updates, third.Updates);
        t.World.Step();

        // Exactly one more each: +0 would mean a skipped update, +2 a repeated one.
        Assert.Equal((before.Item1 + 1, before.Item2 + 1), (second.Updates, third.Updates));
        if (added is not null)
        {
            Assert.Equal(0, added.Updates);         // it starts in this frame and updates from the next
            t.World.Step();
            Assert.Equal(1, added.Updates);
        }
    }
}
