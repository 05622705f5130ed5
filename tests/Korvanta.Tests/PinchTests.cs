/*
 * Tests the two pinch components, ZoomInT for shrinking and ZoomOutT for growing, on a small input
 * stage with simulated fingers. AddPinch wires a component to a touch area and puts two fingers
 * down; Pinch then moves them frame by frame, and the tests read the balloon's scale and the
 * level's update count. The finger positions are shared fields that carry over from one Pinch call
 * to the next, so StartClose has to come before AddPinch.
 */
using System.Numerics;
using Korvanta.Engine;

namespace Korvanta.Tests;

[Collection("game")]
public sealed class PinchTests : IDisposable
{
    readonly InputStage s = new();
    readonly SceneObject balloon;
    Vector2 left = new(160, 640), right = new(560, 640);

    /// <summary>Fingers close together, for the spreading pinches.</summary>
    void StartClose()
    {
        left = new Vector2(300, 640);
        right = new Vector2(420, 640);
    }

    public PinchTests()
    {
        balloon = s.AddBox("Balloon", new Vector2(360, 1000), new Vector2(100, 100));
        // The balloon is only the thing being scaled; the touches are meant for the area that
        // AddPinch lays out.
        balloon.GetComponent<Image>()!.raycastTarget = false;
    }

    public void Dispose() => s.Dispose();

    T AddPinch<T>(Action<T>? setup = null) where T : PinchZoom, new()
    {
        var pinch = s.Level.SceneObject.AddComponent<T>();
        pinch.parentObject = balloon;
        // Setup runs before any finger is down, so options such as isZoomOut are in place when the
        // drag begins.
        setup?.Invoke(pinch);
        var area = s.AddTouchBox("Area", new Vector2(360, 640), new Vector2(720, 600));
        area.onDrag.AddListener(pinch.Drag);
        area.onEndDrag.AddListener(pinch.Exit);
        s.Step();
        s.SetFinger(0, true, left);
        s.SetFinger(1, true, right);
        // This frame lets the touch area take both fingers at their starting distance, so the
        // first frame of Pinch already counts as a full step.
        s.Step();
        return pinch;
    }

    /// <summary>Frames in which both fingers move towards (negative) or away from each other by step pixels each.</summary>
    void Pinch(int frames, float step)
    {
        for (int i = 0; i < frames; i++)
        {
            left.X -= step;
            right.X += step;
            s.SetFinger(0, true, left);
            s.SetFinger(1, true, right);
            s.Step();
        }
    }

    void Lift()
    {
        s.SetFinger(0, false, left);
        s.SetFinger(1, false, right);
        s.Step();
    }

    float ScaleX => balloon.Transform.LocalScale.X;

    [Fact]
    public void Closing_fingers_shrink_the_object_and_the_eighth_step_tells_the_level_once()
    {
        AddPinch<ZoomInT>();
        s.Level.hint!.SetActive(true);
        // Each closing frame takes 0.07 off the scale, so seven frames give 1 - 0.49 = 0.51, still
        // above the bound of 0.5.
        Pinch(7, -15);
        Assert.Equal(0.51f, ScaleX, 1e-4f);
        Assert.Equal(0, s.Level.updates);

        Pinch(1, -15);                                   // 0.44 is held at the bound
        Assert.Equal(new Vector3(0.5f, 0.5f, 1), balloon.Transform.LocalScale);
        Assert.Equal(1, s.Level.updates);
        // The single entry is false: the hint switched on above was already hidden when the level
        // was told.
        Assert.Equal(new[] { false }, s.Level.hintShownAtUpdate);

        Pinch(5, -10);
        Pinch(5, 10);
        Assert.Equal(new Vector3(0.5f, 0.5f, 1), balloon.Transform.LocalScale);
        Assert.Equal(1, s.Level.updates);
    }

    [Fact]
    public void Spreading_fingers_grow_the_object_and_the_fifteenth_step_tells_the_level()
    {
        StartClose();
        AddPinch<ZoomOutT>();
        // Fourteen steps of 0.07 give 1.98. The fifteenth passes 2 and tells the level, after
        // which further spreading changes nothing.
        Pinch(14, 12);
        Assert.Equal(1.98f, ScaleX, 1e-4f);
        Assert.Equal(0, s.Level.updates);

        Pinch(1, 12);
        Assert.Equal(2.05f, ScaleX, 1e-4f);              // it keeps the size it reached
        Assert.Equal(1, s.Level.updates);
        Pinch(3, 12);
        Assert.Equal(2.05f, ScaleX, 1e-4f);
        Assert.Equal(1, s.Level.updates);
    }

