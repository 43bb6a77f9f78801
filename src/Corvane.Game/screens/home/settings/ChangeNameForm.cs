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
    /// The rule of the game server, which refuses a name that would garble the boards: a blank one (nothing on it is drawn),
    /// one with control or format characters (such as direction overrides and zero-width characters), or one with more
    /// than two combining marks on a letter. The field drops the characters as they are typed; the rest is left to this.
    /// </summary>
    private static bool IsFitName(string name)
    {
        var (marks, isBlank) = (0, true);
        foreach (var rune in name.EnumerateRunes())
        {
            var category = Rune.GetUnicodeCategory(rune);
            if (category is UnicodeCategory.Control or UnicodeCategory.Format or UnicodeCategory.LineSeparator
                or UnicodeCategory.ParagraphSeparator) return false;
            var isMark = category is UnicodeCategory.NonSpacingMark or UnicodeCategory.EnclosingMark;
            marks = isMark ? marks + 1 : 0;
            if (marks > MaxMarksOnALetter) return false;
            isBlank &= isMark || Rune.IsWhiteSpace(rune) || IsFiller(rune);
        }

        return !isBlank;
    }

    // The Hangul fillers and the empty braille pattern are letters and symbols that draw nothing, as blank as a space.
    private static bool IsFiller(Rune rune) => rune.Value is 0x115F or 0x1160 or 0x3164 or 0xFFA0 or 0x2800;
}
