namespace Korvanta;

/// <summary>The rainy picnic's own sounds: an umbrella snapping open, thunder, a splash, a rattled basket.</summary>
internal static class Level114Clips
{
    static double N(string note) => NoteNames.Frequency(note);

    /// <summary>A cloth "whump" as it opens and a cosy little tune under the patter.</summary>
    [Clip("umbrella_open")]
    public static Synth UmbrellaOpen()
    {
        var s = new Synth();
        s.Add(0, 0.2, new Tone { Wave = Waveform.Noise, Seed = 11401, Filter = FilterKind.LowPass, Cutoff = 900, CutoffEnd = 300, Env = new(0.01, 0.08, 0.3, 0.08), Gain = 0.5f });
        s.Bell(0.25, N("C5"), 0.5, 0.35f);
        s.Bell(0.4, N("F5"), 0.5, 0.35f);
        s.Bell(0.55, N("A5"), 0.8, 0.4f);
        return s;
    }

    /// <summary>A low rolling rumble.</summary>
    [Clip("thunder_rumble")]
    public static Synth ThunderRumble()
    {
        var s = new Synth();
        s.Add(0, 0.9, new Tone { Wave = Waveform.Noise, Seed = 11411, Filter = FilterKind.LowPass, Cutoff = 260, CutoffEnd = 120, Env = new(0.05, 0.3, 0.5, 0.4), Gain = 0.7f });
        return s;
    }

    /// <summary>A short wet splash.</summary>
    [Clip("puddle_splash")]
    public static Synth PuddleSplash()
    {
        var s = new Synth();
        s.Add(0, 0.15, new Tone { Wave = Waveform.Noise, Seed = 11421, Filter = FilterKind.BandPass, Cutoff = 1400, CutoffEnd = 600, Resonance = 1.5, Env = new(0.005, 0.08, 0.3, 0.1), Gain = 0.5f });
        s.Add(0.1, 0.1, new Tone { Freq = 700, FreqEnd = 1200, Env = Envelope.Pluck(0.08), Gain = 0.2f });
        return s;
    }

    /// <summary>Wicker creaking and a cup clinking inside.</summary>
    [Clip("basket_rattle")]
    public static Synth BasketRattle()
    {
        var s = new Synth();
        for (int i = 0; i < 3; i++)
            s.Hit(i * 0.1, new Tone { Wave = Waveform.Noise, Seed = 11431u + (uint)i, Filter = FilterKind.BandPass, Cutoff = 2200, Resonance = 3, Env = Envelope.Pluck(0.04), Gain = 0.35f });
        s.Bell(0.32, N("E6"), 0.3, 0.2f);
        return s;
    }
}
