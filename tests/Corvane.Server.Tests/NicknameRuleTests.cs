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
        { "\u845B\U000E0100", nameof(Fault.None) },
        { "1\uFE0F\u20E3 \u2764\uFE0F", nameof(Fault.None) },
        { "\U0001F3F4\U000E0067\U000E0062\U000E0077\U000E006C\U000E0073\U000E007F", nameof(Fault.None) },

        { "Z\u0301\u0302\u0303\u0304algo", nameof(Fault.PiledMarks) },
        { "Z" + new string('\u0301', 20), nameof(Fault.PiledMarks) },
        { "\u0915\u0901\u0902\u200D\u093C\u0941", nameof(Fault.PiledMarks) },
    };

    [Theory]
    [MemberData(nameof(Names))]
    public void ANameIsTakenOnlyWhenEveryBoardShowsItAsItIs(string name, string fault) =>
        Assert.Equal(fault, $"{NicknameRule.FaultOf(name)}");
}
