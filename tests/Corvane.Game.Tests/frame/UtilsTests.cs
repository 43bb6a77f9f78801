/*
 * Covers the small helpers for random choice, compact text, JSON and interface sounds. The random
 * tests draw many times and compare the counts with the expected shares; the others compare exact
 * results, including those for broken input.
 */
using System.Text.Json;

namespace Corvane.Tests;

public class UtilsTests : GameTest
{
    /// <summary>
    /// If the weights are all zero the first entry wins. Weights 1 and 3 share 25 to 75. A weight
    /// of 0.001 beside 1 is worth about 0.1 percent but wins 1, because a small positive weight
    /// counts as a whole hundredth.
    /// </summary>
    [Theory]
    [InlineData(new float[] { 0, 0 }, new[] { 100, 0 })]
    [InlineData(new float[] { 1, 0, 3 }, new[] { 25, 0, 75 })]
    [InlineData(new[] { 0.001f, 1 }, new[] { 1, 99 })]
    public void WeightsCountInWholeHundredths(float[] weights, int[] percents)
    {
        var wins = new int[weights.Length];
        for (var i = 0; i < 50_000; i++) wins[Utils.WeightingChoice(weights)]++;
        // One percent of 50,000 draws is 500, and rounding allows half a point of chance.
        Assert.Equal(percents, wins.Select(count => (int)Math.Round(count / 500.0)));
        Assert.Equal(7, Utils.WeightingChoice(new Dictionary<int, float> { [7] = 0, [9] = 0 }));
    }

    [Fact]
    public void EveryOrderOfAShuffleIsAsLikely()
    {
        var orders = Enumerable.Range(0, 12_000).CountBy(_ =>
        {
            char[] letters = ['a', 'b', 'c'];
            letters.Shuffle();
            return new string(letters);
        }).ToList();
        Assert.Equal(6, orders.Count);
        // Three letters have 6 orders, so 2000 each is expected. The range is narrow enough to
        // catch a shuffle that swaps each place with any place: its 27 paths give about 1778 or
        // 2222.
        Assert.All(orders, order => Assert.InRange(order.Value, 1850, 2150));
    }

    [Fact]
    public void CompactListsAreReadAndBrokenOnesRefused()
    {
        Assert.Equal([[1, 100, 0], [2, 5, 3]], Utils.ParseFormatStr("1,100,0;2,5,3"));
        // The closing semicolon starts a second, empty group, which is an error and not skipped.
        Assert.Throws<FormatException>(() => Utils.ParseFormatStr("1,2;"));
        Assert.Equal([new(1.5f, 0, -2), default, default, default], new[] { "1.5,0,-2", "1,2", "", "1,up,0" }.Select(Utils.ParseVector3));
        Assert.Equal(
            [new(-1, 0.5f, 0), default, default, default, default],
            new[] { "Fixed,-1,0.5", "Fixed", "Fixed,a,1", "Line,1", "Line,1,2,3" }.Select(CompactText.PointAfterKeyword));
        // The parser above gives the default point for broken text, which looks like a real zero;
        // the return value here tells them apart.
        Assert.False(Utils.TryParsePointAfterKeyword("Fixed,a,1", out _));
        Assert.False(Utils.TryParsePointAfterKeyword("Fixed,1", out _));
    }

    [Fact]
    public void AMapWithAwkwardTextsIsStillOneJsonObject()
    {
        Dictionary<string, string> map = new() { ["b"] = "say \"hi\"\\\n", ["a"] = "日本語" };
        Assert.Equal("""{"b": "say \"hi\"\\\n","a": "日本語"}""", Utils.DictToString(map));
        // Half a surrogate pair is not a valid character, yet the output must still parse, with
        // its three entries.
        map["half"] = "\ud83d";
        Assert.Equal(3, JsonSerializer.Deserialize<Dictionary<string, string>>(Utils.DictToString(map))!.Count);
    }

    [Fact]
    public void TheSoundSwitchSilencesInterfaceSoundsAndIsRemembered()
    {
        TestTables.Put<DRUISound>("Id=10000 AssetName=button Volume=1");
        Assert.NotNull(Utils.PlayUISound(SoundId.ButtonPressed));
        Assert.Null(Utils.PlayUISound(SoundId.Win));

        GameEntry.Sound.Mute("Sound", true, needsSave: true);
        GameEntry.Sound.Mute("Music", true, needsSave: false);
        Assert.Null(Utils.PlayUISound(SoundId.ButtonPressed));

        Restart();
        // Sound was saved and Music was not. UISound itself is not muted, so the silence above
        // came from the Sound switch. A group that does not exist counts as muted.
        Assert.Equal([true, false, false, true], new[] { "Sound", "Music", "UISound", "None" }.Select(GameEntry.Sound.IsMuted));
        Assert.Equal(0.3f, GameEntry.Sound.GetGroup("Music")!.Volume);
    }
}
