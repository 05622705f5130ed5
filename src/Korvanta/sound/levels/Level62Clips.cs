namespace Korvanta;

/// <summary>The elephant house's own sounds: the elephant trumpeting under his shower, and the hose bursting.</summary>
internal static class Level62Clips
{
    /// <summary>A brassy trumpet blast that rises and wobbles, over the hiss of the water.</summary>
    [Clip("elephant_trumpet")]
    public static Synth ElephantTrumpet()
    {
        var s = new Synth();
        var horn = new Tone { Wave = Waveform.Saw, Filter = FilterKind.BandPass, Cutoff = 1600, CutoffEnd = 2600, Resonance = 2.5, VibratoHz = 9, VibratoSemitones = 0.7, VibratoDelay = 0.1, Env = new(0.04, 0.1, 0.85, 0.2), Gain = 0.8f };
        s.Add(0, 0.55, horn with { Freq = 330, FreqEnd = 520, Glide = 0.25 });
        s.Add(0, 0.55, horn with { Freq = 335, FreqEnd = 528, Glide = 0.25, Gain = 0.4f });
        s.Add(0, 1.1, new Tone { Wave = Waveform.Noise, Seed = 6201, Filter = FilterKind.HighPass, Cutoff = 3000, Env = new(0.1, 0.2, 0.5, 0.3), Gain = 0.25f });
        return s;
    }

    /// <summary>A rubbery pop, then water hissing out of the split.</summary>
    [Clip("hose_burst")]
    public static Synth HoseBurst()
    {
        var s = new Synth();
        s.Hit(0, new Tone { Freq = 180, FreqEnd = 70, Glide = 0.08, Env = Envelope.Pluck(0.12), Gain = 0.9f });
        s.Hit(0, new Tone { Wave = Waveform.Noise, Seed = 6211, Filter = FilterKind.BandPass, Cutoff = 1800, Env = Envelope.Pluck(0.05), Gain = 0.8f });
        s.Add(0.04, 0.9, new Tone { Wave = Waveform.Noise, Seed = 6212, Filter = FilterKind.BandPass, Cutoff = 4200, Resonance = 0.8, CutoffWobbleHz = 5, CutoffWobbleOctaves = 0.3, Env = new(0.02, 0.2, 0.7, 0.3), Gain = 0.6f });
        return s;
    }
}
