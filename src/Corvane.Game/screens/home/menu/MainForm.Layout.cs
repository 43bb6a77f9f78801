/*
 * Builds the main menu: a header with the player's state, a bar of five tabs, the chapter views
 * and a layer that blocks input. The fields set here are what the rest of the class fills and
 * animates. A tab is known by its index throughout, in its position, in the names of its icon and
 * text, and in constants such as HomeTab, so these must change together.
 */
namespace Corvane;

public sealed partial class MainForm
{
    protected override Node Layout() => Kit.Screen(
        Header().At(0, 588),
        m_RootTab = TabBar().At(0, -580),
        m_ChapterSelector = ChapterSelectView.Create().Hidden(),
        m_ChapterBox = ChapterBoxView.Create(),
        m_InputBlocker = Kit.Fill(Color.Clear).Named("blocker").Blocking());

    private Node Header()
    {
        m_ImgAvatar = Kit.Picture("Main/default_avatar", 66).Named("avatar");
        m_ImgAvatar.Node.Add<ImageLoader>();
        // Both avatar frames, bg and bg_vip, are built without hiding either, and m_BgHead keeps
        // their parent. Each burst's start offset cancels the burst's own x, as in -100 + 100 and
        // 74 - 74, so both start on the header's middle line, about 500 below it, and end at their
        // own counters.
        return Kit.Group("header",
            Kit.Surface("Main/bar_top", 720, 104).Blocking(),
            Kit.Group("btn_name",
                m_BgHead = Kit.Group("head",
                    m_ImgAvatar,
                    Kit.Picture("Main/head").Named("bg"),
                    Kit.Picture("Main/head_vip").Named("bg_vip")).At(-140, 0),
                txt_nickname = Kit.PlayerName(260, 27).Aligned(Alignment.Left).At(42, 19),
                txt_lv = Kit.Text("", 66, 24).Named("level").Aligned(Alignment.Left).Tinted(Palette.Gold).At(-55, -20),
                Kit.Bar(176, 26, Palette.Mana, out img_exp).At(68, -21)).Sized(364, 88).Tappable(OnClickChangeName).At(-166, 0),
            Kit.Pill(200, 54).Named("gold").At(156, 0).With(
                Kit.Picture("Main/pic_coin", 58).At(-82, 0),
                txt_gold = Kit.Text("", 140, 30).At(20, 0)),
            Kit.IconButton("Kit/menu", Tone.Plain, OnClickSetting, 72).Named("btn_setting").At(310, 0),
            m_ExpAnim = SparkleBurst.Create("Start/ico_exp", from: new(100, -480)).At(-100, -21),
            m_GoldAnim = SparkleBurst.Create("Main/pic_coin", from: new(-74, -500)).At(74, 0));
    }

    private Node TabBar()
    {
        (string Name, string Picture, string Caption, Action OnClick)[] tabs =
        [
            ("btn_equip", "Kit/helm", "Menu.Hero", OnClickEquip),
            ("btn_talent", "Kit/star", "Menu.Talents", OnClickTalent),
            ("btn_main", "Kit/swords", "Menu.Battle", OnClickMain),
            ("btn_event", "Main/rift", "Menu.Rift", OnClickEvent),
            ("btn_shop", "Main/stall", "Menu.Shop", OnClickShop),
        ];
        // The buttons are made here but added last, after the icons and badges, so that they lie
        // on top and take the taps.
        m_TabBtnsList = [.. tabs.Select((tab, index) => TabButton(tab.Name, tab.OnClick).At(TabX(index), 0))];
        // Pictures and captions are kept apart from the buttons and carry their tab's index in
        // their names, so they can be restyled one by one.
        m_BottomIcons = Kit.Group("icons", tabs.SelectMany((tab, index) => (Node[])
        [
            Kit.Picture(tab.Picture, 68).Named($"icon_{index}").At(TabX(index), 16),
            Kit.Text(tab.Caption, 132, 24).Named($"text_{index}").Tinted(Palette.Mist).At(TabX(index), -38),
        ]));
        // The home tab starts out as the selected one, with its label dressed for that and its
        // icon enlarged.
        for (var index = 0; index < tabs.Length; index++) DressTabLabel(index, index == HomeTab);
        m_BottomIcons[$"icon_{HomeTab}"].Scaled(1.2f);

        // The marker moves inside a group of its own, so its position is relative to a point 100
        // below the bar's middle. Going by its index and name, m_EventRed is the badge of the shop
        // tab.
        return Kit.Group("tabs",
            Kit.Surface("Main/bar_bottom", 720, 120).Blocking(),
            Kit.Group("marker", m_SelectedTab = Kit.Surface("Kit/button_plain", TabWidth, 170).At(0, MarkerHeight)).At(0, -100),
            m_BottomIcons,
            m_EquipRed = TabBadge(EquipTab).Named("red_equip"),
            m_TalentRed = TabBadge(TalentTab).Named("red_talent"),
            m_EventRed = TabBadge(ShopTab).Named("red_shop")).With(m_TabBtnsList.Select(button => button.Node));
    }

    /// <summary>
    /// The button holds only a hidden padlock, as its picture and caption lie in m_BottomIcons. It
    /// is silent when tapped and is kept from greying out.
    /// </summary>
    private static Button TabButton(string name, Action onClick)
    {
        var padlock = Kit.Picture("Kit/lock", 68).Named("locked").Hidden();
        var button = Kit.Group(name, padlock).Sized(TabWidth, 120).Tappable(onClick, silent: true);
        button.GreysOut = false;
        return button;
    }

    /// <summary>
    /// The icon is 68 wide and centred 16 above the tab's middle, so this offset puts the dot at
    /// its upper right corner.
    /// </summary>
    private static Image TabBadge(int index) => Kit.RedDot().At(TabX(index) + 42, 40);
}
