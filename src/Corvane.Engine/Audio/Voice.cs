/*
 * Streams one clip's samples into the mix and tracks its fade. The mixer calls either AddTo, which
 * alternates Read and Mix in blocks until the span is full or the voice is done, or Skip, which
 * advances only the count and the levels. Stop merely begins a fade-out; the mixer disposes and
 * drops the voice once IsDone holds.
 */
using System.Runtime.InteropServices;

namespace Corvane.Engine;

/// <summary>One playing of a clip.</summary>
internal sealed class Voice(int id, AudioClip clip, MixerGroup group, float volume, int priority, bool loop, float fadeInSeconds)
    : IDisposable
{
    // No change of level is quicker than this, or it would click.
    private const float ShortestFadeSeconds = 0.01f;

    private const int FramesPerRead = 512;

    private float m_Fade = fadeInSeconds > 0 ? 0 : 1;
    private float m_FadePerFrame = PerFrame(fadeInSeconds);
    private float m_GroupGain = group.Gain;
    private Stream? m_Source;
    private int m_FramesUnread;

    public int Id => id;

    public AudioClip Clip => clip;

    public MixerGroup Group => group;

    public int Priority => priority;

    public bool Loops => loop;

    public long FramesPlayed { get; private set; }

    public bool IsStopping => m_FadePerFrame < 0;

    public bool IsDone => (IsStopping && m_Fade <= 0) || (!loop && FramesPlayed >= clip.FrameCount);

    /// <summary>
    /// The steeper fall wins, so a later, slower stop cannot prolong a fade. The result is
    /// negative, which is what marks the voice as stopping.
    /// </summary>
    public void Stop(float fadeSeconds) => m_FadePerFrame = Math.Min(m_FadePerFrame, -PerFrame(fadeSeconds));

    public void Skip(int frames)
    {
        FramesPlayed += frames;
        m_Fade = Math.Clamp(m_Fade + m_FadePerFrame * frames, 0, 1);
        m_GroupGain = group.Gain;
    }

    public void AddTo(Span<float> stereo)
    {
        Span<short> buffer = stackalloc short[FramesPerRead * clip.Channels];
        while (!stereo.IsEmpty && !IsDone)
        {
            var frames = Read(buffer, Math.Min(stereo.Length / 2, FramesPerRead));
            Mix(buffer, stereo[..(frames * 2)]);
            stereo = stereo[(frames * 2)..];
        }
    }

    public void Dispose() => m_Source?.Dispose();

    /// <summary>
    /// At 0 seconds this is 1 / (0.01 * 32000), a full fade over 320 frames.
    /// </summary>
    private static float PerFrame(float fadeSeconds) => 1 / (Math.Max(fadeSeconds, ShortestFadeSeconds) * AudioClip.SampleRate);

    /// <summary>Gives the number of frames read. A source that fails ends the sound.</summary>
    private int Read(Span<short> buffer, int mostFrames)
    {
        try
        {
            // Zero both before the first read and when a loop has used up the clip.
            if (m_FramesUnread == 0) Rewind();
            var frames = Math.Min(mostFrames, m_FramesUnread);
            m_Source!.ReadExactly(MemoryMarshal.AsBytes(buffer[..(frames * clip.Channels)]));
            m_FramesUnread -= frames;
            return frames;
        }
        catch (Exception cause)
        {
            // This is the device's thread, where an exception would abort the process without a word.
            Log.Error("A sound cannot be read.", cause);
            Stop(0);
            // Together with the stop above this makes IsDone true, so the loop in AddTo ends
            // although no frames came.
            m_Fade = 0;
            return 0;
        }
    }

    private void Rewind()
    {
        m_Source?.Dispose();
        (m_Source, m_FramesUnread) = (clip.Open(), clip.FrameCount);
    }

    private void Mix(ReadOnlySpan<short> samples, Span<float> stereo)
    {
        var (channels, groupGain, glide, scale) = (clip.Channels, group.Gain, PerFrame(0), volume / short.MaxValue);
        for (var frame = 0; frame < stereo.Length / 2; frame++)
        {
            m_Fade = Math.Clamp(m_Fade + m_FadePerFrame, 0, 1);
            // A changed volume or mute is approached by at most 1/320 a frame.
            m_GroupGain += Math.Clamp(groupGain - m_GroupGain, -glide, glide);
            var gain = m_Fade * m_GroupGain * scale;
            stereo[frame * 2] += samples[frame * channels] * gain;
            // One channel gives offset 0, the same sample on both sides; two give 1, the right
            // sample.
            stereo[frame * 2 + 1] += samples[frame * channels + channels - 1] * gain;
        }

        FramesPlayed += stereo.Length / 2;
    }
}
