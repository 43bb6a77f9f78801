/*
 * Lets a bot play whole runs without a display and checks the reports. The helper Play creates the
 * host, enters the home screen, calls before, starts the run, lets the bot finish and calls after.
 * Because after runs while the host still exists, it can look at the hero and the monsters as the
 * run left them. A test that has to change the hero during a run sets up its own host.
 */
namespace Corvane.Playtest.Tests;

public sealed class BotTests
{
    private const int Healing = 1;
    private const int Insight = 2;

    [Fact]
    public void TheSameSeedGivesTheSameRun()
    {
        var (first, again, other) = (Play(seed: 1), Play(seed: 1), Play(seed: 2));

        Assert.Equal(first.ToJson(), again.ToJson());
        Assert.Equal(first.DamageBySkill, again.DamageBySkill);
        // Without this a seed that had no effect would pass the checks above.
        Assert.NotEqual(first.DamageBySkill, other.DamageBySkill);
        // One win in two is enough, so a single unlucky seed does not fail the test.
        Assert.True(first.IsWin || other.IsWin, "The first chapter is within reach of a new player.");
        Assert.Equal(first.Kills, first.KillsByMonster.Values.Sum());
        Assert.All(first.KillsByMonster.Keys, id => Assert.NotNull(Tables.Row<DRMonster>(id)));
    }

    [Fact]
    public void AHeroThatStandsStillLoses()
    {
        var report = Play(seed: 1, BotStyle.Idle, after: () => Assert.Equal(Vector3.Zero, Utils.GetPlayer()!.Stick));

        // Kills and a level above 1 show that the hero did fight, so it lost for want of moving
        // and not because nothing happened.
        Assert.True(report is { IsWin: false, Kills: > 0, Level: > 1 }, report.ToJson());
    }

    [Fact]
    public void TheTestStageIsWonOnceEachOfItsMonstersHasComeAndNoneIsLeft()
    {
        var report = Play(seed: 4, chapter: 1000, after: () =>
        {
            // Winning must mean that the field is empty, not just that time ran out.
            Assert.Empty(GameEntry.Entity.GetAll<MonsterItem>());
            Assert.True(Utils.GetPlayer()!.m_PlayerData.Hp > 0);
        });

        Assert.True(report is { IsWin: true, Kills: > 0, Round: 0 }, report.ToJson());
    }

    [Fact]
    public void ItDrinksItsPotionsBeforeItFalls() => Play(seed: 1, chapter: 8, before: () =>
    {
        foreach (var id in (int[])[Healing, Insight])
        {
            GameEntry.Avatar.PotionBag.AddPotionById(id, 1);
            // Each potion is chosen under the key with its own number: potion1 holds 1 and potion2
            // holds 2. Both bags must be down to zero after the run.
            GameEntry.Setting.SetInt($"potion{id}", id);
        }
    }, after: () => Assert.All(GameEntry.Avatar.PotionBag.BagData, potion => Assert.Equal(0, potion.Num)));

    [Fact]
    public void ItFusesItsSkillsAndWatchesNoVideo()
    {
        using var host = new HeadlessHost();
        host.EnterHome();
        GameEntry.Setting.SetInt(Const.TotalPlayTimes, 5);
        host.StartRun(1);
        var (skills, fusion) = (Utils.GetPlayer()!.m_SkillManager, Tables.Get<DRMagicFusion>().Rows[0]);
        // Brings both skills of the first fusion row to level 6, so that the bot can be offered
        // the fusion. The loop ends only because each AddSkill raises the level.
        foreach (var id in (int[])[fusion.SelectId, fusion.FusionID])
        {
            skills.AddSkill(id, 0);
            while (skills.GetSkillData(id).Level < 6) skills.AddSkill(id, Tables.Require<DRSkill>(id).NormalUp);
        }

        new Bot(host).Play();

        Assert.NotEmpty(skills.m_FusedSkills);
        // Shows that the offer did come up; otherwise the zero below would prove nothing about the
        // bot's choice.
        Assert.True(GameEntry.GameMgr.m_GameMain!.m_DoubleLvShownTimes > 0);
        Assert.Equal(0, Utils.GetTotalSetting(Const.TotalRewardedTimes));
    }

    private static RunReport Play(int seed, BotStyle style = BotStyle.Dodge, int chapter = 1, Action? before = null, Action? after = null)
    {
        using var host = new HeadlessHost(seed);
        host.EnterHome();
        before?.Invoke();
        host.StartRun(chapter);
        var report = new Bot(host, style).Play();
        after?.Invoke();
        // An error logged during the run fails the test even if the report looks right. It is
        // checked last, to include what after sets off.
        Assert.Empty(host.Errors);
        return report;
    }
}
