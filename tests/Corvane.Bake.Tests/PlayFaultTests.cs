namespace Corvane.Bake.Tests;

/// <summary>Content whose references are all there, but which cannot play as the column guide says.</summary>
public sealed class PlayFaultTests : BakeTest
{
    private const string ChapterHeader = "Id|Mode|WaveRound|BossRound|KillBossNum\n";
    // Chapter 1, for the boss's ChapterList, as a test stage, which needs no boss of its own.
    private const string ChapterOne = "\n1|3|1||";

    public PlayFaultTests()
    {
        // A boss of chapter 1, and the rows that the cases name. A case's own table takes the place of these.
        Write("tables/Chapter.tsv", ChapterHeader + ChapterOne[1..]);
        Write("tables/Monster.tsv", "Id|Type|ChapterList\n151|2|1");
        Write("tables/Skill.tsv", "Id\n11\n10001\n10002");
        Write("tables/State.tsv", "Id\n1");
        Write("tables/Ability.tsv", "Id\n1");
    }

    public static TheoryData<string, string, string> Faults => new()
    {
        { "tables/Chapter.tsv", ChapterHeader + "1|1|12|6,14|1", "BossRound: round 14 is past the last round, WaveRound 12, and its boss never comes" },
        { "tables/Chapter.tsv", ChapterHeader + "1|1|12|0,12|1", "BossRound: round 0 never comes: the first round is 1" },
        { "tables/Chapter.tsv", ChapterHeader + "1|1|12|12,6|2", "BossRound: round 6 is listed after round 12" },
        { "tables/Chapter.tsv", ChapterHeader + "1|1|12|6,6,12|2", "BossRound: round 6 is listed twice" },
        { "tables/Chapter.tsv", ChapterHeader + "999|2|999|10,5|" + ChapterOne, "BossRound: round 5 is listed after round 10" },
        { "tables/Chapter.tsv", ChapterHeader + "1|1|12|6,12|3", "KillBossNum: the win needs 3 bosses killed, and no more than 2 can come" },
        { "tables/Chapter.tsv", ChapterHeader + "1|1|12||0", "KillBossNum: the win needs 1 boss killed, and no more than 0 can come" },
        { "tables/Chapter.tsv", ChapterHeader + "2|1|12|6,12|2" + ChapterOne, "KillBossNum: the chapter is won by killing bosses, and no Monster row of Type 2 lists 2" },
        { "tables/Chapter.tsv", ChapterHeader + "998|2|999||" + ChapterOne, "Id: the endless stage needs the id 999" },
        { "tables/Chapter.tsv", "Id|Mode|WaveRound|BossRound|KillBossNum|EndlessBossDropRate\n999|2|999|||60,40;3O,70" + ChapterOne, "EndlessBossDropRate: '3O' is not a number" },
        { "tables/Monster.tsv", "Id|Skills|HalfCast\n1|10001|10002", "HalfCast: 10002 is not among its Skills, and it casts no other" },
        { "tables/Monster.tsv", "Id|EpMaxCast\n1|10001", "EpMaxCast: 10001 is not among its Skills" },
        { "tables/Monster.tsv", "Id|Skills|EpZeroCast\n1|10001|10002", "EpZeroCast: 10002 is not among its Skills" },
        { "tables/Monster.tsv", "Id|Skills|DieEffect\n1|10001|Cast,10002", "DieEffect: 10002 is not among its Skills" },
        { "tables/Monster.tsv", "Id|Skills|Skills2|HalfCast\n1|10001|10002|10001", "HalfCast: 10001 is not among its Skills2, which replace" },
        { "tables/Monster.tsv", "Id|DieEffect\n1|Spawn,1,2", "DieEffect: 'Spawn,1,2' is neither Create,monster,count nor Cast,skill" },
        { "tables/Monster.tsv", "Id|DieEffect\n1|Create,1", "DieEffect: 'Create,1' needs the form Create,monster,count or Cast,skill" },
        { "tables/Monster.tsv", "Id|DieEffect\n1|Create,2O8,2", "DieEffect: '2O8' is not a whole number" },
        { "tables/Monster.tsv", "Id|DieEffect\n1|Create,1,2.5", "DieEffect: '2.5' is not a whole number" },
        { "tables/Monster.tsv", "Id|DieEffect\n1|Cast,x", "DieEffect: 'x' is not a whole number" },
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

    [Theory]
    [MemberData(nameof(Faults))]
    public void AFaultIsReportedUnderTheColumnToChange(string source, string text, string reason) => AssertFault(source, text, 2, reason);

    [Theory]
    [InlineData("tables/Chapter.tsv", ChapterHeader + "1|1|12|6,12|2")]
    [InlineData("tables/Chapter.tsv", ChapterHeader + "1|1|4|1,2,3,4|0")]
    [InlineData("tables/Chapter.tsv", ChapterHeader + "999|2|999|5,1000|" + ChapterOne)]
    [InlineData("tables/Chapter.tsv", ChapterHeader + "1000|3|1||" + ChapterOne)]
    [InlineData("tables/Monster.tsv", "Id|Skills|HalfCast|DieEffect|AttackEffect|MoveType\n1|10001,10002|10002|Cast,10001|Push|Line")]
    [InlineData("tables/Monster.tsv", "Id|DieEffect|AttackEffect|MoveType\n1|Create,1,1|AddState,1,1.5|Line,0,1000000")]
    [InlineData("tables/Magicfield.tsv", "Id|RefreshMove|MoveDirection\n1|ClosestEnemy2|\n2|Fixed,0,1|Face")]
    [InlineData("tables/Skill.tsv", "Id|Animation\n11|skill1\n10001|1")]
    public void WhatThePlayKnowsIsBaked(string source, string text)
    {
        Write(source, text);
        Bake();
    }

    [Theory]
    [InlineData("Id|Skills\n1|10003", "Skills: the state 2 that 10003 gives it casts 10002 as it ends, and 10002 is not among its Skills")]
    [InlineData("Id|Skills|Status\n1|10001|2", "Status: the state 2 casts 10002 as it ends, and 10002 is not among its Skills")]
    [InlineData("Id|Skills|Skills2\n1|10002|10003", "Skills2: the state 2 that 10003 gives it casts 10002 as it ends, and 10002 is not among its Skills2")]
    [InlineData("Id|Skills|Status|Skills1\n1|10003,10002|2|10002,10003", null)]
    public void AStateThatEndsOnAMonsterCastsOneOfItsSkills(string monster, string? reason)
    {
        // 10003 gives its caster the state 2, which casts 10002 as it ends.
        Write("tables/Skill.tsv", "Id|StateId\n10001|\n10002|\n10003|2");
        Write("tables/State.tsv", "Id|AfterCastSkill\n2|10002");

        if (reason is not null)
        {
            AssertFault("tables/Monster.tsv", monster, 2, reason);
            return;
        }
        Write("tables/Monster.tsv", monster);
        Bake();
    }

    [Fact]
    public void ARunThatCouldNeverEndIsRefusedForBothReasons()
    {
        Write("tables/Chapter.tsv", ChapterHeader + "1|1|10|6,12|2");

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
        var without = Load<byte[]>("DataTables/Monster.bytes");

        Write("tables/Monster.tsv", "Id|Skills|Speed\n1|10001, 10002 | 2 ,3.5");
        Bake();

        Assert.Equal(without, Load<byte[]>("DataTables/Monster.bytes"));
    }
}
