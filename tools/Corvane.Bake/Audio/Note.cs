namespace Corvane.Bake;

/// <summary>A key of an instrument, struck at a time and held for a length, both in seconds.</summary>
internal readonly record struct Note(Instrument Instrument, int Key, double Start, double Length, double Gain)
{
    /// <summary>What drums and the layers of an effect are struck with: A4.</summary>
    public const int PlainKey = 69;

    public (float[] Samples, double Start, double Gain) Play() => (Instrument.Play(Key, Length), Start, Gain);
}
