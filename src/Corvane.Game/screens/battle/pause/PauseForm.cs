/*
 * Rebuilds its lists from the hero's managers at each opening, so nothing shown here is kept in
 * step while the form is open. OnOpen resets the texts, bubble and lists first, then fills them if
 * there is a hero. One detail bubble serves all artifacts: OnClick fills and places it, and
 * OnClickHide puts it away. Both ways out resume the game before closing.
 */
namespace Corvane;

/// <summary>Shows what the hero has gathered so far, and lets the player go on or give up.</summary>
public sealed partial class PauseForm : BattlePopup
{
    private Label txt_lv = null!;
    private Label txt_time = null!;
    private ScrollView m_SkillList = null!;
    private ScrollView m_ArtifactList = null!;
    private Node m_NoArtifacts = null!;
    private Node m_detail = null!;
    private Node m_BtnHide = null!;

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        (txt_time.Text, txt_lv.Text) = (ProgressText(), "");
        OnClickHide();
        foreach (var list in new[] { m_SkillList, m_ArtifactList })
        {
            // Entries are added anew on each opening, so the old ones must go first or they would
            // appear twice.
            list.Content.DestroyChildren();
            list.ScrollToStart();
        }

        // Without a hero the form still opens, with the progress text, a blank level and empty
        // lists.
        if (Hero is not { } hero) return;
        UpdateSkillList(hero);
        UpdateArtifactList(hero);
    }

    private void UpdateSkillList(PlayerItem hero)
    {
        txt_lv.Text = "TID_PAUSE_LV".Localized(hero.m_PlayerData.Lv);
        foreach (var skill in hero.m_SkillManager.GetSkillList().Select(hero.m_SkillManager.GetSkillData))
        {
            m_SkillList.Content.AddChild(SkillEntry(skill.Id, skill.Config.Picture, skill.Config.SkillName, skill.Level));
        }

        // Passive skills follow the active ones in the same list, and their names and pictures
        // come from the ability table.
        foreach (var (id, level) in hero.m_PassiveSkillManager.m_SkillLevel)
        {
            var ability = Tables.Require<DRAbility>(id);
            m_SkillList.Content.AddChild(SkillEntry(id, ability.Picture, ability.Name, level));
        }
    }

    private void UpdateArtifactList(PlayerItem hero)
    {
        var held = hero.m_ArtifactManager.GetArtifactList();
        m_NoArtifacts.SetActive(held.Count == 0);
        foreach (var (id, count) in held) m_ArtifactList.Content.AddChild(ArtifactEntry(Tables.Require<DRArtifact>(id), count));
    }

    private void OnClick(Node item, DRArtifact artifact)
    {
        m_detail["txt"].Get<Label>().Text = artifact.EffectLines();
        m_BtnHide.SetActive(true);
        m_detail.SetActive(true);
        // The world position is used because the entry sits inside a scrolled list and the bubble
        // does not. For an entry at positive X both scales become -1, and -1 times -1 leaves the
        // text unmirrored.
        m_detail.Position = item.Position - Vector3.UnitY;

        // It reaches towards the middle of the screen; its text is turned back so that it can be read.
        m_detail.LocalScale = m_detail["txt"].LocalScale = new(item.Position.X > 0 ? -1 : 1, 1);
    }

    private void OnClickHide()
    {
        m_detail.SetActive(false);
        m_BtnHide.SetActive(false);
    }

    private void OnClickContinue()
    {
        GameEntry.GameMgr.ResumeGame();
        Close();
    }

    private void OnClickQuit()
    {
        // In endless mode quitting counts as a death without revival; in other modes, or with no
        // hero, the return to the main screen is announced instead.
        if (Utils.IsInModeEndless() && Hero is { } hero) hero.OnDie(canRevive: false);
        else GameEntry.Event.Fire(this, GameEventId.OnReturnMain);
        // The game must not stay paused after quitting, so this path resumes and closes like the
        // other.
        OnClickContinue();
    }
}
