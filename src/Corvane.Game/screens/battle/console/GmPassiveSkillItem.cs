/*
 * Shows a passive ability's level and texts; a tap adds one level through the hero's manager and
 * then redraws the row.
 */
namespace Corvane;

/// <summary>A console row that raises one of the hero's passive abilities.</summary>
public sealed class GmPassiveSkillItem : Component
{
    private Label m_PassiveSkillName = null!;
    private Label m_PassiveSkillDesc = null!;
    private DRAbility m_Ability = null!;

    private static PassiveSkillManager? Passives => Utils.GetPlayer()?.m_PassiveSkillManager;

    /// <summary>
    /// Reads m_Ability, so OnRefresh must have run first; 0 without a hero.
    /// </summary>
    private int Level => Passives?.GetSkillLevel(m_Ability.Id) ?? 0;

    public static GmPassiveSkillItem Create()
    {
        var item = new GmPassiveSkillItem();
        return Kit.Surface("Kit/button_quiet", GmForm.RowWidth, 92).With(
            item.m_PassiveSkillName = GmForm.RawText(560).At(0, 20),
            item.m_PassiveSkillDesc = GmForm.RawText(560).At(0, -12)).Tappable(item.OnClickPassiveSkill).Node.Add(item);
    }

    public void OnRefresh(int abilityId)
    {
        // Assigned before the texts, because Level looks up this ability; rows may be refreshed
        // for another id.
        m_Ability = Tables.Require<DRAbility>(abilityId);
        m_PassiveSkillName.Text = $"Passive Skill [{abilityId}]: Lv [{Level}]";
        m_PassiveSkillDesc.Text = $"{m_Ability.Name.Localized()} [{m_Ability.Description}]";
    }

    private void OnClickPassiveSkill()
    {
        // At MaxLv a tap adds nothing and only redraws.
        if (Level < m_Ability.MaxLv) Passives?.AddSkill(m_Ability.Id);
        OnRefresh(m_Ability.Id);
    }
}
