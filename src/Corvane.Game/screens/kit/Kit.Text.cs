namespace Corvane;

// Every text has a box and shrinks to stay inside it, because the four languages differ so much in length.
public static partial class Kit
{
    private const float SmallestText = 20;

    /// <summary>One outlined white line.</summary>
    public static Label Text(string text, float width, float size = 28) => new Node("text").Add(new Label
    {
        Text = text,
        FontSize = size,
        ShrinkToFit = true,
        MinFontSize = Math.Min(size, SmallestText),
        OutlineWidth = Math.Clamp(size / 9, 2.5f, 6),
        OutlineColor = Palette.Outline,
        DarkTagBacking = Palette.Cream,
    }).Sized(width, size * 1.5f);

    public static Label Heading(string text = "", float width = 540) => Text(text, width, 40).Named("title");

    /// <summary>One dark line, for a light card.</summary>
    public static Label Ink(string text, float width, float size = 28)
    {
        var label = Text(text, width, size).Tinted(Palette.Ink);
        label.OutlineWidth = 0;
        return label;
    }

    /// <summary>A line that a player wrote: it has no tags, is never translated and is cut to fit.</summary>
    public static Label PlayerName(float width, float size = 28)
    {
        var label = Text("", width, size).Named("name");
        (label.RichText, label.Ellipsis) = (false, true);
        return label;
    }

    /// <summary>Lets the text run over several lines of a box that high.</summary>
    public static Label Wrapped(this Label label, float height)
    {
        label.Wrap = true;
        return label.Sized(label.Node.SizeDelta.X, height);
    }

    public static Label Aligned(this Label label, Alignment alignment)
    {
        label.Alignment = alignment;
        return label;
    }

    /// <summary>The translation of a dictionary key, with its blanks filled.</summary>
    public static string Localized(this string key, params object[] values) => GameEntry.Localization.GetString(key, values);
}
