/*
 * Reads the avatar's last-chapter flag at opening and takes one of two paths: the ending, which
 * shows the castles of the chapters together, or the chosen chapter with the skills and potions
 * whose unlock level equals its number. Both unlock lists go through FillSlots, which sizes and
 * fills slots that already stand in the tree. Closing lets the queue move on through the base
 * class and then, if the stored setting says it has not been done, starts the notification
 * request.
 */
namespace Corvane;

/// <summary>Presents the chapter that a win has opened and what comes with it, or says that the last one is won.</summary>
public sealed partial class NewChapterForm : QueuedPopup
{
    private const int SlotsPerKind = 2;
    private const string NotifyKey = "request_notify";

    private Label m_TxtChapter_3 = null!;
    private Node m_OldChapterNode = null!;
    private Node m_NewNode = null!;
    private Label m_TxtChapter = null!;
    private SkeletonGraphic m_Castle = null!;
    private Node m_UnlockNode = null!;
    private Node m_UnlockRow = null!;
    private Node m_UnlockMagic = null!;
    private Node m_UnlockPotion = null!;

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        var wasLast = GameEntry.Avatar.IsMaxChapterAlready;
        // Cleared as soon as it is read, so the next opening shows a chapter unless the flag has
        // been set again.
        GameEntry.Avatar.IsMaxChapterAlready = false;
        m_OldChapterNode.SetActive(wasLast);
        m_NewNode.SetActive(!wasLast);
        if (wasLast) ShowEnding();
        else ShowChapter(Chapters.Chosen);
    }

    protected override void OnClose()
    {
        base.OnClose();
        // Stands after the base call, so the queue moves on even when the request was made before
        // and the method ends here.
        if (GameEntry.Setting.GetInt(NotifyKey) > 0) return;
        GameEntry.AnaMgr.StartAllowNotification();
        GameEntry.Setting.SetInt(NotifyKey, 1);
    }

    private void ShowEnding()
    {
        m_TxtChapter_3.Text = "TID_WAIT_UPDATES".Localized();
        // Zip stops at the shorter side, so a chapter without a castle node, or a node without a
        // chapter, is passed over.
        foreach (var (number, castle) in Chapters.Numbers.Zip(m_OldChapterNode.GetAll<SkeletonGraphic>()))
        {
            castle.ShowCastle(number);
            castle.Node.PopIn(number * 0.04f);
        }
    }

    private void ShowChapter(int number)
    {
        if (Tables.Row<DRChapter>(number) is { } chapter)
        {
            m_TxtChapter.Text = chapter.Title("#c2c1aa");
            m_Castle.ShowCastle(number);
            m_Castle.Node.PopIn();
        }

        var skills = Tables.Get<DRSkill>().Rows.Where(skill => skill.UnlockLevel == number)
            .Select(skill => ($"Skill/{Tables.Require<DRAbility>(skill.NormalUp).IconName}", skill.SkillName)).ToList();
        var potions = Tables.Get<DRPotion>().Rows.Where(potion => potion.UnlockLevel == number)
            .Select(potion => ($"Potion/{potion.Icon}", $"potion_s_name{potion.Id}")).ToList();
        m_UnlockNode.SetActive(skills.Count + potions.Count > 0);
        FillSlots(m_UnlockMagic, skills);
        FillSlots(m_UnlockPotion, potions);

        // The panel is three slots wide.
        m_UnlockRow.Scaled(skills.Count >= SlotsPerKind && potions.Count >= SlotsPerKind ? 0.75f : 1);
    }

    private static void FillSlots(Node group, List<(string Picture, string NameKey)> unlocks)
    {
        group.SetActive(unlocks.Count > 0);
        // The width stops growing at two slots: one unlock gives one slot's width, three still
        // give two.
        group.Sized(Math.Min(unlocks.Count, SlotsPerKind) * s_Slot.X, s_Slot.Y);
        foreach (var (index, slot) in group["layout"].Children.Index())
        {
            // The loop runs over the slots, not the unlocks. With one unlock, slot 1 is hidden and
            // skipped; unlocks beyond the last slot are not shown.
            slot.SetActive(index < unlocks.Count);
            if (index >= unlocks.Count) continue;
            slot["icon"].Get<Image>().SetPicture(unlocks[index].Picture);
            slot["desc"].Get<Label>().Text = unlocks[index].NameKey.Localized();
        }
    }
}
