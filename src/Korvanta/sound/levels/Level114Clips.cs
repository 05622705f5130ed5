namespace Korvanta;

/// <summary>The night harbour's own sounds: a lighthouse lamp coming on, a boat's horn, a moon that only hums.</summary>
internal static class Level114Clips
{
    static double N(string note) => NoteNames.Frequency(note);

    /// <summary>The lamp's click and hum, and a warm homecoming tune.</summary>
    [Clip("lamp_on")]
    public static Synth LampOn()
    {
        var s = new Synth();
        s.Hit(0, new Tone { Wave = Waveform.Noise, Seed = 11401, Filter = FilterKind.HighPass, Cutoff = 3000, Env = Envelope.Pluck(0.03), Gain = 0.4f });
        s.Add(0.05, 0.6, new Tone { Wave = Waveform.Triangle, Freq = 220, Env = new(0.05, 0.2, 0.4, 0.2), Gain = 0.15f });
        s.Bell(0.4, N("D5"), 0.5, 0.35f);
        s.Bell(0.55, N("F#5"), 0.5, 0.35f);
        s.Bell(0.7, N("A5"), 0.9, 0.4f);
        return s;
    }

    /// <summary>A low, lonely horn.</summary>
    [Clip("boat_horn")]
    public static Synth BoatHorn()
    {
        var s = new Synth();
        s.Add(0, 0.7, new Tone { Wave = Waveform.Saw, Freq = 110, Filter = FilterKind.LowPass, Cutoff = 500, Env = new(0.05, 0.1, 0.8, 0.2), Gain = 0.35f });
        return s;
    }

    /// <summary>A soft, high shimmer that fades.</summary>
    [Clip("moon_hum")]
    public static Synth MoonHum()
    {
        var s = new Synth();
        s.Add(0, 0.6, new Tone { Freq = N("E6"), FreqEnd = N("B5"), Env = new(0.1, 0.2, 0.4, 0.3), Gain = 0.15f });
        return s;
    }
}
