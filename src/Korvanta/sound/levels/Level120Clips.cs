namespace Korvanta;

/// <summary>The vet's own sounds: a thorn plucked out to happy yaps, and a yelp.</summary>
internal static class Level120Clips
{
    static double N(string note) => NoteNames.Frequency(note);

    /// <summary>A tiny pluck, two happy yaps and a bright chime.</summary>
    [Clip("thorn_out")]
    public static Synth ThornOut()
    {
        var s = new Synth();
        s.Hit(0, new Tone { Freq = 1800, FreqEnd = 900, Env = Envelope.Pluck(0.05), Gain = 0.3f });
        for (int i = 0; i < 2; i++)
            s.Add(0.25 + i * 0.18, 0.1, new Tone { Wave = Waveform.Triangle, Freq = 900, FreqEnd = 1300, Env = new(0.005, 0.05, 0.4, 0.04), Gain = 0.35f });
        s.Bell(0.7, N("D6"), 0.8, 0.35f);
        return s;
    }

    /// <summary>A sharp yelp sliding down into a whimper.</summary>
    [Clip("puppy_yelp")]
    public static Synth PuppyYelp()
    {
        var s = new Synth();
        s.Add(0, 0.25, new Tone { Wave = Waveform.Triangle, Freq = 1500, FreqEnd = 700, Env = new(0.005, 0.05, 0.6, 0.08), Gain = 0.4f });
        s.Add(0.4, 0.7, new Tone { Wave = Waveform.Sine, Freq = 700, FreqEnd = 450, Env = new(0.05, 0.2, 0.5, 0.2), Gain = 0.3f });
        return s;
    }
}
