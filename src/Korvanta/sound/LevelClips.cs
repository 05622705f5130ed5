/*
 * Builds effect recipes by layering tones, filtered noise and bells on a new Synth at fixed times
 * in seconds. GameClips holds each public method as a delegate and runs it only when the clip's
 * samples are made, so a recipe takes no parameters and returns its Synth unrendered. The private
 * helpers supply note pitches, noise tones and scattered blips. Noise and random choices start
 * from fixed seeds, which keeps a clip the same on every run.
 */
namespace Korvanta;

/// <summary>Everyday sounds that levels share: doors, water, animals, bumps and magic.</summary>
internal static class LevelClips
{
    /// <summary>
    /// A misspelt note throws FormatException when the recipe runs, not when the clips are
    /// registered.
    /// </summary>
    static double N(string note) => NoteNames.Frequency(note);

    /// <summary>
    /// Gives back a plain Tone, so callers add sweeps, resonance or wobble using a with expression.
    /// Layers that sound together take different seeds, otherwise their raw noise would be
    /// identical.
    /// </summary>
    static Tone Noise(uint seed, FilterKind filter, double cutoff, Envelope env, float gain = 1f) =>
        new() { Wave = Waveform.Noise, Seed = seed, Filter = filter, Cutoff = cutoff, Env = env, Gain = gain };

    /// <summary>Short rising blips scattered over a stretch of time: bubbles, droplets.</summary>
    static void Bubbles(Synth s, uint seed, int count, double from, double span, double lowHz, double highHz, float gain)
    {
        // Each blip takes four draws in order: time, pitch, decay, gain. Adding or reordering a
        // draw changes the blips after it too.
        var random = new NoiseSource(seed);
        for (int i = 0; i < count; i++)
        {
            // Starts are random, not sorted, and fall between from and from + span; blips may
            // overlap.
            double at = from + random.NextUnit() * span;
            double f = lowHz + random.NextUnit() * (highHz - lowHz);
            // Pitch rises by a factor of 1.8. With a draw of 0.5 each time, Flush's range of 300
            // to 700 Hz gives 500 rising to 900 Hz, at gain 0.3 * 0.75 = 0.225.
            s.Hit(at, new Tone { Freq = f, FreqEnd = f * 1.8, Glide = 0.025, Env = Envelope.Pluck(0.03 + random.NextUnit() * 0.02), Gain = gain * (0.5f + random.NextUnit() * 0.5f) });
        }
    }

    public static Synth Door()
    {
        var s = new Synth();
        var creak = new Tone
        {
            Wave = Waveform.Square, Freq = 58, FreqEnd = 115, Filter = FilterKind.BandPass, Cutoff = 1400, Resonance = 4,
            VibratoHz = 7, VibratoSemitones = 2, Env = new(0.06, 0, 1, 0.1), Gain = 1f,
        };
        // Both creak layers are released at 0.55 s and fade for 0.1 s, so they are silent at 0.65,
        // just before the latch hits at 0.68. Lengthening one would run it into the latch.
        s.Add(0, 0.55, creak);
        s.Add(0.1, 0.45, creak with { Wave = Waveform.Saw, Freq = 90, FreqEnd = 72, Cutoff = 2200, VibratoHz = 5.3, Gain = 0.5f });
        s.Hit(0.68, new Tone { Freq = 110, FreqEnd = 60, Glide = 0.1, Env = Envelope.Pluck(0.18), Gain = 0.9f });
        s.Hit(0.68, Noise(31, FilterKind.LowPass, 500, Envelope.Pluck(0.08), 0.7f));
        return s;
    }

