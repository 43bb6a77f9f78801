/*
 * Checks the pickups of a battle: how many skin pieces a run offers and how they count, which
 * pickups are pulled to the hero, and what becomes of those left behind. Skin pieces are brought
 * out by forcing rounds, other pickups by Drop, which needs a started battle. The hero is never
 * moved, so the distance of a pickup is simply its X.
 */
namespace Corvane.Tests;

public sealed class PickupTests : BattleTest
{
    private static IEnumerable<TreasureItem> Pickups => GameEntry.Entity.GetAll<TreasureItem>();

    [Theory]
    [InlineData(0, 0, new[] { 11, 11, 12, 13 })]
    [InlineData(8, 3, new[] { 11, 13 })]
    [InlineData(30, 3, new[] { 13 })]
    public void ARunOffersAFifthOfTheSkinPiecesLeft(int commonDropped, int rareDropped, int[] offered)
    {
        TestTables.Put<DRTreasure>("Id=11 SpecialType=1", "Id=12 SpecialType=2", "Id=13 SpecialType=3");
        // A fifth of what is left is rounded up: 10 and 3 and 1 pieces give 2, 1 and 1. With 8 of
        // 10 dropped the 2 left still give one, and 30 dropped of 10 gives none.
        var profile = GameEntry.Avatar.BaseInfo;
        (profile.ChapterSkin1, profile.ChapterSkin2) = ([commonDropped], [rareDropped]);
        // With WaveRound=2 the whole offer has to come in round 2, so a single forced round shows
        // it.
        Start("ChapterSkinRate=10,3,1 WaveRound=2");
        Assert.Empty(Pickups);
        Game.ForceSetRound(2);
        Assert.Equal(offered, Pickups.Select(pickup => pickup.m_data.TID).Order());
    }

    [Fact]
    public void SkinPiecesAreSpreadOverTheRoundsAndCountAgainstTheChapter()
    {
        TestTables.Add<DRSkin>("Id=7 Rare=1");
        TestTables.Put<DRTreasure>("Id=11 SpecialType=1 AddSkinPiece=7 Size=20 Scale=1");
        // 25 pieces offer five for the run. The tiny BgRange keeps the pickups within the hero's
        // reach, so one frame after each round is enough to collect them.
        Start("ChapterSkinRate=25,0,0 BgRange=10,10");
        var totals = new HashSet<int>();
        for (var round = 2; round <= Game.m_ChapterConfig.WaveRound; round++)
        {
            Game.ForceSetRound(round);
            Run(1);
            totals.Add(Game.m_DropSkins.GetValueOrDefault(7));
        }

        // The last of the five may be planned for a round that never comes.
        Assert.InRange(Game.m_DropSkins[7], 4, 5);
        // The set holds the different running totals. Five pieces in five rounds give up to six of
        // them, 0 to 5, while pieces dropped all at once would give two at most.
        Assert.InRange(totals.Count, 4, 6);
        Assert.Equal(Game.m_DropSkins[7], GameEntry.Avatar.BaseInfo.ChapterSkin1[0]);
    }

    [Theory]
    [InlineData(TreasureId.LargeExp, 290, 290 - 5 * 13)]
    [InlineData(TreasureId.LargeExp, 320, 320)]
    [InlineData(TreasureId.Heart, 290, 290)]
    public void ThePullDrawsOnlyNearExperienceAndRestsInAPause(int id, float from, float to)
    {
        TestTables.Add<DRState>("Id=2 A_Blackhole=1");
        Start();
        var pickup = Drop(id, from);
        Run(5);
        // Only the middle five of the fifteen frames may move the pickup: before them the state is
        // missing, after them the game is paused. At 13 a frame it goes from 290 to 225.
        Hero.m_StateManager.AddState(2, 9, 0, true);
        Run(5);
        GameEntry.GameMgr.PauseGame();
        Run(5);
        AssertAt(to, 0, pickup);
    }

    [Theory]
    [InlineData("", 1400, true)]
    [InlineData("", 1600, false)]
    [InlineData("BgRange=4000,4000", 1600, true)]
    public void APickupLeftFarBehindOnAnOpenFieldBecomesOwedExperience(string chapter, float x, bool stays)
    {
        Start(chapter);
        var pickup = Drop(TreasureId.Heart, x);
        // The check falls on the 600th frame, so the pickup must still be there after 599.
        Run(599);
        Assert.True(pickup.IsShown);
        Run(1);
        Assert.Equal((stays, stays ? 0 : 1), (pickup.IsShown, Game.m_ExpCount));
    }

    private static TreasureItem Drop(int id, float x)
    {
        TestTables.Put<DRTreasure>($"Id={id} Size=10 Scale=1");
        Game.GenerateTreasure(id);
        var pickup = Assert.Single(Pickups);
        // A new pickup lands where the game puts it, so X and Y are set by hand while Z is kept.
        // The row has to exist before GenerateTreasure, and Assert.Single demands that no other
        // pickup lies about.
        pickup.Node.Position = pickup.Node.Position with { X = x, Y = 0 };
        return pickup;
    }
}
