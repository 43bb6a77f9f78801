using System.Globalization;
using System.Text;

namespace Corvane.Server;

/// <summary>
/// Whether every board shows a name as it is. The game compiles this file too, so that its name dialog refuses what the
/// server would, without either knowing the other's code.
/// </summary>
internal static partial class NicknameRule
{
    // Latin, Greek, Cyrillic and their kin: Vietnamese writes two marks on a letter, a few African orthographies three;
    // more only pile up over the rows above and below.
    private const int MaxMarksOnALetter = 3;

    // Tibetan stacks up to three subjoined letters on one, with two vowel signs and a nasal and a visarga on top: seven
    // marks; Myanmar's medials, vowels and tone marks come to about as many. A letter of such a script takes this many
    // marks of its own script, and of any other mark only as many as a Latin letter.
    private const int MaxMarksInAStack = 8;

    private const int NonJoiner = 0x200C, Joiner = 0x200D, GraphemeJoiner = 0x034F, VowelSeparator = 0x180E;
    private const int BlackFlag = 0x1F3F4, CancelTag = 0xE007F, TagOffset = 0xE0000;

    // England, Scotland and Wales: the only regions that Unicode names a flag of, so the only ones that fonts draw.
    private static readonly HashSet<string> s_FlagRegions = ["gbeng", "gbsct", "gbwls"];

    public enum Fault
    {
        None,

        /// <summary>Nothing on it is drawn: white space, marks and the fillers alone.</summary>
        Blank,

        /// <summary>
        /// It holds what draws nothing, turns the text around it or shows as a box: control and format characters, code
        /// points that no font draws, and a mark with no letter to stand on.
        /// </summary>
        Unseen,

        /// <summary>More marks on one letter than any language puts there.</summary>
        PiledMarks,
    }

    public static bool IsShownAsItIs(string name) => FaultOf(name) == Fault.None;

    /// <summary>
    /// The joiners count only inside a word, after a half form or a chillu letter at a word's end, or inside an emoji
    /// sequence, where they shape what stands on either side of them; tag characters only as the region of a flag.
    /// </summary>
    public static Fault FaultOf(string name)
    {
        Rune[] runes = [.. name.EnumerateRunes()];
        var (letter, stacked, loose, selectors, isBlank, hasStrayMark) = ((Rune?)null, 0, 0, 0, true, false);
        for (var i = 0; i < runes.Length; i++)
        {
            var rune = runes[i];
            if (rune.Value is Joiner or NonJoiner or VowelSeparator)
            {
                if (!Shapes(runes, i)) return Fault.Unseen;
                continue;
            }

            // A flag and its region are one symbol.
            if (rune.Value == BlackFlag) i = EndOfFlag(runes, i);
            var category = Rune.GetUnicodeCategory(rune);
            if (IsUndrawn(rune, category)) return Fault.Unseen;
            var isMark = IsMark(category);
            if (!isMark) (letter, stacked, loose) = (rune, 0, 0);
            else
            {
                hasStrayMark |= letter is not { } on || Rune.IsWhiteSpace(on);
                (stacked, loose) = IsStackedOn(letter, rune) ? (stacked + 1, loose) : (stacked, loose + 1);
                if (stacked + loose > MaxMarksInAStack || loose > MaxMarksOnALetter) return Fault.PiledMarks;
            }

            // A letter or an emoji takes one selector of its form; more draw nothing and change nothing.
            selectors = IsSelector(rune) ? selectors + 1 : isMark ? selectors : 0;
            if (selectors > 1) return Fault.Unseen;
            isBlank &= isMark || Rune.IsWhiteSpace(rune) || IsFiller(rune);
        }

        // A name of marks and spaces alone is better told as blank than as a mark out of place.
        return isBlank ? Fault.Blank : hasStrayMark ? Fault.Unseen : Fault.None;
    }

    private static bool IsMark(UnicodeCategory category) => category is UnicodeCategory.NonSpacingMark
        or UnicodeCategory.SpacingCombiningMark or UnicodeCategory.EnclosingMark;

    /// <summary>
    /// What draws nothing or turns the text around it, and what shows as a box or not at all in every font: unassigned
    /// code points (the noncharacters among them), private use, the object and the replacement character, which stands
    /// for a broken surrogate too.
    /// </summary>
    private static bool IsUndrawn(Rune rune, UnicodeCategory category) => category is UnicodeCategory.Control
        or UnicodeCategory.Format or UnicodeCategory.LineSeparator or UnicodeCategory.ParagraphSeparator
        or UnicodeCategory.OtherNotAssigned or UnicodeCategory.PrivateUse
        || rune.Value is GraphemeJoiner or 0xFFFC or 0xFFFD;

