namespace Corvane;

public sealed partial class ChangeNameForm
{
    protected override Node Layout()
    {
        var (text, placeholder) = (NameLine(Palette.Ink), NameLine(Palette.FadedInk.WithAlpha(0.6f)));
        m_NameInput = Kit.Card(540, 96).Named("input").At(0, 10).With(placeholder, text).Node
            .Add(new TextField { Label = text, Placeholder = placeholder, MaxLength = MaxNameLength });
        m_NameInput.Submitted += _ => OnClickConfirm();
        return Kit.Dialog("Name.Title", new(620, 460), () => Close(),
            Kit.Text("Name.Hint", 540, 24).Wrapped(70).Tinted(Palette.Mist).At(0, 112),
            m_NameInput,
            Kit.Button("Common.OK", Tone.Primary, OnClickConfirm).Named("btn_confirm").At(0, -130));
    }

    private static Label NameLine(Color color)
    {
        var label = Kit.PlayerName(490, 30).Tinted(color).At(0, 4);
        label.OutlineWidth = 0;
        return label;
    }
}
