namespace Corvane;

// The two panels that can follow a card: the talents, and one more level for a video.
public sealed partial class LevelUpForm
{
    private const int DoubleLvInterval = 120;

    private readonly VideoOffer m_DoubleLvVideo = new(RewardedVideoPos.DoubleLv);
    private CardView[] m_talentItems = [];
    private Node m_selTalent = null!;
    private Node m_selDoubleLvUp = null!;
    private Node m_SkipButton = null!;
    private Node m_BtnDoubleLv = null!;
    private int m_selSkillId;

    private SkillData SelectedSkill => Skills.GetSkillData(m_selSkillId);

    // The panel has no other way out, so a skill with no talent left to choose takes its ordinary upgrade.
    private static bool LeadsToTalent(LevelUpCard card) =>
        card.Kind == CardKind.Upgrade && Skills.GetSkillData(card.SkillId) is var skill
        && card.AbilityId == skill.Config.NormalUp && CardDeck.AwaitsTalent(skill)
        && !skill.Config.SpecialUp.All(skill.AllAbilities.ContainsKey);

    private void ShowTalent(int skill_id)
    {
        m_selSkillId = skill_id;
        ShowPanel(m_selTalent);
        Utils.PlayUISound(SoundId.Card);

        // The talents lie where the cards were: the second half of a double click must not pick one unseen.
        var input = m_selTalent.GetOrAdd<CanvasGroup>();
        input.Interactable = false;
        After(FadeTime, () => input.Interactable = true);

        var skill = SelectedSkill;
        Deal(m_talentItems, skill.Config.SpecialUp, (view, id) =>
        {
            var (talent, isHeld) = (Tables.Require<DRAbility>(id), skill.AllAbilities.ContainsKey(id));
            var text = isHeld ? $"<color=#ff0000>{"TID_LVUP_SELECTED".Localized()}</color>" : talent.EffectText();
            view.Show(talent.Name, talent.Picture, text, skill.Config.SkillSort, level: null);
            view.Mark("TID_LVUP_TALENT", "#FFC93C", isRecommended: false);
            view.Node.Get<Button>().Interactable = !isHeld;
        });
    }

    private void SelectTalent(int index)
    {
        Skills.AddSkill(m_selSkillId, SelectedSkill.Config.SpecialUp[index]);
        Highlight(m_talentItems, index);
        Close();
    }

    private void OnSelectedSkill(int skillId)
    {
        // The extra level must neither skip a talent nor carry the skill past the level at which it can be fused.
        var skill = Skills.GetSkillData(skillId);
        var isDue = !Utils.IsFirstTimeGame()
            && !CardDeck.AwaitsTalent(skill) && skill.Level < CardDeck.TopLevel
            && Utils.GetNow() - Run.m_LastShowDoubleLvTime >= DoubleLvInterval
            && Run.m_DoubleLvShownTimes < Run.GetMaxDoubleLvTimes();
        if (isDue && m_DoubleLvVideo.Offer(m_BtnDoubleLv)) ShowDoubleLv(skillId);
        else Close();
    }

    private void ShowDoubleLv(int skill_id)
    {
        m_selSkillId = skill_id;
        ShowPanel(m_selDoubleLvUp);
        m_SkipButton.SetActive(true);
        Run.m_LastShowDoubleLvTime = Utils.GetNow();
        Run.m_DoubleLvShownTimes++;

        var (detail, row) = (m_selDoubleLvUp["SkillDetail"], SelectedSkill.Config);
        var bonus = Tables.Require<DRAbility>(row.NormalUp).EffectText(gainColor: "#d0ff53");
        detail["title"].Get<Label>().Text = $"{row.SkillName.Localized()} <color=#4398f7>Lv: {SelectedSkill.Level}</color>";
        detail["skill_desc"].Get<Label>().Text = row.SkillDes.Localized();
        detail["bg_desc/desc"].Get<Label>().Text = $"<color=#FFF555>{"TID_GAINED_BONUS".Localized()}</color>\n\n{bonus}";
        detail["icon"].Get<Image>().SetPicture(row.Picture);
        detail.PopIn();
    }

    private void OnClickDoubleLv() => m_DoubleLvVideo.Watch(DoGetDoubleLv);

    private void DoGetDoubleLv()
    {
        if (IsClosing) return;
        Skills.AddSkill(m_selSkillId, 0);
        Close();
    }
}
