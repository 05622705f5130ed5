/*
 * Checks TaskUtil's rounding and its delayed actions, then the EventDispacher message bus. Delays
 * run as routines on a component, so those tests make an owner in a GameTestWorld and step it
 * frame by frame to see when the action runs. The bus tests need no world: they add handlers under
 * a name, dispatch it and compare counters or lists. The bus is static, and what one test leaves
 * in it stays there for the next.
 */
using Korvanta.Engine;

namespace Korvanta.Tests;

[Collection("game")]
public sealed class TaskUtilTests : IDisposable
{
    readonly GameTestWorld w = new();

    public void Dispose() => w.Dispose();

    /// <summary>
    /// An empty component, there because a delay needs some component to run on.
    /// </summary>
    sealed class DelayOwner : Component { }

    DelayOwner MakeOwner(string name = "Owner")
    {
        var obj = new SceneObject(name);
        var owner = obj.AddComponent<DelayOwner>();
        w.World.Add(obj);
        return owner;
    }

    /// <summary>
    /// 2.5, 0.125 and 0.375 are exact in binary, so they are true ties and go to the even digit: 2,
    /// 0.12 and 0.38. 0.5625 is no tie at two digits and simply goes down to 0.56.
    /// </summary>
    [Theory]
    [InlineData(0.5625f, 2, 0.56f)]
    [InlineData(0.4615f, 2, 0.46f)]
    [InlineData(2.5f, 0, 2f)]
    [InlineData(3.5f, 0, 4f)]
    [InlineData(-1.5f, 0, -2f)]
    [InlineData(-2.5f, 0, -2f)]
    [InlineData(0.125f, 2, 0.12f)]
    [InlineData(0.375f, 2, 0.38f)]
    [InlineData(1.7777778f, 2, 1.78f)]
    [InlineData(-0.4f, 0, 0f)]
    public void Round_goes_to_the_nearest_and_ties_to_even(float value, int digits, float expected) =>
        Assert.Equal(expected, TaskUtil.Round(value, digits));

    [Fact]
    public void A_zero_delay_runs_on_the_next_frame_never_inside_the_call()
    {
        var owner = MakeOwner();
        int runs = 0;
        TaskUtil.Delay(owner, () => runs++, 0);
        Assert.Equal(0, runs);
        w.Step();
        Assert.Equal(1, runs);
        // Five more frames show that the action does not repeat.
        w.Step(5);
        Assert.Equal(1, runs);
    }

    [Theory]
    [InlineData(0.5)]
    [InlineData(1.25)]
    public void A_delay_runs_once_its_time_has_passed(double seconds)
    {
        var owner = MakeOwner();
        double t0 = w.Now;
        bool ran = false;
        TaskUtil.Delay(owner, () => ran = true, (float)seconds);
        // Stops one frame short of the due time, so the single step after it must run the action:
        // for 0.5 s, 29 frames and then the 30th.
        w.StepTo(t0 + seconds - 1 / 60.0);
        Assert.False(ran);
        w.Step();
        Assert.True(ran);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_delay_dies_with_its_owner(bool destroy)
    {
        var owner = MakeOwner();
        bool ran = false;
        TaskUtil.Delay(owner, () => ran = true, 0.5f);
        // Ten frames are a sixth of a second, so the delay is still waiting when its owner goes.
        w.Step(10);
        if (destroy) w.World.Destroy(owner.SceneObject);
        else owner.SceneObject.SetActive(false);
        w.Step(60);
        // Switching the owner on again must not revive the delay. The 60 frames after this would
        // give a merely paused one time to finish.
        if (!destroy) owner.SceneObject.SetActive(true);
        w.Step(60);
        Assert.False(ran);
    }

    [Fact]
    public void A_delay_without_an_action_just_ends()
    {
        // A null action is accepted, and the returned routine still ends on the next frame.
        var routine = TaskUtil.Delay(MakeOwner(), null, 0);
        w.Step();
        Assert.False(routine.IsRunning);
    }

    [Fact]
    public void The_delay_routine_waits_for_whoever_starts_it()
    {
        bool ran = false;
        // This only creates the routine's body. Even with a zero delay nothing happens over three
        // frames, because no owner is advancing it.
        var body = TaskUtil.IEDelay(0, () => ran = true);
        w.Step(3);
        Assert.False(ran);

        MakeOwner().StartRoutine(body);
        w.Step();
        Assert.True(ran);
    }
}

[Collection("game")]
public sealed class EventDispacherTests
{
    // The bus lives for the whole run, so every test uses names of its own.
    static string NewName() => "test-" + Guid.NewGuid().ToString("N");

