namespace Korvanta;

/// <summary>The steamy bathroom's own sounds: hissing steam, a finger squeaking on clean glass, a cough in the fog.</summary>
internal static class Level3Clips
{
    /// <summary>A puff of steam: a hiss that swells and dies away, with a low rush under it.</summary>
    [Clip("steam_hiss")]
    public static Synth SteamHiss() => new Synth()
        .Add(0, 0.6, new Tone
        {
            Wave = Waveform.Noise, Seed = 311, Filter = FilterKind.HighPass, Cutoff = 3500, CutoffEnd = 5500,
            Env = new(0.15, 0.2, 0.6, 0.45), Gain = 0.7f,
        })
        .Add(0, 0.5, new Tone
        {
            Wave = Waveform.Noise, Seed = 312, Filter = FilterKind.LowPass, Cutoff = 700,
            CutoffWobbleHz = 2, CutoffWobbleOctaves = 0.5, Env = new(0.1, 0.2, 0.5, 0.4), Gain = 0.5f,
        });

    /// <summary>Two squeaks of a finger rubbed over clean glass, and a glint.</summary>
    [Clip("glass_squeak")]
    public static Synth GlassSqueak() => new Synth()
        .Add(0, 0.16, new Tone { Wave = Waveform.Saw, Freq = 900, FreqEnd = 1400, Filter = FilterKind.BandPass, Cutoff = 2600, Resonance = 5, VibratoHz = 24, VibratoSemitones = 0.6, Env = new(0.02, 0, 1, 0.04), Gain = 0.6f })
        .Add(0.22, 0.2, new Tone { Wave = Waveform.Saw, Freq = 1300, FreqEnd = 800, Filter = FilterKind.BandPass, Cutoff = 2400, Resonance = 5, VibratoHz = 24, VibratoSemitones = 0.6, Env = new(0.02, 0, 1, 0.05), Gain = 0.6f })
        .Bell(0.5, NoteNames.Frequency("E7"), 0.8, 0.5f)
        .Bell(0.58, NoteNames.Frequency("B7"), 0.7, 0.35f);

    /// <summary>Two short coughs: a burst of breath with a low voice in it.</summary>
    [Clip("cough")]
    public static Synth Cough()
    {
        var s = new Synth();
        foreach (double at in new[] { 0.0, 0.3 })
        {
            s.Add(at, 0.08, new Tone { Wave = Waveform.Noise, Seed = (uint)(320 + at * 10), Filter = FilterKind.BandPass, Cutoff = 1100, CutoffEnd = 700, Resonance = 1.3, Env = new(0.005, 0.12, 0.2, 0.1) });
            s.Add(at, 0.07, new Tone { Wave = Waveform.Saw, Freq = 190, FreqEnd = 140, Filter = FilterKind.LowPass, Cutoff = 900, Env = new(0.005, 0.08, 0.3, 0.08), Gain = 0.5f });
        }
        return s;
    }
}
