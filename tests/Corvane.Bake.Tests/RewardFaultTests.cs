namespace Corvane.Bake.Tests;

/// <summary>Rewards that bake though their screen fails on them as it opens.</summary>
public sealed class RewardFaultTests : BakeTest
{
    [Theory]
    [InlineData("tables/Wheel.tsv", "Id|Reward|Weight\n9|2,4,1|2", "Id: the wheel has the slots 1 to 8")]
    [InlineData("tables/Wheel.tsv", "Id|Reward|Weight\n1|1,0|2", "Reward: a reward needs three numbers")]
    [InlineData("tables/MysteryBox.tsv", "Id|RewardItem\n1|3", "RewardItem: a reward needs three numbers")]
    [InlineData("tables/DailySign.tsv", "Id|Reward\n1|1,0,500;", "Reward: '' in '1,0,500;' is not a whole number")]
    [InlineData("tables/EventBox.tsv", "Id|ItemReward\n1|1,0,300;1,0,6OO", "ItemReward: '6OO' in '1,0,300;1,0,6OO' is not a whole number")]
    [InlineData("tables/EndlessBox.tsv", "Id|Reward\n1|1,0,1000;3,0,2.5", "Reward: '2.5' in")]
    [InlineData("tables/Shop.tsv", "Id|Reward\n1|1,,5", "Reward: '' in '1,,5'")]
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
        Write("tables/EndlessBox.tsv", "Id|Reward\n1|1,0,1000;9");
        Write("tables/OfflineReward.tsv", "Id|Equip|Fragment|FragmentNum\n1|1|1|1\n2|2,3|1,2,3|2,1");
        Bake();
    }
}
