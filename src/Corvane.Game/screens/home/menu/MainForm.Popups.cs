/*
 * Feeds a queue of popups and lets CheckMainPopUi work through it. DoFirstOpenCheck,
 * QueueNewsOfLastRun and the return of focus put entries in, and OnCheckMainPop asks for the next
 * one after a short pause. OnOpen and OnCheckMainPop raise m_InputBlocker; it comes down when the
 * queue is found empty or when OnUpdate's count passes its limit. A guide is tried only on an
 * empty queue, so it does not compete with waiting popups.
 */
namespace Corvane;

// The popups that greet the player, opened one at a time.
public sealed partial class MainForm : IFocusListener
{
    private const int ShortestAbsenceSeconds = 600;
    private const int BlockerCycleFrames = 1200;
    private const int BlockerPatienceFrames = 300;

    private readonly Queue<(UIFormId Id, object Data)> m_popList = [];
    private Node m_InputBlocker = null!;
    private long m_tick;

    /// <summary>The seconds between the seasonal gift's own appearances; 0 when it is not to appear by itself.</summary>
    private static int GiftInterval => Utils.IsXmasGiftOn() ? Avatar.GetSrvConfig("xmasgift_auto", 0) : 0;

    /// <summary>A popup queued without an argument gets this frame.</summary>
    public void AddMainPopUi(UIFormId ui, object? param = null) => m_popList.Enqueue((ui, param ?? this));

    /// <summary>Opens the next popup, unless one is on show.</summary>
    public void CheckMainPopUi(bool checkGuide)
    {
        if (m_popList.Count == 0)
        {
            m_InputBlocker.SetActive(false);
            if (checkGuide) CheckGuide();
        }
        else if (GameEntry.UI.GetGroup("AutoPopup")!.Current is null)
        {
            // One entry leaves the queue per call; the others wait for a later call.
            var (id, data) = m_popList.Dequeue();
            GameEntry.UI.OpenUIForm(id, data);
        }
    }

    public void OnApplicationFocus(bool hasFocus)
    {
        if (!hasFocus)
        {
            GameEntry.Setting.SetInt(OfflineRewardForm.LastLeaveKey, Utils.GetNow());
            return;
        }

        CheckOfflineReward();
        CheckMainPopUi(checkGuide: true);
    }

    // Not every popup reports its closing, so the blocker is also lifted by time.
    protected override void OnUpdate(float elapseSeconds, float realElapseSeconds)
    {
        base.OnUpdate(elapseSeconds, realElapseSeconds);
        // Counted from OnOpen, not from the raising of the blocker: the tick runs from 0 to 1199,
        // and from 301 on the blocker is put down every frame.
        m_tick = (m_tick + 1) % BlockerCycleFrames;
        if (m_tick > BlockerPatienceFrames) m_InputBlocker.SetActive(false);
    }

    /// <summary>
    /// The second guide is tried only when the first did not apply or returned false.
    /// </summary>
    private bool CheckGuide() => (Profile.GetMaxChapter() == 1 && GuideUtils.CheckNewGuideTeam(2, this))
        || (Avatar.EquipInfo.CheckEquipGuide() && GuideUtils.CheckNewGuideTeam(1, this));

    private void OnCheckMainPop()
    {
        m_InputBlocker.SetActive(true);
        After(0.3f, () => CheckMainPopUi(checkGuide: true));
    }

    private void CheckOfflineReward()
    {
        var left = GameEntry.Setting.GetInt(OfflineRewardForm.LastLeaveKey);
        // Left at 1000, a return at 1600 earns the popup and one at 1599 does not. A stored time
        // below 1 counts as no departure.
        if (left >= 1 && Utils.GetNow() - left >= ShortestAbsenceSeconds) AddMainPopUi(UIFormId.OfflineRewardForm);
    }

    private void DoFirstOpenCheck()
    {
        CheckOfflineReward();
        if (GiftInterval >= 1) AddMainPopUi(UIFormId.BuyXmasGiftForm);
        CheckMainPopUi(checkGuide: false);
    }

    private void DoStartCheck()
    {
        if (Avatar.AddGold >= 1) CountUpGold();
        if (Avatar.AddExp >= 1) m_ExpAnim.Play();
        // Cleared at once, while AddGold stays until CountUpGold has finished with it.
        Avatar.AddExp = 0;
        After(0.5f, QueueNewsOfLastRun);
    }

    private void QueueNewsOfLastRun()
    {
        if (Avatar.IsNewChapter) AddMainPopUi(UIFormId.NewChapterForm);
        if (Avatar.IsNewAccountLv) AddMainPopUi(UIFormId.NewLvForm);
        // Reads IsNewAccountLv a second time, so both flags may be reset only after this line. The
        // order of queueing is the order of showing.
        if (Avatar.IsNewAccountLv && Utils.CheckRateGame()) AddMainPopUi(UIFormId.RateRequestForm);
        (Avatar.IsNewChapter, Avatar.IsNewAccountLv) = (false, false);

        var sinceGift = Utils.GetNow() - GameEntry.Setting.GetInt(BuyXmasGiftForm.LastOpenKey);
        if (GiftInterval >= 1 && sinceGift > GiftInterval && !Avatar.IsLastPlayChapterWin) AddMainPopUi(UIFormId.BuyXmasGiftForm);
        CheckMainPopUi(checkGuide: true);
    }
}
