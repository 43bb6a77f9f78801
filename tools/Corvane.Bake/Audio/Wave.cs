namespace Corvane.Bake;

/// <summary>The raw sound of a layer. Tones are summed from their harmonics, which keeps high notes free of aliasing.</summary>
internal sealed class Wave(string name)
{
    private const string Noise = "noise";
    private const string Crackle = "crackle";
    private const double HighestHarmonic = 11000;

    private static readonly Dictionary<string, double[]> s_Harmonics = new()
    {
        ["sine"] = [1],
        ["triangle"] = Series(9, n => Math.Sin(n * Math.PI / 2) / (n * n)),
        ["square"] = Series(21, n => n % 2 / (double)n),
        ["saw"] = Series(28, n => 1.0 / n),
        ["pluck"] = Series(16, n => Math.Sin(n * Math.PI * 0.22) / Math.Pow(n, 1.4)),
    };

    private readonly double[]? m_Harmonics = s_Harmonics.GetValueOrDefault(name);

    public static bool Exists(string name) => name is Noise or Crackle || s_Harmonics.ContainsKey(name);

    /// <param name="hertz">For a crackle, the clicks in a second.</param>
    /// <param name="brightness">The share that each harmonic keeps of the one below it.</param>
    public double At(double phase, double hertz, double brightness, Random random)
    {
        if (m_Harmonics is null) return name == Noise || random.NextDouble() < hertz / Signal.Rate ? random.NextDouble() * 2 - 1 : 0;

        var (sine, cosine) = Math.SinCos(phase);
        double sum = 0, below = 0, share = 1;
        for (var n = 1; n <= m_Harmonics.Length && n * hertz < HighestHarmonic; n++)
        {
            sum += m_Harmonics[n - 1] * share * sine;
            (below, sine, share) = (sine, 2 * cosine * sine - below, share * brightness);
        }

        return sum;
    }

    private static double[] Series(int count, Func<int, double> strength) => [.. Enumerable.Range(1, count).Select(strength)];
}
