/*
 * Checks how a profile's skins, talents, potions and materials are counted, paid for and turned
 * into bonuses. Tests that need known prices or rates put their own rows into the game's tables.
 * They then change the one loaded profile through Avatar and read the outcome back from it.
 */
namespace Corvane.Tests;

public class CollectionTests : ProfileTest
{
    private static SkinsInfo Skins => Avatar.SkinInfo;

    /// <summary>
    /// Row 10102 prices level 2 of skin 101 at 4 pieces and 100 gold. Holding exactly that spends
    /// both; one piece or one coin short leaves level, pieces and gold as they were.
    /// </summary>
    [Theory]
    [InlineData(101, 4, 100, true)]
    [InlineData(101, 3, 100, false)]
    [InlineData(101, 4, 99, false)]
    [InlineData(102, 4, 100, false)]
    public void ASkinLevelIsPaidInFullOrNotAtAll(int id, int pieces, int gold, bool isBought)
    {
        // The locked skin 102 has a price but no second level.
        TestTables.Put<DRSkinLevel>("Id=10101", "Id=10102 Card=4 Coin=100", "Id=10201 Card=4 Coin=100");
        Skins.AddSkinPiece(id, pieces);
        Player.Gold = gold;

        Assert.Equal(isBought, Skins.CheckUpgradeSkin(id));
        Assert.Equal(isBought ? (2, 0, 0) : (1, pieces, gold), (Skins.GetSkinById(id)!.Level, Skins.GetSkinById(id)!.Piece, Player.Gold));
    }

    [Fact]
    public void OnlyAnUnlockedSkinIsWornAndItsBonusKeepsToItsMagic()
    {
        TestTables.Put<DRSkinLevel>("Id=30101 Card=2 MagicType=4 SkillUnlock=A_X,Other,A_X,A_Later UpRate=5,9,2");
        Skins.UseSkin(301);
        Assert.Equal((101, 301, false), (Skins.CurSkin, Skins.GetNextEpicSkinId(), Skins.CheckSkinRedDot()));
        // Two pieces meet Card=2, so the next epic skin is already 302 while 301 still waits to be
        // unlocked.
        Skins.AddSkinPiece(301, 2);
        Assert.Equal((302, true), (Skins.GetNextEpicSkinId(), Skins.CheckSkinRedDot()));

        Skins.UnlockSkin(301);
        Skins.UseSkin(301);
        Skins.RefreshPropertyCache();
        // A_X stands first and third in SkillUnlock, so its rates 5 and 2 add up to 7 for magic 4,
        // and magic 1 gets none. A_Later is fourth, where UpRate has no number.
        Assert.Equal((7f, 0f, 0f), (Skins.GetProperty("A_X", 4), Skins.GetProperty("A_X", 1), Skins.GetProperty("A_Later", 4)));
    }

    [Fact]
    public void ATalentCountsAtOnceAndNeverFalls()
    {
        TestTables.Put<DRTalent>(
            "Id=1 Effect=A_X GainPerLevel=10,5", "Id=2 Effect=A_X GainPerLevel=1,1", "Id=3 Effect=A_X GainPerLevel=8,8");
        foreach (var (id, level) in new[] { (1, 3), (1, 1), (2, 1), (10, 1) }) Avatar.TalentInfo.SetLv(id, level);

        // Talent 1 stays at level 3 and gives 10 + 5 + 5 = 20, its last gain serving beyond the
        // list. Talent 2 adds 1, and talent 3 has no level.
        Assert.Equal(21, Avatar.TalentInfo.GetProperty("A_X"));
    }

    [Fact]
    public void APotionAddedToTheTableLaterCanBeBrewed()
    {
        Avatar.PotionBag.AddPotionById(1, 2);
        TestTables.Put<DRPotion>("Id=1 UnlockLevel=1", "Id=2 UnlockLevel=2", "Id=77 UnlockLevel=1");
        Avatar.LoadAvatarData();
        Avatar.PotionBag.AddPotionById(77, 1);

        // Potion 1 keeps its count through the reload; potion 2 is in the table but not owned, so
        // it is not listed.
        Assert.Equal([(1, 2, 1), (77, 1, 1)], Avatar.PotionBag.GetPotonsInBag().Select(potion => (potion.Id, potion.Num, potion.Lv)));
    }

    [Fact]
    public void MaterialsStackAndAreDrawnWithoutRepeats()
    {
        var bag = Avatar.ItemBag;
        bag.AddItemById(5, 3);
        bag.AddItemById(5, 2);
        bag.RemoveItemById(5, 1);
        bag.RemoveItemById(6, 1);

        Assert.Equal([(5, 4)], bag.BagData.Select(stack => (stack.Id, stack.Num)));
        // The draw is not limited to what the bag holds. Sorting makes the check independent of
        // the order drawn.
        Assert.Equal(Enumerable.Range(1, 8), bag.GetMultipleRandomItemIds(8).Order());
    }
}
