/*
 * Shapes sound by running samples through a second-order recursive filter. Set turns a kind, a
 * frequency and a Q into five coefficients, and Process applies them in place. Set has to come
 * first, because a fresh struct's zero coefficients turn every sample into silence. The last two
 * inputs and outputs carry over between blocks and Set leaves them alone, so a sound can be cut
 * into blocks or retuned midway without restarting the filter.
 */
namespace Korvanta;

public enum FilterKind { None, LowPass, HighPass, BandPass }

/// <summary>A two-pole filter (the usual audio-cookbook low, high and band pass).</summary>
internal struct Biquad
{
    double b0, b1, b2, a1, a2;
    double x1, x2, y1, y2;

    public void Set(FilterKind kind, double frequency, double q, int sampleRate)
    {
        // Keeps the frequency below half the sample rate: at 44100 Hz the ceiling is 19845. The
        // sine below then stays positive, so a0 exceeds 1 and is safe to divide by.
        double f = Math.Clamp(frequency, 10, sampleRate * 0.45);
        double w0 = 2 * Math.PI * f / sampleRate;
        double cos = Math.Cos(w0);
        double alpha = Math.Sin(w0) / (2 * Math.Max(q, 0.05));
        double a0 = 1 + alpha;
        switch (kind)
        {
            case FilterKind.LowPass:
                b0 = (1 - cos) / 2; b1 = 1 - cos; b2 = (1 - cos) / 2;
                break;
            case FilterKind.HighPass:
                b0 = (1 + cos) / 2; b1 = -(1 + cos); b2 = (1 + cos) / 2;
                break;
            case FilterKind.BandPass:
                b0 = alpha; b1 = 0; b2 = -alpha;
                break;
            default:
                b0 = a0; b1 = 0; b2 = 0;
                break;
        }
        a1 = -2 * cos; a2 = 1 - alpha;
        b0 /= a0; b1 /= a0; b2 /= a0; a1 /= a0; a2 /= a0;
    }

    /// <summary>Filters a block in place.</summary>
    public void Process(float[] samples, int count)
    {
        double c0 = b0, c1 = b1, c2 = b2, d1 = a1, d2 = a2;
        double px1 = x1, px2 = x2, py1 = y1, py2 = y2;
        for (int i = 0; i < count; i++)
        {
            double x = samples[i];
            double y = c0 * x + c1 * px1 + c2 * px2 - d1 * py1 - d2 * py2;
            px2 = px1; px1 = x;
            py2 = py1; py1 = y;
            samples[i] = (float)y;
        }
        x1 = px1; x2 = px2; y1 = py1; y2 = py2;
    }
}
