namespace Korvanta;

/// <summary>Completion callback handed along a sequence so the next step runs when this one ends.</summary>
public delegate void Callback();

/// <summary>Handler of the one-argument event bus.</summary>
public delegate void Callback<T>(T arg);

/// <summary>Handler of the two-argument event bus.</summary>
public delegate void Callback<T, U>(T arg1, U arg2);
