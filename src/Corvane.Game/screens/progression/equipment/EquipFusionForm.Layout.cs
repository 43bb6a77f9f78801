/*
 * Builds the forge page and assigns the fields that the fusion and breakdown code works on. Both
 * benches, the bag and the tabs lie under m_Controls, a single CanvasGroup, so that one flag locks
 * them all. The page's close button and the result group lie outside it and are not locked with
 * it. Slot serves both benches and fills their item arrays while the layout is being built.
 */
namespace Corvane;

public sealed partial class EquipFusionForm
{
    /// <summary>
    /// Counted from the centre of the bench, as the slots are, which PlayFusion relies on when it
    /// subtracts one from the other.
    /// </summary>
    private static readonly Vector2 s_Anvil = new(0, 270);

    /// <summary>
    /// The rate label stands beside m_Fuse and not in it, so it stays on show when OnAnimEnd hides
    /// the bench. The list takes its column count from BagGrid, whose gaps only line up in rows of
    /// that width.
    /// </summary>
    protected override Node Layout() => Kit.Screen(
        Kit.Backdrop(),
        Kit.Ribbon("Hero.Forge", 480).At(0, 570),
        Kit.CloseButton(OnClickClose).At(308, 580),
        Kit.Surface("Kit/panel", 760, 640).At(0, -360),
        txt_detail = Kit.Text("", 660, 22).Wrapped(60).Tinted(Palette.Mist).At(0, -100),
        no_equip = Kit.EmptyNotice("Kit/helm", "Forge.Empty").At(0, -340),
        m_Controls = Kit.Screen(
            m_FuseObjs = Kit.Group("fusion", m_Fuse = FusionBench(), m_TxtRate = Kit.Text("", 620, 30).Tinted(Palette.Gold).At(0, 108)),
            m_DecomposeObjs = BreakdownBench(),
            m_TableView = Kit.List(new(680, 404), BagGrid.Columns, new(EquipItem.Side), () => EquipFusionItem.Create(this), 18).At(0, -338),
            m_Tabs[0] = Kit.Tab("Forge.Fuse", OnClickFuseToggle, 300).Named("btn_fuse_tab").At(-156, -588).With(
                m_red_dot = Kit.RedDot().At(140, 26)),
            m_Tabs[1] = Kit.Tab("Forge.BreakDown", OnClickDecomposeToggle, 300).Named("btn_decompose_tab").At(156, -588))
            .Named("controls").Add<CanvasGroup>(),
        m_Result = Kit.Group("result",
            result_success = Kit.Rays(520, Palette.Gold).At(0, 320),
            result_fail = Kit.Glow(420, Palette.Outline).At(0, 320),
            Kit.Group("prize", m_Prize = EquipItem.Create()).Scaled(1.6f).At(0, 320),
            Kit.Button("Common.OK", Tone.Primary, OnClickConfirmResult, 280, 84).Named("btn_confirm").At(0, 22)));

    /// <summary>
    /// Each entry of m_Equips needs its slot here, because PlayFusion and ShowChoosing go through
    /// the whole array and would fail on a null.
    /// </summary>
    private Node FusionBench() => Kit.Group("bench",
        Kit.Glow(520, Palette.Rose.WithAlpha(0.6f)).At(0, 270),
        Kit.Picture("Equip/anvil").At(0, 232),
        Slot(m_Equips, 0).At(-220, 330),
        Slot(m_Equips, 1).At(0, 440),
        Slot(m_Equips, 2).At(220, 330),
        Kit.Row(6, m_MatIcon = Kit.Icon(64), m_MatCount = Kit.Text("", 110, 30).Aligned(Alignment.Left)).Named("material").At(250, 190),
        m_Flash = Kit.Glow(900, Palette.Cream).At(s_Anvil.X, s_Anvil.Y),
        Kit.Row(24,
            btn_fuse = Kit.Button("Forge.Fuse", Tone.Primary, OnClickFuse, 280, 84).Named("btn_fuse"),
            btn_ad = Kit.VideoButton("Forge.SureFuse", OnClickFuseAD, 280, 84).Named("btn_ad")).At(0, 22));

    /// <summary>
    /// Ten slots in five columns make two rows, and the height given to the grid has to hold them.
    /// </summary>
    private Node BreakdownBench() => Kit.Group("breakdown",
        Kit.Panel(690, 330).At(0, 330),
        Kit.Grid(5, new(EquipItem.Side), 14).Sized(640, 240).At(0, 330).With(
            Enumerable.Range(0, BreakdownSlots).Select(index => Slot(m_DecomposeItems, index))),
        Kit.Row(14,
            Kit.Picture("Kit/helm", 60),
            Kit.Picture("Kit/next", 40),
            Kit.Picture("Start/icon_coin", 60),
            Kit.Picture("Equip/hc_Material_random", 68)).At(0, 118),
        Kit.Button("Forge.BreakDown", Tone.Danger, OnClickDecompose, 320, 84).Named("btn_decompose").At(0, 22));

    /// <summary>
    /// The item becomes a child of its slot, so (0, 0) is its resting place, to which ShowChoosing
    /// returns it after a fusion.
    /// </summary>
    private Node Slot(EquipFusionItem[] slots, int index) => Kit.Slot(EquipItem.Side).Named($"slot_{index}").With(
        Kit.Picture("Kit/plus").Tinted(Palette.Dusk),
        slots[index] = EquipFusionItem.Create(this));
}
