/*
 * Drives a CharacterAnimator frame by frame and checks its timing, its events and what it leaves
 * behind when one animation replaces another. Most tests get a box on the canvas from
 * MakeCharacter, call SetAnimation and then count steps, sixty to the second; one loads its
 * character from JSON instead. An animation changes the object's own position, rotation, scale,
 * colour and sprite, so several tests check that these come back to rest. The worlds are disposed
 * by the tests, not by MakeCharacter.
 */
using System.Numerics;
using Korvanta.Engine;

namespace Korvanta.Engine.Tests;

public class CharacterAnimatorTests
{
    static readonly Vector2 Home = new(360, 640);

    /// <summary>
    /// The caller owns the returned world and must dispose it, hence the "using var _ = t" after
    /// each call. The step lets the new component start before a test plays anything on it.
    /// </summary>
    static (TestWorld T, CharacterAnimator Animator) MakeCharacter(params CharacterAnimation[] animations)
    {
        var t = new TestWorld();
        var animator = t.AddBox("Cat", Home, new Vector2(200, 200)).AddComponent<CharacterAnimator>();
        animator.animations.AddRange(animations);
        t.World.Step();
        return (t, animator);
    }

    /// <summary>
    /// A new object on each access, so no test can see another's changes. Half a second is 30
    /// frames.
    /// </summary>
    static CharacterAnimation Hop => new() { name = "hop", duration = 0.5f, jump = 80, pulse = 0.1f };
    static CharacterAnimation Still => new() { name = "still" };

    static Vector2 Position(CharacterAnimator a) => a.Transform.AnchoredPosition;

    [Theory]
    [InlineData(false, new long[] { 30 })]
    [InlineData(true, new long[] { 30, 60, 90 })]
    public void A_half_second_animation_completes_after_thirty_frames_and_a_loop_after_every_cycle(bool loop, long[] expectedFrames)
    {
        var (t, animator) = MakeCharacter(Hop);
        using var _ = t;
        var fromAnimator = new List<long>();
        var fromEntry = new List<long>();
        // Frames are counted from here because MakeCharacter has already taken a step.
        long start = t.World.Time.FrameCount;
        animator.Complete += e => fromAnimator.Add(t.World.Time.FrameCount - start);
        var entry = animator.SetAnimation(0, "hop", loop)!;
        entry.Complete += e => fromEntry.Add(t.World.Time.FrameCount - start);
        Assert.Equal(("hop", loop), (entry.Name, entry.Loop));

        // 100 steps hold three whole cycles of 30; a fourth would end at 120. Without looping, the
        // 70 steps after the end must raise no further event.
        t.Steps(100);
        Assert.Equal(expectedFrames, fromAnimator);
        Assert.Equal(fromAnimator, fromEntry);
        Assert.Equal("hop", animator.AnimationName);
        if (!loop)
        {
            Assert.Equal(Home.Y, Position(animator).Y, 3);     // landed, and stays in the rest pose
            Assert.Equal(1f, animator.Transform.LocalScale.X, 4);
        }
    }

    [Fact]
    public void The_starting_animation_from_the_scene_file_plays_on_start()
    {
        using var t = new TestWorld();
        File.WriteAllText(Path.Combine(t.World.Assets.Root, "Hero.json"), """
            { "name": "Hero", "position": [0, 0],
              "components": [
                { "type": "Image" },
                { "type": "CharacterAnimator", "startingAnimation": "idle", "startingLoop": true,
                  "animations": [ { "name": "idle", "duration": 1, "bob": 10 },
                                  { "name": "no", "duration": 0.6, "shake": 20 } ] } ] }
            """);
        // Instantiate finds "Hero" by the file name written above, so the file must exist before
        // this call.
        var hero = t.World.Resources.Instantiate("Hero", t.Canvas.Transform);
        var animator = hero.GetComponent<CharacterAnimator>()!;
        // The first step starts the animation but must leave it at time zero: the cycle is 60
        // frames, and the checks below fall exactly on steps 15, 45 and 60 after it.
        t.World.Step();
        Assert.Equal("idle", animator.AnimationName);
        Assert.True(animator.Current!.Loop);
        Assert.True(animator.HasAnimation("no"));

        t.Steps(15);                                        // a quarter of the cycle: the top of the bob
        Assert.Equal(10, hero.Transform.AnchoredPosition.Y, 3);
        t.Steps(30);                                        // three quarters: the bottom
        Assert.Equal(-10, hero.Transform.AnchoredPosition.Y, 3);
        t.Steps(15);
        Assert.Equal(0, hero.Transform.AnchoredPosition.Y, 3);
    }

