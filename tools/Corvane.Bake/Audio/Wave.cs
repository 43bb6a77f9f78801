namespace Corvane.Bake;

/// <summary>The shape of an oscillator.</summary>
internal enum Wave
{
    Sine,
    Triangle,
    Square,
    Saw,
    Noise,
}
