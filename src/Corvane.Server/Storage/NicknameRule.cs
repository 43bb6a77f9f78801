using System.Globalization;
using System.Text;

namespace Corvane.Server;

/// <summary>
/// Whether every board shows a name as it is. The game compiles this file too, so that its name dialog refuses what the
/// server would, without either knowing the other's code.
/// </summary>
internal static class NicknameRule
{
    // Tibetan stacks three on a letter, Vietnamese and Thai two; more only pile up over the rows above and below.
    private const int MaxMarksOnALetter = 3;

    private const int NonJoiner = 0x200C, Joiner = 0x200D, GraphemeJoiner = 0x034F;
    private const int BlackFlag = 0x1F3F4, CancelTag = 0xE007F, TagOffset = 0xE0000;

    // England, Scotland and Wales: the only regions that Unicode names a flag of, so the only ones that fonts draw.
    private static readonly HashSet<string> s_FlagRegions = ["gbeng", "gbsct", "gbwls"];

    public enum Fault
    {
        None,

        /// <summary>Nothing on it is drawn: white space, marks and the fillers alone.</summary>
        Blank,

        /// <summary>It holds control or format characters, which draw nothing or turn the text around them.</summary>
        Unseen,

        /// <summary>More marks on one letter than any language puts there.</summary>
        PiledMarks,
    }

    public static bool IsShownAsItIs(string name) => FaultOf(name) == Fault.None;

    /// <summary>
    /// The joiners count only inside a word or an emoji sequence, where they shape what stands on either side of them,
    /// and tag characters only as the region of a flag.
    /// </summary>
    public static Fault FaultOf(string name)
    {
        Rune[] runes = [.. name.EnumerateRunes()];
        var (marks, selectors, isBlank) = (0, 0, true);
        for (var i = 0; i < runes.Length; i++)
        {
            var rune = runes[i];
            if (rune.Value is Joiner or NonJoiner)
            {
                if (i == 0 || i == runes.Length - 1 || !Joins(runes[i - 1], runes[i + 1])) return Fault.Unseen;
                continue;
            }

            // A flag and its region are one symbol.
            if (rune.Value == BlackFlag) i = EndOfFlag(runes, i);
            var category = Rune.GetUnicodeCategory(rune);
            if (category is UnicodeCategory.Control or UnicodeCategory.Format or UnicodeCategory.LineSeparator
                or UnicodeCategory.ParagraphSeparator || rune.Value == GraphemeJoiner) return Fault.Unseen;
            var isMark = category is UnicodeCategory.NonSpacingMark or UnicodeCategory.EnclosingMark;
            marks = isMark ? marks + 1 : 0;
            if (marks > MaxMarksOnALetter) return Fault.PiledMarks;

            // A letter or an emoji takes one selector of its form; more draw nothing and change nothing.
            selectors = IsSelector(rune) ? selectors + 1 : isMark ? selectors : 0;
            if (selectors > 1) return Fault.Unseen;
            isBlank &= isMark || Rune.IsWhiteSpace(rune) || IsFiller(rune);
        }

        return isBlank ? Fault.Blank : Fault.None;
    }

    private static bool Joins(Rune before, Rune after) =>
        (IsOfAWord(before) && IsOfAWord(after)) || (IsOfAnEmoji(before) && IsOfAnEmoji(after));

    private static bool IsOfAWord(Rune rune) => IsOfAJoiningScript(rune) && (Rune.IsLetter(rune) || Rune.GetUnicodeCategory(rune) is
        UnicodeCategory.NonSpacingMark or UnicodeCategory.SpacingCombiningMark or UnicodeCategory.EnclosingMark);

    // The scripts whose letters join one another or stack into conjuncts, which a joiner holds apart or together: Arabic,
    // Syriac, Thaana, N'Ko and their kin, the scripts of India, Tibet and Southeast Asia, Mongolian and Adlam. Between
    // letters of any other, a joiner changes nothing that is drawn, as a zero-width space would.
    private static bool IsOfAJoiningScript(Rune rune) => rune.Value is >= 0x0600 and <= 0x08FF or >= 0x0900 and <= 0x0DFF
        or >= 0x0F00 and <= 0x109F or >= 0x1700 and <= 0x18AF or >= 0x1A00 and <= 0x1AAF or >= 0x1B00 and <= 0x1BFF
        or >= 0xA800 and <= 0xAAFF or >= 0xABC0 and <= 0xABFF or >= 0xFB50 and <= 0xFDFF or >= 0xFE70 and <= 0xFEFC
        or >= 0x10A00 and <= 0x10FFF or >= 0x11000 and <= 0x11DFF or >= 0x1E900 and <= 0x1E95F;

    private static bool IsSelector(Rune rune) =>
        rune.Value is >= 0xFE00 and <= 0xFE0F or >= 0xE0100 and <= 0xE01EF or >= 0x180B and <= 0x180D or 0x180F;

    // An emoji, or the skin tone or the emoji presentation selector that ends one.
    private static bool IsOfAnEmoji(Rune rune) =>
        Rune.GetUnicodeCategory(rune) is UnicodeCategory.OtherSymbol || rune.Value is >= 0x1F3FB and <= 0x1F3FF or 0xFE0F;

    /// <summary>
    /// The black flag takes the tags of a region that fonts draw as its flag, and the cancel tag that ends them. Any other
    /// tags leave the plain black flag on the board with text hidden behind it.
    /// </summary>
    private static int EndOfFlag(Rune[] runes, int flag)
    {
        var (end, region) = (flag + 1, new StringBuilder());
        while (end < runes.Length && runes[end].Value is >= 0xE0061 and <= 0xE007A or >= 0xE0030 and <= 0xE0039)
        {
            region.Append((char)(runes[end++].Value - TagOffset));
        }

        return end < runes.Length && runes[end].Value == CancelTag && s_FlagRegions.Contains(region.ToString()) ? end : flag;
    }

    // The Hangul fillers and the empty braille pattern are letters and symbols that draw nothing, as blank as a space.
    private static bool IsFiller(Rune rune) => rune.Value is 0x115F or 0x1160 or 0x3164 or 0xFFA0 or 0x2800;
}
