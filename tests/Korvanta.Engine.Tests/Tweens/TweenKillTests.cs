/*
 * Covers the two ways a tween can end early: being killed on request, and losing the object it
 * works on. The first test kills the same slide by four routes, with and without completion, and
 * checks what each route reaches. The second destroys an object in four ways while its tweens and
 * a shared sequence run, and checks that the object's tweens fall silent while the sequence still
 * finishes.
 */
using System.Numerics;
using Korvanta.Engine.Tweens;

namespace Korvanta.Engine.Tests.Tweens;

public class TweenKillTests
{
    static readonly Vector2 End = new(300, 100);

    public static TheoryData<string, bool> KillWays()
    {
        var data = new TheoryData<string, bool>();
        foreach (var way in new[] { "tween", "transform", "object", "id" })
        {
            data.Add(way, false);
            data.Add(way, true);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(KillWays))]
    public void Killing_stops_a_tween_and_runs_its_completion_only_when_asked(string way, bool complete)
    {
        using var t = new TestWorld();
        var box = t.AddBox("Box", new Vector2(100, 100), new Vector2(50, 50));
        var other = t.AddBox("Other", new Vector2(100, 300), new Vector2(50, 50));
        int completions = 0;
        // The slide belongs to the transform and the fade below to the image, so a kill by
        // transform finds one tween and a kill by object finds two.
        var slide = box.Transform.AnchoredMoveTo(End, 0.5f).SetId("slide").OnComplete(() => completions++);
        var image = box.GetComponent<Image>()!;
        image.FadeTo(0f, 0.5f);
        var bystander = other.Transform.AnchoredMoveTo(End, 0.5f);

        t.Steps(10);
        var stoppedAt = box.Transform.AnchoredPosition;
        int killed = way switch
        {
            "tween" => Kill(slide, complete),
            "transform" => t.World.Tweens.Kill(box.Transform, complete),
            "object" => box.KillTweens(complete),
            _ => t.World.Tweens.Kill("slide", complete),
        };
        // 50 frames in all, beyond the 30 each tween needs, so one that survived the kill would
        // have reached its end by now.
        t.Steps(40);

        Assert.Equal(complete ? End : stoppedAt, box.Transform.AnchoredPosition);
        Assert.Equal(complete ? 1 : 0, completions);
        Assert.False(slide.IsActive);
        Assert.Equal(way == "object" ? 2 : 1, killed);
        // Visible alpha is left only when the fade was killed without completing. In the other
        // ways it runs on to 0, and a completing kill by object takes it there directly.
        Assert.Equal(way == "object" && !complete, image.color.A > 0);   // only killing by object reaches the image's fade
        Assert.True(bystander.IsComplete);
        Assert.Equal(End, other.Transform.AnchoredPosition);
    }

    /// <summary>
    /// Gives the direct kill a count of 1, so that it fits the switch beside the runner's counting
    /// kills.
    /// </summary>
    static int Kill(Tween tween, bool complete)
    {
        tween.Kill(complete);
        return 1;
    }

    public static TheoryData<string> Endings => new() { "destroy", "destroy now", "destroy parent", "destroy from a callback" };

    [Theory]
    [MemberData(nameof(Endings))]
    public void Tweens_on_a_destroyed_object_stop_silently_and_a_sequence_goes_on_without_them(string ending)
    {
        using var t = new TestWorld();
        var parent = t.AddBox("Parent", new Vector2(300, 300), new Vector2(200, 200));
        var box = t.AddBox("Box", new Vector2(50, 50), new Vector2(50, 50), parent.Transform);
        var other = t.AddBox("Other", new Vector2(100, 100), new Vector2(50, 50));
        int writesAfterEnd = 0, completions = 0, sequenceDone = 0;
        bool ended = false;
        float value = 0;
        // The setter counts writes made once ended is set, which would reveal a tween still
        // driving the destroyed box.
        Tween.To(box, () => value, v => { value = v; if (ended) writesAfterEnd++; }, 1f, 1f).OnComplete(() => completions++);
        box.GetComponent<Image>()!.FadeTo(0f, 1f).OnComplete(() => completions++);
        box.Transform.ScaleTo(2f, 1f).OnComplete(() => completions++);
        // Owned by the world and not by the box, so destroying the box takes away one step and not
        // the whole sequence.
        new Sequence(t.World)
            .Append(box.Transform.AnchoredMoveTo(End, 0.5f).OnComplete(() => completions++))
            .Join(other.Transform.AnchoredMoveTo(End, 0.5f))
            .Append(other.Transform.ScaleTo(3f, 0.5f))
            .OnComplete(() => sequenceDone++);
        // 0.2 s is frame 12, so this destroys the box inside the tick of the last frame stepped
        // below. The switch then has nothing left to do for this ending.
        if (ending == "destroy from a callback")
            Tween.To(t.World, () => 0f, _ => { }, 1f, 0.2f).OnComplete(() => { t.World.Destroy(box); ended = true; });

        t.Steps(12);
        switch (ending)
        {
            case "destroy": t.World.Destroy(box); ended = true; break;
            case "destroy now": t.World.DestroyImmediate(box); ended = true; break;
            case "destroy parent": t.World.Destroy(parent); ended = true; break;
        }
        // 82 frames in all, past the 60 that the box's tweens and the sequence need, so a missed
        // stop would show up as a completion.
        t.Steps(70);

        Assert.True(ended);
        Assert.True(box.IsDestroyed);
        Assert.Equal(0, writesAfterEnd);
        Assert.Equal(0, completions);
        Assert.Equal(1, sequenceDone);
        Assert.Equal(End, other.Transform.AnchoredPosition);
        Assert.Equal(new Vector3(3f), other.Transform.LocalScale);
        Assert.False(t.World.Tweens.IsTweening(box));
        Assert.Equal(0, t.World.Tweens.Count);
    }
}
