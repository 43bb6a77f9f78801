/*
 * Shows a skill's level and raises it on a tap. At the levels with a choice, up to three ability
 * buttons take the place of the plain tap. Either way leads to Add, which passes the ability to
 * the hero's manager and redraws the row.
 */
namespace Corvane;

/// <summary>A console row that raises one of the hero's skills, by a talent at the levels that offer one.</summary>
public sealed class GmSkillItem : Component
{
    private readonly Node[] m_BtnAbilities = new Node[3];
    private Button m_BtnSkill = null!;
    private Label m_SkillName = null!;
    private Label m_SkillDesc = null!;
    private Node m_AbilityList = null!;
    private DRSkill m_Skill = null!;

    private static SkillManager? Skills => Utils.GetPlayer()?.m_SkillManager;

    /// <summary>
    /// The skill's data is fetched only after the check that the hero has it; otherwise the level
    /// is 0.
    /// </summary>
    private int Level => Skills is { } skills && skills.HasSkillData(m_Skill.Id) ? skills.GetSkillData(m_Skill.Id).Level : 0;

    public static GmSkillItem Create()
    {
        var item = new GmSkillItem();
        return item.Layout().Add(item);
    }

    public void OnRefresh(int skillId)
    {
        m_Skill = Tables.Require<DRSkill>(skillId);
        m_SkillName.Text = $"Skill [{skillId}]: Lv [{Level}]";
        m_SkillDesc.Text = $"-- {m_Skill.SkillName.Localized()} --";
        // A skill with special abilities blocks the plain tap at levels 2 and 5 and shows the
        // ability buttons instead. At level 3, or with an empty SpecialUp, the plain tap works.
        m_BtnSkill.Interactable = m_Skill.SpecialUp.Count == 0 || Level is not (2 or 5);
        m_AbilityList.SetActive(!m_BtnSkill.Interactable);
        // Pairs buttons and abilities by position and stops at the shorter of the two.
        foreach (var (button, ability) in m_BtnAbilities.Zip(m_Skill.SpecialUp))
        {
            button["name"].Get<Label>().Text = $"Ability [{ability}]";
            button["desc"].Get<Label>().Text = Tables.Require<DRAbility>(ability).Name.Localized();
        }
    }

    /// <summary>
    /// The first tap gains the skill with ability 0; later ones apply its NormalUp.
    /// </summary>
    private void OnClickSkill() => Add(Level > 0 ? m_Skill.NormalUp : 0);

    /// <summary>
    /// Buttons count from 1. One without an ability at its position passes 0.
    /// </summary>
    private void OnClickAbility(int idx) => Add(m_Skill.SpecialUp.ElementAtOrDefault(idx - 1));

    private void Add(int abilityId)
    {
        Skills?.AddSkill(m_Skill.Id, abilityId);
        // The new level may switch between plain tap and choice, so the row is redrawn at once.
        OnRefresh(m_Skill.Id);
    }

    private Node Layout() => Kit.Group("skill",
        m_BtnSkill = Kit.Surface("Kit/button_quiet", GmForm.RowWidth, 92).With(
            m_SkillName = GmForm.RawText(560).At(0, 20),
            m_SkillDesc = GmForm.RawText(560).At(0, -12)).Tappable(OnClickSkill),
        m_AbilityList = Kit.Row(0, Enumerable.Range(0, m_BtnAbilities.Length).Select(AbilityButton))).Sized(GmForm.RowWidth, 92);

    private Node AbilityButton(int index) => m_BtnAbilities[index] = Kit.Surface("Kit/button_video", 203, 92).With(
        GmForm.RawText(180, 22).At(0, 20),
        GmForm.RawText(180, 22).Named("desc").At(0, -12)).Tappable(() => OnClickAbility(index + 1));
}
