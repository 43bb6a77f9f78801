using System.Globalization;
using System.Text;

namespace Corvane;

public sealed class ChangeNameForm : UGuiForm
{
    private const int MaxNameLength = 16;

    // Vietnamese and Thai put two on a letter; more only pile up over the rows above and below.
    private const int MaxMarksOnALetter = 2;

    private TextField m_NameInput = null!;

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

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        (m_NameInput.Text, m_NameInput.Placeholder!.Text) = ("", GameEntry.Avatar.BaseInfo.Nickname);
        m_NameInput.Focus();
    }

    private static Label NameLine(Color color)
    {
        var label = Kit.PlayerName(490, 30).Tinted(color).At(0, 4);
        label.OutlineWidth = 0;
        return label;
    }

    private void OnClickConfirm()
    {
        var (name, profile) = (m_NameInput.Text.Trim(), GameEntry.Avatar);
        if (IsClosing || !IsFitName(name) || name == profile.BaseInfo.Nickname) return;
        profile.BaseInfo.Nickname = name;
        profile.UploadUserData(0, 0, 0);
        GameEntry.Event.Fire(this, GameEventId.OnUpdateNickname);
        Utils.ShowTipForm("TID_UPDATED_SUCCESS");
        Close();
    }

    /// <summary>
    /// The rule of the game server, which refuses a name that would garble the boards: a blank one, one with control or
    /// format characters (such as direction overrides and zero-width characters), or one with more than two combining marks
    /// on a letter. The field drops the characters as they are typed; the marks and the blanks are left to this.
    /// </summary>
    private static bool IsFitName(string name)
    {
        if (name.Length == 0) return false;

        var marks = 0;
        foreach (var rune in name.EnumerateRunes())
        {
            var category = Rune.GetUnicodeCategory(rune);
            if (category is UnicodeCategory.Control or UnicodeCategory.Format or UnicodeCategory.LineSeparator
                or UnicodeCategory.ParagraphSeparator) return false;
            marks = category is UnicodeCategory.NonSpacingMark or UnicodeCategory.EnclosingMark ? marks + 1 : 0;
            if (marks > MaxMarksOnALetter) return false;
        }

        return true;
    }
}