    public static TheoryData<string> StillFrames => new() { "one finger", "third finger", "same distance", "not armed" };

    [Theory]
    [MemberData(nameof(StillFrames))]
    public void Frames_without_a_two_finger_pinch_change_nothing(string frame)
    {
        AddPinch<ZoomInT>();
        // One real step first brings the scale to 0.93, which proves that the pinch works before
        // the still frames begin.
        Pinch(1, -15);
        float before = ScaleX;
        if (frame == "not armed")
        {
            // Fingers that come down outside the touch area never start its drag.
            Lift();
            left.Y = right.Y = 200;
            s.SetFinger(0, true, left);
            s.SetFinger(1, true, right);
            s.Step();
        }
        for (int i = 0; i < 5; i++)
        {
            switch (frame)
            {
                // The second finger stays down without moving, so the gap narrows by 15 a frame
                // and still must not count as a pinch.
                case "one finger":
                    left.X += 15;
                    s.SetFinger(0, true, left);
                    break;
                // The first two fingers close in as in a valid pinch; only the third touch makes
                // these frames ineffective.
                case "third finger":
                    left.X += 15;
                    right.X -= 15;
                    s.SetFinger(0, true, left);
                    s.SetFinger(1, true, right);
                    s.SetFinger(2, true, new Vector2(360, 500));
                    break;
                // Both fingers move up together, so the gap between them stays the same.
                case "same distance":
                    left.Y += 15;
                    right.Y += 15;
                    s.SetFinger(0, true, left);
                    s.SetFinger(1, true, right);
                    break;
                case "not armed":
                    left.X += 15;
                    right.X -= 15;
                    s.SetFinger(0, true, left);
                    s.SetFinger(1, true, right);
                    break;
            }
            s.Step();
        }
        Assert.Equal(before, ScaleX);
    }

    [Theory]
    [InlineData(false, 1f)]
    [InlineData(true, 2f)]      // 1 + 15 steps passes 2 and is held there
    public void A_shrink_pinch_spreads_only_when_allowed_and_never_past_twice_the_size(bool isZoomOut, float expected)
    {
        StartClose();
        AddPinch<ZoomInT>(p => p.isZoomOut = isZoomOut);
        Pinch(20, 8);
        Assert.Equal(new Vector3(expected, expected, 1), balloon.Transform.LocalScale);
        // Reaching the bound in the reverse direction does not tell the level; only the
        // component's own direction does.
        Assert.Equal(0, s.Level.updates);
    }

    [Theory]
    [InlineData(false, 1f)]
    [InlineData(true, 0.5f)]
    public void A_grow_pinch_closes_only_when_allowed_and_never_below_half_the_size(bool isZoomIn, float expected)
    {
        AddPinch<ZoomOutT>(p => p.isZoomIn = isZoomIn);
        // Twelve steps of 0.07 would bring the scale down to 0.16, so the bound of 0.5 is reached
        // on the eighth.
        Pinch(12, -12);
        Assert.Equal(new Vector3(expected, expected, 1), balloon.Transform.LocalScale);
        Assert.Equal(0, s.Level.updates);
    }

    [Theory]
    [InlineData(true, 2)]
    [InlineData(false, 0)]      // sound off: nothing, though the turn is used up
    public void The_zoom_sound_plays_once_per_arming(bool soundOn, int plays)
    {
        s.Sound.soundEnable = soundOn;
        AddPinch<ZoomInT>(p =>
        {
            p.hasAudio = true;
            p.audioClipZoom = s.World.Assets.GetClip("whoosh");
        });
        // Three moving frames in one arming yield one sound, so the two armings give 2 plays
        // rather than 6.
        Pinch(3, -10);
        Lift();                                            // the end of the drag disarms it
        s.SetFinger(0, true, left);
        s.SetFinger(1, true, right);
        s.Step();
        Pinch(3, -10);
        Assert.Equal(plays, s.EffectsPlayed.Count(c => c == "whoosh"));
    }
}
