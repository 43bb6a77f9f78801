/*
 * Pauses the game while the console is open and fills its two lists, whose rows raise the hero's
 * skills and passive abilities. The user data of the opening is kept for the commands that depend
 * on where the console was opened from.
 */
namespace Corvane;

/// <summary>The developer console of debug builds: a command line, and lists that give the hero skills.</summary>
public sealed partial class GmForm : UGuiForm
{
    /// <summary>
    /// Skills with higher ids are left out of the list and of the "god" command.
    /// </summary>
    private const int LastHeroSkill = 9999;

    private readonly Button[] m_Tabs = new Button[2];
    private TextField text_hold = null!;
    private ListView m_SkillList = null!;
    private ListView m_PassiveSkillList = null!;
    private object? m_Procedure;

    private static IEnumerable<DRSkill> HeroSkills => Tables.Get<DRSkill>().Rows.Where(skill => skill.Id <= LastHeroSkill);

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        m_Procedure = userData;
        GameEntry.GameMgr.PauseGame();
        OnSelectToggle(0);
        text_hold.Focus();
    }

    protected override void OnClose()
    {
        base.OnClose();
        GameEntry.GameMgr.ResumeUnlessHeld();
    }

    private static void Fill(ListView list, IEnumerable<int> ids, Action<Node, int> refresh)
    {
        // Without a hero the list stays empty, since its rows would have nothing to act on.
        List<int> shown = Hero is null ? [] : [.. ids];
        // Rows count from 1, the ids from 0.
        list.Fill = (row, index) => refresh(row, shown[index - 1]);
        list.Show(shown.Count, keepPosition: true);
    }

    private void OnSelectToggle(int tab)
    {
        Kit.SelectTab(m_Tabs, tab);
        m_SkillList.SetActive(tab == 0);
        m_PassiveSkillList.SetActive(tab == 1);
        var passives = Tables.Get<DRAbility>().Rows.Where(ability => ability is { Type: 2, From: 1 });
        // Both lists are filled whichever tab is chosen, so selecting a tab also rereads the
        // levels.
        Fill(m_SkillList, HeroSkills.Select(skill => skill.Id), (row, id) => row.Get<GmSkillItem>().OnRefresh(id));
        Fill(m_PassiveSkillList, passives.Select(ability => ability.Id), (row, id) => row.Get<GmPassiveSkillItem>().OnRefresh(id));
    }
}
