/*
 * Draws a sheet with a rectangular hole and catches input everywhere but there. The hole is the
 * rectangle of the GuideHand's node, which follows the target; Draw and Covers both read it, so
 * what is seen and what can be pressed agree. Play sets the look and starts the hand, and Update
 * closes the mask once the target has been out of reach for too long.
 */
namespace Corvane;

/// <summary>Dims and blocks the whole screen but for a hole over the one control that the player is to press.</summary>
public sealed class GuideMask : Graphic
{
    private const int RoundHole = 2;
    private const int Clear = 3;
    private const int AlsoClear = 4;
    private const int DarkHole = 5;
    private const int FramesOfPatience = 90;

    /// <summary>
    /// Eight triangles, two for each side of the hole, as indexes into the corners in Draw: 0, 1, 2
    /// and 2, 3, 0 fill the side of low Y. Reordering the corners means rewriting this table.
    /// </summary>
    private static readonly int[] s_Bands = [0, 1, 2, 2, 3, 0, 3, 2, 4, 4, 5, 3, 6, 7, 5, 5, 4, 6, 7, 6, 1, 1, 0, 7];
    private static readonly Vector2[] s_Uvs = new Vector2[8];

    private GuideHand m_guide_hand = null!;
    private Image m_Circle = null!;
    private Image m_Black = null!;
    private int m_FramesOutOfReach;

    private Rect Hole => new(m_guide_hand.Node.AnchoredPosition - m_guide_hand.Node.Size / 2, m_guide_hand.Node.Size);

    public static GuideMask Create()
    {
        var mask = new GuideMask { CatchesInput = true, m_guide_hand = GuideHand.Create() };
        mask.m_guide_hand.With(
            mask.m_Circle = Kit.Picture("Guide/round_hole").Named("TargetCircle").Stretched(),
            mask.m_Black = Kit.Fill(Color.Black).Named("TargetBlack"));
        return Kit.Screen(mask.m_guide_hand).Named(nameof(GuideMask)).Add(mask);
    }

    public void Play(Node target, int maskType, Action onPressed)
    {
        Node.SetActive(true);
        // A clear mask still blocks input, since Covers does not look at the colour. The two hole
        // pictures take this colour below, so it is set first.
        Color = Color.Black.WithAlpha(maskType is Clear or AlsoClear ? 0 : 0.6f);
        m_Circle.Tinted(Color).SetActive(maskType == RoundHole);
        m_Black.Tinted(Color).SetActive(maskType == DarkHole);
        m_FramesOutOfReach = 0;
        // The mask blocks all else, so a disabled button would leave the player nothing to press.
        target.TryGet<Button>()?.Interactable = true;
        m_guide_hand.PointAt(target, stroke: 0.5f, onPressed);
    }

    public void Close() => Node.SetActive(false);

    protected override bool Covers(Vector2 worldPoint) => !Hole.Contains(Node.ToLocal(worldPoint));

    // Something may open over the target, or close it. The mask then gives way, and the step is played again at the menu's next check.
    protected override void Update()
    {
        var isInReach = m_guide_hand.Target is { } target && World.Current.Input.HitTest(target.ViewRect().Center) == target;
        // One frame in reach starts the count afresh, so it takes 91 misses in a row to close the
        // mask.
        m_FramesOutOfReach = isInReach ? 0 : m_FramesOutOfReach + 1;
        if (m_FramesOutOfReach > FramesOfPatience) Close();
    }

    protected override void Draw(in Brush brush)
    {
        var (outer, hole) = (Node.Rect, Hole);
        ReadOnlySpan<Vector2> corners =
        [
            outer.Min, hole.Min, new(hole.Max.X, hole.Min.Y), new(outer.Max.X, outer.Min.Y),
            hole.Max, outer.Max, new(hole.Min.X, hole.Max.Y), new(outer.Min.X, outer.Max.Y),
        ];
        brush.List.AddMesh(Texture.White, corners, s_Uvs, s_Bands, brush.ToView(Node), brush.Tint(Color));
    }
}
