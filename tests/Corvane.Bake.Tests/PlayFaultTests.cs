namespace Corvane.Bake.Tests;

/// <summary>Content whose references are all there, but which cannot play as the column guide says.</summary>
public sealed class PlayFaultTests : BakeTest
{
    private const string ChapterHeader = "Id|Mode|WaveRound|BossRound|KillBossNum\n";
    // The endless stage's monsters hit harder round after round, so that a run of it ends.
    private const string EndlessHeader = "Id|Mode|WaveRound|BossRound|KillBossNum|MonsterAttackK\n";
    // Chapter 1, for the boss's ChapterList, as a test stage, which needs no boss of its own.
    private const string ChapterOne = "\n1|3|1||";

    /// <summary>
    /// ChapterOne starts with a line break so that it can follow a case's row, and loses it here,
    /// where it comes right after the header. The base constructor has run by now and written the
    /// UIForm table.
    /// </summary>
    public PlayFaultTests()
    {
        // A boss of chapter 1, and the rows that the cases name. A case's own table takes the place of these.
        Write("tables/Chapter.tsv", ChapterHeader + ChapterOne[1..]);
        // Boss 151 is of Type 2, comes in chapter 1 and has 1 health, the least that is accepted.
        // A case that makes chapter 1 a story chapter relies on it.
        Write("tables/Monster.tsv", "Id|Type|ChapterList|HpMax\n151|2|1|1");
        // Skill 11 is a hero's and the other two are monsters', since the ids up to 9999 belong to
        // the hero.
        Write("tables/Skill.tsv", "Id\n11\n10001\n10002");
        // The state that AddState,1 names in the Monster cases.
        Write("tables/State.tsv", "Id\n1");
        Write("tables/Ability.tsv", "Id\n1");
        // The buff of the chapters that name none.
        Write("tables/ChapterBuff.tsv", "Id\n0");
    }

    // Every chapter table has the chapters that the game requires, beside the case's own.
    protected override string Completed(string source, string text) => source == "tables/Chapter.tsv" ? WithEveryChapter(text) : text;

