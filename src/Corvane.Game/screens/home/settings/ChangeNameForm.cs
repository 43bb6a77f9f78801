using System.Globalization;
using System.Text;

namespace Corvane;

/// <summary>The dialog in which the player picks a new nickname.</summary>
public sealed partial class ChangeNameForm : UGuiForm
{
    private const int MaxNameLength = 16;

    // Vietnamese and Thai put two on a letter; more only pile up over the rows above and below.
    private const int MaxMarksOnALetter = 2;

    private TextField m_NameInput = null!;

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        (m_NameInput.Text, m_NameInput.Placeholder!.Text) = ("", GameEntry.Avatar.BaseInfo.Nickname);
        m_NameInput.Focus();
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
