namespace Corvane.Engine;

/// <summary>A sound as 16-bit samples at <see cref="SampleRate"/>, interleaved when it has two channels.</summary>
public sealed class AudioClip(int frameCount, int channels, Func<short[]> readSamples)
{
    public const int SampleRate = 32000;

    private readonly Lazy<short[]> m_Samples = new(readSamples);

    public AudioClip(short[] samples, int channels) : this(samples.Length / channels, channels, () => samples) { }

    public int FrameCount { get; } = frameCount;

    public int Channels { get; } = channels;

    /// <summary>Read on first use, so that a tune takes no memory until it is played.</summary>
    public short[] Samples => m_Samples.Value;
}
