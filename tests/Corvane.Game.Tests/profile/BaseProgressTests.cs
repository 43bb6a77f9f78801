/*
 * Checks how the player's records are created, stored, repaired and renewed. Tests change the live
 * profile and Reboot, or use Load to start it from a given record text, and then read Player and
 * Avatar again. TestTables.Put fixes the table rows that a result depends on. Records turns the
 * profile into text so that its state before and after a restart can be compared as a whole.
 */
namespace Corvane.Tests;

public class BaseProgressTests : ProfileTest
{
    [Fact]
    public void ANewProfileIsStoredInItsDocumentedForm()
    {
        // The lists have eight places: one for the first chapter, which starts at round 0, and
        // seven locked ones at -1.
        const string Locked = "-1,-1,-1,-1,-1,-1,-1", None = "[0,0,0,0,0,0,0,0]";
        TestTables.Put<DRChapter>("Id=1 WaveRound=12");
        Load(AvatarData.Key, "{}");

        Assert.Matches("^Mage_[a-z0-9]{6}$", Player.Nickname);
        // The text is compared whole, so renaming, adding or reordering a stored field fails here.
        Assert.Equal(
            $$"""{"_Nickname":"{{Player.Nickname}}","_Level":1,"_Exp":0,"_Gold":0,"_Difficulty":1,"""
            + $$"""
            "AllBestTime":[-1,{{Locked}}],"AllBestRound":[0,{{Locked}}],"UnlockedBosses":[],"_Vip":0,
            """
            + $$"""
            "ChapterBoxRecord":[],"ChapterSkin1":{{None}},"ChapterSkin2":{{None}},"ChapterSkin3":{{None}}}
            """,
            GameEntry.Setting.GetString(AvatarData.Key));
    }

    /// <summary>
    /// Four marks piled on one letter, or a name of blank filler letters, are refused. Two marks on
    /// a Vietnamese letter and a joiner inside a Sinhala name are ordinary spelling and stay
    /// exactly as they were. Level and experience are kept either way.
    /// </summary>
    [Theory]
    [InlineData("Z\u0301\u0302\u0303\u0304algo", "^Mage_[a-z0-9]{6}$")]
    [InlineData("\u3164\u3164", "^Mage_[a-z0-9]{6}$")]
    [InlineData("Nguye\u0323\u0302n", "^Nguye\u0323\u0302n$")]
    [InlineData("\u0DC1\u0DCA\u200D\u0DBB\u0DD3", "^\u0DC1\u0DCA\u200D\u0DBB\u0DD3$")]
    public void ASavedNameThatTheServerRefusesGivesWayToADefaultOne(string saved, string kept)
    {
        Load(AvatarData.Key, $$"""{"_Nickname":"{{saved}}","_Level":4,"_Exp":30}""");

        Assert.Matches(kept, Player.Nickname);
        Assert.Equal((4, 30), (Player.Level, Player.Exp));
    }

    [Fact]
    public void TheMenuWaitsForTheProfile()
    {
        Host.Restart();
        Host.RunUntil(() => GameEntry.Procedure.Current is ProcedureLogin);
        ((ProcedureLogin)GameEntry.Procedure.Current!).EnterMain();
        Assert.False(Avatar.IsLoaded);

        Host.RunUntil(() => GameEntry.Procedure.Current is not ProcedureLogin);
        Assert.True(Avatar.IsLoaded);
    }

    [Fact]
    public void EveryRecordSurvivesARestart()
    {
        // Touches several kinds of record before the snapshot; the first group, "1,0,500", becomes
        // the 500 gold checked below.
        new RewardDefData(Utils.GetAllRewardData("1,0,500;2,3,2;3,4,7;4,2,5")).Grant();
        Avatar.EquipInfo.ExchangeEquip(Avatar.EquipInfo.EquipsData[0].EType, 1);
        Avatar.TalentInfo.SetLv(2, 3);
        Avatar.PotionBag.AddPotionById(1, 2);
        Avatar.Mystery.ClaimMysteryDataByPos(1);
        var before = Records();

        Reboot();

        Assert.Equal(500, Player.Gold);
        Assert.Equal(before, Records());
    }

    /// <summary>
    /// Text cut short, a bare null and a value of the wrong type all count as damage.
    /// </summary>
    [Theory]
    [InlineData("{\"_Gold\":5")]
    [InlineData("null")]
    [InlineData("{\"_Gold\":\"much\"}")]
    public void ADamagedRecordIsKeptAsideAndComesFromTheBackup(string damage)
    {
        Player.Gold = 70;
        Reboot();
        // Items live in another record, so the 4 must survive from there while the 70 gold comes
        // out of the backup.
        Avatar.ItemBag.AddItemById(3, 4);

        Load(AvatarData.Key, damage);

        Assert.Equal((70, 4), (Player.Gold, Avatar.ItemBag.GetCount(3)));
        Assert.Equal(damage, GameEntry.Setting.GetString("BaseInfo.damaged-1"));
    }

