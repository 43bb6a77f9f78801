/*
 * Shows how a run ended, settles it and returns to the menu. OnOpen pauses the game, takes the
 * time and rounds, then shows the outcome, pays out and lists the loot, in that order.
 * OnClickReturn leaves either directly or through an interstitial, whose close event is heard
 * here; both ways meet in DoEndGame. The run's lists are only read for the display, because their
 * contents went into the profile as they dropped or are settled elsewhere.
 */
namespace Corvane;

/// <summary>Ends a run, whose win flag is the user data: pays it out, records it, lists its loot and leads back to the menu.</summary>
public sealed partial class GameOverForm : BattlePopup
{
    /// <summary>
    /// Rank 1000 is shown as it is, 1001 as "&gt;1000".
    /// </summary>
    private const int LastNumberedRank = 1000;
    private const int DefaultInterstitialGap = 30;
    private const float LootDelay = 1;

    private Image m_TitleBg = null!;
    private Image m_Rays = null!;
    private Label m_TxtTitle = null!;
    private Label m_TxtGold = null!;
    private Label m_TxtTime = null!;
    private Label m_TxtExp = null!;
    private Label m_TxtChapter = null!;
    private Label m_TxtRound = null!;
    private Label m_TxtNewRank = null!;
    private Node no_equip = null!;
    private ScrollView m_EquipList = null!;
    private int m_RunningSeconds;
    private int m_RunningRound;
    /// <summary>
    /// Only a user data of true is a win; null or anything else counts as a loss.
    /// </summary>
    private bool m_IsWin;
    /// <summary>
    /// Set by the first tap on the return button and cleared in OnOpen, so that further taps can't
    /// start a second exit.
    /// </summary>
    private bool m_IsLeaving;

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        (m_IsWin, m_IsLeaving) = (userData is true, false);
        GameEntry.GameMgr.PauseGame();
        // Gold still queued for the counter was earned in the run too, and the pause would keep it out of the payout.
        GameEntry.UI.GetUIForm<GameForm>()?.CountQueuedGold();
        (m_RunningSeconds, m_RunningRound) = (RunningSeconds, Math.Max(0, m_IsWin ? Run.m_Round : Run.m_Round - 1));

