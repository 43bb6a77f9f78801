/*
 * Draws a hand through CardDeck, deals it to the views and acts on the card that is tapped. A
 * passive is learned and the form closes; a fusion opens MagicFusionForm while this form waits for
 * OnMagicFused; any other card goes to the talent panel, or is added at once and handed to
 * OnSelectedSkill. randomIds and the views share their indices, so a new draw must be followed by
 * UpdateUi. m_skill_id carries the announced id from the tap to OnClose.
 */
namespace Corvane;

/// <summary>The choice of a card at each new level, with the talent choice and the two video offers that go with it.</summary>
public sealed partial class LevelUpForm : BattlePopup
{
    private const int FirstGameRedrawLevel = 5;
    private const float RedrawPause = 2;

    private readonly VideoOffer m_RedrawVideo = new(RewardedVideoPos.RefreshSkill);
    private CardView[] m_upItems = [];
    private List<LevelUpCard> randomIds = [];
    private Node m_selAbility = null!;
    private Label m_TxtTitle = null!;
    private Node m_BtnRefresh = null!;
    private Node m_NodeTip = null!;
    private int m_skill_id;

    /// <summary>The cards on offer, from the top.</summary>
    public IReadOnlyList<LevelUpCard> Cards => randomIds;

    private static SkillManager Skills => Hero!.m_SkillManager;

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        // OnClose sends this id with its event, so a value left from an earlier opening must not
        // survive.
        m_skill_id = 0;
        ShowPanel(m_selAbility);
        GetRandomAbilityList();
        UpdateUi();
        // With no hero or no card to draw there is nothing to choose, so the form closes before
        // the title, sound and banner. The empty list also keeps OnClose from firing its event.
        if (randomIds.Count == 0)
        {
            Close();
            return;
        }

        m_TxtTitle.Text = "TID_LVUP_TITLE".Localized(Hero!.m_PlayerData.CurLv);
        m_TxtTitle.Node.Parent!.PopIn();
        Utils.PlayUISound(SoundId.Levelup);
        CheckResetByAd();
        if (Utils.NeedsBanner()) GameEntry.AdMgr.ShowBanner();
    }

    protected override void OnClose()
    {
        base.OnClose();
        if (randomIds.Count > 0) GameEntry.Event.Fire(this, GameEventId.OnGetSkillAnim, m_skill_id);
        ResumeShortly();
        if (Utils.NeedsBanner()) GameEntry.AdMgr.HideBanner();
    }

    protected override void SubscribeEventListener()
    {
        // A finished fusion closes this form too, since SelectAbility left it open beneath the
        // fusion screen.
        Listen(GameEventId.OnMagicFused, OnClickClose);
        ShowWhenFocusReturns(m_SkipButton);
    }

    private void GetRandomAbilityList() => randomIds = Hero is { } hero ? CardDeck.Draw(hero) : [];

    private void UpdateUi() => Deal(m_upItems, randomIds, ShowCard);

    private void SelectAbility(int index)
    {
        var card = randomIds[index];
        m_skill_id = card.AnnouncedId;
        if (card.Kind == CardKind.Fusion)
        {
            // Nothing is highlighted or closed here, so a player who backs out of the fusion can
            // still take another card.
            GameEntry.UI.OpenUIForm(UIFormId.MagicFusionForm);
            return;
        }

        // It may still be loading after a tap on its card, and would be a second choice.
        GameEntry.UI.CloseUIForm(UIFormId.MagicFusionForm);
        Highlight(m_upItems, index);
        if (card.Kind == CardKind.Passive)
        {
            Hero!.m_PassiveSkillManager.AddSkill(card.AbilityId);
            Close();
        }
        else if (LeadsToTalent(card))
        {
            // The skill is not changed yet: SelectTalent adds the talent and closes the form.
            ShowTalent(card.SkillId);
        }
        else
        {
            Skills.AddSkill(card.SkillId, card.AbilityId);
            OnSelectedSkill(card.SkillId);
        }
    }

    private void CheckResetByAd()
    {
        // In the first game the redraw waits for level 5; with no hero the comparison with null is
        // false. The video is asked for its offer only once this condition holds.
        var isDue = !Utils.IsFirstTimeGame() || Hero?.m_PlayerData.Lv >= FirstGameRedrawLevel;
        ShowRedraw(isDue && m_RedrawVideo.Offer(m_BtnRefresh));
    }

    private void ResetSkill() => m_RedrawVideo.Watch(DoResetSkill);

    private void DoResetSkill()
    {
        // This runs as the callback of a video, by which time the form may be closing or may have
        // moved on to another panel, where a new hand would be out of place.
        if (IsClosing || !m_selAbility.IsActive) return;
        GetRandomAbilityList();
        UpdateUi();
        Utils.PlayUISound(SoundId.Card);
        ShowRedraw(false);
        // The offer stays hidden after a redraw, then all its conditions are checked again.
        After(RedrawPause, CheckResetByAd);
    }

    private void ShowRedraw(bool isShown)
    {
        m_BtnRefresh.SetActive(isShown);
        m_NodeTip.SetActive(isShown);
    }

    private void ShowPanel(Node shown)
    {
        foreach (var panel in new[] { m_selAbility, m_selTalent, m_selDoubleLvUp }) panel.SetActive(panel == shown);
    }

    private void OnClickClose() => Close();
}
