using System.Globalization;
using System.Text;

namespace Corvane;

// The game server refuses a name that would garble every board, and with it the whole upload that carries it.
public sealed partial class AvatarData
{
    // Vietnamese and Thai put two on a letter; more only pile up over the rows above and below.
    private const int MaxMarksOnALetter = 2;

    /// <summary>
    /// The rule of the game server: a name must not be blank (nothing on it is drawn), nor hold control or format characters
    /// (such as direction overrides and zero-width characters), nor more than two combining marks on a letter.
    /// </summary>
    public static bool IsFitNickname(string name)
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

    /// <summary>
    /// A name that an older game took would keep every upload of the player's progress off the boards; it gives way to a
    /// default one, which the player may change again.
    /// </summary>
    internal void FixNickname()
    {
        if (!IsFitNickname(Nickname)) Nickname = DefaultNickname();
    }

    private static string DefaultNickname() => GameEntry.Localization.GetString("TID_DEFAULT_NICK", Utils.GetRandomString(6));

    // The Hangul fillers and the empty braille pattern are letters and symbols that draw nothing, as blank as a space.
    private static bool IsFiller(Rune rune) => rune.Value is 0x115F or 0x1160 or 0x3164 or 0xFFA0 or 0x2800;
}
