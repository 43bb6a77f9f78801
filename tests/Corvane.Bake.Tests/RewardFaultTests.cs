/*
 * Checks rewards and required rows. The first pair of tests sets reward cells that are refused
 * against ones that bake, the former through AssertFault. The others leave out rows that the game
 * looks up by a fixed id, or scenes that the config names, and the last bakes the sets of rows
 * that are enough. Tables are written per test with no shared setup, so a case brings along
 * whatever other rows its table must have.
 */
namespace Corvane.Bake.Tests;

/// <summary>Rewards, and rows read by a fixed id, that would bake though their screen fails on them as it opens.</summary>
public sealed class RewardFaultTests : BakeTest
{
    // The chapters that the game requires, under Id|Mode|WaveRound|MonsterAttackK|ChapterBuffId, of the buff 41.
    private const string RequiredChapters =
        "\n1|3|1||41\n2|3|1||41\n3|3|1||41\n4|3|1||41\n5|3|1||41\n6|3|1||41\n7|3|1||41\n8|3|1||41\n999|2|999|1.1|41";

    /// <summary>
    /// The faulty row comes first under the header, so the line is 2 throughout. The EndlessBox
    /// case adds the empty rows 2 to 5 because the table must have them, which keeps the fault to
    /// its reward. An empty entry, as after the last semicolon of '1,0,500;', is read as a number
    /// and refused.
    /// </summary>
    [Theory]
    [InlineData("tables/Wheel.tsv", "Id|Reward|Weight\n9|2,4,1|2", "Id: the wheel has the slots 1 to 8")]
    [InlineData("tables/Wheel.tsv", "Id|Reward|Weight\n1|1,0|2", "Reward: a reward needs three numbers")]
    [InlineData("tables/Wheel.tsv", "Id|Reward|Weight\n1||2", "Reward: a reward needs three numbers, its kind, parameter and count, and the cell is empty")]
    [InlineData("tables/MysteryBox.tsv", "Id|RewardItem|RewardRate\n1||5", "RewardItem: a reward needs three numbers, its kind, parameter and count, and the cell is empty")]
    [InlineData("tables/MysteryBox.tsv", "Id|RewardItem\n1", "RewardItem: a reward needs three numbers")]
    [InlineData("tables/MysteryBox.tsv", "Id|RewardItem\n1|3", "RewardItem: a reward needs three numbers")]
    [InlineData("tables/DailySign.tsv", "Id|Reward\n1|1,0,500;", "Reward: '' in '1,0,500;' is not a whole number")]
    [InlineData("tables/EventBox.tsv", "Id|ItemReward\n1|1,0,300;1,0,6OO", "ItemReward: '6OO' in '1,0,300;1,0,6OO' is not a whole number")]
    [InlineData("tables/EndlessBox.tsv", "Id|Reward\n1|1,0,1000;3,0,2.5\n2|\n3|\n4|\n5|", "Reward: '2.5' in")]
    [InlineData("tables/Shop.tsv", "Id|Reward\n5|1,,5", "Reward: '' in '1,,5'")]
    [InlineData("tables/Shop.tsv", "Id|Reward\n5|", "Reward: the seasonal gift needs a reward")]
    [InlineData("tables/OfflineReward.tsv", "Id|Equip|Fragment|FragmentNum\n1||1|1", "Equip: the screen needs a rarity")]
    [InlineData("tables/OfflineReward.tsv", "Id|Equip|Fragment|FragmentNum\n1|1||", "Fragment: the screen needs a rarity")]
    [InlineData("tables/OfflineReward.tsv", "Id|Equip|Fragment|FragmentNum\n1|1|1,2|1", "FragmentNum: the screen needs a count for each")]
    public void ARewardThatItsScreenCannotReadIsRefused(string source, string text, string reason) => AssertFault(source, text, 2, reason);

    [Fact]
    public void RewardsThatTheScreensReadAreBaked()
    {
        Write("tables/Wheel.tsv", "Id|Reward|Weight\n1|1,0,200|26\n8|2,4,1|2");
        // A fourth number does no harm, while fewer than three are refused.
        Write("tables/MysteryBox.tsv", "Id|RewardItem\n1|3,0,2,9");
        // Accepts an empty cell, a space after a semicolon and a negative count.
        Write("tables/DailySign.tsv", "Id|Reward\n1|1,0,500\n7|2,3,1; 4,3,5;3,0,-1\n2|");
        // Row 1 may have an empty reward; row 5, the seasonal gift, may not.
        Write("tables/Shop.tsv", "Id|Reward\n1|\n5|1,0,2000;2,3,1");
        // An entry after the first may be short, as the 9 is, but it still has to be made of whole
        // numbers.
        Write("tables/EndlessBox.tsv", "Id|Reward\n1|1,0,1000;9\n2|\n3|\n4|\n5|");
        Write("tables/OfflineReward.tsv", "Id|Equip|Fragment|FragmentNum\n1|1|1|1\n2|2,3|1,2,3|2,1");
        Bake();
    }

