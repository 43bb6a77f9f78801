/*
 * Shows the piece that arrives as user data and lets the player wear it or take it off. OnOpen
 * fills the layout from the piece and its table row, then picks the button. Either button changes
 * EquipInfo first and announces it afterwards, so that listeners to OnEquipUpdate read the new
 * state.
 */
namespace Corvane;

/// <summary>The details of one piece, which is worn or taken off from here.</summary>
public sealed partial class EquipForm : DetailForm
{
    private readonly Node[] m_prop = new Node[EquipData.MaxRare];
    private Label m_TxtTitle = null!;
    private Label m_TxtQuality = null!;
    private Image equip_icon = null!;
    private Image bg = null!;
    private Button btn_on = null!;
    private Button btn_off = null!;
    private EquipData data = null!;

    /// <summary>
    /// The user data must be an EquipData: another type fails at the cast, and null fails at the
    /// first use of the piece.
    /// </summary>
    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        data = (EquipData)userData!;
        var row = Tables.Require<DREquipment>(data.EId);
        equip_icon.SetPicture($"Equip/{row.Icon}", nativeSize: true);
        bg.SetPicture($"Equip/clothes_card_{data.Rare}");
        m_TxtTitle.Text = row.NameKeyAt(data.Rare).Localized();
        m_TxtQuality.Text = $"TID_EQUIP_QUALITY_{data.Rare}".Localized();
        foreach (var (index, line) in m_prop.Index())
        {
            line.SetActive(index < data.AbilityKey.Count);
            if (line.ActiveSelf) line["des"].Get<Label>().Text = Utils.GetLocalizationDes(data, index);
        }

        // A piece that is only on offer, or has been used up since its cell was drawn, cannot be worn.
        var equips = GameEntry.Avatar.EquipInfo;
        var isOwned = data.Id != 0 && equips.GetEquipDataById(data.Id) is not null;
        // An owned piece gets exactly one of the two buttons, any other piece gets neither.
        btn_on.SetActive(isOwned && !equips.IsWorn(data));
        btn_off.SetActive(isOwned && equips.IsWorn(data));
    }

    private void PutOnEquip()
    {
        GameEntry.Avatar.EquipInfo.ExchangeEquip(data.EType, data.Id);
        AnnounceAndClose();
    }

    private void DropEquip()
    {
        GameEntry.Avatar.EquipInfo.PutOffEquip(data.Id);
        AnnounceAndClose();
    }

    private void AnnounceAndClose()
    {
        GameEntry.Event.Fire(this, GameEventId.OnEquipUpdate);
        Close();
    }
}
