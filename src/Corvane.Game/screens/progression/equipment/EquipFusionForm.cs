/*
 * Runs the forge, whose two tabs share one bag list and keep their chosen pieces in separate
 * arrays. A tap on a bag cell arrives through OnAddToList, a tap on a slotted piece through
 * RemoveFromList, and both end in Replace, which edits the current array and redraws slots and
 * bag. Bag cells ask MarkOf how they are covered and OnAddToList asks it again, so what is shown
 * and what is accepted follow one rule. Chosen depends on m_IsFuseTab, so the flag has to be set
 * before slots or bag are redrawn.
 */
namespace Corvane;

/// <summary>The forge: three pieces are fused into a rarer one, or up to ten are broken down.</summary>
public sealed partial class EquipFusionForm : UGuiForm
{
    private readonly Button[] m_Tabs = new Button[2];
    private ListView m_TableView = null!;
    private CanvasGroup m_Controls = null!;
    private Node m_FuseObjs = null!;
    private Node m_DecomposeObjs = null!;
    private Node no_equip = null!;
    private Node m_red_dot = null!;
    private Label txt_detail = null!;
    private bool m_IsFuseTab;
    private BagGrid m_Bag;

    private static EquipsInfo Equips => GameEntry.Avatar.EquipInfo;

    /// <summary>The slots of the tab on show.</summary>
    private EquipData?[] Chosen => m_IsFuseTab ? m_FusionList : m_DecomposeList;

    public FusionMark MarkOf(EquipData piece)
    {
        // Comes first so that a piece in a slot gets the tick, even where a later test would dim
        // it.
        if (Chosen.Contains(piece)) return FusionMark.Chosen;
        if (!m_IsFuseTab) return Equips.IsWorn(piece) ? FusionMark.Dimmed : FusionMark.None;
        if (!Equips.CheckFuseStatusByData(piece, false)) return FusionMark.Dimmed;
        // Without a target, a fusable piece is free to go in. With a target of rarity 2 and type
        // 3, a piece of rarity 2 and type 4 is locked.
        return Target is { } target && (target.Rare, target.EType) != (piece.Rare, piece.EType) ? FusionMark.Locked : FusionMark.None;
    }

    /// <summary>Puts a piece into the first empty slot, if it may go there.</summary>
    public void OnAddToList(EquipData piece)
    {
        if (MarkOf(piece) == FusionMark.None) Replace(null, piece);
    }

    public void RemoveFromList(EquipData piece) => Replace(piece, null);

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        m_TableView.Fill = FillCell;
        // SelectTab empties the array of the tab it leaves, not of the one it opens, so choices
        // from an earlier opening have to go here.
        Array.Clear(m_FusionList);
        ShowChoosing();
        OnClickFuseToggle();
    }

    protected override void SubscribeEventListener() => Listen(AdEventId.OnRewardedVideoFilled, OnRewardedVideoFilled);

    protected override void OnClose()
    {
        base.OnClose();
        Tween.KillOwnedBy(this);
    }

    private static void ShowSlots(EquipFusionItem[] slots, EquipData?[] pieces)
    {
        foreach (var (slot, piece) in slots.Zip(pieces))
        {
            slot.SetActive(piece is not null);
            if (piece is not null) slot.UpdateItem(piece, on_list: true);
        }
    }

    private void OnClickClose() => Close();

    private void OnClickFuseToggle() => SelectTab(isFuseTab: true);

    private void OnClickDecomposeToggle() => SelectTab(isFuseTab: false);

    private void SelectTab(bool isFuseTab)
    {
        m_IsFuseTab = isFuseTab;
        Array.Clear(isFuseTab ? m_DecomposeList : m_FusionList);
        Kit.SelectTab(m_Tabs, isFuseTab ? 0 : 1);
        m_FuseObjs.SetActive(isFuseTab);
        m_DecomposeObjs.SetActive(!isFuseTab);
        txt_detail.Text = (isFuseTab ? "Fusion_detail" : "Fusion_detail2").Localized();
        m_TableView.Scroll.ScrollToStart();
        UpdateUi();
    }

    private void Replace(EquipData? old, EquipData? piece)
    {
        // A null old finds the first empty slot, a piece finds the slot that holds it. With no
        // match, as when the slots are full, the array stays as it is.
        var slot = Array.IndexOf(Chosen, old);
        if (slot >= 0) Chosen[slot] = piece;
        UpdateUi();
    }

    private void UpdateUi()
    {
        if (m_IsFuseTab) UpdateFusionSlots();
        else ShowSlots(m_DecomposeItems, m_DecomposeList);
        UpdateBag();
    }

    private void UpdateBag()
    {
        // Set before Show, because FillCell reads m_Bag. Only the fuse tab lists the item stacks
        // as well.
        m_Bag = m_IsFuseTab
            ? new(Equips.GetAllEquipsCanFuse(), GameEntry.Avatar.ItemBag.BagData)
            : new(Equips.GetAllEquipsCanDecompose(), []);
        m_TableView.Show(m_Bag.Count, keepPosition: true);
        no_equip.SetActive(m_Bag.Count == 0);
        m_red_dot.SetActive(Equips.CheckFuseStatus());
    }

    private void FillCell(Node cell, int index)
    {
        var item = cell.Get<EquipFusionItem>();
        m_Bag.Fill(cell, index, piece => item.UpdateItem(piece, on_list: false), item.ShowLine, item.ShowItem);
    }
}
