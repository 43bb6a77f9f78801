/*
 * Bakes small tables and strings files and compares the results with exact bytes or texts, which
 * pins down the baked format: little-endian 32-bit numbers, a length before each row and a count
 * before each list.
 */
using System.Xml.Linq;

namespace Corvane.Bake.Tests;

public sealed class TextTests : BakeTest
{
    [Fact]
    public void ATableIsBakedInColumnOrderWhateverItsHeader()
    {
        Write("tables/Breakdown.tsv",
            "# A comment\nMaterial|Coin|Note|Quality|Id\n7,8|5,6|for the reader|\"é|2\n\n0,0|1,1|||1\n0,0|1,1|||3\n0,0|1,1|||4\n");
        Bake();

        const string Plain = "00" + "020000000100000001000000" + "020000000000000000000000";
        // The first row's length is 0x20, or 32 bytes: 4 for the Id, 4 for the text with its
        // length byte, and 12 for each list of two. Note is left out, and the rows keep the file's
        // order.
        Assert.Equal(
            "20000000" + "02000000" + "0322C3A9" + "020000000500000006000000" + "020000000700000008000000"
            + "1D000000" + "01000000" + Plain + "1D000000" + "03000000" + Plain + "1D000000" + "04000000" + Plain,
            Convert.ToHexString(Load<byte[]>("DataTables/Breakdown.bytes")));
    }

    [Fact]
    public void AnEmptyCellIsZeroAndAnEmptyList()
    {
        Write("tables/RoundReward.tsv", "Reward1|RoundID|Id\n||1\n");
        Bake();

        Assert.Equal("1C000000" + "01000000" + string.Concat(Enumerable.Repeat("00000000", 6)),
            Convert.ToHexString(Load<byte[]>("DataTables/RoundReward.bytes")));
    }

    [Fact]
    public void StringsBecomeADictionaryForEachLanguageAndOneThatIsBuiltIn()
    {
        // In this verbatim string \n is a backslash and an n, which the bake must turn into a line
        // break.
        Write("strings/menu.tsv", StringsHeader + @"Hello|<b>""Hi""\n{0}|你{0}|妳{0}|やあ{0}");
        Write("strings/builtin.tsv", StringsHeader + "Retry|a|b|c|d");
        Bake();

        string[] Values(string address) =>
            [.. XElement.Parse(Load<string>(address)).Descendants().Attributes("Value").Select(value => value.Value)];
        Assert.Equal(["a", "<b>\"Hi\"\n{0}"], Values("Localization/English/Dictionaries/Default.xml"));
        Assert.Equal(["d", "やあ{0}"], Values("Localization/Japanese/Dictionaries/Default.xml"));
        Assert.Equal(["a", "b", "c", "d"], Values("Configs/BuiltinDictionary.xml"));
    }
}
