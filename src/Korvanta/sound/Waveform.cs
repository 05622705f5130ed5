namespace Korvanta;

/// <summary>The raw shapes a tone can start from; noise ignores the pitch and is shaped by a filter.</summary>
public enum Waveform { Sine, Square, Triangle, Saw, Noise }
