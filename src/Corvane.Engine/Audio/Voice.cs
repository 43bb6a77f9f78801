namespace Corvane.Engine;

/// <summary>One playing of a clip.</summary>
internal sealed class Voice(int id, AudioClip clip, MixerGroup group, float volume, int priority, bool loop, float fadeInSeconds)
{
    // No change of level is quicker than this, or it would click.
    private const float ShortestFadeSeconds = 0.01f;

    private float m_Fade = fadeInSeconds > 0 ? 0 : 1;
    private float m_FadePerFrame = PerFrame(fadeInSeconds);
    private float m_GroupGain = group.Gain;

    public int Id => id;

    public AudioClip Clip => clip;

    public MixerGroup Group => group;

    public int Priority => priority;

    public bool Loops => loop;

    public long FramesPlayed { get; private set; }

    public bool IsStopping => m_FadePerFrame < 0;

    public bool IsDone => (IsStopping && m_Fade <= 0) || (!loop && FramesPlayed >= clip.FrameCount);

    public void Stop(float fadeSeconds) => m_FadePerFrame = Math.Min(m_FadePerFrame, -PerFrame(fadeSeconds));

    public void Skip(int frames)
    {
        FramesPlayed += frames;
        m_Fade = Math.Clamp(m_Fade + m_FadePerFrame * frames, 0, 1);
        m_GroupGain = group.Gain;
    }

    public void AddTo(Span<float> stereo)
    {
        var (samples, channels, length) = (clip.Samples, clip.Channels, clip.FrameCount);
        var (groupGain, glide, scale) = (group.Gain, PerFrame(0), volume / short.MaxValue);
        var at = (int)(FramesPlayed % length);
        for (var i = 0; i < stereo.Length && !IsDone; i += 2)
        {
            m_Fade = Math.Clamp(m_Fade + m_FadePerFrame, 0, 1);
            m_GroupGain += Math.Clamp(groupGain - m_GroupGain, -glide, glide);
            var gain = m_Fade * m_GroupGain * scale;
            stereo[i] += samples[at * channels] * gain;
            stereo[i + 1] += samples[at * channels + channels - 1] * gain;
            FramesPlayed++;
            if (++at == length) at = 0;
        }
    }

    private static float PerFrame(float fadeSeconds) => 1 / (Math.Max(fadeSeconds, ShortestFadeSeconds) * AudioClip.SampleRate);
}