    [Fact]
    public void An_unknown_animation_is_a_warning_and_the_current_one_plays_on()
    {
        var (t, animator) = MakeCharacter(Hop, Still);
        using var _ = t;
        var warnings = new List<string>();
        // The log is shared, so the sink keeps only warnings that mention this test's object,
        // "Cat". The lock guards the list in case lines arrive from another thread.
        void Sink(LogLevel level, string line) { if (level == LogLevel.Warning && line.Contains("Cat")) lock (warnings) warnings.Add(line); }
        Log.AddSink(Sink);
        try
        {
            var hop = animator.SetAnimation(0, "hop", true);
            // An unknown name returns null and must leave the running entry untouched, the same
            // object and not a restarted copy.
            Assert.Null(animator.SetAnimation(0, "fly", false));
            Assert.Same(hop, animator.Current);
            Assert.False(animator.HasAnimation("fly"));
        }
        finally { Log.RemoveSink(Sink); }
        // Exactly one: asking HasAnimation about a missing name must not warn, only trying to play
        // it.
        var warning = Assert.Single(warnings);
        Assert.Contains("'fly'", warning);
    }

    [Fact]
    public void Only_track_zero_exists()
    {
        var (t, animator) = MakeCharacter(Hop);
        using var _ = t;
        // The name is a valid one, so only the track number can cause the exception.
        Assert.Throws<ArgumentOutOfRangeException>(() => animator.SetAnimation(1, "hop", true));
    }

    [Fact]
    public void A_new_animation_starts_from_the_rest_pose_and_keeps_what_other_code_moved()
    {
        // Uses many effects at once, so that each property an animation can move has something to
        // restore.
        var busy = new CharacterAnimation { name = "busy", duration = 1, jump = 80, spin = 90, pulse = 0.3f, shake = 20, droop = 15, tint = new Color(1, 0, 0) };
        var (t, animator) = MakeCharacter(busy, Still);
        using var _ = t;
        var image = animator.GetComponent<Image>()!;
        // A colour other than white, so restoring the image to a default instead of its own colour
        // would fail.
        image.color = new Color(0.5f, 0.5f, 1f);
        animator.SetAnimation(0, "busy", true);
        t.Steps(10);
        Assert.NotEqual(Home, Position(animator));
        Assert.NotEqual(0, animator.Transform.LocalRotation);
        Assert.NotEqual(new Color(0.5f, 0.5f, 1f), image.color);

        // Added on top of the animated offset. The animator must therefore take back only its own
        // share: restoring a remembered position would lose the 100 units, and keeping the current
        // one would leave the jump and shake in.
        animator.Transform.AnchoredPosition += new Vector2(100, 0);    // a tween carries the character meanwhile
        // No step follows, so the rest pose must be back as soon as SetAnimation returns.
        animator.SetAnimation(0, "still", true);
        Assert.Equal(Home.X + 100, Position(animator).X, 3);
        Assert.Equal(Home.Y, Position(animator).Y, 3);
        Assert.Equal(0, animator.Transform.LocalRotation, 3);
        Assert.Equal(1, animator.Transform.LocalScale.X, 4);
        Assert.Equal(new Color(0.5f, 0.5f, 1f), image.color);
    }

    [Fact]
    public void A_frame_list_cycles_the_sprite_at_its_rate_and_the_old_sprite_comes_back_after()
    {
        var (t, animator) = MakeCharacter(new CharacterAnimation { name = "blink", duration = 1, fps = 10, frames = { "open", "half", "shut" } }, Still);
        using var _ = t;
        foreach (var name in new[] { "plain", "open", "half", "shut" }) t.World.Assets.AddSprite(new Sprite(name, name + ".png", 64, 64));
        var image = animator.GetComponent<Image>()!;
        image.sprite = t.World.Assets.GetSprite("plain");
        animator.SetAnimation(0, "blink", true);
        var seen = new List<string>();
        for (int i = 0; i < 4; i++)
        {
            // Sampled before stepping, so the first sprite must show at once. At 10 fps a frame
            // lasts 6 steps: the samples at 0, 6, 12 and 18 steps show entries 0, 1, 2 and,
            // wrapping round, 0 again.
            seen.Add(image.sprite!.Name);
            t.Steps(6);                                     // a tenth of a second
        }
        Assert.Equal(new[] { "open", "half", "shut", "open" }, seen);
        animator.SetAnimation(0, "still", true);
        Assert.Equal("plain", image.sprite!.Name);
    }

    [Fact]
    public void A_complete_handler_may_chain_the_next_animation()
    {
        var (t, animator) = MakeCharacter(Hop, Still);
        using var _ = t;
        int completes = 0;
        // The handler replaces the animation while the animator is still reporting the old one's
        // end. The new one must survive that, and the count shows that the end is reported once.
        animator.Complete += e => { completes++; if (e.Name == "hop") animator.SetAnimation(0, "still", true); };
        animator.SetAnimation(0, "hop", true);
        // Hop ends on the 30th and last step, so the change must be visible without another one.
        t.Steps(30);
        Assert.Equal("still", animator.AnimationName);
        Assert.Equal(1, completes);
        Assert.Equal(Home.Y, Position(animator).Y, 3);
    }
}
