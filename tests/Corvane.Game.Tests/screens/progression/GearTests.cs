/*
 * Covers the gear side of the menu: bag layout, wearing, fusion, breakdown, reward lists and
 * skins. Tests build their stock directly through Avatar and Equips, drive the screens by taps and
 * then compare the player's data. The fusion tests share ChooseThreeHats, which sets the recipe
 * and hands back a forge with its slots filled. Several tests return home or tap twice, because a
 * cost or reward must count once however the screen is left.
 */
namespace Corvane.Tests;

public class GearTests : MenuTest
{
    private static EquipsInfo Equips => Avatar.EquipInfo;

    /// <summary>
    /// The expected strings read in rows of five. With 7 pieces and 2 stacks they are "ppppp",
    /// "pp...", "..-.." and "mm": the last row of pieces is filled up and the line sits in the
    /// middle of a row of its own. Without materials there is no line.
    /// </summary>
    [Theory]
    [InlineData(7, 2, "ppppppp.....-..mm")]
    [InlineData(5, 1, "ppppp..-..m")]
    [InlineData(5, 0, "ppppp")]
    [InlineData(0, 3, "..-..mmm")]
    public void TheBagShowsPiecesThenALineThenMaterials(int pieces, int stacks, string expected)
    {
        var bag = new BagGrid(new EquipData[pieces], new ItemData[stacks]);
        var cells = new string('.', bag.Count).ToCharArray();
        // Cell numbers passed to Fill start at 1. A cell for which no callback runs keeps its dot
        // and counts as blank.
        for (var i = 0; i < bag.Count; i++) bag.Fill(new(), i + 1, _ => cells[i] = 'p', () => cells[i] = '-', _ => cells[i] = 'm');
        Assert.Equal(expected, new string(cells));
    }

    [Fact]
    public void AnEmptySlotTakesTheBestPieceAndItsDetailsTakeItOff()
    {
        Equips.GenerateEquip(1, 2);
        var best = Equips.GenerateEquip(3, 2);
        var page = Open<EquipPageForm>(UIFormId.EquipPageForm);

        Tap(page, "slot_2");
        Assert.Same(best, Equips.GetWorn(2));

        // The same slot now acts differently: being filled, it opens the details of its piece
        // instead of wearing one.
        Tap(page, "slot_2");
        Tap(Form<EquipForm>(), "btn_off");
        Assert.Null(Equips.GetWorn(2));
        Assert.False(page.Node["slots/slot_2/EquipItem"].IsActive);
    }

    [Theory]
    [InlineData("wait")]
    [InlineData("close")]
    [InlineData("quit")]
    public void AFusionIsPaidAndGrantedOnceHoweverItsAnimationEnds(string ending)
    {
        var forge = ChooseThreeHats(rate: 100);
        Tap(forge, "btn_fuse", frames: 2);
        Tap(forge, "btn_fuse", frames: 2);
        // The three pieces are gone as soon as the fusion starts, before its result exists, so the
        // endings below must neither lose the result nor grant it twice.
        Assert.Empty(Equips.EquipsData);

        if (ending == "close") Tap(forge, "btn_close");
        if (ending == "quit") ReturnHome();
        RunSeconds(2);

        Assert.Equal((3, 0), (Assert.Single(Equips.EquipsData).Rare, Equips.EquipsData[0].EType));
        // 9 materials less the 5 of one fusion leave 4, which shows that the second tap on the
        // button cost nothing.
        Assert.Equal(4, Avatar.ItemBag.GetCount(1));
    }

    /// <summary>
    /// At rate 0 the plain fusion fails and pays the 70 gold of FailCoin. After a video it
    /// succeeds, so there is a piece and no gold.
    /// </summary>
    [Theory]
    [InlineData("btn_fuse", 0, 70)]
    [InlineData("btn_ad", 1, 0)]
    public void AHopelessFusionPaysGoldUnlessAVideoMakesItSure(string button, int pieces, int gold)
    {
        Tap(ChooseThreeHats(rate: 0), button);
        WatchVideo();
        RunSeconds(2);
        Assert.Equal((pieces, gold), (Equips.EquipsData.Count, Player.Gold));
    }

