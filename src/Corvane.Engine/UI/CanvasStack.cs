/*
 * Keeps the enabled canvases sorted by SortingOrder and walks the node tree below each one. Draw
 * passes a brush down the tree, which effects on the way change, and paints parents before
 * children. HitTest goes the opposite way, so the first node that catches the point is the one
 * seen in front. Both sort first, because an order may change at any time without notice to the
 * stack.
 */
namespace Corvane.Engine;

/// <summary>The running canvases. Draws them back to front and finds what is under the pointer front to back.</summary>
internal sealed class CanvasStack
{
    private readonly List<Canvas> m_Canvases = [];

    public void Add(Canvas canvas) => m_Canvases.Add(canvas);

    public void Remove(Canvas canvas) => m_Canvases.Remove(canvas);

    public void Draw(DrawList list)
    {
        Sort();
        foreach (var canvas in m_Canvases)
        {
            // Groups are gathered from the parent up; the canvas node's own group is applied as an
            // effect in the walk and would otherwise count twice.
            Draw(canvas.Node, new(list, Canvas.ViewMatrixAt(canvas.Node), CanvasGroup.Inherited(canvas.Node.Parent).Alpha));
        }

        list.Clip = null;
    }

    public Node? HitTest(Vector2 viewPoint)
    {
        Sort();
        for (var i = m_Canvases.Count - 1; i >= 0; i--)
        {
            var node = m_Canvases[i].Node;
            if (CanvasGroup.Inherited(node.Parent).BlocksInput && HitTest(node, node.ViewToWorld(viewPoint)) is { } hit) return hit;
        }

        return null;
    }

    /// <summary>
    /// The brush is passed by value, so what a node's effects change reaches its children but not
    /// its siblings.
    /// </summary>
    private static void Draw(Node node, Brush brush)
    {
        var components = node.Components;
        // Effects get a pass of their own, so they also reach graphics that come before them in
        // the component list.
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is IBrushEffect effect && components[i].Enabled) brush = effect.Apply(brush);
        }

        // Nothing below could show, so the whole branch is skipped.
        if (brush.Alpha <= 0 || brush.Clip is { Width: <= 0 } or { Height: <= 0 }) return;
        brush.List.Clip = brush.Clip;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is Graphic { Enabled: true } graphic) graphic.Draw(brush);
        }

        for (var i = 0; i < node.Children.Count; i++)
        {
            if (SharesCanvas(node.Children[i])) Draw(node.Children[i], brush);
        }
    }

    private static Node? HitTest(Node node, Vector2 point)
    {
        if (node.TryGet<CanvasGroup>() is { Enabled: true, BlocksInput: false }) return null;
        // Outside a mask the children are clipped away, so they must not catch the point either.
        if (node.TryGet<Mask>() is { Enabled: true } && !node.Covers(point)) return null;
        // Children are drawn over their parent and later ones over earlier ones, hence last to
        // first, and the node itself after them.
        for (var i = node.Children.Count - 1; i >= 0; i--)
        {
            if (SharesCanvas(node.Children[i]) && HitTest(node.Children[i], point) is { } hit) return hit;
        }

        for (var i = 0; i < node.Components.Count; i++)
        {
            if (Catches(node.Components[i], point)) return node;
        }

        return null;
    }

    private static bool Catches(Component component, Vector2 point) => component switch
    {
        Control { Enabled: true } => component.Node.Covers(point),
        Graphic { Enabled: true, CatchesInput: true } graphic => graphic.Covers(point),
        _ => false,
    };

    /// <summary>
    /// An enabled nested canvas has its own entry in the stack; walking into it here would draw it
    /// twice.
    /// </summary>
    private static bool SharesCanvas(Node child) => child.ActiveSelf && child.TryGet<Canvas>() is not { Enabled: true };

    // An insertion sort: stable, free of allocation, and a single pass while no order has changed.
    private void Sort()
    {
        for (var i = 1; i < m_Canvases.Count; i++)
        {
            // Strictly greater, so canvases of equal order keep their places: orders 0, 2, 2, 1
            // become 0, 1, 2, 2 with the two 2s unswapped.
            for (var k = i; k > 0 && m_Canvases[k - 1].SortingOrder > m_Canvases[k].SortingOrder; k--)
            {
                (m_Canvases[k - 1], m_Canvases[k]) = (m_Canvases[k], m_Canvases[k - 1]);
            }
        }
    }
}
