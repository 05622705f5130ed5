namespace Korvanta;

/// <summary>The bedroom's own sounds: a wardrobe rattling with a kitten in it, a kitten let out, a handle torn off.</summary>
internal static class Level111Clips
{
    static double N(string note) => NoteNames.Frequency(note);

    /// <summary>Wooden knocks in a quick rattle and a small muffled meow from inside.</summary>
    [Clip("wardrobe_rattle")]
    public static Synth WardrobeRattle()
    {
        var s = new Synth();
        for (int i = 0; i < 6; i++)
            s.Hit(i * 0.11, new Tone { Wave = Waveform.Noise, Seed = 11101u + (uint)i, Filter = FilterKind.BandPass, Cutoff = 420 + 40 * (i % 2), Resonance = 4, Env = Envelope.Pluck(0.05), Gain = 0.5f });
        s.Add(0.75, 0.35, new Tone { Wave = Waveform.Triangle, Freq = 700, FreqEnd = 520, Filter = FilterKind.LowPass, Cutoff = 1200, Env = new(0.04, 0.1, 0.6, 0.15), Gain = 0.3f });
        return s;
    }

    /// <summary>A bright meow and a happy little run of notes.</summary>
    [Clip("kitten_found")]
    public static Synth KittenFound()
    {
        var s = new Synth();
        s.Add(0, 0.3, new Tone { Wave = Waveform.Triangle, Freq = 820, FreqEnd = 1100, Env = new(0.03, 0.08, 0.6, 0.12), Gain = 0.35f });
        s.Bell(0.35, N("E5"), 0.4, 0.35f);
        s.Bell(0.5, N("G5"), 0.4, 0.35f);
        s.Bell(0.65, N("C6"), 0.7, 0.4f);
        return s;
    }

    /// <summary>A screw tearing out of wood, a bump on the floor and a sad little slide down.</summary>
    [Clip("handle_off")]
    public static Synth HandleOff()
    {
        var s = new Synth();
        s.Add(0, 0.18, new Tone { Wave = Waveform.Noise, Seed = 11121, Filter = FilterKind.BandPass, Cutoff = 2400, CutoffEnd = 900, Resonance = 3, Env = new(0.005, 0.08, 0.4, 0.05), Gain = 0.45f });
        s.Hit(0.3, new Tone { Wave = Waveform.Noise, Seed = 11122, Filter = FilterKind.LowPass, Cutoff = 300, Env = Envelope.Pluck(0.12), Gain = 0.6f });
        s.Add(0.6, 0.6, new Tone { Wave = Waveform.Sine, Freq = N("E4"), FreqEnd = N("B3"), Env = new(0.02, 0.1, 0.6, 0.3), Gain = 0.3f });
        return s;
    }
}