    public static Synth Saw()
    {
        var s = new Synth();
        for (int i = 0; i < 4; i++)
        {
            // Even strokes sweep the filter up from 1800 to 3200, odd ones back down, giving the
            // to and fro of a blade.
            bool push = i % 2 == 0;
            // A stroke lasts 0.17 s plus 0.05 s of release, 0.22 in all, which leaves a 0.04 s gap
            // before the next.
            double at = i * 0.26;
            s.Add(at, 0.17, Noise((uint)(40 + i), FilterKind.BandPass, push ? 1800 : 3200, new(0.03, 0.12, 0.5, 0.05)) with { CutoffEnd = push ? 3200 : 1800, Resonance = 1.8 });
            s.Add(at, 0.17, new Tone { Wave = Waveform.Saw, Freq = 95, Filter = FilterKind.BandPass, Cutoff = 2000, Resonance = 3, VibratoHz = 37, VibratoSemitones = 1, Env = new(0.03, 0.12, 0.5, 0.05), Gain = 0.3f });
        }
        return s;
    }

    public static Synth WaterTap()
    {
        var s = new Synth();
        s.Add(0, 1.2, Noise(51, FilterKind.LowPass, 2600, new(0.1, 0, 1, 0.3), 0.55f) with { CutoffWobbleHz = 3, CutoffWobbleOctaves = 0.6 });
        s.Add(0, 1.2, Noise(52, FilterKind.BandPass, 5000, new(0.15, 0, 1, 0.3), 0.2f) with { Resonance = 1.5, CutoffWobbleHz = 5.5, CutoffWobbleOctaves = 0.4 });
        // The last droplet starts before 1.35 s, while the water noise is still fading towards 1.5
        // s.
        Bubbles(s, 53, 26, 0.05, 1.3, 700, 1700, 0.35f);
        return s;
    }

    public static Synth Splash()
    {
        var s = new Synth();
        s.Add(0, 0.05, Noise(61, FilterKind.LowPass, 7000, new(0.004, 0.45, 0, 0.1)) with { CutoffEnd = 600, Glide = 0.45 });
        s.Hit(0, new Tone { Freq = 130, FreqEnd = 60, Glide = 0.12, Env = Envelope.Pluck(0.15), Gain = 0.6f });
        // Droplets start from 0.18 s on, after the impact at 0.
        Bubbles(s, 62, 8, 0.18, 0.5, 1000, 2600, 0.35f);
        return s;
    }

    /// <summary>
    /// The same note in two octaves, 1760 and 880 Hz, with the lower one quieter.
    /// </summary>
    public static Synth Ding() => new Synth()
        .Bell(0, N("A6"), 1.4)
        .Bell(0, N("A5"), 1.0, 0.3f);

    public static Synth Crash()
    {
        var s = new Synth();
        s.Add(0, 0.05, Noise(71, FilterKind.LowPass, 9000, new(0.002, 0.8, 0, 0.1)) with { CutoffEnd = 1500, Glide = 0.8 });
        s.Hit(0, new Tone { Freq = 90, FreqEnd = 45, Glide = 0.2, Env = Envelope.Pluck(0.3), Gain = 0.9f });
        // 517 / 330 is about 1.57, not a simple ratio, so the two bells clang rather than form a
        // chord.
        s.Bell(0.01, 330, 0.5, 0.25f).Bell(0.02, 517, 0.4, 0.2f);
        // The two later hits are each higher and quieter, like pieces still falling.
        s.Hit(0.13, Noise(72, FilterKind.BandPass, 3000, Envelope.Pluck(0.3), 0.5f));
        s.Hit(0.27, Noise(73, FilterKind.BandPass, 4200, Envelope.Pluck(0.15), 0.3f));
        return s;
    }

    /// <summary>
    /// The layers stay an octave apart because their frequencies are 1:2 at both ends and their
    /// glide and vibrato match; change those in both. The upper one decays sooner, 0.3 s against
    /// 0.65.
    /// </summary>
    public static Synth Boing() => new Synth()
        .Hit(0, new Tone { Freq = 190, FreqEnd = 265, Glide = 0.6, VibratoHz = 11, VibratoSemitones = 3, Env = new(0.003, 0.65, 0, 0.1) })
        .Hit(0, new Tone { Wave = Waveform.Triangle, Freq = 380, FreqEnd = 530, Glide = 0.6, VibratoHz = 11, VibratoSemitones = 3, Env = new(0.003, 0.3, 0, 0.1), Gain = 0.35f });

