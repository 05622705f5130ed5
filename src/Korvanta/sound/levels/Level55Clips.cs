namespace Korvanta;

/// <summary>The calm sea's own sounds: the wind filling the sail, and the big wave crashing over the boat.</summary>
internal static class Level55Clips
{
    /// <summary>A long breathy gust that swells and fades, with two gull cries over it.</summary>
    [Clip("sail_breeze")]
    public static Synth SailBreeze()
    {
        var s = new Synth();
        s.Add(0, 1.0, new Tone { Wave = Waveform.Noise, Seed = 5501, Filter = FilterKind.BandPass, Cutoff = 700, CutoffEnd = 1400, Resonance = 1.2, CutoffWobbleHz = 1.5, CutoffWobbleOctaves = 0.6, Env = new(0.3, 0.2, 0.7, 0.4), Gain = 0.7f });
        foreach (double at in new[] { 0.5, 0.85 })
            s.Add(at, 0.18, new Tone { Wave = Waveform.Triangle, Freq = 1800, FreqEnd = 1300, VibratoHz = 12, VibratoSemitones = 0.8, Env = new(0.02, 0.05, 0.6, 0.05), Gain = 0.3f });
        return s;
    }

    /// <summary>A wave rising to a roaring crash, then water pouring away.</summary>
    [Clip("wave_crash")]
    public static Synth WaveCrash()
    {
        var s = new Synth();
        s.Add(0, 0.4, new Tone { Wave = Waveform.Noise, Seed = 5511, Filter = FilterKind.LowPass, Cutoff = 400, CutoffEnd = 2500, Env = new(0.3, 0.05, 0.9, 0.05), Gain = 0.6f });
        s.Hit(0.42, new Tone { Wave = Waveform.Noise, Seed = 5512, Filter = FilterKind.LowPass, Cutoff = 3500, Env = new(0.005, 0.5, 0.2, 0.4), Gain = 1f });
        s.Add(0.6, 0.6, new Tone { Wave = Waveform.Noise, Seed = 5513, Filter = FilterKind.BandPass, Cutoff = 1200, CutoffEnd = 500, Resonance = 1.2, Env = new(0.05, 0.2, 0.5, 0.3), Gain = 0.4f });
        return s;
    }
}
