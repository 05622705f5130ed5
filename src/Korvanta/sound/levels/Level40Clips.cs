namespace Korvanta;

/// <summary>The bakery's own sounds: the oven's ding and a hot tray dropped with an ouch.</summary>
internal static class Level40Clips
{
    /// <summary>An oven timer's bright ding-ding.</summary>
    [Clip("oven_ding")]
    public static Synth OvenDing() => new Synth().Bell(0, 1568, 0.5, 0.7f).Bell(0.25, 1568, 0.8, 0.7f);

    /// <summary>Ouch! A yelp, a sizzle, and a metal tray clattering on the floor.</summary>
    [Clip("hot_tray_drop")]
    public static Synth HotTrayDrop()
    {
        var s = new Synth()
            .Add(0, 0.15, new Tone { Wave = Waveform.Triangle, Freq = 700, FreqEnd = 1100, Glide = 0.08, Env = new(0.01, 0.05, 0.7, 0.06), Gain = 0.6f })
            .Add(0, 0.5, new Tone { Wave = Waveform.Noise, Seed = 4001, Filter = FilterKind.HighPass, Cutoff = 4000, Env = new(0.01, 0.2, 0.4, 0.2), Gain = 0.3f });
        foreach (var (at, f) in new[] { (0.3, 620.0), (0.42, 780.0), (0.5, 540.0), (0.56, 700.0) })
        {
            s.Hit(at, new Tone { Wave = Waveform.Square, Freq = f, Filter = FilterKind.BandPass, Cutoff = f * 3, Resonance = 4, Env = Envelope.Pluck(0.12), Gain = 0.35f });
            s.Hit(at, new Tone { Wave = Waveform.Noise, Seed = (uint)(4010 + (int)(at * 100)), Filter = FilterKind.HighPass, Cutoff = 2500, Env = Envelope.Pluck(0.04), Gain = 0.4f });
        }
        return s;
    }
}
