/*
 * Builds the event panel in two layers. What makes sense only during a season lies in m_Season,
 * which UpdateEventInfo hides as a whole, while the title, rules, notice and buttons stay outside
 * it. The boxes and preview icons get numbered names, by which UpdateBoxes and ShowRewardDetail
 * find them.
 */
namespace Corvane;

public sealed partial class EventEndless
{
    /// <summary>
    /// UpdateBoxes places the boxes by the same width, which keeps them in line with the fill.
    /// </summary>
    private const float BarWidth = 600;

    /// <summary>
    /// Layout runs first and sets the fields, so the component is complete when the caller gets it.
    /// </summary>
    public static EventEndless Create()
    {
        var panel = new EventEndless();
        return panel.Layout().Add(panel);
    }

    /// <summary>
    /// The out parameter lets the caller store the value label while the card is being built in the
    /// middle of the layout expression.
    /// </summary>
    private static Node Best(string picture, string caption, out Label value) => Kit.Card(310, 110).With(
        Kit.Picture(picture, 60).At(-108, 4),
        Kit.Ink(caption, 200, 22).Tinted(Palette.FadedInk).At(34, 28),
        value = Kit.Ink("", 200, 38).At(34, -12));

    private static Node PreviewIcon(int number) => Kit.Icon(76).Named($"ico_bonus_{number}").With(
        Kit.Text("", 90, 22).Named("value").At(0, -40));

    private Node Layout() => Kit.Group("endless",
        Kit.Picture("Event/rift").At(0, 290),
        Kit.Ribbon("Event.Title", 640, Tone.Plain).At(0, 470),
        Kit.Text("Event.Rules", 620, 24).Wrapped(70).At(0, 126),
        m_TxtNoSeason = Kit.Text("", 560, 28).Wrapped(200).Tinted(Palette.Mist).At(0, -130),
        m_Season = Kit.Group("season",
            Kit.Pill(400, 48).At(0, 384).With(
                Kit.Picture("Kit/clock", 40).At(-172, 0),
                m_TxtEventCountdown = Kit.Text("", 330, 24).At(20, 0)),
            Best("Kit/swords", "Event.BestRound", out m_TxtBestRound).At(-166, 4),
            Best("Kit/clock", "Event.BestTime", out m_TxtBestTime).At(166, 4),
            Kit.Well(680, 220).At(0, -184),
            m_BonusRoot = Kit.Group("bonus",
                Kit.Pill(BarWidth + 8, 36, Palette.Dusk).At(0, -54),
                Kit.Bar(BarWidth, 28, Palette.Gold, out m_ImgRoundProgress).At(0, -54)).With(
                Enumerable.Range(1, BoxCount).SelectMany(Box)).At(0, -164),
            m_BonusDetail = Kit.Tile(390, 144, Palette.Dusk).Named("detail").At(0, -6).With(
                Kit.Row(14, Enumerable.Range(1, PreviewIcons).Select(PreviewIcon)).At(0, 12))),
        Kit.IconButton("Kit/cup", Tone.Quiet, OnClickRank, 104).Named("btn_rank").At(-260, -390),
        Kit.Button("Event.Start", Tone.Primary, OnClickStartEndless, 340, 120).Named("btn_start").At(0, -390),
        m_BtnPotion = Kit.IconButton("Kit/flask", Tone.Quiet, OnClickPotion, 104).Named("btn_potion").At(260, -390));

    /// <summary>
    /// Neither node gets a position here, because UpdateBoxes moves both to the place of the box's
    /// round on the bar.
    /// </summary>
    private Node[] Box(int number) =>
    [
        Kit.Group($"btn_bonus_{number}", Kit.Rays(190, Palette.Gold).Named("glow_1"), Kit.Icon(0).Named("box").Pulsing(0.07f))
            .Sized(96, 100).Tappable(() => OnClickClaimBonus(number)),
        Kit.Text("", 90, 24).Named($"time_{number}"),
    ];
}
