/*
 * Play restarts the whole effect each time: every piece jumps to m_From, bursts outward, flies to
 * the node's centre and shrinks away there.
 */
namespace Corvane;

/// <summary>A handful of coins or gems that scatter somewhere and then fly to this node.</summary>
public sealed class SparkleBurst : Component
{
    private const int Count = 8;
    private const float Scatter = 80;

    private Vector2 m_From;

    public static SparkleBurst Create(string picture, Vector2 from) =>
        Kit.Group("burst", Enumerable.Range(0, Count).Select(_ => Kit.Picture(picture, 48).Node)).Add(new SparkleBurst { m_From = from });

    public void Play()
    {
        Node.SetActive(true);
        foreach (var (index, piece) in Node.Children.Index())
        {
            // Steps of 3/8 of a turn give 0, 135, 270, 45 degrees and so on. As 3 and 8 share no
            // factor, the eight pieces take eight different directions, and neighbours in time fly
            // apart.
            var (sin, cos) = MathF.SinCos(index * 3 * MathF.Tau / Count);
            // Tweens of an earlier burst would otherwise go on pulling the piece.
            piece.KillTweens();
            piece.At(m_From.X, m_From.Y).Scaled(1);
            piece.MoveTo(m_From + new Vector2(cos, sin) * Scatter, 0.2f);
            // The first piece leaves at 0.22 seconds, just after the scatter ends at 0.2, and the
            // last at 0.22 + 7 * 0.06 = 0.64.
            piece.MoveTo(Vector2.Zero, 0.35f).Eased(Ease.InQuad).After(0.22f + index * 0.06f).OnComplete(() => piece.ScaleTo(0, 0.08f));
        }
    }
}
