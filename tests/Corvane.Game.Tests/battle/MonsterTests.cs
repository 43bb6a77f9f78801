/*
 * Checks what monsters do during a battle: removal when far away, walking, energy and shield, what
 * a death leaves behind, and the tint when hit. Tests set up rows, call Start, place monsters with
 * Spawn at known distances from the hero at the origin, and step frames with Run. Damage comes
 * from direct calls to the monster or through the hero, so its moment is exact. Several expected
 * values hang on the frame in which a periodic step falls, and change if a Run is lengthened.
 */
namespace Corvane.Tests;

public sealed class MonsterTests : BattleTest
{
    [Theory]
    [InlineData("TotalPower=1", true)]
    [InlineData("TotalPower=0", false)]
    public void FarMonstersDieUnrewardedAndAFarBossIsBroughtBack(string chapter, bool isChecked)
    {
        Start(chapter);
        // 1400 and 1600 lie on either side of the distance at which a monster counts as far. The
        // far one carries AddMp=3, so a reward paid by mistake would show in the hero's Mp.
        var (near, far, boss) = (Spawn(1400, 0), Spawn(1600, 0, "AddMp=3"), Spawn(0, 1600, "Type=2"));
        Run(599);
        Assert.True(far.IsShown);
        // The check falls on the 600th frame, ten seconds in; one frame earlier the far monster is
        // still there.
        Run(1);
        Assert.Equal((true, !isChecked), (near.IsShown, far.IsShown));
        Assert.Equal(isChecked, boss.Node.Position.Length() is >= 800 and <= 1200);
        Assert.Equal((0, 0f), (Game.m_TotalKill, Hero.m_PlayerData.Mp));
    }

    [Theory]
    [InlineData(400, "", 1 + 3 * 2 * 8)]
    [InlineData(60, "", 1 + 3 * 2 * 0.125f)]
    [InlineData(400, "A_NotMove=1", 1)]
    public void EnergyGrowsWithTheCubeOfTheDistance(float x, string state, float energy)
    {
        TestTables.Add<DRState>($"Id=2 A_AddEp=2 {state}");
        Start();
        var monster = Spawn(x, 0, "ShowHp=1 EpMax=100 Status=2 StatusTime=99");
        // Thirty frames bring three gains on top of the starting 1. At 400 each is 2 * 2³ = 16,
        // which makes 49; at 60 each is 2 * 0.5³ = 0.25, which makes 1.75. A state with A_NotMove
        // stops the gain altogether.
        Run(30);
        Assert.Equal(energy, monster.m_MonsterData.EP);
    }

    [Theory]
    [InlineData("Follow", -1)]
    [InlineData("Line,900,0", -1)]
    [InlineData("Line,0,0", 1)]
    // A point that is not two numbers is none, so the walker goes out from the centre as a plain "Line" does.
    [InlineData("Line,a,0", 1)]
    [InlineData("Line,1", 1)]
    public void AWalkerGoesForTheHeroOrStraightAwayFromThePointOfItsLine(string moveType, int way)
    {
        Start();
        var monster = Spawn(450, 0, $"MoveType={moveType} Speed=120");
        Run(30);
        // Away from (900, 0) means towards smaller X, the same way as to the hero, while away from
        // the origin means outwards.
        Assert.Equal(way, Math.Sign(monster.Node.Position.X - 450));
        Assert.Equal(0, monster.Node.Position.Y, 0.5);
    }

    [Fact]
    public void FullEnergyRaisesAShieldWhoseBreakCastsASkill()
    {
        Field(1, "Duration=9 BornPosition=Owner");
        Skill(20, $"StateId={StateId.Shielded} StateDuration=99");
        Skill(21, "CreationId=1 CreationNum=1");
        TestTables.Add<DRState>("Id=2 A_AddEp=1", $"Id={StateId.Shielded} A_AddEp=-2 A_BlockTime=3");
        Start();
        // At this distance a gain of 1 counts eightfold, so energy goes 1, 9, 17 and fills EpMax
        // exactly. The shield's A_AddEp of -2 then outweighs the 1 of state 2 and brings it down
        // again.
        var monster = Spawn(400, 0, "ShowHp=1 EpMax=17 Skills=20,21 EpMaxCast=20 EpZeroCast=21 Status=2 StatusTime=99");
        var data = monster.m_MonsterData;
        Run(60);
        Assert.Equal((1f, 3), (data.EP, data.BlockTime));

        // The plain damage of 5 passes the shield without using up a block. Of the four hits after
        // it three are blocked and the last takes 10, so 100 - 5 - 10 = 85 remain.
        monster.OnDamage(5);
        for (var hit = 0; hit < 4; hit++) monster.OnDamage(10, 0, out _);
        Run(25);
        Assert.Equal(85, data.Hp);
        Assert.False(monster.m_StateManager.ContainsState(StateId.Shielded));
        Assert.Single(Fields(1));
    }

    [Theory]
    [InlineData("A_KillExplosionRate=100", true, FieldId.KillExplosion, 70)]
    [InlineData("A_KillExplosionRate=100", false, FieldId.MonsterDeath, 100)]
    [InlineData("A_KillExplosionRate=0", true, FieldId.MonsterDeath, 100)]
    [InlineData("A_AntiKillRate=100", true, FieldId.InstantKill, 100)]
    public void OnlyAKillByASkillExplodes(string bonus, bool isBySkill, int remains, float neighbourHp)
    {
        Field(1, "HasDamage=1 Attack=500");
        Field(FieldId.KillExplosion, "Duration=1 HasDamage=1 Attack=30 ColliderShape=1 Radius=80");
        Field(FieldId.MonsterDeath, "Duration=1");
        Field(FieldId.InstantKill, "Duration=1");
        TestTables.Put<DRAbility>($"Id=1 Type=2 {bonus}");
        Start();
        var (victim, neighbour) = (Spawn(300, 0), Spawn(360, 0));
        Hero.m_PassiveSkillManager.AddSkill(1);
        // OnDie kills without a skill, and then even a rate of 100 leaves the ordinary death
        // field. With a skill the explosion takes 30 from the neighbour, who stands 60 away and
        // within its Radius of 80.
        if (isBySkill) Hero.DoDamage(HeroSkill, victim, 1, 1);
        else victim.OnDie(0);
        Run(2);
        AssertAt(300, 0, Assert.Single(Fields(remains)));
        Assert.Equal(neighbourHp, neighbour.m_MonsterData.Hp);
    }

    [Fact]
    public void UnderSteadyFireAMonsterShowsItsOwnColoursHalfTheTime()
    {
        Start();
        var monster = Spawn(300, 0);
        var untinted = 0;
        for (var step = 0; step < 120; step++)
        {
            // A hit in every frame costs 12 HP in all, so the monster outlives the loop. If each
            // hit renewed the tint, the sprite would hardly ever be white.
            monster.OnDamage(0.1f, 0, out _);
            Run(1);
            if (monster.Node["sprite"].Get<SpriteRenderer>().Color == Color.White) untinted++;
        }
        Assert.InRange(untinted, 50, 70);
    }
}
