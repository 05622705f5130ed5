namespace Korvanta;

/// <summary>The circus ring's own sound: the band greeting the riding elephant.</summary>
internal static class Level28Clips
{
    /// <summary>A bright brass "ta-ta-ta-taaa" rising to a held high note.</summary>
    [Clip("circus_fanfare")]
    public static Synth CircusFanfare()
    {
        var s = new Synth();
        var brass = new Tone { Wave = Waveform.Saw, Filter = FilterKind.LowPass, Cutoff = 2400, Resonance = 1.2, Env = new(0.02, 0.08, 0.75, 0.08), Gain = 0.55f, VibratoHz = 5.5, VibratoSemitones = 0.15, VibratoDelay = 0.15 };
        s.Add(0.00, 0.10, brass.At(523));
        s.Add(0.14, 0.10, brass.At(523));
        s.Add(0.28, 0.10, brass.At(659));
        s.Add(0.42, 0.55, brass.At(784));
        s.Add(0.42, 0.55, brass.At(523) with { Gain = 0.3f });
        return s;
    }
}
