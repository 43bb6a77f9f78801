using System.Runtime.InteropServices;

namespace Corvane.Engine;

/// <summary>
/// A sound as 16-bit samples at <see cref="SampleRate"/>, interleaved when it has two channels. A short one stays in memory
/// from its first use; a tune is read from its source as it plays.
/// </summary>
public sealed class AudioClip(int frameCount, int channels, Func<Stream> openSamples)
{
    public const int SampleRate = 32000;

    private const int MostBytesKept = 512 * 1024;

    private byte[]? m_Kept;

    public AudioClip(short[] samples, int channels)
        : this(samples.Length / channels, channels, () => new MemoryStream(MemoryMarshal.AsBytes(samples.AsSpan()).ToArray())) { }

    public int FrameCount { get; } = frameCount;

    public int Channels { get; } = channels;

    /// <summary>All of them at once, read anew at each call.</summary>
    public short[] Samples => MemoryMarshal.Cast<byte, short>(ReadAll()).ToArray();

    private int ByteCount => FrameCount * Channels * sizeof(short);

    internal Stream Open() => ByteCount > MostBytesKept ? openSamples() : new MemoryStream(m_Kept ??= ReadAll());

    private byte[] ReadAll()
    {
        using var source = openSamples();
        var bytes = new byte[ByteCount];
        source.ReadExactly(bytes);
        return bytes;
    }
}
