using System.Runtime.InteropServices;

namespace Corvane.Engine;

/// <summary>
/// Bold text in its node's rectangle, laid out when first needed. Where the rectangle has no width or height, it sets
/// no limit.
/// </summary>
public sealed class Label : Graphic
{
    private const int Stale = -1;
    private const float DarkLuma = 0.35f;
    private const float BackingScale = 1.7f;

    private readonly TextLayout m_Layout = new();
    private readonly List<float> m_Alphas = [];
    private int m_FontsVersion = Stale;
    private Rect? m_ArrangedIn;
    private float m_ShownSize;
    private Vector2 m_ShownExtent;
    private bool m_Overflows;

    // The text as a string, or none while it is the characters written by SetText.
    private string? m_Text = "";
    private char[] m_Written = [];
    private int m_WrittenLength;

    /// <summary>A new text starts with every character opaque.</summary>
    public string Text
    {
        get => m_Text ??= new(Content);
        set => Replace(value, value);
    }

    private ReadOnlySpan<char> Content => m_Text is { } text ? text : m_Written.AsSpan(0, m_WrittenLength);

    /// <summary>As setting <see cref="Text"/>, without a string: for a text that is written anew in frame after frame.</summary>
    public void SetText(ReadOnlySpan<char> text) => Replace(null, text);

    public float FontSize { get; set => Change(ref field, value); } = 28;

    public Alignment Alignment { get; set => Change(ref field, value); } = Alignment.Center;

    public bool Wrap { get; set => Change(ref field, value); }

    /// <summary>Whether colour and size tags count. Off for whatever a player wrote.</summary>
    public bool RichText { get; set => Change(ref field, value); } = true;

    public bool ShrinkToFit { get; set => Change(ref field, value); }

    public float MinFontSize { get; set => Change(ref field, value); } = 16;

    /// <summary>Cuts what still does not fit and ends it with dots.</summary>
    public bool Ellipsis { get; set => Change(ref field, value); }

    /// <summary>How far the outline reaches beyond the letters, in units.</summary>
    public float OutlineWidth { get; set; }

    public Color OutlineColor { get; set; } = Color.Black;

    /// <summary>Letters that a tag colours dark, and a dark outline would swallow, get a broad one in this colour.</summary>
    public Color? DarkTagBacking { get; set; }

    /// <summary>Only so many characters are drawn; the rest keep their room.</summary>
    public int VisibleCharacters { get; set; } = int.MaxValue;

    /// <summary>Without the tags.</summary>
    public int CharacterCount => Read().Letters.Count;

    /// <summary>The width of the text at its full size, without wrapping.</summary>
    public float PreferredWidth => Measure(float.PositiveInfinity).X;

    /// <summary>The height of the text at its full size, wrapped to the node's width.</summary>
    public float PreferredHeight => Measure(Wrap ? Limit.X : float.PositiveInfinity).Y;

    /// <summary>The font size after shrinking.</summary>
    public float ShownFontSize
    {
        get
        {
            Arrange();
            return m_ShownSize;
        }
    }

    /// <summary>True when the text leaves its rectangle.</summary>
    public bool Overflows
    {
        get
        {
            Arrange();
            return m_Overflows;
        }
    }

    public bool HasMissingGlyph => Read().Letters.Exists(static letter => letter.Glyph.IsMissing);

    private Vector2 Limit =>
        new(Node.Size.X > 0 ? Node.Size.X : float.PositiveInfinity, Node.Size.Y > 0 ? Node.Size.Y : float.PositiveInfinity);

    public float GetCharacterAlpha(int index) =>
        index >= VisibleCharacters ? 0 : index >= 0 && index < m_Alphas.Count ? m_Alphas[index] : 1;

    public void SetCharacterAlpha(int index, float alpha)
    {
        while (m_Alphas.Count <= index) m_Alphas.Add(1);
        m_Alphas[index] = Math.Clamp(alpha, 0, 1);
    }

    /// <summary>Makes every character visible and opaque.</summary>
    public void RevealAll()
    {
        m_Alphas.Clear();
        VisibleCharacters = int.MaxValue;
    }

    /// <summary>The point behind so many characters of a single line, in the node's frame.</summary>
    internal Vector2 CaretAt(int count)
    {
        Arrange();
        var (placements, caret) = (m_Layout.Placements, Node.Rect.PointAt(Alignment.Fraction()));
        if (placements.Count == 0) return caret;
        var last = placements[^1];
        return caret with { X = count < placements.Count ? placements[count].Pen.X : last.Pen.X + last.Letter.Advance * m_ShownSize };
    }

