/*
 * Checks skills from cast to damage: where fields are born and how they fan out, when the hero
 * casts by itself, how lasting fields are renewed or removed, and how bonuses add up. Most tests
 * write Field and Skill rows, call Start, give the hero a skill through Skills or a monster one
 * through its cells, and count the fields after some frames. AddSkill on a skill already held
 * raises its level. The last tests read totals directly, with values chosen so that the digits
 * tell which sources went in.
 */
namespace Corvane.Tests;

public sealed class SkillTests : BattleTest
{
    private SkillManager Skills => Hero.m_SkillManager;

    [Theory]
    [InlineData("Owner", true, 0, 0, 0)]
    [InlineData("RangeRandom", true, 0, 1, 500)]
    [InlineData("RandomTarget", true, 400, 0, 0)]
    [InlineData("Player", true, -50, 0, 0)]
    [InlineData("Owner", false, 400, 0, 0)]
    [InlineData("RangeRandom", false, 400, 1, 500)]
    [InlineData("RandomTarget", false, 400, 0, 0)]
    [InlineData("Player", false, 0, 0, 0)]
    [InlineData("PlayerRange", false, 0, 499.9f, 500.1f)]
    [InlineData("PlayerRangeRandom", false, 0, 1, 500)]
    [InlineData("PlayerHexagonRandom", false, 0, 0, 700)]
    [InlineData("Elsewhere", false, -50, 0, 0)]
    public void ACastsFieldsAreBornByTheirKeyword(string keyword, bool isHeros, float xFromHero, float nearest, float farthest)
    {
        Field(1, $"Duration=9 Radius=50 BornPosition={keyword}");
        Skill(20, "CastRange=500 CreationId=1 CreationNum=20");
        Start();
        // Off the origin, the hero's own place can be told from the world's. A keyword that the
        // caster does not know leads to the origin, which is -50 from the hero: Player for the
        // hero himself, Elsewhere for a monster.
        Hero.Node.Position = new(50, 0, 0);
        var monster = Spawn(450, 0, "Skills=20");
        Run(1);
        Skills.AddSkill(20, 0);
        Assert.True(isHeros ? Skills.CastSkill(20) : monster.m_SkillManager!.CastSkill(20));
        Run(1);
        Assert.Equal(20, Fields(1).Count());
        Assert.All(Fields(1), field => Assert.InRange(Vector3.Distance(field.Node.Position, new(50 + xFromHero, 0, 0)), nearest, farthest));
    }

    [Fact]
    public void NoHexagonCellIsUsedTwice()
    {
        Field(1, "Duration=9 Radius=50 BornPosition=PlayerHexagonRandom");
        // Twenty fields are asked for, but the range holds only seven cells, the middle one and
        // its six neighbours. Once they are used up no more fields are made.
        Skill(20, "CastRange=100 CreationId=1 CreationNum=20");
        Start();
        Spawn(450, 0, "Skills=20").m_SkillManager!.CastSkill(20);
        Run(1);
        Assert.Equal(7, Fields(1).Count());
        Assert.Equal(7, Fields(1).DistinctBy(field => field.Node.Position).Count());
    }

    [Theory]
    [InlineData(true, 163.33f, 180, 196.67f)]
    [InlineData(false, -106, -90, -74)]
    public void AFanIsCentredOnTheAim(bool isHeros, float first, float second, float third)
    {
        Field(1, "Duration=9 BornPosition=Owner");
        // The angle of 50 is shared among three fields, with the middle one on the aim. The hero's
        // fan steps by 50 / 3 = 16.67, the monster's by a whole 16 around -90, since the hero lies
        // straight below it.
        Skill(20, "CastRange=100 CreationId=1 CreationNum=3 CreationTargetDirection=2 RangeType=1 RangeAngle=50");
        Start();
        var monster = Spawn(0, 450, "Skills=20");
        Skills.AddSkill(20, 0);
        _ = isHeros ? Skills.CastSkill(20) : monster.m_SkillManager!.CastSkill(20);
        Run(1);
        Assert.Equal([first, second, third], Fields(1).Select(field => MathF.Round(field.m_Data.m_StartAngle, 2)));
    }

