/*
 * Builds the talent page: the board, the hint and the two upgrade buttons, one for gold and one
 * for a video. The talents group starts empty, and ShowTalents fills it through AddCell.
 * TalentItem reaches the bubble through the names show_detail and txt and through the nesting
 * under the board, so these have to change together.
 */
namespace Corvane;

public sealed partial class TalentPageForm
{
    protected override Node Layout() => Kit.Screen(
        Kit.Backdrop(),
        Kit.Picture("Talent/constellations").At(0, 430),
        Kit.TapAnywhere(OnClickHide, silent: true),
        Kit.Ribbon("Talent.Title", 440, Tone.Plain).At(0, 456),
        Kit.Surface("Kit/panel", 680, 700).At(0, 46),
        Kit.Group("board",
            m_TalentList = Kit.Group("talents"),
            m_detail = Kit.Group("show_detail",
                Kit.Picture("Talent/bubble").At(70, 104).Tappable(OnClickHide, silent: true).Named("btn_hide"),
                Kit.Ink("", 280, 23).Named("txt").Wrapped(70).At(70, 116)).Hidden()).Scaled(1.14f).At(0, 50),
        Kit.Text("Talent.Hint", 660, 24).At(0, -334),
        Kit.Row(20,
            m_BtnUpgrade = UpgradeButton(),
            m_BtnByAd = Kit.VideoButton("Offer.Free", OnClickByAd, 310, 124).Named("btn_ad")).At(0, -430));

    private Button UpgradeButton() => Kit.Surface("Kit/button_primary", 310, 124).With(
            Kit.Text("Talent.Upgrade", 270, 36).At(0, 28),
            Kit.Picture("Main/pic_coin", 40).At(-54, -20),
            m_TxtGoldNeeds = Kit.Text("", 140, 32).Named("price").Aligned(Alignment.Left).At(42, -19))
        .Tappable(OnClickByGold).Named("btn_upgrade");

    /// <summary>
    /// ShowTalents searches for this same name, so a later refresh finds the cell again and does
    /// not add a second one.
    /// </summary>
    private Node AddCell(int tid)
    {
        var place = TalentItem.PlaceOf(tid);
        return m_TalentList.AddChild(TalentItem.Create().Named($"talent_item_{tid}").At(place.X, place.Y));
    }
}
