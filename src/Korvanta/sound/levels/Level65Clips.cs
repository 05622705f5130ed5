namespace Korvanta;

/// <summary>The farmyard's own sounds: the rooster's morning crow and his squawk as he falls off the post.</summary>
internal static class Level65Clips
{
    /// <summary>"Cock-a-doodle-doo": four reedy calls, the last one long, rising and falling away.</summary>
    [Clip("rooster_crow")]
    public static Synth RoosterCrow()
    {
        var s = new Synth();
        var call = new Tone { Wave = Waveform.Saw, Filter = FilterKind.BandPass, Cutoff = 1900, Resonance = 3, VibratoHz = 14, VibratoSemitones = 0.5, Env = new(0.015, 0.05, 0.8, 0.05), Gain = 0.7f };
        s.Add(0.00, 0.09, call with { Freq = 620, FreqEnd = 700, Glide = 0.09 });
        s.Add(0.14, 0.09, call with { Freq = 660, FreqEnd = 760, Glide = 0.09 });
        s.Add(0.28, 0.12, call with { Freq = 720, FreqEnd = 840, Glide = 0.12 });
        s.Add(0.46, 0.55, call with { Freq = 860, FreqEnd = 560, Glide = 0.55, VibratoSemitones = 0.9 });
        return s;
    }

    /// <summary>A startled squawk, a flurry of flapping and a bump on the ground.</summary>
    [Clip("rooster_squawk")]
    public static Synth RoosterSquawk()
    {
        var s = new Synth();
        s.Add(0, 0.18, new Tone { Wave = Waveform.Saw, Freq = 900, FreqEnd = 1300, Glide = 0.05, Filter = FilterKind.BandPass, Cutoff = 2200, Resonance = 4, VibratoHz = 30, VibratoSemitones = 1.2, Env = new(0.005, 0.05, 0.8, 0.06), Gain = 0.7f });
        for (int i = 0; i < 6; i++)
            s.Hit(0.2 + i * 0.06, new Tone { Wave = Waveform.Noise, Seed = (uint)(6501 + i), Filter = FilterKind.BandPass, Cutoff = 1200, Env = Envelope.Pluck(0.04), Gain = 0.45f });
        s.Hit(0.62, new Tone { Freq = 120, FreqEnd = 60, Glide = 0.08, Env = Envelope.Pluck(0.12), Gain = 0.8f });
        return s;
    }
}
