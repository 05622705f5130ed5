namespace Korvanta;

/// <summary>The kitchen's own sounds: the tap turned off, and the taped spout bursting.</summary>
internal static class Level123Clips
{
    /// <summary>A short metal squeak of the handle, one last plink, then quiet.</summary>
    [Clip("tap_squeak")]
    public static Synth TapSqueak()
    {
        var s = new Synth();
        s.Add(0, 0.25, new Tone { Wave = Waveform.Saw, Freq = 900, FreqEnd = 1300, Glide = 0.25, Filter = FilterKind.BandPass, Cutoff = 1800, Resonance = 3, Env = new(0.02, 0.05, 0.6, 0.08), Gain = 0.25f });
        s.Hit(0.5, new Tone { Freq = 1400, FreqEnd = 700, Glide = 0.08, Env = Envelope.Pluck(0.15), Gain = 0.4f });
        s.Bell(0.9, NoteNames.Frequency("G5"), 0.5, 0.25f);
        return s;
    }

    /// <summary>A pop of tape, then a gushing spray.</summary>
    [Clip("tape_burst")]
    public static Synth TapeBurst()
    {
        var s = new Synth();
        s.Hit(0, new Tone { Wave = Waveform.Noise, Seed = 12301, Filter = FilterKind.LowPass, Cutoff = 5000, Env = Envelope.Pluck(0.08), Gain = 0.9f });
        s.Add(0.05, 1.2, new Tone { Wave = Waveform.Noise, Seed = 12302, Filter = FilterKind.HighPass, Cutoff = 1500, CutoffEnd = 2500, Glide = 1.2, Env = new(0.05, 0.2, 0.7, 0.3), Gain = 0.5f });
        return s;
    }
}
