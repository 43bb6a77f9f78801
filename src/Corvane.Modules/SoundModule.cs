/*
 * Gives each sound a serial id and maps it to a mixer voice in m_Voices. Play starts a loaded clip
 * within the call, or enters a null voice and starts it from the load callback. Stop and StopAll
 * cancel a waiting sound just by removing its entry, and Update clears out the entries whose voice
 * has ended.
 */
namespace Corvane.Modules;

/// <summary>Plays sounds by address in named groups.</summary>
public sealed class SoundModule(ResourceModule resources, Mixer mixer)
{
    private readonly Dictionary<string, MixerGroup> m_Groups = [];

    /// <summary>The mixer's voice for each serial id; null while the clip is loading.</summary>
    private readonly Dictionary<int, int?> m_Voices = [];
    private int m_Serial;

    /// <summary>
    /// Throws if the name is already taken.
    /// </summary>
    public void AddGroup(string name, int maxVoices) => m_Groups.Add(name, new(maxVoices));

    public MixerGroup? GetGroup(string name) => m_Groups.GetValueOrDefault(name);

    /// <summary>Starts the sound as soon as its clip is loaded, and gives its serial id.</summary>
    public int Play(string address, string groupName, int loadPriority, SoundOptions options)
    {
        var group = GetGroup(groupName) ?? throw new ModuleException($"There is no sound group '{groupName}'.");
        var serial = ++m_Serial;
        if (resources.GetLoaded<AudioClip>(address) is { } clip) Start(serial, clip, group, options);
        else StartWhenLoaded(serial, address, group, loadPriority, options);
        return serial;
    }

    /// <summary>
    /// False for an unknown id and also while the clip is loading, as both give null.
    /// </summary>
    public bool IsPlaying(int serialId) => m_Voices.GetValueOrDefault(serialId) is { } voice && mixer.IsPlaying(voice);

    public void Stop(int serialId, float fadeOutSeconds = 0)
    {
        if (m_Voices.Remove(serialId, out var voice) && voice is { } playing) mixer.Stop(playing, fadeOutSeconds);
    }

    /// <summary>Also those that are still loading.</summary>
    public void StopAll()
    {
        m_Voices.Clear();
        mixer.StopAll();
    }

    public void Update()
    {
        foreach (var (serial, voice) in m_Voices)
        {
            // A null voice is still loading, so its entry must stay or the sound would not start.
            if (voice is { } started && !mixer.IsPlaying(started)) m_Voices.Remove(serial);
        }
    }

    private void Start(int serial, AudioClip clip, MixerGroup group, SoundOptions options)
    {
        var voice = mixer.Play(clip, group, options.Volume, options.Priority, options.Loops, options.FadeInSeconds);
        // Without a voice no entry is made, so the id that Play returns counts as not playing.
        if (voice is not null) m_Voices[serial] = voice;
    }

    private void StartWhenLoaded(int serial, string address, MixerGroup group, int loadPriority, SoundOptions options)
    {
        // Entered before the request, because Loaded may run within the call and starts nothing
        // without this entry.
        m_Voices[serial] = null;
        resources.LoadAsset<AudioClip>(address, loadPriority, Loaded, Fail);

        void Loaded(AudioClip clip)
        {
            // False after Stop or StopAll, which drops the sound; otherwise Start enters the id
            // again with its voice.
            if (m_Voices.Remove(serial)) Start(serial, clip, group, options);
        }

        void Fail(string error)
        {
            m_Voices.Remove(serial);
            Log.Error($"{address}: {error}");
        }
    }
}
