/*
 * Pins down when the steps of a Sequence run and what values they leave behind, counted in whole
 * frames of the 60 Hz test world. Two tests loop the same three-step sequence, 27 frames a loop,
 * and look at the box just before and just after a loop ends. The last one mixes appended, joined
 * and inserted steps and logs the frame of each callback.
 */
using System.Numerics;
using Korvanta.Engine.Tweens;

namespace Korvanta.Engine.Tests.Tweens;

public class SequenceTests
{
    static readonly Vector2 Home = new(100, 100);
    static readonly Vector2 Away = new(190, 100);

    /// <summary>
    /// The caller takes over the world and must dispose it, which the tests do with a using on the
    /// deconstructed value.
    /// </summary>
    static (TestWorld World, Transform Box) Setup()
    {
        var t = new TestWorld();
        var box = t.AddBox("Box", Home, new Vector2(50, 50)).Transform;
        return (t, box);
    }

    /// <summary>Three 0.15 s steps: slide away, grow to 2, turn to 45 degrees; then a call marking the loop's end.</summary>
    static Sequence ThreeSteps(Transform box, Action loopEnded) =>
        new Sequence(box)
            .Append(box.AnchoredMoveTo(Away, 0.15f))
            .Append(box.ScaleTo(2f, 0.15f))
            .Append(box.RotateTo(45f, 0.15f))
            .AppendCallback(loopEnded);

    [Fact]
    public void Three_steps_looped_three_times_complete_in_frame_81_with_exact_end_values()
    {
        var (t, box) = Setup();
        using var _ = t;
        int loopEnds = 0, completions = 0;
        var seq = ThreeSteps(box, () => loopEnds++).SetLoops(3).OnComplete(() => completions++);

        // A loop is 3 x 0.15 s = 27 frames, so three take 81. After 80 frames two loops have ended
        // and the third lacks one frame.
        t.Steps(80);
        Assert.Equal((2, 0), (loopEnds, completions));
        Assert.True(seq.IsActive);

        t.World.Step();
        Assert.Equal((3, 1), (loopEnds, completions));
        Assert.False(seq.IsActive);
        Assert.Equal(Away, box.AnchoredPosition);
        Assert.Equal(new Vector3(2f), box.LocalScale);
        Assert.Equal(45f, box.Rotation);

        // Extra frames show that completion does not run twice and that the finished sequence has
        // left the runner.
        t.Steps(30);
        Assert.Equal(1, completions);
        Assert.Equal(0, t.World.Tweens.Count);
    }

    [Fact]
    public void Each_loop_starts_again_from_the_values_read_in_the_first_loop()
    {
        var (t, box) = Setup();
        using var _ = t;
        int loopEnds = 0;
        ThreeSteps(box, () => loopEnds++).SetLoops(3);

        // Frame 26 is 0.433 s in: the turn began at 0.3 s and has one of its nine frames left.
        t.Steps(26);                                     // the first loop, turning
        Assert.Equal(Away, box.AnchoredPosition);
        Assert.Equal(new Vector3(2f), box.LocalScale);
        Assert.InRange(box.Rotation, 1f, 44.9f);

        t.World.Step();                                  // 0.45 s: the first loop ends and the second begins
        Assert.Equal(1, loopEnds);
        Assert.Equal(Home, box.AnchoredPosition);
        Assert.Equal(Vector3.One, box.LocalScale);
        Assert.Equal(0f, box.Rotation);

        t.World.Step();
        Assert.InRange(box.AnchoredPosition.X, Home.X + 0.1f, Home.X + 30f);
        Assert.Equal(Vector3.One, box.LocalScale);

        // 40 frames in all, so 13 into the second loop: nine for the move, then four of the nine
        // that grow the box.
        t.Steps(12);                                     // 0.2167 s in: growing again, from 1, not from 2
        Assert.Equal(Away, box.AnchoredPosition);
        Assert.InRange(box.LocalScale.X, 1.1f, 1.9f);
        Assert.Equal(0f, box.Rotation);
    }

    [Fact]
    public void Join_runs_beside_the_last_append_and_insert_places_a_step_at_a_time()
    {
        var (t, box) = Setup();
        using var _ = t;
        var image = box.SceneObject.GetComponent<Image>()!;
        var log = new List<(string, long)>();
        // The world has already stepped during setup, so frames are logged relative to this count.
        long start = t.World.Time.FrameCount;
        void Mark(string what) => log.Add((what, t.World.Time.FrameCount - start));

        new Sequence(t.World)
            .Append(box.AnchoredMoveTo(Away, 0.25f).OnComplete(() => Mark("moved")))
            .Join(image.FadeTo(0f, 0.5f).OnComplete(() => Mark("faded")))
            .AppendInterval(0.25f)
            .AppendCallback(() => Mark("after interval"))
            .Insert(0.1f, box.ScaleTo(3f, 0.1f).SetDelay(0.1f).OnComplete(() => Mark("scaled")))
            .OnComplete(() => Mark("done"));

        t.Steps(60);
        // The joined fade starts with the move at 0 and ends at 0.5 s, frame 30, so the interval
        // runs from there to 0.75 s, frame 45. The inserted step ends at 0.1 + 0.1 delay + 0.1 =
        // 0.3 s, frame 18. The order of the entries is checked too.
        Assert.Equal(new[] { ("moved", 15L), ("scaled", 18L), ("faded", 30L), ("after interval", 45L), ("done", 45L) }, log);
        Assert.Equal(0f, image.color.A);
        Assert.Equal(new Vector3(3f), box.LocalScale);
    }
}
