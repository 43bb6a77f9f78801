namespace Corvane.Bake;

/// <summary>A frequency that glides evenly, to the ear, from one value to another.</summary>
internal readonly record struct Sweep(double From, double To)
{
    public double At(double progress) => From == To ? From : From * Math.Pow(To / From, Math.Min(progress, 1));
}
