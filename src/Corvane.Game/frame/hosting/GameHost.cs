namespace Corvane;

/// <summary>The whole game from boot to shutdown. A process may run one after another, but only one at a time.</summary>
public sealed class GameHost : IDisposable
{
    /// <summary>What the game cannot do without.</summary>
    private static readonly ModuleEventId[] s_FatalFailures =
    [
        ModuleEventId.ConfigFailed, ModuleEventId.TableFailed, ModuleEventId.DictionaryFailed,
        ModuleEventId.SceneFailed, ModuleEventId.ScreenFailed,
    ];

    private readonly HostServices m_Services;
    private readonly SettingsStore m_Settings;
    private bool m_IsDisposed;

    /// <exception cref="FolderInUseException">Another copy of the game is running on that data folder.</exception>
    public GameHost(HostServices services)
    {
        m_Services = services;
        Log.Sink = services.Logger;
        m_Settings = new(services.DataDir);
        m_Settings.SavingFailed += () => Notify("Save.Failed");
        World = new(services.Seed);
        World.Updating += GameEntry.UpdateModules;
        World.FrameEnded += OnFrameEnded;
        World.FocusChanged += OnFocusChanged;
        Guard(Boot);
    }

    /// <summary>Takes the input and gives the picture.</summary>
    public World World { get; }

    /// <summary>What ended the game, after it was logged and shown. The host should then shut down.</summary>
    public Exception? FatalError { get; private set; }

    /// <summary>Advances the game by a sixtieth of a second, unless it has failed.</summary>
    public void RunFrame() => Guard(static host => host.World.RunFrame());

    /// <summary>Fills the list with what the player sees. Like a frame, it ends the game if it fails.</summary>
    public void Draw(DrawList list) => Guard(list, static (host, list) => host.World.Draw(list));

    /// <summary>An orderly quit: everything is saved and the data folder is free again.</summary>
    public void Dispose()
    {
        if (m_IsDisposed) return;
        m_IsDisposed = true;
        try
        {
            if (FatalError is null) PendingGrant.GrantAll();
            World.Dispose();
            GameEntry.WebRequest?.Dispose();
        }
        catch (Exception error) when (FatalError is not null)
        {
            // It follows from the first error, which the player has been shown.
            Log.Error("The failed game could not be taken down.", error);
        }
        finally
        {
            if (FatalError is not null) m_Settings.Abandon();
            m_Settings.Dispose();
        }
    }

    private static void Boot(GameHost host)
    {
        GameEntry.Boot(host.m_Services, host.m_Settings);
        foreach (var id in s_FatalFailures) GameEntry.Event.Subscribe(id, OnLoadFailed);
    }

    private static void OnLoadFailed(object? sender, GameEventArgs e)
    {
        var load = (LoadEventArgs)e;
        throw new ModuleException($"'{load.Address}' could not be loaded. {load.Error}");
    }

    private void Guard(Action<GameHost> work) => Guard(work, static (host, work) => work(host));

    private void Guard<T>(T state, Action<GameHost, T> work)
    {
        if (FatalError is not null) return;
        try
        {
            work(this, state);
        }
        catch (Exception error)
        {
            FatalError = error;
            Log.Error("The game cannot go on.", error);
            m_Services.ShowError(error.Message);
        }
    }

    private void Notify(string key) => m_Services.ShowNotice(GameEntry.Localization.GetString(key, m_Services.DataDir));

    private void OnFrameEnded()
    {
        if (GameEntry.Procedure.Current is null) GameEntry.Procedure.Enter<ProcedureLaunch>();
        m_Settings.EndFrame();

        // A missing picture is only logged, but with a whole bundle gone the player would face screens that are not there.
        if (GameEntry.Assets.Fault is { } fault) throw fault;
    }

    private void OnFocusChanged(bool hasFocus)
    {
        foreach (var listener in World.Root.GetAll<IFocusListener>().ToList())
        {
            if (listener is Component { Node.IsActive: true }) listener.OnApplicationFocus(hasFocus);
        }

        if (!hasFocus) m_Settings.Commit();
    }
}
