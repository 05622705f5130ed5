namespace Korvanta;

/// <summary>The street's own sounds: a happy taxi horn and a car squeezed flat.</summary>
internal static class Level25Clips
{
    /// <summary>Two cheerful beeps of a small car horn.</summary>
    [Clip("taxi_honk")]
    public static Synth TaxiHonk()
    {
        var s = new Synth();
        var horn = new Tone { Wave = Waveform.Square, Freq = 415, DetuneCents = 45, Filter = FilterKind.LowPass, Cutoff = 1800, Env = new(0.01, 0.05, 0.8, 0.05), Gain = 0.7f };
        s.Add(0, 0.12, horn);
        s.Add(0.2, 0.28, horn);
        return s;
    }

    /// <summary>Sheet metal crumpling: a crunch of noise bursts over a groan that sinks.</summary>
    [Clip("car_crunch")]
    public static Synth CarCrunch()
    {
        var s = new Synth();
        var random = new NoiseSource(2501);
        for (int i = 0; i < 9; i++)
        {
            double at = i * 0.045 + random.NextUnit() * 0.02;
            s.Hit(at, new Tone { Wave = Waveform.Noise, Seed = (uint)(2502 + i), Filter = FilterKind.BandPass, Cutoff = 1500 + random.NextUnit() * 2500, Resonance = 2, Env = Envelope.Pluck(0.06), Gain = 0.7f });
        }
        s.Add(0, 0.45, new Tone { Wave = Waveform.Saw, Freq = 160, FreqEnd = 70, Filter = FilterKind.LowPass, Cutoff = 700, Resonance = 2.5, Env = new(0.02, 0.2, 0.5, 0.2), Gain = 0.6f });
        s.Bell(0.42, 880, 0.3, 0.2f);
        return s;
    }
}
