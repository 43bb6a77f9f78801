/*
 * Takes screens from request to display and back. The public Open reuses a pooled instance at once
 * or goes through Load, which builds one from its prefab; both ways end in the private Open, which
 * puts the screen in its group, runs its callbacks and fires the event. Close undoes this and
 * leaves the instance in the pool, where a later Open takes it or ReleaseExpired destroys it. A
 * group must be added before a screen can open in it, and Update must run for screens to get their
 * frames and for the pool to shrink.
 */
namespace Corvane.Modules;

/// <summary>Opens and closes screens in their groups, and pools the closed ones.</summary>
public sealed class ScreenModule(ResourceModule resources, EventModule events)
{
    /// <summary>How long a closed screen that is not locked waits for its next opening.</summary>
    public const double PoolSeconds = 60;

    private readonly List<ScreenGroup> m_Groups = [];
    private readonly OrderedSet<ScreenLogic> m_Open = [];
    private readonly List<ScreenLogic> m_Pool = [];

    /// <summary>The address of each opening that waits for its asset, by serial id.</summary>
    private readonly Dictionary<int, string> m_Loading = [];
    private int m_Serial;

    /// <summary>In the order they were opened.</summary>
    public IReadOnlyCollection<ScreenLogic> OpenScreens => m_Open;

    public void AddGroup(ScreenGroup group) => m_Groups.Add(group);

    public ScreenGroup? GetGroup(string name) => m_Groups.Find(group => group.Name == name);

    /// <summary>The open screen of that asset.</summary>
    public ScreenLogic? Find(string address)
    {
        // Groups are searched in the order they were added, so the first one that holds the
        // address wins.
        foreach (var group in m_Groups)
        {
            if (group.Find(address) is { } screen) return screen;
        }

        return null;
    }

    public bool IsLoading(string address) => m_Loading.ContainsValue(address);

    /// <summary>Opens within the call if the pool holds an instance or the asset is loaded. Gives the opening's serial id.</summary>
    public int Open(string address, string groupName, int priority, bool pausesCovered, object? userData)
    {
        // Validate runs first, so a call that throws uses up no serial id.
        var (group, serial) = (Validate(address, groupName), ++m_Serial);
        if (TakePooled(address) is { } pooled)
        {
            Show(pooled);
            return serial;
        }

        // Entered before Load, because the callback may run within that call and looks for this
        // entry.
        m_Loading[serial] = address;
        // Removing the entry is also the test: it gives false once CancelLoading has taken it out,
        // and then nothing is built or reported.
        Load(new(address, address, priority, userData), () => m_Loading.Remove(serial), Show);
        return serial;

        void Show(ScreenLogic screen)
        {
            (screen.SerialId, screen.PausesCovered) = (serial, pausesCovered);
            Open(screen, group, userData);
        }
    }

    /// <summary>Builds an instance for the pool without opening it, unless the pool has one. Either way it announces success.</summary>
    public int Preload(string address, string groupName, int priority, object? userData)
    {
        Validate(address, groupName);
        var request = new LoadRequest(address, address, priority, userData);
        // A preload stays wanted and is not entered in m_Loading, so IsLoading does not show it
        // and CancelLoading does not stop it.
        if (m_Pool.Exists(screen => screen.Address == address)) Announce();
        else Load(request, static () => true, Keep);
        return ++m_Serial;

        void Announce() => events.Fire(this, new LoadEventArgs(ModuleEventId.ScreenPreloaded, request));

        void Keep(ScreenLogic screen)
        {
            // ExpiresAt is still infinite here, so the instance does not expire before it has been
            // opened and closed once. OnInit also waits for that opening.
            m_Pool.Add(screen);
            Announce();
        }
    }

