namespace Corvane.Engine;

/// <summary>
/// A named place in the scene tree that carries components. A tree is built detached and comes to life when it is
/// attached below <see cref="World.Root"/>, so a factory can set every field before any component wakes.
/// </summary>
public sealed partial class Node(string name = "")
{
    private readonly List<Node> m_Children = [];
    private readonly List<Component> m_Components = [];
    private TriggerListener[]? m_TriggerListeners;

    /// <summary>Rises whenever a child or a component leaves its place in its list.</summary>
    private int m_Departures;

    private string? m_Name = name;
    private Func<int, string>? m_NameOf;
    private int m_NameNumber;

    public string Name
    {
        get => m_Name ??= m_NameOf!(m_NameNumber);
        set => (m_Name, m_NameOf) = (value, null);
    }

    /// <summary>What kind of thing this is, for whoever touches it.</summary>
    public string Tag { get; set; } = "";

    /// <summary>The physics layer of the node's colliders: a number from <see cref="Layers.Id"/>.</summary>
    public int Layer { get; set; }

    public Node? Parent { get; private set; }

    public IReadOnlyList<Node> Children => m_Children;

    public IReadOnlyList<Component> Components => m_Components;

    internal TriggerListener[] TriggerListeners => m_TriggerListeners ??= TriggerListener.Among(m_Components);

    /// <summary>The node's own switch, whatever its parents' say.</summary>
    public bool ActiveSelf { get; private set; } = true;

    /// <summary>True while the node hangs below the world's root and it and all its parents are switched on.</summary>
    public bool IsActive { get; private set; }

    public bool IsDestroyed { get; private set; }

    public string Path => Parent is null ? Name : $"{Parent.Path}/{Name}";

    /// <summary>The running layout group that must hear of changes to the node and its children.</summary>
    internal LayoutGroup? Layout { get; set; }

    /// <summary>
    /// Names the node by a number, the string made only when the name is read: a pooled object that is renamed at each
    /// appearance would otherwise make a string each time. Give a static lambda, which is made once.
    /// </summary>
    public void SetName(Func<int, string> nameOf, int number) => (m_Name, m_NameOf, m_NameNumber) = (null, nameOf, number);

    internal static Node CreateRoot() => new("World") { IsActive = true };

    public void SetActive(bool active)
    {
        if (ActiveSelf == active) return;
        ActiveSelf = active;
        Parent?.Layout?.MarkDirty();
        RefreshActive();
    }

    /// <summary>Makes the node the last child of <paramref name="parent"/>, keeping its local placement.</summary>
    public void SetParent(Node? parent)
    {
        // A late callback must not bring a destroyed node back.
        if (IsDestroyed) parent = null;
        Parent?.ForgetChild(this);
        Parent?.Layout?.MarkDirty();
        parent?.Layout?.MarkDirty();
        Parent = parent;
        parent?.m_Children.Add(this);
        Invalidate();
        RefreshActive();
    }

    public Node AddChild(Node child)
    {
        child.SetParent(this);
        return child;
    }

    /// <summary>Adds the children in order and returns this node, for nested initialisers.</summary>
    public Node With(params IEnumerable<Node> children)
    {
        foreach (var child in children) child.SetParent(this);
        return this;
    }

    /// <summary>Later siblings draw in front.</summary>
    public void SetSiblingIndex(int index)
    {
        if (Parent?.m_Children is not { } siblings) return;
        Parent.ForgetChild(this);
        siblings.Insert(Math.Clamp(index, 0, siblings.Count), this);
        Parent.Layout?.MarkDirty();
    }

    /// <summary>The descendant at a path of names such as "bg/mask/icon", active or not.</summary>
    public Node? Find(string path)
    {
        var node = this;
        foreach (var part in path.AsSpan().Split('/'))
        {
            node = node.FindChild(path.AsSpan(part));
            if (node is null) return null;
        }

        return node;
    }

    /// <summary>The descendant at a path that the layout is known to hold.</summary>
    public Node this[string path] => Find(path) ?? throw new KeyNotFoundException($"'{Path}' has no child '{path}'.");

    public T Add<T>() where T : Component, new() => Add(new T());

    public T Add<T>(T component) where T : Component
    {
        component.Node = this;
        m_Components.Add(component);
        m_TriggerListeners = null;
        component.SyncRunning();
        return component;
    }

    public T? TryGet<T>() where T : class
    {
        foreach (var component in m_Components)
        {
            if (component is T match) return match;
        }

        return null;
    }

    public T Get<T>() where T : class => TryGet<T>() ?? throw new InvalidOperationException($"'{Path}' has no {typeof(T).Name}.");

    public T GetOrAdd<T>() where T : Component, new() => TryGet<T>() ?? Add<T>();

    /// <summary>The nearest component of that type on this node or above it.</summary>
    public T? GetInParents<T>() where T : class => TryGet<T>() ?? Parent?.GetInParents<T>();

    /// <summary>Every component of that type on this node and below it, active or not, parents first.</summary>
    public IEnumerable<T> GetAll<T>() => m_Components.OfType<T>().Concat(m_Children.SelectMany(child => child.GetAll<T>()));

    /// <summary>Takes the node and everything below it out of the world for good.</summary>
    public void Destroy()
    {
        if (IsDestroyed) return;
        IsDestroyed = true;
        SetParent(null);
        DestroyChildren();
        while (m_Components.Count > 0) m_Components[^1].Remove();
    }

    public void DestroyChildren()
    {
        while (m_Children.Count > 0) m_Children[^1].Destroy();
    }

    public override string ToString() => Path;

    internal void Forget(Component component)
    {
        m_Components.Remove(component);
        m_Departures++;
    }

    private void ForgetChild(Node child)
    {
        m_Children.Remove(child);
        m_Departures++;
    }

    private Node? FindChild(ReadOnlySpan<char> childName)
    {
        foreach (var child in m_Children)
        {
            if (childName.SequenceEqual(child.Name)) return child;
        }

        return null;
    }

    // The whole subtree is marked first, so that a waking component already finds its children active.
    private void RefreshActive()
    {
        if (MarkActive()) RefreshComponents();
    }

    private bool MarkActive()
    {
        var active = ActiveSelf && Parent is { IsActive: true };
        if (active == IsActive) return false;
        IsActive = active;
        foreach (var child in m_Children) child.MarkActive();
        return true;
    }

    // By index, because a callback may add components and children. One that takes some away makes the walk skip
    // others, so it is repeated; whatever is in step already hears nothing.
    private void RefreshComponents()
    {
        int departures;
        do
        {
            departures = m_Departures;
            for (var i = 0; i < m_Components.Count; i++) m_Components[i].SyncRunning();
            for (var i = 0; i < m_Children.Count; i++) m_Children[i].RefreshComponents();
        }
        while (departures != m_Departures);
    }
}
