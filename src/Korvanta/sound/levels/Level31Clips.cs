namespace Korvanta;

/// <summary>The toy shop's own sounds: coins in a piggy bank, the till and the door alarm.</summary>
internal static class Level31Clips
{
    /// <summary>Coins rattling inside a china pig: quick bright clinks in three shakes.</summary>
    [Clip("piggy_rattle")]
    public static Synth PiggyRattle()
    {
        var s = new Synth();
        var random = new NoiseSource(3101);
        for (int shake = 0; shake < 3; shake++)
            for (int i = 0; i < 5; i++)
            {
                double at = shake * 0.3 + i * 0.03 + random.NextUnit() * 0.02;
                double f = 2600 + random.NextUnit() * 1800;
                s.Hit(at, new Tone { Freq = f, Env = Envelope.Pluck(0.05), Overtones = [new(2.7, 0.3f, 0.02)], Gain = 0.35f + random.NextUnit() * 0.2f });
                s.Hit(at, new Tone { Wave = Waveform.Noise, Seed = (uint)(3110 + shake * 5 + i), Filter = FilterKind.HighPass, Cutoff = 4000, Env = Envelope.Pluck(0.015), Gain = 0.2f });
            }
        return s;
    }

    /// <summary>The till: a drawer sliding out on a clunk, and a bright double bell.</summary>
    [Clip("cash_register")]
    public static Synth CashRegister()
    {
        var s = new Synth()
            .Hit(0, new Tone { Freq = 140, FreqEnd = 90, Glide = 0.06, Env = Envelope.Pluck(0.12), Gain = 0.7f })
            .Add(0.02, 0.12, new Tone { Wave = Waveform.Noise, Seed = 3120, Filter = FilterKind.BandPass, Cutoff = 1200, CutoffEnd = 600, Resonance = 1.5, Env = new(0.01, 0.1, 0.3, 0.05), Gain = 0.5f });
        s.Bell(0.16, 1975, 0.5, 0.6f);
        s.Bell(0.26, 2637, 0.7, 0.55f);
        return s;
    }

    /// <summary>A shop door's alarm: a fast two-tone beeping.</summary>
    [Clip("shop_alarm")]
    public static Synth ShopAlarm()
    {
        var s = new Synth();
        var beep = new Tone { Wave = Waveform.Square, Filter = FilterKind.LowPass, Cutoff = 3500, Env = new(0.005, 0.02, 0.9, 0.02), Gain = 0.5f };
        for (int i = 0; i < 8; i++) s.Add(i * 0.14, 0.1, beep.At(i % 2 == 0 ? 1320 : 990));
        return s;
    }
}
