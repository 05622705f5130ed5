/*
 * Checks that a registered clip's factory runs only when the clip is first played or warmed up,
 * and only once. Each factory counts its calls, and the world is stepped by hand to see when
 * playing ends.
 */
using Korvanta.Engine;
using Korvanta.Engine.Audio;

namespace Korvanta.Engine.Tests;

public class LazyClipTests
{
    sealed class Player : Component { }

    [Fact]
    public void A_registered_clip_is_made_once_when_it_first_plays_and_then_plays_for_its_length()
    {
        using var t = new TestWorld();
        int made = 0;
        // Half a sample rate's worth of samples, which is half a second of sound.
        t.World.Assets.RegisterClip("beep", () => { made++; return new AudioClip("beep", new float[AudioMixer.SampleRate / 2]); });
        var clip = t.World.Assets.GetClip("beep");
        Assert.Equal(0, made);              // finding a clip (as a scene load does) makes nothing
        Assert.False(clip.IsMade);

        var source = new SceneObject("Speaker").AddComponent<AudioSource>();
        t.World.Add(source.SceneObject);
        source.clip = clip;
        source.Play();
        Assert.True(source.IsPlaying);
        t.Steps(29);
        Assert.True(source.IsPlaying);       // half a second is 30 frames
        // Frame 31 in all, one past the clip's 30.
        t.Steps(2);
        Assert.False(source.IsPlaying);
        source.Play();
        t.Steps(3);
        Assert.Equal(1, made);
    }

    [Fact]
    public async Task Warming_up_makes_every_clip_once()
    {
        using var t = new TestWorld();
        int made = 0;
        // Counted with Interlocked, since the factories may run on several threads at once.
        foreach (var name in new[] { "a", "b", "c" })
            t.World.Assets.RegisterClip(name, () => { Interlocked.Increment(ref made); return new AudioClip(name, new float[100]); });
        await t.World.Assets.WarmUpClips();
        // The second warm-up finds the clips made, so the count stays at 3 instead of reaching 6.
        await t.World.Assets.WarmUpClips();
        Assert.Equal(3, made);
        Assert.True(t.World.Assets.GetClip("b").IsMade);
    }
}
