namespace Korvanta;

/// <summary>The woodland's own sounds: the knot slipping undone, and the bent sapling whipping up.</summary>
internal static class Level125Clips
{
    /// <summary>A soft rope slither, then happy hops.</summary>
    [Clip("knot_undone")]
    public static Synth KnotUndone()
    {
        var s = new Synth();
        s.Add(0, 0.3, new Tone { Wave = Waveform.Noise, Seed = 12501, Filter = FilterKind.BandPass, Cutoff = 1200, CutoffEnd = 600, Glide = 0.3, Env = new(0.03, 0.1, 0.5, 0.1), Gain = 0.35f });
        for (int i = 0; i < 3; i++)
            s.Hit(0.45 + i * 0.18, new Tone { Freq = 500 + i * 120, FreqEnd = 800 + i * 120, Glide = 0.06, Env = Envelope.Pluck(0.08), Gain = 0.35f });
        return s;
    }

    /// <summary>A creak, a whoosh up and a twang of the rope.</summary>
    [Clip("sapling_whip")]
    public static Synth SaplingWhip()
    {
        var s = new Synth();
        s.Add(0, 0.2, new Tone { Wave = Waveform.Saw, Freq = 140, FreqEnd = 90, Glide = 0.2, Filter = FilterKind.LowPass, Cutoff = 600, Env = new(0.02, 0.05, 0.6, 0.05), Gain = 0.3f });
        s.Add(0.2, 0.3, new Tone { Wave = Waveform.Noise, Seed = 12511, Filter = FilterKind.BandPass, Cutoff = 800, CutoffEnd = 3000, Glide = 0.3, Env = new(0.02, 0.1, 0.5, 0.1), Gain = 0.5f });
        s.Hit(0.5, new Tone { Freq = 180, FreqEnd = 160, VibratoHz = 20, VibratoSemitones = 1, Env = Envelope.Pluck(0.4), Gain = 0.45f });
        return s;
    }
}
