namespace Corvane.Tests;

/// <summary>Content that would fill the battle without end stops at the battle's limits, and the log says so once.</summary>
public sealed class LimitTests : BattleTest
{
    private const int Splitter = 101;
    private const int Fireball = 5101;
    private const string FullMonsters = "2000 monsters";
    private const string FullHeroFields = "5000 fields of the hero";
    private const string FullMonsterFields = "5000 fields of the monsters";

    public enum Cell
    {
        /// <summary>Each death brings two more.</summary>
        SplitsInTwo,

        /// <summary>Each cast of its skill makes far more fields than the last.</summary>
        NumAddByCastHuge,

        /// <summary>
        /// A field that makes one of itself as it is shown: a chain as long as a field lives, but one that never ends, so that
        /// each cast adds another.
        /// </summary>
        MakesItselfOnce,

        /// <summary>A field that makes two of itself as it is shown.</summary>
        MakesItselfTwice,
    }

    [Theory]
    [InlineData(Cell.SplitsInTwo, BattleLimits.Monsters, null, FullMonsters)]
    [InlineData(Cell.NumAddByCastHuge, BattleLimits.FieldsOfASide, BattleLimits.PerEntry, FullMonsterFields)]
    [InlineData(Cell.MakesItselfOnce, 55, 1, null)]
    [InlineData(Cell.MakesItselfTwice, BattleLimits.FieldsOfASide, null, FullHeroFields)]
    public void WhatWouldGrowWithoutEndStopsAtTheLimit(Cell cell, int most, int? mostInAStep, string? full)
    {
        Start("MonsterAttackK=0");
        var count = Begin(cell);
        var (peak, rise) = (0, 0);
        for (var frame = 0; frame < 400; frame++)
        {
            if (cell == Cell.SplitsInTwo) KillSplitters();
            var before = count();
            Run(1);
            (peak, rise) = (Math.Max(peak, count()), Math.Max(rise, count() - before));
        }

        // A dying monster makes its offspring before it goes, and counts until then.
        Assert.InRange(peak, most - most / 100, most);
        if (mostInAStep is not null) Assert.Equal(mostInAStep, rise);
        Assert.Equal(full is null ? 0 : 1, Host.Warnings.Count(line => line.Contains("The battle holds at most")));
        if (full is not null) Assert.Contains(Host.Warnings, line => line.Contains(full));
    }

    [Fact]
    public void ARoundBuysNoMoreThanItsLimitHoweverCheapItsMonsters()
    {
        // Taking away so little leaves the budget as it was: the round would buy for ever.
        Monster(Splitter, "ChapterList=1 Power=1e-30");
        Start("TotalPower=1e30 GenerateInterval=999");
        Run(600);
        Assert.InRange(Monsters.Count(monster => monster.m_MonsterData.MonsterId == Splitter), 70, 80);
    }

    [Fact]
    public void ARoundsBossComesThoughTheMonstersAreFull()
    {
        Monster(Splitter, "");
        Monster(151, "Type=2 ChapterList=1");
        Start("BossRound=2 GenerateInterval=5 TotalPower=0");
        for (var i = 0; i < BattleLimits.Monsters; i++) Game.CreateMonster(Splitter, new(2000, 0, 0));
        Run(300);
        Assert.Equal(151, Game.m_BossId);
        Assert.Single(Monsters, monster => monster.m_MonsterData.IsBoss);
    }

    /// <summary>Sets the cell going; what it gives counts what it fills.</summary>
    private Func<int> Begin(Cell cell)
    {
        switch (cell)
        {
            case Cell.SplitsInTwo:
                Monster(Splitter, $"DieEffect=Create,{Splitter},2");
                Game.CreateMonster(Splitter, new(2000, 0, 0));
                return () => Monsters.Count();
            case Cell.NumAddByCastHuge:
                Field(7002, "Duration=99");
                Skill(10003, "CastType=1 Cd=0.1 CreationId=7002 CreationNum=3 NumAddByCast=1e30");
                Monster(Splitter, "Skills=10003");
                Game.CreateMonster(Splitter, new(2000, 0, 0));
                return () => Fields(7002).Count();
            default:
                var copies = cell == Cell.MakesItselfOnce ? 1 : 2;
                Field(Fireball, $"Duration=0.9 BornPosition=Owner Speed=850 MoveDirection=Face CreationId={Fireball} "
                    + $"CreationNum={copies} CreationBorn=1");
                HeroField(Fireball);
                return () => Fields(Fireball).Count();
        }
    }

    private static void KillSplitters()
    {
        foreach (var monster in Monsters.Where(monster => monster.m_MonsterData.MonsterId == Splitter).ToList()) monster.OnDie(0);
    }
}