    [Theory]
    [InlineData("CastType=1 Cd=1.9", 5)]
    [InlineData("CastType=1 Cd=1.9 FirstDelay=5", 3)]
    [InlineData("CastType=1 Cd=0", 1)]
    [InlineData("CastType=2 Cd=1.9 CastRange=100", 0)]
    [InlineData("CastType=2 Cd=1.9 CastRange=400", 5)]
    public void TheHeroCastsByItself(string cells, int castsInTenSeconds)
    {
        // The Duration outlasts the test, so the number of fields is the number of casts.
        Field(1, "Duration=99 BornPosition=Owner");
        Skill(20, $"CreationId=1 CreationNum=1 {cells}");
        Start();
        Spawn(300, 0);
        Skills.AddSkill(20, 0);
        // 590 frames are 9.83 seconds, with room for five cooldowns of 1.9, which take 9.5. A
        // FirstDelay of 5 leaves room for three casts. The monster at 300 is beyond a CastRange of
        // 100, and a CastType=2 skill then waits.
        Run(590);
        Assert.Equal(castsInTenSeconds, Fields(1).Count());
    }

    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    [InlineData(12)]
    public void RenewalsInQuickSuccessionLeaveOneSetOfLastingFields(int framesApart)
    {
        Field(1, "BornPosition=Owner");
        // The fields come 0.2 seconds or 12 frames apart, so the second artifact arrives before,
        // during or right at the next birth of the first renewal.
        Skill(20, "CastType=1 CreationId=1 CreationNum=3 CreationInterval=0.2");
        TestTables.Put<DRArtifact>("Id=1 AbilityKey=A_CreationNum AbilityNum=1 BuffSkill=20");
        Start();
        Skills.AddSkill(20, 0);
        Hero.m_ArtifactManager.AddArtifacts(1);
        Run(framesApart);
        Hero.m_ArtifactManager.AddArtifacts(1);
        Run(120);
        // Three of the skill's own and one from each artifact make five. Any more would be left
        // over from a set that the renewal should have ended.
        Assert.Equal(5, Fields(1).Count());
    }

    [Fact]
    public void FieldsOfARemovedSkillFinishOnTheRowsOwnMagicType()
    {
        Field(1, "Duration=0.5 BornPosition=RandomTarget CreationId=2 CreationNum=1 CreationBorn=2");
        Field(2, "Duration=1 BornPosition=Owner HasDamage=1 Attack=10 ColliderShape=1 Radius=20");
        Skill(20, "SkillSort=2 CastRange=500 CreationId=1 CreationNum=1");
        // Ability 2 changes the skill's sort to 3, while its row says 2. Ability 1 helps only
        // magic type 2, so the bonus tells which of the two counts once the skill is gone.
        TestTables.Put<DRAbility>("Id=1 Type=2 MagicType=2 A_AttackAddRate=50", "Id=2 Type=1 SortReplace=3 CreationIdReplace=1");
        Start();
        var monster = Spawn(300, 0);
        Run(1);
        Hero.m_PassiveSkillManager.AddSkill(1);
        Skills.AddSkill(20, 0);
        Skills.AddSkill(20, 2);
        Skills.CastSkill(20);
        // The skill goes in the same frame as the cast, long before field 1 ends after half a
        // second and creates field 2, which does the damage.
        Skills.RemoveSkill(20);
        Run(60);
        // The hit is 10 * 1.5 = 15, so the bonus for type 2 applied; without it 90 would be left.
        Assert.Equal(85, monster.m_MonsterData.Hp);
    }

    [Fact]
    public void RemovingASkillTakesAwayItsLastingFieldsAndTheirRenewal()
    {
        Field(1, "BornPosition=Owner");
        Skill(20, "CastType=1 CreationId=1 CreationNum=2");
        Start();
        Skills.AddSkill(20, 0);
        Run(15);
        Assert.Equal(2, Fields(1).Count());
        Skills.RemoveSkill(20);
        Run(1);
        Assert.Empty(Fields(1));

        // No frame runs between these calls, so a renewal is still waiting when the skill is
        // removed, and it must not bring the fields back.
        Skills.AddSkill(20, 0);
        Skills.AddSkill(20, 0);
        Skills.RemoveSkill(20);
        Run(30);
        Assert.Empty(Fields(1));
    }

