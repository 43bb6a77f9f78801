/*
 * Pins down the arithmetic of hits, timed states, death and pooling with rows small enough to work
 * out by hand. A test adds its rows, calls Start, spawns monsters, steps frames and compares exact
 * health, speed or counts. Hero and monsters begin with 100 health unless a row says otherwise, so
 * an expected value is mostly 100 less the damage.
 */
namespace Corvane.Tests;

public sealed class CombatTests : BattleTest
{
    /// <summary>
    /// The field's Attack of 10 is the base of the hit. With 50 and 10 percent added it takes 16
    /// and leaves 84; the critical hit takes 25. The neighbour, 80 away, is hurt only in the range
    /// damage case. The last case shows that health is not held at zero: it falls by 2147483648.
    /// </summary>
    [Theory]
    [InlineData("A_AttackAddRate=50 A_AttackPerLevelRate=10", 84, 100)]
    [InlineData("A_CriticalRate=100 A_CriticalDamageRate=50", 75, 100)]
    [InlineData("A_SpellComboRate=100 A_AttackAddRate=-50", 50, 100)]
    [InlineData("A_RangeDamageAddRate=100 A_RangeDamageRate=1000", 1, 1)]
    [InlineData("A_AntiKillRate=100", 100 - 2147483648f, 100)]
    public void BonusesShapeAHit(string cells, float targetHp, float neighbourHp)
    {
        Field(1, "HasDamage=1 Attack=10");
        TestTables.Put<DRAbility>($"Id=1 Type=2 {cells}");
        Start();
        var (target, neighbour) = (Spawn(300, 0), Spawn(380, 0));
        Run(1);
        Hero.m_PassiveSkillManager.AddSkill(1);
        Hero.DoDamage(HeroSkill, target, 1, 1);
        Assert.Equal((targetHp, neighbourHp), (target.m_MonsterData.Hp, neighbour.m_MonsterData.Hp));
    }

    /// <summary>
    /// Slows do not add up: -30 and -50 give a speed of 50, not 20, and 70 once the stronger has
    /// run out after its second. Adding state 4 again keeps the first extra, so a tick takes 5 + 12
    /// = 17, but it takes the new time: 2.5 seconds allow three ticks, where 9 would have gone on.
    /// </summary>
    [Fact]
    public void TheStrongestStateWinsAndABurnKeepsItsFirstExtra()
    {
        TestTables.Add<DRState>("Id=2 A_SpeedAddRate=-30", "Id=3 A_SpeedAddRate=-50", "Id=4 A_ChangeHp=-5");
        Start();
        var monster = Spawn(900, 0, "Speed=100");
        var states = monster.m_StateManager;
        states.AddState(2, 9, 0, true);
        states.AddState(3, 1, 0, true);
        states.AddState(4, 9, 12, true);
        states.AddState(4, 2.5f, 20, true);
        Run(1);
        Assert.Equal(50, monster.m_MonsterData.Speed);
        Run(240);
        Assert.Equal(70, monster.m_MonsterData.Speed);
        Assert.Equal(100 - 3 * 17, monster.m_MonsterData.Hp);
    }

    /// <summary>
    /// Here state 4 has ended before it is added again, so the new extra counts: two ticks of 17,
    /// then two of 5 + 20 = 25.
    /// </summary>
    [Fact]
    public void AStateAppliedAfterAnotherEndedKeepsNothingOfIt()
    {
        TestTables.Add<DRState>("Id=4 A_ChangeHp=-5", "Id=5 A_SpeedAddRate=-50");
        Start();
        var monster = Spawn(900, 0, "HpMax=1000 Speed=100");
        var states = monster.m_StateManager;
        states.AddState(4, 1.5f, 12, true);
        Run(120);
        Assert.Equal(1000 - 2 * 17, monster.m_MonsterData.Hp);
        states.AddState(5, 9, 0, true);
        states.AddState(4, 1.5f, 20, true);
        Run(120);
        Assert.Equal(1000 - 2 * 17 - 2 * 25, monster.m_MonsterData.Hp);
        Assert.Equal(50, monster.m_MonsterData.Speed);
        Assert.False(states.ContainsState(4));
    }

    /// <summary>
    /// After 80 frames the one-second slow is over but state 2 still holds the speed at 70. State 4
    /// outlasts both and changes only the attack, so it must not keep the slowed look.
    /// </summary>
    [Fact]
    public void AMonsterLooksSlowedUntilItsLastSlowEnds()
    {
        TestTables.Add<DRState>("Id=2 A_SpeedAddRate=-30", "Id=3 A_SpeedAddRate=-50", "Id=4 A_AttackAddRate=10");
        Start();
        var monster = Spawn(900, 0, "Speed=100");
        var (states, look) = (monster.m_StateManager, monster.Node["sprite"].Get<SpriteRenderer>());
        states.AddState(2, 9, 0, true);
        states.AddState(3, 1, 0, true);
        states.AddState(4, 9, 0, true);
        Run(80);
        Assert.Equal((70f, true), (monster.m_MonsterData.Speed, look.IsSlowed));
        states.RemoveState(2);
        Run(1);
        Assert.Equal((100f, false), (monster.m_MonsterData.Speed, look.IsSlowed));
    }

