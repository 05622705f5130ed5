namespace Korvanta;

/// <summary>
/// Attack, decay, sustain, release, in seconds (sustain is a level 0..1). Decay and release follow a
/// squared curve, which sounds more natural than a straight line; attack and release never drop below
/// a few milliseconds, so no note starts or stops with a click.
/// </summary>
public readonly record struct Envelope(double Attack, double Decay, double Sustain, double Release)
{
    const double MinAttack = 0.002;
    const double MinRelease = 0.006;

    /// <summary>Short percussive note that dies away by itself.</summary>
    public static Envelope Pluck(double decay) => new(0.002, decay, 0, 0.03);

    double A => Math.Max(Attack, MinAttack);
    double R => Math.Max(Release, MinRelease);

    /// <summary>Seconds the note sounds for a key held this long.</summary>
    public double Length(double gate) => gate + R;

    /// <summary>The level at time t of a note whose key is released at <paramref name="gate"/>.</summary>
    public double Level(double t, double gate)
    {
        if (t < 0) return 0;
        if (t < gate) return Held(t);
        double r = (t - gate) / R;
        if (r >= 1) return 0;
        double u = 1 - r;
        return Held(gate) * u * u;
    }

    double Held(double t)
    {
        double a = A;
        if (t < a) return t / a;
        t -= a;
        if (Decay <= 0 || t >= Decay) return Sustain;
        double u = 1 - t / Decay;
        return Sustain + (1 - Sustain) * u * u;
    }
}