    public static Synth Sparkle()
    {
        var s = new Synth();
        // A five-note scale without semitones, so notes that ring together by chance do not clash.
        string[] scale = ["C7", "D7", "E7", "G7", "A7", "C8"];
        var random = new NoiseSource(81);
        for (int i = 0; i < 18; i++)
        {
            // The jitter stays below the 0.038 s step, so the bells keep their order.
            double at = i * 0.038 + random.NextUnit() * 0.02;
            // A draw of 0.5 gives index 3, G7. The remainder keeps the index inside the array
            // should the product ever round up to 6.
            var note = scale[(int)(random.NextUnit() * scale.Length) % scale.Length];
            // Gain falls from 0.6 to 0.175 at the last bell (i = 17). Dividing by 24f matters:
            // integer division would give 0 throughout.
            s.Bell(at, N(note), 0.18, 0.6f * (1 - i / 24f));
        }
        s.Add(0, 0.4, Noise(82, FilterKind.HighPass, 7000, new(0.05, 0.4, 0.3, 0.2), 0.1f));
        return s;
    }

    public static Synth Snore()
    {
        var s = new Synth();
        // Both inward layers let go at 0.7 s and end together at 1.0, leaving 0.2 s of silence
        // before the breath out.
        var breathIn = new Envelope(0.4, 0, 1, 0.3);
        s.Add(0, 0.7, Noise(91, FilterKind.BandPass, 600, breathIn, 0.45f) with { CutoffEnd = 1200, Resonance = 1.2 });
        s.Add(0.05, 0.65, new Tone { Wave = Waveform.Saw, Freq = 68, FreqEnd = 75, Filter = FilterKind.LowPass, Cutoff = 480, Resonance = 1.5, CutoffWobbleHz = 4, CutoffWobbleOctaves = 0.5, Env = breathIn, Gain = 0.8f });
        // The outward layers also end together: 1.2 + 0.55 + 0.5 and 1.25 + 0.5 + 0.5 are both
        // 2.25 s.
        var breathOut = new Envelope(0.1, 0, 1, 0.5);
        s.Add(1.2, 0.55, Noise(92, FilterKind.BandPass, 2500, breathOut, 0.35f) with { CutoffEnd = 1500, Resonance = 1.2 });
        s.Add(1.25, 0.5, new Tone { Freq = 1400, FreqEnd = 1100, Env = breathOut, Gain = 0.08f });
        return s;
    }

    public static Synth Meow()
    {
        var s = new Synth();
        // Holds only what both halves share; each half sets its own pitch, cutoff and envelope.
        var voice = new Tone { Wave = Waveform.Saw, Filter = FilterKind.BandPass, Resonance = 2, Gain = 0.9f };
        s.Add(0, 0.22, voice with { Freq = 420, FreqEnd = 760, Cutoff = 900, CutoffEnd = 2300, Env = new(0.04, 0, 1, 0.05) });
        // Starts 0.02 s before the first half is released, at the 760 Hz and 2300 cutoff where
        // that half ends, so the two join as one cry.
        s.Add(0.2, 0.33, voice with { Freq = 760, FreqEnd = 450, Cutoff = 2300, CutoffEnd = 800, VibratoHz = 6, VibratoSemitones = 0.3, Env = new(0.03, 0, 1, 0.15) });
        // Two sine layers follow the voice's pitches and times; retime them together with it.
        s.Add(0, 0.22, new Tone { Freq = 420, FreqEnd = 760, Env = new(0.04, 0, 1, 0.05), Gain = 0.25f });
        s.Add(0.2, 0.33, new Tone { Freq = 760, FreqEnd = 450, Env = new(0.03, 0, 1, 0.15), Gain = 0.25f });
        return s;
    }

