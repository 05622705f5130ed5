using Korvanta.Engine.Audio;

namespace Korvanta;

/// <summary>
/// A sound being built: tones are mixed into a buffer at given times. A one-shot buffer grows to fit
/// what is added; a loop has a fixed length and what runs past its end wraps to its start, so the
/// loop joins without a seam.
/// </summary>
public sealed class Synth
{
    public const int Rate = AudioMixer.SampleRate;
    /// <summary>Samples rendered together; control values (vibrato, sweeps, envelope corners) move once a block.</summary>
    const int Block = 32;

    float[] samples;
    int used;
    readonly bool loop;

    /// <summary>A one-shot sound; its length follows the tones added.</summary>
    public Synth() { samples = new float[Rate / 2]; }

    /// <summary>A loop of exactly this many seconds.</summary>
    public static Synth Loop(double seconds)
    {
        var s = new Synth((int)Math.Round(seconds * Rate), loop: true);
        return s;
    }

    Synth(int length, bool loop)
    {
        samples = new float[length];
        used = length;
        this.loop = loop;
    }

    public int Length => used;
    public ReadOnlySpan<float> Samples => samples.AsSpan(0, used);

    /// <summary>Adds a tone that starts at <paramref name="at"/> seconds with its key held for <paramref name="gate"/> seconds.</summary>
    public Synth Add(double at, double gate, Tone tone)
    {
        int start = (int)Math.Round(at * Rate);
        int count = (int)Math.Ceiling(tone.Env.Length(gate) * Rate);
        if (!loop) Reserve(start + count);
        Render(tone, gate, start, count);
        return this;
    }

    /// <summary>Adds a struck note that rings for its attack and decay (a pluck, a knock, a noise burst).</summary>
    public Synth Hit(double at, Tone tone) => Add(at, tone.Env.Attack + tone.Env.Decay, tone);

    /// <summary>A struck bell or chime: a sine with bright overtones that fade faster than the note.</summary>
    public Synth Bell(double at, double freq, double ring, float gain = 1f) =>
        Add(at, 0.01, new Tone
        {
            Freq = freq,
            Gain = gain,
            Env = new Envelope(0.002, 0.01, 1, ring),
            Overtones = [new(2.0, 0.45f, ring * 0.45), new(3.01, 0.22f, ring * 0.25), new(4.17, 0.14f, ring * 0.15), new(5.43, 0.08f, ring * 0.1)],
        });

    /// <summary>The finished clip, scaled so its loudest sample is <paramref name="peak"/>. The synth hands its samples over and is empty afterwards.</summary>
    public AudioClip ToClip(string name, float peak)
    {
        var data = samples;
        if (data.Length != used) Array.Resize(ref data, used);
        samples = data;
        float max = 0;
        for (int i = 0; i < data.Length; i++)
        {
            float a = data[i] < 0 ? -data[i] : data[i];
            if (a > max) max = a;
        }
        if (max > 0)
        {
            float k = peak / max;
            for (int i = 0; i < data.Length; i++) data[i] *= k;
        }
        if (!loop) FadeEdges(data);
        samples = [];
        used = 0;
        return new AudioClip(name, data, Rate);
    }

    /// <summary>A one-shot starts and ends at exactly zero, whatever was mixed into it.</summary>
    static void FadeEdges(float[] data)
    {
        int fadeIn = Math.Min(data.Length / 2, Rate / 1000);
        int fadeOut = Math.Min(data.Length / 2, Rate * 4 / 1000);
        for (int i = 0; i < fadeIn; i++) data[i] *= i / (float)fadeIn;
        for (int i = 0; i < fadeOut; i++) data[data.Length - 1 - i] *= i / (float)fadeOut;
    }

    void Reserve(int length)
    {
        if (length > samples.Length) Array.Resize(ref samples, Math.Max(length, samples.Length * 2));
        used = Math.Max(used, length);
    }

