namespace Corvane;

/// <summary>An item cell of the forge, which can be dimmed, ticked and taken out of its slot.</summary>
public sealed class EquipFusionItem : Component
{
    private EquipItem m_Cell = null!;
    private EquipFusionForm m_form = null!;
    private Node m_remove = null!;
    private Node m_lock = null!;
    private Node sp_lock = null!;
    private Node sp_sel = null!;
    private Node sp_on = null!;
    private Label m_WornText = null!;
    private bool m_IsInSlot;

    public EquipData? Piece => m_Cell.edata;

    public static EquipFusionItem Create(EquipFusionForm form)
    {
        var item = new EquipFusionItem { m_form = form };
        return item.Layout().Add(item);
    }

    /// <param name="data">The piece.</param>
    /// <param name="on_list">Whether the cell sits in a slot, not in the bag.</param>
    public void UpdateItem(EquipData data, bool on_list)
    {
        m_Cell.ShowEquip(data, show_name: false, show_detail: true, show_red: false);
        Mark(on_list ? FusionMark.None : m_form.MarkOf(data), on_list, GameEntry.Avatar.EquipInfo.IsWorn(data));
    }

    public void ShowItem(ItemData data)
    {
        m_Cell.ShowItem(data, show_name: false, show_num: true, show_detail: true);
        Mark(GameEntry.Avatar.EquipInfo.CheckFuseStatus(data) ? FusionMark.None : FusionMark.Dimmed);
    }

    public void ShowLine()
    {
        m_Cell.ShowLine();
        Mark(FusionMark.None);
    }

    private void Mark(FusionMark mark, bool isInSlot = false, bool isWorn = false)
    {
        m_IsInSlot = isInSlot;
        m_remove.SetActive(isInSlot);
        sp_on.SetActive(isWorn);
        m_WornText.Text = "Equip.Worn".Localized();
        m_lock.SetActive(mark != FusionMark.None);
        sp_lock.SetActive(mark == FusionMark.Locked);
        sp_sel.SetActive(mark == FusionMark.Chosen);
    }

    private void OnTap()
    {
        if (m_Cell.idata is { } stack) GameEntry.UI.OpenUIForm(UIFormId.ItemForm, stack);
        if (Piece is not { } piece) return;
        Kit.PlayButtonSound();
        if (m_IsInSlot) m_form.RemoveFromList(piece);
        else m_form.OnAddToList(piece);
    }

    // The whole cell takes its piece out of a slot: the cross alone would be too small to hit.
    private Node Layout() => Kit.Group(nameof(EquipFusionItem),
        m_Cell = EquipItem.Create(OnTap),
        m_lock = Kit.Pill(EquipItem.Side, EquipItem.Side, Palette.Outline.WithAlpha(0.62f)).Named("lock").Blocking().With(
            sp_lock = Kit.Picture("Kit/lock", 56),
            sp_sel = Kit.Picture("Kit/check", 64)),
        sp_on = Kit.Tag(96, Palette.Sky).Scaled(0.9f).At(0, -42).With(m_WornText = Kit.Text("", 84, 22)),
        m_remove = Kit.Picture("Kit/red_dot", 44).At(44, 44).With(Kit.Picture("Kit/close", 22))).Sized(EquipItem.Side, EquipItem.Side);
}
