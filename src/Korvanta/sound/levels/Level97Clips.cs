namespace Korvanta;

/// <summary>The jungle's own sounds: a monkey munching his bananas, and a coconut on the head.</summary>
internal static class Level97Clips
{
    static double N(string note) => NoteNames.Frequency(note);

    /// <summary>A hop, happy "ooh-ooh" chatter and munching.</summary>
    [Clip("monkey_munch")]
    public static Synth MonkeyMunch()
    {
        var s = new Synth();
        s.Hit(0, new Tone { Freq = 220, FreqEnd = 440, Env = Envelope.Pluck(0.12), Gain = 0.35f });
        for (int i = 0; i < 4; i++)
            s.Add(0.2 + i * 0.14, 0.1, new Tone { Wave = Waveform.Triangle, Freq = N(i % 2 == 0 ? "A5" : "E6"), FreqEnd = N(i % 2 == 0 ? "E6" : "A5"), Env = Envelope.Pluck(0.1), Gain = 0.3f });
        for (int i = 0; i < 5; i++)
            s.Hit(0.85 + i * 0.11, new Tone { Wave = Waveform.Noise, Seed = 9701u + (uint)i, Filter = FilterKind.LowPass, Cutoff = 1200, Env = Envelope.Pluck(0.05), Gain = 0.35f });
        return s;
    }

    /// <summary>Rustling leaves, a whistling fall, a hollow "bonk" and wobbly stars.</summary>
    [Clip("coconut_bonk")]
    public static Synth CoconutBonk()
    {
        var s = new Synth();
        s.Add(0, 0.4, new Tone { Wave = Waveform.Noise, Seed = 9711, Filter = FilterKind.BandPass, Cutoff = 2500, Resonance = 1.2, Env = new(0.05, 0.1, 0.6, 0.1), Gain = 0.35f });
        s.Add(0.35, 0.3, new Tone { Wave = Waveform.Sine, Freq = 1600, FreqEnd = 500, Env = new(0.01, 0.05, 0.7, 0.05), Gain = 0.25f });
        s.Hit(0.68, new Tone { Freq = 180, FreqEnd = 120, Overtones = [new(2.4, 0.5f, 0.1)], Env = Envelope.Pluck(0.25), Gain = 0.8f });
        s.Add(0.9, 0.7, new Tone { Wave = Waveform.Triangle, Freq = N("C6"), VibratoHz = 7, VibratoSemitones = 2, Env = new(0.02, 0.2, 0.6, 0.2), Gain = 0.2f });
        return s;
    }
}