    public static Synth Bark()
    {
        var s = new Synth();
        // The barks are identical, noise seed included. Each is over after 0.17 s, well before the
        // next at 0.28.
        foreach (double at in new[] { 0.0, 0.28 })
        {
            s.Add(at, 0.11, new Tone { Wave = Waveform.Saw, Freq = 520, FreqEnd = 260, Glide = 0.12, Filter = FilterKind.BandPass, Cutoff = 1100, Resonance = 1.2, Env = new(0.005, 0.08, 0.3, 0.06) });
            s.Hit(at, Noise(101, FilterKind.BandPass, 1500, Envelope.Pluck(0.08), 0.6f));
        }
        return s;
    }

    /// <summary>
    /// The second part picks up at 2700 Hz as the first is released, so the pitch turns without a
    /// jump.
    /// </summary>
    public static Synth Squeak() => new Synth()
        .Add(0, 0.08, new Tone { Freq = 1700, FreqEnd = 2700, VibratoHz = 30, VibratoSemitones = 0.5, Env = new(0.01, 0, 1, 0.03), Overtones = [new(2, 0.2f, 0.1)] })
        .Add(0.08, 0.12, new Tone { Freq = 2700, FreqEnd = 1900, VibratoHz = 30, VibratoSemitones = 0.5, Env = new(0.01, 0, 1, 0.06), Overtones = [new(2, 0.2f, 0.1)] });

    public static Synth Flush()
    {
        var s = new Synth();
        s.Hit(0, new Tone { Freq = 300, Env = Envelope.Pluck(0.04), Overtones = [new(2.3, 0.4f, 0.02)], Gain = 0.6f });
        s.Hit(0, Noise(111, FilterKind.LowPass, 2000, Envelope.Pluck(0.03), 0.4f));
        // The two rushing layers are released at 1.38 and 1.4 s and fade for 0.9 and 0.8 s; the
        // bubbles begin at 1.4, under that fade.
        s.Add(0.08, 1.3, Noise(112, FilterKind.LowPass, 800, new(0.15, 0.3, 0.7, 0.9), 0.8f) with { CutoffEnd = 2500, Glide = 0.8 });
        s.Add(0.2, 1.2, Noise(113, FilterKind.BandPass, 1200, new(0.3, 0, 1, 0.8), 0.45f) with { Resonance = 3, CutoffWobbleHz = 2.5, CutoffWobbleOctaves = 1 });
        Bubbles(s, 114, 10, 1.4, 0.6, 300, 700, 0.3f);
        return s;
    }

    public static Synth Knock()
    {
        var s = new Synth();
        foreach (double at in new[] { 0.0, 0.16, 0.32 })
        {
            s.Hit(at, new Tone { Freq = 190, FreqEnd = 150, Glide = 0.05, Env = Envelope.Pluck(0.09), Overtones = [new(2.3, 0.35f, 0.03)] });
            s.Hit(at, Noise(121, FilterKind.LowPass, 1500, Envelope.Pluck(0.02), 0.5f));
        }
        return s;
    }

    /// <summary>
    /// Both sweeps fall by a factor of 15 in the same time, so saw and square keep their 3:2
    /// interval all the way down.
    /// </summary>
    public static Synth Zap() => new Synth()
        .Hit(0, new Tone { Wave = Waveform.Saw, Freq = 1800, FreqEnd = 120, Glide = 0.25, VibratoHz = 45, VibratoSemitones = 2, Env = new(0.002, 0.25, 0, 0.05), Gain = 0.8f })
        .Hit(0, new Tone { Wave = Waveform.Square, Freq = 1200, FreqEnd = 80, Glide = 0.25, Filter = FilterKind.LowPass, Cutoff = 4000, Env = new(0.002, 0.25, 0, 0.05), Gain = 0.35f })
        .Hit(0, Noise(131, FilterKind.HighPass, 3000, Envelope.Pluck(0.05), 0.3f));

    public static Synth Thud() => new Synth()
        .Hit(0, new Tone { Freq = 110, FreqEnd = 45, Glide = 0.2, Env = Envelope.Pluck(0.35) })
        .Hit(0, Noise(141, FilterKind.LowPass, 300, Envelope.Pluck(0.1), 0.6f));
}
