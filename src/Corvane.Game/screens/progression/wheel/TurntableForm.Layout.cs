/*
 * Builds the wheel screen and hangs the slots of m_items on the disc, as its children, so that
 * they turn with it. The slots have to exist before Layout runs.
 */
namespace Corvane;

public sealed partial class TurntableForm
{
    /// <summary>
    /// The rays, disc and hub are centred here, and the stand and arrow are offset from it, so the
    /// wheel moves as one.
    /// </summary>
    private const float HubY = 60;

    protected override Node Layout()
    {
        m_arrow = Kit.Group("arrow", Kit.Picture("Wheel/pointer").At(0, -18)).At(0, HubY + 330);
        // The mask has the roll button's size and place, so it covers the button when shown.
        return Kit.Screen(
            Kit.Backdrop(),
            Kit.Rays(1000, Palette.Gold.WithAlpha(0.5f)).At(0, HubY),
            Kit.Picture("Wheel/stand").At(0, HubY - 320),
            m_turntable = Kit.Picture("Wheel/disc").Named("turntable").At(0, HubY).With(m_items.Select(slot => slot.Node)),
            Kit.Picture("Wheel/hub").At(0, HubY),
            m_arrow,
            Kit.Ribbon("Wheel.Title", 520).At(0, 540),
            m_txt_time2 = Kit.Text("", 560, 26).Named("cycle").Tinted(Palette.Mist).At(0, 458),
            btn_roll = Kit.Button("Main/ico_tv", "", Tone.Primary, OnClickStart, 360, 108).Named("btn_roll").At(0, -430),
            m_btn_mask = Kit.Surface("Kit/button_quiet", 360, 108).Named("mask").At(0, -430).With(Kit.Picture("Kit/clock", 60).At(0, 4)),
            m_txt_time = Kit.Text("", 560, 28).Named("cooldown").Tinted(Palette.Gold).At(0, -520),
            btn_close = Kit.CloseButton(OnClickToClose).At(308, 560));
    }
}
