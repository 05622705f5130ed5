namespace Korvanta;

/// <summary>The picnic ant that grows when pinched, and the stomping of the giant it becomes.</summary>
internal static class Level12Clips
{
    /// <summary>A rising, wobbling swell: something getting bigger.</summary>
    [Clip("ant_grow")]
    public static Synth AntGrow() => new Synth()
        .Add(0, 0.7, new Tone { Wave = Waveform.Triangle, Freq = 180, FreqEnd = 720, VibratoHz = 9, VibratoSemitones = 1.5, Env = new(0.05, 0, 1, 0.15), Gain = 0.7f })
        .Add(0, 0.7, new Tone { Wave = Waveform.Square, Freq = 90, FreqEnd = 360, Filter = FilterKind.LowPass, Cutoff = 900, Env = new(0.05, 0, 1, 0.15), Gain = 0.25f });

    /// <summary>Three heavy footfalls with a rumble under them.</summary>
    [Clip("giant_stomp")]
    public static Synth GiantStomp()
    {
        var s = new Synth();
        for (int i = 0; i < 3; i++)
        {
            double at = i * 0.42;
            s.Hit(at, new Tone { Freq = 75, FreqEnd = 32, Glide = 0.25, Env = Envelope.Pluck(0.45), Gain = 1f });
            s.Hit(at, new Tone { Wave = Waveform.Noise, Seed = (uint)(1201 + i), Filter = FilterKind.LowPass, Cutoff = 420, Env = Envelope.Pluck(0.2), Gain = 0.8f });
        }
        return s;
    }
}
