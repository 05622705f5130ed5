using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Korvanta.Engine.Audio;
using Raylib_cs;

namespace Korvanta.Engine.Raylib;

/// <summary>
/// Plays the mixer's samples through a raylib audio stream (44100 Hz, mono, 32-bit float). The sound
/// card's thread pulls them from a ring that keeps the delay between about 50 and 80 ms.
/// </summary>
public sealed unsafe class RaylibAudioDevice : IAudioDevice, IDisposable
{
    const int StartLevel = AudioMixer.SampleRate * 50 / 1000;
    const int MaxLevel = AudioMixer.SampleRate * 80 / 1000;

    // The card's callback is a plain function pointer; it finds the ring here. One device per process.
    static volatile SampleRing? playing;

    readonly SampleRing ring = new(StartLevel, MaxLevel);
    AudioStream stream;
    bool open;

    RaylibAudioDevice()
    {
        stream = RL.LoadAudioStream(AudioMixer.SampleRate, 32, 1);
        playing = ring;
        RL.SetAudioStreamCallback(stream, &Pull);
        RL.PlayAudioStream(stream);
        open = true;
    }

    /// <summary>Opens the sound card, or returns null when there is none.</summary>
    public static RaylibAudioDevice? TryOpen()
    {
        AlsaQuiet.Install();
        RL.InitAudioDevice();
        if (!RL.IsAudioDeviceReady()) return null;
        return new RaylibAudioDevice();
    }

    public bool WantsSamples => true;

    public void OnEvent(AudioEvent e) { }

    public void Submit(ReadOnlySpan<float> samples) => ring.Write(samples);

    [UnmanagedCallersOnly(CallConvs = new[] { typeof(CallConvCdecl) })]
    static void Pull(void* data, uint frames)
    {
        var output = new Span<float>(data, (int)frames);
        if (playing is { } ring) ring.Read(output);
        else output.Clear();
    }

    public void Dispose()
    {
        if (!open) return;
        open = false;
        RL.StopAudioStream(stream);
        RL.UnloadAudioStream(stream);
        playing = null;
        RL.CloseAudioDevice();
    }
}
