/*
 * Builds the dialog for the time away, with the rates, the basic rewards and the well for extras.
 * The two reward rows start empty, and ShowRewards fills them on each opening.
 */
namespace Corvane;

public sealed partial class OfflineRewardForm
{
    private const float CellGap = 38;

    /// <summary>
    /// The whole dialog is kept in m_Content, so that OnOpen can hide it when there is nothing to
    /// pay.
    /// </summary>
    protected override Node Layout() => Kit.Screen(m_Content = Kit.Dialog("Offline.Title", new(670, 1070), OnClickClose,
        m_Scene = OfflineScene.Create().At(0, 340),
        txtTime = Kit.Text("", 560, 30).Named("time").At(0, 434),
        Rate("Main/pic_coin", out txtGold).At(-152, 174),
        Rate("Start/ico_exp", out txtExp).At(152, 174),
        m_BaseRow = Kit.Row(CellGap).Named("base").At(0, 72),
        Kit.Well(620, 290).At(0, -196).With(
            Kit.Text("TID_EXTRAS", 560, 26).Tinted(Palette.Gold).At(0, 114),
            m_ExtrasRow = Kit.Row(CellGap).Named("extras").At(0, 26),
            m_NoExtras = Kit.EmptyNotice("Kit/chest", "Offline.NoExtras").At(0, -34)),
        Kit.Row(20,
            Kit.Button("Offer.Claim", Tone.Primary, OnClickClaim, 270).Named("btn_claim"),
            btn_ad = Kit.VideoButton("Offline.ClaimAll", OnClicAd, 310).Named("btn_ad")).At(0, -430)));

    /// <summary>
    /// Makes one pill with picture and label, and hands the label out for the rate text.
    /// </summary>
    private static Image Rate(string picture, out Label text) => Kit.Pill(290, 52).With(
        Kit.Picture(picture, 46).At(-112, 0),
        text = Kit.Text("", 210, 26).At(20, 1));
}
