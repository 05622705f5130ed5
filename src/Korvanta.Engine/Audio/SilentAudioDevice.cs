namespace Korvanta.Engine.Audio;

/// <summary>A device that plays nothing and keeps a record of what was played, stopped and ended.</summary>
public sealed class SilentAudioDevice : IAudioDevice
{
    readonly List<AudioEvent> events = new();
    public IReadOnlyList<AudioEvent> Events => events;
    public bool WantsSamples => false;
    public void OnEvent(AudioEvent e) { if (events.Count < 100_000) events.Add(e); }
    public void Submit(ReadOnlySpan<float> samples) { }
    public void Clear() => events.Clear();
}