    /// <summary>
    /// Renders a tone a block at a time: the oscillators fill the block, overtones are added, the
    /// filter runs over it, and the envelope (taken at the block's ends and drawn straight between
    /// them) scales it into the buffer. Vibrato, filter sweeps and wobbles move once a block.
    /// </summary>
    void Render(Tone tone, double gate, int start, int count)
    {
        var env = tone.Env;
        double inc = tone.Freq / Rate;
        double glideSamples = Math.Max(1, (tone.Glide ?? gate) * Rate);
        double incStep = tone.FreqEnd is { } fe && fe > 0 && tone.Freq > 0 ? Math.Pow(fe / tone.Freq, 1 / glideSamples) : 1;
        double detune = tone.DetuneCents != 0 ? Math.Pow(2, tone.DetuneCents / 1200) : 0;
        double inc2 = inc * detune;
        var osc = new Oscillator(tone.Wave, tone.Seed);
        var osc2 = new Oscillator(tone.Wave, tone.Seed * 7919 + 13, 0.37);

        var overtones = tone.Overtones;
        var otPhase = new double[overtones.Length];
        var otLevel = new double[overtones.Length];
        var otFade = new double[overtones.Length];
        for (int k = 0; k < overtones.Length; k++)
        {
            otLevel[k] = overtones[k].Gain;
            otFade[k] = Math.Exp(-1 / (Math.Max(overtones[k].DecaySeconds, 0.001) * Rate));
        }

        bool filtered = tone.Filter != FilterKind.None;
        var filter = new Biquad();
        double cutoff = tone.Cutoff;
        double cutoffStep = tone.CutoffEnd is { } ce && ce > 0 ? Math.Pow(ce / tone.Cutoff, Block / glideSamples) : 1;
        bool wobble = tone.CutoffWobbleHz > 0 && tone.CutoffWobbleOctaves != 0;
        if (filtered) filter.Set(tone.Filter, cutoff, tone.Resonance, Rate);
        bool vibrato = tone.VibratoHz > 0 && tone.VibratoSemitones != 0;

        var block = new float[Block];
        var block2 = detune != 0 ? new float[Block] : null;
        var buffer = samples;
        int length = loop ? samples.Length : used;
        int at = loop ? start % length : start;
        double gain = tone.Gain;
        double levelAtEnd = env.Level(0, gate);

        for (int b = 0; b < count; b += Block)
        {
            int n = Math.Min(Block, count - b);
            double t = b / (double)Rate;
            bool gliding = b < glideSamples;
            double glide = gliding ? incStep : 1;
            double bend = 1;
            if (vibrato)
            {
                double depth = tone.VibratoDelay > 0 ? Math.Min(1, t / tone.VibratoDelay) : 1;
                bend = Math.Pow(2, depth * tone.VibratoSemitones / 12 * Oscillator.Sine(t * tone.VibratoHz));
            }
            double blockInc = inc * bend;

            osc.Fill(block, n, ref inc, glide, bend);
            if (block2 is not null)
            {
                osc2.Fill(block2, n, ref inc2, glide, bend);
                for (int i = 0; i < n; i++) block[i] = 0.5f * (block[i] + block2[i]);
            }
            for (int k = 0; k < overtones.Length; k++)
                Oscillator.AddSine(block, n, ref otPhase[k], blockInc * overtones[k].Ratio, ref otLevel[k], otFade[k]);
            if (filtered)
            {
                if (cutoffStep != 1 || wobble)
                {
                    if (gliding) cutoff *= cutoffStep;
                    double f = wobble ? cutoff * Math.Pow(2, tone.CutoffWobbleOctaves * Oscillator.Sine(t * tone.CutoffWobbleHz)) : cutoff;
                    filter.Set(tone.Filter, f, tone.Resonance, Rate);
                }
                filter.Process(block, n);
            }

            double level = levelAtEnd;
            levelAtEnd = env.Level((b + n) / (double)Rate, gate);
            double levelStep = (levelAtEnd - level) / n;
            for (int i = 0; i < n; i++)
            {
                if (!loop && at >= length) return;
                buffer[at] += (float)(block[i] * level * gain);
                level += levelStep;
                if (++at == length && loop) at = 0;
            }
        }
    }
}