    /// <summary>
    /// Each row is a table, its text and part of the reason, which opens with the column to change.
    /// The numbers are chosen to break one rule alone: BossRound 6,14 in 12 rounds leaves one boss
    /// to come, so KillBossNum is 1, as 2 would add a second fault. A KillBossNum of 0 still asks
    /// for one boss. In 3O and 2O8 the O is a letter, and so is the l in AddState,l,2; as digits
    /// they would be read as numbers.
    /// </summary>
    public static TheoryData<string, string, string> Faults => new()
    {
        { "tables/Chapter.tsv", ChapterHeader + "1|1|12|6,14|1", "BossRound: round 14 is past the last round, WaveRound 12, and its boss never comes" },
        { "tables/Chapter.tsv", ChapterHeader + "1|1|12|0,12|1", "BossRound: round 0 never comes: the first round is 1" },
        { "tables/Chapter.tsv", ChapterHeader + "1|1|12|12,6|2", "BossRound: round 6 is listed after round 12" },
        { "tables/Chapter.tsv", ChapterHeader + "1|1|12|6,6,12|2", "BossRound: round 6 is listed twice" },
        { "tables/Chapter.tsv", EndlessHeader + "999|2|999|10,5||1.1" + ChapterOne, "BossRound: round 5 is listed after round 10" },
        { "tables/Chapter.tsv", ChapterHeader + "1|1|12|6,12|3", "KillBossNum: the win needs 3 bosses killed, and no more than 2 can come" },
        { "tables/Chapter.tsv", ChapterHeader + "1|1|12||0", "KillBossNum: the win needs 1 boss killed, and no more than 0 can come" },
        { "tables/Chapter.tsv", ChapterHeader + "2|1|12|6,12|2" + ChapterOne, "KillBossNum: the chapter is won by killing bosses, and no Monster row of Type 2 lists 2" },
        { "tables/Chapter.tsv", EndlessHeader + "998|2|999|||1.1" + ChapterOne, "Id: the endless stage needs the id 999" },
        { "tables/Chapter.tsv", "Id|Mode|WaveRound|BossRound|KillBossNum|MonsterAttackK|EndlessBossDropRate\n999|2|999|||1.1|60,40;3O,70" + ChapterOne, "EndlessBossDropRate: '3O' is not a number" },
        { "tables/Chapter.tsv", ChapterHeader + "1|4|12|6,12|2", "Mode: 4 is no mode" },
        { "tables/Chapter.tsv", ChapterHeader + "1|0|12|6,12|2", "Mode: 0 is no mode" },
        { "tables/Chapter.tsv", EndlessHeader + "999|2|999|||" + ChapterOne, "MonsterAttackK: with 0 and a MonsterAttackAdd of 0, the monsters' attack does not grow" },
        { "tables/Chapter.tsv", "Id|Mode|MonsterAttackK|MonsterAttackAdd\n999|2|0.95|0.5" + ChapterOne, "MonsterAttackK: with 0.95 and a MonsterAttackAdd of 0.5" },
        { "tables/Chapter.tsv", "Id|Mode|MonsterAttackK|MonsterAttackAdd\n999|2|1|0" + ChapterOne, "MonsterAttackK: with 1 and a MonsterAttackAdd of 0" },
        { "tables/Chapter.tsv", "Id|Mode|MonsterAttackK|MonsterAttackAdd\n999|2|1.08|-0.1" + ChapterOne, "MonsterAttackK: with 1.08 and a MonsterAttackAdd of -0.1" },
        { "tables/Monster.tsv", "Id|Skills|HalfCast\n1|10001|10002", "HalfCast: 10002 is not among its Skills, and it casts no other" },
        { "tables/Monster.tsv", "Id|EpMaxCast\n1|10001", "EpMaxCast: 10001 is not among its Skills" },
        { "tables/Monster.tsv", "Id|Skills|EpZeroCast\n1|10001|10002", "EpZeroCast: 10002 is not among its Skills" },
        { "tables/Monster.tsv", "Id|Skills|DieEffect\n1|10001|Cast,10002", "DieEffect: 10002 is not among its Skills" },
        { "tables/Monster.tsv", "Id|DieEffect\n1|Spawn,1,2", "DieEffect: 'Spawn,1,2' is neither Create,monster,count nor Cast,skill" },
        { "tables/Monster.tsv", "Id|DieEffect\n1|Create,1", "DieEffect: 'Create,1' needs the form Create,monster,count or Cast,skill" },
        { "tables/Monster.tsv", "Id|DieEffect\n1|Create,2O8,2", "DieEffect: '2O8' is not a whole number" },
        { "tables/Monster.tsv", "Id|DieEffect\n1|Create,1,2.5", "DieEffect: '2.5' is not a whole number" },
        { "tables/Monster.tsv", "Id|DieEffect\n1|Cast,x", "DieEffect: 'x' is not a whole number" },
        { "tables/Monster.tsv", "Id|DieEffect\n1|Create,1,0", "DieEffect: a count of 0 calls up nothing: it needs 1 or more" },
        { "tables/Monster.tsv", "Id|DieEffect\n1|Create,1,-2", "DieEffect: a count of -2 calls up nothing" },
        { "tables/Monster.tsv", "Id|ChapterList|HpMax\n1|1,0|1", "ChapterList: the table Chapter has no row 0" },
        { "tables/Monster.tsv", "Id|ChapterList|HpMax\n1|1,9|1", "ChapterList: the table Chapter has no row 9" },
        { "tables/Monster.tsv", "Id|ChapterList|HpMax|EndlessHpMax\n1|1|0.5|10", "HpMax: 0.5 is below 1, and it comes in chapter 1: a monster needs at least 1 health" },
        // Called up by a monster of chapter 1, it comes there too.
        { "tables/Monster.tsv", "Id|ChapterList|HpMax|DieEffect\n2||-3|\n1|1|1|Create,2,1", "HpMax: -3 is below 1, and it comes in chapter 1" },
        { "tables/Monster.tsv", "Id|AttackEffect\n1|AddState,1,soon", "AttackEffect: 'soon' is not a number" },
        { "tables/Monster.tsv", "Id|AttackEffect\n1|AddState,l,2", "AttackEffect: 'l' is not a whole number" },
        { "tables/Monster.tsv", "Id|AttackEffect\n1|AddState,1", "AttackEffect: 'AddState,1' needs the form AddState,state,seconds" },
        { "tables/Monster.tsv", "Id|MoveType\n1|Line,0,far", "MoveType: 'Line,0,far' needs two numbers after its keyword" },
        { "tables/Monster.tsv", "Id|Skills1\n1|10001,11", "Skills1: 11 is not above 9999, and the skills up to 9999 are the hero's" },
        { "tables/Skill.tsv", "Id|Animation\n10001|skill1", "Animation: 'skill1' is not a whole number" },
        { "tables/Skill.tsv", "Id|NormalUp\n1001|1", "Id: a hero's skill, one with a NormalUp, needs an id up to 1000" },
        { "tables/Magicfield.tsv", "Id|RefreshMove\n1|Closest", "RefreshMove: 'Closest' is not a movement keyword" },
        { "tables/Magicfield.tsv", "Id|CreationId\n151|151", "CreationId: 151 is both a Magicfield row and a Monster row" },
    };

