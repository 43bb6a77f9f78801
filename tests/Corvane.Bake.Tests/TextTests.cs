using System.Xml.Linq;

namespace Corvane.Bake.Tests;

public sealed class TextTests : BakeTest
{
    [Fact]
    public void ATableIsBakedInColumnOrderWhateverItsHeader()
    {
        Write("tables/Breakdown.tsv", "# A comment\nCoin|Note|Quality|Id\n5,6|for the reader|\"é|2\n\n|||1\n|||3\n|||4\n");
        Bake();

        Assert.Equal(
            "18000000" + "02000000" + "0322C3A9" + "020000000500000006000000" + "00000000"
            + "0D000000" + "01000000" + "00" + "00000000" + "00000000"
            + "0D000000" + "03000000" + "00" + "00000000" + "00000000"
            + "0D000000" + "04000000" + "00" + "00000000" + "00000000",
            Convert.ToHexString(Load<byte[]>("DataTables/Breakdown.bytes")));
    }

    [Fact]
    public void StringsBecomeADictionaryForEachLanguageAndOneThatIsBuiltIn()
    {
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
