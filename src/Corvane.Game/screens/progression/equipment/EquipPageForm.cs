/*
 * Drives the hero's page: worn slots on top, and below them the bag or the skins, depending on
 * m_Index. Changes arrive as events, which the page also fires itself after it swaps a piece, and
 * the handlers redraw the parts concerned. UpdateSlots compares the worn ids with EquipIds, the
 * ids it drew last, and flashes the slots that differ. UpdateTab shows the right list and refills
 * the bag through UpdateBag, which also refreshes the forge's red dot.
 */
namespace Corvane;

/// <summary>The hero's page: the eight worn slots above the bag or the skins.</summary>
public sealed partial class EquipPageForm : UGuiForm
{
    private const int BagTab = 1;
    private const int SkinTab = 2;

    /// <summary>
    /// Indexed by piece type, as is EquipIds.
    /// </summary>
    private readonly Node[] m_Equips = new Node[Const.MaxEquips];
    private readonly Button[] m_ToggleBtns = new Button[2];
    private ListView m_TableView = null!;
    private ListView m_SkinView = null!;
    private SkeletonGraphic m_SkinGraphic = null!;
    private Node m_Red = null!;
    private Node m_SkinRed = null!;
    private Node m_EmptyBag = null!;
    /// <summary>
    /// BagTab or SkinTab. These count from 1, so UpdateTab subtracts 1 to get the button's index.
    /// </summary>
    private int m_Index;
    private int[] EquipIds = [];
    private BagGrid m_Bag;

    private static EquipsInfo Equips => GameEntry.Avatar.EquipInfo;

    private static SkinsInfo Skins => GameEntry.Avatar.SkinInfo;

    protected override void OnInit(object? userData)
    {
        base.OnInit(userData);
        m_TableView.Fill = FillBagCell;
        m_SkinView.Fill = FillSkinCell;
    }

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        IsLocked = true;
        // Taken before UpdateSlots, so that nothing flashes when the page opens. It also gives the
        // comparison there an entry for each type.
        EquipIds = [.. Equips.EquipIds];
        m_Index = BagTab;
        m_TableView.Scroll.ScrollToStart();
        UpdateSlots();
        // Also runs UpdateTab, which is how the first tab and the bag get drawn on opening.
        OnUpdateSkin();
        OnSkinPieceChange();
    }

    protected override void SubscribeEventListener()
    {
        Listen(GameEventId.OnEquipUpdate, OnEquipUpdate);
        Listen(GameEventId.OnUpdateSkin, OnUpdateSkin);
        Listen(GameEventId.OnSkinPieceChange, OnSkinPieceChange);
    }

    protected override void OnUpdateLanguage()
    {
        base.OnUpdateLanguage();
        UpdateTab();
        UpdateSlots();
    }

    private static void ShowEquipProperty() => GameEntry.UI.OpenUIForm(UIFormId.EquipPropertyForm);

    /// <summary>
    /// List indexes start at 1 and table rows at 0, so cell 1 shows row 0.
    /// </summary>
    private static void FillSkinCell(Node cell, int index) =>
        cell.Get<SkinItem>().UpdateItem(Skins.GetSkinById(Tables.Get<DRSkin>().Rows[index - 1].Id)!);

    /// <summary>Wears the best piece of that type from the bag.</summary>
    private void OnClickEquip(int index)
    {
        // Takes the first piece of the type, so the choice rests on the order in which
        // GetAllEquipInBag lists them. With no such piece the tap does nothing.
        if (Equips.GetAllEquipInBag().Find(piece => piece.EType == index) is not { } best) return;
        Equips.ExchangeEquip(index, best.Id);
        // The redraw comes through this event: OnEquipUpdate refreshes both bag and slots.
        GameEntry.Event.Fire(this, GameEventId.OnEquipUpdate);
    }

    private void OnClickEquipFusion() => GameEntry.UI.OpenUIForm(UIFormId.EquipFusionForm, this);

    private void OnClickEquipPage() => SelectTab(BagTab);

    private void OnClickSkinPage() => SelectTab(SkinTab);

    private void OnEquipUpdate()
    {
        UpdateBag();
        UpdateSlots();
    }

    private void OnUpdateSkin()
    {
        Utils.UpdateSkinGraphics(m_SkinGraphic, Skins.CurSkin);
        UpdateTab();
    }

    private void OnSkinPieceChange() => m_SkinRed.SetActive(Skins.CheckSkinRedDot());

    private void SelectTab(int tab)
    {
        m_Index = tab;
        UpdateTab();
    }

    private void UpdateTab()
    {
        Kit.SelectTab(m_ToggleBtns, m_Index - 1);
        m_TableView.SetActive(m_Index == BagTab);
        m_SkinView.SetActive(m_Index == SkinTab);
        // Runs on the skin tab too, because it also sets the forge's red dot and hides the empty
        // notice there.
        UpdateBag();
        if (m_Index == SkinTab) m_SkinView.Show(Tables.Get<DRSkin>().Count, keepPosition: true);
    }

    private void UpdateBag()
    {
        m_Bag = new(Equips.GetAllEquipInBag(), GameEntry.Avatar.ItemBag.BagData);
        m_TableView.Show(m_Bag.Count, keepPosition: true);
        m_EmptyBag.SetActive(m_Index == BagTab && m_Bag.Count == 0);
        m_Red.SetActive(Equips.CheckFuseStatus());
    }

    private void FillBagCell(Node cell, int index)
    {
        var item = cell.Get<EquipItem>();
        m_Bag.Fill(cell, index,
            piece => item.ShowEquip(piece, show_name: false, show_detail: true, show_red: true),
            item.ShowLine,
            stack => item.ShowItem(stack, show_name: false, show_num: true, show_detail: true));
    }

    private void UpdateSlots()
    {
        foreach (var (type, slot) in m_Equips.Index())
        {
            var (cell, worn) = (slot[nameof(EquipItem)].Get<EquipItem>(), Equips.GetWorn(type));
            cell.SetActive(worn is not null);
            // An empty slot is left before the id check, so taking a piece off causes no flash.
            if (worn is null) continue;
            // A slot that goes from id 7 to id 12 flashes once; drawn again with 12 it stays
            // still.
            if (worn.Id != EquipIds[type]) Flash(slot["glow"]);
            cell.ShowEquip(worn, show_name: false, show_detail: true, show_red: false);
        }

        // Has to follow the loop, which still needs the old ids to compare with.
        EquipIds = [.. Equips.EquipIds];
    }

    private static void Flash(Node glow)
    {
        glow.SetActive(true);
        glow.PopIn();
        Tween.Delay(0.5f, () => glow.SetActive(false), glow);
    }
}
