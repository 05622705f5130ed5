/*
 * Checks how touched objects answer: VibrateObj wobbles, AnimClick plays a click animation,
 * BaseButton pops before it acts, and HintMove repeats a guiding movement. For the first three, a
 * helper builds the object on an InputStage, connects its click event to the component and steps
 * one frame before handing it over. The tests then tap through the stage, step at 60 frames a
 * second and read rotation, scale, animation and flags on exact frames. Sounds are counted from
 * the stage's list of played effects.
 */
using System.Numerics;
using Korvanta.Engine;

namespace Korvanta.Tests;

/// <summary>
/// Classes in one xunit collection don't run at the same time, which matters because the game keeps
/// its state in singletons.
/// </summary>
[Collection("game")]
public sealed class TapFeedbackTests : IDisposable
{
    readonly InputStage s = new();

    public void Dispose() => s.Dispose();

    /// <summary>
    /// The count runs from the start of the test and is not reset, so later checks expect totals: 2
    /// after the second accepted tap.
    /// </summary>
    int Plays(string clip) => s.EffectsPlayed.Count(c => c == clip);

    // ---------------- VibrateObj ----------------

    VibrateObj Door(float? angle = null)
    {
        var door = s.AddBox("Door", new Vector2(360, 640), new Vector2(200, 300));
        var vibrate = door.AddComponent<VibrateObj>();
        vibrate.obj = door;
        vibrate.sfxVibrate = s.World.Assets.GetClip("door");
        // Without an angle the component keeps its own default, which the swing test below expects
        // to be 1.5.
        if (angle is { } a) vibrate.rorateZ = a;
        door.AddComponent<PointerEvents>().onClick.AddListener(vibrate.TapObject);
        s.Step();
        return vibrate;
    }

    [Fact]
    public void A_tap_wobbles_the_object_for_1_35_s_and_taps_meanwhile_are_dropped()
    {
        var door = Door();
        s.Driver.Tap(door.SceneObject);                  // clicked in the release frame, one frame ago
        Assert.Equal(1, Plays("door"));
        Assert.False(door.allowClick);

        s.Driver.Tap(door.SceneObject);
        Assert.Equal(1, Plays("door"));

        // 1.35 s is 81 frames. One had passed after the first tap and the dropped tap took three,
        // so 1 + 3 + 76 = 80 is the last frame on which taps are refused.
        s.Step(76);                                      // 80 frames since the tap
        Assert.False(door.allowClick);
        s.Step(1);
        Assert.True(door.allowClick);
        Assert.Equal(0f, door.SceneObject.Transform.Rotation);

        s.Driver.Tap(door.SceneObject);
        Assert.Equal(2, Plays("door"));
    }