    [Theory]
    [InlineData("tables/EndlessBox.tsv", "Id|Round\n1|5\n2|10\n4|20\n5|25\n6|30", 1, "there is no row 3: the event page shows the boxes 1 to 5")]
    [InlineData("tables/EndlessBox.tsv", "Id|Round", 1, "there is no row 1, 2, 3, 4, 5: the event page")]
    [InlineData("tables/Shop.tsv", "Id|Reward\n1|1,0,5\n2|1,0,9", 1, "there is no row 5: the seasonal gift is the row 5")]
    [InlineData("tables/Avatar.tsv", "Id|HpMax\n1|100", 1, "there is no row 101: the hero's base numbers")]
    [InlineData("tables/Level.tsv", "Id|Mp\n2|9\n3|12", 1, "there is no row 1: the hero's first level")]
    [InlineData("tables/Entity.tsv", "Id|AssetName\n10000|PlayerItem\n20001|MagicfieldItem", 1,
        "there is no row 10001, 20002, 30001: the battle shows")]
    // Pieces of rarity 5 are never broken down.
    [InlineData("tables/Breakdown.tsv", "Id|Coin|Material\n1|1,2|1,2\n2|1,2|1,2\n4|1,2|1,2", 1, "there is no row 3: breaking down a piece of rarity 1 to 4")]
    [InlineData("tables/Item.tsv", "Id\n1\n2\n3\n4\n5\n6\n7\n9", 1, "there is no row 8: the materials 1 to 8")]
    [InlineData("tables/Chapter.tsv", "Id|Mode|WaveRound|ChapterBuffId\n1|3|1|41\n2|3|1|41\n3|3|1|41\n4|3|1|41\n6|3|1|41\n7|3|1|41\n8|3|1|41", 1,
        "there is no row 5, 999: the chapter screens show the chapters 1 to 8")]
    [InlineData("tables/Chapter.tsv", "Id|Mode|WaveRound|MonsterAttackK|ChapterBuffId\n1000|3|1||" + RequiredChapters, 2,
        "ChapterBuffId: a run takes its factors from a ChapterBuff row")]
    public void ARowThatTheGameReadsByItsIdIsRequired(string source, string text, int line, string reason)
    {
        // The chapters refer to buff 41, so without this row they would be faulty for another
        // reason.
        Write("tables/ChapterBuff.tsv", "Id\n41");
        AssertFault(source, text, line, reason);
    }

    /// <summary>
    /// A null faultIn means that the config must bake. An id without a row is blamed on the table
    /// Scene, a name that is missing, malformed or not a whole number on the config.
    /// </summary>
    [Theory]
    [InlineData("Scene.Login = 1\nScene.Main = 2\nScene.Game = 3", "tables/Scene.tsv", "there is no row 2: the config names it in Scene.Login")]
    [InlineData("# Two may share a scene.\nScene.Login = 1\nScene.Main = 3\nScene.Game = 3", null, null)]
    [InlineData("Scene.Login = 1\nScene.Game = 3", "config/DefaultConfig.txt", "there is no whole number 'Scene.Main': it is a scene's id")]
    [InlineData("Scene.Login = 1\nScene.Main = 2.5\nScene.Game = 3", "config/DefaultConfig.txt", "there is no whole number 'Scene.Main'")]
    [InlineData("Scene.Login = 1\nScene.Main\nScene.Game = 3", "config/DefaultConfig.txt", "'Scene.Main' is not of the form 'name = value'")]
    public void TheScenesThatTheConfigNamesAreRequired(string config, string? faultIn, string? reason)
    {
        // Scene 2 is left out, so a config that names it fails and one that uses 3 twice passes.
        Write("tables/Scene.tsv", "Id|AssetName\n1|Login\n3|Game");
        Write("config/DefaultConfig.txt", config);

        var problems = TryBake().Problems;
        if (faultIn is null)
        {
            Assert.Empty(problems);
            return;
        }

        // A single problem is expected, so a malformed 'Scene.Main' must not also be reported as
        // missing.
        var problem = Assert.Single(problems);
        // The line is 1 even where the malformed entry stands on the second line of the config.
        Assert.Equal(new(Path.GetFullPath(PathOf("content/" + faultIn)), 1), problem.Place);
        Assert.Contains(reason!, problem.Reason);
    }

    [Fact]
    public void TheRowsThatTheGameRequiresAreEnough()
    {
        // Neither a wheel of fewer slots, a calendar of fewer days nor a shop without its passes fails: each leaves out what
        // has no row.
        Write("tables/Wheel.tsv", "Id|Reward|Weight\n3|1,0,200|1");
        Write("tables/DailySign.tsv", "Id|Reward\n1|1,0,500");
        Write("tables/Shop.tsv", "Id|Reward\n5|1,0,2000");
        Write("tables/EndlessBox.tsv", "Id|Round\n1|5\n2|10\n3|15\n4|20\n5|25");
        Write("tables/ChapterBuff.tsv", "Id\n41");
        // Chapter 1000 is the row refused above for its empty ChapterBuffId, now with the buff 41.
        Write("tables/Chapter.tsv", "Id|Mode|WaveRound|MonsterAttackK|ChapterBuffId\n1000|3|1||41" + RequiredChapters);
        Write("tables/Breakdown.tsv", "Id|Coin|Material\n1|1,2|1,2\n2|1,2|1,2\n3|1,2|1,2\n4|1,2|1,2");
        Write("tables/Scene.tsv", "Id\n1\n2\n3");
        // The three ids match the rows of Scene written just before; both files must change
        // together.
        Write("config/DefaultConfig.txt", "Scene.Login = 1\nScene.Main = 2\nScene.Game = 3");
        Bake();
    }
}
