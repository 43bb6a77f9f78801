namespace Corvane.Modules;

/// <summary>The shown world objects of one kind, oldest first. They may be shown and hidden during a walk over them.</summary>
public sealed class EntityGroup(Node node) : OrderedSet<EntityLogic>
{
    private readonly Dictionary<(string Address, Type Logic), Stack<EntityLogic>> m_Pools = [];

    public string Name => node.Name;

    internal Node Node => node;

    internal Stack<EntityLogic> PoolOf(string address, Type logic) =>
        m_Pools.TryGetValue((address, logic), out var pool) ? pool : m_Pools[(address, logic)] = [];
}
