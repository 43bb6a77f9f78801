using System.Globalization;
using System.Text;

namespace Corvane.Server;

/// <summary>
/// Whether every board shows a name as it is. The game compiles this file too, so that its name dialog refuses what the
/// server would, without either knowing the other's code.
/// </summary>
internal static class NicknameRule
{
    // Vietnamese and Thai put two on a letter; more only pile up over the rows above and below.
    private const int MaxMarksOnALetter = 2;

    /// <summary>
    /// Something on the name is drawn, and it holds no control or format characters (such as direction overrides and
    /// zero-width characters) and no more than two combining marks on one letter.
    /// </summary>
    public static bool IsShownAsItIs(string name)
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