    [Theory]
    [InlineData(null, 1.5f)]
    [InlineData(4f, 4f)]
    public void The_wobble_swings_to_either_side_by_its_angle(float? angle, float expected)
    {
        var door = Door(angle);
        s.Driver.Tap(door.SceneObject);
        // Both extremes start at the resting angle, and 90 frames outlast the 81 of the wobble, so
        // the full swing to each side is seen.
        float most = 0, least = 0;
        for (int i = 0; i < 90; i++)
        {
            s.Step();
            most = MathF.Max(most, door.SceneObject.Transform.Rotation);
            least = MathF.Min(least, door.SceneObject.Transform.Rotation);
        }
        Assert.Equal(expected, most, 1e-4f);
        Assert.Equal(-expected, least, 1e-4f);
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void Once_the_level_is_decided_taps_are_ignored_even_between_wobbles(bool won, bool lost)
    {
        var door = Door();
        s.Level.isWin = won;
        s.Level.isLose = lost;
        s.Driver.Tap(door.SceneObject);
        s.Step(10);
        Assert.Equal(0, Plays("door"));
        // allowClick still being true shows that the tap was turned away before a wobble began,
        // not held off by one in progress.
        Assert.True(door.allowClick);
        Assert.Equal(0f, door.SceneObject.Transform.Rotation);
    }

    [Fact]
    public void With_sound_off_the_tap_still_wobbles()
    {
        s.Sound.soundEnable = false;
        var door = Door();
        s.Driver.Tap(door.SceneObject);
        s.Step(5);
        Assert.Equal(0, Plays("door"));
        // The rotation is read five frames in, while the wobble is still under way; the sound
        // setting silences the clip and nothing else.
        Assert.NotEqual(0f, door.SceneObject.Transform.Rotation);
    }

    [Fact]
    public void A_wobble_with_a_callback_runs_it_half_a_second_in_while_the_wobble_goes_on()
    {
        var door = Door();
        int called = 0;
        // Called directly, with no tap, so the frames count from this line: 30 to the callback, 81
        // to the end of the wobble.
        door.VibrateObject(() => called++);
        s.Step(29);
        Assert.Equal(0, called);
        s.Step(1);
        Assert.Equal(1, called);
        Assert.True(s.World.Tweens.IsTweening(door.SceneObject));
        s.Step(51);                                      // 1.35 s
        Assert.False(s.World.Tweens.IsTweening(door.SceneObject));
        Assert.Equal(1, called);
    }

    // ---------------- AnimClick ----------------

    static CharacterAnimation Animation(string name, float duration) => new() { name = name, duration = duration, bob = 5 };

    AnimClick Dog(string resting = "dog_be_idle", bool allowRunAnimStart = false)
    {
        var dog = s.AddBox("Dog", new Vector2(360, 640), new Vector2(200, 200));
        var skeleton = dog.AddComponent<CharacterAnimator>();
        skeleton.animations.Add(Animation(resting, 1f));
        // The click animation is named after the resting one: "dog_be_idle" gives
        // "dog_click_idle". A name without "be", such as "wag", comes out unchanged, so both
        // entries then share it.
        skeleton.animations.Add(Animation(resting.Replace("be", "click"), 0.5f));
        skeleton.startingAnimation = resting;
        var effect = s.AddBox("Hearts", new Vector2(360, 800), new Vector2(50, 50));
        // Keeps the effect from taking taps itself once it is shown.
        effect.GetComponent<Image>()!.raycastTarget = false;
        // Hidden at first, so that a test can see the click bring it up.
        effect.SetActive(false);
        var click = dog.AddComponent<AnimClick>();
        click.skeleton = skeleton;
        click.audioClip = s.World.Assets.GetClip("bark");
        click.effect = effect;
        click.allowRunAnimStart = allowRunAnimStart;
        dog.AddComponent<PointerEvents>().onClick.AddListener(() => click.TapCharacter(false));
        s.Step();
        return click;
    }

    [Theory]
    [InlineData(GameController.State.Menu, true)]
    [InlineData(GameController.State.Play, true)]
    [InlineData(GameController.State.Winning, false)]
    [InlineData(GameController.State.Losing, false)]
    public void A_tapped_character_clicks_except_during_the_win_or_lose_sequence(GameController.State state, bool clicks)
    {
        var dog = Dog();
        s.Game.currentState = state;
        s.Driver.Tap(dog.SceneObject);
        // A refused tap must leave both signs untouched: the resting animation goes on and no bark
        // is played.
        Assert.Equal(clicks ? "dog_click_idle" : "dog_be_idle", dog.skeleton.AnimationName);
        Assert.Equal(clicks ? 1 : 0, Plays("bark"));
    }

    [Fact]
    public void The_click_plays_once_then_the_rest_returns_and_the_effect_leaves_a_second_later()
    {
        var dog = Dog();
        s.Driver.Tap(dog.SceneObject);
        Assert.True(dog.runAnimClick);
        Assert.True(dog.effect!.ActiveSelf);
        s.Driver.Tap(dog.SceneObject);                  // during the click: dropped
        Assert.Equal(1, Plays("bark"));

        // The click animation lasts 0.5 s, about 30 frames; 60 is just a ceiling that makes a
        // click which never ends fail the test.
        Assert.True(s.World.StepUntil(() => !dog.runAnimClick, 60));
        Assert.Equal("dog_be_idle", dog.skeleton.AnimationName);
        // The resting animation comes back as a single pass, not as a loop.
        Assert.False(dog.skeleton.Current!.Loop);
        // The second is counted from the frame in which the rest returned, not from the tap: the
        // effect is still there after 59 frames and gone after 60.
        s.Step(59);
        Assert.True(dog.effect.ActiveSelf);
        s.Step(1);
        Assert.False(dog.effect.ActiveSelf);

        s.Driver.Tap(dog.SceneObject);
        Assert.Equal("dog_click_idle", dog.skeleton.AnimationName);
        Assert.Equal(2, Plays("bark"));
    }

    [Fact]
    public void A_resting_animation_without_be_clicks_as_itself()
    {
        var dog = Dog(resting: "wag");
        // Twenty frames carry the resting animation a third of a second on, so a time below 0.1
        // after the tap can only come from a restart.
        s.Step(20);
        s.Driver.Tap(dog.SceneObject);
        var entry = dog.skeleton.Current!;
        Assert.Equal("wag", entry.Name);
        Assert.False(entry.Loop);                       // played again from its start, once
        Assert.True(entry.Time < 0.1);
    }

    [Fact]
    public void The_automatic_first_click_comes_half_a_second_after_start_and_is_silent()
    {
        var dog = Dog(allowRunAnimStart: true);        // started in that frame
        s.Step(29);
        Assert.Equal("dog_be_idle", dog.skeleton.AnimationName);
        s.Step(1);
        Assert.Equal("dog_click_idle", dog.skeleton.AnimationName);
        // The helper did set a clip, so the silence comes from the automatic click and not from a
        // missing sound.
        Assert.Equal(0, Plays("bark"));
    }

    // ---------------- BaseButton ----------------

    (BaseButton Button, Func<int> Actions) PopButton(bool isSound)
    {
        var obj = s.AddBox("Play", new Vector2(360, 300), new Vector2(240, 90));
        var pop = obj.AddComponent<BaseButton>();
        pop.isSound = isSound;
        int actions = 0;
        // The button's action hangs on the end of the pop; onClick merely starts it.
        pop.completedAnimCallback.AddListener(() => actions++);
        obj.AddComponent<Button>().onClick.AddListener(pop.ButtonClick);
        s.Step();
        // The counter is handed out as a function because a plain int would be copied here, while
        // it is still 0.
        return (pop, () => actions);
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void A_button_pops_to_110_percent_and_acts_0_1_s_after_the_click(bool isSound, int sounds)
    {
        var (button, actions) = PopButton(isSound);
        var t = button.Transform;
        // Press and release are sent separately, so that frames can be counted from the click
        // itself.
        s.Press(AutomationCenter(button));
        s.Release(AutomationCenter(button));            // the click
        // The pop lasts six frames: full size after three, back to normal with the action after
        // six. Frame 5 is checked as the last one before the action.
        s.Step(3);
        Assert.Equal(new Vector3(1.1f, 1.1f, 0), t.LocalScale);
        s.Step(2);
        Assert.Equal(0, actions());
        Assert.True(button.isAnimRun);
        s.Step(1);                                      // 0.1 s after the click
        Assert.Equal(1, actions());
        Assert.False(button.isAnimRun);
        Assert.Equal(Vector3.One, t.LocalScale);
        Assert.Equal(sounds, Plays("button"));
    }

    [Fact]
    public void A_second_tap_during_the_pop_is_dropped()
    {
        var (button, actions) = PopButton(isSound: true);
        s.Driver.Tap(button.SceneObject);
        // A tap takes three frames, so the second click falls three frames after the first, inside
        // the six-frame pop.
        s.Driver.Tap(button.SceneObject);
        s.Step(10);
        Assert.Equal(1, actions());
        Assert.Equal(1, Plays("button"));
        s.Driver.Tap(button.SceneObject);
        s.Step(10);
        Assert.Equal(2, actions());
    }

    static void AssertNear(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 0.01f, $"expected {expected}, was {actual}");

    static Vector2 AutomationCenter(Component c) => c.Transform.WorldRectCenter;

    // ---------------- HintMove ----------------

    [Fact]
    public void The_hint_hand_moves_to_its_place_and_starts_again_every_pass()
    {
        var hand = s.AddBox("Hand", new Vector2(100, 200), new Vector2(80, 80));
        var move = hand.AddComponent<HintMove>();
        move.Pos = new Vector2(500, 600);
        move.t = 1f;
        s.Step();                                        // it starts here
        var start = new Vector2(100, 200);
        // From (100, 200) to (500, 600) this gives (400, 500).
        var halfway = start + (move.Pos - start) * 0.75f;   // the default ease has covered three quarters by half time

        s.Step(30);
        AssertNear(halfway, InputStage.XY(hand.Transform.LocalPosition));
        // A full second ends the pass, and the hand is back at its start at once. A movement that
        // swung back and forth would be at Pos on this frame.
        s.Step(30);
        AssertNear(start, InputStage.XY(hand.Transform.LocalPosition));
        s.Step(30);
        AssertNear(halfway, InputStage.XY(hand.Transform.LocalPosition));
    }
}
