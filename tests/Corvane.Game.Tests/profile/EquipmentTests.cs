/*
 * Checks the life of a piece of equipment: how it is rolled, repaired on loading, worn, fused,
 * sorted in the bag and described in text. The tests share the inventory of the loaded profile,
 * which starts empty and numbers its pieces from 1, so some of them name pieces by plain ids. Add
 * puts a piece with one ability into the bag, and Wear moves it to the slot of its type.
 */
namespace Corvane.Tests;

public class EquipmentTests : ProfileTest
{
    private static EquipsInfo Inventory => Avatar.EquipInfo;

    /// <summary>
    /// At rarity 3 the first ability reads the third range of its data, the second ability the
    /// second range and the third ability the first: 30 or 3, then 5, then 7. The range 5,6 yields
    /// 5 in all twenty rolls, so its upper end is not rolled. A third number, as in 7,7,51, becomes
    /// the target id. A_Never has only zero ranges and is not picked.
    /// </summary>
    [Theory]
    [InlineData(101, "A_Health", 30)]
    [InlineData(501, "A_Attack", 3)]
    public void ARollTakesItsFirstAbilityByTypeAndEachLaterOneAStepWeaker(int eid, string firstKey, int firstValue)
    {
        TestTables.Put<DREquipAblility>(
            "Id=1 Attribute_1=A_Attack Attribute_1_data=1,1;2,2;3,3 Attribute_2=A_Second Attribute_2_data=4,4;5,6",
            "Id=2 Attribute_1=A_Health Attribute_1_data=10,10;20,20;30,30 Attribute_3=A_Third Attribute_3_data=7,7,51;8,8",
            "Id=3 Attribute_2=A_Never Attribute_2_data=0,0;0,0");

        Assert.All(Enumerable.Range(0, 20).Select(_ => Inventory.GenerateRandomEquipData(3, eid)), piece => Assert.Equal(
            [(firstKey, firstValue, 0), ("A_Second", 5, 0), ("A_Third", 7, 51)], piece.AbilityKey.Zip(piece.AbilityNum, piece.TargetId)));
    }

    [Fact]
    public void TheShippedTablesRollEveryTypeAtEveryRarity()
    {
        for (var roll = 0; roll < 200; roll++)
        {
            // Rarities count from 1 but types from 0, so only the rarity is shifted. The rarity is
            // also the number of abilities with a value above 0.
            var (rarity, type) = (roll % EquipData.MaxRare + 1, roll % Const.MaxEquips);
            var piece = Inventory.GenerateEquip(rarity, type);
            Assert.Equal((roll + 1, type, rarity), (piece.Id, piece.EType, piece.AbilityNum.Count(value => value > 0)));
        }
    }

    [Fact]
    public void LoadingMendsDuplicateIdsDanglingSlotsAndDamagedPieces()
    {
        Load(EquipsInfo.Key, """
            {"EquipsData":[{"Id":3},{"Id":3},{"Id":5,"Rare":2,"EType":1,"AbilityKey":["A_X","A_Y"],"AbilityNum":[1,2],"TargetId":[0]}],
             "EquipIds":[3,5,99]}
            """);

        // The second 3 becomes 6, one above the highest id in the record. Piece 5 has two
        // abilities but one target, so it is rolled anew as 7 with its rarity and type kept. Its
        // old id is gone, which empties its slot just as for the unknown 99.
        Assert.Equal([(3, 0, 0), (6, 0, 0), (7, 2, 1)], Inventory.EquipsData.Select(piece => (piece.Id, piece.Rare, piece.EType)));
        Assert.Equal([3, 0, 0, 0, 0, 0, 0, 0], Inventory.EquipIds);
    }

    [Fact]
    public void BonusesCountOnlyWhileThePieceIsWornAndOwned()
    {
        Wear(Add(rarity: 1, type: 0, value: 5));
        Wear(Add(rarity: 1, type: 1, value: 7, skill: 51));
        Wear(Add(rarity: 1, type: 2, value: 20));
        // A bonus with target 0 counts for each skill asked about, one with a target only for that
        // skill: 5 + 20 = 25, and 7 more for skill 51.
        Assert.Equal((25, 32, 25), (Attack(0), Attack(51), Attack(52)));
        Assert.Equal((2, ""), (Inventory.GetEquipPropertyNum(), Inventory.GetPropertyDesByIndex(3)));

        // The argument is a piece id, not a slot: the piece worth 5 comes off, which leaves 7 + 20
        // = 27.
        Inventory.PutOffEquip(1);
        Assert.Equal(27, Attack(51));
        Inventory.RemoveEquips([2, 3]);
        Assert.Equal((0, 0, 1), (Attack(51), Inventory.GetEquipOnCount(), Inventory.GetEquipsInBagCount()));

        static int Attack(int skill) => (int)Inventory.GetProperty("A_AttackAddRate", skill);
    }

