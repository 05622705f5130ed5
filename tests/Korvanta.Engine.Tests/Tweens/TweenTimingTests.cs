/*
 * Fixes the frame in which tweens start, read their start value and complete, with the world
 * stepping 60 times a second. The rule under test is that a tween first moves in the frame after
 * the one that made it, whether it was made between frames, in a component's Update or in another
 * tween's callback. Expected values are worked out from frame counts, so changing a duration or
 * delay means changing the step counts with it.
 */
using System.Numerics;
using Korvanta.Engine.Tweens;

namespace Korvanta.Engine.Tests.Tweens;

public class TweenTimingTests
{
    /// <summary>Starts a tween the first time it updates, to check tweens made mid-frame wait for the next one.</summary>
    sealed class StartsInUpdate : Component
    {
        public Func<Tween>? Make;
        public Tween? Made;
        public long MadeIn;
        protected internal override void Update()
        {
            // Make is still null when the component is added, and Made stops a second tween in
            // later frames.
            if (Made is not null || Make is null) return;
            Made = Make();
            MadeIn = Time.FrameCount;
        }
    }

    /// <summary>
    /// The frame count is (delay + duration x loops) x 60: 0.2 + 0.1 s gives 18 and 3 x 0.05 s
    /// gives 9, while a zero duration still takes one frame. A yoyo of two loops ends back at scale
    /// 1, one of three at 2.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0f, 1, LoopType.Restart, 30, 2f, false)]
    [InlineData(0.5f, 0f, 1, LoopType.Restart, 30, 2f, true)]
    [InlineData(0.1f, 0.2f, 1, LoopType.Restart, 18, 2f, false)]
    [InlineData(0.25f, 0f, 2, LoopType.Restart, 30, 2f, true)]
    [InlineData(0.25f, 0f, 2, LoopType.Yoyo, 30, 1f, false)]
    [InlineData(0.05f, 0f, 3, LoopType.Yoyo, 9, 2f, true)]
    [InlineData(0f, 0f, 1, LoopType.Restart, 1, 2f, false)]
    public void A_tween_completes_in_the_first_frame_that_reaches_its_total_time(
        float duration, float delay, int loops, LoopType loopType, int frames, float endScale, bool madeInUpdate)
    {
        using var t = new TestWorld();
        var box = t.AddBox("Box", new Vector2(100, 100), new Vector2(50, 50));
        int completions = 0;
        Tween Make() => box.Transform.ScaleTo(2f, duration).SetDelay(delay).SetLoops(loops, loopType).OnComplete(() => completions++);
        long madeIn;
        if (madeInUpdate)
        {
            var starter = box.AddComponent<StartsInUpdate>();
            starter.Make = Make;
            t.World.Step();
            Assert.NotNull(starter.Made);
            Assert.Equal(Vector3.One, box.Transform.LocalScale);   // not moved in the frame that made it
            madeIn = starter.MadeIn;
        }
        else
        {
            Make();
            // Between frames this is the last finished frame, so the tween's first frame is the
            // next one, just as when it is made in Update.
            madeIn = t.World.Time.FrameCount;
        }

        while (t.World.Time.FrameCount < madeIn + frames - 1) t.World.Step();
        Assert.Equal(0, completions);
        t.World.Step();
        Assert.Equal(1, completions);
        Assert.Equal(new Vector3(endScale), box.Transform.LocalScale);
    }

    [Fact]
    public void A_delayed_tween_reads_its_start_value_when_the_delay_ends()
    {
        using var t = new TestWorld();
        var box = t.AddBox("Box", Vector2.Zero, new Vector2(50, 50)).Transform;
        box.AnchoredMoveTo(new Vector2(100, 0), 0.5f).SetDelay(0.5f).SetEase(Ease.Linear);

        t.Steps(10);
        Assert.Equal(Vector2.Zero, box.AnchoredPosition);
        box.AnchoredPosition = new Vector2(40, 0);      // something else moves it during the delay
        // 29 frames in, one short of the 30-frame delay, so the tween must not have touched the
        // box yet.
        t.Steps(19);
        Assert.Equal(new Vector2(40, 0), box.AnchoredPosition);
        t.Steps(16);                                    // half-way through the move
        // After 45 frames the move is 15 of 30 frames in: 40 + (100 - 40) / 2 = 70. A start value
        // read when the tween was made would give 50.
        Assert.Equal(70f, box.AnchoredPosition.X, 1e-3);
        t.Steps(15);
        Assert.Equal(new Vector2(100, 0), box.AnchoredPosition);
    }

    [Fact]
    public void A_tween_made_on_completion_starts_next_frame_from_where_the_last_one_ended()
    {
        using var t = new TestWorld();
        var box = t.AddBox("Box", Vector2.Zero, new Vector2(50, 50)).Transform;
        Tween? second = null;
        box.AnchoredMoveTo(new Vector2(100, 0), 0.1f)
            .OnComplete(() => second = box.AnchoredMoveTo(new Vector2(0, 50), 0.1f).SetRelative());

        // 0.1 s is six frames, so the first move ends and makes the second in this last step,
        // leaving the box at exactly (100, 0).
        t.Steps(6);
        Assert.NotNull(second);
        Assert.Equal(new Vector2(100, 0), box.AnchoredPosition);
        t.World.Step();
        Assert.Equal(100f, box.AnchoredPosition.X);
        Assert.InRange(box.AnchoredPosition.Y, 1f, 25f);
        t.Steps(5);
        Assert.False(second!.IsActive);
        // The relative end is (100, 0) + (0, 50), so the position at the first tween's end must be
        // the start.
        Assert.Equal(new Vector2(100, 50), box.AnchoredPosition);
    }

    [Fact]
    public void Callbacks_may_kill_and_make_tweens_while_the_runner_ticks()
    {
        using var t = new TestWorld();
        float a = 0, b = 0, c = 0;
        Tween? made = null;
        int frame = 0;
        Tween.To(t.World, () => a, v => a = v, 1f, 0.5f).OnUpdate(() =>
        {
            // Acts once, on the fifth update, in the middle of the runner's own pass over its
            // tweens.
            if (++frame != 5) return;
            t.World.Tweens.Kill("b");
            made = Tween.To(t.World, () => c, v => c = v, 1f, 0.5f).SetEase(Ease.Linear);
        });
        Tween.To(t.World, () => b, v => b = v, 1f, 0.5f).SetId("b");

        t.Steps(5);
        float bAtKill = b;
        Assert.Equal(0f, c);
        t.World.Step();
        // A 0.5 s linear tween has 30 frames, so its first one gives 1/30; 2/30 would mean it had
        // also run in the frame that made it.
        Assert.Equal(1f / 30f, c, 1e-5);
        // Brings the count to 36 frames: a is done at 30, and c, which first moved in frame 6, at
        // 35.
        t.Steps(30);
        Assert.Equal(bAtKill, b);
        Assert.Equal((1f, 1f), (a, c));
        Assert.False(made!.IsActive);
    }
}