    /// <summary>Closing a closed screen does nothing.</summary>
    public void Close(ScreenLogic screen)
    {
        if (screen.Group is not { } group) return;
        // This clears Group, so a Close of the same screen from a callback below returns at once.
        group.Remove(screen);
        m_Open.Remove(screen);
        screen.StopListening();
        screen.OnClose();
        screen.Node.SetActive(false);
        screen.OnRecycle();
        screen.ExpiresAt = Time.RealSeconds + PoolSeconds;
        // Pooled only after its callbacks, so that an Open of the same address from one of them
        // cannot take an instance that is still closing.
        m_Pool.Add(screen);
        group.Refresh();
    }

    /// <summary>Drops the openings of that asset that still wait for it.</summary>
    public void CancelLoading(string address)
    {
        foreach (var (serial, waiting) in m_Loading)
        {
            // A Dictionary allows removal while it is being enumerated.
            if (waiting == address) m_Loading.Remove(serial);
        }
    }

    public void Update()
    {
        ReleaseExpired();
        m_Open.Compact();
        foreach (var screen in m_Open)
        {
            if (!screen.IsPaused) screen.OnUpdate(Time.Delta, Time.Step);
        }
    }

    private ScreenGroup Validate(string address, string groupName)
    {
        if (string.IsNullOrEmpty(address)) throw new ModuleException("UI form asset name is invalid.");
        if (string.IsNullOrEmpty(groupName)) throw new ModuleException("UI group name is invalid.");
        return GetGroup(groupName) ?? throw new ModuleException($"UI group '{groupName}' is not exist.");
    }

    private void Load(LoadRequest request, Func<bool> isStillWanted, Action<ScreenLogic> use)
    {
        resources.LoadAsset<Prefab>(request.Address, request.Priority, Build, Fail);

        void Build(Prefab prefab)
        {
            if (isStillWanted()) use(Instantiate(prefab, request.Address));
        }

        void Fail(string error)
        {
            // Asking here also takes the failed opening out of m_Loading, and keeps a cancelled
            // one silent.
            if (!isStillWanted()) return;
            var message = $"Load UI form failure, asset name '{request.Address}', status 'not exist', error message '{error}'.";
            events.Fire(this, new LoadEventArgs(ModuleEventId.ScreenFailed, request, message));
        }
    }

    private static ScreenLogic Instantiate(Prefab prefab, string address)
    {
        try
        {
            var screen = prefab.Instantiate().Get<ScreenLogic>();
            screen.Address = address;
            return screen;
        }
        catch (Exception cause)
        {
            throw new ModuleException($"The screen '{address}' could not be built. {cause.Message}", cause);
        }
    }

    private ScreenLogic? TakePooled(string address)
    {
        // Takes the instance pooled last; older ones of the same address stay behind and can
        // expire.
        var screen = m_Pool.FindLast(pooled => pooled.Address == address);
        if (screen is not null) m_Pool.Remove(screen);
        return screen;
    }

    private void Open(ScreenLogic screen, ScreenGroup group, object? userData)
    {
        group.Add(screen);
        m_Open.Add(screen);
        screen.Node.SetParent(group.Node);
        // Close left a pooled node inactive, and Refresh would not wake it, since Add has already
        // cleared IsPaused.
        screen.Node.SetActive(true);
        if (!screen.IsInitialized)
        {
            screen.IsInitialized = true;
            screen.OnInit(userData);
        }

        screen.OnOpen(userData);
        // Comes after OnOpen, so the screens beneath are covered or paused only once this one has
        // opened.
        group.Refresh();
        events.Fire(this, new ScreenEventArgs(screen, userData));
    }

    private void ReleaseExpired()
    {
        // Backwards, so that RemoveAt does not shift entries still to be visited.
        for (var i = m_Pool.Count - 1; i >= 0; i--)
        {
            var screen = m_Pool[i];
            // A screen closed at 100 real seconds expires at 160: it is kept at 159.9 and
            // destroyed at 160.
            if (screen.IsLocked || Time.RealSeconds < screen.ExpiresAt) continue;
            m_Pool.RemoveAt(i);
            screen.Node.Destroy();
        }
    }
}
