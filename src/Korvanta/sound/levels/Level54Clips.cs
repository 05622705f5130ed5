namespace Korvanta;

/// <summary>The Moon picnic's own sounds: the pizza cut in two, and two little aliens munching happily.</summary>
internal static class Level54Clips
{
    /// <summary>A crisp slice through the crust, then two squeaky, happy "mmm"s a third apart.</summary>
    [Clip("pizza_share")]
    public static Synth PizzaShare()
    {
        var s = new Synth();
        s.Add(0, 0.18, new Tone { Wave = Waveform.Noise, Seed = 5401, Filter = FilterKind.BandPass, Cutoff = 2500, CutoffEnd = 4500, Resonance = 2, Env = new(0.01, 0.05, 0.7, 0.05), Gain = 0.6f });
        s.Hit(0.2, new Tone { Wave = Waveform.Noise, Seed = 5402, Filter = FilterKind.LowPass, Cutoff = 1500, Env = Envelope.Pluck(0.05), Gain = 0.5f });
        var voice = new Tone { Wave = Waveform.Triangle, VibratoHz = 9, VibratoSemitones = 0.5, Env = new(0.03, 0.05, 0.7, 0.1), Overtones = [new(2, 0.3f, 0.2)], Gain = 0.45f };
        s.Add(0.4, 0.3, voice with { Freq = 880, FreqEnd = 1050 });
        s.Add(0.55, 0.3, voice with { Freq = 1108, FreqEnd = 1320 });
        return s;
    }
}
