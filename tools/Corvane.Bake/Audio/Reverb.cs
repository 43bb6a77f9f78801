namespace Corvane.Bake;

/// <summary>A small hall: echoes of unrelated lengths, smeared together. Each channel's lengths differ, which gives it width.</summary>
internal sealed class Reverb(int channel)
{
    private const float Feedback = 0.84f;
    private const float Level = 0.2f;

    private readonly DelayLine[] m_Echoes = Lines(channel, 829, 941, 1049, 1153, 1277, 1381);
    private readonly DelayLine[] m_Diffusers = Lines(channel, 389, 271, 157);

    public float Run(float input)
    {
        var output = 0f;
        foreach (var echo in m_Echoes) output += echo.Comb(input, Feedback);
        foreach (var diffuser in m_Diffusers) output = diffuser.Diffuse(output);
        return output * Level;
    }

    private static DelayLine[] Lines(int channel, params int[] lengths) => Array.ConvertAll(lengths, length => new DelayLine(length + 18 * channel));
}