    [Fact]
    public void A_handler_added_twice_is_called_twice_until_it_is_removed()
    {
        var name = NewName();
        int calls = 0;
        Callback handler = () => calls++;
        EventDispacher.AddListener(name, handler);
        EventDispacher.AddListener(name, handler);
        EventDispacher.Dispatch(name);
        Assert.Equal(2, calls);

        // One removal takes one copy away, so the next dispatch adds a single call: 2 + 1 = 3.
        EventDispacher.RemoveListener(name, handler);
        EventDispacher.Dispatch(name);
        Assert.Equal(3, calls);

        EventDispacher.RemoveListener(name, handler);
        // With its last handler gone the name itself leaves the table, so unused names don't pile
        // up.
        Assert.False(EventDispacher.eventTable.Contains(name));
        EventDispacher.Dispatch(name);
        Assert.Equal(3, calls);
    }

    [Fact]
    public void Handlers_are_called_in_the_order_they_were_added_and_removal_takes_the_last_copy()
    {
        var name = NewName();
        var order = new List<string>();
        Callback a = () => order.Add("a"), b = () => order.Add("b");
        EventDispacher.AddListener(name, a);
        EventDispacher.AddListener(name, b);
        EventDispacher.AddListener(name, a);
        // The list is a, b, a. Taking the last copy leaves a, b, while taking the first would
        // leave b, a, which the final check tells apart.
        EventDispacher.RemoveListener(name, a);
        EventDispacher.Dispatch(name);
        Assert.Equal(["a", "b"], order);
    }

    [Fact]
    public void Unknown_names_and_handlers_are_ignored()
    {
        var name = NewName();
        EventDispacher.Dispatch(name);
        EventDispacher.RemoveListener(name, () => { });
        EventDispacher<int>.Dispatch(name, 1);
        EventDispacher<int, string>.RemoveListener(name, (_, _) => { });
        // Dispatching to an unknown name or removing from it must not create an entry as a side
        // effect.
        Assert.False(EventDispacher.eventTable.Contains(name));
    }

    [Fact]
    public void A_handler_may_remove_itself_while_it_is_being_called()
    {
        var name = NewName();
        int first = 0, second = 0;
        // Declared before the lambda is assigned, so that the lambda can capture the variable and
        // pass itself to RemoveListener when it runs.
        Callback? self = null;
        self = () => { first++; EventDispacher.RemoveListener(name, self!); };
        EventDispacher.AddListener(name, self);
        EventDispacher.AddListener(name, () => second++);
        EventDispacher.Dispatch(name);
        EventDispacher.Dispatch(name);
        // The first handler runs once and is gone. The second runs in both dispatches, so the
        // removal did not make the first dispatch skip it.
        Assert.Equal((1, 2), (first, second));
    }

    [Fact]
    public void The_argument_variants_keep_a_table_per_argument_type_and_pass_the_arguments()
    {
        var name = NewName();
        var seen = new List<string>();
        EventDispacher<int>.AddListener(name, n => seen.Add($"int {n}"));
        EventDispacher<string>.AddListener(name, s => seen.Add($"text {s}"));
        EventDispacher<int, string>.AddListener(name, (n, s) => seen.Add($"pair {n} {s}"));

        // The three handlers share one name but sit in separate tables, so the string handler
        // hears nothing here and the dispatch without arguments reaches none of them.
        EventDispacher<int>.Dispatch(name, 7);
        EventDispacher<int, string>.Dispatch(name, 8, "x");
        EventDispacher.Dispatch(name);
        Assert.Equal(["int 7", "pair 8 x"], seen);
    }
}
