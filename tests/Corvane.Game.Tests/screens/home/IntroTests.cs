/*
 * Plays the opening story on a restarted host and checks how it ends. The constructor restarts,
 * waits for the story screen and then records OnStoryEnd, so a test starts with the story open and
 * its own list of end events. Tests move game time on through Host, read the subtitle label and
 * finish by checking that list or the screens.
 */
namespace Corvane.Tests;

public sealed class IntroTests : ProfileTest
{
    private readonly StoryForm m_Story;
    private readonly List<GameEventArgs> m_Ends;

    public IntroTests()
    {
        Host.Restart();
        m_Story = Host.WaitFor<StoryForm>(UIFormId.StoryForm);
        m_Ends = Record(GameEventId.OnStoryEnd);
    }

    private string Subtitle => m_Story.Node["subtitle"].Get<Label>().Text;

    [Fact]
    public void TheStoryTellsEveryLineAndLeadsToTheMenuAndIsNotShownAgain()
    {
        List<string> told = [];
        Host.RunUntil(() =>
        {
            // A half-typed text would land in the list and break the comparison below, so the
            // label must hold the whole line while it is typed.
            if (Subtitle.Length > 0 && !told.Contains(Subtitle)) told.Add(Subtitle);
            return !m_Story.IsOpen;
        }, 90 * Time.FramesPerSecond);
        Assert.Equal(Tables.Get<DRStoryScript>().Rows.Select(line => line.Content.Localized()), told);

        EnterMenu();
        Assert.True(IsOpen(UIFormId.MainPageForm));
        Assert.Single(m_Ends);
        Assert.Empty(Host.Errors);

        Host.Restart();
        Host.WaitFor<LoginForm>(UIFormId.LoginForm);
        Assert.False(IsOpen(UIFormId.StoryForm));
    }

    // Before the first scene, just before its first line, while that is typed, and in the pause after it.
    [Theory]
    [InlineData(0.1f)]
    [InlineData(0.6f)]
    [InlineData(1.5f)]
    [InlineData(4f)]
    public void ASkipEndsTheStoryOnce(float seconds)
    {
        RunSeconds(seconds);
        var place = m_Story.Node["btn_skip"].ViewRect().Center;
        Host.Tap(place);
        // The second tap hits the same spot while the skip is under way and must not raise a
        // second end event.
        Host.Tap(place);
        RunSeconds(10);

        Assert.Single(m_Ends);
        Assert.IsType<ProcedureMain>(GameEntry.Procedure.Current);
        Assert.Equal(1, GameEntry.Setting.GetInt("storyPlayed"));
    }

    [Theory]
    [InlineData(0.001f, 255)]
    [InlineData(0, 255)]
    [InlineData(1000, 1)]
    public void TheTypingSpeedStaysWithinWhatTheTypewriterTakes(float duration, int speed)
    {
        // The invariant format keeps the decimal point, since table text uses commas to separate
        // values.
        TestTables.Add<DRStoryScript>(FormattableString.Invariant($"Id=11 Content=Story.Isles.1 Duration={duration} Delay=5"));
        Host.RunUntil(() => Subtitle.Length > 0);
        Assert.Equal(speed, m_Story.Node["subtitle"].Get<TypewriterEffect>().OutputSpeed);
    }

    [Fact]
    public void AMissingLineEndsTheStory()
    {
        TestTables.Put<DRStoryScript>();
        RunSeconds(1.5f);
        Assert.Single(m_Ends);
        Assert.True(IsOpen(UIFormId.LoginForm));
    }
}
