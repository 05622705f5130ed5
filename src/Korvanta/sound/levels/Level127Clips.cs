namespace Korvanta;

/// <summary>Grandpa's study's own sounds: the little ship sliding into its bottle, and the bottle shattering.</summary>
internal static class Level127Clips
{
    /// <summary>A glassy slide, a cork popped home and a sea-shanty flourish.</summary>
    [Clip("ship_slides_in")]
    public static Synth ShipSlidesIn()
    {
        var s = new Synth();
        s.Add(0, 0.4, new Tone { Freq = 700, FreqEnd = 1100, Glide = 0.4, Env = new(0.05, 0.1, 0.5, 0.1), Gain = 0.2f });
        s.Hit(0.45, new Tone { Freq = 320, FreqEnd = 180, Glide = 0.05, Env = Envelope.Pluck(0.1), Gain = 0.5f });
        s.Bell(0.7, NoteNames.Frequency("D5"), 0.3, 0.3f);
        s.Bell(0.85, NoteNames.Frequency("A5"), 0.3, 0.3f);
        s.Bell(1.0, NoteNames.Frequency("D6"), 0.7, 0.35f);
        return s;
    }

    /// <summary>A clunk and a shower of breaking glass.</summary>
    [Clip("bottle_smash")]
    public static Synth BottleSmash()
    {
        var s = new Synth();
        s.Hit(0, new Tone { Wave = Waveform.Noise, Seed = 12701, Filter = FilterKind.HighPass, Cutoff = 2500, Env = Envelope.Pluck(0.35), Gain = 0.8f });
        for (int i = 0; i < 6; i++)
            s.Bell(0.05 + i * 0.07, 2000 + i * 430, 0.15, 0.15f);
        return s;
    }
}
