/*
 * Builds the loot screen with room for two drops: four cells for pieces, and two for stones, which
 * the second drop reuses. The cells are created once here and kept in arrays, so the drops only
 * switch them on and fill them by index.
 */
namespace Corvane;

public sealed partial class DropForm
{
    protected override Node Layout() => Kit.Screen(
        Kit.Shade(0.9f),
        Kit.Rays(760, Palette.Gold.WithAlpha(0.55f)).At(0, 400),
        Kit.Panel(680, 500).At(0, 10),
        m_Chest = Kit.Picture("Game/hoard").At(0, 440),
        Kit.Ribbon("Loot.Title", 600, Tone.Primary).At(0, 272),
        Shelf(m_PieceCells = Cells(2 * PiecesPerDrop)).At(0, 126),
        Shelf(m_StoneCells = Cells(StoneKinds)).At(0, -84),
        txt_tip = Kit.Text("Loot.DoubleTip", 640, 24).Named("txt_tip").Tinted(Palette.Cream).At(0, -276),
        btn_double = Kit.VideoButton("Loot.Double", OnClicDouble, 360, 96).Named("btn_double").At(0, -354).Pulsing(0.025f),
        m_BtnClose = Kit.Button("Popup.Continue", Tone.Primary, OnClickClose, 300, 88).Named("btn_close").At(0, -468));

    /// <summary>
    /// The array runs the Select just once, so the shelf and the form hold the same cells.
    /// </summary>
    private static EquipItem[] Cells(int count) => [.. Enumerable.Range(0, count).Select(_ => EquipItem.Create())];

    private static StackLayout Shelf(EquipItem[] cells) => Kit.Row(42, cells.Select(cell => cell.Node)).Sized(620, EquipItem.Side);
}