    [Fact]
    public void ADamagedRecordWithoutABackupStartsAnew()
    {
        Load(SkinsInfo.Key, """{"Skins":[null]}""");
        Assert.True(Avatar.SkinInfo.IsSkinUnlocked(Avatar.SkinInfo.CurSkin));
    }

    /// <summary>
    /// In the first row the last time is chapter 4's, so 1 to 3 count as finished at 12, 4 keeps
    /// its 5, and the 7 beyond is locked again. In the second, chapter 2 is finished and opens 3 at
    /// round 0. The third gets the same from a time alone. The furthest open chapter is chosen.
    /// </summary>
    [Theory]
    [InlineData("9,9,9,9", "1,1,1,5,7", "12,12,12,5,-1", 4)]
    [InlineData("9,9", "12,12", "12,12,0,-1,-1", 3)]
    [InlineData("-1,-1,1", "", "12,12,0,-1,-1", 3)]
    public void LoadingMakesTheBestsAgree(string times, string rounds, string repaired, int chosen)
    {
        TestTables.Put<DRChapter>([.. Enumerable.Range(1, 8).Select(id => $"Id={id} WaveRound=12")]);

        Load(AvatarData.Key, $$"""{"_Nickname":"Ada","AllBestTime":[{{times}}],"AllBestRound":[{{rounds}}],"UnlockedBosses":null}""");

        Assert.Equal((repaired, chosen), (string.Join(',', Player.AllBestRound.Take(5)), Player.Difficulty));
        Assert.Empty(Player.UnlockedBosses);
    }

    [Fact]
    public void ExperienceGainsOneLevelAtATimeUpToTheLast()
    {
        TestTables.Put<DRAccountLevel>("Id=1 Exp=100", "Id=2 Exp=100", "Id=3 Exp=100");

        // One assignment gains one level at most: 450 - 100 leaves 350 at level 2. Adding 0 runs
        // the setter again and gives level 3 with 250; there the second one changes nothing, as no
        // further level exists.
        Player.Exp = 450;
        Assert.Equal((2, 350), (Player.Level, Player.Exp));
        Player.Exp += 0;
        Player.Exp += 0;
        Assert.Equal((3, 250), (Player.Level, Player.Exp));
    }

    [Fact]
    public void DroppedSkinPiecesCountAgainstTheirChapter()
    {
        TestTables.Put<DRChapter>("Id=1 ChapterSkinRate=2,1,0", "Id=2 ChapterSkinRate=4");
        Player.AddChapterSkin(201, 1);

        // Chapter 1 offers 2 + 1 + 0 = 3 pieces, less the one dropped; chapter 2 still has its 4,
        // and chapter 3 has no row and gives 0.
        Assert.Equal([2, 4, 0], new[] { 1, 2, 3 }.Select(Player.GetRemainChapterSkinNum));
        Assert.Equal(1, Avatar.SkinInfo.GetSkinById(201)!.Piece);
    }

    [Fact]
    public void TheWheelAndTheCardsAreRenewedOnceTheirTimeIsUp()
    {
        Avatar.Turntable.Record[0] = 1;
        Avatar.Turntable.Save();
        Avatar.Mystery.ClaimMysteryDataByPos(0);

        // Seven hours renew the cards but not the wheel. Three more days clear the wheel's record
        // too and stock it afresh.
        Reboot(after: TimeSpan.FromHours(7));
        Assert.Equal((1, 0), (Avatar.Turntable.Record[0], Avatar.Mystery.Items[0].Claimed));

        Reboot(after: TimeSpan.FromDays(3));
        Assert.Equal(0, Avatar.Turntable.Record[0]);
        Assert.Equal([2, 3, 4], Avatar.Turntable.Equip.Select(piece => piece.Rare));
        Assert.Equal(2, Avatar.Turntable.ItemId.Count);
    }

    /// <summary>
    /// A record left out of this list is not compared by the restart test, so a new one has to be
    /// added here.
    /// </summary>
    private static string[] Records() => Array.ConvertAll<object, string>(
        [Player, Avatar.EquipInfo, Avatar.ItemBag, Avatar.PotionBag, Avatar.TalentInfo, Avatar.SkinInfo, Avatar.Turntable, Avatar.Mystery],
        RecordJson.Write);
}
