namespace Corvane.Engine;

/// <summary>A sprite stretched over its node's rectangle.</summary>
public sealed class Image : Graphic
{
    private static readonly int[] s_FanIndices = [0, 1, 2, 0, 2, 3, 0, 3, 4, 0, 4, 5, 0, 5, 6, 0, 6, 7];

    public Sprite? Sprite { get; set; }

    public ImageMode Mode { get; set; }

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
        var shown = Mode switch
        {
            ImageMode.FilledHorizontal => area with { Size = area.Size * new Vector2(FillAmount, 1) },
            ImageMode.FilledVertical => area with { Size = area.Size * new Vector2(1, FillAmount) },
            _ => area,
        };

        if (Mode == ImageMode.FilledRadial) DrawRadial(pen, area);
        else if (Mode == ImageMode.Simple || sprite.Border == default) DrawPatch(pen, Whole(sprite), area, shown);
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
        if (source.Size is not { X: > 0, Y: > 0 }) return;
        var quad = Remap(source.Intersect(pen.Sprite.Quad), source, target).Intersect(shown);
        if (quad.Size is not { X: > 0, Y: > 0 }) return;

        var piece = Remap(quad, target, source);
        var uv = Rect.Between(UvAt(pen.Sprite, new(piece.Min.X, piece.Max.Y)), UvAt(pen.Sprite, new(piece.Max.X, piece.Min.Y)));
        pen.List.AddQuad(pen.Texture, quad, uv, pen.ToView, pen.Color);
    }

    private static void DrawSliced(in Pen pen, Rect area, Rect shown)
    {
        var (whole, border) = (Whole(pen.Sprite), pen.Sprite.Border);
        var (low, high) = (new Vector2(border.X, border.W), new Vector2(border.Z, border.Y));

        // Both axes shrink alike, so that round corners stay round.
        var room = area.Size / (low + high);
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

    // In two halves, each of which is convex.
    private void DrawRadial(in Pen pen, Rect area)
    {
        var angle = FillAmount * MathF.Tau;
        if (angle > 0) DrawWedge(pen, area, 0, MathF.Min(angle, MathF.PI));
        if (angle > MathF.PI) DrawWedge(pen, area, MathF.PI, angle);
    }

    private static void DrawWedge(in Pen pen, Rect area, float fromAngle, float toAngle)
    {
        var (min, max) = (pen.Sprite.Quad.Min, pen.Sprite.Quad.Max);
        Span<Vector2> half = stackalloc Vector2[8], points = stackalloc Vector2[8], uvs = stackalloc Vector2[8];
        var count = KeepSide([min, new(max.X, min.Y), max, new(min.X, max.Y)], new(MathF.Cos(fromAngle), -MathF.Sin(fromAngle)), half);
        count = KeepSide(half[..count], new(-MathF.Cos(toAngle), MathF.Sin(toAngle)), points);
        if (count < 3) return;

        for (var i = 0; i < count; i++) (points[i], uvs[i]) = (Remap(points[i], Whole(pen.Sprite), area), UvAt(pen.Sprite, points[i]));
        pen.List.AddMesh(pen.Texture, points[..count], uvs[..count], s_FanIndices.AsSpan(0, (count - 2) * 3), pen.ToView, pen.Color);
    }

    /// <summary>Cuts a convex polygon along a line through the origin and keeps the side that the normal points to.</summary>
    private static int KeepSide(ReadOnlySpan<Vector2> polygon, Vector2 normal, Span<Vector2> kept)
    {
        var count = 0;
        for (var i = 0; i < polygon.Length; i++)
        {
            var (a, b) = (polygon[i], polygon[(i + 1) % polygon.Length]);
            var (sideA, sideB) = (Vector2.Dot(a, normal), Vector2.Dot(b, normal));
            if (sideA >= 0) kept[count++] = a;
            if (sideA * sideB < 0) kept[count++] = Vector2.Lerp(a, b, sideA / (sideA - sideB));
        }

        return count;
    }

    private readonly record struct Pen(DrawList List, Sprite Sprite, Texture Texture, Matrix3x2 ToView, Color Color);
}
