namespace Korvanta;

/// <summary>The park path's own sounds: the bike's bell, the ducks waddling off, and the splash into the pond.</summary>
internal static class Level63Clips
{
    static double N(string note) => NoteNames.Frequency(note);

    /// <summary>A thumb-bell on a handlebar: "ring-ring", twice, the strikes quick and bright.</summary>
    [Clip("bike_bell")]
    public static Synth BikeBell()
    {
        var s = new Synth();
        double[] strikes = [0, 0.09, 0.45, 0.54];
        foreach (var at in strikes)
        {
            s.Bell(at, N("E6"), 0.5, 0.7f);
            s.Bell(at + 0.005, N("G#6"), 0.35, 0.35f);
        }
        return s;
    }

    /// <summary>A mother duck's two quacks and the ducklings' peeps as they patter off.</summary>
    [Clip("ducks_waddle_off")]
    public static Synth DucksWaddleOff()
    {
        var s = new Synth();
        var quack = new Tone { Wave = Waveform.Saw, Filter = FilterKind.BandPass, Cutoff = 1200, CutoffEnd = 700, Resonance = 3, Env = new(0.01, 0.08, 0.5, 0.06), Gain = 0.7f };
        s.Add(0, 0.12, quack with { Freq = 330, FreqEnd = 260, Glide = 0.12 });
        s.Add(0.22, 0.12, quack with { Freq = 310, FreqEnd = 240, Glide = 0.12 });
        var peep = new Tone { Wave = Waveform.Sine, Env = Envelope.Pluck(0.06), Gain = 0.35f };
        double[] at = [0.45, 0.58, 0.7, 0.86, 0.97];
        for (int i = 0; i < at.Length; i++)
            s.Hit(at[i], peep with { Freq = 2300 + i * 120, FreqEnd = 2900 + i * 120, Glide = 0.05 });
        return s;
    }

    /// <summary>A bike and its rider landing in a pond: a deep plunge, spray falling back, and a wail.</summary>
    [Clip("pond_splash")]
    public static Synth PondSplash()
    {
        var s = new Synth();
        s.Add(0, 0.05, new Tone { Wave = Waveform.Noise, Seed = 6301, Filter = FilterKind.LowPass, Cutoff = 8000, CutoffEnd = 700, Glide = 0.6, Env = new(0.003, 0.6, 0, 0.1), Gain = 1f });
        s.Hit(0, new Tone { Freq = 110, FreqEnd = 50, Glide = 0.15, Env = Envelope.Pluck(0.25), Gain = 0.8f });
        var random = new NoiseSource(6302);
        for (int i = 0; i < 10; i++)
        {
            double t = 0.2 + random.NextUnit() * 0.6;
            double f = 900 + random.NextUnit() * 1500;
            s.Hit(t, new Tone { Freq = f, FreqEnd = f * 1.7, Glide = 0.025, Env = Envelope.Pluck(0.035), Gain = 0.3f });
        }
        s.Add(0.55, 0.5, new Tone { Wave = Waveform.Saw, Freq = 560, FreqEnd = 420, Glide = 0.5, Filter = FilterKind.BandPass, Cutoff = 1500, Resonance = 2, VibratoHz = 7, VibratoSemitones = 0.8, Env = new(0.05, 0, 1, 0.15), Gain = 0.45f });
        return s;
    }
}
