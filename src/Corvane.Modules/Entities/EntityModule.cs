/*
 * Runs world objects through pooled lives: Show takes an instance from the pool for its group,
 * address and logic type, or builds one from the prefab, and Hide ends that life at once. A hidden
 * instance then waits in a queue until Update recycles it into its pool, so reuse depends on
 * Update being called. An id is taken from Show until Hide, also while its asset is loading.
 */
namespace Corvane.Modules;

/// <summary>Shows and hides world objects. Once the pools have grown, neither allocates.</summary>
public sealed class EntityModule(ResourceModule resources, EventModule events, Node parent)
{
    private readonly Node m_Node = parent.AddChild(new("Entities"));
    private readonly Dictionary<string, EntityGroup> m_Groups = [];
    private readonly Dictionary<int, EntityLogic> m_Shown = [];
    /// <summary>
    /// Ids whose asset is still awaited. Loaded shows nothing if its id is gone from here, which is
    /// how HideAll drops pending shows.
    /// </summary>
    private readonly HashSet<int> m_Loading = [];
    private readonly Queue<EntityLogic> m_Hidden = [];
    private readonly Stack<EntityEventArgs> m_SpareEvents = [];

    public int Count => m_Shown.Count;

    public void AddGroup(string name) => m_Groups.Add(name, new(m_Node.AddChild(new(name))));

    public EntityGroup GetGroup(string name) =>
        m_Groups.GetValueOrDefault(name) ?? throw new ModuleException($"There is no entity group '{name}'.");

    /// <summary>The shown world object with that id.</summary>
    public EntityLogic? Find(int id) => m_Shown.GetValueOrDefault(id);

    /// <summary>Shows within the call if the asset is loaded, and otherwise once it is.</summary>
    public void Show<TLogic>(int id, string address, string groupName, int priority, object? userData) where TLogic : EntityLogic, new()
    {
        var group = GetGroup(groupName);
        if (m_Shown.ContainsKey(id) || m_Loading.Contains(id)) throw new ModuleException($"The entity id {id} is in use.");
        if (resources.GetLoaded<Prefab>(address) is { } prefab) Show<TLogic>(id, prefab, address, group, userData);
        else ShowWhenLoaded<TLogic>(id, group, new(groupName, address, priority, userData));
    }

    /// <summary>Hiding a hidden object does nothing.</summary>
    public void Hide(EntityLogic entity)
    {
        if (!entity.IsShown) return;
        // Cleared before OnHide runs, so a nested Hide of the same object returns at the check
        // above.
        entity.IsShown = false;
        m_Shown.Remove(entity.Id);
        entity.Group.Remove(entity);
        entity.StopListening();
        entity.OnHide();
        entity.Node.SetActive(false);

        // Not pooled yet: the code that hid it may still be running on it.
        m_Hidden.Enqueue(entity);
    }

    /// <summary>Hides everything, including what is still loading and what the hidden objects show as they go.</summary>
    public void HideAll()
    {
        // One pass can miss what OnHide shows, because a group's walk ends at the slots it began
        // with: if hiding A adds B to the same group, Count is still 1 and a second pass hides B.
        while (m_Shown.Count > 0)
        {
            foreach (var entity in m_Groups.Values.SelectMany(group => group)) Hide(entity);
        }

        m_Loading.Clear();
    }

    public void Update()
    {
        while (m_Hidden.TryDequeue(out var hidden))
        {
            hidden.OnRecycle();
            hidden.Pool!.Push(hidden);
        }

        foreach (var group in m_Groups.Values)
        {
            // Compacting moves the slots, so it has to come before the walk. An object added to
            // this group during the walk gets its first OnUpdate in the next call.
            group.Compact();
            foreach (var entity in group) entity.OnUpdate(Time.Delta, Time.Step);
        }
    }

    private void ShowWhenLoaded<TLogic>(int id, EntityGroup group, LoadRequest request) where TLogic : EntityLogic, new()
    {
        m_Loading.Add(id);
        resources.LoadAsset<Prefab>(request.Address, request.Priority, Loaded, Fail);

        void Loaded(Prefab prefab)
        {
            if (m_Loading.Remove(id)) Show<TLogic>(id, prefab, request.Address, group, request.UserData);
        }

        void Fail(string error)
        {
            m_Loading.Remove(id);
            Log.Error($"{request.Address}: {error}");
            events.Fire(this, new LoadEventArgs(ModuleEventId.EntityFailed, request, error));
        }
    }

    private void Show<TLogic>(int id, Prefab prefab, string address, EntityGroup group, object? userData) where TLogic : EntityLogic, new()
    {
        var pool = group.PoolOf(address, typeof(TLogic));
        if (!pool.TryPop(out var entity)) entity = prefab.Instantiate().GetOrAdd<TLogic>();

        (entity.Id, entity.IsShown, entity.Group) = (id, true, group);
        m_Shown.Add(id, entity);
        group.Add(entity);
        entity.Node.SetActive(true);
        // Pool is null only in the first life, so parenting and OnInit happen once per instance.
        if (entity.Pool is null)
        {
            entity.Pool = pool;
            entity.Node.SetParent(group.Node);
            entity.OnInit(userData);
        }

        entity.OnShow(userData);
        // Clear pushes the carrier back onto this stack after delivery. Delivery is deferred, so
        // the entity may already be hidden when handlers run.
        var shown = m_SpareEvents.TryPop(out var spare) ? spare : new(m_SpareEvents);
        (shown.Entity, shown.UserData) = (entity, userData);
        events.Fire(this, shown);
    }
}
