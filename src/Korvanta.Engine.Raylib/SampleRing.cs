namespace Korvanta.Engine.Raylib;

/// <summary>
/// The samples between the game, which mixes once a frame, and the sound card, which pulls on its own
/// thread. Playback starts once <see cref="StartLevel"/> samples wait, so the steady delay is about that;
/// running dry pads with silence and waits for that level again, and when the game runs ahead of
/// the card past <see cref="MaxLevel"/> the oldest samples are dropped back down to the start level.
/// </summary>
sealed class SampleRing
{
    readonly float[] buffer;
    readonly object gate = new();
    int head, count;
    bool priming = true;

    public int StartLevel { get; }
    public int MaxLevel { get; }

    public SampleRing(int startLevel, int maxLevel)
    {
        if (startLevel <= 0 || maxLevel < startLevel) throw new ArgumentException("the start level must be positive and at most the maximum");
        StartLevel = startLevel;
        MaxLevel = maxLevel;
        buffer = new float[maxLevel];
    }

    public int Count { get { lock (gate) return count; } }

    public void Write(ReadOnlySpan<float> samples)
    {
        if (samples.Length > MaxLevel) samples = samples[^MaxLevel..];
        lock (gate)
        {
            if (count + samples.Length > MaxLevel)
            {
                int drop = Math.Min(count, count + samples.Length - StartLevel);
                head = (head + drop) % buffer.Length;
                count -= drop;
            }
            int tail = (head + count) % buffer.Length;
            int first = Math.Min(samples.Length, buffer.Length - tail);
            samples[..first].CopyTo(buffer.AsSpan(tail));
            samples[first..].CopyTo(buffer);
            count += samples.Length;
        }
    }

    public void Read(Span<float> output)
    {
        lock (gate)
        {
            if (priming && count < StartLevel) { output.Clear(); return; }
            priming = false;
            int n = Math.Min(count, output.Length);
            int first = Math.Min(n, buffer.Length - head);
            buffer.AsSpan(head, first).CopyTo(output);
            buffer.AsSpan(0, n - first).CopyTo(output[first..]);
            head = (head + n) % buffer.Length;
            count -= n;
            if (n < output.Length)
            {
                output[n..].Clear();
                priming = true;
            }
        }
    }
}
