namespace Korvanta.Engine.Audio;

/// <summary>One clip playing on a source.</summary>
public sealed class Voice
{
    public AudioSource Source { get; }
    public AudioClip Clip { get; }
    public float VolumeScale { get; }
    public bool Loop { get; }
    public bool OneShot { get; }
    internal double Position;   // in samples of the clip
    public bool Finished { get; internal set; }
    public double Seconds => Position / Clip.SampleRate;

    internal Voice(AudioSource source, AudioClip clip, float volumeScale, bool loop, bool oneShot)
    {
        Source = source; Clip = clip; VolumeScale = volumeScale; Loop = loop; OneShot = oneShot;
    }

    public float EffectiveVolume => Source.mute ? 0 : Source.volume * VolumeScale;
}

public enum AudioEventKind { Play, OneShot, Stop, End }

/// <summary>A thing that happened on the mixer: what a recording device keeps.</summary>
public readonly record struct AudioEvent(double Time, AudioEventKind Kind, string Clip, string Source, float Volume);

/// <summary>Where mixed sound goes: a real device, or a silent one that only records.</summary>
public interface IAudioDevice
{
    /// <summary>Whether the device plays samples (a silent one does not want them).</summary>
    bool WantsSamples { get; }
    void OnEvent(AudioEvent e);
    /// <summary>Takes the next stretch of mixed mono samples at the mixer's rate.</summary>
    void Submit(ReadOnlySpan<float> samples);
}

/// <summary>
/// Keeps every playing voice in step with game time (unscaled), so a source knows whether it is still
/// playing even with no device, and mixes the voices for a device that wants samples.
/// </summary>
public sealed class AudioMixer
{
    public const int SampleRate = 44100;

    readonly GameTime time;
    readonly List<Voice> voices = new();
    float[] buffer = new float[4096];
    double pendingSamples;

    public IAudioDevice Device { get; set; } = new SilentAudioDevice();
    /// <summary>Overall volume; 0 silences everything (the sound switch).</summary>
    public float MasterVolume { get; set; } = 1f;

    /// <summary>
    /// Set by a platform that runs in real time: a voice whose clip is not made yet waits silently at
    /// its start while a worker makes the samples, so starting a sound never holds up a frame. Off
    /// (headless, the tests) the clip is made on the spot, so game time stays exact.
    /// </summary>
    public bool MakeClipsInBackground { get; set; }

    /// <summary>While paused every voice holds its place and the device gets silence (the app is in the background).</summary>
    public bool Paused { get; set; }

    internal AudioMixer(GameTime time) => this.time = time;

    public IReadOnlyList<Voice> Voices => voices;

    internal void Play(AudioSource source, AudioClip clip, float volumeScale, bool loop, bool oneShot)
    {
        if (!oneShot) StopMain(source);
        var v = new Voice(source, clip, volumeScale, loop, oneShot);
        voices.Add(v);
        if (!oneShot) source.MainVoice = v;
        Device.OnEvent(new AudioEvent(time.Now, oneShot ? AudioEventKind.OneShot : AudioEventKind.Play, clip.Name, source.SceneObject.Name, v.EffectiveVolume));
    }

    internal void StopMain(AudioSource source)
    {
        if (source.MainVoice is { Finished: false } v)
        {
            v.Finished = true;
            voices.Remove(v);
            Device.OnEvent(new AudioEvent(time.Now, AudioEventKind.Stop, v.Clip.Name, source.SceneObject.Name, v.EffectiveVolume));
        }
        source.MainVoice = null;
    }

    internal void StopAll(AudioSource source)
    {
        StopMain(source);
        for (int i = voices.Count - 1; i >= 0; i--)
            if (voices[i].Source == source) { voices[i].Finished = true; voices.RemoveAt(i); }
    }

    /// <summary>Advances every voice by this frame's (unscaled) time, mixing for the device if it listens.</summary>
    internal void Tick()
    {
        pendingSamples += time.UnscaledDeltaTime * SampleRate;
        int count = (int)pendingSamples;
        pendingSamples -= count;
        if (count <= 0) return;
        bool mix = Device.WantsSamples;
        if (mix)
        {
            if (buffer.Length < count) buffer = new float[count * 2];
            Array.Clear(buffer, 0, count);
        }
        if (Paused)
        {
            if (mix) Device.Submit(buffer.AsSpan(0, count));
            return;
        }
        for (int i = voices.Count - 1; i >= 0; i--)
        {
            var v = voices[i];
            if (v.Source.IsDestroyed) { v.Finished = true; voices.RemoveAt(i); continue; }
            if (!Ready(v.Clip)) continue;
            if (mix) MixVoice(v, buffer.AsSpan(0, count));
            else Advance(v, count);
            if (v.Finished)
            {
                voices.RemoveAt(i);
                Device.OnEvent(new AudioEvent(time.Now, AudioEventKind.End, v.Clip.Name, v.Source.SceneObject.Name, v.EffectiveVolume));
            }
        }
        if (mix)
        {
            var span = buffer.AsSpan(0, count);
            float master = MasterVolume;
            for (int i = 0; i < span.Length; i++) span[i] = Math.Clamp(span[i] * master, -1f, 1f);
            Device.Submit(span);
        }
    }

    /// <summary>Whether the clip's samples can be used now; in the background mode, starts making them when not.</summary>
    bool Ready(AudioClip clip) => clip.IsMade || !MakeClipsInBackground || clip.MakeInBackground().IsCompleted;

    static void Advance(Voice v, int outputSamples)
    {
        double step = v.Clip.SampleRate / (double)SampleRate;
        v.Position += outputSamples * step;
        int len = v.Clip.Samples.Length;
        if (v.Position < len) return;
        if (v.Loop && len > 0) v.Position %= len;
        else v.Finished = true;
    }

    static void MixVoice(Voice v, Span<float> output)
    {
        var samples = v.Clip.Samples;
        int len = samples.Length;
        if (len == 0) { v.Finished = true; return; }
        float vol = v.EffectiveVolume;
        double step = v.Clip.SampleRate / (double)SampleRate;
        double pos = v.Position;
        for (int i = 0; i < output.Length; i++)
        {
            if (pos >= len)
            {
                if (!v.Loop) { v.Finished = true; break; }
                pos -= len;
            }
            output[i] += samples[(int)pos] * vol;
            pos += step;
        }
        v.Position = pos;
    }
}
