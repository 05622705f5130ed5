namespace Korvanta;

/// <summary>The nursery's own sounds: a hushing lullaby as the baby drops off, and the drum roll that sets him howling.</summary>
internal static class Level84Clips
{
    /// <summary>Four soft music-box notes falling asleep, over a breathy hush.</summary>
    [Clip("lullaby_hush")]
    public static Synth LullabyHush()
    {
        var s = new Synth();
        double[] notes = [784, 659, 587, 523];
        for (int i = 0; i < notes.Length; i++)
            s.Bell(i * 0.3, notes[i], 0.7, 0.35f);
        s.Add(0, 1.0, new Tone { Wave = Waveform.Noise, Seed = 8401, Filter = FilterKind.BandPass, Cutoff = 2000, Resonance = 0.5, Env = new(0.3, 0.2, 0.4, 0.4), Gain = 0.12f });
        return s;
    }

    /// <summary>A rattling drum roll and a crash, then a baby's rising wail.</summary>
    [Clip("drum_roll_wail")]
    public static Synth DrumRollWail()
    {
        var s = new Synth();
        for (int i = 0; i < 10; i++)
            s.Hit(i * 0.04, new Tone { Freq = 140, FreqEnd = 90, Glide = 0.05, Env = Envelope.Pluck(0.06), Gain = 0.6f });
        s.Hit(0.42, new Tone { Wave = Waveform.Noise, Seed = 8411, Filter = FilterKind.HighPass, Cutoff = 3000, Env = Envelope.Pluck(0.4), Gain = 0.6f });
        s.Add(0.55, 0.7, new Tone { Wave = Waveform.Saw, Freq = 520, FreqEnd = 700, Glide = 0.4, VibratoHz = 7, VibratoSemitones = 0.6, Filter = FilterKind.LowPass, Cutoff = 2200, Env = new(0.05, 0.1, 0.7, 0.2), Gain = 0.35f });
        return s;
    }
}
