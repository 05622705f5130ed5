namespace Korvanta;

/// <summary>The nursery's own sounds: the baby giggling and the baby crying.</summary>
internal static class Level20Clips
{
    /// <summary>Four quick rising "hee"s, bright and breathy.</summary>
    [Clip("baby_giggle")]
    public static Synth BabyGiggle()
    {
        var s = new Synth();
        var voice = new Tone { Wave = Waveform.Triangle, VibratoHz = 18, VibratoSemitones = 0.6, Filter = FilterKind.BandPass, Cutoff = 2200, Resonance = 1.2, Env = new(0.01, 0.05, 0.6, 0.05), Gain = 0.8f };
        double[] pitches = [880, 990, 1050, 1240];
        for (int i = 0; i < pitches.Length; i++)
        {
            double at = i * 0.13;
            s.Add(at, 0.07, voice with { Freq = pitches[i], FreqEnd = pitches[i] * 1.15, Glide = 0.07 });
            s.Add(at, 0.05, new Tone { Wave = Waveform.Noise, Seed = (uint)(2001 + i), Filter = FilterKind.HighPass, Cutoff = 5000, Env = new(0.005, 0.03, 0.2, 0.03), Gain = 0.15f });
        }
        return s;
    }

    /// <summary>Two long wails that rise, wobble and fall, with a catch of breath between them.</summary>
    [Clip("baby_cry")]
    public static Synth BabyCry()
    {
        var s = new Synth();
        var wail = new Tone { Wave = Waveform.Saw, Filter = FilterKind.BandPass, Cutoff = 1500, Resonance = 2, VibratoHz = 7, VibratoSemitones = 0.8, VibratoDelay = 0.15, Env = new(0.05, 0, 1, 0.15), Gain = 0.8f };
        s.Add(0, 0.55, wail with { Freq = 520, FreqEnd = 420, Glide = 0.55 });
        s.Hit(0.72, new Tone { Wave = Waveform.Noise, Seed = 2011, Filter = FilterKind.BandPass, Cutoff = 1800, Env = Envelope.Pluck(0.06), Gain = 0.3f });
        s.Add(0.8, 0.7, wail with { Freq = 560, FreqEnd = 400, Glide = 0.7 });
        return s;
    }
}
