/*
 * Measures the managed memory that ticking the tween runner takes once everything is under way,
 * and expects none. Endless tweens of several kinds and a looping sequence are set up first, run
 * for a while unmeasured, then ticked between two readings of the allocation counter.
 */
using System.Numerics;
using Korvanta.Engine.Tweens;

namespace Korvanta.Engine.Tests.Tweens;

public class TweenAllocationTests
{
    [Fact]
    public void Running_tweens_allocate_nothing_from_frame_to_frame()
    {
        using var t = new TestWorld();
        var box = t.AddBox("Box", new Vector2(100, 100), new Vector2(50, 50));
        var other = t.AddBox("Other", new Vector2(300, 100), new Vector2(50, 50));
        var image = box.GetComponent<Image>()!;
        var group = other.AddComponent<CanvasGroup>();
        float value = 0;
        int loopsDone = 0, updates = 0;
        box.Transform.MoveTo(new Vector2(400, 400), 0.3f).SetLoops(-1, LoopType.Yoyo).OnUpdate(() => updates++);
        box.Transform.ScaleTo(1.5f, 0.2f).SetEase(Ease.OutElastic).SetLoops(-1);
        image.ColorTo(new Color(1, 0, 0), 0.4f).SetLoops(-1, LoopType.Yoyo);
        group.FadeTo(0.2f, 0.25f).SetLoops(-1, LoopType.Yoyo);
        Tween.To(t.World, () => value, v => value = v, 5f, 0.1f).SetDelay(0.05f).SetLoops(-1);
        new Sequence(other)
            .Append(other.Transform.RotateTo(90f, 0.1f).SetEase(Ease.InOutBounce))
            .Join(other.Transform.AnchoredMoveTo(new Vector2(50, 50), 0.15f))
            .AppendInterval(0.05f)
            .AppendCallback(() => loopsDone++)
            .SetLoops(-1);

        // Tick the runner alone: the rest of the frame is not what this measures.
        void Frames(int n)
        {
            for (int i = 0; i < n; i++)
            {
                // Without World.Step the clock has to be moved by hand, before the tick that uses
                // it.
                t.World.Time.Advance(1.0 / 60.0);
                t.World.Tweens.Tick();
            }
        }
        // Two seconds take each tween through at least one full cycle, the longest being the 0.8 s
        // there and back of the colour, so first-time costs fall outside the measurement.
        Frames(120);
        long before = GC.GetAllocatedBytesForCurrentThread();
        Frames(600);
        // Read before the asserts, which may allocate themselves. The counter covers this thread
        // alone.
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // Five single tweens and the sequence; the steps inside the sequence do not count
        // separately.
        Assert.Equal(6, t.World.Tweens.Count);
        Assert.Equal((60, 720), (loopsDone, updates));      // the 0.2 s sequence looped through 12 s
    }
}
