namespace Corvane.Bake;

/// <summary>An instrument sounding at its pitch, from a moment and for a time in seconds. Its release comes after that.</summary>
internal sealed record Note(Instrument Instrument, double Start, float Length, float Strength = 1);
