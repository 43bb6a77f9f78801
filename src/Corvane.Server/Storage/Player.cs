using System.Globalization;
using System.Text;

namespace Corvane.Server;

/// <param name="UploadedAt">The time stamp of the last progress taken, in milliseconds; 0 before the first.</param>
internal sealed record Player(
    int Id, string DeviceId, string Nickname, string Area, int Level, int Exp, int Gold, string SocialId, string PhotoUrl,
    long UploadedAt)
{
    public const int MaxNicknameLength = 40;

    // Vietnamese and Thai put two on a letter; more only pile up over the rows above and below.
    private const int MaxMarksOnALetter = 2;

    /// <summary>
    /// A name that every board shows as it is: something on it is drawn, and it holds no control or format characters
    /// (such as direction overrides and zero-width characters) and no more than two combining marks on one letter. The
    /// game's name dialog holds its names to the same rule.
    /// </summary>
    public static bool IsNickname(string text)
    {
        if (text.Length > MaxNicknameLength) return false;

        var (marks, isBlank) = (0, true);
        foreach (var rune in text.EnumerateRunes())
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
