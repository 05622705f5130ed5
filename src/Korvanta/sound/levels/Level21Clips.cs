namespace Korvanta;

/// <summary>The landing's own sound: its light switch.</summary>
internal static class Level21Clips
{
    /// <summary>A plastic push clacking down and the relay behind it ticking off.</summary>
    [Clip("landing_switch_click")]
    public static Synth LandingSwitchClick() => new Synth()
        .Hit(0, new Tone { Wave = Waveform.Noise, Seed = 2101, Filter = FilterKind.BandPass, Cutoff = 3800, Resonance = 1.6, Env = Envelope.Pluck(0.018), Gain = 0.9f })
        .Hit(0, new Tone { Freq = 1250, FreqEnd = 900, Glide = 0.02, Env = Envelope.Pluck(0.025), Gain = 0.45f })
        .Hit(0.09, new Tone { Wave = Waveform.Noise, Seed = 2102, Filter = FilterKind.HighPass, Cutoff = 2500, Env = Envelope.Pluck(0.012), Gain = 0.5f })
        .Hit(0.09, new Tone { Freq = 640, Env = Envelope.Pluck(0.04), Gain = 0.25f });
}
