/*
 * Builds the node tree of the home page and, while doing so, fills the fields that the page later
 * switches on and off. Layout puts the castle and the chapter plate in the middle, a rail of
 * shortcuts on each side and the play button between two more shortcuts below. Shortcut makes the
 * uniform buttons, and Badge the red dots laid over them. Some nodes are later found by name, so a
 * renamed node needs its lookup changed too.
 */
namespace Corvane;

public sealed partial class MainPageForm
{
    protected override Node Layout()
    {
        m_Castle = Kit.Skeleton(530, 690);
        m_Castle.Tappable(OnClickChapterSelect).PressScale = 0.98f;
        return Kit.Screen(
            Scenery.Evening(),
            m_Castle.Named("castle").At(0, 25),
            ChapterPlate().At(0, 452),
            LeftShortcuts().Named("left").At(-298, 85),
            RightShortcuts().Named("right").At(298, 85),
            Shortcut("btn_chapters", "Main/map", "Home.Chapters", OnClickDifficult).At(-270, -412),
            Kit.Button("Home.Play", Tone.Primary, OnClickPlay, 340, 128).Named("btn_play").At(0, -408),
            ChapterBoxButton().At(270, -412));
    }

    /// <summary>
    /// The whole plate is one button with the same action as the castle; the two arrows are only
    /// pictures on it.
    /// </summary>
    private Button ChapterPlate() => Kit.Pill(600, 116, Palette.Outline.WithAlpha(0.4f)).Named("btn_chapter").With(
        m_TxtChapterTitle = Kit.Heading("", 480).At(0, 20),
        m_TxtChapterProgress = Kit.Text("", 480, 26).Named("progress").At(0, -28),
        Kit.Picture("Kit/back", 36).At(-266, 0),
        Kit.Picture("Kit/next", 36).At(266, 0)).Tappable(OnClickChapterSelect);

    private StackLayout LeftShortcuts() => Rail(
        Shortcut("btn_turntable", "Kit/wheel", "Home.Wheel", OnClickTurntable).With(m_TurntableRed = Badge()),
        Shortcut("btn_sign", "Main/calendar", "Home.SignIn", OnClickDailySign).With(m_DailySignRed = Badge()),
        m_potion_btn = Shortcut("btn_potion", "Kit/flask", "Home.Potions", OnClickPotion).With(m_potion_red = Badge()));

    private StackLayout RightShortcuts()
    {
        // Hidden from the start, because UpdateSkinOffer does nothing while the offer stays at 0,
        // the value m_SkinIdToBuy begins with.
        m_BtnBuySkin = Shortcut("btn_skin", "Main/icon_Buyskin_301", "Home.SkinOffer", OnClickBuySkin).Hidden();
        // UpdateSkinOffer looks the picture up as "skin" when it changes it.
        m_BtnBuySkin["icon"].Named("skin");
        return Rail(
            Shortcut("btn_rank", "Kit/cup", "Home.Ranks", OnClickRank),
            m_BtnSocial = Shortcut("btn_social", "Main/link", "Home.Link", OnClickSocial),
            m_BtnBuySkin,
            m_BtnBuyXmasGift = Shortcut("btn_gift", "Main/present", "Home.Gift", OnClickBuyXmasGift));
    }

    private Node ChapterBoxButton()
    {
        var button = Shortcut("btn_box", "Kit/chest", "Home.Milestones", OnClickChapterBox);
        // Kept as an image so that UpdateChapterBoxRedDot can make it transparent while the
        // pulsing chest stands in the same place.
        m_ChapterBoxBtn = button["icon"].Get<Image>();
        m_ChapterBoxBtnGlow = button.AddChild(Kit.Rays(200, Palette.Gold).At(0, 14));
        // Moved to the front of the children, so that the rays are drawn behind the chest.
        m_ChapterBoxBtnGlow.SetSiblingIndex(0);
        m_ChapterBoxBtnAnim = Kit.Group("ready",
            Kit.Picture("Kit/chest", 80).At(0, 19).Pulsing(0.1f),
            Kit.Picture("Kit/red_dot").At(40, 54));
        return button.With(m_ChapterBoxBtnAnim);
    }

    private static StackLayout Rail(params IEnumerable<Node> shortcuts)
    {
        var rail = Kit.Column(14, shortcuts).Sized(120, 570);
        // Starts both rails at the same height, though they differ in length: four shortcuts take
        // 4 * 128 + 3 * 14 = 554 of the 570.
        rail.Alignment = Alignment.Top;
        return rail;
    }

    /// <summary>
    /// The tap area is the whole group, caption included. Callers find the picture under the name
    /// "icon".
    /// </summary>
    private static Node Shortcut(string name, string picture, string caption, Action onClick) => Kit.Group(name,
        Kit.Surface("Kit/button_quiet", 96, 96).At(0, 14),
        Kit.Picture(picture, 72).Named("icon").At(0, 19),
        Kit.Text(caption, 112, 22).At(0, -46)).Sized(120, 128).Tappable(onClick);

    private static Image Badge() => Kit.RedDot().At(40, 54);
}
