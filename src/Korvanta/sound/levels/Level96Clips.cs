namespace Korvanta;

/// <summary>The rainy street's own sounds: a puppy shaking himself dry, and a thunderstorm breaking.</summary>
internal static class Level96Clips
{
    static double N(string note) => NoteNames.Frequency(note);

    /// <summary>A wet shake of fur, two happy yips and a bright chime.</summary>
    [Clip("puppy_dry")]
    public static Synth PuppyDry()
    {
        var s = new Synth();
        s.Add(0, 0.45, new Tone { Wave = Waveform.Noise, Seed = 9601, Filter = FilterKind.BandPass, Cutoff = 1800, Resonance = 1.2, VibratoHz = 14, VibratoSemitones = 3, Env = new(0.03, 0.1, 0.6, 0.1), Gain = 0.4f });
        s.Add(0.55, 0.09, new Tone { Wave = Waveform.Saw, Freq = 900, FreqEnd = 1300, Filter = FilterKind.LowPass, Cutoff = 2500, Env = Envelope.Pluck(0.09), Gain = 0.3f });
        s.Add(0.72, 0.09, new Tone { Wave = Waveform.Saw, Freq = 1000, FreqEnd = 1450, Filter = FilterKind.LowPass, Cutoff = 2500, Env = Envelope.Pluck(0.09), Gain = 0.3f });
        s.Bell(0.95, N("E5"), 0.5, 0.35f);
        s.Bell(1.1, N("A5"), 0.9, 0.35f);
        return s;
    }

    /// <summary>A crack of thunder rolling away, and rain hammering down.</summary>
    [Clip("thunderstorm")]
    public static Synth Thunderstorm()
    {
        var s = new Synth();
        s.Hit(0, new Tone { Wave = Waveform.Noise, Seed = 9611, Filter = FilterKind.LowPass, Cutoff = 5000, Env = Envelope.Pluck(0.1), Gain = 0.9f });
        s.Add(0.05, 1.2, new Tone { Wave = Waveform.Noise, Seed = 9612, Filter = FilterKind.LowPass, Cutoff = 400, CutoffEnd = 120, Env = new(0.05, 0.4, 0.6, 0.5), Gain = 0.8f });
        s.Add(0.2, 1.3, new Tone { Wave = Waveform.Noise, Seed = 9613, Filter = FilterKind.HighPass, Cutoff = 3000, Env = new(0.2, 0.3, 0.6, 0.4), Gain = 0.3f });
        return s;
    }
}
