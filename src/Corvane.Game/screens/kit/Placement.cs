/*
 * Changes a node and hands the same object back, so that a whole layout can be written as one
 * nested expression. The first extension block does the work on a node; the second forwards to the
 * node of a component and returns the component in its own type, so a Label stays a Label along
 * the chain. Sized and Stretched write the same three values, so the later call wins.
 */
namespace Corvane;

/// <summary>The adjectives of a layout. Each returns what it was given, so that a field can be assigned in the same line.</summary>
public static class Placement
{
    extension(Node node)
    {
        public Node At(float x, float y)
        {
            node.AnchoredPosition = new(x, y);
            return node;
        }

        // Pins both anchors to the parent's centre, which makes SizeDelta the size itself and
        // undoes an earlier Stretched.
        public Node Sized(float width, float height)
        {
            (node.AnchorMin, node.AnchorMax, node.SizeDelta) = (new(0.5f), new(0.5f), new(width, height));
            return node;
        }

        // With the anchors at the parent's corners, SizeDelta counts as a difference from the
        // parent's size, so zero means an exact fit.
        public Node Stretched()
        {
            (node.AnchorMin, node.AnchorMax, node.SizeDelta) = (Vector2.Zero, Vector2.One, Vector2.Zero);
            return node;
        }

        public Node Scaled(float scale)
        {
            node.LocalScale = new(scale);
            return node;
        }

        public Node Named(string name)
        {
            node.Name = name;
            return node;
        }

        public Node Hidden()
        {
            node.SetActive(false);
            return node;
        }
    }

    extension<T>(T part) where T : Component
    {
        public T At(float x, float y) => Keep(part, part.Node.At(x, y));

        public T Sized(float width, float height) => Keep(part, part.Node.Sized(width, height));

        public T Stretched() => Keep(part, part.Node.Stretched());

        public T Scaled(float scale) => Keep(part, part.Node.Scaled(scale));

        public T Named(string name) => Keep(part, part.Node.Named(name));

        public T Hidden() => Keep(part, part.Node.Hidden());

        public T With(params IEnumerable<Node> children) => Keep(part, part.Node.With(children));

        public T Spinning(float degreesPerSecond) => Keep(part, part.Node.Add(new IdleMotion { Spin = degreesPerSecond }));

        // IdleMotion writes the scale anew in each update, so a Scaled on the same node is lost.
        // An amount of 0.12 swings between 0.88 and 1.12.
        public T Pulsing(float amount = 0.05f) => Keep(part, part.Node.Add(new IdleMotion { Pulse = amount }));

        public T Bobbing(float height = 8) => Keep(part, part.Node.Add(new IdleMotion { Bob = height }));

        public void SetActive(bool active) => part.Node.SetActive(active);
    }

    public static T Tinted<T>(this T graphic, Color color) where T : Graphic
    {
        graphic.Color = color;
        return graphic;
    }

    public static T Blocking<T>(this T graphic) where T : Graphic
    {
        graphic.CatchesInput = true;
        return graphic;
    }

    /// <summary>Springs from small to full size, as a prize or a panel does when it appears.</summary>
    public static Tween PopIn(this Node node, float delay = 0)
    {
        // Earlier tweens would go on changing the scale that is set here. A delayed node starts at
        // 0, unseen until its turn; otherwise it starts at 0.6.
        node.KillTweens();
        return node.Scaled(delay > 0 ? 0 : 0.6f).ScaleTo(1, 0.3f).Eased(Ease.OutBack).After(delay);
    }

    /// <summary>
    /// The node is a parameter only so that the call that changes it can stand as an argument,
    /// which runs first.
    /// </summary>
    private static T Keep<T>(T part, Node _) => part;
}
