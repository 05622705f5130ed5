namespace Korvanta;

/// <summary>
/// A running oscillator, filled a block of samples at a time. Phase is counted in cycles; the square
/// and the saw are smoothed at their jumps (polyBLEP) so high notes do not fizz with aliasing.
/// </summary>
internal struct Oscillator
{
    const int TableSize = 4096;
    static readonly float[] SineTable = MakeSineTable();

    readonly Waveform wave;
    double phase;
    NoiseSource noise;

    public Oscillator(Waveform wave, uint seed = 1, double startPhase = 0)
    {
        this.wave = wave;
        phase = startPhase;
        noise = new NoiseSource(seed);
    }

    /// <summary>
    /// Writes <paramref name="count"/> samples. <paramref name="increment"/> is the frequency over the
    /// sample rate; it is multiplied by <paramref name="glide"/> after every sample (a pitch sweep) and
    /// scaled by <paramref name="bend"/> for this block only (vibrato).
    /// </summary>
    public void Fill(float[] output, int count, ref double increment, double glide, double bend)
    {
        var table = SineTable;
        double p = phase, inc = increment;
        switch (wave)
        {
            case Waveform.Sine:
                for (int i = 0; i < count; i++)
                {
                    double x = p * TableSize;
                    int k = (int)x;
                    output[i] = table[k] + (table[k + 1] - table[k]) * (float)(x - k);
                    p += inc * bend; if (p >= 1) p -= 1;
                    inc *= glide;
                }
                break;
            case Waveform.Triangle:
                for (int i = 0; i < count; i++)
                {
                    double q = p + 0.25; if (q >= 1) q -= 1;
                    output[i] = (float)(1 - 4 * Math.Abs(q - 0.5));
                    p += inc * bend; if (p >= 1) p -= 1;
                    inc *= glide;
                }
                break;
            case Waveform.Saw:
                for (int i = 0; i < count; i++)
                {
                    double dt = inc * bend;
                    double v = 2 * p - 1;
                    if (p < dt) { double u = p / dt; v -= u + u - u * u - 1; }
                    else if (p > 1 - dt) { double u = (p - 1) / dt; v -= u * u + u + u + 1; }
                    output[i] = (float)v;
                    p += dt; if (p >= 1) p -= 1;
                    inc *= glide;
                }
                break;
            case Waveform.Square:
                for (int i = 0; i < count; i++)
                {
                    double dt = inc * bend;
                    double half = p + 0.5; if (half >= 1) half -= 1;
                    output[i] = (float)((p < 0.5 ? 1 : -1) + PolyBlep(p, dt) - PolyBlep(half, dt));
                    p += dt; if (p >= 1) p -= 1;
                    inc *= glide;
                }
                break;
            default:
                for (int i = 0; i < count; i++) output[i] = noise.Next();
                for (int i = 0; i < count; i++) inc *= glide;
                break;
        }
        phase = p;
        increment = inc;
    }

    /// <summary>Adds a decaying sine: <paramref name="level"/> falls by <paramref name="fade"/> each sample.</summary>
    public static void AddSine(float[] output, int count, ref double phase, double increment, ref double level, double fade)
    {
        var table = SineTable;
        double p = phase, l = level;
        for (int i = 0; i < count; i++)
        {
            double x = p * TableSize;
            int k = (int)x;
            output[i] += (float)(l * (table[k] + (table[k + 1] - table[k]) * (x - k)));
            p += increment; if (p >= 1) p -= Math.Floor(p);
            l *= fade;
        }
        phase = p;
        level = l;
    }

    /// <summary>sin(2πt) from the table; t in cycles, any value.</summary>
    public static double Sine(double t)
    {
        double x = (t - Math.Floor(t)) * TableSize;
        int k = (int)x;
        return SineTable[k] + (SineTable[k + 1] - SineTable[k]) * (x - k);
    }

    static double PolyBlep(double t, double dt)
    {
        // Written out again in the saw loop, where a call per sample costs too much.
        if (t < dt) { t /= dt; return t + t - t * t - 1; }
        if (t > 1 - dt) { t = (t - 1) / dt; return t * t + t + t + 1; }
        return 0;
    }

    static float[] MakeSineTable()
    {
        var table = new float[TableSize + 1];
        for (int i = 0; i <= TableSize; i++) table[i] = (float)Math.Sin(2 * Math.PI * i / TableSize);
        return table;
    }
}
