namespace Corvane.Engine;

/// <summary>Breaks a label's letters into lines and places them. Lines are measured in ems, so one pass serves any font size.</summary>
internal sealed class TextLayout
{
    private const float LineHeight = 1.25f;

    /// <summary>The part of a line's height that is air; it may hang out of the box.</summary>
    private const float Leading = 0.25f;

    /// <summary>From the baseline to the middle of capitals and of CJK characters.</summary>
    private const float Midline = 0.37f;

    private const float Slack = 0.01f;
    private const int EllipsisDots = 3;

    private readonly List<Line> m_Lines = [];

    public List<Letter> Letters { get; } = [];

    public List<Placed> Placements { get; } = [];

    public float Width { get; private set; }

    public float Height { get; private set; }

    public bool Fits(Vector2 box) => Width <= box.X + Slack && Height - Leading <= box.Y + Slack;

    public void Break(float maxWidth)
    {
        m_Lines.Clear();
        var (start, lastChance, width) = (0, 0, 0f);
        for (var i = 0; i < Letters.Count; i++)
        {
            var letter = Letters[i];
            if (i > start && LineBreaks.IsAllowed(Letters[i - 1], letter)) lastChance = i;
            width += letter.Advance;
            if (letter.CodePoint != '\n' && (letter.IsSpace || i == start || width <= maxWidth + Slack)) continue;

            // A word longer than the line is cut wherever it reaches the edge.
            var end = letter.CodePoint == '\n' ? i + 1 : lastChance > start ? lastChance : i;
            m_Lines.Add(Measure(start, end));
            (start, i, width) = (end, end - 1, 0);
        }

        if (start < Letters.Count) m_Lines.Add(Measure(start, Letters.Count));
        Total();
    }

    /// <summary>Drops what does not fit the box and ends the lines that lost something with dots.</summary>
    public void Cut(Vector2 box)
    {
        var count = m_Lines.Count;
        while (m_Lines.Count > 1 && Height - Leading > box.Y + Slack)
        {
            m_Lines.RemoveAt(m_Lines.Count - 1);
            Total();
        }

        var dots = World.Current.Glyphs['.'].Advance * EllipsisDots;
        for (var i = 0; i < m_Lines.Count; i++)
        {
            var line = m_Lines[i];
            if (line.Width <= box.X + Slack && (i < m_Lines.Count - 1 || m_Lines.Count == count)) continue;
            while (line.End > line.Start && line.Width + dots > box.X) line = Measure(line.Start, line.End - 1);
            m_Lines[i] = line with { Width = line.Width + dots, HasEllipsis = true };
        }

        Total();
    }

    public void Place(Rect box, Vector2 alignment, float fontSize)
    {
        Placements.Clear();
        var top = box.Max.Y - (box.Height - Height * fontSize) * (1 - alignment.Y);
        foreach (var line in m_Lines)
        {
            var em = line.Scale * fontSize;
            var pen = new Vector2(box.Min.X + (box.Width - line.Width * fontSize) * alignment.X, top - (LineHeight / 2 + Midline) * em);
            for (var i = line.Start; i < line.End; i++) Add(Letters[i], i, fontSize, ref pen);
            for (var i = 0; line.HasEllipsis && i < EllipsisDots; i++)
            {
                Add(new('.', World.Current.Glyphs['.'], null, 1), line.End - 1, fontSize, ref pen);
            }

            top -= LineHeight * em;
        }
    }

    private void Add(in Letter letter, int index, float fontSize, ref Vector2 pen)
    {
        Placements.Add(new(letter, index, pen));
        pen.X += letter.Advance * fontSize;
    }

    private Line Measure(int start, int end)
    {
        // Spaces at a break take no room; those at the very end do, for the caret's sake.
        while (end < Letters.Count && end > start && Letters[end - 1].IsSpace) end--;
        var (width, scale) = (0f, 0f);
        for (var i = start; i < end; i++) (width, scale) = (width + Letters[i].Advance, MathF.Max(scale, Letters[i].Scale));
        return new(start, end, width, end > start ? scale : 1);
    }

    private void Total()
    {
        (Width, Height) = (0, 0);
        foreach (var line in m_Lines) (Width, Height) = (MathF.Max(Width, line.Width), Height + line.Scale * LineHeight);
    }

    /// <summary>A letter, its index in the text, and where it stands on its baseline.</summary>
    public readonly record struct Placed(Letter Letter, int Index, Vector2 Pen);

    private readonly record struct Line(int Start, int End, float Width, float Scale, bool HasEllipsis = false);
}
