/*
 * Switches between the menu's pages and shows which tabs are locked or have news. A click goes
 * through SwitchTab, which records the old and the new index, moves the marker, opens the page and
 * hands both form ids to OnPageMove. That method slides the two pages if both are loaded, and
 * EndSlide closes the old one afterwards. The tabs stay locked meanwhile, since m_Slide holds a
 * single pair. OnUpdateTab and UpdateRedDot redraw locks and badges from the player's state and
 * can be called at any time.
 */
namespace Corvane;

// The five tabs, their badges and the slide between their pages.
public sealed partial class MainForm
{
    /// <summary>
    /// These indices are also the suffixes of the icon_ and text_ nodes and the positions in
    /// m_TabBtnsList, so all of them must change together.
    /// </summary>
    private const int EquipTab = 0;
    private const int TalentTab = 1;
    private const int HomeTab = 2;
    private const int EventTab = 3;
    private const int ShopTab = 4;
    private const float TabWidth = 144;
    private const float MarkerHeight = 88;
    private const float SlideSeconds = 0.4f;

    /// <summary>Outlasts the slide, so that no switch starts during another.</summary>
    private const float TabLockSeconds = 0.5f;

    private int m_ToggleIdx = HomeTab;
    private int m_LastToggleIdx = HomeTab;
    private Button[] m_TabBtnsList = [];
    private Node m_SelectedTab = null!;
    private Node m_RootTab = null!;
    private Node m_BottomIcons = null!;
    /// <summary>
    /// The page on show, which the next switch will close. OnOpen sets it together with
    /// m_ToggleIdx, and the two must name the same tab.
    /// </summary>
    private UIFormId m_CurFormId;
    private Node m_TalentRed = null!;
    private Node m_EventRed = null!;
    private Node m_EquipRed = null!;
    /// <summary>
    /// Null when no slide is running; EndSlide relies on that to do its work once.
    /// </summary>
    private (UGuiForm Leaving, UGuiForm Arriving)? m_Slide;

    /// <summary>
    /// Home sits at 0, so Equip is at (0 - 2) * 144 = -288 and Shop at 288.
    /// </summary>
    private static float TabX(int index) => (index - HomeTab) * TabWidth;

    private void OnClickEquip()
    {
        // The badge goes out only on a real switch; a click on the tab already chosen returns
        // false.
        if (SwitchTab(EquipTab, UIFormId.EquipPageForm)) m_EquipRed.SetActive(false);
    }

    private void OnClickTalent()
    {
        if (Utils.IsTalentUnlocked()) SwitchTab(TalentTab, UIFormId.TalentPageForm);
        else Utils.ShowTipForm("TID_UNLOCK_TIP".Localized(1));
    }

    private void OnClickMain() => SwitchTab(HomeTab, UIFormId.MainPageForm, m_ProcedureMain);

    private void OnClickEvent()
    {
        if (Utils.IsEventUnlocked()) SwitchTab(EventTab, UIFormId.EventPageForm, m_ProcedureMain);
        else Utils.ShowTipForm("TID_UNLOCK_TIP".Localized(2));
    }

    private void OnClickShop() => SwitchTab(ShopTab, UIFormId.ShopPageForm);

    private bool SwitchTab(int index, UIFormId page, object? userData = null)
    {
        if (index == m_ToggleIdx) return false;
        (m_LastToggleIdx, m_ToggleIdx) = (m_ToggleIdx, index);
        Utils.PlayUISound(SoundId.ButtonPressed);
        ShowTabSelectedEffect(index);
        // The page must be opened before OnPageMove, which looks it up by its id and slides only
        // if it finds it.
        GameEntry.UI.OpenUIForm(page, userData);
        // A higher index lies further right: from Home (2) to Shop (4) the flag is true, from Home
        // to Talent (1) it is false.
        OnPageMove(m_CurFormId, m_LastToggleIdx < m_ToggleIdx, page);
        return true;
    }

    private void ShowTabSelectedEffect(int newToggleIdx)
    {
        m_SelectedTab.MoveTo(new(TabX(newToggleIdx), MarkerHeight), 0.2f);
        // Uses m_LastToggleIdx, so SwitchTab has to store the indices before it calls this method.
        m_BottomIcons[$"icon_{m_LastToggleIdx}"].ScaleTo(1, 0.15f);
        m_BottomIcons[$"icon_{newToggleIdx}"].ScaleTo(1.2f, 0.2f);
        DressTabLabel(m_LastToggleIdx, isSelected: false);
        DressTabLabel(newToggleIdx, isSelected: true);
        SetTabsInteractable(false);
        After(TabLockSeconds, () => SetTabsInteractable(true));
    }