    protected internal override void Draw(in Brush brush)
    {
        if (Content.Length == 0 || Color.A <= 0) return;
        Arrange();
        if (IsOutOfView(brush)) return;

        // All outlines first, or one would cover the letter before it.
        if (OutlineWidth > 0) DrawLetters(brush, isOutline: true);
        DrawLetters(brush, isOutline: false);
    }

    // Generous, since the letters may hang out of the rectangle on any side.
    private bool IsOutOfView(in Brush brush)
    {
        var margin = m_ShownExtent + new Vector2(m_ShownSize);
        var reach = Rect.Between(Node.Rect.Min - margin, Node.Rect.Max + margin);
        return !reach.Transform(brush.ToView(Node)).Overlaps(new(Vector2.Zero, World.ViewSize));
    }

    private void DrawLetters(in Brush brush, bool isOutline)
    {
        var (world, toView) = (World.Current, brush.ToView(Node));
        foreach (ref readonly var placed in CollectionsMarshal.AsSpan(m_Layout.Placements))
        {
            var (letter, alpha) = (placed.Letter, GetCharacterAlpha(placed.Index));
            if (letter.IsSpace || alpha <= 0) continue;

            var em = m_ShownSize * letter.Scale;
            var size = GlyphAtlas.SizeFor(em * world.PixelDensity);
            var (outlineColor, outlineWidth) = OutlineOf(letter.Color);
            var (quad, uv) = world.Atlas.Get(letter.Glyph, size, isOutline ? outlineWidth / FontSize : 0);
            var color = isOutline ? outlineColor : letter.Color ?? Color.WithAlpha(1);

            // An outline shows through a fading letter, so it fades faster.
            alpha *= Color.A;
            color = brush.Tint(color.WithAlpha(color.A * alpha * (isOutline ? alpha * brush.Alpha : 1)));
            brush.List.AddQuad(world.Atlas, new(placed.Pen + quad.Min * em, quad.Size * em), uv, toView, color);
        }
    }

    private (Color Color, float Width) OutlineOf(Color? tag) =>
        DarkTagBacking is { } backing && tag is { } fill && 0.3f * fill.R + 0.59f * fill.G + 0.11f * fill.B < DarkLuma
            ? (backing, BackingScale * OutlineWidth)
            : (OutlineColor, OutlineWidth);

    private void Change<T>(ref T slot, T value)
    {
        if (EqualityComparer<T>.Default.Equals(slot, value)) return;
        (slot, m_FontsVersion) = (value, Stale);
        Node?.Parent?.Layout?.MarkDirty();
    }

    private void Replace(string? text, ReadOnlySpan<char> characters)
    {
        if (characters.SequenceEqual(Content)) return;
        if (text is null)
        {
            if (m_Written.Length < characters.Length) m_Written = new char[Math.Max(characters.Length, 2 * m_Written.Length)];
            characters.CopyTo(m_Written);
            m_WrittenLength = characters.Length;
        }

        m_Text = text;
        m_Alphas.Clear();
        m_FontsVersion = Stale;
        Node?.Parent?.Layout?.MarkDirty();
    }

    private TextLayout Read()
    {
        if (m_FontsVersion == World.Current.Glyphs.Version) return m_Layout;
        Markup.Read(Content, RichText, FontSize, m_Layout.Letters);
        (m_FontsVersion, m_ArrangedIn) = (World.Current.Glyphs.Version, null);
        return m_Layout;
    }

    private Vector2 Measure(float maxWidth)
    {
        Read().Break(maxWidth / FontSize);
        return new Vector2(m_Layout.Width, m_Layout.Height) * FontSize;
    }

    private void Arrange()
    {
        var layout = Read();
        if (m_ArrangedIn == Node.Rect) return;
        m_ArrangedIn = Node.Rect;

        var smallest = ShrinkToFit ? MathF.Min(MinFontSize, FontSize) : FontSize;
        for (m_ShownSize = FontSize; ; m_ShownSize = MathF.Max(smallest, m_ShownSize - 1))
        {
            layout.Break(Wrap ? Limit.X / m_ShownSize : float.PositiveInfinity);
            if (m_ShownSize <= smallest || layout.Fits(Limit / m_ShownSize)) break;
        }

        if (Ellipsis) layout.Cut(Limit / m_ShownSize);
        m_ShownExtent = new Vector2(layout.Width, layout.Height) * m_ShownSize;
        m_Overflows = !layout.Fits(Limit / m_ShownSize);
        layout.Place(Node.Rect, Alignment.Fraction(), m_ShownSize);
    }
}
