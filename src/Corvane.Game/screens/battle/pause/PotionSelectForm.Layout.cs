/*
 * Lays out the potion choice: two slots above a three-column list, with OK and the dialog's close
 * both calling OnClickClose. Tapping a list item goes to SetSelectId, tapping a slot to SetSlot,
 * and UpdateCell fills the list's cells.
 */
namespace Corvane;

public sealed partial class PotionSelectForm
{
    protected override Node Layout()
    {
        // Built ahead of the dialog, which places them by index.
        m_Slots = [Slot(0).At(-120, 250), Slot(1).At(120, 250)];
        m_TableView = Kit.List(new(572, 424), columns: 3, PotionSelectItem.Size, () => PotionSelectItem.Create(SetSelectId));
        m_TableView.Fill = UpdateCell;
        return Kit.Dialog("Loadout.Title", new(650, 960), OnClickClose,
            Kit.Text("Loadout.Tip", 560, 24).Wrapped(72).Tinted(Palette.Mist).At(0, 376),
            Kit.Glow(520, Palette.Violet.WithAlpha(0.6f)).At(0, 230),
            m_Slots[0],
            m_Slots[1],
            Kit.Well(584, 432).At(0, -110).With(m_TableView),
            Kit.Button("Common.OK", Tone.Primary, OnClickClose, 280).Named("btn_ok").At(0, -394));
    }

    /// <summary>
    /// The index picks the name from s_SlotKeys and is passed back on a tap, together with potion
    /// id 0.
    /// </summary>
    private Node Slot(int index) => Kit.Slot(150).Named(s_SlotKeys[index]).With(
        Kit.Picture("Kit/plus").Named("plus").Tinted(Palette.Dusk),
        Kit.Icon(96).Named("potion").With(
            Kit.Text("", 210, 26).At(0, -102),
            Kit.Tile(44, 44, Palette.Rose).At(64, 64).With(Kit.Picture("Kit/close", 26).At(0, 2)))).Tappable(() => SetSlot(index, 0));
}
