namespace Corvane.Engine;

/// <summary>Finds which colliders overlap and tells their nodes. Nothing is pushed: every collider is a trigger.</summary>
public sealed class Physics
{
    private readonly LayerGrid?[] m_Grids = new LayerGrid?[Layers.Limit];
    private readonly List<(int A, int B)> m_TouchingLayers = [];
    private readonly List<int> m_Touched = [];
    private HashSet<(long, long)> m_Contacts = [];
    private HashSet<(long, long)> m_EarlierContacts = [];

    internal Roster<Collider> Colliders { get; } = new();

    /// <summary>Lets two layers touch. Layers that were never named together pass through each other and cost nothing.</summary>
    public void LetTouch(string layer, string otherLayer)
    {
        var (a, b) = (Layers.Id(layer), Layers.Id(otherLayer));
        if (!m_TouchingLayers.Contains((a, b)) && !m_TouchingLayers.Contains((b, a))) m_TouchingLayers.Add((a, b));
    }

    /// <summary>
    /// Replaces the contents of <paramref name="results"/> with the running colliders that overlapped the circle at the
    /// last step: layer by layer, in the order they were enabled.
    /// </summary>
    public void OverlapCircle(Vector2 center, float radius, int layerMask, List<Collider> results) =>
        Overlap(Shape.Circle(center, radius), layerMask, results);

    /// <summary>As <see cref="OverlapCircle"/>, for an upright box.</summary>
    public void OverlapBox(Vector2 center, Vector2 size, int layerMask, List<Collider> results) =>
        Overlap(Shape.Box(center, size, Vector2.UnitX), layerMask, results);

    internal void Step()
    {
        foreach (var grid in m_Grids) grid?.Clear();
        foreach (var (collider, life) in Colliders.Sweep())
        {
            (m_Grids[collider.Node.Layer] ??= new()).Add(new(collider, life, collider.WorldShape));
        }

        (m_Contacts, m_EarlierContacts) = (m_EarlierContacts, m_Contacts);
        m_Contacts.Clear();
        for (var i = 0; i < m_TouchingLayers.Count; i++)
        {
            if (m_Grids[m_TouchingLayers[i].A] is not { } a || m_Grids[m_TouchingLayers[i].B] is not { } b) continue;
            if (a.Bodies.Length <= b.Bodies.Length) ReportContacts(a, b);
            else ReportContacts(b, a);
        }
    }

    private static void Notify(in Body body, in Body other, bool isNew)
    {
        var components = body.Collider.Node.Components;
        for (var i = 0; i < components.Count && body.IsAlive && other.IsAlive; i++)
        {
            var component = components[i];
            if (!component.IsRunning) continue;
            if (isNew) (component as ITriggerEnter)?.OnTriggerEnter(other.Collider);
            else (component as ITriggerStay)?.OnTriggerStay(other.Collider);
        }
    }

    private void ReportContacts(LayerGrid few, LayerGrid many)
    {
        foreach (ref readonly var body in few.Bodies)
        {
            // Copied, because a callback may search the same grid.
            m_Touched.Clear();
            m_Touched.AddRange(many.Search(body.Shape));
            foreach (var index in m_Touched) Report(body, many.Bodies[index]);
        }
    }

    private void Report(in Body a, in Body b)
    {
        var pair = (Math.Min(a.Life, b.Life), Math.Max(a.Life, b.Life));
        if (a.Life == b.Life || !m_Contacts.Add(pair)) return;
        var isNew = !m_EarlierContacts.Contains(pair);
        Notify(a, b, isNew);
        Notify(b, a, isNew);
    }

    private void Overlap(in Shape shape, int layerMask, List<Collider> results)
    {
        results.Clear();
        for (var layer = 0; layer < m_Grids.Length; layer++)
        {
            if ((layerMask >> layer & 1) == 0 || m_Grids[layer] is not { } grid) continue;
            foreach (var index in grid.Search(shape))
            {
                if (grid.Bodies[index].IsAlive) results.Add(grid.Bodies[index].Collider);
            }
        }
    }
}
