namespace Korvanta;

/// <summary>The living room's own sounds: the lost phone buzzing in the dog's bed, its ringtone, and the cat under the cushion.</summary>
internal static class Level51Clips
{
    static double N(string note) => NoteNames.Frequency(note);

    /// <summary>Two rings of the desk telephone over the lost phone's buzzing, three buzzes as long as the bed shakes.</summary>
    [Clip("phone_buzz")]
    public static Synth PhoneBuzz()
    {
        var s = new Synth();
        foreach (double at in new[] { 0.0, 0.45, 0.9 })
            s.Add(at, 0.32, new Tone
            {
                Wave = Waveform.Square, Freq = 118, Filter = FilterKind.LowPass, Cutoff = 420, Resonance = 2,
                VibratoHz = 30, VibratoSemitones = 0.8, Env = new(0.01, 0.02, 0.9, 0.04), Gain = 0.7f,
            });
        var bell = new Tone { Freq = 1320, Env = new(0.002, 0.03, 0.6, 0.05), Overtones = [new(2.7, 0.4f, 0.05)], Gain = 0.25f };
        for (int i = 0; i < 10; i++)
        {
            s.Hit(0.05 + i * 0.045, bell);
            s.Hit(0.7 + i * 0.045, bell with { Freq = 1250 });
        }
        return s;
    }

    /// <summary>A bright little ringtone: a rising five-note phrase on a marimba-like tone.</summary>
    [Clip("ringtone")]
    public static Synth Ringtone()
    {
        var s = new Synth();
        var marimba = new Tone { Wave = Waveform.Sine, Env = Envelope.Pluck(0.25), Overtones = [new(4, 0.3f, 0.04)], Gain = 0.6f };
        string[] notes = ["E5", "G5", "C6", "G5", "E6"];
        for (int i = 0; i < notes.Length; i++) s.Hit(i * 0.13, marimba.At(N(notes[i])));
        s.Bell(0.7, N("C7"), 0.6, 0.3f);
        return s;
    }

    /// <summary>A cat's hiss (a breathy rush that cuts off) and a short angry yowl.</summary>
    [Clip("cat_hiss")]
    public static Synth CatHiss()
    {
        var s = new Synth();
        s.Add(0, 0.45, new Tone { Wave = Waveform.Noise, Seed = 5101, Filter = FilterKind.HighPass, Cutoff = 2800, CutoffEnd = 4200, Env = new(0.02, 0.1, 0.8, 0.06), Gain = 0.7f });
        s.Add(0.5, 0.35, new Tone
        {
            Wave = Waveform.Saw, Freq = 520, FreqEnd = 380, Filter = FilterKind.BandPass, Cutoff = 1400, Resonance = 2.5,
            VibratoHz = 9, VibratoSemitones = 0.7, Env = new(0.04, 0.1, 0.7, 0.12), Gain = 0.5f,
        });
        return s;
    }
}
