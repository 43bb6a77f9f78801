namespace Corvane;

/// <summary>A frame round a control and a hand that points at it, until the control is pressed.</summary>
public sealed class GuideHand : Component
{
    private const float Lift = 20;

    private Image m_Frame = null!;
    private Image m_Hand = null!;
    private Action? m_OnPressed;
    private float m_Stroke;

    public Node? Target { get; private set; }

    public static GuideHand Create()
    {
        var hand = new GuideHand();
        return Kit.Group(nameof(GuideHand),
            hand.m_Frame = Kit.Surface("Kit/ring", 0, 0).Named("Rect").Tinted(Palette.Gold),
            hand.m_Hand = Kit.Picture("Guide/hand").Named(nameof(GuideHand))).Add(hand);
    }

    /// <param name="target">What to point at.</param>
    /// <param name="stroke">Seconds for the hand to rise, to sink and to rest.</param>
    /// <param name="onPressed">Runs at the first press only.</param>
    public void PointAt(Node target, float stroke, Action onPressed)
    {
        Release();
        Node.SetActive(true);
        (Target, m_Stroke, m_OnPressed) = (target, stroke, onPressed);
        target.TryGet<Button>()?.Clicked += OnPressed;
        m_Frame.Scaled(1.3f).Node.ScaleTo(1, 1);
        LateUpdate();
    }

    protected override void OnDisable() => Release();

    protected override void LateUpdate()
    {
        if (Target is null || !Matrix3x2.Invert(Node.Parent!.Matrix, out var toLocal)) return;
        var bounds = Target.WorldRect.Transform(toLocal);
        Node.At(bounds.Center.X, bounds.Center.Y).Sized(bounds.Width, bounds.Height);
        m_Frame.Sized(bounds.Width + 20, bounds.Height + 20);

        var beat = (float)(Time.RealSeconds / m_Stroke % 3);
        m_Hand.At(0, (bounds.Height + m_Hand.Node.Size.Y) / 2 + Lift * Math.Max(0, 1 - Math.Abs(beat - 2)));
    }

    private void OnPressed()
    {
        Release();
        m_OnPressed?.Invoke();
    }

    private void Release()
    {
        Target?.TryGet<Button>()?.Clicked -= OnPressed;
        Target = null;
    }
}
