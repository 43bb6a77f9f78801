namespace Corvane.Bake;

/// <summary>Reverberation: damped echoes side by side, smeared by all-pass stages.</summary>
/// <param name="Seconds">How long a sound takes to die away.</param>
internal sealed record Room(double Wet, double Seconds)
{
    private const double Damping = 0.35;

    // Primes, so that the echoes seldom coincide and ring.
    private static readonly int[] s_Echoes = [809, 887, 967, 1049, 1129, 1213, 1301, 1409];
    private static readonly int[] s_Smears = [401, 317, 241, 163];

    public static Room Read(AudioLine line, double seconds) => new(line.Share("reverb") ?? 0, seconds);

    /// <summary>The sound with its tail, and without any offset or rumble.</summary>
    public float[] Apply(float[] dry)
    {
        var padded = Signal.Mix([(dry, 0, 1)], (double)dry.Length / Signal.Rate + Seconds);
        var send = padded.HighPass(220);
        var wet = Signal.Mix(s_Echoes.Select(delay => (Echo(send, delay), 0.0, 1.0)));
        foreach (var delay in s_Smears) Smear(wet, delay);
        return Signal.Mix([(padded, 0, 1), (wet, 0, Wet / 4)]).HighPass(28);
    }

    private static void Smear(float[] samples, int delay)
    {
        var line = new float[delay];
        for (var i = 0; i < samples.Length; i++)
        {
            var delayed = line[i % delay];
            line[i % delay] = samples[i] + delayed / 2;
            samples[i] = delayed - line[i % delay] / 2;
        }
    }

    private float[] Echo(float[] input, int delay)
    {
        var (output, feedback, damped) = (new float[input.Length], Math.Pow(0.001, delay / (Seconds * Signal.Rate)), 0.0);
        for (var i = delay; i < input.Length; i++)
        {
            damped = Damping * damped + (1 - Damping) * output[i - delay];
            output[i] = (float)(input[i - delay] + feedback * damped);
        }

        return output;
    }
}
