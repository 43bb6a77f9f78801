using System.Text;
using Fault = Corvane.Server.NicknameRule.Fault;

namespace Corvane.Server.Tests;

public class NicknameRuleTests
{
    // The fault by its name, since the rule is the server's own.
    public static TheoryData<string, string> Names => new()
    {
        // Real names: the joiners inside a word, emoji sequences, a flag's tags, three marks on a letter.
        { "\u0639\u0644\u06CC\u200C\u0631\u0636\u0627", nameof(Fault.None) },
        { "\u0DC1\u0DCA\u200D\u0DBB\u0DD3", nameof(Fault.None) },
        { "\u0915\u094D\u200D\u0937", nameof(Fault.None) },
        { "\u0F66\u0F92\u0FB2\u0F7C\u0F63\u0F0B\u0F58", nameof(Fault.None) },
        { "\U0001F468\u200D\U0001F469\u200D\U0001F467", nameof(Fault.None) },
        { "\U0001F469\U0001F3FD\u200D\U0001F4BB", nameof(Fault.None) },
        { "\U0001F3F3\uFE0F\u200D\U0001F308", nameof(Fault.None) },
        { "Ada \U0001F3F4\U000E0067\U000E0062\U000E0073\U000E0063\U000E0074\U000E007F", nameof(Fault.None) },
        { "Nguye\u0323\u0302n", nameof(Fault.None) },

        // Real words of the scripts that stack marks, at their heaviest: Lakshmi and hrih in Tibetan, with four marks on a
        // letter; Devanagari, Tamil, Thai, Vietnamese taken apart into its marks, Myanmar.
        { "\u0F63\u0F40\u0FB5\u0FA8\u0F71\u0F72 \u0F67\u0FB2\u0F71\u0F72\u0F7F", nameof(Fault.None) },
        { "\u0936\u094D\u0930\u0940\u092E\u0924\u0940 \u0915\u093C\u0940\u0902", nameof(Fault.None) },
        { "\u0BA4\u0BAE\u0BBF\u0BB4\u0BCD\u0B9A\u0BC6\u0BB2\u0BCD\u0BB5\u0BBF", nameof(Fault.None) },
        { "\u0E2A\u0E21\u0E28\u0E31\u0E01\u0E14\u0E34\u0E4C", nameof(Fault.None) },
        { "Nguyễn Thị Ánh".Normalize(NormalizationForm.FormD), nameof(Fault.None) },
        { "\u1019\u103C\u1014\u103A\u1019\u102C", nameof(Fault.None) },

        // Malayalam's chillu letters in the older spelling, with a joiner after the virama, and Mongolian's vowel separator.
        { "\u0D05\u0D30\u0D4D\u200D\u0D1C\u0D41\u0D28\u0D4D\u200D", nameof(Fault.None) },
        { "\u0D05\u0D30\u0D4D\u0D1C\u0D41\u0D28\u0D4D \u0D2E\u0D47\u0D28\u0D4B\u0D28\u0D4D\u200D", nameof(Fault.None) },
        { "\u0D05\u0D30\u0D4D\u200D \u0D2E", nameof(Fault.None) },
        { "\u0915\u094D\u200D", nameof(Fault.None) },
        { "\u1830\u1820\u1837\u180E\u1820", nameof(Fault.None) },
        { "\u1830\u1820\u1837\u180B\u180E\u1820", nameof(Fault.None) },

        { "", nameof(Fault.Blank) },
        { "   ", nameof(Fault.Blank) },
        { "\u00A0\u3000", nameof(Fault.Blank) },
        { "\u3164\u3164", nameof(Fault.Blank) },
        { "\u115F\u1160\uFFA0", nameof(Fault.Blank) },
        { "\u2800", nameof(Fault.Blank) },
        { "\u0301\uFE0F", nameof(Fault.Blank) },

        { "\u202Eesrever", nameof(Fault.Unseen) },
        { "\u200B", nameof(Fault.Unseen) },
        { "a\u200Bb", nameof(Fault.Unseen) },
        { "\uFEFFab", nameof(Fault.Unseen) },
        { "a\u2066b", nameof(Fault.Unseen) },
        { "a\0b", nameof(Fault.Unseen) },
        { "two\nlines", nameof(Fault.Unseen) },
        { "a\u2028b", nameof(Fault.Unseen) },
        { "\u034F", nameof(Fault.Unseen) },
        { "a\u034Fb", nameof(Fault.Unseen) },
        { "\u200Dab", nameof(Fault.Unseen) },
        { "ab\u200C", nameof(Fault.Unseen) },
        { "\u200D", nameof(Fault.Unseen) },
        { "a\u200D\u200Db", nameof(Fault.Unseen) },
        { "a\u200C\u200Db", nameof(Fault.Unseen) },
        { "a \u200D b", nameof(Fault.Unseen) },
        { "1\u200D2", nameof(Fault.Unseen) },
        { "a\u200D\U0001F468", nameof(Fault.Unseen) },
        { "\U000E0067\U000E0062ab", nameof(Fault.Unseen) },
        { "ab\U000E007F", nameof(Fault.Unseen) },
        { "\U0001F3F4\U000E0067\U000E0062", nameof(Fault.Unseen) },
        { "\U0001F3F4\U000E007F", nameof(Fault.Unseen) },
        { "\U0001F3F4\U000E0047\U000E0042\U000E007F", nameof(Fault.Unseen) },
        { "a\U000E0067\U000E0062\U000E007F", nameof(Fault.Unseen) },

        // Joiners that join nothing in the script around them, tags that no font draws, selectors piled on a letter: each
        // hides a difference that the boards cannot show.
        { "A\u200Dda", nameof(Fault.Unseen) },
        { "Ad\u200Ca", nameof(Fault.Unseen) },
        { "Ad\u200D\u0301", nameof(Fault.Unseen) },
        { "\u0432\u200D\u0430", nameof(Fault.Unseen) },
        { "\U0001F3F4\U000E0068\U000E0069\U000E0064\U000E0064\U000E0065\U000E006E\U000E007F", nameof(Fault.Unseen) },
        { "\U0001F3F4\U000E0067\U000E0062\U000E0078\U000E0078\U000E007F", nameof(Fault.Unseen) },
        { "a\uFE0F\uFE0F", nameof(Fault.Unseen) },
        { "a\uFE0F\u0301\U000E0100", nameof(Fault.Unseen) },
        { "\u0D28\u0D4D\u200C", nameof(Fault.Unseen) },
        { "\u0BA9\u0BCD\u200D", nameof(Fault.Unseen) },
        { "\u0D28\u200D", nameof(Fault.Unseen) },
        { "\u1830\u180E", nameof(Fault.Unseen) },
        { "\u180E\u1820", nameof(Fault.Unseen) },
        { "\u1830\u180E\u180E\u1820", nameof(Fault.Unseen) },
        { "a\u180Eb", nameof(Fault.Unseen) },
        { "\u1802\u180E\u1820", nameof(Fault.Unseen) },
        { "\u00B0\u200D\u00B0", nameof(Fault.Unseen) },
        { "\u2318\u200D\u2318", nameof(Fault.Unseen) },
        { "\U0001F468\u200C\U0001F469", nameof(Fault.Unseen) },
        { "\U0001F468\u200D\U0001F3FD", nameof(Fault.Unseen) },
        { "\U0001F3F4\u200D\u2620\uFE0F \u2764\uFE0F\u200D\U0001F525 \U0001F426\u200D\u2B1B", nameof(Fault.None) },
        { "\u845B\U000E0100", nameof(Fault.None) },
        { "1\uFE0F\u20E3 \u2764\uFE0F", nameof(Fault.None) },
        { "\U0001F3F4\U000E0067\U000E0062\U000E0077\U000E006C\U000E0073\U000E007F", nameof(Fault.None) },

        // Every mark counts, spacing or not. A letter of a script that stacks takes more of that script's own marks, and
        // no more of any other.
        { "Z\u0301\u0302\u0303\u0304algo", nameof(Fault.PiledMarks) },
        { "Z" + new string('\u0301', 20), nameof(Fault.PiledMarks) },
        { "\u0915" + string.Concat(Enumerable.Repeat("\u0901\u0902\u0903", 2)) + "\u200D\u093C\u0941\u0951", nameof(Fault.PiledMarks) },
        { "a" + string.Concat(Enumerable.Repeat("\u0301\u0300\u0302\u0903", 9)), nameof(Fault.PiledMarks) },
        { "a\u0301\u0300\u0903\u0F71", nameof(Fault.PiledMarks) },
        { "\u0F40" + string.Concat(Enumerable.Repeat("\u0F90\u0F91\u0F92\u0F7F", 9)), nameof(Fault.PiledMarks) },
        { "\u0F40" + string.Concat(Enumerable.Repeat("\u0F90\u0F91\u0F92", 3)), nameof(Fault.PiledMarks) },
        { "\u0F40\u0F90\u0F71\u0301\u0300\u0302\u0303", nameof(Fault.PiledMarks) },

        // What every font draws as a box or not at all: code points unassigned, noncharacters among them, private use, the
        // object and the replacement character, a surrogate without its pair, a mark with no letter to stand on.
        { "Ada\u0378", nameof(Fault.Unseen) },
        { "\u0530Ada", nameof(Fault.Unseen) },
        { "Ada\U000E0080", nameof(Fault.Unseen) },
        { "Ada\uFFFF", nameof(Fault.Unseen) },
        { "Ada\uFDD0", nameof(Fault.Unseen) },
        { "Ada\U0001FFFE", nameof(Fault.Unseen) },
        { "Ada\uE000", nameof(Fault.Unseen) },
        { "Ada\U000F0000", nameof(Fault.Unseen) },
        { "Ada\uFFFC", nameof(Fault.Unseen) },
        { "Ada\uFFFD", nameof(Fault.Unseen) },
        { "\uD800Ada", nameof(Fault.Unseen) },
        { "\u0301Ada", nameof(Fault.Unseen) },
        { "Ada \u0301", nameof(Fault.Unseen) },
        { "\u0301 ", nameof(Fault.Blank) },
    };

    // Enumerated as the test runs: a discovered case is serialized, which writes half a surrogate pair as U+FFFD.
    [Theory]
    [MemberData(nameof(Names), DisableDiscoveryEnumeration = true)]
    public void ANameIsTakenOnlyWhenEveryBoardShowsItAsItIs(string name, string fault) =>
        Assert.Equal(fault, $"{NicknameRule.FaultOf(name)}");
}