    /// <summary>
    /// A reason may be cut short, since it is looked for inside the message, while file and line
    /// must match exactly.
    /// </summary>
    [Theory]
    [MemberData(nameof(Faults))]
    public void AFaultIsReportedUnderTheColumnToChange(string source, string text, string reason) => AssertFault(source, text, 2, reason);

    /// <summary>
    /// Counterparts that come close to the faults above. A MonsterAttackK of 1 is enough with a
    /// MonsterAttackAdd of 0.1, and the endless stage may list round 1000 past its 999. One boss
    /// row can fill both boss rounds, so 2 kills can be asked for with 151 alone. Push and Line
    /// stand without numbers. Skill 11 may call its animation skill1, while the monsters' 10001
    /// needs a whole number.
    /// </summary>
    [Theory]
    [InlineData("tables/Chapter.tsv", ChapterHeader + "1|1|12|6,12|2")]
    [InlineData("tables/Chapter.tsv", ChapterHeader + "1|1|4|1,2,3,4|0")]
    [InlineData("tables/Chapter.tsv", EndlessHeader + "999|2|999|5,1000||1.08" + ChapterOne)]
    [InlineData("tables/Chapter.tsv", "Id|Mode|MonsterAttackK|MonsterAttackAdd\n999|2|1|0.1" + ChapterOne)]
    [InlineData("tables/Chapter.tsv", ChapterHeader + "1000|3|1||" + ChapterOne)]
    [InlineData("tables/Monster.tsv", "Id|Skills|HalfCast|DieEffect|AttackEffect|MoveType\n1|10001,10002|10002|Cast,10001|Push|Line")]
    [InlineData("tables/Monster.tsv", "Id|DieEffect|AttackEffect|MoveType\n1|Create,1,1|AddState,1,1.5|Line,0,1000000")]
    // Health counts only where the monster comes: HpMax in the chapters, EndlessHpMax in the endless stage.
    [InlineData("tables/Monster.tsv", "Id|ChapterList|HpMax|EndlessHpMax\n1|1|1|0\n2||0|0")]
    [InlineData("tables/Magicfield.tsv", "Id|RefreshMove|MoveDirection\n1|ClosestEnemy2|\n2|Fixed,0,1|Face")]
    [InlineData("tables/Skill.tsv", "Id|Animation\n11|skill1\n10001|1")]
    public void WhatThePlayKnowsIsBaked(string source, string text)
    {
        Write(source, text);
        Bake();
    }

    /// <summary>
    /// A reason of null stands for a table that must bake. The state can reach the monster through
    /// a skill or through its Status, and the list in force has to hold the skill that the state
    /// casts. In the third case Skills has 10002, but Skills2 holds 10003 alone, so the fault is
    /// laid on Skills2.
    /// </summary>
    [Theory]
    [InlineData("Id|Skills\n1|10003", "Skills: the state 2 that 10003 gives it casts 10002 as it ends, and 10002 is not among its Skills")]
    [InlineData("Id|Skills|Status\n1|10001|2", "Status: the state 2 casts 10002 as it ends, and 10002 is not among its Skills")]
    [InlineData("Id|Skills|Skills2\n1|10002|10003", "Skills2: the state 2 that 10003 gives it casts 10002 as it ends, and 10002 is not among its Skills2")]
    [InlineData("Id|Skills|Status|Skills1\n1|10003,10002|2|10002,10003", null)]
    public void AStateThatEndsOnAMonsterCastsOneOfItsSkills(string monster, string? reason)
    {
        // 10003 gives its caster the state 2, which casts 10002 as it ends.
        Write("tables/Skill.tsv", "Id|StateId\n10001|\n10002|\n10003|2");
        // This takes the place of the base table, so state 1 is gone; no row of these cases names
        // it.
        Write("tables/State.tsv", "Id|AfterCastSkill\n2|10002");

        // An ordinary monster of a story chapter, where the lists that replace its skills count, beside the chapter's boss.
        Write("tables/Chapter.tsv", ChapterHeader + "1|1|12|6,12|1");
        var (header, row) = (monster.Split('\n')[0], monster.Split('\n')[1]);
        // The boss's row gets one empty cell for each of the case's columns after Id, so that its
        // last three cells fall under ChapterList, Type and HpMax. With Id|Skills|Status it
        // becomes 151|||1|2|1.
        var table = $"{header}|ChapterList|Type|HpMax\n{row}|1|1|1\n151{new string('|', header.Count(cell => cell == '|'))}|1|2|1";

        AssertFaultOrNone("tables/Monster.tsv", table, 2, reason);
    }

