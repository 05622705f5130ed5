namespace Korvanta;

/// <summary>The spring forest's own sounds: a bear woken the nice way and the nasty way.</summary>
internal static class Level45Clips
{
    /// <summary>A deep, bubbly giggle: "ho-ho-ho" bouncing upwards.</summary>
    [Clip("bear_giggle")]
    public static Synth BearGiggle()
    {
        var s = new Synth();
        double[] notes = [150, 170, 190, 220, 250];
        for (int i = 0; i < notes.Length; i++)
            s.Add(i * 0.13, 0.09, new Tone
            {
                Wave = Waveform.Saw, Freq = notes[i], FreqEnd = notes[i] * 1.15, Filter = FilterKind.LowPass, Cutoff = 900, Resonance = 2,
                Env = new(0.01, 0.04, 0.6, 0.05), Gain = 0.6f,
            });
        return s;
    }

    /// <summary>A long, rumbling roar that swells and growls off.</summary>
    [Clip("bear_roar")]
    public static Synth BearRoar() => new Synth()
        .Add(0, 0.9, new Tone { Wave = Waveform.Saw, Freq = 90, FreqEnd = 70, VibratoHz = 14, VibratoSemitones = 2.5, Filter = FilterKind.LowPass, Cutoff = 500, CutoffEnd = 1400, Resonance = 2, Env = new(0.12, 0.1, 0.9, 0.3), Gain = 0.8f })
        .Add(0, 0.9, new Tone { Wave = Waveform.Noise, Seed = 4530, Filter = FilterKind.BandPass, Cutoff = 700, CutoffEnd = 1500, Resonance = 1.5, Env = new(0.1, 0.1, 0.7, 0.3), Gain = 0.4f });
}
