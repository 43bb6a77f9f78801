namespace Corvane.Playtest;

/// <summary>A new player who plays the highest open chapter a few times a day, and spends what it earns in between.</summary>
public sealed class Campaign
{
    private const int RunsPerDay = 5;

    private readonly HeadlessHost m_Host;
    private readonly Menus m_Menus;
    private readonly Steward m_Steward;
    private readonly int[] m_Tries = new int[Const.MaxChapter];

    public Campaign(HeadlessHost host)
    {
        (m_Host, m_Menus) = (host, new(host));
        m_Steward = new(m_Menus);
        host.EnterHome();
    }

    /// <summary>How many chapters have been won.</summary>
    public int Cleared { get; private set; }

    /// <summary>The runs of each chapter so far.</summary>
    public IReadOnlyList<int> Tries => m_Tries;

    public int Runs => m_Tries.Sum();

    /// <summary>From the home page into the chosen chapter, and back. A win makes the next chapter the chosen one.</summary>
    public RunReport PlayRun()
    {
        if (Runs > 0 && Runs % RunsPerDay == 0) ComeBackTomorrow();
        m_Menus.Press(UIFormId.MainPageForm, "btn_play");
        m_Steward.PackPotions();
        m_Menus.Press(UIFormId.StartForm, "btn_start");
        m_Tries[Chapters.Chosen - 1]++;

        var report = new Bot(m_Host).Play();
        if (report.IsWin) Cleared = GameEntry.GameMgr.m_GameMain!.m_ChapterId;
        m_Menus.Press(UIFormId.GameOverForm, "btn_return");
        m_Menus.AnswerGreetings();
        return report;
    }

    /// <summary>From the home page round every screen that has something to collect or to buy, and back.</summary>
    public void Spend() => m_Steward.MakeRounds();

    private void ComeBackTomorrow()
    {
        m_Host.SetFocus(false);
        m_Host.Clock.Jump(TimeSpan.FromDays(1));
        m_Host.SetFocus(true);
        m_Menus.AnswerGreetings();
        Spend();
    }
}
