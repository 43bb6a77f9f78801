/*
 * Lays out the revive dialog, with the countdown drawn over the heart. It gets no close handler,
 * so the player leaves by one of the two buttons or by letting the time run out. The skip button
 * is silent because Finish plays the button sound itself.
 */
namespace Corvane;

public sealed partial class ReviveForm
{
    protected override Node Layout() => Kit.Dialog("Revive.Title", new(620, 780), onClose: null,
        txt_time = Kit.Text("", 520, 30).Named("txt_time").Tinted(Palette.Gold).At(0, 288),
        Kit.Rays(500, Palette.Rose.WithAlpha(0.7f)).At(0, 96),
        Kit.Picture("Game/winged_heart").At(0, 100).Pulsing(0.03f),
        txt_countdown = Kit.Text("", 160, 92).Named("txt_countdown").At(0, 92),
        Kit.Text("Revive.Tip", 520, 26).Wrapped(84).At(0, -92),
        m_ReviveButton = Kit.VideoButton("Revive.Accept", OnClickRevive, 380, 104).Named("btn_revive").At(0, -200),
        m_SkipButton = Kit.Button("Revive.Decline", Tone.Quiet, OnClickContinue, 260, 72, silent: true).Named("btn_skip").At(0, -312));
}
