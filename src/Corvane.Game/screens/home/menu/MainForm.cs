/*
 * Fills the header from the player's profile and runs the steps of opening and closing the menu.
 * OnOpen resets what the last showing left behind, raises the input blocker and starts
 * DoStartCheck after a delay. Later changes arrive as events, and most of them lead to
 * OnUpdateBaseInfo, which redraws header, badges and locks together. Delays made with After belong
 * to this form, so OnClose can cancel them in one call before it tidies up by hand.
 */
namespace Corvane;

/// <summary>The frame round the menu's pages: the header, the tabs, the overlays and the queue of popups.</summary>
public sealed partial class MainForm : UGuiForm
{
    private const int MenuMusic = 1001;
    private const int CountUpSteps = 10;

    private Label txt_nickname = null!;
    private Label txt_lv = null!;
    private Image img_exp = null!;
    private Image m_ImgAvatar = null!;
    private Label txt_gold = null!;
    private Node m_BgHead = null!;
    /// <summary>
    /// Null between showings, and also when the form is opened with another kind of argument. Some
    /// pages and the settings receive it as their own argument.
    /// </summary>
    private ProcedureMain? m_ProcedureMain;
    private SparkleBurst m_ExpAnim = null!;
    private SparkleBurst m_GoldAnim = null!;
    private ChapterSelectView m_ChapterSelector = null!;
    private ChapterBoxView m_ChapterBox = null!;

    private static AvatarComponent Avatar => GameEntry.Avatar;

    private static AvatarData Profile => Avatar.BaseInfo;

    protected override void OnInit(object? userData)
    {
        base.OnInit(userData);
        // OnOpen empties the queue, so this check is delayed: run before that, its popups would be
        // lost.
        After(0.1f, DoFirstOpenCheck);
    }

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        (m_ProcedureMain, IsLocked) = (userData as ProcedureMain, true);
        OnUpdateBaseInfo();
        (m_CurFormId, m_ToggleIdx) = (Utils.GetPageFormBeforeGame(), Utils.GetPageIdxBeforeGame());
        Time.Scale = 1;
        m_tick = 0;
        m_popList.Clear();
        m_GoldAnim.SetActive(false);
        m_ExpAnim.SetActive(false);
        Utils.PlayMusic(MenuMusic);
        if (Profile.Id >= 1) m_ImgAvatar.Node.Get<ImageLoader>().SetOnlineTexture(Utils.GetImgUrlByUid(Profile.Id));
        m_InputBlocker.SetActive(true);
        // Runs after DoFirstOpenCheck on a first opening, and reaches the popups at about 0.2 +
        // 0.5 = 0.7 seconds.
        After(0.2f, DoStartCheck);
    }

    protected override void OnClose()
    {
        // No popup of the menu may open over the battle.
        Tween.KillOwnedBy(this);
        // A slide cut short would leave the old page open and both pages off centre, so it is
        // finished here.
        EndSlide();
        // The delayed unlock from ShowTabSelectedEffect has just been cancelled with the other
        // delays; without this the tabs would stay dead at the next opening.
        SetTabsInteractable(true);
        m_ProcedureMain = null;
        base.OnClose();
    }

    protected override void SubscribeEventListener()
    {
        Listen(GameEventId.OnUpdateGold, OnUpdateBaseInfo);
        Listen(GameEventId.OnUpdateExp, OnUpdateBaseInfo);
        Listen(GameEventId.OnUpdateNickname, OnUpdateBaseInfo);
        Listen(GameEventId.OnUpdateTalent, OnUpdateBaseInfo);
        Listen(GameEventId.OnUpdateVip, OnUpdateBaseInfo);
        Listen(GameEventId.OnBindFBSuccess, OnUpdateBaseInfo);
        Listen(GameEventId.OnUpdateAvatar, OnUpdateAvatar);
        Listen(GameEventId.OnUpdateRedDot, UpdateRedDot);
        Listen(GameEventId.OnCheckMainPop, OnCheckMainPop);
        Listen(GameEventId.OnEnterChapterSelect, OnEnterChapterSelect);
        Listen(GameEventId.OnEnterChpaterBox, OnEnterChapterBox);
    }

    /// <summary>
    /// The form is passed as owner, which is what lets KillOwnedBy in OnClose stop the action.
    /// </summary>
    private void After(float seconds, Action action) => Tween.Delay(seconds, action, this);

    private void OnClickChangeName() => GameEntry.UI.OpenUIForm(UIFormId.ChangeNameForm);

    private void OnClickSetting() => GameEntry.UI.OpenUIForm(UIFormId.SettingForm, m_ProcedureMain);

    private void OnEnterChapterSelect()
    {
        m_ChapterSelector.SetActive(true);
        m_ChapterSelector.OnRefresh();
    }

    private void OnEnterChapterBox()
    {
        m_ChapterBox.SetActive(true);
        m_ChapterBox.OnRefresh(true);
    }

    private void OnUpdateAvatar() => m_ImgAvatar.Sprite = GameEntry.SdkMgr.m_SelfAvatar ?? GameEntry.SdkMgr.m_DefaultAvatar;

    private void OnUpdateBaseInfo()
    {
        ShowGold(Profile.Gold);
        txt_nickname.Text = Profile.Nickname;
        txt_lv.Text = $"lv{Profile.Level}";
        // The cast keeps the fraction: 250 of 1000 fills 0.25, where whole-number division would
        // give 0. A level without a row is measured against 1000.
        img_exp.FillAmount = Profile.Exp / (float)(Avatar.LevelRow?.Exp ?? 1000);
        m_BgHead["bg"].SetActive(!Utils.IsVip());
        m_BgHead["bg_vip"].SetActive(Utils.IsVip());
        UpdateRedDot();
        OnUpdateTab();
    }

    private void ShowGold(long gold) => txt_gold.Text = $"{gold}";

    /// <summary>The run's gold is in the profile already; the header only pretends that it arrives now.</summary>
    private void CountUpGold()
    {
        var (gold, gained) = (Profile.Gold, (long)Avatar.AddGold);
        m_GoldAnim.Play();
        ShowGold(gold - gained);
        var countUp = new Sequence(this).Wait(0.5f);
        for (var left = CountUpSteps - 1; left > 0; left--)
        {
            // Multiplies before it divides, to lose little in whole numbers. With 1000 gold of
            // which 95 are new, the header starts at 905, shows 915 at left = 9 and 991 at left =
            // 1; the closing step shows the full sum. The value is computed outside the lambda
            // because left changes before the lambda runs.
            var shown = gold - gained * left / CountUpSteps;
            countUp.Wait(0.05f).Then(() => ShowGold(shown));
        }

        // Read anew: a popup may have paid gold meanwhile.
        countUp.Wait(0.05f).Then(() => ShowGold(Profile.Gold)).Then(() => Avatar.AddGold = 0);
    }
}
