/*
 * Shows the table texts on the cards, the fusion form and the pause screen in four languages, and
 * looks for labels that cannot display them. The three check methods put the texts on screen and
 * pass the part to Check, which gathers faults in one shared set. The test fails at the end with
 * the whole list, not at the first bad text.
 */
namespace Corvane.Tests;

/// <summary>Puts every text of the real tables on its card.</summary>
public sealed class PopupTextTests : PopupTest
{
    /// <summary>
    /// A set, so a text that fails in several places is reported once.
    /// </summary>
    private readonly HashSet<string> m_Faults = [];

    private static IEnumerable<DRSkill> HeroSkills => Tables.Get<DRSkill>().Rows.Where(row => row.NormalUp != 0);

    [Theory]
    [InlineData(Language.English)]
    [InlineData(Language.ChineseSimplified)]
    [InlineData(Language.ChineseTraditional)]
    [InlineData(Language.Japanese)]
    public void EveryTextFitsItsCard(Language language)
    {
        GameEntry.ResMgr.ChangeLanguage(language);
        RunSeconds(1);
        Assert.Equal(language, GameEntry.Localization.Language);
        Start();
        Assert.All(HeroSkills, skill => Assert.InRange(skill.SpecialUp.Count, 2, CardDeck.HandSize));

        CheckCards();
        CheckFusions();
        CheckArtifacts();
        Assert.True(m_Faults.Count == 0, string.Join('\n', m_Faults));
    }

    /// <summary>
    /// The two keys scale differently: 30 becomes 0.3%, while 6 stays 6% and turns negative. The
    /// angle brackets in the expected text pin the whole value, so +10.3% would not pass for +0.3%.
    /// </summary>
    [Theory]
    [InlineData("A_HpRecoverRate=30", ">+0.3%<")]
    [InlineData("A_CdAddRate=6", ">-6%<")]
    public void ACardShowsAValueAsEquipmentDoes(string cell, string shown)
    {
        TestTables.Add<DRAbility>($"Id=9999 {cell}");
        Assert.Contains(shown, Tables.Require<DRAbility>(9999).EffectText());
    }

    private void CheckCards()
    {
        // One card view is reused for the texts; each is checked right after Show, with no frames
        // run in between.
        var card = Host.Open<LevelUpForm>(UIFormId.LevelUpForm).Node["abilities/card_1"].Get<CardView>();
        var texts = HeroSkills.Select(skill => (skill.SkillName, skill.SkillDes.Localized()))
            .Concat(Tables.Get<DRAbility>().Rows.Select(row => (row.Name, $"{"TID_LVUP_UPGRADE".Localized()}\n{row.EffectText()}")));
        foreach (var (title, text) in texts)
        {
            card.Show(title, "Skill/Fusion", text, magicType: 0, level: 1);
            Check(card);
        }

        GameEntry.UI.CloseUIForm(UIFormId.LevelUpForm);
        RunSeconds(0.6f);
    }

    private void CheckFusions()
    {
        // Done before the form opens, so that both skills of a recipe are at the top level and can
        // be picked.
        foreach (var skill in HeroSkills) Raise(skill.Id, CardDeck.TopLevel);
        var form = Pop<MagicFusionForm>();
        foreach (var recipe in Tables.Get<DRMagicFusion>().Rows)
        {
            // Two steps back for two picks leave the form open with nothing chosen for the next
            // recipe. Checking after each tap covers the half-made choices too.
            foreach (var button in new[] { $"fusion_item_{recipe.SelectId}", $"fusion_item_{recipe.FusionID}", "btn_back", "btn_back" })
            {
                Tap(form, button, frames: 1);
                Check(form);
            }
        }

        form.Close(ignoreFade: true);
    }

    private void CheckArtifacts()
    {
        var card = Host.Open<ArtifactForm>(UIFormId.ArtifactForm, 1).Node["card_1"].Get<ArtifactItem>();
        foreach (var row in Tables.Get<DRArtifact>().Rows)
        {
            card.UpdateItem(row.Id, 1);
            Check(card);
            Hero.m_ArtifactManager.AddArtifacts(row.Id);
        }

        foreach (var row in Tables.Get<DRAbility>().Rows) Hero.m_PassiveSkillManager.AddSkill(row.Id);
        var pause = Host.Open<PauseForm>(UIFormId.PauseForm);
        Check(pause);
        var bubble = pause.Node["detail/txt"].Get<Label>();
        foreach (var row in Tables.Get<DRArtifact>().Rows)
        {
            bubble.Text = row.EffectLines();
            Check(bubble);
        }
    }

    /// <summary>
    /// An underscore betrays a text key shown in place of its translation, such as
    /// TID_LVUP_UPGRADE.
    /// </summary>
    private void Check(Component part) => m_Faults.UnionWith(
        from label in part.Node.GetAll<Label>()
        where label.Overflows || label.HasMissingGlyph || label.Text.Contains('_')
        select label.Text);
}
