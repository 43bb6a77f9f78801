/*
 * Draws one list cell in whichever form the caller picks. Each Show method that sets up a cell
 * first calls Clear, then looks up the table row where it needs one, and passes frame, picture,
 * count and name to Fill. ShowDoubleMaterial alone skips this and only changes the number already
 * on show. What a tap opens depends on edata and idata, of which the Show methods leave at most
 * one set.
 */
namespace Corvane;

/// <summary>The cell of every item list: a piece, a stack, an amount or a separator. A tap opens its details.</summary>
public sealed partial class EquipItem : Component
{
    private const float IconSize = 90;
    private const int GoldFrame = 5;
    private const int MaterialFrame = 6;
    private const float GlowDelay = 0.5f;

    /// <summary>
    /// Set only while the cell shows a piece, as idata is only while it shows an item. Clear
    /// empties both.
    /// </summary>
    public EquipData? edata;
    public ItemData? idata;

    private Button m_Button = null!;
    private Image bg = null!;
    private Image icon = null!;
    private Image equip_type = null!;
    private Label equip_name = null!;
    private Label txt_num = null!;
    private RarityGlow m_glow = null!;
    private Node m_red = null!;
    private Node sp_line = null!;
    private Node ob_icon = null!;

    public void ShowLine()
    {
        Clear(tappable: false);
        sp_line.SetActive(true);
        ob_icon.SetActive(false);
    }

    public void ShowGold(int count, bool show_name) => ShowAmount("Start/icon_coin", count, show_name ? "Gold" : null);

    public void ShowExp(int count, bool show_name) => ShowAmount("Start/ico_exp", count, show_name ? "Exp" : null);

    public void ShowItem(ItemData data, bool show_name, bool show_num, bool show_detail)
    {
        Clear(show_detail);
        // An id without a row leaves idata null, so a tap opens nothing. ShowEquip does the same
        // with edata.
        if (Tables.Row<DRItem>(data.Id) is not { } row) return;
        idata = data;
        Fill(MaterialFrame, row.IconName, show_num ? data.Num : null, show_name ? row.Name : null);
    }

    public void ShowEquip(EquipData data, bool show_name, bool show_detail, bool show_red)
    {
        Clear(show_detail);
        if (Tables.Row<DREquipment>(data.EId) is not { } row) return;
        edata = data;
        Fill(data.Rare, $"Equip/{row.Icon}", null, show_name ? row.NameKeyAt(data.Rare) : null);
        equip_type.SetActive(true);
        equip_type.SetPicture($"Equip/{Const.EquipTypeIcons[row.Type]}", nativeSize: true);
        // Needs all three: the caller wants dots, Check is not set on the piece, and the equipment
        // info reports one for it.
        m_red.SetActive(show_red && !data.Check && GameEntry.Avatar.EquipInfo.GetEquipRedDotByData(data, false));
        // Owned by this component, so Clear cancels it if the cell is reused within the half
        // second. Only ShowEquip switches equip_type on, and for any other content the rarity 0
        // keeps the glow hidden.
        Tween.Delay(GlowDelay, () => m_glow.Show(equip_type.Node.IsActive ? data.Rare : 0), this);
    }

    /// <summary>Skin pieces: the stack's id is that of the skin.</summary>
    public void ShowMaterial(ItemData data, bool show_name, bool show_num)
    {
        Clear(tappable: false);
        if (Tables.Row<DRSkin>(data.Id) is not { } row) return;
        // A null frame hides the background and makes Fill use the picture's native size.
        Fill(null, $"Skin/{row.FragmentName}", show_num ? data.Num : null, show_name ? row.Name : null);
    }

    /// <summary>Changes the count of a cell that is on show, with a pulse.</summary>
    public void ShowDoubleMaterial(ItemData data)
    {
        m_Button.Interactable = false;
        txt_num.Text = $"x{data.Num}";
        // Grows the number to one and a half times its size and back, half a second each way. If
        // the cell is reused midway, Clear ends the pulse and sets the scale back to 1.
        new Sequence(this).Then(txt_num.Node.ScaleTo(1.5f, 0.5f)).Then(txt_num.Node.ScaleTo(1, 0.5f));
    }

    public void ShowReward(RewardData reward, bool showName)
    {
        // Id holds the kind of reward. ItemId is the item's id for a material and the skin's id
        // for skin pieces.
        switch (reward.Id)
        {
            case RewardKind.Gold: ShowGold(reward.Num, showName); break;
            case RewardKind.Equip: ShowEquip(reward.Piece, showName, show_detail: true, show_red: false); break;
            case RewardKind.Material: ShowItem(new(reward.ItemId, reward.Num), showName, show_num: true, show_detail: true); break;
            case RewardKind.SkinPiece: ShowMaterial(new(reward.ItemId, reward.Num), showName, show_num: true); break;
            case RewardKind.Exp: ShowExp(reward.Num, showName); break;
        }
    }

    public void OpenEquip()
    {
        Kit.PlayButtonSound();
        if (edata is not null) GameEntry.UI.OpenUIForm(UIFormId.EquipForm, edata);
        if (idata is not null) GameEntry.UI.OpenUIForm(UIFormId.ItemForm, idata);
    }

    private void ShowAmount(string picture, int count, string? nameKey)
    {
        Clear(tappable: false);
        Fill(GoldFrame, picture, count, nameKey, nativeSize: true);
    }

    // A recycled cell keeps nothing of what it showed before, a pending glow least of all.
    // The tweens are the component's, so that a screen's own animation of the node neither ends them nor is ended.
    private void Clear(bool tappable)
    {
        // Comes before the resets, since a pulse still running would change the number's scale
        // again.
        Tween.KillOwnedBy(this);
        (edata, idata, m_Button.Interactable) = (null, null, tappable);
        txt_num.Scaled(1).Text = equip_name.Text = "";
        ob_icon.SetActive(true);
        sp_line.SetActive(false);
        equip_type.SetActive(false);
        m_red.SetActive(false);
        m_glow.Show(0);
    }

    private void Fill(int? frame, string picture, int? count, string? nameKey, bool nativeSize = false)
    {
        bg.SetActive(frame is not null);
        if (frame is not null) bg.SetPicture($"Equip/clothes_bg_{frame}");
        // The fixed size is set first, so that a cell which last showed a native-size picture does
        // not keep that size.
        icon.Sized(IconSize, IconSize).SetPicture(picture, nativeSize || frame is null);
        // A count of 3 reads x3 and 0 reads x0; only null leaves the label blank.
        txt_num.Text = count is null ? "" : $"x{count}";
        equip_name.Text = nameKey?.Localized() ?? "";
    }
}