    [Fact]
    public void TotalsSumTheirSourcesForTheSkillInQuestion()
    {
        Skill(20, "SkillSort=2 NormalUp=3");
        Skill(21, "SkillSort=1");
        TestTables.Put<DRAbility>(
            "Id=1 Type=2 MaxLv=2 A_AttackAddRate=1",
            "Id=2 Type=2 MaxLv=1 MagicType=2 A_AttackAddRate=10",
            "Id=3 Type=1 MaxLv=5 A_AttackAddRate=100");
        TestTables.Put<DRArtifact>("Id=1 AbilityKey=A_AttackAddRate,A_AttackAddRate AbilityNum=1000,10000 BuffSkill=0,20");
        TestTables.Add<DRState>("Id=2 A_AttackAddRate=30");
        Start();
        // The third copy of ability 1 is lost, since MaxLv is 2.
        foreach (var id in new[] { 1, 1, 1, 2 }) Hero.m_PassiveSkillManager.AddSkill(id);
        foreach (var id in new[] { 20, 20, 20, 21 }) Skills.AddSkill(id, 0);
        Hero.m_ArtifactManager.AddArtifacts(1);
        Hero.m_StateManager.AddState(2, 9, 0, true);
        // Rates are percentages. All three ids get 0.02 from ability 1, 0.30 from the state and 10
        // from the artifact, together 10.32. Skill 20 adds 0.10 for its magic type, 2 for its two
        // levels above the first and 100 from the artifact bound to it, which makes 112.42.
        Assert.Equal([10.32f, 112.42f, 10.32f], new[] { 0, 20, 21 }.Select(id => Hero.GetTotalProperty(id, Property.A_AttackAddRate)));
    }

    [Theory]
    [InlineData(Property.A_E_AttackAddRate, 0.5f, 0.5f)]
    [InlineData(Property.A_E_HpMaxAddNum, 50, 50)]
    [InlineData(Property.A_CreationNumAddRate, 0.5f, 0.5f)]
    [InlineData(Property.A_MagicNumAddPerSecond, 0, 50)]
    [InlineData(Property.A_IsProtect, 0, 0)]
    public void TheBaseTotalTellsARateByTheEndOfItsName(Property key, float baseTotal, float total)
    {
        TestTables.Put<DRTalent>($"Id=1 Effect={key} GainPerLevel=50,0");
        GameEntry.Avatar.TalentInfo.SetLv(1, 1);
        Start();
        // A name ending in Rate turns the gain of 50 into 0.5, and one ending in Num keeps it
        // whole. A_MagicNumAddPerSecond ends in neither, so the base total is 0 although the
        // hero's total has the 50.
        Assert.Equal((baseTotal, total), (Utils.GetBaseTotalProperty(0, key), Hero.GetTotalProperty(0, key)));
    }

    [Fact]
    public void AKeptTotalIsSummedAgainAfterEachChangeOfItsSources()
    {
        Skill(20, "SkillSort=2 NormalUp=3");
        TestTables.Put<DRAbility>("Id=1 Type=2 MaxLv=2 A_AttackAddRate=1", "Id=3 Type=1 MaxLv=5 A_AttackAddRate=100");
        TestTables.Put<DRArtifact>("Id=1 AbilityKey=A_AttackAddRate AbilityNum=1000 BuffSkill=0");
        TestTables.Add<DRState>("Id=2 A_AttackAddRate=30");
        Start();
        Skills.AddSkill(20, 0);
        List<float> totals = [Total()];
        Change(() => Hero.m_PassiveSkillManager.AddSkill(1));
        Change(() => Skills.AddSkill(20, 0));
        Change(() => Hero.m_ArtifactManager.AddArtifacts(1));
        Change(() => Hero.m_StateManager.AddState(2, 9, 0, true));
        Change(() => Hero.m_StateManager.RemoveState(2));
        Change(() => Skills.RemoveSkill(20));
        // The steps are 0.01 for the ability, 1 for the skill's second level, 10 for the artifact
        // and 0.3 for the state. Removing the state and then the skill takes back 0.3 and 1.
        Assert.Equal([0, 0.01f, 1.01f, 11.01f, 11.31f, 11.01f, 10.01f], totals.Select(total => MathF.Round(total, 2)));

        // The profile's sources too: a talent that is raised during the run.
        var recovery = Hero.GetTotalProperty(0, Property.A_HpRecoverRate);
        GameEntry.Avatar.TalentInfo.SetLv(7, GameEntry.Avatar.TalentInfo.GetLv(7) + 1);
        Assert.True(Hero.GetTotalProperty(0, Property.A_HpRecoverRate) > recovery);

        float Total() => Hero.GetTotalProperty(20, Property.A_AttackAddRate);

        void Change(Action change)
        {
            // Reading the total just before the change leaves a kept value behind, so a source
            // that fails to renew it would show the old number afterwards.
            Assert.Equal(totals[^1], Total());
            change();
            totals.Add(Total());
        }
    }
}
