namespace Corvane.Bake;

/// <summary>The rise and fall of a layer. With a sustain it lasts as long as its note; without one it rings out its decay.</summary>
internal sealed record Envelope(double Attack, double Decay, double? Sustain, double Release)
{
    // A decay falls by 43 dB; what is left then is taken off all along, so that it ends in true silence.
    private const double Fall = 5;

    private static readonly double s_Rest = Math.Exp(-Fall);

    public static Envelope Read(AudioLine line) => new(
        line.Number("attack", 0.001, 10) ?? 0.004,
        line.Number("decay", 0.005, 10) ?? 0.3,
        line.Share("sustain"),
        line.Number("release", 0.005, 10) ?? 0.1);

    public double Seconds(double held) => Sustain is null ? Attack + Decay : held + Release;

    public double At(double time, double held)
    {
        var level = time < Attack
            ? (1 - Math.Cos(Math.PI * time / Attack)) / 2
            : double.Lerp(Sustain ?? 0, 1, Dying((time - Attack) / Decay));
        return Sustain is null || time < held ? level : level * Dying((time - held) / Release);
    }

    private static double Dying(double progress) => Math.Max(Math.Exp(-Fall * progress) - s_Rest, 0) / (1 - s_Rest);
}
