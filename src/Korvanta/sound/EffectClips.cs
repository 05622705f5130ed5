/*
 * Builds the short effect sounds as recipes: each public method starts a new Synth, layers tones,
 * bells and noise on it at given start times, and returns it. Note names become frequencies
 * through N. Two tones, Click and Brass, are shared between recipes; variations are made with
 * "with" copies, which leave the shared tone as it was. Layers meant to sound together are tied
 * only by equal start times written as literals, so moving one means moving its partners.
 */
namespace Korvanta;

/// <summary>The sounds of the screens and of winning and losing: clicks, chimes, buzzes and jingles.</summary>
internal static class EffectClips
{
    static double N(string note) => NoteNames.Frequency(note);

    /// <summary>
    /// A tiny burst of high-passed noise that gives other sounds a crisp edge. Button and Play use
    /// it as it is, Pop and Tick through altered copies, so a change here is heard in all four.
    /// </summary>
    static readonly Tone Click = new() { Wave = Waveform.Noise, Filter = FilterKind.HighPass, Cutoff = 3500, Env = Envelope.Pluck(0.012), Gain = 0.25f };

    public static Synth Button() => new Synth()
        .Hit(0, new Tone { Freq = 980, FreqEnd = 540, Glide = 0.045, Env = Envelope.Pluck(0.08), Overtones = [new(2, 0.2f, 0.02)] })
        .Hit(0, Click);

    /// <summary>
    /// Two rising notes, G5 then C6. The first lasts 0.07 and the second starts at 0.085, leaving a
    /// short gap; the bell and the click share that 0.085 start to accent the second note.
    /// </summary>
    public static Synth Play() => new Synth()
        .Add(0, 0.07, new Tone { Wave = Waveform.Triangle, Freq = N("G5"), Env = new(0.003, 0.06, 0.6, 0.03), Gain = 0.8f })
        .Add(0.085, 0.16, new Tone { Wave = Waveform.Triangle, Freq = N("C6"), Env = new(0.003, 0.25, 0.35, 0.15), Overtones = [new(2, 0.25f, 0.08)] })
        .Bell(0.085, N("G7"), 0.35, 0.18f)
        .Hit(0.085, Click);

    /// <summary>
    /// Two taps a fifth apart: 930 is one and a half times 620.
    /// </summary>
    public static Synth Settings() => new Synth()
        .Hit(0, new Tone { Freq = 620, Env = Envelope.Pluck(0.05), Overtones = [new(2.7, 0.3f, 0.015)] })
        .Hit(0.07, new Tone { Freq = 930, Env = Envelope.Pluck(0.07), Overtones = [new(2.7, 0.3f, 0.015)] });

    public static Synth Hint()
    {
        var s = new Synth();
        string[] notes = ["C6", "E6", "G6", "C7", "E7"];
        // Five bells climb a C major arpeggio, each 0.07 after the last and a little softer: the
        // fifth starts at 0.28 with 0.5 - 4 * 0.05 = 0.3. The array's length drives the loop, but
        // an eleventh note would bring that last argument down to zero.
        for (int i = 0; i < notes.Length; i++) s.Bell(i * 0.07, N(notes[i]), 0.55, 0.5f - i * 0.05f);
        // A quiet low C and a band of high noise lie under the bells as a soft shimmer.
        s.Add(0, 0.2, new Tone { Freq = N("C5"), Env = new(0.04, 0.3, 0.3, 0.4), Gain = 0.25f });
        s.Add(0.05, 0.3, new Tone { Wave = Waveform.Noise, Filter = FilterKind.BandPass, Cutoff = 7000, Resonance = 2, Env = new(0.08, 0.3, 0.2, 0.3), Gain = 0.25f });
        return s;
    }

    /// <summary>
    /// Noise whose band sweeps up from 900 to 3400 while wobbling makes the rustle; the short,
    /// higher burst at 0.15, just after the rustle's 0.14 length, is the page landing. The two use
    /// different seeds.
    /// </summary>
    public static Synth PageTurn() => new Synth()
        .Add(0, 0.14, new Tone
        {
            Wave = Waveform.Noise, Seed = 11, Filter = FilterKind.BandPass, Cutoff = 900, CutoffEnd = 3400, Resonance = 0.9,
            CutoffWobbleHz = 23, CutoffWobbleOctaves = 0.35, Env = new(0.03, 0.12, 0.4, 0.07),
        })
        .Hit(0.15, new Tone { Wave = Waveform.Noise, Seed = 12, Filter = FilterKind.BandPass, Cutoff = 4500, Resonance = 1, Env = Envelope.Pluck(0.035), Gain = 0.4f });

