namespace Korvanta.Engine.Audio;

/// <summary>
/// A sound: mono float samples at a sample rate, known by its name. The samples may be made on first
/// use instead of up front, since synthesising every clip would hold up the start of the game.
/// </summary>
public sealed class AudioClip
{
    readonly Lazy<float[]> samples;
    readonly object gate = new();
    Task? making;

    public string Name { get; }
    public int SampleRate { get; }

    /// <summary>The samples; made here and now if nobody has made them yet, or waited for if a worker is making them.</summary>
    public float[] Samples => samples.Value;

    /// <summary>Whether the samples are there, so that asking for them takes no time.</summary>
    public bool IsMade => samples.IsValueCreated;

    /// <summary>Seconds; like <see cref="Samples"/>, it makes the samples if nobody has yet.</summary>
    public double Length => Samples.Length / (double)SampleRate;

    public AudioClip(string name, float[] samples, int sampleRate = AudioMixer.SampleRate)
    {
        Name = name; SampleRate = sampleRate;
        this.samples = new Lazy<float[]>(samples);
    }

    /// <summary>A clip whose samples <paramref name="make"/> makes the first time they are needed (once, whichever thread asks).</summary>
    public AudioClip(string name, Func<float[]> make, int sampleRate = AudioMixer.SampleRate)
    {
        Name = name; SampleRate = sampleRate;
        samples = new Lazy<float[]>(make, LazyThreadSafetyMode.ExecutionAndPublication);
    }

    /// <summary>
    /// A clip made on first use by <paramref name="make"/>, which returns the finished clip; it must be
    /// at the sample rate given here, which is known before the clip is made.
    /// </summary>
    public static AudioClip MadeOnFirstUse(string name, Func<AudioClip> make, int sampleRate = AudioMixer.SampleRate) =>
        new(name, () =>
        {
            var made = make();
            if (made.SampleRate != sampleRate)
                throw new InvalidOperationException($"sound clip '{name}' came out at {made.SampleRate} Hz, not the {sampleRate} Hz it was registered at");
            return made.Samples;
        }, sampleRate);

    /// <summary>
    /// Starts making the samples on a worker thread, unless they are made or being made already; the
    /// task ends when they are there. A recipe that fails raises its error again where the samples are
    /// asked for.
    /// </summary>
    public Task MakeInBackground()
    {
        if (samples.IsValueCreated) return Task.CompletedTask;
        lock (gate)
            return making ??= Task.Run(() =>
            {
                try { _ = samples.Value; }
                catch (Exception) { }   // the Lazy keeps the error and raises it to whoever asks next
            });
    }

    public override string ToString() => Name;
}
