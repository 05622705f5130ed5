namespace Korvanta;

/// <summary>The pantry's own sound: a mousetrap going off.</summary>
internal static class Level22Clips
{
    /// <summary>The wire bar cracking down on the board, and the spring twanging after it.</summary>
    [Clip("mousetrap_snap")]
    public static Synth MousetrapSnap() => new Synth()
        .Hit(0, new Tone { Wave = Waveform.Noise, Seed = 2201, Filter = FilterKind.HighPass, Cutoff = 1800, Env = Envelope.Pluck(0.04), Gain = 1f })
        .Hit(0, new Tone { Freq = 420, FreqEnd = 180, Glide = 0.05, Env = Envelope.Pluck(0.08), Overtones = [new(2.7, 0.5f, 0.03)], Gain = 0.8f })
        .Add(0.03, 0.5, new Tone
        {
            Wave = Waveform.Triangle, Freq = 330, VibratoHz = 22, VibratoSemitones = 0.8,
            Env = new(0.004, 0.45, 0, 0.1), Gain = 0.35f,
        });
}