    public static Synth Correct1() => new Synth()
        .Bell(0, N("E6"), 0.6, 0.7f)
        .Bell(0.08, N("G6"), 0.6, 0.75f)
        .Bell(0.16, N("C7"), 0.9, 0.85f);

    /// <summary>
    /// The triangle D6 starts with the second bell, an octave below it, to give the D7 some body.
    /// </summary>
    public static Synth Correct2() => new Synth()
        .Bell(0, N("G6"), 0.5, 0.8f)
        .Bell(0.13, N("D7"), 0.9, 0.9f)
        .Add(0.13, 0.1, new Tone { Wave = Waveform.Triangle, Freq = N("D6"), Env = new(0.005, 0.3, 0.2, 0.3), Gain = 0.35f });

    public static Synth Correct3()
    {
        var s = new Synth();
        string[] run = ["C6", "D6", "E6", "G6", "A6"];
        // Quick steps 0.045 apart, so the five notes start at 0, 0.045, 0.09, 0.135 and 0.18.
        for (int i = 0; i < run.Length; i++)
            s.Hit(i * 0.045, new Tone { Wave = Waveform.Triangle, Freq = N(run[i]), Env = Envelope.Pluck(0.12), Gain = 0.55f });
        // The closing bell takes the next step of the run, 5 * 0.045 = 0.225, and moves by itself
        // when notes are added. The noise below is fixed at 0.2 and does not.
        s.Bell(run.Length * 0.045, N("C7"), 1.0, 0.9f);
        s.Add(0.2, 0.25, new Tone { Wave = Waveform.Noise, Filter = FilterKind.BandPass, Cutoff = 8000, Resonance = 2, Env = new(0.05, 0.3, 0.1, 0.3), Gain = 0.2f });
        return s;
    }

    /// <summary>A soft, low "bzzt": a filtered square with a quick wobble.</summary>
    public static Synth Fail1() => new Synth()
        .Add(0, 0.3, new Tone
        {
            Wave = Waveform.Square, Freq = 160, FreqEnd = 120, Filter = FilterKind.LowPass, Cutoff = 850, Resonance = 1.1,
            VibratoHz = 9, VibratoSemitones = 0.6, Env = new(0.01, 0.1, 0.75, 0.08),
        });

    /// <summary>A short "doink" that sags.</summary>
    public static Synth Fail2() => new Synth()
        .Add(0, 0.3, new Tone { Freq = 320, FreqEnd = 140, VibratoHz = 8, VibratoSemitones = 1.5, Env = new(0.004, 0.35, 0, 0.08) })
        .Add(0, 0.3, new Tone { Wave = Waveform.Triangle, Freq = 640, FreqEnd = 280, Env = new(0.004, 0.15, 0, 0.05), Gain = 0.3f });

    /// <summary>Three falling "wah"s and a long wobbly last one.</summary>
    public static Synth Fail3()
    {
        var s = new Synth();
        // The cutoff rising from 380 to 1500 is what opens each note like a mouth saying "wah".
        var wah = new Tone
        {
            Wave = Waveform.Saw, DetuneCents = 6, Filter = FilterKind.LowPass, Cutoff = 380, CutoffEnd = 1500, Glide = 0.18, Resonance = 2,
            Env = new(0.02, 0.1, 0.8, 0.06), Gain = 0.8f,
        };
        string[] notes = ["G4", "F#4", "F4"];
        // Notes of 0.22 start every 0.3, at 0, 0.3 and 0.6, so a gap of 0.08 parts them.
        for (int i = 0; i < notes.Length; i++) s.Add(i * 0.3, 0.22, wah.At(N(notes[i])));
        // Starts at 0.9, which is 3 * 0.3, the next beat after the loop. A longer glide slows the
        // opening of the "wah", and the delayed vibrato lets the note settle before it wobbles.
        s.Add(0.9, 0.6, wah.At(N("E4")) with { VibratoHz = 6, VibratoSemitones = 0.5, VibratoDelay = 0.15, Glide = 0.3, Env = new(0.02, 0.2, 0.8, 0.2) });
        return s;
    }

    /// <summary>
    /// The brass voice shared by both win jingles; the pitch is left out because each use supplies
    /// it through At.
    /// </summary>
    static readonly Tone Brass = new()
    {
        Wave = Waveform.Saw, DetuneCents = 7, Filter = FilterKind.LowPass, Cutoff = 2400, Resonance = 0.8,
        Env = new(0.015, 0.1, 0.75, 0.1), Gain = 0.55f,
    };

