namespace Corvane.Engine;

/// <summary>Finds which colliders overlap and tells their nodes. Nothing is pushed: every collider is a trigger.</summary>
public sealed class Physics
{
    private readonly LayerGrid?[] m_Grids = new LayerGrid?[Layers.Limit];
    private readonly List<LayerPair> m_Pairs = [];
    private readonly List<int> m_Touched = [];
    private readonly int[] m_RunningByLayer = new int[Layers.Limit];

    // Read once a step: the time by which listeners' quiet spells are measured.
    private double m_Now;

    internal Roster<Collider> Colliders { get; } = new();

    /// <summary>
    /// The clock, in seconds, by which listeners tell when a contact is due again (see <see cref="ITriggerStay.QuietAfterActing"/>).
    /// Without one, every stay is told to every listener that hears stays.
    /// </summary>
    public Func<double>? Clock { get; set; }

    /// <summary>Lets two layers touch. Layers that were never named together pass through each other and cost nothing.</summary>
    public void LetTouch(string layer, string otherLayer)
    {
        var (a, b) = (Layers.Id(layer), Layers.Id(otherLayer));
        if (!m_Pairs.Exists(pair => pair.Joins(a, b))) m_Pairs.Add(new(a, b));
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

    /// <summary>
    /// The one of the colliders that <see cref="OverlapCircle"/> would give that stands at the place <paramref name="pick"/>
    /// chooses from their count; none, without a choice, when there are none. Cheaper than the list in a crowd.
    /// </summary>
    public Collider? PickOverlapping(Vector2 center, float radius, int layerMask, Func<int, int> pick)
    {
        var (shape, count) = (Shape.Circle(center, radius), 0);
        for (var layer = 0; layer < m_Grids.Length; layer++)
        {
            var marked = GridIn(layerMask, layer)?.MarkRunning(shape) ?? 0;
            (m_RunningByLayer[layer], count) = (marked, count + marked);
        }

        var place = count > 0 ? pick(count) : -1;
        Collider? picked = null;
        for (var layer = 0; layer < m_Grids.Length; layer++)
        {
            if (GridIn(layerMask, layer) is not { } grid) continue;
            var index = grid.TakeMarked(place);
            if (index >= 0) picked = grid.Bodies[index].Collider;
            place -= m_RunningByLayer[layer];
        }

        return picked;
    }

    /// <summary>
    /// Of the running colliders that overlapped the circle at the last step, the nearest to <paramref name="center"/> and the
    /// next nearest that lies farther, by where that step found them, depth included. Ties fall as in trying each in turn in
    /// the order of <see cref="OverlapCircle"/>: the first of the nearest stays, one that ties with the nearest found so far
    /// is never the next, and a later one takes the next place from an equal one. Only the cells around the centre that may
    /// hold either are searched.
    /// </summary>
    public (Collider? Nearest, Collider? Next) RankNearest(Vector3 center, float radius, int layerMask)
    {
        var shape = Shape.Circle(center.AsVector2(), radius);
        var nearness = new Nearness();
        (Collider? Collider, float Distance) first = (null, float.PositiveInfinity), second = first;
        for (var layer = 0; layer < m_Grids.Length; layer++)
        {
            if (GridIn(layerMask, layer) is not { } grid) continue;
            foreach (var index in grid.SearchNearest(shape, center, ref nearness))
            {
                if (!grid.IsAlive(index)) continue;
                ref readonly var body = ref grid.Bodies[index];
                var distance = Vector3.Distance(body.Position, center);
                if (distance < first.Distance) (first, second) = ((body.Collider, distance), first);
                else if (distance > first.Distance && distance <= second.Distance) second = (body.Collider, distance);
            }
        }

        return (first.Collider, second.Collider);
    }

    internal void Step()
    {
        m_Now = Clock?.Invoke() ?? 0;
        foreach (var grid in m_Grids) grid?.Clear();
        foreach (var (collider, life) in Colliders.Running())
        {
            var grid = m_Grids[collider.Node.Layer] ??= new();
            var listeners = collider.Node.TriggerListeners;
            var shape = collider.WorldShape;
            var body = new Body(collider, life, shape, collider.Node.Position.Z, listeners, Body.QuietOf(listeners));
            collider.Body = (grid, grid.Add(body));
        }

        for (var i = 0; i < m_Pairs.Count; i++) ReportContacts(m_Pairs[i]);
    }

    /// <summary>Notes a collider that stops running, so that the step's remaining contacts leave it out.</summary>
    internal void Dismiss(Collider collider) => collider.Body.Grid?.Dismiss(collider.Body.Index, collider);

    /// <summary>
    /// Tells the body's listeners of a contact with the other, as long as both still run, unless it is a stay that they need
    /// not hear yet. Such a stay reads nothing but the contact and the body, which in a crowd is most of them.
    /// </summary>
    private void Notify(LayerGrid grid, int index, LayerGrid otherGrid, int otherIndex, bool isNew, ref double actedAt)
    {
        ref readonly var body = ref grid.Bodies[index];
        if (!isNew && IsQuiet(body, actedAt)) return;
        foreach (var (component, enter, stay) in body.Listeners)
        {
            if (!grid.IsAlive(index) || !otherGrid.IsAlive(otherIndex)) return;
            if (!component.IsRunning) continue;
            ref readonly var other = ref otherGrid.Bodies[otherIndex];
            if (isNew) enter?.OnTriggerEnter(other.Collider, ref actedAt);
            else stay?.OnTriggerStay(other.Collider, ref actedAt);
        }
    }

    /// <summary>Always when none of the body's listeners hears stays; by the clock when it has one.</summary>
    private bool IsQuiet(in Body body, double actedAt) =>
        body.Quiet > 0 && (double.IsPositiveInfinity(body.Quiet) || (Clock is not null && m_Now - actedAt <= body.Quiet));

    private void ReportContacts(LayerPair pair)
    {
        if (m_Grids[pair.Outer] is not { } outer || m_Grids[pair.Inner] is not { } inner) return;

        // The fewer bodies do the searching. The margin keeps two crowds of one size from changing places at every step.
        var swaps = outer.Bodies.Length > 2 * inner.Bodies.Length;
        if (swaps) (outer, inner) = (inner, outer);
        pair.BeginStep(swaps);
        for (var i = 0; i < outer.Bodies.Length; i++)
        {
            // Copied, because a callback may search the same grid.
            var life = outer.Bodies[i].Life;
            m_Touched.Clear();
            m_Touched.AddRange(inner.Search(outer.Bodies[i].Shape));
            foreach (var index in m_Touched)
            {
                // Within one layer, each contact is found from both sides.
                var otherLife = inner.Bodies[index].Life;
                if (inner == outer && otherLife <= life) continue;
                ref var contact = ref pair.Add(life, otherLife, out var isNew);
                Notify(outer, i, inner, index, isNew, ref contact.OuterActedAt);
                Notify(inner, index, outer, i, isNew, ref contact.InnerActedAt);
            }
        }
    }

    /// <summary>The layer's grid, if the mask takes the layer and the last step filed anything on it.</summary>
    private LayerGrid? GridIn(int layerMask, int layer) => (layerMask >> layer & 1) != 0 ? m_Grids[layer] : null;

    private void Overlap(in Shape shape, int layerMask, List<Collider> results)
    {
        results.Clear();
        for (var layer = 0; layer < m_Grids.Length; layer++)
        {
            if (GridIn(layerMask, layer) is not { } grid) continue;
            foreach (var index in grid.Search(shape))
            {
                if (grid.IsAlive(index)) results.Add(grid.Bodies[index].Collider);
            }
        }
    }
}
