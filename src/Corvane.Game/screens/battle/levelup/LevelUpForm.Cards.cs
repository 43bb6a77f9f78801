/*
 * Turns drawn cards into what the views display. Deal pairs views with cards by index and calls
 * back to fill each pair; for the level-up hand that callback is ShowCard, which picks a method by
 * kind, while ShowTalent passes its own. The kind methods read the table rows and the hero's
 * current levels, then call Show and Mark on the view, with SuitsSkin deciding the recommendation
 * except for fusion.
 */
namespace Corvane;

// What each kind of card says.
public sealed partial class LevelUpForm
{
    private const string PlainKindColor = "#D4D4D4";

    /// <summary>
    /// Views past the end of the list are hidden: three views and two cards leave the third
    /// inactive. Cards beyond the number of views would not be shown. The index here is the one a
    /// tap reports, so the order of the list must not change afterwards.
    /// </summary>
    private static void Deal<T>(CardView[] views, IReadOnlyList<T> cards, Action<CardView, T> show)
    {
        foreach (var (index, view) in views.Index())
        {
            view.SetActive(index < cards.Count);
            if (index >= cards.Count) continue;
            show(view, cards[index]);
            view.Deal(index);
        }
    }

    private static void Highlight(CardView[] views, int taken)
    {
        foreach (var (index, view) in views.Index()) view.Leave(index == taken);
    }

    private static void ShowCard(CardView view, LevelUpCard card)
    {
        switch (card.Kind)
        {
            case CardKind.NewSkill: ShowNewSkill(view, Tables.Require<DRSkill>(card.SkillId)); break;
            case CardKind.Passive: ShowPassive(view, Tables.Require<DRAbility>(card.AbilityId)); break;
            case CardKind.Upgrade: ShowUpgrade(view, card); break;
            case CardKind.Fusion: ShowFusion(view); break;
        }
    }

    private static void ShowNewSkill(CardView view, DRSkill skill)
    {
        view.Show(skill.SkillName, skill.Picture, skill.SkillDes.Localized(), skill.SkillSort, level: 1);
        view.Mark("TID_LVUP_SKILL", "#9BBA5A", SuitsSkin(skill.SkillSort));
    }

    private static void ShowPassive(CardView view, DRAbility ability)
    {
        // The card shows the level the hero would reach, so a passive held at level 2 reads Lv3.
        var level = Hero!.m_PassiveSkillManager.GetSkillLevel(ability.Id) + 1;
        view.Show(ability.Name, ability.Picture, ability.EffectText(), ability.MagicType, level);
        view.Mark("TID_LVUP_PROPERTY", PlainKindColor, SuitsSkin(ability.MagicType));
    }

    private static void ShowUpgrade(CardView view, LevelUpCard card)
    {
        var (skill, ability) = (Skills.GetSkillData(card.SkillId), Tables.Require<DRAbility>(card.AbilityId));
        var text = LeadsToTalent(card)
            ? "TID_SELECT_SKILL_DIRECTION".Localized()
            : $"{"TID_LVUP_UPGRADE".Localized()}\n{ability.EffectText()}";
        // An ordinary upgrade raises the skill itself, so a skill at level 3 reads Lv4. Another
        // ability, whose id is not NormalUp, is shown as level 1.
        view.Show(ability.Name, ability.Picture, text, skill.Config.SkillSort, ability.Id == skill.Config.NormalUp ? skill.Level + 1 : 1);
        view.Mark("TID_LVUP_SKILL", PlainKindColor, SuitsSkin(skill.Config.SkillSort));
    }

    private static void ShowFusion(CardView view)
    {
        view.Show("TID_SKILL_FUSION", "Skill/Fusion", "TID_SKILL_FUSION_DESC".Localized(), magicType: 0, level: null);
        view.Mark("TID_LVUP_FUSION", "#e075b6", isRecommended: true, glows: true);
    }

    /// <summary>
    /// Type 0 suits no skin. If the current skin has no row, the comparison is with null and gives
    /// false, so nothing is recommended.
    /// </summary>
    private static bool SuitsSkin(int magicType) =>
        magicType != 0 && magicType == Tables.Row<DRSkin>(GameEntry.Avatar.SkinInfo.CurSkin)?.MagicType;
}
