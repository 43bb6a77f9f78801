/*
 * Pictures the offer as an avatar, an arrow and a coin above a text card. The button starts the
 * linking through OnClickBind; the dialog's own close action only shuts the form.
 */
namespace Corvane;

public sealed partial class FbBindForm
{
    protected override Node Layout() => Kit.Dialog("Bind.Title", new(620, 700), () => Close(),
        Kit.Rays(380, Palette.Gold).At(0, 150),
        Kit.Tile(150, 150, Palette.Sky).At(-130, 150).With(Kit.Picture("Main/default_avatar", 128).At(0, 4)),
        Kit.Picture("Kit/next", 56).At(0, 150),
        Kit.Picture("Start/icon_coin", 130).At(130, 150).Bobbing(6),
        Kit.Card(540, 180).At(0, -70).With(Kit.Ink("Bind.Body", 490).Wrapped(146).At(0, 4)),
        Kit.Button("Bind.Link", Tone.Video, OnClickBind, 340).Named("btn_bind").At(0, -250));
}
