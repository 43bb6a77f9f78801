/*
 * Drives the battle display: it resets everything when the form opens, then keeps it up to date
 * from Step and from game events. Step looks up the hero anew, refreshes the slower parts once in
 * RefreshPeriod steps, and handles one gold entry, the map and a waiting alert on each step. Gold
 * events only fill a queue, and the run's total grows as CountNextGold empties it. Whoever needs
 * the full total must therefore call CountQueuedGold first.
 */
namespace Corvane;

/// <summary>The display over every run, with the joystick that steers the hero. It works in physics steps, so a pause stops it.</summary>
public sealed partial class GameForm : UGuiForm
{
    private const int RefreshPeriod = 30;
    private const float LowHealth = 0.2f;

    private readonly Queue<float> m_GoldList = [];
    private PlayerItem? m_Player;
    private DRChapter? m_ChapterConfig;
    private Tween? m_CoinPulse;
    private long m_Tick;

    private static GameBase? Run => GameEntry.GameMgr.m_GameMain;

    /// <summary>Adds all the gold that still waits for the counter to the run's total, for whoever is about to pay it out.</summary>
    public void CountQueuedGold()
    {
        while (Run is { } run && m_GoldList.Count > 0) CountNextGold(run);
    }

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        // InitInfo loads the potion ids that UpdatePotionBtn then draws, so it has to come first.
        InitInfo();
        UpdatePotionBtn();
        m_JoyStick.Mode = NativeUtility.IsIPad ? JoystickMode.Floating : JoystickMode.Fixed;
    }

    protected override void SubscribeEventListener()
    {
        Listen(GameEventId.OnUpdateGold, OnUpdateGold);
        Listen(GameEventId.OnNewBoss, OnNewBoss);
        Listen(GameEventId.OnGameMainReady, OnGameMainReady);
        Listen(GameEventId.OnNewGameRound, OnNewGameRound);
        Listen(GameEventId.OnAppFocus, OnAppFocus);
    }

    protected override void Step()
    {
        if (Run is not { } run) return;
        m_Player = Utils.GetPlayer();
        if (++m_Tick % RefreshPeriod == 0) Refresh(run);
        // One entry a step makes the counter climb instead of jump.
        if (m_GoldList.Count > 0) CountNextGold(run);
        if (m_NodeMap.Node.IsActive && m_Player is not null) m_NodeMap.Refresh(m_Player);
        // Steps stop during a pause, so getting here means that the popup which held the alert
        // back no longer holds the game.
        if (m_IsAlertDue) ShowAlert(run);
    }

    private void InitInfo()
    {
        var isEndless = Utils.IsInModeEndless();
        var chapter = Tables.Require<DRChapter>(GameEntry.DataNode.GetInt(Constant.ProcedureData.ChapterId));
        m_NodeMap.Reset(chapter.BgRange);
        m_NodeChapter.SetActive(!isEndless && chapter.BgRange.Count == 0);
        m_NodeEndless.SetActive(isEndless);
        // Hides the whole pill, coin included, which relies on the label being a direct child of
        // it.
        m_TxtGold.Node.Parent!.SetActive(!isEndless);

        m_GoldList.Clear();
        m_TxtGold.Text = "0";
        m_BloodBg.SetActive(false);
        ShowTime(0);
        InitRounds();
        // Drops an alert left over from an earlier run. EndAlert would not do here, as it also
        // resumes the game.
        HideAlert();
        InitPotions();
    }

    private void Refresh(GameBase run)
    {
        ShowTime((int)GameEntry.GameMgr.GetRunningTime());
        RefreshRound(run.m_Round);
        RefreshBossTip(run);
        if (m_Player is not { m_PlayerData: var hero }) return;
        // The comparison is strict: 19 of 100 brings up the red frame, 20 of 100 does not.
        m_BloodBg.SetActive(hero.Hp / hero.HpMax < LowHealth);
        UpdateBuffInfo(m_Player);
    }

    private void ShowTime(int seconds) => txt_time.Text = txt_time_endless.Text = Utils.FormatSeconds(seconds);

    private void OnUpdateGold(object? sender, GameEventArgs e) => m_GoldList.Enqueue(e.Param);

    private void CountNextGold(GameBase run)
    {
        run.m_TotalGoldGot += m_GoldList.Dequeue();
        // The cast drops the fraction on screen only: a total of 12.7 reads 12 and stays 12.7.
        m_TxtGold.Text = $"{(int)run.m_TotalGoldGot}";
        // A pulse still under way is left to finish, so gold arriving on successive steps does not
        // pile up tweens on the coin.
        if (m_CoinPulse is not { IsAlive: true }) m_CoinPulse = gold_icon.Node.ScaleTo(1.1f, 0.1f).OnComplete(() => gold_icon.Scaled(1));
    }

    private static void OnClickPause()
    {
        // The form may still be loading or already be in the run's popup list, and in either case
        // a second tap must not add another.
        var isComing = GameEntry.UI.IsLoading(AssetUtility.GetUIFormAsset(nameof(UIFormId.PauseForm)));
        if (Run is not { } run || isComing || run.m_popList.Any(popup => popup.Screen == UIFormId.PauseForm)) return;
        run.AddPopUi(UIFormId.PauseForm);
    }
}
