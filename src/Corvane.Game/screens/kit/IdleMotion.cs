namespace Corvane;

/// <summary>An endless spin, pulse or bob. It is no tween, so that neither a pause nor the end of a battle stops it.</summary>
public sealed class IdleMotion : Component
{
    private const float Period = 1.6f;

    private float m_Lift;

    /// <summary>Degrees a second, counter-clockwise.</summary>
    public float Spin { get; init; }

    /// <summary>How much it grows and shrinks, as a share of its size.</summary>
    public float Pulse { get; init; }

    /// <summary>How far it rises and sinks.</summary>
    public float Bob { get; init; }

    protected override void Update()
    {
        var wave = (float)Math.Sin(Time.RealSeconds * Math.Tau / Period);
        if (Spin != 0) Node.LocalRotation = (Node.LocalRotation + Spin * Time.Step) % 360;
        if (Pulse != 0) Node.LocalScale = new(1 + Pulse * wave);
        Node.AnchoredPosition += new Vector2(0, Bob * wave - m_Lift);
        m_Lift = Bob * wave;
    }
}
