/*
 * Builds the node tree of the battle display and fills the fields through which the rest of the
 * class writes to it. Layout puts the screen together from small factory methods, catching nodes
 * in fields by assignments inside the argument lists. Other nodes are reached by name, so names
 * such as "boss", "move1", "done" and "Text" must match the lookups in the methods that animate or
 * refresh them. The fields start as null! and can be used only after Layout has run.
 */
namespace Corvane;

public sealed partial class GameForm
{
    private Node m_NodeChapter = null!;
    private Node m_NodeEndless = null!;
    private Label txt_round = null!;
    private Label txt_time = null!;
    private Label txt_round_endless = null!;
    private Label txt_time_endless = null!;
    private Node m_NodeRoundHandle = null!;
    private Image m_RoundFill = null!;
    private Node m_RoundRoot = null!;
    private Label m_TxtGold = null!;
    private Image gold_icon = null!;
    private Node m_BloodBg = null!;
    private Node m_Alert = null!;
    private Label m_TxtBossComing = null!;
    private Node potion1 = null!;
    private Node potion2 = null!;
    /// <summary>
    /// UpdateBuffInfo picks an entry by the potion's IconIdx, so the order set in Layout matters: 0
    /// is fury, 1 wind, 2 aegis, 3 magnet.
    /// </summary>
    private Node[] allBuffs = [];
    private Node m_Warning = null!;
    private Image m_BossIcon = null!;
    private Label txt_tip = null!;
    private MiniMap m_NodeMap = null!;
    private Joystick m_JoyStick = null!;

    /// <summary>
    /// The round track and the map share the space at the top, and InitInfo shows the track only
    /// for a chapter without a BgRange.
    /// </summary>
    protected override Node Layout() => Kit.Screen(
        m_BloodBg = Kit.Picture("Hud/low_health").Named("low_health").Sized(770, 1360).Pulsing(0.04f),
        m_JoyStick = Stick(),
        Kit.IconButton("Kit/pause", Tone.Plain, OnClickPause).Named("btn_pause").At(-305, 585),
        m_NodeChapter = Kit.Group("chapter",
            txt_time = Kit.Text("", 240, 42).At(0, 592),
            RoundTrack().At(0, 508)),
        m_NodeEndless = Kit.Group("endless",
            txt_time_endless = Kit.Text("", 240, 42).At(0, 592),
            Kit.Pill(240, 48).At(0, 526).With(txt_round_endless = Kit.Text("", 216).Tinted(Palette.Gold))),
        m_NodeMap = MiniMap.Create(new(130, 156)).At(0, 544),
        Kit.Pill(160, 50).Named("gold").At(266, 590).With(
            gold_icon = Kit.Picture("Main/pic_coin", 54).At(-58, 0),
            m_TxtGold = Kit.Text("0", 100).At(20, 0)),
        m_Warning = BossTip().At(204, 414),
        Kit.Column(18, allBuffs = [Buff("fury"), Buff("wind"), Buff("aegis"), Buff("magnet")]).Sized(80, 400).At(-305, 130),
        potion1 = PotionButton(OnClickPotion1).Named("potion1").At(288, -480),
        potion2 = PotionButton(OnClickPotion2).Named("potion2").At(288, -352),
        m_Alert = Alert());

    private static Joystick Stick()
    {
        var knob = Kit.Picture("Hud/stick_knob");
        var ring = Kit.Picture("Hud/stick_ring").At(0, -400).With(knob);
        return Kit.Group("joystick", ring).Sized(720, 1100).At(0, -90).Add(new Joystick { Ring = ring, Knob = knob });
    }

    /// <summary>
    /// The bar is 2 * 280 + 8 = 568 wide, so it reaches 4 units past the handle's centre at either
    /// end of its travel.
    /// </summary>
    private Node RoundTrack() => Kit.Group("track",
        Kit.Bar(2 * TrackEnd + 8, 26, Palette.Gold, out m_RoundFill),
        m_RoundRoot = Kit.Group("bosses", Enumerable.Range(1, BossMarkers).Select(BossMarker)),
        m_NodeRoundHandle = Kit.Tile(52, 54, Palette.Cream).Named("handle").With(txt_round = Kit.Ink("", 44).At(0, 3)));

    /// <summary>
    /// Markers start hidden. InitBossInfo pairs them with the run's bosses by child order, and
    /// finds the portrait and the tick as "icon" and "done".
    /// </summary>
    private static Node BossMarker(int number) => Kit.Picture("Hud/medal").Named($"boss_{number}").Hidden().With(
        Kit.Icon(56).At(0, 3),
        Kit.Picture("Kit/check", 36).Named("done").Tinted(Palette.Leaf).At(18, -18));

    /// <summary>
    /// The scale sits on the group around the icon, so it still applies when RefreshBossTip gives
    /// the icon a picture at its native size.
    /// </summary>
    private Node BossTip() => Kit.Pill(288, 78).Named("next_boss").With(
        Kit.Group("portrait", m_BossIcon = Kit.Icon(224)).Scaled(0.31f).At(-106, 2),
        // The seconds are written in pure red, which needs a light ground.
        Kit.Pill(76, 28, Palette.Cream).At(30, -18),
        txt_tip = Kit.Ink("", 204, 26).Sized(204, 74).At(30, 0));

    private static Node Buff(string potion) => Kit.Pill(68, 68, Palette.Outline.WithAlpha(0.6f)).Named(potion).With(
        Kit.Picture($"Potion/{potion}", 60),
        Kit.Text("", 70, 24).Named("Text").At(0, -30));

    private static Button PotionButton(Action onClick) =>
        Kit.Picture("Hud/potion_button").With(Kit.Icon(96).Scaled(0.8f).At(0, 5)).Tappable(onClick, silent: true);

    private Node Alert() => Kit.Screen(
        Kit.Fill(Palette.Outline.WithAlpha(0.35f)),
        Kit.Surface("Hud/alert_band", 720, 411).At(0, 4.5f),
        Kit.Rays(400, Palette.Rose).At(0, 40),
        Kit.Icon(224).Named("boss").At(0, 50),
        m_TxtBossComing = Kit.Text("", 660, 60).Tinted(Palette.Gold).At(0, -120),
        Tape(facing: 1).Named("move1"),
        Tape(facing: -1).Named("move2")).Named("alert");

    // Long enough to span the screen at both ends of its slide. The pieces overlap a little, to hide their seams.
    private static Node Tape(float facing) => Kit.Group("tape", Enumerable.Range(-4, 6).Select(index =>
    {
        // The indices run from -4 to 1, so the centres lie from -942 to 248, and from -251 to 939
        // once the tape has moved by TapeTravel. The mirroring is done on each piece, which leaves
        // these positions alone.
        var piece = Kit.Picture("Hud/alert_tape").At(index * 238 + 10, 0).Node;
        piece.LocalScale = new(facing, 1);
        return piece;
    }));
}
