/*
 * Builds two layered sound effects, each in a fresh Synth that its method fills with timed noise,
 * tones or bells and then returns, so the two clips share no state. N turns note names into the
 * frequencies the bell tune needs.
 */
namespace Korvanta;

/// <summary>The harbour's own sounds: a sail filling with wind, and the jetty breaking.</summary>
internal static class Level75Clips
{
    static double N(string note) => NoteNames.Frequency(note);

    /// <summary>A rising gust, the snap of canvas and a gull-bright little tune.</summary>
    [Clip("sails_away")]
    public static Synth SailsAway()
    {
        var s = new Synth();
        s.Add(0, 0.8, new Tone { Wave = Waveform.Noise, Seed = 7501, Filter = FilterKind.BandPass, Cutoff = 500, CutoffEnd = 1800, Resonance = 1.2, Env = new(0.2, 0.2, 0.5, 0.3), Gain = 0.45f });
        s.Hit(0.35, new Tone { Wave = Waveform.Noise, Seed = 7502, Filter = FilterKind.HighPass, Cutoff = 2500, Env = Envelope.Pluck(0.05), Gain = 0.4f });
        // The tune enters at 0.6, while the gust that runs from 0 to 0.8 is still sounding, and
        // its notes start 0.15 apart.
        s.Bell(0.6, N("G5"), 0.5, 0.4f);
        s.Bell(0.75, N("C6"), 0.5, 0.4f);
        s.Bell(0.9, N("E6"), 0.8, 0.4f);
        return s;
    }

    /// <summary>Wood cracking, a heavy splash and bubbles.</summary>
    [Clip("jetty_crash")]
    public static Synth JettyCrash()
    {
        var s = new Synth();
        s.Hit(0, new Tone { Wave = Waveform.Noise, Seed = 7511, Filter = FilterKind.BandPass, Cutoff = 1200, Resonance = 3, Env = Envelope.Pluck(0.08), Gain = 0.6f });
        s.Hit(0.08, new Tone { Wave = Waveform.Noise, Seed = 7512, Filter = FilterKind.BandPass, Cutoff = 800, Resonance = 3, Env = Envelope.Pluck(0.1), Gain = 0.5f });
        s.Add(0.3, 0.6, new Tone { Wave = Waveform.Noise, Seed = 7513, Filter = FilterKind.LowPass, Cutoff = 1500, CutoffEnd = 300, Env = new(0.01, 0.2, 0.3, 0.3), Gain = 0.6f });
        // Bubbles start 0.09 apart but last 0.08, so they don't overlap; the fourth (i = 3) starts
        // at 0.97 and sweeps from 770 to 1170. The first three begin before the splash ends at
        // 0.9.
        for (int i = 0; i < 4; i++)
            s.Add(0.7 + i * 0.09, 0.08, new Tone { Freq = 500 + 90 * i, FreqEnd = 900 + 90 * i, Env = Envelope.Pluck(0.06), Gain = 0.25f });
        return s;
    }
}
