namespace Korvanta;

/// <summary>The castle's own sounds: its heavy gate, the dragon behind it and a little fanfare.</summary>
internal static class Level24Clips
{
    static double N(string note) => NoteNames.Frequency(note);

    /// <summary>Three slow, deep knocks on thick oak, each with a boom in the hall behind.</summary>
    [Clip("castle_knock")]
    public static Synth CastleKnock()
    {
        var s = new Synth();
        foreach (double at in new[] { 0.0, 0.3, 0.6 })
        {
            s.Hit(at, new Tone { Freq = 120, FreqEnd = 80, Glide = 0.08, Env = Envelope.Pluck(0.22), Overtones = [new(2.1, 0.4f, 0.05)] });
            s.Hit(at, new Tone { Wave = Waveform.Noise, Seed = 2401, Filter = FilterKind.LowPass, Cutoff = 900, Env = Envelope.Pluck(0.05), Gain = 0.6f });
            s.Hit(at + 0.04, new Tone { Freq = 60, Env = Envelope.Pluck(0.4), Gain = 0.4f });
        }
        return s;
    }

    /// <summary>A rumbling growl that swells into a roar and a hiss of flame.</summary>
    [Clip("dragon_roar")]
    public static Synth DragonRoar() => new Synth()
        .Add(0, 0.9, new Tone
        {
            Wave = Waveform.Saw, Freq = 75, FreqEnd = 130, Glide = 0.5, DetuneCents = 30, VibratoHz = 17, VibratoSemitones = 1.5,
            Filter = FilterKind.LowPass, Cutoff = 500, CutoffEnd = 1800, Resonance = 2, Env = new(0.15, 0.2, 0.8, 0.4), Gain = 1f,
        })
        .Add(0.1, 0.8, new Tone { Wave = Waveform.Noise, Seed = 2402, Filter = FilterKind.BandPass, Cutoff = 900, CutoffEnd = 2600, Resonance = 1.2, Env = new(0.2, 0, 1, 0.4), Gain = 0.5f })
        .Add(0.7, 0.6, new Tone { Wave = Waveform.Noise, Seed = 2403, Filter = FilterKind.HighPass, Cutoff = 2000, CutoffWobbleHz = 9, CutoffWobbleOctaves = 0.5, Env = new(0.05, 0.2, 0.5, 0.3), Gain = 0.35f });

    /// <summary>Four bright brassy notes: ta-ta-ta-taaa.</summary>
    [Clip("royal_fanfare")]
    public static Synth RoyalFanfare()
    {
        var s = new Synth();
        var brass = new Tone { Wave = Waveform.Saw, Filter = FilterKind.LowPass, Cutoff = 2400, Resonance = 1.2, DetuneCents = 8, Env = new(0.02, 0.08, 0.7, 0.08), Gain = 0.8f };
        (string note, double at, double gate)[] notes = [("G4", 0, 0.12), ("G4", 0.16, 0.12), ("G4", 0.32, 0.12), ("C5", 0.48, 0.55)];
        foreach (var (note, at, gate) in notes)
        {
            s.Add(at, gate, brass.At(N(note)));
            s.Add(at, gate, brass.At(N(note) * 1.5) with { Gain = 0.3f });
        }
        s.Add(0.48, 0.55, brass.At(N("C5")) with { VibratoHz = 5.5, VibratoSemitones = 0.25, VibratoDelay = 0.15, Gain = 0.3f });
        return s;
    }
}