        var isEndless = Utils.IsInModeEndless();
        ShowOutcome(isEndless);
        if (isEndless) OnEndlessEnd();
        else OnChapterEnd();
        // Has to follow OnChapterEnd, which may replace the rounds by the number of bosses.
        m_TxtRound.Text = $"{m_RunningRound}";
        UpdateLoots();
        // An endless run is logged as complete however it ended.
        var status = isEndless || m_IsWin ? ProgressionStatus.Complete : ProgressionStatus.Fail;
        GameEntry.AnaMgr.LogProgression(status, Run.m_ChapterId, m_RunningRound);
    }

    protected override void OnClose()
    {
        base.OnClose();
        GameEntry.GameMgr.ResumeGame();
    }

    protected override void SubscribeEventListener()
    {
        Listen(AdEventId.OnInterstitialVideoClose, DoEndGame);
        Listen(GameEventId.OnUpdateEvent, OnUpdateEvent);
    }

    private void ShowOutcome(bool isEndless)
    {
        // Endless is asked first, so its banner and box ignore the win flag. The sound further
        // down still follows it.
        var (banner, title, box, light) = isEndless ? ("js_bg_03", "TID_GAMEOVER_ENDLESS", "bg_round_endless", Palette.Violet)
            : m_IsWin ? ("js_bg_01", "TID_GAMEOVER_WIN", "bg_round_win", Palette.Gold)
            : ("js_bg_02", "TID_GAMEOVER_FAIL", "bg_round_fail", Palette.Dusk);
        m_TitleBg.SetPicture($"GameOver/{banner}");
        m_TitleBg.Node.PopIn();
        (m_TxtTitle.Text, m_Rays.Color) = (title.Localized(), light.WithAlpha(0.6f));
        foreach (var name in new[] { "bg_round_win", "bg_round_fail", "bg_round_endless" }) m_TitleBg.Node[name].SetActive(name == box);

        var rounds = m_TxtRound.Node.Parent!.At(isEndless ? -EndlessColumn : 0, BoxY);
        rounds["caption"].Get<Label>().Text = (Run.m_ChapterConfig.TotalPower == 0 ? "Result.Bosses" : "Result.Rounds").Localized();
        m_TxtChapter.SetActive(!isEndless);
        m_TxtGold.Node.Parent!.SetActive(!isEndless);
        m_TxtExp.Node.Parent!.SetActive(!isEndless);
        // The rank stays hidden until an event update brings one; see OnUpdateEvent.
        m_TxtNewRank.Node.Parent!.SetActive(false);
        Utils.PlayUISound(m_IsWin ? SoundId.Win : SoundId.Lose);
    }

    private void OnUpdateEvent()
    {
        // Also leaves when no rank information is there, which keeps the bar hidden.
        if (!Utils.IsInModeEndless() || GameEntry.Avatar.EventRankInfo is not { self.Rank: var rank }) return;
        m_TxtNewRank.Node.Parent!.SetActive(true);
        m_TxtNewRank.Text = rank <= LastNumberedRank ? $"{rank}" : $">{LastNumberedRank}";
    }

    private void UpdateLoots()
    {
        // Stones arrive as one stack per drop, so equal ids are summed: two stacks of 5 become one
        // cell with 10. ToList fixes the result now, for the count below and for the delayed fill.
        var materials = Run.m_DropItems.GroupBy(stack => stack.Id, (id, stacks) => new ItemData(id, stacks.Sum(stack => stack.Num)))
            .Where(total => total.Num > 0)
            .OrderBy(total => total.Id)
            .ToList();
        no_equip.SetActive(Run.m_DropLoots.Count + materials.Count + Run.m_DropSkins.Count == 0);
        // Old cells must go before new ones come, since AddLootCell takes names and stagger from
        // the number of children.
        m_EquipList.Content.DestroyChildren();
        m_EquipList.ScrollToStart();
        After(LootDelay, () =>
        {
            foreach (var piece in Run.m_DropLoots) AddLootCell().ShowEquip(piece, show_name: true, show_detail: false, show_red: false);
            foreach (var total in materials) AddLootCell().ShowItem(total, show_name: true, show_num: true, show_detail: false);
            foreach (var (skin, pieces) in Run.m_DropSkins) AddLootCell().ShowMaterial(new(skin, pieces), show_name: true, show_num: true);
        });
    }

    private void OnClickReturn()
    {
        if (m_IsLeaving) return;
        m_IsLeaving = true;
        var ads = GameEntry.AdMgr;
        // With the default gap of 30 and the last ad at 100, an ad is due from 130 on, not at 129.
        var isDue = Utils.NeedsInterstitial()
            && Utils.GetNow() - ads.m_LastAdShownTime >= GameEntry.Avatar.GetSrvConfig("interstitial_delta", DefaultInterstitialGap);
        if (isDue) GameEntry.AnaMgr.LogEvent("interstitial_1");
        // A due ad that isn't ready is skipped, so the player is never kept waiting for it. If it
        // is shown, DoEndGame follows from its close event.
        if (isDue && ads.IsInterstitialVideoReady()) ads.ShowInterstitialVideo();
        else DoEndGame();
    }

    private void DoEndGame()
    {
        // The close event and the button can both lead here; the second call must not fire the
        // return event again.
        if (IsClosing) return;
        // The copy lets fields be cleared without changing the collection under the loop.
        foreach (var field in GameEntry.Entity.GetAll<MagicfieldItem>().ToList()) field.ClearEntity();
        GameEntry.Event.Fire(this, GameEventId.OnReturnMain);
        Close();
    }
}
