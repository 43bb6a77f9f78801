/*
 * Shows the player's progress on the home page and turns taps into forms or events. OnOpen
 * refreshes everything once; afterwards each event reruns only the method it concerns. Taps on the
 * castle, the chapter plate and the chest fire events, because the overlays they ask for belong to
 * MainForm. UpdateRedDot covers more than the dots: it also refreshes the chest and the skin
 * offer.
 */
namespace Corvane;

/// <summary>The home page: the chosen chapter's castle, the play button and the shortcuts to the side features.</summary>
public sealed partial class MainPageForm : UGuiForm
{
    /// <summary>
    /// The offer begins with this chapter itself: a highest chapter of 2 gives none, 3 does.
    /// </summary>
    private const int FirstChapterWithSkinOffer = 3;

    private ProcedureMain? m_ProcedureMain;
    private Node m_TurntableRed = null!;
    private Node m_DailySignRed = null!;
    private Label m_TxtChapterTitle = null!;
    private Label m_TxtChapterProgress = null!;
    private SkeletonGraphic m_Castle = null!;
    private Node m_potion_btn = null!;
    private Node m_potion_red = null!;
    private Node m_BtnSocial = null!;
    private Node m_ChapterBoxBtnGlow = null!;
    private Node m_ChapterBoxBtnAnim = null!;
    private Image m_ChapterBoxBtn = null!;
    /// <summary>
    /// The skin now on offer, 0 for none. It also tells UpdateSkinOffer whether the button needs a
    /// change.
    /// </summary>
    private int m_SkinIdToBuy;
    private Node m_BtnBuySkin = null!;
    private Node m_BtnBuyXmasGift = null!;

    private static AvatarData Profile => GameEntry.Avatar.BaseInfo;

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        (m_ProcedureMain, IsLocked) = (userData as ProcedureMain, true);
        OnUpdateDifficulty();
        UpdateRedDot();
        // Must come before UpdateFbStatus, which can only hide the button: in the other order a
        // linked player would see it again.
        m_BtnSocial.SetActive(Utils.IsFBEnabled());
        m_BtnBuyXmasGift.SetActive(Utils.IsXmasGiftOn());
        UpdateFbStatus();
    }

    protected override void SubscribeEventListener()
    {
        Listen(GameEventId.OnUpdateDifficulty, OnUpdateDifficulty);
        Listen(GameEventId.OnUpdateRedDot, UpdateRedDot);
        Listen(GameEventId.OnLoginSuccess, UpdateFbStatus);
        Listen(GameEventId.OnBindFBSuccess, UpdateFbStatus);
    }

    protected override void OnUpdateLanguage()
    {
        base.OnUpdateLanguage();
        // These texts are put together in code, so they have to be built again in the new
        // language.
        OnUpdateDifficulty();
    }

    private void OnClickChapterSelect() => GameEntry.Event.Fire(this, GameEventId.OnEnterChapterSelect);

    private void OnClickChapterBox() => GameEntry.Event.Fire(this, GameEventId.OnEnterChpaterBox);

    private void OnClickPlay() => GameEntry.UI.OpenUIForm(UIFormId.StartForm, false);

    private void OnClickDifficult() => GameEntry.UI.OpenUIForm(UIFormId.DifficultyForm, m_ProcedureMain);

    private void OnClickTurntable() => GameEntry.UI.OpenUIForm(UIFormId.TurntableForm, this);

    private void OnClickPotion() => GameEntry.UI.OpenUIForm(UIFormId.PotionForm, this);

    private void OnClickRank() => GameEntry.UI.OpenUIForm(UIFormId.RankForm, this);

    private void OnClickSocial() => GameEntry.UI.OpenUIForm(UIFormId.FbBindForm, this);

    private void OnClickDailySign() => GameEntry.UI.OpenUIForm(UIFormId.DailySignForm, this);

    private void OnClickBuyXmasGift() => GameEntry.UI.OpenUIForm(UIFormId.BuyXmasGiftForm, this);

    private void OnClickBuySkin()
    {
        if (m_SkinIdToBuy > 0) GameEntry.UI.OpenUIForm(UIFormId.BuySkinForm, m_SkinIdToBuy);
    }

    private void OnUpdateDifficulty()
    {
        // Set before the early return, so that the potion button is right even when the chapter
        // has no row.
        m_potion_btn.SetActive(Chapters.ArePotionsOpen);
        // Without a row, the title, the progress and the castle keep what they showed before.
        if (Tables.Row<DRChapter>(Profile.Difficulty) is not { } chapter) return;
        m_TxtChapterTitle.Text = chapter.Title();
        m_TxtChapterProgress.Text = "TID_MAIN_CHAPTER_STAGE".Localized(Profile.GetBestRound(chapter.Id), chapter.Goal());
        m_Castle.ShowCastle(chapter.Id);
    }

    private void UpdateRedDot()
    {
        var now = Utils.GetNow();
        // The time must have passed: a NextTime equal to now is not due yet. The spin also needs a
        // video that is ready.
        var hasVideoSpin = GameEntry.AdMgr.CheckRewardedVideo() && GameEntry.Avatar.Turntable.NextTime < now;
        // Free spins light the dot by themselves, without a video.
        m_TurntableRed.SetActive(TurntableForm.FreeSpins > 0 || hasVideoSpin);
        m_potion_red.SetActive(GameEntry.Setting.GetInt(PotionForm.FreeTimeKey) < now);
        m_DailySignRed.SetActive(Utils.CanSign());
        UpdateChapterBoxRedDot();
        UpdateSkinOffer();
    }

    // Boxes are claimed in order, so only the first unclaimed one counts.
    private void UpdateChapterBoxRedDot()
    {
        // When all boxes are claimed Current is null, and the chest stays quiet.
        var isReached = ChapterBoxView.Current is { } next && ChapterBoxView.IsReached(next);
        m_ChapterBoxBtnGlow.SetActive(isReached);
        m_ChapterBoxBtnAnim.SetActive(isReached);
        // The resting chest turns transparent while the pulsing one shows, otherwise both would be
        // seen on top of each other.
        m_ChapterBoxBtn.Color = isReached ? Color.Clear : Color.White;
    }

    private void UpdateSkinOffer()
    {
        var skinId = Profile.GetMaxChapter() >= FirstChapterWithSkinOffer ? GameEntry.Avatar.SkinInfo.GetNextEpicSkinId() : 0;
        // Red dot events come for many reasons; an unchanged offer skips setting the picture
        // again.
        if (skinId == m_SkinIdToBuy) return;
        m_SkinIdToBuy = skinId;
        m_BtnBuySkin.SetActive(skinId > 0);
        if (skinId > 0) m_BtnBuySkin["skin"].Get<Image>().SetPicture($"Main/icon_Buyskin_{skinId}", nativeSize: true);
    }

    private void UpdateFbStatus()
    {
        // Matches only when NetInfo exists and its fbid is not empty. Otherwise the button is left
        // as it is.
        if (GameEntry.Avatar.NetInfo is { fbid.Length: > 0 }) m_BtnSocial.SetActive(false);
    }
}
