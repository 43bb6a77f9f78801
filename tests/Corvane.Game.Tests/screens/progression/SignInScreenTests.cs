/*
 * Checks the seven-day sign-in: one day opens at a time, a day pays once, and the week starts over
 * after day 7. OpenDays opens the screen and reads which day buttons can be pressed, so tests call
 * it before they tap a day.
 */
namespace Corvane.Tests;

public sealed class SignInScreenTests : RewardScreenTest
{
    private const int Day = 24 * 3600;

    [Fact]
    public void TheWeekMovesOnADayAtATimeSurvivesGapsAndStartsAgain()
    {
        foreach (var day in (int[])[1, 2, 3, 4, 5, 6, 7, 1])
        {
            Assert.Equal([day], OpenDays());
            Tap(Form<DailySignForm>(), $"SignItem_{day}");
            DismissRewards();

            Pass(Day - 10);
            Assert.Empty(OpenDays());
            Tap(Form<DailySignForm>(), "btn_close", frames: 30);
            // Together with the jump above this completes one day. After day 3 the gap is ten days
            // longer than a day less 10 seconds, and day 4 must still be next.
            Pass(day == 3 ? 10 * Day : 10);
        }
    }

    [Fact]
    public void ASecondTapDuringTheFadeClaimsNothing()
    {
        OpenDays();
        var point = Form<DailySignForm>().Node["center/SignItem_1"].ViewRect().Center;
        // Two taps arrive before a frame has run and a third one frame later; together they may
        // pay the reward of day 1 once.
        Host.Input.Tap(point);
        Host.Input.Tap(point);
        Run();
        Host.Tap(point);
        ReturnHome();
        Assert.Equal(Utils.GetAllRewardData(Tables.Require<DRDailySign>(1).Reward).Single().Num, Player.Gold);
    }

    private int[] OpenDays()
    {
        var days = Open<DailySignForm>(UIFormId.DailySignForm).Node["center"];
        Run(FadeFrames);
        return [.. Enumerable.Range(1, Utils.SignDays).Where(day => days[$"SignItem_{day}"].Get<Button>().Interactable)];
    }
}
