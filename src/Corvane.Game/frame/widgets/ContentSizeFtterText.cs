namespace Corvane;

/// <summary>Repeats the text of a label that sizes a layout in the label that is seen.</summary>
public sealed class ContentSizeFtterText(Label parentText, Label showText) : Component
{
    public void UpdateText() => showText.Text = parentText.Text;
}
