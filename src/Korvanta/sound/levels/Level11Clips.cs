namespace Korvanta;

/// <summary>The old radio's song, played loud once grandpa can hear it.</summary>
internal static class Level11Clips
{
    static double N(string note) => NoteNames.Frequency(note);

    /// <summary>A bouncy little dance tune through a small radio speaker: lead, bass and a brushed beat.</summary>
    [Clip("radio_tune")]
    public static Synth RadioTune()
    {
        var s = new Synth();
        const double beat = 0.16;
        var lead = new Tone { Wave = Waveform.Square, Filter = FilterKind.BandPass, Cutoff = 1800, Resonance = 0.8, Env = new(0.005, 0.12, 0.45, 0.06), Gain = 0.45f };
        string[] melody = ["C5", "E5", "G5", "E5", "F5", "A5", "G5", "-", "E5", "G5", "B5", "C6"];
        for (int i = 0; i < melody.Length; i++)
            if (melody[i] != "-") s.Add(i * beat, beat * 0.8, lead.At(N(melody[i])));
        var bass = new Tone { Wave = Waveform.Triangle, Env = new(0.005, 0.15, 0.3, 0.05), Gain = 0.8f };
        string[] bassLine = ["C3", "G3", "F3", "C3", "G3", "C3"];
        for (int i = 0; i < bassLine.Length; i++) s.Add(i * 2 * beat, beat * 0.6, bass.At(N(bassLine[i])));
        var brush = new Tone { Wave = Waveform.Noise, Seed = 1101, Filter = FilterKind.HighPass, Cutoff = 5000, Env = Envelope.Pluck(0.05), Gain = 0.25f };
        for (int i = 0; i < melody.Length; i++) s.Hit(i * beat + beat / 2, brush);
        return s;
    }
}
