/*
 * Offers a revive and ends in one of two ways: DoRevive brings the hero back, OnClickContinue
 * queues the game over screen as a loss. Both pass through Finish, which resumes the game, runs
 * the outcome and closes. OnUpdate drives the countdown from a deadline, so slow frames don't
 * lengthen the offer.
 */
namespace Corvane;

/// <summary>Gives a fallen hero ten seconds to fight on for a video.</summary>
public sealed partial class ReviveForm : BattlePopup
{
    private const int OfferSeconds = 10;
    private const int CheckPeriod = 30;
    private const float SkipDelay = 2;

    private readonly VideoOffer m_Video = new(RewardedVideoPos.Revive);
    private Label txt_time = null!;
    private Label txt_countdown = null!;
    private Node m_SkipButton = null!;
    private Node m_ReviveButton = null!;
    private long m_Tick;

    /// <summary>The deadline in network seconds; 0 stops the countdown.</summary>
    private double end_time;

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        (m_Tick, end_time) = (0, Utils.GetFloatNow() + OfferSeconds);
        (txt_time.Text, txt_countdown.Text) = (ProgressText(), $"{OfferSeconds}");
        Utils.UpdateVipAdBtn(m_ReviveButton);
        m_SkipButton.SetActive(false);
        After(SkipDelay, ShowSkipButton);
    }

    protected override void OnUpdate(float elapseSeconds, float realElapseSeconds)
    {
        // Looks at the clock only on every thirtieth update, and not at all once the deadline is
        // 0.
        if (++m_Tick % CheckPeriod != 0 || end_time <= 0) return;
        // Rounds up, so 0.2 seconds left still show 1, and 0 appears only when the time is over.
        var left = (int)Math.Max(0, Math.Ceiling(end_time - Utils.GetFloatNow()));
        if (txt_countdown.Text != $"{left}") txt_countdown.Node.PopIn();
        txt_countdown.Text = $"{left}";
        if (left == 0) OnClickContinue();
    }

    private void ShowSkipButton() => m_SkipButton.SetActive(true);

    private void OnClickRevive()
    {
        // Stops the countdown so that it can't end the offer during the video. It isn't restarted
        // after a failure, hence the skip button is shown then.
        end_time = 0;
        m_Video.Watch(DoRevive, onDeclined: OnClickContinue, onFailed: ShowSkipButton);
    }

    private void OnClickContinue() => Finish(() => Run.AddPopUi(UIFormId.GameOverForm, false));

    private void DoRevive() => Finish(() => Hero?.OnRevive());

    // The countdown and the video can both end while the screen is fading out.
    private void Finish(Action outcome)
    {
        if (IsClosing) return;
        Kit.PlayButtonSound();
        GameEntry.GameMgr.ResumeGame();
        outcome();
        Close();
    }
}
