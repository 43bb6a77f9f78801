/*
 * Lays out the fusion screen: a six-column grid of skills, a recipe row of two ingredients and a
 * result, a text box and the two buttons. Layout fills the fields that UpdateFusionPhase later
 * writes to, but leaves the grid empty. OnOpen adds the grid's entries through SkillItem, whose
 * taps go to OnClickMagic.
 */
namespace Corvane;

public sealed partial class MagicFusionForm
{
    private const float ItemSide = 88;

    protected override Node Layout()
    {
        // The icons are made before the tree because the slots below take them by index: 0 is the
        // skill that stays, 1 its partner and 2 the result, which is larger.
        m_Recipe = [.. Enumerable.Range(0, 3).Select(place => Kit.Icon(place == 2 ? 132 : 108))];
        var grid = Kit.Grid(columns: 6, new(ItemSide), 0);
        grid.Spacing = new(22, 62);
        return Kit.Screen(
            Kit.Backdrop(),
            Kit.Ribbon("TID_SKILL_FUSION", 620, Tone.Plain).At(0, 560),
            Kit.Text("TID_SKILL_FUSION_DESC", 660, 22).Wrapped(64).Tinted(Palette.Cream).At(0, 474),
            Kit.Panel(696, 490).At(0, 194),
            m_MagicRoot = grid.Sized(660, 400).At(0, 216),
            Kit.Rays(300, Palette.Gold.WithAlpha(0.7f)).At(206, -146),
            Kit.Slot(124).At(-216, -146).With(m_Recipe[0]),
            Kit.Picture("Kit/plus").At(-116, -146),
            Kit.Slot(124).At(-16, -146).With(m_Recipe[1]),
            Kit.Picture("Kit/next").At(90, -146),
            Kit.Slot(148).At(206, -146).With(Kit.Picture("Kit/sparkle", 64).Tinted(Palette.Gold).Pulsing(0.15f), m_Recipe[2]),
            Kit.Well(660, 214).At(0, -344).With(m_TxtDesc = Kit.Text("", 624, 28).Named("desc").Wrapped(204)),
            Kit.Button("Fusion.Back", Tone.Plain, OnClickBack, silent: true).Named("btn_back").At(-160, -512),
            m_BtnFusion = Kit.Button("Fusion.Confirm", Tone.Primary, OnClickFusion, 300, silent: true).Named("btn_fusion").At(140, -512));
    }

    /// <summary>
    /// UpdateItems looks up "select" and "desc" by name and expects a Button, an Image and a
    /// Greyscale on the item, so these must stay in step.
    /// </summary>
    private Node SkillItem(DRSkill skill)
    {
        var item = Kit.Picture(skill.Picture, ItemSide).Named($"fusion_item_{skill.Id}").With(
            Kit.Surface("Kit/ring", ItemSide + 12, ItemSide + 12).Named("select").Tinted(Palette.Gold).With(
                Kit.Picture("Kit/check", 40).At(36, -34)),
            Kit.Text(skill.SkillName.Localized(), 110, 20).Named("desc").Wrapped(60).Aligned(Alignment.Top).At(0, -77));
        item.Node.Add<Greyscale>();
        // The button's own greying is off because UpdateItems sets grey and opacity itself, and a
        // chosen skill must stay opaque even when it cannot be tapped.
        item.Tappable(() => OnClickMagic(skill.Id), silent: true).GreysOut = false;
        return item;
    }
}