    /// <summary>
    /// The upper bound is the bosses of the rounds 6 and 12 plus those that deaths call up. With
    /// 151 and 152 in the rounds and another 152 from the death of 151, that is 3. Two monsters 101
    /// that bring a 152 each make it 4. Where 151 and 152 call each other up there is no bound, so
    /// even 50 passes. In the last case the shuffle may pick 152 and 153, and then just 2 come.
    /// </summary>
    [Theory]
    // Both bosses come, one in each boss round, and 151 brings one more as it dies.
    [InlineData("151|2|Create,152,1\n152|2|", 3, null)]
    [InlineData("151|2|Create,152,1\n152|2|", 4,
        "KillBossNum: the win needs 4 bosses killed, and no more than 3 can come: one in each round of BossRound from 1 to WaveRound 12, and the bosses that their deaths call up")]
    // Through an ordinary monster, two at a time.
    [InlineData("151|2|Create,101,2\n152|2|\n101|1|Create,152,1", 4, null)]
    [InlineData("151|2|Create,152,1\n152|2|Create,151,1", 50, null)]
    // Two of the three come, and the third may be the one that brings another.
    [InlineData("151|2|Create,152,1\n152|2|\n153|2|", 3,
        "KillBossNum: the win needs 3 bosses killed, and as few as 2 come in a run whose shuffle brings the bosses that call up the fewest")]
    public void EveryBossThatCanComeCountsTowardsTheWin(string monsters, int killBossNum, string? reason)
    {
        // Each of them in chapter 1 and with health.
        Write("tables/Monster.tsv", "Id|Type|DieEffect|ChapterList|HpMax\n" + monsters.Replace("\n", "|1|1\n") + "|1|1");
        var chapter = $"Id|Mode|WaveRound|BossRound|KillBossNum\n1|1|12|6,12|{killBossNum}";

        // This writes the chapter table and bakes at once, so the monsters have to be written
        // before it. The fault falls on the chapter's row, although the monsters decide the count.
        AssertFaultOrNone("tables/Chapter.tsv", chapter, 2, reason);
    }

    /// <summary>
    /// HalfCast needs 10001, which Skills2 lacks, and this counts only where Skills2 can take over.
    /// For an ordinary monster that is the story chapter, not 999 or 1000. The two boss cases
    /// differ in monster 2 alone: when its death calls up boss 152, a boss can die while monster 1
    /// is still about, and the list counts for monster 1 too.
    /// </summary>
    [Theory]
    // Chapter 1 is a story chapter, with the bosses 151 and 152, 999 the endless stage and 1000 the test stage.
    [InlineData(MonsterType.Ordinary, "1", "", "HalfCast: 10001 is not among its Skills2, which replace its skills as a boss dies")]
    [InlineData(MonsterType.Ordinary, "999", "", null)]
    [InlineData(MonsterType.Ordinary, "1000", "", null)]
    [InlineData(MonsterType.Boss, "1", "", null)]
    // Called up by a monster of chapter 1, it comes there.
    [InlineData(MonsterType.Ordinary, "999", "2|1|1|Create,1,1||||1|1\n", "HalfCast: 10001 is not among its Skills2")]
    // A boss that a death calls up is about as others die, and they may be as it dies.
    [InlineData(MonsterType.Boss, "1", "2|1|1|Create,152,1||||1|1\n", "HalfCast: 10001 is not among its Skills2")]
    public void TheListsThatReplaceAMonstersSkillsAreCheckedWhereTheyReplaceThem(int type, string chapters, string others, string? reason)
    {
        // One row for each mode: 1 is a story chapter, 2 the endless stage and 3 a test stage. The
        // 1.1 lets the endless stage's attack grow, so that the table itself has no fault.
        Write("tables/Chapter.tsv", "Id|Mode|WaveRound|BossRound|KillBossNum|MonsterAttackK\n1|1|12|6,12|1|\n999|2|999|||1.1\n1000|3|1||");
        // Monster 1 casts 10001 at half health, and its Skills2 leaves it out.
        var table = "Id|Type|ChapterList|DieEffect|Skills|Skills2|HalfCast|HpMax|EndlessHpMax\n"
            + $"1|{type}|{chapters}||10001|10002|10001|1|1\n{others}151|2|1|||||1|1\n152|2|1|||||1|1";

        AssertFaultOrNone("tables/Monster.tsv", table, 2, reason);
    }

