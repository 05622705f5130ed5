namespace Korvanta;

/// <summary>The bakery's own sounds: the shop bell as the customers come in, and the locked door's rattle.</summary>
internal static class Level124Clips
{
    /// <summary>The sign flipping over, then the shop bell ringing people in.</summary>
    [Clip("shop_bell")]
    public static Synth ShopBell()
    {
        var s = new Synth();
        s.Hit(0, new Tone { Wave = Waveform.Noise, Seed = 12401, Filter = FilterKind.BandPass, Cutoff = 1500, Resonance = 1.5, Env = Envelope.Pluck(0.06), Gain = 0.4f });
        s.Bell(0.25, NoteNames.Frequency("E6"), 0.7, 0.4f);
        s.Bell(0.4, NoteNames.Frequency("C6"), 0.9, 0.35f);
        return s;
    }

    /// <summary>A locked door rattled: three dull knocks of wood and latch.</summary>
    [Clip("door_rattle")]
    public static Synth DoorRattle()
    {
        var s = new Synth();
        for (int i = 0; i < 3; i++)
            s.Hit(i * 0.09, new Tone { Wave = Waveform.Noise, Seed = (uint)(12411 + i), Filter = FilterKind.BandPass, Cutoff = 600, Resonance = 2, Env = Envelope.Pluck(0.05), Gain = 0.5f });
        return s;
    }

    /// <summary>One ding of the little bell over the door.</summary>
    [Clip("bell_ding")]
    public static Synth BellDing()
    {
        var s = new Synth();
        s.Bell(0, NoteNames.Frequency("A6"), 0.6, 0.35f);
        return s;
    }
}
