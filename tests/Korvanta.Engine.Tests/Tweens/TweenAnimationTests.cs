/*
 * Drives TweenAnimation components, declared in scene JSON, through the world's tween runner by
 * their ids. Each test loads the scene into a fresh world, steps a known number of frames and
 * compares the target's transform with the value due at that frame. Together they cover Play,
 * Restart and Kill on animations that are waiting, running or finished.
 */
using System.Numerics;
using Korvanta.Engine.Tweens;

namespace Korvanta.Engine.Tests.Tweens;

public class TweenAnimationTests
{
    /// <summary>
    /// The slide component sits on Badge but moves Card, through its target. Being relative, its
    /// end is Card's 10 plus 100, so 110.
    /// </summary>
    const string Scene = """
        // A badge that pops on start, and a card that slides by 100 when the game asks.
        {
          "name": "Panel",
          "children": [
            { "name": "Badge", "size": [50, 50], "components": [
                { "type": "Image" },
                { "type": "TweenAnimation", "id": "pop", "kind": "Scale", "to": [2, 2], "duration": 0.5, "ease": "Linear" },
                { "type": "TweenAnimation", "id": "slide", "kind": "AnchoredMove", "to": [100, 0], "relative": true,
                  "duration": 0.25, "delay": 0.25, "autoPlay": false, "target": "Card" }
            ] },
            { "name": "Card", "position": [10, 0], "size": [80, 120], "components": [ { "type": "Image" } ] }
          ]
        }
        """;

    /// <summary>
    /// Goes through a real file so that the resource loader is exercised too; the file lies in the
    /// world's own folder, which Dispose deletes.
    /// </summary>
    static SceneObject Load(TestWorld t)
    {
        var file = Path.Combine(t.Dir, "Panel.json");
        File.WriteAllText(file, Scene);
        return t.World.Resources.LoadFile(file).Instantiate(t.World, t.Canvas.Transform);
    }

    [Fact]
    public void Restarting_by_id_goes_back_to_the_first_start_value_and_plays_again()
    {
        using var t = new TestWorld();
        var badge = Load(t).Transform.Find("Badge")!;

        t.Steps(16);                                    // plays from its start: half-way after 15 moving frames
        Assert.Equal(1.5f, badge.LocalScale.X, 1e-4);
        // Restart must put the start value back at once, which is why the next check comes without
        // a step in between.
        t.World.Tweens.Restart("pop");
        Assert.Equal(Vector3.One, badge.LocalScale);

        t.Steps(30);
        Assert.Equal(new Vector3(2, 2, 1), badge.LocalScale);
        t.World.Tweens.Restart("pop");                  // finished ones restart too
        Assert.Equal(Vector3.One, badge.LocalScale);
        t.Steps(15);
        Assert.Equal(1.5f, badge.LocalScale.X, 1e-4);
    }

    [Fact]
    public void An_animation_without_auto_play_waits_for_play_and_a_relative_end_is_not_added_twice()
    {
        using var t = new TestWorld();
        var card = Load(t).Transform.Find("Card")!;
        // Delay and move together take 30 frames, so 60 would have shown a slide that started by
        // itself.
        t.Steps(60);
        Assert.Equal(new Vector2(10, 0), card.AnchoredPosition);

        t.World.Tweens.Play("slide");
        t.Steps(15);                                    // the delay
        Assert.Equal(new Vector2(10, 0), card.AnchoredPosition);
        t.Steps(15);
        Assert.Equal(new Vector2(110, 0), card.AnchoredPosition);

        // Card now stands at 110. A restart that added the offset to that position would end at
        // 210 instead of 110.
        t.World.Tweens.Restart("slide");
        Assert.Equal(new Vector2(10, 0), card.AnchoredPosition);
        t.Steps(30);
        Assert.Equal(new Vector2(110, 0), card.AnchoredPosition);

        t.World.Tweens.Play("slide");
        // 15 frames of delay and 5 of the 15 moving ones, so the kill lands in mid-slide. The
        // range below also shows that Play on a finished slide runs from 10 again.
        t.Steps(20);
        t.World.Tweens.Kill("slide");
        var stoppedAt = card.AnchoredPosition;
        Assert.InRange(stoppedAt.X, 11f, 109f);
        t.Steps(30);
        Assert.Equal(stoppedAt, card.AnchoredPosition);
    }
}
