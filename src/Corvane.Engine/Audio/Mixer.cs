namespace Corvane.Engine;

/// <summary>Plays clips. A sound device pulls the mix from its own thread; without one, sounds pass silently with the frames.</summary>
public sealed class Mixer
{
    private const float Ceiling = 0.9f;
    private const float RecoveryPerFrame = 4f / AudioClip.SampleRate;
    private const int RepeatGapFrames = AudioClip.SampleRate / 20;

    private readonly Lock m_Lock = new();
    private readonly List<Voice> m_Voices = [];
    private int m_LastId;
    private float m_LimiterGain = 1;

    /// <summary>Set by the host while a device calls <see cref="Render"/>.</summary>
    public bool HasDevice { get; set; }

    /// <summary>
    /// Starts a clip and gives the sound's id. In a full group it replaces the oldest sound of the lowest priority. It gives
    /// null when every sound there has a higher priority, or when the same one-off clip has only just started.
    /// </summary>
    public int? Play(AudioClip clip, MixerGroup group, float volume = 1, int priority = 0, bool loop = false, float fadeInSeconds = 0)
    {
        // A first reading is slow and may fail, and the device's thread can neither wait nor report.
        if (HasDevice) clip.Open().Dispose();
        lock (m_Lock)
        {
            if (clip.FrameCount == 0 || (!loop && HasJustStarted(clip)) || !MakeRoom(group, priority)) return null;
            m_Voices.Add(new(++m_LastId, clip, group, volume, priority, loop, fadeInSeconds));
            return m_LastId;
        }
    }

    /// <summary>True until the sound has ended or faded out.</summary>
    public bool IsPlaying(int id)
    {
        lock (m_Lock) return Find(id) is not null;
    }

    /// <summary>Does nothing for a sound that has ended.</summary>
    public void Stop(int id, float fadeOutSeconds = 0)
    {
        lock (m_Lock) Find(id)?.Stop(fadeOutSeconds);
    }

    public void StopAll()
    {
        lock (m_Lock) m_Voices.ForEach(static voice => voice.Stop(0));
    }

    /// <summary>Writes the next stretch of the mix as left and right samples at <see cref="AudioClip.SampleRate"/>.</summary>
    public void Render(Span<float> stereo)
    {
        stereo.Clear();
        lock (m_Lock)
        {
            foreach (var voice in m_Voices) voice.AddTo(stereo);
            DropFinished();
        }

        Limit(stereo);
    }

    internal void OnFrame()
    {
        if (HasDevice) return;
        lock (m_Lock)
        {
            foreach (var voice in m_Voices) voice.Skip(AudioClip.SampleRate / Time.FramesPerSecond);
            DropFinished();
        }
    }

    private void DropFinished() => m_Voices.RemoveAll(static voice =>
    {
        if (voice.IsDone) voice.Dispose();
        return voice.IsDone;
    });

    private Voice? Find(int id)
    {
        foreach (var voice in m_Voices)
        {
            if (voice.Id == id) return voice;
        }

        return null;
    }

    private bool HasJustStarted(AudioClip clip)
    {
        foreach (var voice in m_Voices)
        {
            if (voice.Clip == clip && voice is { IsStopping: false, Loops: false, FramesPlayed: < RepeatGapFrames }) return true;
        }

        return false;
    }

    private bool MakeRoom(MixerGroup group, int priority)
    {
        var count = 0;
        Voice? weakest = null;
        foreach (var voice in m_Voices)
        {
            if (voice.Group != group || voice.IsStopping) continue;
            count++;
            if (weakest is null || voice.Priority < weakest.Priority) weakest = voice;
        }

        if (count < group.MaxVoices) return true;
        if (weakest is null || weakest.Priority > priority) return false;
        weakest.Stop(0);
        return true;
    }

    // Ducks at once under a peak and comes back slowly, which keeps the shape of the wave where clipping would cut it.
    private void Limit(Span<float> stereo)
    {
        for (var i = 0; i < stereo.Length; i += 2)
        {
            var peak = Math.Max(Math.Abs(stereo[i]), Math.Abs(stereo[i + 1]));
            m_LimiterGain = Math.Min(m_LimiterGain + (1 - m_LimiterGain) * RecoveryPerFrame, Ceiling / Math.Max(peak, Ceiling));
            stereo[i] *= m_LimiterGain;
            stereo[i + 1] *= m_LimiterGain;
        }
    }
}
