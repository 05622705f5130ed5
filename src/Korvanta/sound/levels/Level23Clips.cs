namespace Korvanta;

/// <summary>The space station's own sound: somebody bonked off into the distance.</summary>
internal static class Level23Clips
{
    /// <summary>A hollow helmet bonk, then a long falling whistle that fades into space.</summary>
    [Clip("space_drift")]
    public static Synth SpaceDrift() => new Synth()
        .Hit(0, new Tone { Freq = 300, FreqEnd = 220, Glide = 0.08, Env = Envelope.Pluck(0.25), Overtones = [new(2.76, 0.5f, 0.12), new(5.4, 0.25f, 0.06)], Gain = 0.9f })
        .Add(0.15, 1.1, new Tone
        {
            Wave = Waveform.Triangle, Freq = 1500, FreqEnd = 380, Glide = 1.2, VibratoHz = 6, VibratoSemitones = 0.4,
            Env = new(0.05, 0, 1, 0.5), Gain = 0.45f,
        });
}
