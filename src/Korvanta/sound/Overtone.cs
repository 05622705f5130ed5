namespace Korvanta;

/// <summary>An extra sine above a tone's pitch (ratio times the pitch) that fades out on its own: bells, keys, wood.</summary>
public readonly record struct Overtone(double Ratio, float Gain, double DecaySeconds);
