namespace Corvane.Bake;

/// <summary>Gives back what it was given a fixed number of samples ago.</summary>
internal sealed class DelayLine(int length)
{
    private const float Damping = 0.35f;

    private readonly float[] m_Samples = new float[length];
    private int m_Position;
    private float m_Softened;

    /// <summary>Repeats the input, each time quieter and duller.</summary>
    public float Comb(float input, float feedback)
    {
        var output = m_Samples[m_Position];
        m_Softened = float.Lerp(output, m_Softened, Damping);
        Push(input + m_Softened * feedback);
        return output;
    }

    /// <summary>Smears the input in time without colouring it.</summary>
    public float Diffuse(float input)
    {
        var delayed = m_Samples[m_Position];
        var stored = input + delayed / 2;
        Push(stored);
        return delayed - stored / 2;
    }

    private void Push(float sample)
    {
        m_Samples[m_Position] = sample;
        m_Position = (m_Position + 1) % length;
    }
}
