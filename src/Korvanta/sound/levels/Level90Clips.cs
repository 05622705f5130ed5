namespace Korvanta;

/// <summary>The street's own sounds: a stamped letter dropping into the postbox, and an unstamped one coming back.</summary>
internal static class Level90Clips
{
    /// <summary>A paper slide, the flap of the slot and a cheerful two-note chime.</summary>
    [Clip("letter_posted")]
    public static Synth LetterPosted()
    {
        var s = new Synth();
        s.Add(0, 0.2, new Tone { Wave = Waveform.Noise, Seed = 9001, Filter = FilterKind.HighPass, Cutoff = 3000, Env = new(0.02, 0.05, 0.5, 0.05), Gain = 0.4f });
        s.Hit(0.25, new Tone { Wave = Waveform.Noise, Seed = 9002, Filter = FilterKind.BandPass, Cutoff = 1200, Resonance = 2, Env = Envelope.Pluck(0.05), Gain = 0.6f });
        s.Bell(0.4, 1047, 0.6, 0.35f).Bell(0.55, 1568, 0.8, 0.35f);
        return s;
    }

    /// <summary>The slot clacking, the letter pushed back out and a low, sorry "bwomp".</summary>
    [Clip("letter_returned")]
    public static Synth LetterReturned()
    {
        var s = new Synth();
        s.Hit(0, new Tone { Wave = Waveform.Noise, Seed = 9011, Filter = FilterKind.BandPass, Cutoff = 1200, Resonance = 2, Env = Envelope.Pluck(0.05), Gain = 0.6f });
        s.Add(0.15, 0.2, new Tone { Wave = Waveform.Noise, Seed = 9012, Filter = FilterKind.HighPass, Cutoff = 2500, Env = new(0.02, 0.05, 0.5, 0.05), Gain = 0.35f });
        s.Add(0.45, 0.35, new Tone { Wave = Waveform.Square, Freq = 196, FreqEnd = 147, Glide = 0.3, Filter = FilterKind.LowPass, Cutoff = 900, Env = new(0.01, 0.1, 0.6, 0.15), Gain = 0.35f });
        return s;
    }
}
