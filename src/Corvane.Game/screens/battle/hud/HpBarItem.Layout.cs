/*
 * Lays out the bars, the damage numbers and the three reward icons that follow the hero, and keeps
 * them in fields for the code that updates them.
 */
namespace Corvane;

public sealed partial class HpBarItem
{
    /// <summary>
    /// The two artifacts of one reward start at these mirrored places, 80 to either side and 190
    /// up, before they sink to the middle.
    /// </summary>
    private readonly Vector2 pos1 = new(-80, 190);
    private readonly Vector2 pos2 = new(80, 190);

    private Image m_HpBar = null!;
    private Image m_ExpBar = null!;
    private Label m_TxtLv = null!;
    private Label m_TxtHp = null!;
    private Image m_Icon = null!;
    private Node m_artifact1 = null!;
    private Node m_artifact2 = null!;
    private DamageNumbers m_ShowDamage = null!;

    protected override Node Layout() => Kit.Screen(
        m_ShowDamage = new Node("damage").Add<DamageNumbers>(),
        Kit.Group("bars",
            Kit.Bar(92, 15, Palette.Mana, out m_ExpBar).Named("exp").At(0, -12),
            Kit.Bar(92, 20, Palette.Leaf, out m_HpBar).Named("hp").At(0, 2),
            m_TxtHp = Kit.Text("", 80, 20).Named("txt_hp").At(0, 20),
            Kit.Picture("Hud/pin", 42).Named("level").Tinted(Palette.Violet).At(-56, -3).With(m_TxtLv = Kit.Text("", 40, 20))).At(8, 88),
        m_Icon = Kit.Icon(96),
        m_artifact1 = Artifact("artifact1"),
        m_artifact2 = Artifact("artifact2"));

    /// <summary>
    /// PlayArtifactAnim finds the two children as "glow" and "Image", to tint the one by rarity and
    /// repaint the other.
    /// </summary>
    private static Node Artifact(string name) => Kit.Group(name, Kit.Glow(210, Color.White), Kit.Icon(112).Named("Image"));
}
