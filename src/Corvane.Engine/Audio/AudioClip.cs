namespace Corvane.Engine;

/// <summary>A sound as 16-bit samples at <see cref="SampleRate"/>, interleaved when it has two channels.</summary>
public sealed record AudioClip(short[] Samples, int Channels)
{
    public const int SampleRate = 32000;

    public int FrameCount => Samples.Length / Channels;
}