    public static Synth WinJingle1()
    {
        var s = new Synth();
        string[] run = ["C5", "E5", "G5"];
        for (int i = 0; i < run.Length; i++) s.Add(i * 0.12, 0.09, Brass.At(N(run[i])));
        // The full C major chord lands at 0.36, one step of 0.12 after the third run note, and is
        // held for 0.55. The drum-like drop from 110 to 70 below hits at the same moment.
        foreach (var n in new[] { "C5", "E5", "G5", "C6" }) s.Add(0.36, 0.55, Brass.At(N(n)) with { VibratoHz = 5.5, VibratoSemitones = 0.15, VibratoDelay = 0.2, Env = new(0.015, 0.1, 0.8, 0.35) });
        s.Hit(0.36, new Tone { Freq = 110, FreqEnd = 70, Glide = 0.2, Env = Envelope.Pluck(0.4), Gain = 0.7f });
        s.Bell(0.4, N("C7"), 0.8, 0.35f).Bell(0.52, N("G7"), 0.7, 0.25f);
        return s;
    }

    public static Synth WinJingle2()
    {
        var s = new Synth();
        var lead = new Tone { Wave = Waveform.Square, Filter = FilterKind.LowPass, Cutoff = 2800, Env = new(0.008, 0.08, 0.7, 0.06), Gain = 0.45f };
        (string Note, double At, double Len)[] tune = [("G4", 0, 0.08), ("G4", 0.11, 0.08), ("G4", 0.22, 0.08), ("C5", 0.33, 0.3), ("G4", 0.66, 0.12), ("C5", 0.82, 0.6)];
        // Three short G4 pickups lead to a C5 at 0.33, then a G4 at 0.66 leads to the long C5 at
        // 0.82.
        foreach (var (note, at, len) in tune) s.Add(at, len, lead.At(N(note)));
        // The E5 here and the brass C4 below repeat the start 0.82 and length 0.6 of the tune's
        // last entry, turning its final C5 into a chord. Change the three together.
        s.Add(0.82, 0.6, lead.At(N("E5")) with { VibratoHz = 6, VibratoSemitones = 0.2, VibratoDelay = 0.25, Env = new(0.008, 0.1, 0.7, 0.3) });
        s.Add(0.82, 0.6, Brass.At(N("C4")) with { Gain = 0.4f, Env = new(0.02, 0.1, 0.7, 0.3) });
        s.Bell(0.85, N("E7"), 0.8, 0.3f);
        return s;
    }

    /// <summary>A music-box run down a minor chord, then a slow "wom-wom" slide.</summary>
    public static Synth LoseJingle1()
    {
        var s = new Synth();
        string[] run = ["A5", "F5", "D5"];
        for (int i = 0; i < run.Length; i++) s.Bell(i * 0.2, N(run[i]), 0.6, 0.6f);
        var slide = new Tone { Wave = Waveform.Triangle, Filter = FilterKind.LowPass, Cutoff = 1200, Env = new(0.03, 0.2, 0.7, 0.15), Gain = 0.9f };
        // Slides from A3 to G3 and ends at 0.95. The next slide starts at 1.0 from that same G3
        // and sinks to D3, so the two sound like one falling line.
        s.Add(0.65, 0.3, slide with { Freq = N("A3"), FreqEnd = N("G3") });
        s.Add(1.0, 0.55, slide with { Freq = N("G3"), FreqEnd = N("D3"), VibratoHz = 5, VibratoSemitones = 0.4, VibratoDelay = 0.2, Env = new(0.03, 0.2, 0.7, 0.3) });
        return s;
    }

    /// <summary>
    /// The pitch shoots up from 340 to 1150, the reverse of the falling Button sound, over a softer
    /// click.
    /// </summary>
    public static Synth Pop() => new Synth()
        .Hit(0, new Tone { Freq = 340, FreqEnd = 1150, Glide = 0.05, Env = Envelope.Pluck(0.07) })
        .Hit(0, Click with { Gain = 0.15f });

    /// <summary>
    /// At 0.8 Hz the cutoff wobble gets through only about a quarter of a cycle in 0.3, so it is
    /// heard as one slow sweep rather than a flutter.
    /// </summary>
    public static Synth Whoosh() => new Synth()
        .Add(0, 0.3, new Tone
        {
            Wave = Waveform.Noise, Seed = 21, Filter = FilterKind.BandPass, Cutoff = 700, Resonance = 1.4,
            CutoffWobbleHz = 0.8, CutoffWobbleOctaves = 1.6, Env = new(0.14, 0.16, 0.2, 0.14),
        });

    /// <summary>
    /// A very short high tap; its click copy is brighter and half as long as the shared one, 0.006
    /// against 0.012.
    /// </summary>
    public static Synth Tick() => new Synth()
        .Hit(0, new Tone { Freq = 1900, Env = Envelope.Pluck(0.018), Overtones = [new(2.4, 0.4f, 0.008)] })
        .Hit(0, Click with { Cutoff = 5000, Env = Envelope.Pluck(0.006), Gain = 0.4f });
}
