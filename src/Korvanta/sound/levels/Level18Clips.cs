namespace Korvanta;

/// <summary>The museum's own sound: the alarm going off.</summary>
internal static class Level18Clips
{
    /// <summary>A siren wailing up and down twice, with a bell ringing under it.</summary>
    [Clip("alarm_siren")]
    public static Synth AlarmSiren()
    {
        var s = new Synth();
        var wail = new Tone { Wave = Waveform.Square, Filter = FilterKind.LowPass, Cutoff = 2600, Env = new(0.02, 0, 1, 0.05), Gain = 0.5f };
        for (int i = 0; i < 2; i++)
        {
            double at = i * 0.7;
            s.Add(at, 0.35, wail with { Freq = 620, FreqEnd = 980, Glide = 0.35 });
            s.Add(at + 0.35, 0.35, wail with { Freq = 980, FreqEnd = 620, Glide = 0.35 });
        }
        for (int i = 0; i < 14; i++)
            s.Bell(i * 0.1, 2100, 0.08, 0.25f);
        return s;
    }
}
