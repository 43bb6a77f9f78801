namespace Corvane.Engine;

/// <summary>
/// Places its node's active children. It runs when they or its own size have changed, before the next hit test or
/// drawing.
/// </summary>
public abstract class LayoutGroup : Component
{
    private readonly List<Node> m_Items = [];
    private Vector2 m_ArrangedSize;
    private bool m_IsDirty = true;
    private bool m_IsQueued;
    private bool m_IsArranging;

    /// <summary>The margin at the left and right, and at the top and bottom.</summary>
    public Vector2 Padding { get; set => Change(ref field, value); }

    public Alignment Alignment { get; set => Change(ref field, value); } = Alignment.Center;

    /// <summary>Makes the node as long as its children need: a row as wide, a column or a grid as high.</summary>
    public bool FitToContent { get; set => Change(ref field, value); }

    /// <summary>The node's rectangle without the padding.</summary>
    private protected Rect Inner => Rect.Between(Node.Rect.Min + Padding, Node.Rect.Max - Padding);

    /// <summary>Arranges at once, for a caller that reads the result.</summary>
    public void Rebuild()
    {
        m_IsArranging = true;
        m_Items.Clear();
        for (var i = 0; i < Node.Children.Count; i++)
        {
            var child = Node.Children[i];
            if (!child.ActiveSelf) continue;
            if (child.TryGet<LayoutGroup>() is { Enabled: true, m_IsDirty: true } nested) nested.Rebuild();
            m_Items.Add(child);
        }

        Arrange(m_Items);
        (m_ArrangedSize, m_IsDirty, m_IsArranging) = (Node.Size, false, false);
    }

    internal void MarkDirty()
    {
        if (m_IsArranging) return;
        m_IsDirty = true;
        Enqueue();
    }

    /// <summary>Asks for a look at the node's size, which may have changed with its place.</summary>
    internal void Enqueue()
    {
        if (m_IsQueued || m_IsArranging || !IsRunning) return;
        m_IsQueued = true;
        World.Current.PendingLayouts.Enqueue(this);
    }

    internal void Settle()
    {
        m_IsQueued = false;
        if (IsRunning && (m_IsDirty || Node.Size != m_ArrangedSize)) Rebuild();
    }

    protected override void OnEnable()
    {
        Node.Layout = this;
        MarkDirty();
    }

    protected override void OnDisable() => (Node.Layout, m_IsDirty) = (null, true);

    private protected abstract void Arrange(List<Node> items);

    private protected static void Place(Node item, Vector2 lowerLeft) =>
        item.LocalPosition = new(lowerLeft - item.Rect.Min, item.LocalPosition.Z);

    private protected void Change<T>(ref T slot, T value)
    {
        if (EqualityComparer<T>.Default.Equals(slot, value)) return;
        slot = value;
        MarkDirty();
    }
}
