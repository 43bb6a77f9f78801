namespace Corvane.Bake;

/// <summary>Work on runs of mono samples.</summary>
internal static class Signal
{
    public const int Rate = AudioClip.SampleRate;

    private const double Ceiling = 0.89;

    public static int Frames(double seconds) => (int)Math.Round(seconds * Rate);

    /// <summary>Adds up pieces that start at different times; the sum is as long as they need, and no shorter than asked.</summary>
    public static float[] Mix(IEnumerable<(float[] Samples, double Start, double Gain)> pieces, double seconds = 0)
    {
        var all = pieces.ToList();
        var sum = new float[all.Select(piece => Frames(piece.Start) + piece.Samples.Length).Append(Frames(seconds)).Max()];
        foreach (var (samples, start, gain) in all)
        {
            var target = sum.AsSpan(Frames(start));
            for (var i = 0; i < samples.Length; i++) target[i] += (float)gain * samples[i];
        }

        return sum;
    }

    public static float[] HighPass(this float[] samples, double hertz)
    {
        var filter = new Filter();
        return Array.ConvertAll(samples, sample => (float)filter.Next(sample, hertz).High);
    }

    /// <summary>The root mean square of the loudest stretch of that length; never quite zero, so that it can be divided by.</summary>
    public static double Level(this float[] samples, double seconds)
    {
        var window = Frames(seconds);
        double energy = 0, most = 1e-12;
        for (var i = 0; i < samples.Length; i++)
        {
            energy += (double)samples[i] * samples[i] - (i < window ? 0 : (double)samples[i - window] * samples[i - window]);
            most = Math.Max(most, energy);
        }

        return Math.Sqrt(most / window);
    }

    /// <summary>Brings the loudest stretch as near to a level as the peaks allow. Deep bass counts for little, as to the ear.</summary>
    public static short[] Master(this float[] samples, double decibels, double seconds)
    {
        var wanted = Math.Pow(10, decibels / 20) / samples.HighPass(90).Level(seconds);
        var gain = Math.Min(wanted, Ceiling / Math.Max(samples.Max(Math.Abs), 1e-6));
        return Array.ConvertAll(samples, sample => (short)Math.Round(sample * gain * short.MaxValue));
    }
}
