namespace Korvanta;

/// <summary>
/// Everything that makes one synthesised note: a waveform at a pitch (optionally gliding to another),
/// an envelope, vibrato, a second detuned oscillator, overtones and a filter (optionally sweeping).
/// The same description serves as a music instrument: the sequencer only changes the pitch.
/// </summary>
public sealed record Tone
{
    public Waveform Wave { get; init; } = Waveform.Sine;
    public double Freq { get; init; } = 440;
    /// <summary>Pitch reached at the end of the glide (exponential); none keeps the pitch.</summary>
    public double? FreqEnd { get; init; }
    /// <summary>Seconds the pitch and filter sweeps take; none means the whole held note.</summary>
    public double? Glide { get; init; }
    public Envelope Env { get; init; } = Envelope.Pluck(0.3);
    public float Gain { get; init; } = 1f;

    public double VibratoHz { get; init; }
    public double VibratoSemitones { get; init; }
    /// <summary>Seconds before the vibrato reaches full depth.</summary>
    public double VibratoDelay { get; init; }

    /// <summary>A second oscillator this many cents above, mixed half and half, for a wider sound.</summary>
    public double DetuneCents { get; init; }
    public Overtone[] Overtones { get; init; } = [];

    public FilterKind Filter { get; init; } = FilterKind.None;
    public double Cutoff { get; init; } = 1000;
    public double? CutoffEnd { get; init; }
    public double Resonance { get; init; } = 0.707;
    /// <summary>A slow wobble of the cutoff: rate in Hz and depth in octaves (water, wind).</summary>
    public double CutoffWobbleHz { get; init; }
    public double CutoffWobbleOctaves { get; init; }

    public uint Seed { get; init; } = 1;

    /// <summary>The same tone at another pitch (keeping the shape of any glide).</summary>
    public Tone At(double freq) => this with { Freq = freq, FreqEnd = FreqEnd is { } end ? end * freq / Freq : null };
}