    // Whether the joiner or the separator at the place shapes what stands beside it.
    private static bool Shapes(Rune[] runes, int at)
    {
        if (at == 0) return false;
        var (before, isLast) = (runes[at - 1], at == runes.Length - 1);
        if (runes[at].Value == VowelSeparator)
        {
            return !isLast && IsEndOfMongolianLetter(before) && IsMongolianLetter(runes[at + 1]);
        }

        if (runes[at].Value == Joiner && IsHalfFormVirama(before) && (isLast || Rune.IsWhiteSpace(runes[at + 1]))) return true;
        if (isLast) return false;
        var after = runes[at + 1];
        return (IsOfAWord(before) && IsOfAWord(after))
            || (runes[at].Value == Joiner && IsOfAnEmoji(before) && IsPictograph(after));
    }

    private static bool IsOfAWord(Rune rune) =>
        IsOfAJoiningScript(rune) && (Rune.IsLetter(rune) || IsMark(Rune.GetUnicodeCategory(rune)));

    // The scripts whose letters join one another or stack into conjuncts, which a joiner holds apart or together: Arabic,
    // Syriac, Thaana, N'Ko and their kin, the scripts of India, Tibet and Southeast Asia, Mongolian and Adlam. Between
    // letters of any other, a joiner changes nothing that is drawn, as a zero-width space would.
    private static bool IsOfAJoiningScript(Rune rune) => rune.Value is >= 0x0600 and <= 0x08FF or >= 0x0900 and <= 0x0DFF
        or >= 0x0F00 and <= 0x109F or >= 0x1700 and <= 0x18AF or >= 0x1A00 and <= 0x1AAF or >= 0x1B00 and <= 0x1BFF
        or >= 0xA800 and <= 0xAAFF or >= 0xABC0 and <= 0xABFF or >= 0xFB50 and <= 0xFDFF or >= 0xFE70 and <= 0xFEFC
        or >= 0x10A00 and <= 0x10FFF or >= 0x11000 and <= 0x11DFF or >= 0x1E900 and <= 0x1E95F;

    private static bool IsStackedOn(Rune? letter, Rune mark) =>
        letter is { } on && IsOfAStackingScript(on) && IsOfAStackingScript(mark);

    // The scripts of India and Tibet and their kin in Southeast Asia, which stack letters and signs on one letter as marks.
    private static bool IsOfAStackingScript(Rune rune) => rune.Value is >= 0x0900 and <= 0x0DFF or >= 0x0F00 and <= 0x109F
        or >= 0x1780 and <= 0x17FF or >= 0x1A20 and <= 0x1AAF or >= 0x1B00 and <= 0x1BFF or >= 0xA980 and <= 0xA9DF
        or >= 0x11000 and <= 0x11DFF;

    // A joiner after the virama at a word's end asks for the half form of Devanagari, Bengali and Gujarati, and for the
    // chillu letter of Malayalam in its older spelling. In the other scripts it draws the virama as it was.
    private static bool IsHalfFormVirama(Rune rune) => rune.Value is 0x094D or 0x09CD or 0x0ACD or 0x0D4D;

    // The vowel separator stands between two letters of a word, where it gives the vowel after it its final form.
    private static bool IsMongolianLetter(Rune rune) => rune.Value is >= 0x1800 and <= 0x18AF && Rune.IsLetter(rune);

    // A letter, or the free variation selector that picks its form.
    private static bool IsEndOfMongolianLetter(Rune rune) => IsMongolianLetter(rune) || rune.Value is >= 0x180B and <= 0x180D or 0x180F;

    private static bool IsSelector(Rune rune) =>
        rune.Value is >= 0xFE00 and <= 0xFE0F or >= 0xE0100 and <= 0xE01EF or >= 0x180B and <= 0x180D or 0x180F;

    // An emoji, or the skin tone or the emoji presentation selector that ends one.
    private static bool IsOfAnEmoji(Rune rune) => IsPictograph(rune) || rune.Value is >= 0x1F3FB and <= 0x1F3FF or 0xFE0F;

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