    private void DressTabLabel(int index, bool isSelected) =>
        m_BottomIcons[$"text_{index}"].Get<Label>().Tinted(isSelected ? Color.White : Palette.Mist).FontSize = isSelected ? 24 : 20;

    private void SetTabsInteractable(bool interactable)
    {
        foreach (var tab in m_TabBtnsList) tab.Interactable = interactable;
    }

    private void OnPageMove(UIFormId formId, bool toTheRight, UIFormId nextId)
    {
        // Set before the early return, so that the next switch closes the right page even when
        // nothing slides now.
        m_CurFormId = nextId;
        if (GameEntry.UI.GetUIForm(formId) is not { } leaving || GameEntry.UI.GetUIForm(nextId) is not { } arriving)
        {
            // One of them is still loading: there is nothing to slide, but the old page must go all the same.
            GameEntry.UI.CloseUIForm(formId);
            return;
        }

        // With a camera width of 720 and a move to the right, the new page travels from 720 to 0
        // and the old one from 0 to -720. To the left, both signs turn round.
        var distance = toTheRight ? Utils.GetUICameraWidth() : -Utils.GetUICameraWidth();
        m_Slide = (leaving, arriving);
        arriving.Node.At(distance, 0).MoveTo(Vector2.Zero, SlideSeconds);
        leaving.Node.At(0, 0).MoveTo(new(-distance, 0), SlideSeconds).OnComplete(EndSlide);
    }

    /// <summary>Both pages go back to the middle, because the pool hands a page out where it was left.</summary>
    private void EndSlide()
    {
        if (m_Slide is not var (leaving, arriving)) return;
        // Cleared before the page is closed, so that a further call, from the tween or from
        // OnClose, finds nothing to do.
        m_Slide = null;
        GameEntry.UI.CloseUIForm(leaving);
        leaving.Node.At(0, 0).KillTweens();
        arriving.Node.At(0, 0).KillTweens();
    }

    private void OnUpdateTab()
    {
        ShowLock(EquipTab, Utils.IsEquipUnlocked());
        ShowLock(TalentTab, Utils.IsTalentUnlocked());
        ShowLock(EventTab, Utils.IsEventUnlocked());

        void ShowLock(int index, bool isOpen)
        {
            // The padlock and the tab's own icon and text exclude each other. Home and Shop are
            // not passed in, as they have no lock.
            m_TabBtnsList[index].Node["locked"].SetActive(!isOpen);
            m_RootTab[$"icons/icon_{index}"].SetActive(isOpen);
            m_RootTab[$"icons/text_{index}"].SetActive(isOpen);
        }
    }

    private void UpdateRedDot()
    {
        var hasPlayed = Utils.GetTotalSetting(Const.TotalPlayTimes) >= 1;
        var hasVideo = GameEntry.AdMgr.CheckRewardedVideo();
        var hasGearNews = Avatar.EquipInfo.CheckFuseStatus() || Avatar.EquipInfo.GetEquipRedDot();
        // Needs a finished game and an open tab, then either enough gold or a free upgrade that a
        // ready video can pay for.
        m_TalentRed.SetActive(hasPlayed && Utils.IsTalentUnlocked() && (CanAffordTalent() || (hasVideo && Talents.IsFreeUpgradeDue)));
        m_EventRed.SetActive(hasPlayed && Utils.IsEventUnlocked() && hasVideo && (HasFreeGift(1) || HasFreeGift(2)));
        // News about skins lights the badge even before the first game and while the tab is
        // locked; news about gear does not.
        m_EquipRed.SetActive(Avatar.SkinInfo.CheckSkinRedDot() || (hasPlayed && Utils.IsEquipUnlocked() && hasGearNews));
    }

    /// <summary>
    /// A price that is not above 0 never lights the badge, however much gold there is.
    /// </summary>
    private static bool CanAffordTalent() => Talents.Price is > 0 and var price && Profile.Gold > price;

    private static bool HasFreeGift(int id) => ShopItem.ClaimsLeft(id) > 0;
}
