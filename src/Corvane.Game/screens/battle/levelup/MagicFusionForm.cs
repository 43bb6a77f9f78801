/*
 * Keeps the choice in select_id and fusion_id, where 0 means not chosen, and redraws everything
 * from those two. Taps and the back button call UpdateFusionPhase with a new pair, which refreshes
 * the grid, the text and the recipe row. CardDeck.ReadyFusions decides what may be tapped and
 * whether the pair is a recipe. Confirming changes the hero's skills and fires OnMagicFused, on
 * which LevelUpForm closes as well.
 */
namespace Corvane;

/// <summary>Fuses two skills in three phases: pick the one that stays, pick its partner, confirm.</summary>
public sealed partial class MagicFusionForm : BattlePopup
{
    private const int LastHeroSkill = 1000;

    private readonly Dictionary<int, Node> m_Items = [];
    private Node m_MagicRoot = null!;
    private Label m_TxtDesc = null!;
    private Button m_BtnFusion = null!;
    private Image[] m_Recipe = [];
    private int select_id;
    private int fusion_id;

    private static SkillManager Skills => Hero!.m_SkillManager;

    /// <summary>
    /// Looked up afresh from both ids and in their order, so it is null until a ready recipe has
    /// this skill staying and that one as partner.
    /// </summary>
    private DRMagicFusion? Chosen =>
        CardDeck.ReadyFusions(Skills).FirstOrDefault(row => row.SelectId == select_id && row.FusionID == fusion_id);

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        foreach (var row in Tables.Get<DRSkill>().Rows.Where(row => row is { Id: <= LastHeroSkill, NormalUp: not 0 }))
        {
            // Items are kept by skill id, so opening the form again does not add a second copy to
            // the grid.
            if (!m_Items.ContainsKey(row.Id)) m_Items[row.Id] = m_MagicRoot.AddChild(SkillItem(row));
        }

        // Clears any earlier choice and brings the items up to date with the skills the hero has
        // now.
        UpdateFusionPhase(0, 0);
    }

    private void OnClickMagic(int sid)
    {
        // The first tap picks the skill that stays. Later taps set or replace the partner, and a
        // tap on the first skill itself is ignored.
        if (select_id == 0) UpdateFusionPhase(sid, 0);
        else if (sid != select_id) UpdateFusionPhase(select_id, sid);
    }

    private void OnClickBack()
    {
        // Goes back one choice at a time: from (7, 9) to (7, 0), then to (0, 0), and from there
        // the form closes.
        if (select_id == 0) Close();
        else UpdateFusionPhase(fusion_id == 0 ? 0 : select_id, 0);
    }

    private void OnClickFusion()
    {
        if (Chosen is { AbilityId: > 0 } recipe)
        {
            // The fused ability goes to the skill that stays, which is recorded as fused, and the
            // partner is used up.
            Skills.AddSkill(select_id, recipe.AbilityId);
            Skills.m_FusedSkills.Add(select_id);
            Skills.RemoveSkill(fusion_id);
            Utils.PlayUISound(SoundId.Levelup);
        }

        GameEntry.Event.Fire(this, GameEventId.OnMagicFused);
        Close();
    }

    // The phase is told by how many of the two are chosen.
    private void UpdateFusionPhase(int first, int partner)
    {
        (select_id, fusion_id) = (first, partner);
        // Both ids must be set before this call and before Chosen is read, since each works from
        // the fields.
        UpdateItems();

        var (skill, recipe) = (Tables.Row<DRSkill>(select_id), Chosen);
        m_BtnFusion.Interactable = recipe is not null;
        m_TxtDesc.Text = recipe is not null ? Explain(recipe.Name, recipe.Description)
            : skill is not null ? Explain(skill.SkillName, "TID_SKILL_FUSION_PHASE_2")
            : "TID_SKILL_FUSION_PHASE_1".Localized();
        ShowInRecipe(0, skill?.Picture);
        ShowInRecipe(1, Tables.Row<DRSkill>(fusion_id)?.Picture);
        ShowInRecipe(2, Tables.Row<DRAbility>(recipe?.AbilityId ?? 0)?.Picture);
    }

    private void UpdateItems()
    {
        var recipes = CardDeck.ReadyFusions(Skills).ToList();
        foreach (var (id, item) in m_Items)
        {
            // In the first phase an item is enabled if some recipe starts with it. After that it
            // must be the partner in a recipe of the chosen skill, so with skill 7 chosen and one
            // recipe 7 + 9, only 9 can be tapped.
            var isEnabled = recipes.Exists(row => select_id == 0 ? row.SelectId == id : row.SelectId == select_id && row.FusionID == id);
            var isChosen = id == select_id || id == fusion_id;
            item.Get<Button>().Interactable = isEnabled;
            item.Get<Image>().Tinted(Color.White.WithAlpha(isEnabled || isChosen ? 1 : 0.35f));
            item.Get<Greyscale>().MakeGrey(!isEnabled);
            item["desc"].SetActive(isEnabled);
            item["select"].SetActive(isChosen);
        }
    }

    private void ShowInRecipe(int place, string? picture)
    {
        var icon = m_Recipe[place];
        // The icon pops in when its place was empty; replacing one picture with another does not
        // repeat the animation. This test must come before SetActive, which changes the state it
        // reads.
        if (picture is not null && !icon.Node.ActiveSelf) icon.Node.PopIn();
        icon.SetActive(picture is not null);
        if (picture is not null) icon.SetPicture(picture);
    }

    private static string Explain(string nameKey, string textKey) =>
        $"<size=34>{nameKey.Localized()}</size>\n\n<color=#e4bd2f><size=26>{textKey.Localized()}</size></color>";
}
