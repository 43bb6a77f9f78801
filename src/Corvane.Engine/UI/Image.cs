/*
 * Draws a sprite as one stretched quad, or as nine patches whose borders keep their size while
 * there is room, and can cut either off part way from the left. Draw settles the target area,
 * texture and tint and packs them into a Pen. DrawSliced hands its cells to DrawPatch, so both
 * ways share the trimming and clipping there. Source rectangles are in sprite units, with the
 * origin at the sprite's centre.
 */
namespace Corvane.Engine;

/// <summary>A sprite stretched over its node's rectangle.</summary>
public sealed class Image : Graphic
{
    public Sprite? Sprite { get; set; }

    public ImageMode Mode { get; set; }

    /// <summary>
    /// NaN becomes 0 here because Math.Clamp would let it through.
    /// </summary>
    public float FillAmount { get; set => field = float.IsNaN(value) ? 0 : Math.Clamp(value, 0, 1); } = 1;

    /// <summary>Fits the sprite into the rectangle instead of stretching it.</summary>
    public bool PreserveAspect { get; set; }

    public bool Grey { get; set; }

    public void SetNativeSize()
    {
        if (Sprite is not null) Node.Size = Sprite.Size;
    }

    public Tween FillTo(float amount, float seconds) => Node.Animate(() => FillAmount, value => FillAmount = value, amount, seconds);

    protected internal override void Draw(in Brush brush)
    {
        if (Sprite is not { } sprite || Node.Size is not { X: > 0, Y: > 0 }) return;
        var area = PreserveAspect ? Node.Rect.Fit(sprite.Size) : Node.Rect;
        var own = brush with { IsGrey = brush.IsGrey || Grey };
        var pen = new Pen(brush.List, sprite, own.IsGrey ? sprite.Texture.Grey : sprite.Texture, brush.ToView(Node), own.Tint(Color));
        // Narrows what is shown but not the target, so the sprite is cut and not squeezed: at
        // 0.25, an area 200 wide shows its left 50.
        var shown = Mode == ImageMode.FilledHorizontal ? area with { Size = area.Size * new Vector2(FillAmount, 1) } : area;
        if (Mode == ImageMode.Simple || sprite.Border == default) DrawPatch(pen, Whole(sprite), area, shown);
        else DrawSliced(pen, area, shown);
    }

    private static Rect Whole(Sprite sprite) => new(-sprite.Size / 2, sprite.Size);

    private static Vector2 Remap(Vector2 point, Rect from, Rect to) => to.PointAt((point - from.Min) / from.Size);

    private static Rect Remap(Rect rect, Rect from, Rect to) => Rect.Between(Remap(rect.Min, from, to), Remap(rect.Max, from, to));

    private static Vector2 UvAt(Sprite sprite, Vector2 point)
    {
        var fraction = (point - sprite.Quad.Min) / sprite.Quad.Size;
        return sprite.Uv.PointAt(new(fraction.X, 1 - fraction.Y));
    }

    /// <summary>
    /// Stretches a piece of the drawing over a target, leaving out its cut-off margins and all outside <paramref
    /// name="shown"/>.
    /// </summary>
    private static void DrawPatch(in Pen pen, Rect source, Rect target, Rect shown)
    {
        // A border of zero makes empty cells, and Remap would divide by their size.
        if (source.Size is not { X: > 0, Y: > 0 }) return;
        var quad = Remap(source.Intersect(pen.Sprite.Quad), source, target).Intersect(shown);
        if (quad.Size is not { X: > 0, Y: > 0 }) return;

        // Mapping the clipped quad back makes the texture coordinates lose the same share as the
        // quad did.
        var piece = Remap(quad, target, source);
        var uv = Rect.Between(UvAt(pen.Sprite, new(piece.Min.X, piece.Max.Y)), UvAt(pen.Sprite, new(piece.Max.X, piece.Min.Y)));
        pen.List.AddQuad(pen.Texture, quad, uv, pen.ToView, pen.Color);
    }

    private static void DrawSliced(in Pen pen, Rect area, Rect shown)
    {
        var (whole, border) = (Whole(pen.Sprite), pen.Sprite.Border);
        // The border holds left, top, right and bottom in X, Y, Z and W, and y points up.
        var (low, high) = (new Vector2(border.X, border.W), new Vector2(border.Z, border.Y));

        // Both axes shrink alike, so that round corners stay round.
        var room = area.Size / (low + high);
        // An axis without borders divides to infinity and so sets no limit. Borders of 20 and 20
        // on a width of 30 give 0.75: each becomes 15, and the empty middle is skipped.
        var shrink = MathF.Min(1, MathF.Min(room.X, room.Y));
        ReadOnlySpan<Vector2> from = [whole.Min, whole.Min + low, whole.Max - high, whole.Max];
        ReadOnlySpan<Vector2> to = [area.Min, area.Min + low * shrink, area.Max - high * shrink, area.Max];
        for (var y = 0; y < 3; y++)
        {
            for (var x = 0; x < 3; x++) DrawPatch(pen, Cell(from, x, y), Cell(to, x, y), shown);
        }

        static Rect Cell(ReadOnlySpan<Vector2> cuts, int x, int y) =>
            Rect.Between(new(cuts[x].X, cuts[y].Y), new(cuts[x + 1].X, cuts[y + 1].Y));
    }

    private readonly record struct Pen(DrawList List, Sprite Sprite, Texture Texture, Matrix3x2 ToView, Color Color);
}