    /// <summary>
    /// The hit of 101 leaves -1, which healing by half must not raise. The list is emptied before
    /// the revive so that the second death's popup is counted alone. Protection after the revive
    /// still holds at 170 frames and is gone 25 frames later.
    /// </summary>
    [Fact]
    public void ADeadHeroHealsOnlyByTheReviveAndQueuesOnePopup()
    {
        Start();
        Hero.OnDamage(101, default, Knockback.None);
        Hero.m_PlayerData.AddHpPercent(0.5f, anim: true);
        Assert.Equal(-1, Hero.m_PlayerData.Hp);
        Hero.OnDamage(500, default, Knockback.None);
        Hero.OnDie(canRevive: false);
        Assert.Single(Game.m_popList);

        Game.m_popList.Clear();
        Hero.OnRevive();
        Run(170);
        Hero.OnDamage(500, default, Knockback.None);
        Assert.Equal(100, Hero.m_PlayerData.Hp);
        Run(25);
        Hero.OnDamage(500, default, Knockback.None);
        Assert.Equal((UIFormId.GameOverForm, false), Assert.Single(Game.m_popList));
    }

    /// <summary>
    /// Starting at or below zero health is not yet death; only a hit brings it about.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(-5)]
    public void AHeroWithoutHealthDiesAtItsFirstHit(float hpMax)
    {
        TestTables.Put<DRAvatar>($"Id=101 HpMax={hpMax} Speed=200");
        Start();
        Assert.False(Hero.m_PlayerData.IsDead);
        Hero.OnDamage(1, default, Knockback.None);
        Assert.True(Hero.m_PlayerData.IsDead);
    }

    /// <summary>
    /// The long first run moves the clock well on before the monster attacks, so an attack time
    /// kept in the pooled object would show as a missing hit in the next run. Assert.Same makes
    /// sure that the object really is reused.
    /// </summary>
    [Fact]
    public void APooledMonsterAttacksInTheNextRunToo()
    {
        Start();
        Run(600);
        var first = Spawn(5, 0, "Attack=7 AttackInterval=1");
        Run(70);
        Assert.Equal(86, Hero.m_PlayerData.Hp);
        Start();
        Assert.Same(first, Spawn(5, 0, "Attack=7 AttackInterval=1"));
        Run(2);
        Assert.Equal(93, Hero.m_PlayerData.Hp);
    }

    /// <summary>
    /// Two fields that each deal 500 meet the boss in one frame, and OnDie is called once more by
    /// hand. Kill, Mp, offspring and drop popup must still come once; the two monsters left are the
    /// offspring.
    /// </summary>
    [Fact]
    public void AMonsterDiesOnceHoweverManyCausesMeet()
    {
        Field(1, "Duration=9 HasDamage=1 Attack=500 ColliderShape=1 Radius=20");
        Start();
        var boss = Spawn(500, 0, $"Type=2 AddMp=3 DieEffect=Create,{Dummy},2");
        HeroField(1, new(500, 0, 0));
        HeroField(1, new(500, 0, 0));
        Run(1);
        boss.OnDie(0);
        Assert.Equal((1, 3f, 2), (Game.m_TotalKill, Hero.m_PlayerData.Mp, Monsters.Count()));
        Assert.Equal([KeyValuePair.Create(boss.m_MonsterData.Config.Id, 1)], Game.m_KillsByMonster);
        Assert.Single(Game.m_popList, popup => popup.Screen == UIFormId.DropForm);
    }

    /// <summary>
    /// A BgRange of 1000 puts the edge 500 from the centre. At 120 a second the monster covers 80
    /// in 40 frames, enough to pass it from 450.
    /// </summary>
    [Theory]
    [InlineData("", true)]
    [InlineData("BgRange=1000,1000", false)]
    public void LeavingTheMapKillsOnlyWhereThereIsAnEdge(string chapter, bool survives)
    {
        Start(chapter);
        var monster = Spawn(450, 0, "OutMapDie=1 MoveType=Line,0,0 Speed=120");
        Run(40);
        Assert.Equal(survives, monster.IsShown);
    }

    /// <summary>
    /// Ties decide these cases. Of two at the closest distance the first wins, and the other is not
    /// second: 30, -30, 80 gives 80, and 30, -30 gives none. Of two at the second distance the
    /// later one wins, hence -50.
    /// </summary>
    [Theory]
    [InlineData(new[] { 50f, 30, 80 }, 30, 50f)]
    [InlineData(new[] { 30f, -30, 80 }, 30, 80f)]
    [InlineData(new[] { 30f, 50, -50 }, 30, -50f)]
    [InlineData(new[] { 30f, -30 }, 30, null)]
    public void CollidersAreRankedByDistance(float[] places, float closest, float? second)
    {
        Start();
        foreach (var x in places) Spawn(x, 500);
        Run(1);
        Assert.Equal(closest, Utils.GetClosestCollider(new(0, 500, 0), 200, BattleLayers.EnemyMask)?.Node.Position.X);
        Assert.Equal(second, Utils.GetNextClosestCollider(new(0, 500, 0), 200, BattleLayers.EnemyMask)?.Node.Position.X);
    }
}
