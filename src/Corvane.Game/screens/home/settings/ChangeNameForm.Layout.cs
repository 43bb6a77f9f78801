/*
 * Builds the name dialog round a text field whose text and placeholder are two labels in the same
 * place. Submitting the field does the same as pressing the button, and a change to the text wipes
 * the last refusal.
 */
namespace Corvane;

public sealed partial class ChangeNameForm
{
    protected override Node Layout()
    {
        var (text, placeholder) = (NameLine(Palette.Ink), NameLine(Palette.FadedInk.WithAlpha(0.6f)));
        m_NameInput = Kit.Card(540, 96).Named("input").At(0, 30).With(placeholder, text).Node
            .Add(new TextField { Label = text, Placeholder = placeholder, MaxLength = MaxNameLength });
        m_NameInput.Submitted += _ => OnClickConfirm();
        // The lambda reads m_Refusal when it runs, so the label may be created on the next line.
        m_NameInput.Changed += _ => m_Refusal.Text = "";
        m_Refusal = Kit.Text("", 540, 24).Named("refusal").Tinted(Palette.Rose).At(0, -68);
        return Kit.Dialog("Name.Title", new(620, 500), () => Close(),
            Kit.Text("Name.Hint", 540, 24).Wrapped(70).Tinted(Palette.Mist).At(0, 132),
            m_NameInput,
            m_Refusal,
            Kit.Button("Common.OK", Tone.Primary, OnClickConfirm).Named("btn_confirm").At(0, -150));
    }

    private static Label NameLine(Color color)
    {
        var label = Kit.PlayerName(490, 30).Tinted(color).At(0, 4);
        label.OutlineWidth = 0;
        return label;
    }
}
