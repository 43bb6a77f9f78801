namespace Corvane.Playtest;

/// <summary>Which button of a battle popup to press. It reads the cards as a player does, and never asks for a video.</summary>
internal static class PopupAnswers
{
    private const int SkillsWanted = 4;
    private const string FusionItem = "fusion_item_";

    private static readonly string[] s_WaysOn = ["btn_skip", "btn_continue", "btn_close"];
    private static readonly string[] s_GoodPassives = ["might", "haste", "multicast", "vitality", "regrowth", "stoneskin", "swiftness"];

    public static UGuiForm? Current => GameEntry.UI.GetGroup("BattlePopup")?.Current as UGuiForm;

    /// <summary>None while there is nothing to press yet, and on the result screen.</summary>
    public static Node? Choose()
    {
        if (Current is not { IsClosing: false } popup || GameEntry.UI.HasUIForm(UIFormId.GameOverForm)) return null;
        var buttons = popup.Node.GetAll<Button>().Where(button => button.IsUsable).Select(button => button.Node).ToList();
        return buttons.Where(button => TextOf(button, "title") is not null).MaxBy(Appeal)
            ?? buttons.Find(button => button.Name == "btn_fusion")
            ?? buttons.Find(button => button.Name.StartsWith(FusionItem, StringComparison.Ordinal) && !button["select"].IsActive)
            ?? buttons.Find(button => s_WaysOn.Contains(button.Name));
    }

    /// <summary>A fusion first, then a few skills, then their levels, then the passives that help every build.</summary>
    private static int Appeal(Node card)
    {
        var (title, skills) = (TextOf(card, "title"), Utils.GetPlayer()!.m_SkillManager);
        if (title == "TID_SKILL_FUSION".Localized()) return 9;
        if (Tables.Get<DRSkill>().Rows.FirstOrDefault(row => row.NormalUp != 0 && row.SkillName.Localized() == title) is { } skill)
        {
            var held = skills.GetSkillList();
            return held.Contains(skill.Id) ? 6 : held.Count < SkillsWanted ? 7 : 2;
        }

        if (TextOf(card, "sp_p/txt_p") != "TID_LVUP_PROPERTY".Localized()) return 4;
        var passive = Tables.Get<DRAbility>().Rows.FirstOrDefault(row => row.Name.Localized() == title);
        return s_GoodPassives.Contains(passive?.IconName) ? 5 : 1;
    }

    private static string? TextOf(Node card, string path) => card.Find(path)?.TryGet<Label>()?.Text;
}
