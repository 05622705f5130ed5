namespace Korvanta;

/// <summary>The desert island's own sounds: the coconut cracking open, the salty splash and the bobbing bottle.</summary>
internal static class Level122Clips
{
    /// <summary>A hollow crack, a trickle of milk and a happy gulp.</summary>
    [Clip("coconut_crack")]
    public static Synth CoconutCrack()
    {
        var s = new Synth();
        s.Hit(0, new Tone { Wave = Waveform.Noise, Seed = 12201, Filter = FilterKind.BandPass, Cutoff = 900, Resonance = 2, Env = Envelope.Pluck(0.08), Gain = 0.9f });
        s.Hit(0, new Tone { Freq = 220, FreqEnd = 120, Glide = 0.08, Env = Envelope.Pluck(0.12), Gain = 0.6f });
        s.Add(0.15, 0.5, new Tone { Wave = Waveform.Noise, Seed = 12202, Filter = FilterKind.BandPass, Cutoff = 2500, Resonance = 1.5, Env = new(0.05, 0.1, 0.5, 0.2), Gain = 0.25f });
        s.Hit(0.8, new Tone { Freq = 300, FreqEnd = 500, Glide = 0.1, Env = Envelope.Pluck(0.12), Gain = 0.4f });
        s.Bell(1.0, NoteNames.Frequency("C6"), 0.5, 0.3f);
        return s;
    }

    /// <summary>A small wave slapping the shore.</summary>
    [Clip("salty_splash")]
    public static Synth SaltySplash()
    {
        var s = new Synth();
        s.Add(0, 0.35, new Tone { Wave = Waveform.Noise, Seed = 12211, Filter = FilterKind.LowPass, Cutoff = 2500, CutoffEnd = 600, Glide = 0.35, Env = new(0.02, 0.15, 0.4, 0.15), Gain = 0.5f });
        return s;
    }

    /// <summary>A glassy clink as the bottle knocks.</summary>
    [Clip("bottle_clink")]
    public static Synth BottleClink()
    {
        var s = new Synth();
        s.Bell(0, NoteNames.Frequency("A6"), 0.3, 0.35f);
        s.Bell(0.12, NoteNames.Frequency("E6"), 0.3, 0.25f);
        return s;
    }
}
