/*
 * Walks through the guide teams that lead a new player, and checks that they can be finished,
 * skipped or interrupted without locking the menu. Begin stores a step and restarts, after which
 * the menu starts the team by itself. FollowEveryStep then plays the team's table rows in order,
 * and GuideUtils tells which step is current and whether a team is still running.
 */
namespace Corvane.Tests;

public class TutorialTests : MenuTest
{
    private static Node Overlay => Form<GuideForm>().Node;

    [Fact]
    public void TheWelcomeLeadsANewPlayerIntoTheFirstRun()
    {
        Begin(team: 2);
        FollowEveryStep(team: 2);
        // The last step starts a run, so the player object appearing marks the end of the welcome;
        // no part of the overlay may be left active then.
        Host.RunUntil(() => Utils.GetPlayer() is not null);
        Assert.DoesNotContain(Overlay.Children, part => part.IsActive);
    }

    [Fact]
    public void TheFirstLootIsWorn()
    {
        Avatar.EquipInfo.GenerateEquip(1, 3);
        Begin(team: 1);
        FollowEveryStep(team: 1);
        Assert.NotNull(Avatar.EquipInfo.GetWorn(3));
    }

    [Fact]
    public void TheScreenDoesNotBlinkBetweenTwoLinesOfATalk()
    {
        Begin(team: 2);
        while (GuideUtils.GetGuideStep() == 201) Host.Tap(Overlay["dialog/btn_close_dialog"]);
        // The step has just moved on from 201, and the dialog must stay active through the frames
        // in which the next line takes over.
        for (var frame = 0; frame < 3; frame++, Run(1)) Assert.True(Overlay["dialog"].IsActive);
    }

    [Theory]
    [InlineData("skip")]
    [InlineData("lost screen")]
    [InlineData("popup")]
    public void ItNeverTrapsThePlayer(string mishap)
    {
        // The "lost screen" case has no action of its own further down: starting at step 206 from
        // the menu is the mishap.
        Begin(team: 2, step: mishap switch { "skip" => 201, "popup" => 205, _ => 206 });
        if (mishap == "skip") Tap(Form<GuideForm>(), "btn_skip");
        if (mishap == "popup")
        {
            var popup = Open<SettingForm>(UIFormId.SettingForm);
            RunSeconds(2);
            Tap(popup, "btn_close");
        }

        Tap(Form<MainForm>(), "btn_setting");
        // A popup only interrupts the team, which stays unfinished; in the other two cases the
        // team has ended.
        Assert.Equal(mishap == "popup", GuideUtils.CheckGuideStep(2));
    }

    [Fact]
    public void AHintBlocksNothingAndEndsItsTeamByItself()
    {
        // The hint lasts 3 seconds: it shows after 1 second and is gone after 4, with no tap on
        // its target.
        TestTables.Put<DRGuide>("Id=301 NextId=302 GuideForm=MainPageForm UnmustClick=btn_play UnmustDuration=3");
        GuideUtils.CheckNewGuideTeam(3, this);
        RunSeconds(1);
        Assert.True(Overlay["GuideHand"].IsActive && Host.CanTap(Form<MainForm>().Node["header/btn_setting"]));

        RunSeconds(3);
        Assert.False(Overlay["GuideHand"].IsActive || GuideUtils.CheckGuideStep(3));
    }

    /// <summary>Restarts, so that the menu finds the team due by itself.</summary>
    private void Begin(int team, int step = 0)
    {
        // Step 0 stands for the team's first step, so team 2 starts at 201. The value must be
        // stored before the restart, or the menu would not find it.
        GameEntry.Setting.SetInt(GuideUtils.StepKey(team), step == 0 ? team * 100 + 1 : step);
        Restart();
        EnterMenu();
        RunSeconds(3);
    }

    private void FollowEveryStep(int team)
    {
        foreach (var step in Tables.Get<DRGuide>().Rows.Where(row => row.TeamId == team))
        {
            Assert.Equal(step.Id, GuideUtils.GetGuideStep());
            RunSeconds(step.PauseTime + 0.2f);
            // While a step is on, the rest of the menu must not take taps.
            Assert.False(Host.CanTap(Form<MainForm>().Node["header/btn_setting"]));
            var path = step.MustClick;
            if (step.DialogPosition == 0) Host.Tap(GuideUtils.FindTarget(step.GuideForm, path) ?? throw new KeyNotFoundException(path));
            // A dialog may need two taps. The loop stops as soon as the step changes, so that a
            // spare tap does not fall into the next step.
            for (var tap = 0; tap < 2 && GuideUtils.GetGuideStep() == step.Id; tap++) Host.Tap(Overlay["dialog/btn_close_dialog"]);
            Run();
        }

        Assert.False(GuideUtils.CheckGuideStep(team));
    }
}
