namespace Korvanta;

/// <summary>The street's own sounds: a slot stretched, the post sent off, and the post box bursting.</summary>
internal static class Level94Clips
{
    static double N(string note) => NoteNames.Frequency(note);

    /// <summary>Metal groaning as it is pulled apart.</summary>
    [Clip("slot_stretch")]
    public static Synth SlotStretch() => new Synth()
        .Add(0, 0.7, new Tone { Wave = Waveform.Saw, Freq = 110, FreqEnd = 190, Glide = 0.7, Filter = FilterKind.BandPass, Cutoff = 700, CutoffEnd = 1300, Resonance = 4, VibratoHz = 9, VibratoSemitones = 0.5, Env = new(0.05, 0.1, 0.8, 0.1), Gain = 0.45f });

    /// <summary>A papery slide and flap, then a cheerful post-horn call.</summary>
    [Clip("mail_sent")]
    public static Synth MailSent()
    {
        var s = new Synth();
        s.Add(0, 0.2, new Tone { Wave = Waveform.Noise, Seed = 9401, Filter = FilterKind.BandPass, Cutoff = 3000, CutoffEnd = 1500, Resonance = 1.5, Env = new(0.01, 0.1, 0.5, 0.05), Gain = 0.35f });
        s.Hit(0.22, new Tone { Wave = Waveform.Noise, Seed = 9402, Filter = FilterKind.LowPass, Cutoff = 1200, Env = Envelope.Pluck(0.05), Gain = 0.4f });
        string[] call = ["G4", "C5", "E5", "G5"];
        for (int i = 0; i < call.Length; i++)
            s.Add(0.4 + i * 0.13, i == call.Length - 1 ? 0.5 : 0.11, new Tone { Wave = Waveform.Square, Freq = N(call[i]), Filter = FilterKind.LowPass, Cutoff = 2500, Env = new(0.01, 0.05, 0.7, 0.05), Gain = 0.25f });
        return s;
    }

    /// <summary>A metal bang, a flurry of paper, and a low "uh-oh".</summary>
    [Clip("mailbox_burst")]
    public static Synth MailboxBurst()
    {
        var s = new Synth();
        s.Hit(0, new Tone { Wave = Waveform.Noise, Seed = 9411, Filter = FilterKind.LowPass, Cutoff = 4000, Env = Envelope.Pluck(0.15), Gain = 0.9f });
        s.Hit(0, new Tone { Freq = 320, FreqEnd = 180, Overtones = [new(2.7, 0.5f, 0.2)], Env = Envelope.Pluck(0.4), Gain = 0.5f });
        s.Add(0.15, 0.6, new Tone { Wave = Waveform.Noise, Seed = 9412, Filter = FilterKind.HighPass, Cutoff = 3000, Env = new(0.02, 0.2, 0.5, 0.2), Gain = 0.3f });
        s.Add(0.8, 0.2, new Tone { Wave = Waveform.Triangle, Freq = N("E4"), Env = new(0.01, 0.05, 0.7, 0.05), Gain = 0.35f });
        s.Add(1.0, 0.4, new Tone { Wave = Waveform.Triangle, Freq = N("C4"), FreqEnd = N("A3"), Env = new(0.01, 0.1, 0.7, 0.2), Gain = 0.35f });
        return s;
    }
}