    /// <summary>
    /// The failing cases are one material short, one piece short, and rarity 5, which does not fuse
    /// even though the table has a price for it.
    /// </summary>
    [Theory]
    [InlineData(2, 3, 5, true)]
    [InlineData(2, 3, 4, false)]
    [InlineData(2, 2, 5, false)]
    [InlineData(5, 3, 5, false)]
    public void AFusionNeedsThreeAlikeAndTheirMaterial(int rarity, int pieces, int materials, bool canFuse)
    {
        TestTables.Put<DREquipFusion>("Id=2 NeedItem=5", "Id=5 NeedItem=5");
        Add(rarity, type: 4);
        for (var i = 0; i < pieces; i++) Add(rarity, type: 3);
        // The first of the like pieces is worn and still counts towards the three. The piece of
        // type 4 added before them must not.
        Wear(Inventory.EquipsData[1]);
        Avatar.ItemBag.AddItemById(4, materials);

        Assert.Equal(canFuse, Inventory.CheckFuseStatus());
        Assert.Equal(canFuse, Inventory.CheckFuseStatus(new(4, materials)));
        Assert.Equal(canFuse, Inventory.CheckFuseStatusByData(Inventory.EquipsData[1], checkItem: true));
        Assert.False(Inventory.CheckFuseStatus(new(5, 99)));
    }

    [Fact]
    public void TheBagListsItsBestFirstAndBadgesAnImprovement()
    {
        var (plain, fine) = (Add(rarity: 1, type: 0), Add(rarity: 3, type: 0));
        Assert.Equal([fine, plain], Inventory.GetAllEquipInBag());
        Assert.True(Inventory.CheckEquipGuide());

        Wear(plain);
        // The better piece still in the bag raises the badge. Wearing it sends the plain one back
        // to the bag and clears the badge.
        Assert.True(Inventory.GetEquipRedDot());
        Wear(fine);
        Assert.False(Inventory.GetEquipRedDot());
        Assert.Equal([plain], Inventory.GetAllEquipInBag());
    }

    /// <summary>
    /// The cooldown rate is shown as a reduction, 150 of the recovery rate reads as 1.5%, and a
    /// creation number is a plain count after the name of its skill. A value of 0 gives only the
    /// raw key and a space.
    /// </summary>
    [Theory]
    [InlineData("A_CdAddRate", 0, 10, true, "Name <color=#FF0000>-10%</color>")]
    [InlineData("A_HpRecoverRate", 0, 150, false, "Name +1.5%")]
    [InlineData("A_CreationNum", 7, 2, true, "[Bolt] Name <color=#FFCD20>+2</color>")]
    [InlineData("A_CreationNum", 0, 0, true, "A_CreationNum ")]
    public void AnAbilityReadsAsOneLine(string key, int skill, int value, bool color, string expected)
    {
        TestTables.Put<DRSkill>("Id=7 SkillName=Bolt");
        GameEntry.Localization.SetString(key, "Name");
        Assert.Equal(expected, Utils.GetLocalizationDes(key, skill, value, color));
    }

    /// <summary>
    /// The id is left unset here: AddEquipFromData fills it in on this same object, and Wear relies
    /// on that. The three lists run in parallel, one entry for each ability.
    /// </summary>
    private static EquipData Add(int rarity, int type, int value = 1, int skill = 0)
    {
        var piece =
            new EquipData { Rare = rarity, EType = type, AbilityKey = ["A_AttackAddRate"], AbilityNum = [value], TargetId = [skill] };
        Inventory.AddEquipFromData(piece);
        return piece;
    }

    private static void Wear(EquipData piece) => Inventory.ExchangeEquip(piece.EType, piece.Id);
}
