/*
 * Shows one potion row and lets the player select it or raise its level. The list reaches a card
 * through UpdateItem, which must run before a tap or a price is handled, since both depend on
 * m_Config. Taps go back to the form's SetSelectId, which refreshes the list and so brings the new
 * state here. Level and price are read from the avatar at each use and are not kept in the card.
 */
namespace Corvane;

/// <summary>A potion's card in the brewery. The selected one offers the next level.</summary>
public sealed class PotionItem(PotionForm form) : Component
{
    public static readonly Vector2 Size = new(298, 186);

    private Node bg = null!;
    private Image icon = null!;
    private Label potion_name = null!;
    private Label potion_effect = null!;
    private Node select = null!;
    private Node sp_lock = null!;
    private Button btn_up = null!;
    private Label potion_num = null!;
    private DRPotion m_Config = null!;

    private PotionData Held => GameEntry.Avatar.PotionBag.GetPotionDataById(m_Config.Id);

    /// <summary>Null at the cap of the account level.</summary>
    private int? Price => Held.Lv < GameEntry.Avatar.GetPotionMaxLv() ? Tables.Row<DRPotionLv>(Held.Lv)?.Coin : null;

    private string LockText => "Brew.Locked".Localized(m_Config.UnlockLevel);

    public static PotionItem Create(PotionForm form)
    {
        var card = new PotionItem(form);
        return card.Layout().Add(card);
    }

    public void UpdateItem(DRPotion row, int selectedId)
    {
        (m_Config, Node.Name) = (row, $"potion_{row.Id}");
        icon.SetPicture($"Potion/{row.Icon}", nativeSize: true);
        // Reaching the unlock chapter is enough: with UnlockLevel 4, the lock shows up to chapter
        // 3 and is gone at 4.
        sp_lock.SetActive(GameEntry.Avatar.BaseInfo.GetMaxChapter() < row.UnlockLevel);
        sp_lock["icon"].Get<Image>().SetPicture($"Potion/{row.Icon}");
        sp_lock["text"].Get<Label>().Text = LockText;
        potion_name.Text = $"{$"potion_s_name{row.Id}".Localized()} <color=#B52323>(lv{Held.Lv})</color>";
        potion_effect.Text = EffectText(row, Held.Lv);
        potion_num.Text = $"{Held.Num}";

        var isSelected = row.Id == selectedId;
        select.SetActive(isSelected);
        bg.Scaled(isSelected ? 1.07f : 1);
        btn_up.SetActive(isSelected && Price is not null);
        btn_up.Node["layout/text"].Get<Label>().Text = $"{Price}";
    }

    private static string EffectText(DRPotion row, int level)
    {
        // Level 1 has the plain amount. With AddHp 20 and LevelNumAdd 5, level 3 gives 20 + 5 * 2
        // = 30.
        var amount = row.AddMp + row.AddHp + row.LevelNumAdd * (level - 1);
        if (Tables.Row<DRState>(row.AddState) is not { } state) return row.EffectKey.Localized(amount);

        // A value of 1 is a switch and not a strength.
        var strength = DRState.PropertyNames.Select(name => state.GetPropValue<float>(name)).FirstOrDefault(value => value is not (0 or 1));
        var seconds = row.StateTime + row.LevelTimeAdd * (level - 1);
        // Strength is 0 when the state has no value besides 0 and 1, and then the text gets the
        // seconds alone. Values of 0, 1 and 0.3 give a strength of 0.3.
        return strength != 0 ? row.EffectKey.Localized(strength, seconds) : row.EffectKey.Localized(seconds);
    }

    private void OnClickSelect() => form.SetSelectId(m_Config.Id);

    private void OnClickLock() => Utils.ShowTipForm(LockText);

    private void OnClickLevelUp()
    {
        // Price is worked out again at the tap, so a potion at its cap stops here whatever the
        // button last showed.
        if (Price is not { } price) return;
        if (GameEntry.Avatar.BaseInfo.Gold < price)
        {
            Utils.ShowTipForm("TID_GOLD_NOT_ENOUGH");
            return;
        }

        GameEntry.Avatar.BaseInfo.Gold -= price;
        GameEntry.Avatar.PotionBag.AddPotionLvById(m_Config.Id);
        // Selecting the same card again is what redraws the list and the centre with the new
        // level.
        OnClickSelect();
    }

    private Node Layout() => Kit.Group(nameof(PotionItem),
        bg = Kit.Card(Size.X, Size.Y).With(select = Kit.Surface("Kit/ring", Size.X, Size.Y).Named("select").Tinted(Palette.Gold)),
        icon = Kit.Icon(96).Scaled(0.88f).At(-94, 28),
        Kit.Tag(80, Palette.Violet).At(-94, -50).With(potion_num = Kit.Text("", 68, 24).Named("count").At(0, 1)),
        potion_name = Kit.Ink("", 182, 24).Named("name").Aligned(Alignment.Left).At(48, 64),
        potion_effect = Kit.Ink("", 182, 20).Named("effect").Wrapped(64).Aligned(Alignment.Left).Tinted(Palette.FadedInk).At(48, 16),
        btn_up = Kit.Button("Main/pic_coin", "", Tone.Good, OnClickLevelUp, 176, 64).Named("btn_up").At(50, -50).With(
            Kit.Picture("Kit/up", 36).At(78, 22)),
        sp_lock = Kit.Tile(Size.X, Size.Y, Palette.Dusk).Tappable(OnClickLock).Named("btn_lock").With(
            Kit.Icon(96).Tinted(Palette.Night).At(0, 26),
            Kit.Picture("Kit/lock", 48).At(0, 14),
            Kit.Text("", 270, 22).At(0, -50))).Sized(Size.X, Size.Y).Tappable(OnClickSelect);
}
