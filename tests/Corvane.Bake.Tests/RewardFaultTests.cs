namespace Corvane.Bake.Tests;

/// <summary>Rewards, and rows read by a fixed id, that would bake though their screen fails on them as it opens.</summary>
public sealed class RewardFaultTests : BakeTest
{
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
        Write("tables/MysteryBox.tsv", "Id|RewardItem\n1|3,0,2,9");
        Write("tables/DailySign.tsv", "Id|Reward\n1|1,0,500\n7|2,3,1; 4,3,5;3,0,-1\n2|");
        Write("tables/Shop.tsv", "Id|Reward\n1|\n5|1,0,2000;2,3,1");
        Write("tables/EndlessBox.tsv", "Id|Reward\n1|1,0,1000;9\n2|\n3|\n4|\n5|");
        Write("tables/OfflineReward.tsv", "Id|Equip|Fragment|FragmentNum\n1|1|1|1\n2|2,3|1,2,3|2,1");
        Bake();
    }

    [Theory]
    [InlineData("tables/EndlessBox.tsv", "Id|Round\n1|5\n2|10\n4|20\n5|25\n6|30", 1, "there is no row 3: the event page shows the boxes 1 to 5")]
    [InlineData("tables/EndlessBox.tsv", "Id|Round", 1, "there is no row 1, 2, 3, 4, 5: the event page")]
    [InlineData("tables/Shop.tsv", "Id|Reward\n1|1,0,5\n2|1,0,9", 1, "there is no row 5: the seasonal gift is the row 5")]
    [InlineData("tables/Chapter.tsv", "Id|Mode|WaveRound\n1000|3|1", 2, "ChapterBuffId: a run takes its factors from a ChapterBuff row")]
    public void ARowThatTheGameReadsByItsIdIsRequired(string source, string text, int line, string reason) =>
        AssertFault(source, text, line, reason);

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
        Write("tables/Chapter.tsv", "Id|Mode|WaveRound|ChapterBuffId|ChapterBuffId2\n1000|3|1|41|");
        Bake();
    }
}
