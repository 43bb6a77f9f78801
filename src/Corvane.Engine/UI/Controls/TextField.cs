using System.Globalization;
using System.Text;

namespace Corvane.Engine;

/// <summary>One line of plain text that the player edits. A press gives it the keyboard, and a press elsewhere takes it away.</summary>
public sealed class TextField : Control
{
    private const int BlinkFrames = 32;

    private readonly Image m_Caret = new Node("caret").Add(new Image { Sprite = Sprite.White, Enabled = false });
    private string m_Text = "";
    private string m_Composition = "";
    private int m_CaretIndex;
    private long m_EditedAtFrame;

    public event Action<string>? Changed;

    /// <summary>The player pressed Enter.</summary>
    public event Action<string>? Submitted;

    /// <summary>Shows the text.</summary>
    public required Label Label { get; init; }

    /// <summary>Shown while there is no text.</summary>
    public Label? Placeholder { get; init; }

    /// <summary>In characters, not in UTF-16 units.</summary>
    public int MaxLength { get; set; } = 64;

    public string Text
    {
        get => m_Text;
        set => Replace(0, m_Text.Length, value);
    }

    public bool IsFocused => World.Current.Input.FocusedField == this;

    public void Focus() => World.Current.Input.FocusedField = this;

    internal void Type(string text) => Replace(m_CaretIndex, m_CaretIndex, text);

    internal void Compose(string text)
    {
        m_Composition = text;
        Show();
    }

    internal void Press(Key key)
    {
        // While the input method is composing, the keys are its own.
        if (m_Composition.Length > 0) return;
        var previous = StringInfo.ParseCombiningCharacters(m_Text).LastOrDefault(start => start < m_CaretIndex);
        var next = m_CaretIndex + StringInfo.GetNextTextElementLength(m_Text, m_CaretIndex);
        m_CaretIndex = key switch { Key.Left => previous, Key.Right => next, Key.Home => 0, Key.End => m_Text.Length, _ => m_CaretIndex };
        if (key == Key.Backspace) Replace(previous, m_CaretIndex, "");
        else if (key == Key.Delete) Replace(m_CaretIndex, next, "");
        else Show();

        if (key is Key.Enter or Key.Escape) Blur();
        if (key == Key.Enter) Submitted?.Invoke(m_Text);
    }

    protected override void Awake()
    {
        Label.RichText = false;
        Label.Node.AddChild(m_Caret);
        Show();
    }

    protected override void OnDisable() => Blur();

    protected internal override void OnPointerDown(Vector2 point)
    {
        m_CaretIndex = m_Text.Length;
        Focus();
        Show();
    }

    protected internal override void LateUpdate()
    {
        if (IsFocused && !IsUsable) Blur();
        m_Caret.Enabled = IsFocused && (Time.FrameCount - m_EditedAtFrame) / BlinkFrames % 2 == 0;
        if (!m_Caret.Enabled) return;
        m_Caret.Color = Label.Color;
        m_Caret.Node.Size = new(3, Label.FontSize * 1.1f);
        m_Caret.Node.LocalPosition = new(Label.CaretAt(CountRunes(m_Text.AsSpan(0, m_CaretIndex)) + CountRunes(m_Composition)), 0);
    }

    private static int CountRunes(ReadOnlySpan<char> text)
    {
        var count = 0;
        foreach (var _ in text.EnumerateRunes()) count++;
        return count;
    }

    private static bool IsPrintable(Rune rune) => rune != Rune.ReplacementChar && (IsShaping(rune)
        || Rune.GetUnicodeCategory(rune) is not
            (UnicodeCategory.Control or UnicodeCategory.Format or UnicodeCategory.LineSeparator or UnicodeCategory.ParagraphSeparator));

    // Of the format characters, only the joiners and the Mongolian vowel separator, which shape the letters or emoji
    // beside them, and the tags of a flag's region; the others draw nothing or turn the text around them.
    private static bool IsShaping(Rune rune) => rune.Value is 0x200C or 0x200D or 0x180E or >= 0xE0020 and <= 0xE007F;

    private void Blur()
    {
        if (IsFocused) World.Current.Input.FocusedField = null;
    }

    private void Replace(int start, int end, string text)
    {
        var (old, before, after) = (m_Text, m_Text[..start], m_Text[end..]);
        before += string.Concat(text.EnumerateRunes().Where(IsPrintable).Take(MaxLength - CountRunes(before) - CountRunes(after)));
        (m_Text, m_CaretIndex, m_Composition) = (before + after, before.Length, "");
        Show();
        if (m_Text != old) Changed?.Invoke(m_Text);
    }

    private void Show()
    {
        m_EditedAtFrame = Time.FrameCount;
        Label.Text = m_Text.Insert(m_CaretIndex, m_Composition);
        Placeholder?.Node.SetActive(Label.Text.Length == 0);
    }
}
