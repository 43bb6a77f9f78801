/*
 * Builds and animates one card, used for level-up choices and for talents alike. Create lays out
 * the node tree, which also fills the fields, and makes the whole card tappable. A caller then
 * runs Show for the content, Mark for the kind and highlights, and Deal for the entrance; Leave
 * plays once a choice is made. Show hides what Mark turns on, so Mark has to come second.
 */
namespace Corvane;

/// <summary>A light card of the level-up screen, with a band in the colour of its magic type.</summary>
public sealed class CardView : Component
{
    private const float Width = 676;
    private const float Height = 204;

    /// <summary>
    /// Indexed by magic type, so the order matters and a type must lie between 0 and 5. Type 0
    /// gives the first colour, #6a5ae0.
    /// </summary>
    private static readonly Color[] s_LevelColors =
        [.. new[] { "#6a5ae0", "#7a4bb8", "#1f7fa0", "#b8860f", "#3f8f3a", "#c8551f" }.Select(Color.Parse)];

    private Label m_Title = null!;
    private Label m_Level = null!;
    private Label m_Description = null!;
    private Label m_Kind = null!;
    private Image m_Icon = null!;
    private Image m_LevelBadge = null!;
    private Node m_Glow = null!;
    private Node m_Recommended = null!;

    public static CardView Create(Action onTap)
    {
        var card = new CardView();
        return card.Layout().Tappable(onTap).Node.Add(card);
    }

    /// <summary>Fills the card; it has no kind, glow or recommendation until it is given them.</summary>
    public void Show(string titleKey, string picture, string description, int magicType, int? level)
    {
        // The card's own node carries the background, so the band changes with the picture: magic
        // type 3 loads Game/card_magic3.
        Node.Get<Image>().SetPicture($"Game/card_magic{magicType}");
        m_Icon.SetPicture(picture);
        (m_Title.Text, m_Description.Text, m_Level.Text) = (titleKey.Localized(), description, level is null ? "" : $"Lv{level}");
        // The tint is looked up even when the level is null and the badge hidden, so a card
        // without a level still needs a valid magic type.
        m_LevelBadge.Tinted(s_LevelColors[magicType]).SetActive(level is not null);
        // The label sits inside a pill, and switching off the parent hides the pill along with the
        // text.
        m_Kind.Node.Parent!.SetActive(false);
        m_Recommended.SetActive(false);
        m_Glow.SetActive(false);
    }

    public void Mark(string kindKey, string kindColor, bool isRecommended, bool glows = false)
    {
        m_Kind.Tinted(Color.Parse(kindColor)).Text = kindKey.Localized();
        m_Kind.Node.Parent!.SetActive(true);
        m_Recommended.SetActive(isRecommended);
        m_Glow.SetActive(glows);
    }

    /// <summary>Slides in from the side, a little after the card above it.</summary>
    public void Deal(int place)
    {
        // Place 2 gives 0.12, so its slide gets 0.44 and its icon 0.22, against 0.32 and 0.1 for
        // place 0.
        var delay = 0.06f * place;
        // A redraw reuses the same views, so earlier tweens are stopped and the scale that Leave
        // changed is put back to 1 before the slide. Even places start at 260 and odd ones at
        // -260.
        Node.KillTweens();
        Node.Scaled(1).At(place % 2 == 0 ? 260 : -260, Node.AnchoredPosition.Y).MoveXTo(0, 0.32f + delay).Eased(Ease.OutBack);
        m_Icon.Node.PopIn(0.1f + delay);
    }

    /// <summary>The card that was taken swells, and the others shrink away.</summary>
    public void Leave(bool isTaken) => Node.ScaleTo(isTaken ? 1.05f : 0.8f, 0.2f).Eased(isTaken ? Ease.OutBack : Ease.InQuad);

    private Image Layout() => Kit.Surface("Game/card_magic0", Width, Height).With(
        m_Glow = Kit.Surface("Kit/ring", Width + 10, Height + 10).Named("glow").Tinted(Palette.Gold).Pulsing(0.008f).With(
            Kit.Rays(250, Palette.Gold).At(-246, 14)),
        m_Icon = Kit.Icon(136).At(-246, 14),
        Kit.Pill(140, 34).Named("sp_p").At(-246, -66).With(m_Kind = Kit.Text("", 130, 20).Named("txt_p")),
        m_Title = Kit.Ink("", 366, 34).Named("title").Aligned(Alignment.Left).At(41, 62),
        m_LevelBadge = Kit.Tag(88, Palette.Violet).At(274, 62),
        m_Level = Kit.Text("", 76, 24).Named("lv").At(274, 62),
        m_Description = Kit.Ink("", 462, 26).Named("desc").Wrapped(120).Aligned(Alignment.Left).Tinted(Palette.FadedInk).At(89, -24),
        m_Recommended = Kit.Tag(140, Palette.Gold).Named("txt_rec").At(-246, 98).With(Kit.Ink("TID_LVUP_RECOMMEND", 124, 20)));
}
