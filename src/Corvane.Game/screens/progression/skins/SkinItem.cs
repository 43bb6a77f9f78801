/*
 * Shows one skin as a card and opens SkinForm for it on a tap. Create builds the nodes once;
 * UpdateItem paints them from a SkinData and keeps the reference, which OnClickSkin hands over as
 * the form's user data. UpdateItem therefore has to run before the first tap, and again after a
 * change to the skin, since the card listens to no event itself.
 */
namespace Corvane;

/// <summary>A skin's card on the hero page.</summary>
public sealed class SkinItem : Component
{
    public static readonly Vector2 Size = new(208, 300);

    private Image card = null!;
    private Image frame = null!;
    private Label skin_name = null!;
    private Label lvTxt = null!;
    private Node lvObj = null!;
    private Node select = null!;
    private PieceBar m_Pieces = null!;
    private SkinData m_data = null!;

    public static SkinItem Create()
    {
        var item = new SkinItem();
        return item.Layout().Add(item);
    }

    public void UpdateItem(SkinData data)
    {
        m_data = data;
        var (row, skins) = (Tables.Require<DRSkin>(data.Id), GameEntry.Avatar.SkinInfo);
        card.SetPicture($"Skin/{row.IconName}", nativeSize: true);
        card.Grey = !data.Unlock;
        frame.SetPicture($"Skin/skin_frame_0{row.Rare}", nativeSize: true);
        skin_name.Text = row.Name.Localized();
        lvObj.SetActive(data.Unlock);
        lvTxt.Text = $"{data.Level}";
        select.SetActive(skins.CurSkin == data.Id);
        // At the top level there is no next row, so the price becomes 0 and the bar takes its
        // full, gold look.
        m_Pieces.Show(data.Piece, skins.GetSkinNextLevelConfigById(data.Id)?.Card ?? 0);
    }

    private void OnClickSkin() => GameEntry.UI.OpenUIForm(UIFormId.SkinForm, m_data);

    private Node Layout() => Kit.Group(nameof(SkinItem),
        frame = Kit.Icon(0).Named("frame"),
        card = Kit.Icon(0).Named("card").At(0, 46),
        skin_name = Kit.Text("", 188, 24).At(0, -72),
        m_Pieces = PieceBar.Create(176, 34).At(0, -114),
        lvObj = Kit.Tag(52, Palette.Violet).At(-70, 122).With(lvTxt = Kit.Text("", 44, 24)),
        select = Kit.Picture("Kit/check").At(72, 120)).Sized(Size.X, Size.Y).Tappable(OnClickSkin);
}
