/*
 * Builds one tappable card and fills it with a potion. Create hangs the component on the button's
 * node, and UpdateItem may run again later with another potion. The tap reads m_id only when it
 * happens, so it reports the potion shown last.
 */
namespace Corvane;

/// <summary>A potion in the loadout's list, with the number that stays in the bag.</summary>
public sealed class PotionSelectItem : Component
{
    public static readonly Vector2 Size = new(176, 194);

    private Image icon = null!;
    private Label potion_name = null!;
    private Label potion_num = null!;
    private Button potion_btn = null!;
    private Node select = null!;
    private int m_id;

    public static PotionSelectItem Create(Action<int> onSelect)
    {
        var cell = new PotionSelectItem();
        cell.potion_btn = cell.Layout().Tappable(() => onSelect(cell.m_id));
        // UpdateItem greys the icon by itself, so the button must not grey out as well.
        cell.potion_btn.GreysOut = false;
        return cell.potion_btn.Node.Add(cell);
    }

    public void UpdateItem(PotionData data, bool isInSlot)
    {
        // A chosen potion counts as taken: 3 in the bag show as x2. With only 1 the cell shows x0,
        // turns grey and can't be tapped.
        var left = Math.Max(0, isInSlot ? data.Num - 1 : data.Num);
        (m_id, Node.Name) = (data.Id, $"potion_{data.Id}");
        icon.SetPicture($"Potion/{Tables.Require<DRPotion>(m_id).Icon}", nativeSize: true);
        (potion_name.Text, potion_num.Text) = ($"potion_s_name{m_id}".Localized(), $"x{left}");
        (icon.Grey, potion_btn.Interactable) = (left == 0, left > 0);
        select.SetActive(isInSlot);
    }

    private Image Layout() => Kit.Card(Size.X, Size.Y).With(
        icon = Kit.Icon(96).At(0, 36),
        potion_name = Kit.Ink("", 156, 24).Named("name").At(0, -30),
        potion_num = Kit.Ink("", 156, 24).Named("num").Tinted(Palette.FadedInk).At(0, -62),
        select = Kit.Tile(44, 44, Palette.Leaf).Named("select").At(58, 66).With(Kit.Picture("Kit/check", 30).At(0, 2)));
}
