namespace Corvane.Playtest;

/// <summary>Walks a new profile from the home page through a group of screens and takes their pictures.</summary>
public abstract class GalleryScript
{
    private Action<string> m_Save = null!;

    public List<string> Faults { get; } = [];

    public int ShotCount { get; private set; }

    protected HeadlessHost Host { get; private set; } = null!;

    public static IEnumerable<GalleryScript> All() =>
        from type in typeof(GalleryScript).Assembly.GetTypes()
        where type.IsSubclassOf(typeof(GalleryScript)) && !type.IsAbstract
        select (GalleryScript)Activator.CreateInstance(type)!;

    public void Perform(Language language, Action<string> save)
    {
        m_Save = save;
        using var host = Host = new(configure: services => Configure(services with { SystemLanguage = language }));
        try
        {
            Begin();
            Play();
        }
        catch (Exception error)
        {
            Faults.Add($"{GetType().Name}: {error}");
        }

        Faults.AddRange(host.Errors.Distinct().Select(error => $"{GetType().Name}: {error}"));
        (host.Services.Http as IDisposable)?.Dispose();
    }

    protected virtual HostServices Configure(HostServices services) => services;

    /// <summary>Leads from the launch to where the script starts.</summary>
    protected virtual void Begin() => Host.EnterHome();

    protected abstract void Play();

    /// <summary>Lets fades and entrances end, then saves the picture as "name.png" and checks its texts.</summary>
    protected void Shot(string name, float settleSeconds = 0.8f)
    {
        Host.RunSeconds(settleSeconds);
        m_Save(name);
        ShotCount++;
        Faults.AddRange(TextCheck.Faults().Select(fault => $"{name}: {fault}"));
    }

    /// <summary>Opens a screen, takes its picture and closes it again.</summary>
    protected void Shot(UIFormId id, object? userData = null, string state = "")
    {
        var screen = Host.Open<UGuiForm>(id, userData);
        Shot(state.Length == 0 ? screen.GetType().Name : $"{screen.GetType().Name}-{state}");
        screen.Close(ignoreFade: true);
    }
}