    /// <summary>
    /// A chain starts at a skill or an ability and runs on through CreationId: skill 11 makes field
    /// 2, which makes field 1, which calls up 151. The fault is laid on field 1, whose row names
    /// the monster, and not on the start of the chain. Skill 10001 is a monster's, so the same
    /// chain is accepted from there.
    /// </summary>
    [Theory]
    // The field 1 calls up the monster 151, and the field 2 makes the field 1.
    [InlineData("tables/Skill.tsv", "Id|CreationId\n11|1", "CreationId: 151 is a monster, and this is a hero's field, made by the hero's skill 11")]
    [InlineData("tables/Skill.tsv", "Id|CreationId\n11|2", "made by the hero's skill 11: a hero's field makes only fields, and the monster never comes")]
    [InlineData("tables/Ability.tsv", "Id|CreationIdReplace\n1|2", "CreationId: 151 is a monster, and this is a hero's field, made by the ability 1")]
    [InlineData("tables/Skill.tsv", "Id|CreationId\n10001|2", null)]
    public void OnlyAMonstersFieldCallsUpMonsters(string source, string text, string? reason)
    {
        var fields = "Id|CreationId\n1|151\n2|1";
        // The rows that this drops from the base table are not missed, as boss 151 lists no
        // skills.
        Write(source, text);

        AssertFaultOrNone("tables/Magicfield.tsv", fields, 2, reason);
    }

    /// <summary>
    /// Round 12 lies past WaveRound 10, which leaves round 6 as the only one with a boss, so the 2
    /// kills can't be reached either: one wrong number breaks two rules.
    /// </summary>
    [Fact]
    public void ARunThatCouldNeverEndIsRefusedForBothReasons()
    {
        Write("tables/Chapter.tsv", ChapterHeader + "1|1|10|6,12|2");

        // The reasons are sorted, so the order in which the baker finds them does not matter. They
        // are compared whole, unlike in AssertFault, and a change of wording has to be made here
        // too.
        Assert.Equal(
            [
                "BossRound: round 12 is past the last round, WaveRound 10, and its boss never comes",
                "KillBossNum: the win needs 2 bosses killed, and no more than 1 can come: one in each round of BossRound from 1 to WaveRound 10",
            ],
            TryBake().Problems.Select(problem => problem.Reason).Order());
    }

    [Fact]
    public void AStoryChapterOutsideTheStoryIsRefused()
    {
        // Boss 151 lists chapter 1 alone, so chapter 9 has no boss and gives a second fault beside
        // the one for its id.
        Write("tables/Chapter.tsv", ChapterHeader + "9|1|12|6,12|2" + ChapterOne);

        Assert.Equal(
            [
                "Id: a story chapter needs an id from 1 to 8: the menu and the progress know no other",
                "KillBossNum: the chapter is won by killing bosses, and no Monster row of Type 2 lists 9 in its ChapterList",
            ],
            TryBake().Problems.Select(problem => problem.Reason).Order());
    }

    [Fact]
    public void SpacesInAListOfNumbersBakeAsWithout()
    {
        Write("tables/Monster.tsv", "Id|Skills|Speed\n1|10001,10002|2,3.5");
        Bake();
        // Read before the next bake, which writes the bundle anew and replaces the store.
        var without = Load<byte[]>("DataTables/Monster.bytes");

        // The spaces stand before, after and around numbers, in a list of whole numbers and in one
        // with a fraction.
        Write("tables/Monster.tsv", "Id|Skills|Speed\n1|10001, 10002 | 2 ,3.5");
        Bake();

        // Equal bytes show more than a bake without faults would: no number was dropped or read as
        // another value.
        Assert.Equal(without, Load<byte[]>("DataTables/Monster.bytes"));
    }
}
