/*
 * Checks that routines and the clock follow the time scale alike on two platforms: the headless
 * one with its fixed step, and SteadyWindow, which has none and reports 1/60 s a frame. NewWorld
 * builds a world on either, in a temporary folder deleted when the test ends. The tests step the
 * world by hand, change the scale between steps, and compare the clock and the frame a wait ended
 * in with figures worked out from frame counts.
 */
using System.Collections;
using System.Numerics;

namespace Korvanta.Engine.Tests;

/// <summary>Scaled time on the headless fixed step behaves as on a window whose frames last the same.</summary>
public class GameTimeTests
{
    /// <summary>A window-like platform: no fixed step, every frame reported as 1/60 s long.</summary>
    sealed class SteadyWindow : IPlatform
    {
        readonly HeadlessPlatform inner = new();
        public Vector2 ScreenSize => inner.ScreenSize;
        public double? FixedStep => null;
        public bool QuitRequested => false;
        public ITextMeasurer TextMeasurer => inner.TextMeasurer;
        public void Attach(World world) { }
        public double NextFrameDelta() => 1.0 / 60.0;
        public void PollInput(InputState input) { }
        public void Draw(World world) { }
        public RgbImage? Capture(World world, Canvas? canvas, RectF? pixelRect) => null;
        public bool OpenUrl(string url) => false;
    }

    sealed class Owner : Component { }

    static World NewWorld(bool headless, string dir) =>
        new(headless ? new HeadlessPlatform() : new SteadyWindow(), new AssetRegistry(dir), DataFolders.For("t", Path.Combine(dir, "data")));

    public static TheoryData<bool, float> SlowDowns => new()
    {
        { true, 0f }, { false, 0f }, { true, 0.5f }, { false, 0.5f },
    };

    [Theory]
    [MemberData(nameof(SlowDowns))]
    public void A_pause_or_slow_down_resumes_where_it_stopped(bool headless, float scale)
    {
        var dir = Directory.CreateTempSubdirectory("korvanta-time-").FullName;
        try
        {
            var world = NewWorld(headless, dir);
            var owner = new SceneObject("Owner").AddComponent<Owner>();
            world.Add(owner.SceneObject);
            int frame = 0, firedAt = -1;
            IEnumerator OneSecond()
            {
                yield return Wait.Seconds(1);
                firedAt = frame;
            }
            owner.StartRoutine(OneSecond());

            // The frame is counted before it is stepped, so a routine that resumes inside the n-th
            // step stores n, counted from 1.
            void Step(int frames) { for (int i = 0; i < frames; i++) { frame++; world.Step(); } }
            Step(30);                           // half the second
            world.Time.TimeScale = scale;
            Step(60);                           // no time, or a quarter second
            world.Time.TimeScale = 1f;
            Step(1);
            // At scale 0 this is 0.5 + 0 + 1/60 = 0.5167 s; at 0.5 the 60 slowed frames add half a
            // second, giving 1.0167 s.
            double expectedNow = 0.5 + 60 * scale / 60.0 + 1 / 60.0;
            Assert.Equal(expectedNow, world.Time.Now, 6);
            Step(60);

            // Frames still owed at full speed: 30 at scale 0, so the wait ends in frame 120; 0 at
            // scale 0.5, where the slowed frames already fill the second and it ends in frame 90.
            int rest = (int)Math.Round((1 - 0.5 - 60 * scale / 60.0) * 60);
            Assert.Equal(30 + 60 + rest, firedAt);
        }
        finally { Directory.Delete(dir, true); }
    }

    [Fact]
    public void The_headless_clock_stays_exact_over_a_long_run_at_full_speed()
    {
        var dir = Directory.CreateTempSubdirectory("korvanta-time-").FullName;
        try
        {
            var world = NewWorld(headless: true, dir);
            for (int i = 0; i < 81; i++) world.Step();
            // 81 / 60 is compared with no tolerance; after the pause, 6000 / 60 = 100 s more are
            // checked to nine decimals.
            Assert.Equal(1.35, world.Time.Now);
            world.Time.TimeScale = 0;
            for (int i = 0; i < 10; i++) world.Step();
            world.Time.TimeScale = 1;
            for (int i = 0; i < 6000; i++) world.Step();
            Assert.Equal(1.35 + 100, world.Time.Now, 9);
        }
        finally { Directory.Delete(dir, true); }
    }
}
