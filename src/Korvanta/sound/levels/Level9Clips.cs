namespace Korvanta;

/// <summary>The classroom of level 9: the bee.</summary>
internal static class Level9Clips
{
    /// <summary>An angry bee zooming past: a buzzing saw that swoops up and down in pitch and loudness.</summary>
    [Clip("bee_buzz")]
    public static Synth BeeBuzz()
    {
        var s = new Synth();
        var wings = new Tone
        {
            Wave = Waveform.Saw, Freq = 210, DetuneCents = 18, Filter = FilterKind.BandPass, Cutoff = 900, Resonance = 1.6,
            VibratoHz = 3.2, VibratoSemitones = 2.5, CutoffWobbleHz = 3.2, CutoffWobbleOctaves = 0.5, Env = new(0.08, 0, 1, 0.25), Gain = 0.9f,
        };
        s.Add(0, 1.1, wings);
        s.Add(0, 1.1, new Tone { Wave = Waveform.Square, Freq = 105, VibratoHz = 3.2, VibratoSemitones = 2.5, Filter = FilterKind.LowPass, Cutoff = 600, Env = new(0.08, 0, 1, 0.25), Gain = 0.3f });
        return s;
    }
}
