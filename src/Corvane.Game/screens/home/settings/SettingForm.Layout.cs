/*
 * Builds the settings dialog from rows of one shape: Line sets a picture, a caption and a control
 * on a card, and the control comes from Switch or LanguageList. Those two wire the player's
 * changes to the static handlers of the form, while OnOpen puts in the stored values.
 */
namespace Corvane;

public sealed partial class SettingForm
{
    private const float ListWidth = 250;

    protected override Node Layout() => Kit.Dialog("Settings.Title", new(620, 800), OnClickClose,
        Line("sound", "Settings.Sound", m_SoundMuteToggle = Switch(OnSoundMuteChanged)).At(0, 262),
        Line("music", "Settings.Music", m_MusicMuteToggle = Switch(OnMusicMuteChanged)).At(0, 148),
        Line("damage", "Settings.Damage", m_ShowDamageToggle = Switch(OnShowDamageChanged)).At(0, 34),
        Line("language", "Settings.Language", m_LanguageDrawdown = LanguageList(), captionWidth: 160).At(0, -80),
        Kit.Button("Settings/story", "Settings.Story", Tone.Plain, OnClickStory, 400).Named("btn_story").At(0, -222),
        m_TxtVersion = Kit.Text("", 240, 24).Tinted(Palette.Mist).Aligned(Alignment.Left).At(-140, -336),
        m_TxtUid = Kit.Text("", 240, 24).Tinted(Palette.Mist).Aligned(Alignment.Right).At(140, -336));

    /// <summary>
    /// The name also picks the picture. The caption's left edge stays at -176 and the control's
    /// right edge at 256 whatever their widths: a switch 124 wide is centred at 194. The dropdown,
    /// 250 wide, begins at 6, so its caption is narrowed to 160 and ends at -16.
    /// </summary>
    private static Node Line(string name, string caption, Node control, float captionWidth = 290) => Kit.Card(548, 102).Named(name).With(
        Kit.Picture($"Settings/{name}").At(-224, 4),
        Kit.Ink(caption, captionWidth, 30).Aligned(Alignment.Left).At(captionWidth / 2 - 176, 4),
        control.At(256 - control.Size.X / 2, 4));

    private static Toggle Switch(Action<bool> onChanged)
    {
        var (on, off) = (SwitchLook(Palette.Leaf, 30), SwitchLook(Palette.FadedInk, -30));
        var toggle = Kit.Group("switch", on, off).Sized(124, 64).Add(new Toggle { OnLook = on, OffLook = off });
        toggle.Changed += onChanged;
        toggle.Clicked += Kit.PlayButtonSound;
        return toggle;
    }

    /// <summary>
    /// The knob's side tells the state along with the colour: 30 to the right for on, 30 to the
    /// left for off.
    /// </summary>
    private static Node SwitchLook(Color color, float knobX) => Kit.Tile(124, 56, color).With(Kit.Tile(64, 64, Color.White).At(knobX, 0));

    private static Dropdown LanguageList()
    {
        var caption = LanguageName("").At(-16, 4);
        var height = Const.LanguageCandidates.Count * 72 + 28;
        // Each language adds 72 to the height. Half the height is taken off the centre so that the
        // top edge stays at -38, just under the face: five languages give a height of 388 and a
        // centre of -232.
        var list = Kit.Well(ListWidth + 28, height).Named("list").At(0, -38 - height / 2).Node
            .Add(new StackLayout { Axis = Axis.Vertical });
        var face = Kit.Surface("Kit/button_plain", ListWidth, 72).Named("dropdown")
            .With(caption, Kit.Picture("Kit/down", 32).At(94, 4), list);
        var dropdown = face.Node.Add(new Dropdown { Caption = caption, List = list, CreateItem = LanguageOption });
        dropdown.Changed += OnLanguageValueChange;
        return dropdown;
    }

    private static Node LanguageOption(string name, bool isChosen) =>
        Kit.Surface(isChosen ? "Kit/button_primary" : "Kit/button_quiet", ListWidth, 72).Named(name).With(LanguageName(name).At(0, 4));

    // Each language is named in itself, whichever is in use.
    private static Label LanguageName(string name)
    {
        var label = Kit.PlayerName(180);
        label.Text = name;
        return label;
    }
}
