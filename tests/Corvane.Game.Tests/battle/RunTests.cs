/*
 * Checks a run as a whole: what its rounds buy, how bosses, losses, experience and levels steer
 * it, and that a seed repeats it. Tests write small tables and chapter cells, call Start and step
 * frames, then read the state kept on Game and on the hero's data. Forms pause the battle, so a
 * test that goes on after one has to call ResumeGame itself.
 */
namespace Corvane.Tests;

public sealed class RunTests : BattleTest
{
    [Theory]
    [InlineData(5, 2)]
    [InlineData(4, 3)]
    [InlineData(15, 0)]
    public void ARoundBuysWhatCostsLessThanItsBudget(int power, int bought)
    {
        Monster(200, $"ChapterList=1 Power={power}");
        // The cheapest monster would fit every budget, but it starts only with wave 2 and so must
        // not be bought here.
        Monster(201, "ChapterList=1 Power=1 StartWave=2");
        // The budget is 10 * (1 + 0.5) = 15, and a monster must cost less than what is left. At 5
        // each, 15 and 10 allow a purchase but the last 5 does not, so two are bought; at 15 none
        // is.
        Start("TotalPower=10 PowerAddRate=0.5");
        Assert.Equal(bought, Monsters.Count());
        Assert.All(Monsters, monster => Assert.InRange(monster.Node.Position.Length(), 800, 1200));
    }

    [Fact]
    public void ABossHoldsTheRoundsAndItsLootComesBeforeTheVictory()
    {
        Monster(200, "Type=2 ChapterList=1");
        Start("GenerateInterval=1 WaveRound=5 BossRound=2,3,9 KillBossNum=2");
        // 200 frames at an interval of one second would lead past round 2 if the living boss did
        // not hold it.
        Run(200);
        Assert.Equal((2, 200, 2), (Game.m_Round, Game.m_BossId, Game.m_BossList.Count));
        Assert.Single(Monsters).OnDie(0);
        Run(10);
        Assert.False(GameEntry.GameMgr.IsGameRunning());
        GameEntry.GameMgr.ResumeGame();
        Run(1);
        Assert.Single(Monsters).OnDie(0);
        Run(1);
        Assert.Equal([(UIFormId.DropForm, Game), (UIFormId.GameOverForm, true)], Game.m_popList);
    }

    [Theory]
    [InlineData(1, 1)]
    [InlineData(2, 2)]
    [InlineData(3, 1)]
    public void RepeatedLossesChooseTheReliefThatExists(int losses, int buff)
    {
        TestTables.Add<DRChapterBuff>($"Id=2 {NeutralBuff}");
        GameEntry.Setting.SetInt("FailCount:1", losses);
        // Three losses ask for row 3, which the table lacks. The run then takes buff 1, not the 2
        // of the step before.
        Start("ChapterBuffId2=2 ChapterBuffId3=3");
        Assert.Equal(buff, Game.m_ChapterBuff.Id);
    }

    [Theory]
    [InlineData(10, 0, TreasureId.SmallExp, 0)]
    [InlineData(60, 1, null, 2)]
    [InlineData(60, 2, TreasureId.MediumExp, 1)]
    [InlineData(120, 3, null, 4)]
    [InlineData(120, 4, TreasureId.LargeExp, 1)]
    public void ACrowdedFieldHoldsExperienceBackAndMergesIt(int lying, int owed, int? ball, int owedAfter)
    {
        Start("BallCd=3");
        TestTables.Put<DRTreasure>("Id=1", "Id=2", "Id=3", "Id=5");
        for (var i = 0; i < lying; i++) Game.GenerateTreasure(TreasureId.Heart);
        Game.m_ExpCount = owed;
        // One ball falls due in this time and adds 1 to the debt. A small ball pays 1, a medium
        // one 2, a large one 4: with 120 lying and 4 owed, 4 + 1 - 4 = 1 remains. With 3 owed
        // nothing is dropped and the debt grows to 4.
        Run(100);
        // The hearts take the first places, so the element at index lying is the new ball, or null
        // if none came.
        Assert.Equal(ball, GameEntry.Entity.GetAll<TreasureItem>().ElementAtOrDefault(lying)?.m_data.TID);
        Assert.Equal(owedAfter, Game.m_ExpCount);
    }

    [Fact]
    public void PickupsPayOutAndEachLevelIsPresentedOnce()
    {
        Start("BgRange=10,10");
        TestTables.Put<DRTreasure>("Id=4 Size=20 Scale=1 AddMp=35 AddHp=30 AddEquip=2");
        Hero.OnDamage(50, default, Knockback.None);
        Game.GenerateTreasure(4);
        Run(1);
        // The 35 Mp pay for two levels and leave 5, and HP goes from 100 to 50 to 80. Lv jumps at
        // once, while CurLv follows as the levels are presented.
        Assert.Equal((3, 5f, 80f), (Hero.m_PlayerData.Lv, Hero.m_PlayerData.Mp, Hero.m_PlayerData.Hp));
        Assert.Equal((UIFormId.ArtifactForm, 2), Assert.Single(Game.m_popList));

        var popups = 0;
        for (var frame = 0; frame < 300; frame++)
        {
            Run(1);
            if (!GameEntry.GameMgr.IsGameRunning()) popups++;
            // Resuming in each frame stands for the player closing the form, so a pause is counted
            // once. The three are the artifact form and one for each of the two levels.
            GameEntry.GameMgr.ResumeGame();
        }
        Assert.Equal((3, 3), (popups, Hero.m_PlayerData.CurLv));
    }

    [Fact]
    public void TheSameSeedGivesTheSameRun()
    {
        string Play(int seed)
        {
            // Restarting drops the earlier battle, so the tables have to be written again before
            // each play.
            Restart(configure: services => services with { Seed = seed });
            PutSmallTables();
            Monster(200, "ChapterList=1 Power=1 MoveType=Follow Speed=100,200 HpMax=20");
            Field(1, "Duration=2 BornPosition=Owner Speed=500 MoveDirection=RandomEnemy HasDamage=1 Attack=15 ColliderShape=1 Radius=20");
            Skill(HeroSkill, "CastType=2 Cd=0.3 CastRange=600 CreationId=1 CreationNum=1 CreationNumMax=3");
            Start("TotalPower=10 GenerateInterval=3");
            Run(900);
            // Without a kill, two equal results could mean merely that nothing had happened.
            Assert.NotEqual(0, Game.m_TotalKill);
            return $"{Game.m_TotalKill} {string.Join(' ', Monsters.Select(monster => monster.Node.Position))}";
        }

        Assert.Equal(Play(7), Play(7));
        Assert.NotEqual(Play(7), Play(8));
    }
}