    [Fact]
    public void AFusedPieceSparklesWithItsNewRarity()
    {
        var forge = ChooseThreeHats(rate: 100);
        Tap(forge, "btn_fuse");
        RunSeconds(2);
        // The hats have rarity 2, so the glow must take its rarity from the result and not from
        // what went in.
        Assert.Equal(3, forge.Node["result"].GetAll<RarityGlow>().Single().Rare);
    }

    [Fact]
    public void BreakdownTakesEachUnwornPieceOnceAndPaysThroughTheRewardScreen()
    {
        TestTables.Put<DRBreakdown>("Id=1 Coin=40,40 Material=2,2");
        var (worn, spare) = (Equips.GenerateEquip(1, 0), Equips.GenerateEquip(1, 1));
        Equips.ExchangeEquip(0, worn.Id);
        var forge = Open<EquipFusionForm>(UIFormId.EquipFusionForm);
        Tap(forge, "btn_decompose_tab");
        // The worn piece must be refused and the second offer of the spare one ignored, so the
        // payout is 40 gold and 2 materials, not a multiple.
        foreach (var piece in (EquipData[])[worn, spare, spare]) forge.OnAddToList(piece);
        Tap(forge, "btn_decompose");

        Assert.Equal([worn], Equips.EquipsData);
        Assert.Equal((40, 2), (Player.Gold, Avatar.ItemBag.BagData.Sum(stack => stack.Num)));
        Assert.True(IsOpen(UIFormId.RewardForm));
    }

    [Fact]
    public void EveryRewardListIsGrantedAndItsPieceCanBeWornFromItsCell()
    {
        new RewardDefData([RewardData.Gold(5)]).Show();
        // Shown right after the first list, this one must not replace it: 5 + 7 gold have to
        // arrive.
        new RewardDefData([RewardData.Gold(7), RewardData.Equip(Equips.RollEquip(2, 4))]).Show();
        RunSeconds(1);
        Assert.Equal(12, Player.Gold);

        // Cells that are not running or hold no piece are passed over, which leaves the one cell
        // of the reward.
        Host.Tap(World.Current.Root.GetAll<EquipItem>().Single(cell => cell is { IsRunning: true, edata: not null }));
        Run(FadeFrames);
        Tap(Form<EquipForm>(), "btn_on");
        Assert.NotNull(Equips.GetWorn(4));
    }

    [Fact]
    public void ASkinIsUnlockedLevelledAndWornAndStaysSo()
    {
        var (unlock, second) = (Tables.Require<DRSkinLevel>(20101), Tables.Require<DRSkinLevel>(20102));
        // The pieces cover both levels, so the first tap on btn_upgrade can fail only for want of
        // gold, and the level stays 1 until the price is set below.
        Avatar.SkinInfo.AddSkinPiece(201, unlock.Card + second.Card);
        var screen = Open<SkinForm>(UIFormId.SkinForm, Avatar.SkinInfo.GetSkinById(201));
        Tap(screen, "btn_unlock");
        Tap(screen, "btn_upgrade");
        Assert.Equal(1, Avatar.SkinInfo.GetSkinById(201)!.Level);

        Player.Gold = second.Coin;
        Tap(screen, "btn_upgrade");
        Tap(screen, "btn_use");
        ReturnHome();
        Assert.Equivalent(new { Unlock = true, Level = 2, Piece = 0 }, Avatar.SkinInfo.GetSkinById(201));
        Assert.Equal((201, 0), (Avatar.SkinInfo.CurSkin, Player.Gold));
    }

    /// <summary>
    /// Fills the forge with three pieces of rarity 2 and type 0. The rate decides the outcome: 100
    /// always succeeds, 0 always fails. The cells are copied to a list before tapping, so that
    /// changes to the grid cannot disturb the loop.
    /// </summary>
    private EquipFusionForm ChooseThreeHats(int rate)
    {
        TestTables.Put<DREquipFusion>($"Id=2 Rate={rate} FailCoin=70,70 NeedItem=5");
        for (var i = 0; i < 3; i++) Equips.GenerateEquip(2, 0);
        Avatar.ItemBag.AddItemById(1, 9);
        var forge = Open<EquipFusionForm>(UIFormId.EquipFusionForm);

        // Each twice: the second tap lands on the tick, and must not fill another slot.
        foreach (var cell in forge.Node["controls/list"].GetAll<EquipFusionItem>().Where(cell => cell.Piece is not null).ToList())
        {
            Host.Tap(cell);
            Host.Tap(cell);
        }

        return forge;
    }
}
