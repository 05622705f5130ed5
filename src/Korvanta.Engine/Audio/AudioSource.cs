/*
 * Keeps the playback settings of one source and passes play and stop requests to the world's
 * mixer, which owns the voices and writes MainVoice back here.
 */
namespace Korvanta.Engine.Audio;

/// <summary>Plays clips: one main clip (Play, Stop, loop) and any number of one-shots over it.</summary>
public sealed class AudioSource : Component
{
    public AudioClip? clip;
    public float volume = 1f;
    /// <summary>
    /// Copied into the voice by Play, while volume and mute are read live from the source.
    /// </summary>
    public bool loop;
    public bool mute;
    public bool playOnAwake;

    internal Voice? MainVoice { get; set; }

    public bool IsPlaying => MainVoice is { Finished: false };

    /// <summary>Seconds into the main clip.</summary>
    public double PlaybackTime => MainVoice?.Seconds ?? 0;

    protected internal override void Start()
    {
        if (playOnAwake) Play();
    }

    public void Play()
    {
        if (clip is null) return;
        World.Audio.Play(this, clip, 1f, loop, oneShot: false);
    }

    public void PlayOneShot(AudioClip? oneShot, float volumeScale = 1f)
    {
        if (oneShot is null) return;
        World.Audio.Play(this, oneShot, volumeScale, false, oneShot: true);
    }

    public void Stop() => SceneObject.World?.Audio.StopMain(this);

    /// <summary>
    /// Ends one-shots too, which Stop leaves playing.
    /// </summary>
    protected internal override void OnDisable() => SceneObject.World?.Audio.StopAll(this);
}
