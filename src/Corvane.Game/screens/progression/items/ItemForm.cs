/*
 * Fills the dialog from the item's table row, so the count in the stack is not shown.
 */
namespace Corvane;

/// <summary>The details of a material.</summary>
public sealed partial class ItemForm : DetailForm
{
    private Label m_TxtTitle = null!;
    private Label m_TxtDes = null!;
    private Label m_TxtQuality = null!;
    private Image icon = null!;

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        // The opener has to pass an ItemData whose id is in the table; the line of quality text is
        // the same for each item.
        var row = Tables.Require<DRItem>(((ItemData)userData!).Id);
        icon.SetPicture(row.IconName);
        m_TxtTitle.Text = row.Name.Localized();
        m_TxtDes.Text = row.Key.Localized();
        m_TxtQuality.Text = "TID_EQUIP_QUALITY_1".Localized();
    }
}
